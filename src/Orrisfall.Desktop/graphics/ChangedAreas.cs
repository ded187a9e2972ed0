using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orrisfall.Desktop;

/// <summary>An area of a surface in its pixels, from its corner nearest the origin, its far edges excluded.</summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;

    public bool Overlaps(PixelBox other) =>
        !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public PixelBox Intersect(PixelBox other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));

    public PixelBox Inflate(int margin) => new(X0 - margin, Y0 - margin, X1 + margin, Y1 + margin);
}

/// <summary>
/// Compares the screen's draw list with the last frame's, and finds the few areas in which the picture can differ:
/// where anything appeared, went, moved, changed or was drawn in another order. Outside them the last picture still
/// serves, so only those areas need drawing again. Anything that changes a whole view asks for everything.
/// </summary>
internal sealed class ChangedAreas
{
    /// <summary>More areas than this are joined, since each draws what it shows again.</summary>
    private const int MostAreas = 8;

    /// <summary>Past this share of the surface, drawing it all costs less than drawing areas of it.</summary>
    private const float MostShare = 0.95f;

    /// <summary>Covers edge smoothing, the rounding of a box to pixels and the blending of a stretched picture.</summary>
    private const int Margin = 3;

    /// <summary>
    /// The side of the squares that scattered areas are made of: finer ones follow changes more closely, but make more
    /// areas, each of which costs copies of its own.
    /// </summary>
    internal const int Cell = 16;

    /// <summary>More scattered areas than this are made of larger cells.</summary>
    private const int MostScatteredAreas = 64;

    /// <summary>Areas this close are joined, since the drawing they share would cost more than the gap.</summary>
    private const int JoinGap = 16;

    // An outline reaches out by its width times this share of the view's height, as the mesh shader draws it.
    private const float OutlineShare = 2 * MeshPainter.OutlineScale;

    private const int Corners = 4;

    /// <summary>A mesh with at most this many vertices is bounded by where they are; a larger one by its box.</summary>
    private const int MostVerticesToPlace = 4096;

    private static readonly ConditionalWeakTable<Mesh, (Vector3 Min, Vector3 Max)[]> boneBoxes = [];

    private const int Matched = -2;

    private readonly Dictionary<int, int> firstSame = [];
    private Frame last = new();
    private Frame next = new();
    private int[] laterSame = [];

    /// <summary>For each item of this frame that stayed as it was, its place in the last frame; otherwise -1.</summary>
    private int[] matchOf = [];

    /// <summary>Meshes on several bones that matched nothing, each with the last place matched before it.</summary>
    private readonly List<(int Item, int Before)> pieces = [];

    /// <summary>The boxes of this frame's items, by pass and item, once <see cref="Compare"/> has seen them.</summary>
    public PixelBox BoxOf(int pass, int item) => last.ItemBoxes[last.ItemPassStarts[pass] + item];

    /// <summary>
    /// The areas to draw again. Where the interface is a picture of its own, laid over the world's, each of the two
    /// is drawn again only where it changed, and both are laid together again in all of those areas; otherwise all
    /// three are the same.
    /// </summary>
    internal sealed record Areas(List<PixelBox> All, List<PixelBox> World, List<PixelBox> Interface);

