namespace Orrisfall.Game;

/// <summary>
/// A list of any length made of only as many pooled rows as its view needs. Rows that scroll out at one end come back
/// at the other, and the owner's callback fills them with their new entry.
/// </summary>
public sealed partial class UIRecycleScrollView : Component
{
    private const string RowName = "item";

    /// <summary>The lines of rows kept before the first visible one.</summary>
    private const int TrailingLines = 2;

    /// <summary>The live rows, from the lowest index up.</summary>
    private readonly List<UIRecycleScrollItem> mItems = [];
    private Action<SceneObject, int>? fill;
    private string m_assetpath = "";
    private string mFormat = "d1";
    private int m_margin = 5;
    private bool mInit;
    private Vector2 fittedView;

    private const string NoGrid = "Need UIRecycleGrid !! ";

    public ScrollView scrollview => field ??= Object.Require<ScrollView>();

    /// <summary>The grid under the list. A list made without one has said so, and cannot be used.</summary>
    public UIRecycleGrid grid => field ??= FindGrid() ?? throw new InvalidOperationException(NoGrid);
    public Panel panel => scrollview.Panel;

    /// <summary>When the list's bar shows.</summary>
    public ShowCondition showScrollBars
    {
        get => scrollview.ShowScrollBars;
        set => scrollview.ShowScrollBars = value;
    }

    /// <summary>Shown while the list is set up with no entries.</summary>
    public Label? EmptyNotice { get; set; }

    public IReadOnlyList<UIRecycleScrollItem> Rows => mItems;
    public int Count => mItems.Count;
    public int MaxItemCount { get; private set; }
    public bool isRecycle { get; private set; } = true;
    public bool canMoveVertically => !scrollview.IsHorizontal;
    public bool canMoveHorizontally => scrollview.IsHorizontal;

    private int PerLine => Math.Max(1, grid.maxPerLine);
    private int Lines => grid.maxPerLine == 0 ? 1 : (MaxItemCount + PerLine - 1) / PerLine;
    private float Pitch => canMoveHorizontally ? grid.cellWidth : grid.cellHeight;
    private int RowsNeeded =>
        isRecycle ? Math.Min(MaxItemCount, (m_margin + (int)(scrollview.ViewLength / Pitch)) * PerLine) : MaxItemCount;

    /// <summary>Sets the list up, at its start, for <paramref name="size"/> entries shown by rows of a template.</summary>
    public void Init(string path, int size, Action<SceneObject, int>? eve, bool isRecycle = true)
    {
        Destory();
        (m_assetpath, fill, this.isRecycle, mInit) = (path, eve, isRecycle, true);
        SetSize(size);
        scrollview.ResetPosition();
        grid.positionOffset = 0;
        FitView();
        ResetArrows();
    }

    /// <summary>The same, handing the callback the row's component.</summary>
    public void Init<TRow>(string path, int size, Action<TRow, int> eve, bool isRecycle = true)
        where TRow : class => Init(path, size, (row, index) => eve(row.Require<TRow>(), index), isRecycle);

    /// <summary>Changes the number of entries, keeping the position as far as it can, and fills every row again.</summary>
    public void Resize(int size)
    {
        if (!mInit)
            return;
        SetSize(size);
        scrollview.JumpTo(scrollview.Distance);
        Recycle();
        foreach (var row in mItems)
        {
            row.Object.Name = NameOf(row.scrollitem_Index);
            row.SetActive(row.scrollitem_Index < size);
        }
        RefreshItems();
        FitView();
    }

    public void RefreshItems()
    {
        foreach (var row in mItems.ToArray())
            row.Refresh();
    }

    /// <summary>Returns every row to the pool.</summary>
    public void Destory()
    {
        mItems.ForEach(Release);
        mItems.Clear();
        MaxItemCount = 0;
        scrollview.ContentLength = 0;
        EmptyNotice?.SetActive(false);
    }

    /// <summary>Sets the number of spare lines, from the next <c>Init</c> on.</summary>
    public void SetMargin(int margin) => m_margin = margin;

    protected override void OnCreate()
    {
        if (FindGrid() is null)
            Log.Error(NoGrid);
    }

