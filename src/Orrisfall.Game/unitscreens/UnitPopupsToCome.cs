/*
 * Ties four unit popups to their PopupType values by attribute; each lays out an overlay without
 * children passed through NotBuilt.Yet, and Set, where a popup has one, only calls NotBuilt.Yet
 * and keeps nothing of its arguments.
 */
namespace Orrisfall.Game;

[Popup(PopupType.GradeUp)]
public sealed class UIPopup_GradeUp : UIPopup
{
    public void Set(UnitData data, int eventType) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}

[Popup(PopupType.ClassUp)]
public sealed class UIPopup_CharaClassUp : UIPopup
{
    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}

[Popup(PopupType.CharaSkillInfo)]
public sealed class UIPopup_SkillInfo : UIPopup
{
    public void Set(master_skillRow skill, int level) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}

[Popup(PopupType.CharaDetailStatus)]
public sealed class UIPopup_ChaDetailStatus : UIPopup
{
    public void Set(UnitData unit) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
