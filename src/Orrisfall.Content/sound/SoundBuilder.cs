namespace Orrisfall.Content;

/// <summary>Synthesises every sound: effects ship with the game, music and voices are downloaded.</summary>
internal sealed class SoundBuilder : ContentBuilder
{
    private const string TitleMusic = "title";

    public override string[] Inputs => [SoundText.Folder];

    public override void Build(ContentOutput output) =>
        Parallel.ForEach(
            SoundLibrary.All(),
            source =>
            {
                var clip = source.Render();
                clip.Name = source.Name;
                BundleOf(source, output).Add(source.Path, clip);
                // The first scene plays it before there is a catalogue.
                if (source.Name == TitleMusic)
                    output.BuiltIn.Add("InternalSound/" + TitleMusic, clip);
            }
        );

    private static BundleContent BundleOf(SoundSource source, ContentOutput output) =>
        source.Kind switch
        {
            SoundKind.Music => output.Remote("music_" + source.Name),
            SoundKind.Voice => output.Remote("voices"),
            _ => output.Local("sounds"),
        };
}
