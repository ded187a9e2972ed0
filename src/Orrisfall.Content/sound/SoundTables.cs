namespace Orrisfall.Content;

/// <summary>Lists every synthesised sound in the sound table.</summary>
internal sealed class SoundTables : TableFormula
{
    public override void Build(TableSet tables)
    {
        var sources = SoundLibrary.All();
        tables.Add(sources.SelectMany(source => source.Keys.Select(key => RowOf(key, source))));

        // After a story, a screen asks for its music by its own name in lower case.
        foreach (var screen in tables.Rows<bgmplayRow>())
        {
            var key = screen.id.ToLowerInvariant();
            if (key != screen.sound && sources.Find(source => source.Name == screen.sound) is { } music)
                tables.Add(RowOf(key, music));
        }
    }

    private static soundRow RowOf(string key, SoundSource source) =>
        new()
        {
            id = key,
            type = (int)source.Kind,
            loop = source.Loops ? 1 : 0,
            filename = source.FileName,
        };
}
