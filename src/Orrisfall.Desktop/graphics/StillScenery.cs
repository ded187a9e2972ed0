using Texture = Orrisfall.Engine.Texture;

namespace Orrisfall.Desktop;

/// <summary>
/// Remembers which solid meshes of a view have stood still, so that while its camera stands they are drawn once, kept
/// with their depth, and brought back each frame under what moves. Solid meshes hide one another by depth alone, so
/// the order in which they are drawn does not change the picture.
/// </summary>
internal sealed class StillScenery
{
    // A mesh that has stood for this many frames is taken to stand on; one that only paused costs a redraw.
    private const int FramesToSettle = 3;

    private Dictionary<MeshKey, int> standing = [];
    private Dictionary<MeshKey, int> next = [];
    private HashSet<MeshKey> kept = [];
    private ViewKey? keptView;
    private ViewKey? lastView;
    private Pose keptPose;
    private Pose lastPose;

    /// <summary>Whether the picture kept in the surface still serves this frame; otherwise it must be drawn again.</summary>
    public bool IsKept { get; private set; }

    /// <summary>Whether anything is to be kept at all.</summary>
    public bool HasAny => kept.Count > 0;

    /// <summary>How far the kept picture reaches, once it has been read back for a window that draws changes only.</summary>
    public StillDepths? Depths { get; set; }

    /// <summary>The solid meshes that a view begins with: those that may be kept.</summary>
    public static int LeadingSolids(ReadOnlySpan<DrawItem> items)
    {
        var count = 0;
        while (count < items.Length && items[count] is { Mesh: not null, Material.IsOpaque: true })
            count++;
        return count;
    }

    /// <summary>Looks at this frame's leading solid meshes, and decides what is kept.</summary>
    public void Update(DrawList list, CameraPass pass, Surface surface, ReadOnlySpan<DrawItem> solids)
    {
        var view = ViewKey.Of(pass, surface);
        var pose = Pose.Of(pass);
        if (view != lastView || !pose.IsCloseTo(lastPose))
            standing.Clear();
        (lastView, lastPose) = (view, pose);
        next.Clear();
        foreach (var item in solids)
            if (KeyOf(list, item) is { } key)
                next[key] = standing.GetValueOrDefault(key) + 1;
        var allKeptPresent = kept.All(next.ContainsKey);
        (standing, next) = (next, standing);
        var settled = standing.Where(pair => pair.Value >= FramesToSettle).Select(pair => pair.Key);
        IsKept = view == keptView && pose.IsCloseTo(keptPose) && allKeptPresent && settled.All(kept.Contains);
        if (IsKept)
            return;
        (kept, keptView, keptPose, Depths) = ([.. settled], view, pose, null);
    }

    /// <summary>Whether an item of this frame is in the kept picture.</summary>
    public bool Holds(DrawList list, in DrawItem item) => KeyOf(list, item) is { } key && kept.Contains(key);

    /// <summary>A mesh that moves with bones, slides its texture or shows a changing picture is never kept.</summary>
    private static MeshKey? KeyOf(DrawList list, in DrawItem item)
    {
        var material = item.Material!;
        if (item.Count != 1 || material.Scroll != Vector2.Zero || material.Texture is { IsTarget: true })
            return null;
        return new MeshKey(item.Mesh!, material, Look.Of(material), list.Matrices[item.First]);
    }

    private readonly record struct MeshKey(Mesh Mesh, Material Material, Look Look, Matrix4x4 World);

    internal readonly record struct Look(
        Shading Shading,
        Texture? Texture,
        int TextureVersion,
        Color Tint,
        float Outline,
        Color OutlineColor,
        Color RimColor,
        Color Flash,
        bool DrawSolidColor,
        Color SolidColor,
        float Haze,
        bool DoubleSided
    )
    {
        public static Look Of(Material material) =>
            new(
                material.Shading,
                material.Texture,
                material.Texture?.Version ?? 0,
                material.Tint,
                material.Outline,
                material.OutlineColor,
                material.RimColor,
                material.Flash,
                material.DrawSolidColor,
                material.SolidColor,
                material.Haze,
                material.DoubleSided
            );
    }

