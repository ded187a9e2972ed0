/*
 * Loads the art sheets and turns them into drawings ready to render. The constructor reads the
 * palette and collects the shared shapes by id; Sprites and Pictures then list the files of a
 * folder and pass each to Sheet. Sheet adds the sheet's own definitions to the shared shapes,
 * picks its subjects, spells out their variants and has an SvgExpander write each one as plain
 * SVG. The shared shapes do not change after construction, which matters because AtlasBuilder
 * calls Sprites from parallel threads.
 */
using System.Xml.Linq;

namespace Orrisfall.Content;

/// <summary>Reads the SVG sheets of <c>content/art</c> against the shared palette and shapes. See docs/art.md.</summary>
public sealed class ArtLibrary
{
    public const string Folder = "content/art";

    /// <summary>What every drawing may depend on.</summary>
    public static readonly string[] SharedInputs = [$"{Folder}/palette.txt", $"{Folder}/shapes"];

    /// <summary>What a variant's values stand for, in order; <c>n</c> only names it.</summary>
    private const string VariantSlots = "nabc";

    private readonly Palette palette = new(File.ReadLines(Repository.PathOf($"{Folder}/palette.txt")));
    private readonly Dictionary<string, XElement> shapes = [];

    public ArtLibrary()
    {
        // Drawings refer to a shape by its id alone, so an id must be unique across the shape
        // files and not just within one.
        foreach (var file in Repository.FilesIn($"{Folder}/shapes", "*.svg"))
        foreach (var shape in Named(Load($"shapes/{file}")))
            if (!shapes.TryAdd(IdOf(shape), shape))
                throw new InvalidDataException($"The shape {IdOf(shape)} in {file} is defined twice.");
    }

    public static IEnumerable<string> AtlasNames() =>
        Repository.FilesIn($"{Folder}/atlases", "*.svg").Select(file => file.Split('/')[0]).Distinct();

    public List<Drawing> Sprites(string atlas) =>
        [
            .. Repository
                .FilesIn($"{Folder}/atlases/{atlas}", "*.svg")
                .SelectMany(file => Sheet($"atlases/{atlas}/{file}", outlined: true)),
        ];

    /// <summary>The drawings under a folder of <c>content/art</c>, each named by its path below it.</summary>
    public List<Drawing> Pictures(string folder) =>
        [
            .. from file in Repository.FilesIn($"{Folder}/{folder}", "*.svg")
            from drawing in Sheet($"{folder}/{file}", outlined: false)
            select drawing with
            {
                Name = file[..(file.LastIndexOf('/') + 1)] + drawing.Name,
            },
        ];

    /// <summary>A drawing for each top-level element with an id; a file without any is one drawing, named after it.</summary>
    private IEnumerable<Drawing> Sheet(string file, bool outlined)
    {
        const float defaultOutline = 0.018f;
        var root = Load(file);
        var (width, height) = ((float?)root.Attribute("width"), (float?)root.Attribute("height"));
        if (width == null || height == null)
            throw new InvalidDataException($"{file} needs a width and a height.");
        // A sprite 100 units wide gets a line of 1.8 unless its sheet sets another width; a
        // picture gets none unless it asks.
        var outline = (float?)root.Attribute("outline") ?? (outlined ? width.Value * defaultOutline : 0);

        // The copy keeps one sheet's definitions out of the others. A local id replaces a shared
        // one of the same name.
        var scope = new Dictionary<string, XElement>(shapes);
        foreach (var local in root.Elements(SvgExpander.Ns + "defs").SelectMany(Named))
            scope[IdOf(local)] = local;

        var subjects = Named(root).ToList();
        if (subjects.Count == 0)
            subjects.Add(Whole(root, Path.GetFileNameWithoutExtension(file)));
        foreach (var subject in subjects)
        foreach (var (name, parameters) in Variants(subject))
        {
            // The expander gathers the gradients, clip paths and ids of one SVG, so each variant
            // needs a fresh one.
            var svg = new SvgExpander(file, palette, scope).Expand(root, subject, parameters);
            yield return new Drawing(name, svg, width.Value, height.Value, outline);
        }
    }

    private static XElement Whole(XElement root, string name) =>
        new(
            SvgExpander.Ns + "g",
            new XAttribute("id", name),
            root.Elements().Where(child => child.Name.LocalName != "defs")
        );

    /// <summary>Spells out <c>id="ring_{a}" each="red:gold blue:silver"</c>.</summary>
    private static IEnumerable<(string Name, Dictionary<string, string> Parameters)> Variants(XElement subject)
    {
        var id = IdOf(subject);
        if ((string?)subject.Attribute("each") is not { } each)
            return [(id, [])];
        // The letter in braces says which slot the first value fills. With {a}, red:gold names
        // ring_red and sets a to red and b to gold; with {n} it sets n to red and a to gold. Zip
        // drops values beyond c.
        var slot = id[id.IndexOf('{') + 1];
        var slots = VariantSlots[VariantSlots.IndexOf(slot)..].Select(letter => letter.ToString());
        return from variant in each.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            let values = variant.Split(':')
            select (id.Replace($"{{{slot}}}", values[0]), slots.Zip(values).ToDictionary());
    }

    private static XElement Load(string file) => XElement.Load(Repository.PathOf($"{Folder}/{file}"));

    private static IEnumerable<XElement> Named(XElement parent) =>
        parent.Elements().Where(child => child.Attribute("id") != null);

    private static string IdOf(XElement element) => element.Attribute("id")!.Value;
}
