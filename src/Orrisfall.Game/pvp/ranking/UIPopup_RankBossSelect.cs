/*
 * Puts up a confirm dialog with a fixed "no record" note in place of a list: Set stores the
 * callback, and Bind wires OK to run it and close, while cancel is left to BindCancel.
 */
namespace Orrisfall.Game;

/// <summary>Asks which union boss to show the ranking of. No boss has a ranking yet.</summary>
[Popup(PopupType.RankBossSelect)]
public sealed class UIPopup_RankBossSelect : DialogPopup
{
    private Action? callback;
    private Button btnOk = null!,
        btnCancel = null!;

    public void Set(Action onOk) => callback = onOk;

    protected override Node Layout() =>
        Kit.Dialog(
            "word_union_boss_select",
            out btnClose,
            Kit.Well(Kit.Image(Icon.Boss, 88), Kit.Text("msg_no_record", TextStyle.Note)).Height(200),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOk, "word_okay"))
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOk.Clicked = () =>
        {
            // Read at the tap, so a Set made after Bind still takes effect.
            callback?.Invoke();
            ClosePopup();
        };
    }
}
