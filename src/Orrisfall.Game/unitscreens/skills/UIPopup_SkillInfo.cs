/*
 * Describes a skill in a dialog with two tabs, one for the current level and one for the next.
 * Open shows the popup and hands it the skill, Set keeps skill and level in fields, and a tab
 * click passes those fields to the content part with the state to show, so Set must run before a
 * tab is used.
 */
namespace Orrisfall.Game;

/// <summary>Describes a skill at its level, and at the next.</summary>
[Popup(PopupType.CharaSkillInfo)]
public sealed class UIPopup_SkillInfo : DialogPopup
{
    private Toggle toggleCurrent = null!,
        toggleNext = null!;
    private UIPopup_SkillContent content = null!;
    private master_skillRow m_cSkill = null!;
    private int m_nLv;

    public enum MenuState : byte
    {
        CurLv,
        NextLv,
    }

    public static void Open(master_skillRow skill, int level) =>
        Popups.ShowPopup<UIPopup_SkillInfo>(PopupType.CharaSkillInfo)?.Set(skill, level);

    public void Set(master_skillRow _cSkill, int _nLv)
    {
        (m_cSkill, m_nLv) = (_cSkill, _nLv);
        // At the maximum level there is no next one to describe, so its tab is hidden.
        toggleNext.SetActive(_nLv < Tables.MaxSkillLevel);
        toggleCurrent.Value = true;
        Show(MenuState.CurLv);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_current_effect",
            out btnClose,
            Kit.Tabs(Kit.Tab(out toggleCurrent, "msg_now"), Kit.Tab(out toggleNext, "label_next_step")),
            Kit.Part(out content).MinHeight(250)
        );

    protected override void Bind()
    {
        toggleCurrent.AddEventOnClick(() => Show(MenuState.CurLv));
        toggleNext.AddEventOnClick(() => Show(MenuState.NextLv));
    }

    private void Show(MenuState state) => content.Set(m_cSkill, m_nLv, state);
}
