namespace Orrisfall.Widgets;

/// <summary>Adds one widget's quads to the frame, with the transform, clipping and look that it inherits.</summary>
public readonly struct Painter
{
    private readonly CameraPass pass;
    private readonly Placement placement;
    private readonly Matrix4x4 toWorld;
    private readonly float grey;

    internal Painter(CameraPass pass, in Placement placement)
    {
        this.pass = pass;
        this.placement = placement;
        toWorld = placement.Widget.Object.LocalToWorld * new Matrix4x4(placement.Look.Squeeze);
        grey = placement.Look.Grey || placement.Widget.Grayscale ? 1 : 0;
    }

    /// <summary>Screen pixels to one of the widget's own units.</summary>
    public float PixelsPerUnit =>
        new Vector2(toWorld.M21, toWorld.M22).Length()
        * pass.Camera.PixelRect.Height
        / (2 * pass.Camera.OrthographicSize);

    /// <summary>
    /// Screen pixels to one of the widget's own units where the camera looks straight on, as at the interface; none
    /// where the distance changes it.
    /// </summary>
    public float? FlatPixelsPerUnit => pass.Camera.Orthographic ? PixelsPerUnit : null;

    /// <summary>Draws <paramref name="uv"/> (y down) over <paramref name="area"/> (y up), fading to <paramref name="foot"/>.</summary>
    public void Quad(Texture texture, Rect area, Rect uv, Color color, Color? foot = null, bool additive = false)
    {
        Rgba top = Shaded(color),
            bottom = foot is { } other ? Shaded(other) : top;
        var style = StyleOf(texture);
        var corners = pass.ReserveQuads(placement.Order, style, 1);
        corners[0] = Corner(area.Min, new(uv.X, uv.YMax), bottom, additive);
        corners[1] = Corner(new(area.X, area.YMax), uv.Min, top, additive);
        corners[2] = Corner(area.Max, new(uv.XMax, uv.Y), top, additive);
        corners[3] = Corner(new(area.XMax, area.Y), uv.Max, bottom, additive);
    }

    /// <summary>Draws the triangle from the middle of <paramref name="area"/> to two points given from −1 to 1.</summary>
    public void Wedge(Texture texture, Rect area, Rect uv, Vector2 from, Vector2 to, Color color)
    {
        var style = StyleOf(texture);
        var corners = pass.ReserveQuads(placement.Order, style, 1);
        ReadOnlySpan<Vector2> points = [Vector2.Zero, from, to, to];
        for (var index = 0; index < corners.Length; index++)
        {
            var half = points[index] / 2;
            corners[index] = Corner(
                area.Center + half * area.Size,
                uv.Center + new Vector2(half.X, -half.Y) * uv.Size,
                Shaded(color),
                additive: false
            );
        }
    }

    private QuadStyle StyleOf(Texture texture) =>
        new(texture) { Clip = placement.Look.Clip, ClipSoftness = placement.Look.Softness };

    private Vertex Corner(Vector2 local, Vector2 uv, Rgba color, bool additive) =>
        new(Vector3.Transform(new Vector3(local, 0), toWorld), uv, color, grey, additive ? 1 : 0);

    private Color Shaded(Color color)
    {
        var brightness = placement.Look.Brightness;
        return color * new Color(brightness, brightness, brightness, placement.Look.Alpha);
    }
}
