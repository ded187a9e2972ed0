namespace Orrisfall.Game;

/// <summary>Places its children in lines of cells, beginning at a line that moves on as a list recycles its rows.</summary>
public sealed class UIRecycleGrid : Component
{
    public enum Arrangement
    {
        /// <summary>Lines run from left to right and stack downwards.</summary>
        Horizontal,

        /// <summary>Lines run from top to bottom and stack to the right.</summary>
        Vertical,
    }

    private const float SpringStrength = 15;

    public Arrangement arrangement;

    /// <summary>0 puts everything in one line.</summary>
    public int maxPerLine = 1;
    public float cellWidth = 200;
    public float cellHeight = 200;
    public bool animateSmoothly;
    public bool sorted = true;
    public bool hideInactive = true;

    /// <summary>When set, lines span the view and each row is stretched over its cell, less this gap.</summary>
    public float? Gap;

    /// <summary>The line of the first child.</summary>
    public int positionOffset { get; set; }

    public void Reposition()
    {
        StopAllRoutines();
        var rows = Object.Children.Where(child => child.IsActive || !hideInactive);
        if (sorted)
            rows = rows.OrderBy(row => row.Name, StringComparer.CurrentCulture);
        foreach (var (slot, row) in rows.Index())
        {
            var target = CellAt(slot).WithZ(row.LocalPosition.Z);
            Stretch(row);
            if (animateSmoothly && IsActiveAndEnabled)
                StartRoutine(Spring(row, target));
            else
                row.LocalPosition = target;
        }
    }

    internal void FitAcross(Vector2 view)
    {
        if (Gap is null || maxPerLine == 0)
            return;
        if (arrangement == Arrangement.Horizontal)
            cellWidth = view.X / maxPerLine;
        else
            cellHeight = view.Y / maxPerLine;
    }

    internal void Stretch(SceneObject row)
    {
        var size = new Vector2(cellWidth, cellHeight) - new Vector2(Gap ?? 0);
        if (
            Gap is not null
            && row.Get<Widget>() is { } widget
            && (widget.Rules.Width, widget.Rules.Height) != (size.X, size.Y)
        )
            widget.Size = size;
    }

    /// <summary>Gives a row its own size back, since the pool may hand it to someone else.</summary>
    internal static void Unstretch(SceneObject row)
    {
        if (row.Get<Widget>() is not { } widget)
            return;
        widget.Rules.Width = widget.Rules.Height = null;
        widget.Invalidate();
    }

    /// <summary>The first layout places the rows at once, even on a grid that glides them later.</summary>
    protected override void OnFirstFrame()
    {
        var smooth = animateSmoothly;
        animateSmoothly = false;
        try
        {
            Reposition();
        }
        finally
        {
            animateSmoothly = smooth;
        }
    }

    private Vector2 CellAt(int slot)
    {
        var (line, along) = maxPerLine > 0 ? Math.DivRem(slot, maxPerLine) : (0, slot);
        line += positionOffset;
        return arrangement == Arrangement.Horizontal
            ? new(cellWidth * along, -cellHeight * line)
            : new(cellWidth * line, -cellHeight * along);
    }

    private static IEnumerator Spring(SceneObject row, Vector3 target)
    {
        while (Vector3.Distance(row.LocalPosition, target) > 0.5f)
        {
            yield return null;
            row.LocalPosition = Vector3.Lerp(
                target,
                row.LocalPosition,
                MathF.Exp(-SpringStrength * Time.UnscaledDelta)
            );
        }
        row.LocalPosition = target;
    }
}
