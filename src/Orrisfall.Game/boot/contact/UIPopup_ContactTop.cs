/*
 * Builds one row per way to support in Layout, then wires the buttons in Bind, which needs the
 * fields that Layout fills.
 */
namespace Orrisfall.Game;

/// <summary>The two ways to support: the notice board and the support site.</summary>
[Popup(PopupType.ContactTop)]
public sealed class UIPopup_ContactTop : DialogPopup
{
    private Button btnNotice = null!;
    private Button btnQA = null!;

    protected override void Bind()
    {
        btnQA.Clicked = () => Runtime.Host.OpenUrl(BuildSettings.SupportUrl);
        // Closes this popup after opening the community home, whereas the support button leaves it
        // open behind the site.
        btnNotice.Clicked = () =>
        {
            Phone.Community.ShowWidget();
            Phone.Community.OpenHome();
            ClosePopup();
        };
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_contact",
            out btnClose,
            Way(out btnNotice, Icon.Notice, "label_contact_top_notice", "label_goto_notice"),
            Way(out btnQA, Icon.Help, "label_contact_top_qa", "label_goto_qa")
        );

    /// <summary>
    /// Hands the button out while building its row, so one helper can fill either field.
    /// </summary>
    private static Node Way(out Button button, Icon icon, string descriptionKey, string buttonKey) =>
        Kit.ListRow(
            Kit.Image(icon, 56),
            Kit.Text(descriptionKey, TextStyle.Note).Left().Grow(),
            Kit.SmallButton(out button, buttonKey).Width(180)
        );
}
