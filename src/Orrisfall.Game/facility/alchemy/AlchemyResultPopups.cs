/*
 * Shows the dialog that tells how many stones alchemy paid. The base class builds one layout, and
 * the Set of each subclass picks the text keys, formats the count and hands both to Show. Both
 * buttons are wired only to close the popup, so nothing is claimed from here.
 */
namespace Orrisfall.Game;

/// <summary>Tells how many stones alchemy has just paid.</summary>
public abstract class AlchemyResultPopup : UIPopup
{
    private Label labelTitle = null!,
        labelSubTitle = null!,
        labelContents = null!;
    private Button btnClose = null!,
        btnOK = null!;

    protected void Show(string titleKey, string contents, string? subTitleKey = null)
    {
        labelTitle.Key = titleKey;
        labelSubTitle.Key = subTitleKey;
        // Switched both ways, so that a popup shown again with a subtitle gets its line back.
        labelSubTitle.SetActive(subTitleKey != null);
        labelContents.Text = contents;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Stack(Kit.Rays(280).At(0, 0), Kit.Image(Icon.Stone, 130).At(0, 0).PopIn()).Height(190),
            Kit.Text(out labelSubTitle, TextStyle.Heading),
            Kit.Text(out labelContents, TextStyle.Body),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    protected override void OnCreate()
    {
        SetCloseButtonEvent(btnClose);
        SetCloseButtonEvent(btnOK);
        btnOK.SoundOK();
        btnClose.SoundCancel();
    }
}

[Popup(PopupType.AlchemyDailyGet)]
public sealed class UIPopup_AlchemyDailyGet : AlchemyResultPopup
{
    /// <summary>
    /// Takes the place of a mine number: 3 makes Set write "1, 2", while 1 or 2 is written as it
    /// is. The daily pane also compares against it to tell a joint collection from a single one.
    /// </summary>
    public const int BothMines = 3;

    public void Set(int mineNumber, int count) =>
        Show(
            "word_coin_collect",
            SystemString.Format("msg_coin_collect_result", mineNumber == BothMines ? "1, 2" : $"{mineNumber}", count)
        );
}

[Popup(PopupType.AlchemyDarkMatterResult)]
public sealed class UIPopup_AlchemyDarkMatterResult : AlchemyResultPopup
{
    public void Set(int stones) =>
        Show("word_darkmatter_result", SystemString.Format("msg_flask_coin_frequency", stones));
}

[Popup(PopupType.AlchemySuperResult)]
public sealed class UIPopup_AlchemySuperResult : AlchemyResultPopup
{
    public void Set(int stones) =>
        Show(
            "word_alchemy_super_cash_result",
            SystemString.Format("msg_coin_frequency", SB.NumberStr(stones)),
            "msg_alchemy_super_cash_success"
        );
}
