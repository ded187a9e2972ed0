namespace Orrisfall.Game;

/// <summary>The frame for choosing a support unit. No quest offers one, so it only says so.</summary>
[Popup(PopupType.SupportChar)]
public sealed class UIPopup_SupportChar : DialogPopup
{
    protected override Node Layout() =>
        Kit.Dialog(
            "title_support_unit",
            out btnClose,
            Kit.Image(Icon.Friends, 96),
            Kit.Text("msg_no_support_unit", TextStyle.Body)
        );
}
