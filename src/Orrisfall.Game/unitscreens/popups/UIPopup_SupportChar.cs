namespace Orrisfall.Game;

/// <summary>The frame for choosing a support unit. No quest offers one, so nothing opens it.</summary>
[Popup(PopupType.SupportChar)]
public sealed class UIPopup_SupportChar : DialogPopup
{
    /// <summary>Shows nothing of the unit.</summary>
    public void Set(UnitData unit) { }

    protected override Node Layout() => Kit.Dialog("title_support_unit", out btnClose);
}
