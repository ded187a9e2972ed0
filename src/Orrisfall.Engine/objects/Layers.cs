namespace Orrisfall.Engine;

/// <summary>The render layers. Cameras, picking and input choose among them by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    /// <summary>Screen backgrounds, drawn beneath the models that a screen shows.</summary>
    public const int UIBottom = 2;

    /// <summary>Models shown inside the interface.</summary>
    public const int UIModel = 3;
    public const int TouchEffect = 4;
    public const int MidCharacter = 5;
    public const int TopCharacter = 6;
    public const int EvadingCamera = 7;

    /// <summary>What the developers' tools draw over the game.</summary>
    public const int Overlay = 8;
    public const int AllMask = ~0;

    /// <summary>Every layer but the interface's, whose objects stand at the world's origin too.</summary>
    public const int WorldMask = ~(1 << UI | 1 << UIBottom | 1 << UIModel | 1 << TouchEffect | 1 << Overlay);

    private static readonly string[] names =
    [
        "Default",
        "GUI",
        "GUI_BOTTOM",
        "CHARUI3D",
        "TOUCH_EFFECT",
        "MID_CHAR",
        "TOP_CHAR",
        "EVADING_CAMERA",
        "OVERLAY",
    ];

    /// <summary>The layer of that name, or −1.</summary>
    public static int Named(string name) => Array.IndexOf(names, name);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask >> layer & 1) != 0;
}
