/*
 * Drives the whole cast through one build. Each id gets its own bundle of models, illustration and
 * story pictures, filled in parallel, and each task leaves its portrait in a shared array.
 * Parallel.For returns only when all tasks are done, so the atlas is packed from a full array
 * afterwards and goes with the tints into a local bundle.
 */
using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Packs every figure's models and pictures, a bundle to a figure, and the portraits' atlas.</summary>
public sealed class CastBuilder : ContentBuilder
{
    public const string PortraitAtlas = "Ico_Chara01_Atlas";

    /// <summary>The opening is played before the download, so its figures ship with the game.</summary>
    private static readonly int[] InOpening = [1, 2, 3, 4, 6, 7, 8, 12, 13, 14, 25, 26];

    private static readonly (string Name, Rgb Color)[] Tints =
    [
        ("ember", 0xFFA888),
        ("frost", 0xA8D8FF),
        ("dusk", 0xB098E0),
        ("gilded", 0xFFE080),
    ];

    public static string ModelPath(int id, bool ascended = false) =>
        $"Units/{Cast.KeyOf(id)}@{(ascended ? "ascended" : "base")}.prefab";

    /// <param name="picture">"full" for the illustration, or "img01" and on for the story.</param>
    public static string PicturePath(int id, string picture, string extension = "png") =>
        $"CharaImage/{Cast.KeyOf(id)}/{Cast.KeyOf(id)}_{picture}.{extension}";

    public override void Build(ContentOutput output)
    {
        // One slot for each place in Cast.Ids, so no two tasks write the same element. The atlas
        // pairs keys with portraits by position, which holds whatever order the tasks finish in.
        var portraits = new SKBitmap[Cast.Ids.Count];
        Parallel.For(
            0,
            portraits.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i =>
            {
                var id = Cast.Ids[i];
                var bundle = InOpening.Contains(id) ? output.Local(Cast.KeyOf(id)) : output.Remote(Cast.KeyOf(id));
                var likeness = new Likeness(id);
                AddModels(bundle, id);
                AddPicture(bundle, PicturePath(id, "full"), likeness.Illustration());
                AddStoryPictures(bundle, id, likeness);
                portraits[i] = likeness.Portrait();
            }
        );

        var shared = output.Local("cast");
        shared.Add(
            AtlasPacker.PathOf(PortraitAtlas),
            AtlasPacker.Pack(PortraitAtlas, Cast.Ids.Select(Cast.KeyOf).Zip(portraits))
        );
        foreach (var (name, color) in Tints)
        {
            Rgba texel = color.ToColor();
            shared.Add(
                $"Units/Tints/{name}.png",
                new Texture(1, 1, [texel.R, texel.G, texel.B, texel.A]) { Name = name }
            );
        }
    }

    private static void AddModels(BundleContent bundle, int id)
    {
        // Clips are made from the stance of the base look, and both models share the one array.
        var clips = FigureModel.ClipsOf(Cast.Build(id));
        bundle.Add(ModelPath(id), FigureModel.Template(id, ascended: false, clips));
        if (Cast.IsHero(id))
            bundle.Add(ModelPath(id, ascended: true), FigureModel.Template(id, ascended: true, clips));
    }

    /// <summary>The calm picture is whole; each other mood is a face, and a descriptor that sets it into the first.</summary>
    private static void AddStoryPictures(BundleContent bundle, int id, Likeness likeness)
    {
        var key = Cast.KeyOf(id);
        var face = likeness.FaceWindow();
        // The order is left, bottom, right, top, each a distance from the picture's own edge. A
        // face from 100 to 300 in a picture 500 wide would give 100 for the left and 200 for the
        // right. The invariant culture keeps the numbers' form the same on every machine.
        var borders = FormattableString.Invariant(
            $"{face.Left},{Likeness.StoryHeight - face.Bottom},{Likeness.StoryWidth - face.Right},{face.Top}"
        );
        AddPicture(bundle, PicturePath(id, "img01"), likeness.Story());
        for (var mood = Mood.Happy; mood <= Mood.Surprised; mood++)
        {
            // Numbers run one ahead of the mood's value, so value 1 becomes "02"; "01" is the calm
            // picture.
            var number = $"{(int)mood + 1:00}";
            AddPicture(bundle, PicturePath(id, "face" + number), likeness.Story(mood, face));
            bundle.AddText(PicturePath(id, "img" + number, "txt"), $"{key}_img01,{key}_face{number},{borders}");
        }
    }

    private static void AddPicture(BundleContent bundle, string path, SKBitmap picture)
    {
        // Takes ownership: the bitmap is disposed once encoded, so a caller must not use it again.
        using (picture)
            bundle.Add(path, Textures.Encode(Path.GetFileNameWithoutExtension(path), picture));
    }
}
