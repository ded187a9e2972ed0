namespace Orrisfall.Game;

/// <summary>The scrolling grid in which the inventory shows items, accessories and units.</summary>
internal static class IconGrid
{
    /// <summary>The scale at which five icons fit a dialog's width.</summary>
    public const float Scale = 0.9f;

    private const int Columns = 5;
    private const float LineHeight = 108;
    private const float Margins = 24;

    public static Node Light(out UIRecycleScrollView list, string? emptyKey) =>
        Kit.Well(Grid(out list, emptyKey)).Padding(10, 4);

    public static Node Dark(out UIRecycleScrollView list, string? emptyKey) =>
        Kit.DarkWell(Grid(out list, emptyKey)).Padding(12, 4);

    public static float HeightOf(float lines) => lines * LineHeight + Margins;

    /// <summary>The height that just holds so many icons, up to a limit past which they scroll.</summary>
    public static float HeightFor(int icons, float mostLines) =>
        HeightOf(Math.Clamp((icons + Columns - 1) / Columns, 1, mostLines));

    private static Node Grid(out UIRecycleScrollView list, string? emptyKey) =>
        Kit.GridList(out list, Columns, LineHeight, emptyKey).Grow();
}
