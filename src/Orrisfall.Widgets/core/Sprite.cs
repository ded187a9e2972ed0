namespace Orrisfall.Widgets;

/// <summary>The way in which <see cref="Sprite.FillAmount"/> uncovers a sprite.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows a named sprite. One with borders is sliced; any other is stretched, or fitted if it keeps its aspect.</summary>
public class Sprite : Widget
{
    private Atlas? found;
    private AtlasSprite? sprite;
    private int? lookedUpAt;

    /// <summary>The sprite to show; empty shows nothing.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, lookedUpAt) = (value, null);
            if (Rules.Width is null || Rules.Height is null)
                Invalidate();
        }
    } = "";

    /// <summary>The atlas to search first. Without one, every registered atlas is searched.</summary>
    public Atlas? Atlas
    {
        get;
        set => (field, lookedUpAt) = (value, null);
    }

    public bool KeepsAspect { get; set; }

    /// <summary>Cuts off all outside the circle that fits in it. The edge is not smoothed, so lay a rim over it.</summary>
    public bool IsRound { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Adds its light to what is behind, as a glow does.</summary>
    public bool Additive { get; set; }

    /// <summary>Off leaves out the middle of a sliced sprite.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The share of it that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : MathX.Clamp01(value);
    } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool InvertFill { get; set; }

    /// <summary>Its tint on light and on dark surfaces, where that should differ.</summary>
    public Tone? Tone { get; set; }

    /// <summary>True when it names a sprite that no atlas has.</summary>
    public virtual bool IsMissing => SpriteName != "" && Lookup() is null;

    /// <summary>The sprite's own size in units.</summary>
    public Vector2 NativeSize =>
        Lookup() is { } shown
            ? new Vector2(shown.Width - 2 * shown.Bleed, shown.Height - 2 * shown.Bleed) * found!.PixelSize
            : Vector2.Zero;

    public void UseNativeSize() => Size = NativeSize;

    protected internal override void LieOn(Surface surface)
    {
        Color = Tone?.On(surface) ?? Color;
        Tone = null;
    }

    protected override Vector2 MeasureContent(float maxWidth) => NativeSize;

    protected internal override void Draw(in Painter painter)
    {
        if (FillAmount == 0 || Color.A == 0 || LocalRect.IsEmpty || Lookup() is not { } shown)
            return;
        var area = KeepsAspect && !shown.HasBorders ? Fitting.Inside(LocalRect, NativeSize) : LocalRect;
        // A sliced sprite's middle and edges are stretched plain colour; its corners are drawn at its own size or less.
        var bleed = 2 * shown.Bleed * found!.PixelSize;
        var unitsPerTexel = shown.HasBorders
            ? found.PixelSize
            : Math.Max((area.Width + bleed) / shown.Width, (area.Height + bleed) / shown.Height);
        found.Texture.ShownAt(unitsPerTexel * (painter.FlatPixelsPerUnit ?? float.PositiveInfinity));
        if (IsRound || (FillAmount < 1 && FillDirection == FillDirection.Radial))
            DrawRadial(painter, area, UvOf(shown.X, shown.Y, shown.Width, shown.Height));
        else if (shown.HasBorders)
            DrawSliced(painter, Filled(area), shown);
        else
            DrawWhole(painter, area.Inflate(shown.Bleed * found!.PixelSize), shown);
    }

    private AtlasSprite? Lookup()
    {
        if (lookedUpAt != Atlases.Version)
        {
            lookedUpAt = Atlases.Version;
            found = Atlas?.Find(SpriteName) is null ? Atlases.Holding(SpriteName) : Atlas;
            sprite = found?.Find(SpriteName);
        }
        return sprite;
    }

    private Rect Filled(Rect area)
    {
        var share = FillDirection == FillDirection.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1);
        var start = InvertFill ? area.Max - area.Size * share : area.Min;
        return Rect.FromCorners(start, start + area.Size * share);
    }

    private void DrawWhole(in Painter painter, Rect area, AtlasSprite shown)
    {
        var share = Filled(new(0, 0, 1, 1));
        var (left, top) = (FlipX ? 1 - share.XMax : share.X, FlipY ? share.Y : 1 - share.YMax);
        var uv = UvOf(
            shown.X + left * shown.Width,
            shown.Y + top * shown.Height,
            share.Width * shown.Width,
            share.Height * shown.Height
        );
        painter.Quad(found!.Texture, Filled(area), Flipped(uv), Color, additive: Additive);
    }

    private void DrawSliced(in Painter painter, Rect area, AtlasSprite shown)
    {
        // Corners too large for the widget shrink alike on both axes, so that they stay round.
        var bleed = 2 * shown.Bleed;
        var corners = new Vector2(
            shown.BorderLeft + shown.BorderRight - bleed,
            shown.BorderTop + shown.BorderBottom - bleed
        );
        var room = area.Size / Vector2.Max(corners, Vector2.One);
        var scale = Math.Min(found!.PixelSize, Math.Min(room.X, room.Y));
        area = area.Inflate(shown.Bleed * scale);

        ReadOnlySpan<int> columns = [0, shown.BorderLeft, shown.Width - shown.BorderRight, shown.Width];
        ReadOnlySpan<int> rows = [0, shown.BorderTop, shown.Height - shown.BorderBottom, shown.Height];
        ReadOnlySpan<float> xs = [0, shown.BorderLeft * scale, area.Width - shown.BorderRight * scale, area.Width];
        ReadOnlySpan<float> ys = [0, shown.BorderTop * scale, area.Height - shown.BorderBottom * scale, area.Height];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var cell = new Rect(
                FlipX ? area.XMax - xs[column + 1] : area.X + xs[column],
                FlipY ? area.Y + ys[row] : area.YMax - ys[row + 1],
                xs[column + 1] - xs[column],
                ys[row + 1] - ys[row]
            );
            if (cell.IsEmpty || (!FillCenter && row == 1 && column == 1))
                continue;
            var uv = UvOf(
                shown.X + columns[column],
                shown.Y + rows[row],
                columns[column + 1] - columns[column],
                rows[row + 1] - rows[row]
            );
            painter.Quad(found.Texture, cell, Flipped(uv), Color, additive: Additive);
        }
    }

    private void DrawRadial(in Painter painter, Rect area, Rect uv)
    {
        var wedge = IsRound ? 1f / 32 : 1f / 8;
        for (var turn = 0f; turn < FillAmount; turn += wedge)
            painter.Wedge(
                found!.Texture,
                area,
                Flipped(uv),
                OnEdge(turn),
                OnEdge(Math.Min(turn + wedge, FillAmount)),
                Color
            );
    }

    private Vector2 OnEdge(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(InvertFill ? -sin : sin, cos) / (IsRound ? 1 : Math.Max(Math.Abs(sin), Math.Abs(cos)));
    }

    private Rect UvOf(float x, float y, float width, float height)
    {
        var sheet = found!.Texture;
        return new(x / sheet.Width, y / sheet.Height, width / sheet.Width, height / sheet.Height);
    }

    private Rect Flipped(Rect uv) => Fitting.Mirrored(uv, FlipX, FlipY);
}
