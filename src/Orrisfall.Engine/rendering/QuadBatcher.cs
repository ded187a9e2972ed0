using System.Runtime.InteropServices;

namespace Orrisfall.Engine;

/// <summary>
/// Joins sorted runs of quads into fewer draw calls without changing the picture. Neighbours of one style always
/// join. In a flat view a run also moves back to an earlier one of its style, past runs that it does not overlap, so
/// that a list of icons and captions costs a few calls instead of a few for each row.
/// </summary>
internal sealed class QuadBatcher(List<Vertex> vertices)
{
    private const int None = -1;

    private readonly List<Run> runs = [];
    private readonly List<(int First, int Last)> batches = [];

    public void Join(List<DrawItem> items, bool isFlat)
    {
        runs.Clear();
        batches.Clear();
        foreach (var item in items)
        {
            var canMove = isFlat && item.Stage == DrawStage.Interface;
            Place(new Run(item, canMove ? BoundsOf(item) : null));
        }
        items.Clear();
        foreach (var (first, last) in batches)
            items.Add(first == last ? runs[first].Item : Gather(first));
    }

    private void Place(Run run)
    {
        var index = runs.Count;
        var batch = FindBatch(run);
        runs.Add(run);
        if (batch == None)
        {
            batches.Add((index, index));
            return;
        }
        CollectionsMarshal.AsSpan(runs)[batches[batch].Last].Next = index;
        batches[batch] = (batches[batch].First, index);
    }

    private int FindBatch(in Run run)
    {
        if (run.Item.Mesh != null)
            return None;
        var placed = CollectionsMarshal.AsSpan(runs);
        for (var batch = batches.Count - 1; batch >= 0; batch--)
        {
            var first = batches[batch].First;
            if (placed[first].Item.Style == run.Item.Style)
                return batch;
            if (run.Bounds is not { } bounds)
                return None;
            for (var member = first; member != None; member = placed[member].Next)
                if (placed[member].Bounds is not { } other || Overlap(bounds, other))
                    return None;
        }
        return None;
    }

    /// <summary>Copies a batch's corners side by side to the end of the buffer.</summary>
    private DrawItem Gather(int first)
    {
        var joined = runs[first].Item with { First = vertices.Count, Count = 0 };
        for (var member = first; member != None; member = runs[member].Next)
        {
            var (item, end) = (runs[member].Item, vertices.Count);
            CollectionsMarshal.SetCount(vertices, end + item.Count);
            var buffer = CollectionsMarshal.AsSpan(vertices);
            buffer.Slice(item.First, item.Count).CopyTo(buffer[end..]);
            joined.Count += item.Count;
        }
        return joined;
    }

    /// <summary>The least x and y, then the greatest.</summary>
    private Vector4 BoundsOf(in DrawItem item)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref var corner in CollectionsMarshal.AsSpan(vertices).Slice(item.First, item.Count))
            (min, max) = (Vector3.MinNative(min, corner.Position), Vector3.MaxNative(max, corner.Position));
        return new(min.X, min.Y, max.X, max.Y);
    }

    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    /// <param name="Bounds">Null for what nothing may move past.</param>
    private record struct Run(DrawItem Item, Vector4? Bounds)
    {
        public int Next { get; set; } = None;
    }
}
