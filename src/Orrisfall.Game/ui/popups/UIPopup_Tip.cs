namespace Orrisfall.Game;

/// <summary>A general tip on how to play.</summary>
[Popup(PopupType.Tip)]
public sealed class UIPopup_Tip : DialogPopup
{
    protected override Node Layout() =>
        Kit.Dialog("title_general_tip", out btnClose, Kit.Text("msg_general_tip", TextStyle.Body).MinHeight(110));
}