    /// <summary>
    /// Takes this frame's screen passes, and returns the areas to draw, or null to draw everything: when this frame
    /// cannot be drawn by areas (<paramref name="canLimit"/> false), when its views or the surfaces that they are
    /// drawn on differ from the last frame's, or when most of its picture does.
    /// </summary>
    /// <param name="scene">Where the views of the world are drawn: the screen, or a smaller surface stretched over it.</param>
    /// <param name="scattered">
    /// Whether the areas may be many, as when each item is drawn once into all of them, rather than a few drawn one by
    /// one.
    /// </param>
    /// <param name="behind">
    /// The view whose items are drawn over its kept still scenery, and how far that reaches: what changes wholly behind
    /// it changes nothing.
    /// </param>
    /// <param name="layer">
    /// Where the interface is drawn as a picture of its own: the last item of the world, after which it begins.
    /// </param>
    public Areas? Compare(
        DrawList list,
        ReadOnlySpan<CameraPass> passes,
        Surface surface,
        Surface scene,
        bool canLimit,
        bool scattered = false,
        (int Pass, StillDepths Depths)? behind = null,
        (int Pass, int Item)? layer = null
    )
    {
        next.Take(list, passes, surface, behind, layer);
        next.Scene = scene;
        var changed = canLimit && next.SameViews(last) ? Changes(passes.Length) : null;
        // Both pictures must have had the same scenery in front for what it hid in the last one to count.
        var depths = next.Behind == last.Behind ? next.Behind?.Depths : null;
        (last, next) = (next, last);
        if (changed is null)
            return null;
        var whole = new PixelBox(0, 0, surface.Width, surface.Height);
        var (world, ui) = (new List<PixelBox>(changed.Count), new List<PixelBox>());
        foreach (var (box, nearest, inInterface) in changed)
        {
            var into = inInterface ? ui : world;
            var area = box.Inflate(Margin).Intersect(whole);
            if (depths is null || float.IsNaN(nearest))
                into.Add(area);
            else
                depths.AddShowing(into, area, nearest);
        }
        world = Shape(world, whole, scattered);
        if (layer is null)
            return IsMost(world, whole) ? null : new(world, world, world);
        ui = Shape(ui, whole, scattered);
        var all = Shape([.. world, .. ui], whole, scattered);
        return IsMost(all, whole) ? null : new(all, world, ui);
    }

    private static bool IsMost(List<PixelBox> areas, PixelBox whole) =>
        areas.Sum(area => (long)area.Area) > MostShare * whole.Area;

    /// <summary>Turns the boxes that changed into areas to draw in, which do not overlap.</summary>
    private static List<PixelBox> Shape(List<PixelBox> areas, PixelBox whole, bool scattered)
    {
        areas.RemoveAll(area => area.IsEmpty);
        if (!scattered)
        {
            Join(areas);
            return areas;
        }
        // Each area costs copies and clears of its own, so changes scattered too finely take coarser cells.
        var cell = Cell;
        var cover = Cover(areas, whole, cell);
        while (cover.Count > MostScatteredAreas && cell < Math.Max(whole.Width, whole.Height))
            cover = Cover(areas, whole, cell *= 2);
        return cover;
    }

    /// <summary>
    /// The boxes that changed, each with the nearest depth of what changed there, where it is drawn behind, and
    /// whether it belongs to the interface's own picture.
    /// </summary>
    private List<(PixelBox Box, float Nearest, bool InInterface)> Changes(int passCount)
    {
        var changed = new List<(PixelBox, float, bool)>();
        var (old, now) = (last, next);
        if (laterSame.Length < old.Items.Count)
            laterSame = new int[Math.Max(old.Items.Count, 2 * laterSame.Length)];
        for (var pass = 0; pass < passCount; pass++)
        {
            var (oldStart, oldEnd) = (old.PassStarts[pass], old.PassStarts[pass + 1]);
            var (nowStart, nowEnd) = (now.PassStarts[pass], now.PassStarts[pass + 1]);
            // The last frame's items not yet matched, by hash, each leading to the next with the same hash.
            firstSame.Clear();
            for (var j = oldEnd - 1; j >= oldStart; j--)
            {
                laterSame[j] = firstSame.GetValueOrDefault(old.Items[j].Hash, -1);
                firstSame[old.Items[j].Hash] = j;
            }
            var lastMatched = -1;
            if (matchOf.Length < nowEnd)
                matchOf = new int[Math.Max(nowEnd, 2 * matchOf.Length)];
            pieces.Clear();
            for (var i = nowStart; i < nowEnd; i++)
            {
                var item = now.Items[i];
                var match = -1;
                if (item.CanMatch && firstSame.TryGetValue(item.Hash, out var j) && j >= 0 && now.Same(i, old, j))
                {
                    match = j;
                    firstSame[item.Hash] = laterSame[j];
                    laterSame[j] = Matched;
                }
                matchOf[i] = -1;
                if (match < 0 && item is { CanMatch: true, Mesh: not null, Count: > 1 })
                    pieces.Add((i, lastMatched));
                else if (match < 0)
                    AddDrawn(changed, now, pass, i);
                // Drawn in another order among the rest, it may now cover what covered it.
                else if (match < lastMatched)
                    changed.Add((now.Boxes[i], now.Nearest[i], item.InInterface));
                else
                    (lastMatched, matchOf[i]) = (match, match);
            }
            foreach (var (i, before) in pieces)
                AddMovedPieces(changed, pass, i, before, nowEnd, oldStart, oldEnd);
            for (var j = oldStart; j < oldEnd; j++)
                if (laterSame[j] != Matched)
                    AddDrawn(changed, old, pass, j);
        }
        return changed;
    }

