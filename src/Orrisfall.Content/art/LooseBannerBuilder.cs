/*
 * Renders the drawings under the loose folder and hands their encoded bytes to the output as
 * server files, named by their path below that folder.
 */
namespace Orrisfall.Content;

/// <summary>The pictures that the content server serves as plain files.</summary>
internal sealed class LooseBannerBuilder : ContentBuilder
{
    public override string[] Inputs => [$"{ArtLibrary.Folder}/loose", .. ArtLibrary.SharedInputs];

    public override void Build(ContentOutput output)
    {
        foreach (var drawing in new ArtLibrary().Pictures("loose"))
        {
            // One pixel to a unit: the sheet's width and height are the file's size.
            using var bitmap = drawing.Render(1);
            output.AddServerFile(
                $"{Protocol.BannerFolder}{drawing.Name}.PNG",
                Textures.Encode(drawing.Name, bitmap).Encoded
            );
        }
    }
}
