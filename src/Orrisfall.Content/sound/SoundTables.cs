namespace Orrisfall.Content;

/// <summary>Lists every synthesised sound in the sound table.</summary>
internal sealed class SoundTables : TableFormula
{
    public override void Build(TableSet tables)
    {
        var recipes = SoundLibrary.All();
        tables.Add(recipes.SelectMany(recipe => recipe.Keys.Select(key => RowOf(key, recipe))));

        // After a story, a screen asks for its music by its own name in lower case.
        foreach (var screen in tables.Rows<bgmplayRow>())
        {
            var key = screen.id.ToLowerInvariant();
            if (key != screen.sound && recipes.Find(recipe => recipe.Name == screen.sound) is { } music)
                tables.Add(RowOf(key, music));
        }
    }

    private static soundRow RowOf(string key, SoundRecipe recipe) =>
        new()
        {
            id = key,
            type = (int)recipe.Kind,
            loop = recipe.Loops ? 1 : 0,
            filename = recipe.FileName,
        };
}
