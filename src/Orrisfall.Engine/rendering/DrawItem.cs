namespace Orrisfall.Engine;

/// <summary>One draw call: a mesh with its material, or else a run of quads.</summary>
public struct DrawItem
{
    public Mesh? Mesh;
    public Material? Material;
    public QuadStyle Style;

    /// <summary>Its range of <see cref="DrawList.Matrices"/> (a mesh) or <see cref="DrawList.Vertices"/> (quads).</summary>
    public int First;
    public int Count;

    internal int Order;
    internal DrawStage Stage;
    internal float Distance;
    internal int Sequence;

    internal static int Compare(DrawItem a, DrawItem b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Stage != b.Stage ? a.Stage - b.Stage
        : a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
        : a.Sequence - b.Sequence;
}

/// <summary>The sequence of drawing among items of one order.</summary>
internal enum DrawStage
{
    Interface,
    Opaque,
    Ground,
    Translucent,
}