    /// <summary>
    /// Adds where an item drew in a frame: its box, or for a mesh under one matrix made of parts apart, such as a
    /// cloud of several puffs, the box of each part, which together cover less of the screen than the box of the whole.
    /// </summary>
    private static void AddDrawn(List<(PixelBox, float, bool)> changed, Frame frame, int pass, int index)
    {
        var item = frame.Items[index];
        if (item is not { Mesh: { } mesh, Material: { } material, Count: 1 } || PartBoxes(mesh) is not { } parts)
        {
            changed.Add((frame.Boxes[index], frame.Nearest[index], item.InInterface));
            return;
        }
        // Each part lies within the whole's box, which may have been found closer from its vertices.
        var (all, nearest) = (frame.Boxes[index], frame.Nearest[index]);
        var margin = (int)MathF.Ceiling(material.Outline * OutlineShare * frame.PassAreas[pass].Height);
        foreach (var part in parts)
        {
            var bounds = new Bounds(frame.PassToPixels[pass]);
            bounds.AddBox(part, frame.Matrices[item.First]);
            if (bounds.IsEverywhere)
                changed.Add((all, nearest, item.InInterface));
            else
                changed.Add(
                    (
                        bounds.Box(margin).Intersect(all),
                        float.IsNaN(nearest) ? nearest : MathF.Max(nearest, bounds.Nearest),
                        item.InInterface
                    )
                );
        }
    }

    /// <summary>
    /// Adds what changed of a mesh on several bones that the last frame drew too, in the same place among the rest,
    /// but with some of its bones elsewhere: only where those bones' vertices were and are now, since the rest of it
    /// drew the same pixels. One with no such match in the last frame changed in its whole box.
    /// </summary>
    private void AddMovedPieces(
        List<(PixelBox, float, bool)> changed,
        int pass,
        int i,
        int before,
        int nowEnd,
        int oldStart,
        int oldEnd
    )
    {
        var (old, now) = (last, next);
        var item = now.Items[i];
        // The next item after it that stayed, whose place in the last frame it must still come before.
        var after = oldEnd;
        for (var k = i + 1; k < nowEnd && after == oldEnd; k++)
            if (matchOf[k] >= 0)
                after = matchOf[k];
        var found = -1;
        for (var j = Math.Max(before + 1, oldStart); j < after && found < 0; j++)
            if (
                laterSame[j] != Matched
                && old.Items[j] == item with { First = old.Items[j].First, Hash = old.Items[j].Hash }
            )
                found = j;
        if (found < 0)
        {
            changed.Add((now.Boxes[i], now.Nearest[i], item.InInterface));
            return;
        }
        laterSame[found] = Matched;
        var was = old.Matrices.AsSpan(old.Items[found].First, item.Count);
        var isNow = now.Matrices.AsSpan(item.First, item.Count);
        var boxes = BoneBoxes(item.Mesh!);
        var whole = now.PassAreas[pass];
        var margin = (int)MathF.Ceiling(item.Material!.Outline * OutlineShare * whole.Height);
        var nearest = MathF.Min(now.Nearest[i], old.Nearest[found]);
        for (var bone = 0; bone < boxes.Length; bone++)
        {
            if (boxes[bone].Min.X > boxes[bone].Max.X)
                continue;
            if (bone >= item.Count)
            {
                changed.Add((now.Boxes[i], now.Nearest[i], item.InInterface));
                changed.Add((old.Boxes[found], old.Nearest[found], item.InInterface));
                return;
            }
            if (MemoryMarshal.AsBytes(was.Slice(bone, 1)).SequenceEqual(MemoryMarshal.AsBytes(isNow.Slice(bone, 1))))
                continue;
            AddBone(old, was[bone]);
            AddBone(now, isNow[bone]);

            void AddBone(Frame frame, in Matrix4x4 world)
            {
                var bounds = new Bounds(frame.PassToPixels[pass]);
                bounds.AddBox(boxes[bone], world);
                changed.Add(
                    (bounds.IsEverywhere ? whole : bounds.Box(margin).Intersect(whole), nearest, item.InInterface)
                );
            }
        }
    }

