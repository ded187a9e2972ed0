namespace Orrisfall.Game;

/// <summary>A general tip on how to play.</summary>
[Popup(PopupType.Tip)]
public sealed class UIPopup_Tip : DialogPopup
{
    /// <summary>The pages of a tip shown one at a time; this tip is a single page and has none.</summary>
    public SceneObject[] goTip { get; } = [];

    /// <summary>The tip shows as laid out, with nothing to fill in.</summary>
    public void Set() { }

    protected override Node Layout() =>
        Kit.Dialog("title_general_tip", out btnClose, Kit.Text("msg_general_tip", TextStyle.Body).MinHeight(110));
}
