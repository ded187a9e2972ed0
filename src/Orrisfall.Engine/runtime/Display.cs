namespace Orrisfall.Engine;

/// <summary>The game's view in pixels, without the letterbox. The origin is bottom left and y is up.</summary>
public static class Display
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1138;

    public static int Width { get; private set; } = DesignWidth;
    public static int Height { get; private set; } = DesignHeight;
    public static Vector2 Size => new(Width, Height);
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Pixels to one interface unit.</summary>
    public static float Scale => Height / (float)DesignHeight;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    [ShutdownHook]
    private static void Reset() => Resize(DesignWidth, DesignHeight);
}