    /// <summary>
    /// Covers boxes with rectangles of whole cells: the runs of covered cells along each row, each stacked on the
    /// rectangle above it where that spans the same cells. Unlike joining, this follows changes scattered over the
    /// screen without filling the room between them.
    /// </summary>
    internal static List<PixelBox> Cover(List<PixelBox> boxes, PixelBox whole, int cell)
    {
        var (columns, rows) = ((whole.Width + cell - 1) / cell, (whole.Height + cell - 1) / cell);
        var covered = new bool[columns * rows];
        foreach (var box in boxes)
        {
            if (box.IsEmpty)
                continue;
            for (var y = box.Y0 / cell; y <= (box.Y1 - 1) / cell; y++)
                covered.AsSpan(y * columns + box.X0 / cell, (box.X1 - 1) / cell - box.X0 / cell + 1).Fill(true);
        }
        var areas = new List<PixelBox>();
        var (above, below) = (new List<int>(), new List<int>());
        for (var y = 0; y < rows; y++)
        {
            var row = covered.AsSpan(y * columns, columns);
            var (top, bottom) = (y * cell, Math.Min(whole.Y1, (y + 1) * cell));
            below.Clear();
            for (var x = 0; x < columns; )
            {
                if (!row[x])
                {
                    x++;
                    continue;
                }
                var end = x;
                while (end < columns && row[end])
                    end++;
                var (left, right) = (x * cell, Math.Min(whole.X1, end * cell));
                var stacked = above.FindIndex(i => areas[i].X0 == left && areas[i].X1 == right);
                if (stacked >= 0)
                {
                    var index = above[stacked];
                    areas[index] = areas[index] with { Y1 = bottom };
                    below.Add(index);
                }
                else
                {
                    below.Add(areas.Count);
                    areas.Add(new(left, top, right, bottom));
                }
                x = end;
            }
            (above, below) = (below, above);
        }
        return areas;
    }

    /// <summary>Joins areas that overlap or nearly touch, and then the closest ones until few are left.</summary>
    private static void Join(List<PixelBox> areas)
    {
        for (var joined = true; joined; )
        {
            joined = false;
            for (var a = 0; a < areas.Count && !joined; a++)
            for (var b = a + 1; b < areas.Count && !joined; b++)
            {
                if (!areas[a].Inflate(JoinGap / 2).Overlaps(areas[b].Inflate(JoinGap / 2)))
                    continue;
                areas[a] = areas[a].Union(areas[b]);
                areas.RemoveAt(b);
                joined = true;
            }
        }
        while (areas.Count > MostAreas)
        {
            var (bestA, bestB, bestGrowth) = (0, 1, long.MaxValue);
            for (var a = 0; a < areas.Count; a++)
            for (var b = a + 1; b < areas.Count; b++)
            {
                var growth = (long)areas[a].Union(areas[b]).Area - areas[a].Area - areas[b].Area;
                if (growth < bestGrowth)
                    (bestA, bestB, bestGrowth) = (a, b, growth);
            }
            areas[bestA] = areas[bestA].Union(areas[bestB]);
            areas.RemoveAt(bestB);
            // A union may now overlap a third area, which would then be drawn twice.
            Join(areas);
        }
    }

