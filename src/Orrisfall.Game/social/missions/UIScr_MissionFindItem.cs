/*
 * Shows one filter choice as a tab. Set writes the label and reports the choice's own m_nIndex on
 * a press, not the row's position; the selection is set separately through setSelect.
 */
namespace Orrisfall.Game;

/// <summary>One kind of mission in the filter, lit while it is selected.</summary>
[Template(Path)]
public sealed class UIScr_MissionFindItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_MissionFindItem";

    private Toggle toggle = null!;
    private Label label = null!;

    public void Set(cToggleContentData data, Action<int> callback)
    {
        label.Text = data.m_strLabel;
        toggle.SetEventOnClick(() => callback(data.m_nIndex));
        toggle.SoundTab();
    }

    public void setSelect(bool on) => toggle.Value = on;

    protected override Node Layout() => Kit.Tab(out toggle, out label);
}