    /// <summary>Everything about a view but where its camera stands.</summary>
    internal readonly record struct ViewKey(
        Camera Camera,
        Surface Surface,
        bool Orthographic,
        float OrthographicSize,
        float FieldOfView,
        float Near,
        float Far,
        Rect Area,
        CameraClear Clear,
        Color Background,
        AirKey Air,
        LightKey Light,
        Color? Ambient
    )
    {
        public static ViewKey Of(CameraPass pass, Surface surface)
        {
            var camera = pass.Camera;
            return new(
                camera,
                surface,
                camera.Orthographic,
                camera.OrthographicSize,
                camera.FieldOfView,
                camera.Near,
                camera.Far,
                camera.PixelRect,
                camera.Clear,
                camera.Background,
                AirKey.Of(pass.Atmosphere),
                LightKey.Of(pass.Light),
                pass.Ambient
            );
        }
    }

    /// <summary>
    /// Where a camera stands and which way it looks. A camera that eases towards its place can tremble in the last
    /// bit of its numbers for ever, so what moves the picture by less than a fiftieth of a pixel counts as standing.
    /// </summary>
    internal readonly record struct Pose(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward)
    {
        private const float Places = 1e-4f;
        private const float Turn = 1e-5f;

        public static Pose Of(CameraPass pass) => new(pass.Eye, pass.Right, pass.Up, pass.Forward);

        public bool IsCloseTo(Pose other) =>
            IsClose(Eye, other.Eye, Places)
            && IsClose(Right, other.Right, Turn)
            && IsClose(Up, other.Up, Turn)
            && IsClose(Forward, other.Forward, Turn);

        private static bool IsClose(Vector3 a, Vector3 b, float most) =>
            Vector3.Abs(a - b) is var gap && MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z)) <= most;
    }

    internal readonly record struct AirKey(
        bool Exists,
        Color SkyTop,
        Color Horizon,
        float HazeStart,
        float HazeEnd,
        Color Light,
        Color Shade
    )
    {
        public static AirKey Of(Atmosphere? air) =>
            air is null
                ? default
                : new(true, air.SkyTop, air.Horizon, air.HazeStart, air.HazeEnd, air.Light, air.Shade);
    }

    internal readonly record struct LightKey(bool Exists, Color Color, float Intensity, Vector3 Direction)
    {
        public static LightKey Of(DirectionalLight? light) =>
            light is null ? default : new(true, light.Color, light.Intensity, light.Direction);
    }
}

/// <summary>
/// How far the kept still scenery reaches, at its farthest, in each square of a grid over its surface: in a square, what
/// lies wholly behind that is hidden by the scenery at every sample, so its changes change nothing there.
/// </summary>
internal sealed class StillDepths
{
    // Depths worked out on the processor stray from the driver's by rounding; this much nearer still counts as behind.
    private const float Slack = 1e-5f;

    private readonly float[] farthest;
    private readonly int columns;
    private readonly int rows;

    private StillDepths(float[] farthest, int columns, int rows, int cell) =>
        (this.farthest, this.columns, this.rows, Cell) = (farthest, columns, rows, cell);

    /// <summary>The side of the squares, in pixels, from the surface's origin.</summary>
    public int Cell { get; }

    /// <summary>Takes the farthest depth of each pixel, rows from the surface's origin, and keeps each square's.</summary>
    public static StillDepths Of(ReadOnlySpan<float> depths, int width, int height, int cell)
    {
        var (columns, rows) = ((width + cell - 1) / cell, (height + cell - 1) / cell);
        var farthest = new float[columns * rows];
        for (var y = 0; y < height; y++)
        {
            var row = depths.Slice(y * width, width);
            var squares = farthest.AsSpan(y / cell * columns, columns);
            for (var x = 0; x < width; x++)
                squares[x / cell] = MathF.Max(squares[x / cell], row[x]);
        }
        return new(farthest, columns, rows, cell);
    }

    /// <summary>
    /// Adds the parts of a box, square by square, in which something whose nearest point lies at a depth may show in
    /// front of the scenery.
    /// </summary>
    public void AddShowing(List<PixelBox> into, PixelBox box, float nearest)
    {
        if (box.IsEmpty)
            return;
        var (lastColumn, lastRow) = (
            Math.Min(columns, (box.X1 + Cell - 1) / Cell),
            Math.Min(rows, (box.Y1 + Cell - 1) / Cell)
        );
        for (var row = Math.Max(0, box.Y0 / Cell); row < lastRow; row++)
        for (var column = Math.Max(0, box.X0 / Cell); column < lastColumn; column++)
            if (farthest[row * columns + column] >= nearest - Slack)
                into.Add(box.Intersect(new(column * Cell, row * Cell, (column + 1) * Cell, (row + 1) * Cell)));
    }
}
