/*
 * Draws one row of the privilege list on the VIP screen, which calls Set with the row's data as
 * the list needs it. The privilege group decides everything: the icon, whether the level label
 * shows, and how the text is made.
 */
namespace Orrisfall.Game;

/// <summary>One privilege of a VIP level, or the heading that stands for its special set.</summary>
[Template(Path)]
public sealed class UIScr_VipBanner : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_VipBanner";

    private UIStateToggle m_toggleIco = null!;
    private Label m_labelVip = null!,
        labelDesc = null!;

    public void Set(master_vip_privilegeRow row)
    {
        m_labelVip.SetActive(row.vip_privilege_group_id == 0);
        m_labelVip.Text = $"VIP {row.vip_id}";
        labelDesc.Text = Describe(row);
        // The group id is used directly as the icon state, so the order of icons in Layout must
        // follow the group ids, with the heading's 0 first.
        m_toggleIco.SetToggleState(row.vip_privilege_group_id);
    }

    protected override Node Layout() =>
        Kit.ListRow(
                Kit.States(out m_toggleIco, 40, Icon.Vip, Icon.ActionPoint, Icon.Gold, Icon.Refresh, Icon.Sweep),
                Kit.Text(out m_labelVip, TextStyle.Accent),
                Kit.Text(out labelDesc).Left().Grow()
            )
            .Padding(14, 4);

    /// <summary>
    /// Fills the placeholder in the group's name: "P times" with privilege_times 3 gives "3 times".
    /// Replace changes each capital P or M in the name, not just one. A count wins over a mission,
    /// and a row with neither uses its own description.
    /// </summary>
    private static string Describe(master_vip_privilegeRow row)
    {
        // Group 0 is the level's heading, which has its own text.
        if (
            row.vip_privilege_group_id == 0
            || Tables.vip_privilege_groupList.GetRow(row.vip_privilege_group_id) is not { } group
        )
            return row.description;
        if (row.privilege_times != 0)
            return group.name.Replace("P", $"{row.privilege_times}");
        if (row.release_mission_id != 0)
            return group.name.Replace(
                "M",
                Tables.missionList.GetRow(row.release_mission_id)?.description ?? $"{row.release_mission_id}"
            );
        return row.description;
    }
}
