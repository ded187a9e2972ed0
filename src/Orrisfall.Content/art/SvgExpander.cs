/*
 * Rewrites one subject of a sheet as a self-contained SVG document. The public Expand copies the
 * sheet's plain definitions and walks the subject; the private one repeats an element for its
 * placements, and ExpandOnce resolves attributes, follows uses and recurses into children.
 * Finished elements other than groups go through Paint, which adds gradients and clip paths to the
 * shared definitions. An instance serves a single drawing, since these definitions and their
 * numbering build up in it.
 */
using System.Globalization;
using System.Xml.Linq;
using static System.FormattableString;

namespace Orrisfall.Content;

/// <summary>Turns one drawing of a sheet into plain SVG: inlines its shapes and fills in their parameters.</summary>
internal sealed partial class SvgExpander(string file, Palette palette, Dictionary<string, XElement> shapes)
{
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    private const int DeepestNesting = 64;

    private static readonly string[] ParameterNames = ["a", "b", "c"];
    /// <summary>
    /// Instructions to the expander, which are left out of the result; copying id would also repeat
    /// it for each placement.
    /// </summary>
    private static readonly string[] SheetAttributes = ["id", "each", "at", "href", .. ParameterNames];

    private readonly XElement definitions = new(Ns + "defs");
    private int depth;

    public XElement Expand(XElement sheet, XElement subject, Dictionary<string, string> parameters)
    {
        // These are copied as they stand, without filling in parameters. Other elements in defs
        // are shapes and appear only where a use calls for them.
        definitions.Add(sheet.Elements(Ns + "defs").Elements().Where(IsPlainDefinition));
        var body = Expand(subject, parameters, 1);
        return new XElement(
            Ns + "svg",
            sheet.Attribute("viewBox"),
            sheet.Attribute("width"),
            sheet.Attribute("height"),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            definitions,
            body
        );
    }

    private static bool IsPlainDefinition(XElement element) =>
        element.Name.LocalName is "linearGradient" or "radialGradient" or "clipPath" or "filter" or "mask" or "pattern";

    /// <summary>One copy for each placement in <c>at="x y scale turn; …"</c>, which moves the point (50, 50) there.</summary>
    private IEnumerable<XElement> Expand(XElement source, Dictionary<string, string> parameters, float scale)
    {
        if ((string?)source.Attribute("at") is not { } placements)
            return [ExpandOnce(source, parameters, scale)];
        return placements.Split(';').Select(Place).ToList();

        XElement Place(string placement)
        {
            // With "20 30 0.5", the point (60, 50) moves to (10, 0), shrinks to (5, 0) and lands
            // on (25, 30). Each placement needs x and y, so the list must not end in a semicolon.
            var numbers = placement
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
                .ToArray();
            var size = numbers.Length > 2 ? numbers[2] : 1;
            var turn = numbers.ElementAtOrDefault(3);
            // A negative scale mirrors left and right.
            var transform = Invariant(
                $"translate({numbers[0]} {numbers[1]}) rotate({turn}) scale({size} {MathF.Abs(size)}) translate(-50 -50)"
            );
            // Nested scales multiply, and Paint takes the square root of the product to set the
            // ink width, so the mirroring sign must go.
            var placed = ExpandOnce(source, parameters, scale * MathF.Abs(size));
            return new XElement(Ns + "g", new XAttribute("transform", transform), placed);
        }
    }

    private XElement ExpandOnce(XElement source, Dictionary<string, string> inherited, float scale)
    {
        // New values are resolved against the inherited ones, so a="$b" b="$a" swaps the two. The
        // copy keeps them from siblings.
        var parameters = new Dictionary<string, string>(inherited);
        foreach (var name in ParameterNames)
            if (source.Attribute(name) is { } given)
                parameters[name] = Resolve(given.Value, inherited);

        var isUse = source.Name.LocalName == "use";
        var copy = new XElement(isUse ? Ns + "g" : source.Name, source.Nodes().OfType<XText>());
        foreach (var attribute in source.Attributes().Where(each => !SheetAttributes.Contains(each.Name.LocalName)))
            copy.SetAttributeValue(attribute.Name, Resolve(attribute.Value, parameters));
        // Counts every nested element, not just uses; without the limit, a shape that leads back
        // to itself would recurse until the stack overflows.
        if (++depth > DeepestNesting)
            throw new InvalidDataException($"{file}: a shape uses itself.");
        foreach (var child in isUse ? [ShapeOf(source, parameters)] : source.Elements())
            copy.Add(Expand(child, parameters, scale));
        depth--;
        return copy.Name.LocalName == "g" ? copy : Paint(copy, scale);
    }

    private XElement ShapeOf(XElement use, Dictionary<string, string> parameters)
    {
        var name = Resolve((string?)use.Attribute("href") ?? "", parameters).TrimStart('#');
        return shapes.GetValueOrDefault(name)
            ?? throw new InvalidDataException($"{file}: no shape is called '{name}'.");
    }

    /// <summary>
    /// Only a whole value is replaced: "$a" is looked up, but a "$a" inside a longer value stays as
    /// written.
    /// </summary>
    private string Resolve(string value, Dictionary<string, string> parameters) =>
        value switch
        {
            "ink" => Palette.Ink,
            ['$', .. var name] => parameters.GetValueOrDefault(name)
                ?? throw new InvalidDataException($"{file}: a shape is used without its parameter '{name}'."),
            _ => value,
        };
}
