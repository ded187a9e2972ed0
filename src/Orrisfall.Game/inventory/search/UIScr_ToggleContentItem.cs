namespace Orrisfall.Game;

/// <summary>One choice of a search or sort popup: the value that it stands for, and its translated label.</summary>
public sealed record cToggleContentData(int m_nIndex, string m_strLabel);

/// <summary>A row of a search or sort popup. The popup owns the selection; the row shows it and reports taps.</summary>
[Template(Path)]
public sealed class UIScr_ToggleContentItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_ToggleContentItem";

    private Label m_label = null!;
    private Toggle m_toggle = null!;
    private int groupNumber;
    private bool isStarted;

    /// <summary>A row that is new comes up on when it is the first of its list; its popup then sets it as it chooses.</summary>
    public void Set(cToggleContentData data, int index, Action<int>? callback)
    {
        if (!isStarted)
            (isStarted, m_toggle.Value) = (true, index == 0);
        m_label.Text = data.m_strLabel;
        m_toggle.SetEventOnClick(() => callback?.Invoke(data.m_nIndex));
        m_toggle.SoundTab();
    }

    /// <summary>Of the rows of a list that share a number other than 0, only one is on.</summary>
    public void setToggleGroup(int group)
    {
        var peer = Object
            .Parent?.GetAllInChildren<UIScr_ToggleContentItem>()
            .FirstOrDefault(row => row.groupNumber == group);
        (groupNumber, m_toggle.Group) = (group, group == 0 ? null : peer?.m_toggle.Group ?? new());
    }

    public void setSelect(bool on) => m_toggle.Value = on;

    protected override void OnReleaseUIResources()
    {
        setSelect(false);
        setToggleGroup(0);
    }

    protected override Node Layout() => Kit.Tab(out m_toggle, out m_label);
}