    /// <summary>The box of the vertices of each bone, in the mesh's own space, as the shader places them.</summary>
    /// <summary>The most parts of a mesh that are marked one by one; a mesh of more changes in its whole box.</summary>
    private const int MostParts = 16;

    private static readonly ConditionalWeakTable<Mesh, (Vector3 Min, Vector3 Max)[]?> partBoxes = [];

    /// <summary>
    /// The boxes of a mesh's parts, each a set of triangles that shares no vertex with the rest; null where the mesh is
    /// one part, or more than <see cref="MostParts"/>.
    /// </summary>
    private static (Vector3 Min, Vector3 Max)[]? PartBoxes(Mesh mesh) =>
        partBoxes.GetValue(
            mesh,
            static mesh =>
            {
                var parent = new int[mesh.Positions.Length];
                for (var i = 0; i < parent.Length; i++)
                    parent[i] = i;
                for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
                {
                    var root = Root(mesh.Indices[i]);
                    parent[Root(mesh.Indices[i + 1])] = root;
                    parent[Root(mesh.Indices[i + 2])] = root;
                }
                var boxes = new Dictionary<int, (Vector3 Min, Vector3 Max)>();
                foreach (var index in mesh.Indices)
                {
                    var (root, at) = (Root(index), mesh.Positions[index]);
                    boxes[root] = boxes.TryGetValue(root, out var box)
                        ? (Vector3.Min(box.Min, at), Vector3.Max(box.Max, at))
                        : (at, at);
                    if (boxes.Count > MostParts)
                        return null;
                }
                return boxes.Count > 1 ? [.. boxes.Values] : null;

                int Root(int i)
                {
                    while (parent[i] != i)
                        i = parent[i] = parent[parent[i]];
                    return i;
                }
            }
        );

    private static (Vector3 Min, Vector3 Max)[] BoneBoxes(Mesh mesh) =>
        boneBoxes.GetValue(
            mesh,
            static mesh =>
            {
                var boxes = new (Vector3 Min, Vector3 Max)[Mesh.MaxBones];
                Array.Fill(boxes, (new Vector3(float.MaxValue), new Vector3(float.MinValue)));
                for (var i = 0; i < mesh.Positions.Length; i++)
                {
                    var bone = i < mesh.BoneIndices.Length ? mesh.BoneIndices[i] : 0;
                    ref var box = ref boxes[bone];
                    box = (Vector3.Min(box.Min, mesh.Positions[i]), Vector3.Max(box.Max, mesh.Positions[i]));
                }
                return boxes;
            }
        );

    /// <summary>
    /// What the screen showed in one frame, kept to be compared with the next: each mesh, and each quad on its own,
    /// since a run of quads can be spread over the whole screen while only one of them moves.
    /// </summary>
    private sealed class Frame
    {
        public readonly List<Seen> Items = [];
        public readonly List<PixelBox> Boxes = [];

        /// <summary>
        /// The nearest depth of each item drawn over the still scenery, tested against it; the rest have none.
        /// </summary>
        public readonly List<float> Nearest = [];

        public readonly List<int> PassStarts = [];
        public readonly List<PixelBox> ItemBoxes = [];
        public readonly List<int> ItemPassStarts = [];
        public readonly List<View> Views = [];
        public readonly List<StillScenery.Pose> Poses = [];
        public readonly List<Matrix4x4> PassToPixels = [];
        public readonly List<PixelBox> PassAreas = [];
        public Matrix4x4[] Matrices = [];
        public Vertex[] Vertices = [];
        public int MatrixCount;
        public int VertexCount;
        public Surface? Surface;
        public Surface? Scene;
        public (int Pass, StillDepths Depths)? Behind;

