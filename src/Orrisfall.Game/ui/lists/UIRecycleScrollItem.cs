namespace Orrisfall.Game;

/// <summary>One row of a <see cref="UIRecycleScrollView"/>, and the base of the game's row classes.</summary>
public class UIRecycleScrollItem : View
{
    private int mIndex;
    private UIRecycleScrollView? mScrollView;
    private Action<SceneObject, int>? _EventIndexChanged;

    /// <summary>The entry that it shows. Changing it has the list's owner fill the row.</summary>
    public int scrollitem_Index
    {
        get => mIndex;
        set
        {
            if (mScrollView is null || value == mIndex)
                return;
            mIndex = value;
            Refresh();
        }
    }

    public void Init(UIRecycleScrollView list, int index, string itemname, Action<SceneObject, int>? eve)
    {
        (mScrollView, mIndex, Object.Name) = (list, index, itemname);
        OnCreateUIResources();
        _EventIndexChanged = eve;
        Refresh();
    }

    public void Refresh()
    {
        if (mIndex >= 0 && mIndex < mScrollView?.MaxItemCount)
            _EventIndexChanged?.Invoke(Object, mIndex);
    }

    public void Release() => OnReleaseUIResources();

    protected override Node Layout() => Kit.Stack();

    /// <summary>Runs when a list takes the row: the time to take pooled icons.</summary>
    protected virtual void OnCreateUIResources() { }

    /// <summary>Runs when the list lets the row go: the time to return them.</summary>
    protected virtual void OnReleaseUIResources() { }
}
