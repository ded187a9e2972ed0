namespace Orrisfall.Engine;

/// <summary>The game's view in pixels, without the letterbox. The origin is bottom left and y is up.</summary>
public static class Display
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1138;

    /// <summary>A <see cref="SleepTimeout"/> that keeps the screen lit for as long as the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves dimming the screen to the device's own setting.</summary>
    public const int SystemSetting = -2;

    public static int Width { get; private set; } = DesignWidth;
    public static int Height { get; private set; } = DesignHeight;
    public static Vector2 Size => new(Width, Height);
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Whether the device may dim and lock its screen while nobody touches it. The host honours it.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Pixels to one interface unit.</summary>
    public static float Scale => Height / (float)DesignHeight;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    [ShutdownHook]
    private static void Reset()
    {
        Resize(DesignWidth, DesignHeight);
        SleepTimeout = SystemSetting;
    }
}