        public void Take(
            DrawList list,
            ReadOnlySpan<CameraPass> passes,
            Surface surface,
            (int Pass, StillDepths Depths)? behind,
            (int Pass, int Item)? layer
        )
        {
            (Surface, MatrixCount, VertexCount, Behind) = (surface, list.Matrices.Length, list.Vertices.Length, behind);
            Keep(ref Matrices, list.Matrices);
            Keep(ref Vertices, list.Vertices);
            Items.Clear();
            Boxes.Clear();
            Nearest.Clear();
            PassStarts.Clear();
            ItemBoxes.Clear();
            ItemPassStarts.Clear();
            Views.Clear();
            Poses.Clear();
            PassToPixels.Clear();
            PassAreas.Clear();
            for (var index = 0; index < passes.Length; index++)
            {
                var pass = passes[index];
                // Until the interface comes between, what is drawn is tested against the kept scenery's depth.
                var testsDepth = behind?.Pass == index;
                PassStarts.Add(Items.Count);
                ItemPassStarts.Add(ItemBoxes.Count);
                Views.Add(View.Of(pass, surface));
                Poses.Add(StillScenery.Pose.Of(pass));
                var toPixels = ToPixels(pass, surface);
                var area = GlRenderer.AreaOf(pass, surface);
                var whole = new PixelBox(area.X, area.Y, area.X + area.Width, area.Y + area.Height);
                PassToPixels.Add(toPixels);
                PassAreas.Add(whole);
                for (var i = 0; i < pass.Items.Length; i++)
                {
                    var item = pass.Items[i];
                    var inInterface =
                        layer is { } split && (index > split.Pass || index == split.Pass && i > split.Item);
                    float nearest;
                    if (item.Mesh is not null)
                    {
                        Items.Add(Seen.Of(list, item, inInterface));
                        Boxes.Add(BoxOf(list, item, toPixels, whole, out nearest));
                        Nearest.Add(testsDepth ? nearest : float.NaN);
                        ItemBoxes.Add(Boxes[^1]);
                        continue;
                    }
                    testsDepth &= item.Style.InWorld;
                    var all = default(PixelBox);
                    for (var corner = item.First; corner + Corners <= item.First + item.Count; corner += Corners)
                    {
                        var quad = item with { First = corner, Count = Corners };
                        Items.Add(Seen.Of(list, quad, inInterface));
                        Boxes.Add(BoxOf(list, quad, toPixels, whole, out nearest));
                        Nearest.Add(testsDepth ? nearest : float.NaN);
                        all = all.Union(Boxes[^1]);
                    }
                    ItemBoxes.Add(all);
                }
            }
            PassStarts.Add(Items.Count);
        }

        public bool SameViews(Frame other) =>
            Surface is not null
            && Surface == other.Surface
            && Scene == other.Scene
            && Views.SequenceEqual(other.Views)
            && Poses.Zip(other.Poses).All(pair => pair.First.IsCloseTo(pair.Second));

        /// <summary>
        /// Whether an item of this frame draws the same pixels as one of another frame. Corners and matrices are
        /// compared bit for bit, as they are hashed: a vertex has no equality of its own, and the general one of a
        /// structure looks at each field in turn, which costs more than the rest of the comparison.
        /// </summary>
        public bool Same(int i, Frame other, int j)
        {
            var (a, b) = (Items[i], other.Items[j]);
            if (a != b with { First = a.First })
                return false;
            return a.Mesh is null
                ? Bits(Vertices.AsSpan(a.First, a.Count)).SequenceEqual(Bits(other.Vertices.AsSpan(b.First, b.Count)))
                : Bits(Matrices.AsSpan(a.First, a.Count)).SequenceEqual(Bits(other.Matrices.AsSpan(b.First, b.Count)));
        }

