/*
 * Wraps the inquiry form in a dialog and, on entry, hands it EventClose as its callback for
 * closing.
 */
namespace Orrisfall.Game;

/// <summary>The window around the inquiry form.</summary>
[Popup(PopupType.ContactForm)]
public sealed class UIPopup_ContactForm : DialogPopup
{
    private UIScr_Contact form = null!;

    public override void OnEnter() => form.Set(EventClose);

    protected override Node Layout() => Kit.Dialog("word_contact", out btnClose, Kit.Part(out form));
}
