namespace Orrisfall.Widgets;

/// <summary>Rectangle arithmetic that sprites and pictures share.</summary>
static class Fitting
{
    /// <summary>The largest rectangle of the proportions of <paramref name="shape"/> in the middle of <paramref name="area"/>.</summary>
    public static Rect Inside(Rect area, Vector2 shape) =>
        Rect.Around(area.Center, shape * Math.Min(area.Width / shape.X, area.Height / shape.Y));

    public static Rect Mirrored(Rect uv, bool x, bool y) =>
        new(x ? uv.XMax : uv.X, y ? uv.YMax : uv.Y, x ? -uv.Width : uv.Width, y ? -uv.Height : uv.Height);
}