        private static ReadOnlySpan<byte> Bits<T>(ReadOnlySpan<T> values)
            where T : struct => MemoryMarshal.AsBytes(values);

        private static void Keep<T>(ref T[] kept, ReadOnlySpan<T> values)
        {
            if (kept.Length < values.Length)
                kept = new T[Math.Max(values.Length, 2 * kept.Length)];
            values.CopyTo(kept);
        }

        /// <summary>From a point in the world to the surface's pixels, before the division by w.</summary>
        private static Matrix4x4 ToPixels(CameraPass pass, Surface surface)
        {
            var area = GlRenderer.AreaOf(pass, surface);
            var (halfWidth, halfHeight) = (area.Width / 2f, area.Height / 2f);
            var toArea = new Matrix4x4(
                halfWidth,
                0,
                0,
                0,
                0,
                halfHeight,
                0,
                0,
                0,
                0,
                1,
                0,
                area.X + halfWidth,
                area.Y + halfHeight,
                0,
                1
            );
            return GlRenderer.ClipSpace(pass) * toArea;
        }

        /// <param name="nearest">The nearest depth of what the item draws, as the driver keeps depth, 0 to 1.</param>
        private static PixelBox BoxOf(
            DrawList list,
            in DrawItem item,
            in Matrix4x4 toPixels,
            PixelBox whole,
            out float nearest
        )
        {
            nearest = 0;
            var bounds = new Bounds(toPixels);
            var margin = 0;
            if (item is { Mesh: { } mesh, Material: { } material })
            {
                var world = list.Matrices.Slice(item.First, item.Count);
                if (mesh.Positions.Length <= MostVerticesToPlace)
                {
                    if (!bounds.AddVertices(mesh, world))
                        return whole;
                }
                else if (world.Length == 1)
                    bounds.AddBox(mesh.Extent, world[0]);
                else
                {
                    var boxes = BoneBoxes(mesh);
                    for (var bone = 0; bone < boxes.Length; bone++)
                    {
                        if (boxes[bone].Min.X > boxes[bone].Max.X)
                            continue;
                        // A vertex on a bone that was not given has no place that can be foreseen.
                        if (bone >= world.Length)
                            return whole;
                        bounds.AddBox(boxes[bone], world[bone]);
                    }
                }
                margin = (int)MathF.Ceiling(material.Outline * OutlineShare * whole.Height);
            }
            else
                foreach (var corner in list.Vertices.Slice(item.First, item.Count))
                    bounds.Add(corner.Position);
            if (bounds.IsEverywhere)
                return whole;
            nearest = bounds.Nearest;
            return bounds.Box(margin).Intersect(whole);
        }
    }

    /// <summary>
    /// What an item draws with, but for where its matrices or corners are kept, and whether it is drawn into the
    /// interface's own picture.
    /// </summary>
    private readonly record struct Seen(
        Mesh? Mesh,
        Material? Material,
        StillScenery.Look Look,
        Blend Blend,
        QuadStyle Style,
        int TextureVersion,
        int First,
        int Count,
        int Hash,
        bool CanMatch,
        bool InInterface
    )
    {
        public static Seen Of(DrawList list, in DrawItem item, bool inInterface)
        {
            var hash = new HashCode();
            if (item is { Mesh: { } mesh, Material: { } material })
            {
                var world = list.Matrices.Slice(item.First, item.Count);
                hash.Add(mesh);
                hash.AddBytes(MemoryMarshal.AsBytes(world));
                // A sliding texture or a picture drawn this frame changes without its item changing.
                var canMatch = material.Scroll == Vector2.Zero && material.Texture is not { IsTarget: true };
                return new(
                    mesh,
                    material,
                    StillScenery.Look.Of(material),
                    material.Blend,
                    default,
                    0,
                    item.First,
                    item.Count,
                    hash.ToHashCode(),
                    canMatch,
                    inInterface
                );
            }
            var style = item.Style;
            hash.Add(style);
            hash.AddBytes(MemoryMarshal.AsBytes(list.Vertices.Slice(item.First, item.Count)));
            return new(
                null,
                null,
                default,
                default,
                style,
                style.Texture?.Version ?? 0,
                item.First,
                item.Count,
                hash.ToHashCode(),
                style.Texture is not { IsTarget: true },
                inInterface
            );
        }
    }

