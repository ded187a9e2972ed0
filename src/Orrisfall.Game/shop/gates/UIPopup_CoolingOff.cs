namespace Orrisfall.Game;

/// <summary>The notice on withdrawing from a purchase.</summary>
[Popup(PopupType.CoolingOff)]
public sealed class UIPopup_CoolingOff : DialogPopup
{
    private ScrollView scrollview = null!;

    public void Set() => scrollview.ResetPosition();

    protected override Node Layout() =>
        Kit.Dialog(
            "title_cooling_off",
            out btnClose,
            Kit.Well(
                Kit.Scroll(out scrollview, Kit.Text("msg_cooling_off", TextStyle.Body).Left())
                    .MaxHeight(420)
                    .WithArrows()
            )
        );
}
