namespace Orrisfall.Content;

/// <summary>Makes a texture of each drawing in <c>content/art/pictures</c> (downloaded) and <c>builtin</c>.</summary>
internal sealed class PictureBuilder : ContentBuilder
{
    /// <summary>Large pictures are drawn at less than the icons' density, to stay within this many pixels.</summary>
    private const float MostPixels = 2_000_000;

    private const string BannerFolder = "Banner/";

    /// <summary>The game looks for banners in a folder for its language. Ours carry no words, so each gets them all.</summary>
    private static readonly string[] BannerLanguages = ["", "English/", "Japanese/", "Korean/"];

    public override string[] Inputs =>
        [.. ArtLibrary.SharedInputs, $"{ArtLibrary.Folder}/pictures", $"{ArtLibrary.Folder}/builtin"];

    public override void Build(ContentOutput output)
    {
        var library = new ArtLibrary();
        Parallel.ForEach(library.Pictures("builtin"), drawing => output.BuiltIn.Add(drawing.Name, Render(drawing)));
        Parallel.ForEach(
            library.Pictures("pictures"),
            drawing =>
            {
                var texture = Render(drawing);
                var bundle = output.Remote("pictures_" + drawing.Name.Split('/')[0].ToLowerInvariant());
                foreach (var path in PathsOf(drawing.Name + ".png"))
                    bundle.Add(path, texture);
            }
        );
    }

    private static IEnumerable<string> PathsOf(string path) =>
        path.Contains(BannerFolder)
            ? BannerLanguages.Select(language => path.Replace(BannerFolder, BannerFolder + language))
            : [path];

    private static Texture Render(Drawing drawing)
    {
        var density = MathF.Min(AtlasPacker.Density, MathF.Sqrt(MostPixels / (drawing.Width * drawing.Height)));
        using var bitmap = drawing.Render(density);
        return Textures.Encode(drawing.Name, bitmap);
    }
}