    protected override void OnLateUpdate()
    {
        RiseOverPopup();
        if (Count == 0)
            return;
        if (fittedView != panel.Region.Size)
            FitView();
        Recycle();
        FollowWithArrows();
        RememberBar();
    }

    /// <summary>
    /// In a popup the rows draw on the list's own panel, one step above the popup's, so that they stay over its frame
    /// however the popup is stacked. A list inside another list's rows draws with that list.
    /// </summary>
    private void RiseOverPopup()
    {
        if (
            Object.Parent?.GetInParents<UIRecycleScrollView>() is not null
            || Object.GetInParents<UIPopup>() is not { } popup
        )
            return;
        panel.StaysInline = false;
        panel.Depth = popup.Panel.Depth + 1;
    }

    private void SetSize(int size)
    {
        MaxItemCount = size;
        mFormat = "d" + size.ToString().Length;
        scrollview.ContentLength =
            size == 0 ? 0 : Lines * Pitch + 2 * (canMoveHorizontally ? panel.Softness.X : panel.Softness.Y);
        EmptyNotice?.SetActive(size == 0);
    }

    /// <summary>Takes the rows that the view's present size calls for, and lays them out.</summary>
    private void FitView()
    {
        fittedView = panel.Region.Size;
        grid.FitAcross(fittedView);
        grid.Get<UIRecycleGridAnchor>()?.Apply();
        while (Count < RowsNeeded)
        {
            var index = grid.positionOffset * PerLine + Count;
            var row = UIPool.Instance.GetSceneObject(m_assetpath, grid.Object).GetOrAdd<UIRecycleScrollItem>();
            mItems.Add(row);
            grid.Stretch(row.Object);
            row.Init(this, index, NameOf(index), fill);
            if (index >= MaxItemCount)
                row.SetActive(false);
        }
        grid.Reposition();
    }

    private void Release(UIRecycleScrollItem row)
    {
        if (!row.IsAlive())
            return;
        row.Release();
        UIRecycleGrid.Unstretch(row.Object);
        UIPool.Instance.Return(m_assetpath, row.Object);
    }

    /// <summary>
    /// Moves the rows that have fallen behind to the other end, one row at a time. Rows that a shrunk list no longer
    /// needs go round with the others, hidden past its end.
    /// </summary>
    private void Recycle()
    {
        if (!isRecycle || Count == 0)
            return;
        // The rows may go one line past the last entry; a grid without a line limit goes no further than its rows.
        var spare = MaxItemCount - Math.Min(Count, RowsNeeded);
        var lastStart = grid.maxPerLine == 0 ? spare : spare / PerLine + 1;
        var first = Math.Clamp((int)(scrollview.Distance / Pitch) - TrailingLines, 0, lastStart);
        if (first == grid.positionOffset)
            return;

        var moves = Math.Abs(first - grid.positionOffset) * PerLine;
        for (var move = 0; move < moves; move++)
        {
            if (first > grid.positionOffset)
                MoveFrontToBack();
            else
                MoveBackToFront();
        }
        grid.positionOffset = first;
        grid.Reposition();
    }

    private void MoveFrontToBack()
    {
        var row = mItems[0];
        var index = mItems[^1].scrollitem_Index + 1;
        row.Object.Name = NameOf(index);
        row.scrollitem_Index = index;
        row.SetActive(index < MaxItemCount);
        mItems.RemoveAt(0);
        mItems.Add(row);
    }

    /// <summary>Brings the last row to the front with the entry before the first, when there is one.</summary>
    private void MoveBackToFront()
    {
        var index = mItems[0].scrollitem_Index - 1;
        if (index < 0)
            return;
        var row = mItems[^1];
        row.SetActive(true);
        row.scrollitem_Index = index;
        row.Object.Name = NameOf(index);
        mItems.RemoveAt(Count - 1);
        mItems.Insert(0, row);
    }

    private string NameOf(int index) => RowName + index.ToString(mFormat);

    private UIRecycleGrid? FindGrid() => Object.GetInChildren<UIRecycleGrid>(includeInactive: true);
}