    /// <summary>
    /// Everything about a view that changes all that it shows: what the still scenery keys its views by, and whether
    /// its picture is worked over. Its camera's place is left to <see cref="StillScenery.Pose"/>.
    /// </summary>
    private readonly record struct View(StillScenery.ViewKey Key, bool HasAfterEffect)
    {
        public static View Of(CameraPass pass, Surface surface) =>
            new(StillScenery.ViewKey.Of(pass, surface), pass.Camera.HasAfterEffect);
    }

    /// <summary>The smallest box of pixels around points in the world, unless one lies behind the eye.</summary>
    private struct Bounds(Matrix4x4 toPixels)
    {
        private Vector2 min = new(float.MaxValue);
        private Vector2 max = new(float.MinValue);

        public bool IsEverywhere { get; private set; }

        /// <summary>
        /// The nearest depth of the points, as the driver keeps it. A triangle's depth runs straight between its
        /// corners on the screen, and a box's nearest point is one of its corners, so no part of the item lies nearer.
        /// </summary>
        public float Nearest { get; private set; } = float.MaxValue;

        public void Add(Vector3 point)
        {
            var place = Vector4.Transform(new Vector4(point, 1), toPixels);
            if (place.W <= 1e-4f)
            {
                IsEverywhere = true;
                return;
            }
            var pixel = new Vector2(place.X, place.Y) / place.W;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            Nearest = MathF.Min(Nearest, DepthOf(place));
        }

        // From the driver's -1 to 1 to what its depth buffer holds.
        private static float DepthOf(Vector4 place) => (place.Z / place.W + 1) / 2;

        /// <summary>Adds every vertex where the shader puts it, or returns false if one has no bone to follow.</summary>
        public bool AddVertices(Mesh mesh, ReadOnlySpan<Matrix4x4> world)
        {
            Span<Matrix4x4> toScreen = stackalloc Matrix4x4[world.Length];
            for (var bone = 0; bone < world.Length; bone++)
                toScreen[bone] = world[bone] * toPixels;
            var (positions, bones) = (mesh.Positions, mesh.BoneIndices);
            for (var i = 0; i < positions.Length; i++)
            {
                var bone = world.Length == 1 || i >= bones.Length ? 0 : bones[i];
                if (bone >= world.Length)
                    return false;
                var place = Vector4.Transform(new Vector4(positions[i], 1), toScreen[bone]);
                if (place.W <= 1e-4f)
                {
                    IsEverywhere = true;
                    return true;
                }
                var pixel = new Vector2(place.X, place.Y) / place.W;
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
                Nearest = MathF.Min(Nearest, DepthOf(place));
            }
            return true;
        }

        public void AddBox((Vector3 Min, Vector3 Max) box, in Matrix4x4 world)
        {
            for (var corner = 0; corner < 8; corner++)
                Add(
                    Vector3.Transform(
                        new Vector3(
                            (corner & 1) == 0 ? box.Min.X : box.Max.X,
                            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                            (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                        ),
                        world
                    )
                );
        }

        public readonly PixelBox Box(int margin) =>
            min.X > max.X
                ? default
                : new(
                    (int)MathF.Floor(min.X) - margin,
                    (int)MathF.Floor(min.Y) - margin,
                    (int)MathF.Ceiling(max.X) + 1 + margin,
                    (int)MathF.Ceiling(max.Y) + 1 + margin
                );
    }
}
