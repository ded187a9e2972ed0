namespace Orrisfall.Widgets;

/// <summary>What a picture does when its texture has other proportions than itself.</summary>
public enum PictureFit
{
    /// <summary>Shows all of the texture.</summary>
    Contain,

    /// <summary>Fills the widget, cutting off what is over.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a whole texture: a portrait, a banner, a background, or what a camera has drawn.</summary>
public class Picture : Widget
{
    public Texture? Texture
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public PictureFit Fit { get; set; }

    /// <summary>The part of the texture to show, from its top left.</summary>
    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Additive { get; set; }

    /// <summary>One unit to a pixel.</summary>
    public Vector2 NativeSize => Texture is null ? Vector2.Zero : new Vector2(Texture.Width, Texture.Height) * Uv.Size;

    public void UseNativeSize() => Size = NativeSize;

    protected override Vector2 MeasureContent(float maxWidth) =>
        NativeSize.X > maxWidth ? NativeSize * (maxWidth / NativeSize.X) : NativeSize;

    protected internal override void Draw(in Painter painter)
    {
        if (Texture is null || LocalRect.IsEmpty)
            return;
        var area = Fit == PictureFit.Contain ? Fitting.Inside(LocalRect, NativeSize) : LocalRect;
        var uv = Fit == PictureFit.Cover ? Fitting.Inside(Uv, Size / new Vector2(Texture.Width, Texture.Height)) : Uv;
        painter.Quad(Texture, area, Fitting.Mirrored(uv, FlipX, FlipY), Color, additive: Additive);
    }
}
