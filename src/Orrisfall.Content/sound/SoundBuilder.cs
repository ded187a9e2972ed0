namespace Orrisfall.Content;

/// <summary>Synthesises every sound: effects ship with the game, music and voices are downloaded.</summary>
internal sealed class SoundBuilder : ContentBuilder
{
    private const string TitleMusic = "title";

    public override string[] Inputs => [SoundText.Folder];

    public override void Build(ContentOutput output) =>
        Parallel.ForEach(
            SoundLibrary.All(),
            recipe =>
            {
                var clip = recipe.Render();
                clip.Name = recipe.Name;
                BundleOf(recipe, output).Add(recipe.Path, clip);
                // The first scene plays it before there is a catalogue.
                if (recipe.Name == TitleMusic)
                    output.BuiltIn.Add("InternalSound/" + TitleMusic, clip);
            }
        );

    private static BundleContent BundleOf(SoundRecipe recipe, ContentOutput output) =>
        recipe.Kind switch
        {
            SoundKind.Music => output.Remote("music_" + recipe.Name),
            SoundKind.Voice => output.Remote("voices"),
            _ => output.Local("sounds"),
        };
}
