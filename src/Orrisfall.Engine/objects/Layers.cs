namespace Orrisfall.Engine;

/// <summary>The render layers. Cameras, picking and input choose among them by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int AllMask = ~0;

    private static readonly string[] names = ["Default", "", "", "", "", "UI"];

    /// <summary>The layer of that name, or −1.</summary>
    public static int Named(string name) => name == "" ? -1 : Array.IndexOf(names, name);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask >> layer & 1) != 0;
}
