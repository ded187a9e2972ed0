using System.Xml.Linq;
using static System.FormattableString;

namespace Orrisfall.Content;

// The house style: a shape in a palette paint gets a gradient, a bevel and an ink line.
internal sealed partial class SvgExpander
{
    private const float InkWidth = 2.8f;
    private const string Glow = "glow";

    private readonly Dictionary<string, string> gradients = [];
    private int definitionCount;

    private XElement Paint(XElement shape, float scale)
    {
        var (fill, stroke) = ((string?)shape.Attribute("fill"), (string?)shape.Attribute("stroke"));
        // Lines thin more slowly than their shape shrinks, so that small parts still look inked.
        var ink = InkWidth / MathF.Sqrt(scale);
        if (fill == null && stroke != null)
            shape.SetAttributeValue("fill", "none");
        else if (palette.TonesOf(fill) is { } tones)
            return Bevelled(shape, tones, stroke == "none" ? 0 : ink);
        else if (fill != null && (fill.Contains('>') || fill.StartsWith(Glow, StringComparison.Ordinal)))
            shape.SetAttributeValue("fill", Gradient(fill));
        return palette.TonesOf(stroke) is { } strokeTones ? Cord(shape, strokeTones, ink) : shape;
    }

    private XElement Bevelled(XElement shape, string[] tones, float ink)
    {
        var group = Lift(shape);
        var mask = new XElement(shape);
        mask.SetAttributeValue("fill", null);
        mask.SetAttributeValue("clip-rule", (string?)shape.Attribute("fill-rule"));
        var clip = Define(new XElement(Ns + "clipPath", mask));

        // A stroke shifted up and left shows inside the shape along its lower right edge only, and the reverse.
        var shade = Stroke(shape, tones[2], 7, "translate(-2 -3)", 0.6f);
        var shine = Stroke(shape, "#fff", 3.4f, "translate(1.8 2.6)", 0.55f);
        var body = new XElement(shape);
        body.SetAttributeValue("fill", Gradient(string.Join('>', tones)));
        group.Add(body, new XElement(Ns + "g", new XAttribute("clip-path", clip), shade, shine));
        if (ink > 0)
            group.Add(Stroke(shape, Palette.Ink, ink));
        return group;
    }

    /// <summary>A line in a palette paint becomes an inked, rounded cord.</summary>
    private static XElement Cord(XElement shape, string[] tones, float ink)
    {
        var width = (float?)shape.Attribute("stroke-width") ?? 1;
        var group = Lift(shape);
        group.Add(
            Stroke(shape, Palette.Ink, width + ink * 1.6f),
            Stroke(shape, tones[1], width),
            Stroke(shape, tones[0], width * 0.4f, Invariant($"translate({-width * 0.12f} {-width * 0.16f})"))
        );
        return group;
    }

    /// <summary>An empty group that takes over what must apply once to all the layers of a shape.</summary>
    private static XElement Lift(XElement shape)
    {
        var group = new XElement(Ns + "g", shape.Attribute("transform"), shape.Attribute("opacity"));
        shape.SetAttributeValue("transform", null);
        shape.SetAttributeValue("opacity", null);
        return group;
    }

    private static XElement Stroke(
        XElement shape,
        string colour,
        float width,
        string? shift = null,
        float? alpha = null
    )
    {
        var line = new XElement(shape);
        line.SetAttributeValue("fill", "none");
        line.SetAttributeValue("stroke", colour);
        line.SetAttributeValue("stroke-width", width);
        line.SetAttributeValue("stroke-opacity", alpha);
        line.SetAttributeValue("transform", shift);
        return line;
    }

    /// <summary><c>#123&gt;#456</c> runs from top to bottom; <c>glow</c> or <c>glow#123</c> fades from the middle out.</summary>
    private string Gradient(string fill)
    {
        if (!gradients.TryGetValue(fill, out var reference))
            gradients[fill] = reference = Define(
                fill.StartsWith(Glow, StringComparison.Ordinal)
                    ? Radial(fill[Glow.Length..])
                    : Vertical(fill.Split('>'))
            );
        return reference;
    }

    private static XElement Radial(string colour)
    {
        colour = colour == "" ? "#fff" : colour;
        return new XElement(Ns + "radialGradient", Stop(0, colour, 0.8f), Stop(0.5f, colour, 0.3f), Stop(1, colour, 0));
    }

    /// <summary>The colour <c>clear</c> is the other end's colour, fully transparent.</summary>
    private static XElement Vertical(string[] colours) =>
        new(
            Ns + "linearGradient",
            new XAttribute("x2", 0),
            new XAttribute("y2", 1),
            colours.Select(
                (colour, index) =>
                    Stop(
                        index / (colours.Length - 1f),
                        colour == "clear" ? colours.First(other => other != "clear") : colour,
                        colour == "clear" ? 0 : 1
                    )
            )
        );

    private static XElement Stop(float offset, string colour, float alpha) =>
        new(
            Ns + "stop",
            new XAttribute("offset", offset),
            new XAttribute("stop-color", colour),
            new XAttribute("stop-opacity", alpha)
        );

    private string Define(XElement definition)
    {
        var id = $"_{definitionCount++}";
        definition.SetAttributeValue("id", id);
        definitions.Add(definition);
        return $"url(#{id})";
    }
}
