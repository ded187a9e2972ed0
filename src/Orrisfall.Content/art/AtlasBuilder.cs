namespace Orrisfall.Content;

/// <summary>Makes an atlas of each folder in <c>content/art/atlases</c>. They are built in, so icons never arrive late.</summary>
internal sealed class AtlasBuilder : ContentBuilder
{
    public override string[] Inputs => [.. ArtLibrary.SharedInputs, $"{ArtLibrary.Folder}/atlases"];

    public override void Build(ContentOutput output)
    {
        var library = new ArtLibrary();
        Parallel.ForEach(
            ArtLibrary.AtlasNames(),
            name =>
            {
                var pictures = library
                    .Sprites(name)
                    .AsParallel()
                    .AsOrdered()
                    .Select(drawing => (drawing.Name, Bitmap: drawing.Render(AtlasPacker.Density)))
                    .ToList();
                var atlas = AtlasPacker.Pack(name, pictures);
                pictures.ForEach(picture => picture.Bitmap.Dispose());
                output.BuiltIn.Add(AtlasPacker.PathOf(name), atlas);
                // The icon tables reach atlases through the catalogue.
                output.Local("icons").Add(AtlasPacker.PathOf(name), atlas);
            }
        );
    }
}
