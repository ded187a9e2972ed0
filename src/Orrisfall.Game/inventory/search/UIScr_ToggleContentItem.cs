namespace Orrisfall.Game;

/// <summary>A row of a search or sort popup. It shows whether it is chosen and reports taps; the popup owns the choice.</summary>
[Template(Path)]
public sealed class UIScr_ToggleContentItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_ToggleContentItem";

    private Label m_label = null!;
    private Toggle m_toggle = null!;
    private cToggleContentData? m_cData;
    private Action<int>? m_Action;
    private int toggleGroup;

    public void Set(cToggleContentData data, int index, Action<int>? callback)
    {
        (m_cData, m_Action) = (data, callback);
        m_label.Text = data.m_strLabel;
    }

    /// <summary>With 0 the row switches by itself; of the rows that share another number only one is on.</summary>
    public void setToggleGroup(int group) => toggleGroup = group;

    public void setSelect(bool on) => m_toggle.Value = on;

    protected override Node Layout() => Kit.ListRow(Kit.CheckBox(out m_toggle, out m_label).Grow()).Padding(14, 2);

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        m_toggle.AddEventOnClick(EventToggle);
    }

    protected override void OnReleaseUIResources() => setSelect(false);

    private void EventToggle()
    {
        if (toggleGroup != 0)
        {
            foreach (var row in Object.Parent!.GetAllInChildren<UIScr_ToggleContentItem>().Where(row => row.toggleGroup == toggleGroup))
                row.setSelect(row == this);
        }
        if (m_cData != null)
            m_Action?.Invoke(m_cData.m_nIndex);
    }
}
