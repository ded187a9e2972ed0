namespace Orrisfall.Game;

/// <summary>Lists the contents that a level-up has opened.</summary>
[Popup(PopupType.UnlockContents)]
public sealed class UIPopup_UnlockContents : UIPopup
{
    private Button btnClose = null!;
    private Label labelContents = null!;
    private ScrollView scrollView = null!;
    private UIRecycleScrollArrow arrows = null!;

    public void Set(string mUnlockContents) => labelContents.Text = mUnlockContents;

    public void EventClose() => ClosePopup();

    protected override Node Layout() =>
        Kit.Dialog(
            "lebel_new_open_contents",
            out btnClose,
            Kit.Stack(Kit.Glow(150, Theme.Amber).At(0, 0), Kit.Image(Icon.Unlock, 96).At(0, 0)).Height(104),
            Kit.Well(
                Kit.Scroll(out scrollView, Kit.Text(out labelContents, TextStyle.Body))
                    .WithArrows()
                    .Out(out arrows)
                    .Height(240)
            )
        );

    protected override void OnCreate()
    {
        SetCloseButtonEvent(btnClose);
        btnClose.SoundCancel();
    }

    protected override void OnLateUpdate() => UpdateScrollViewArrow(true);

    /// <summary>
    /// Follows the view from its start to its end. A view whose text fits keeps its arrows hidden, as every scroll
    /// view's arrows do once they were set up with nothing to scroll.
    /// </summary>
    public void UpdateScrollViewArrow(bool isUpdate)
    {
        if (!isUpdate)
            return;
        arrows.SetScrollPos(
            scrollView.MaxDistance <= 0 ? UIRecycleScrollArrow.TYPE.None
            : scrollView.Distance <= 0 ? UIRecycleScrollArrow.TYPE.Begin
            : scrollView.Distance >= scrollView.MaxDistance ? UIRecycleScrollArrow.TYPE.End
            : UIRecycleScrollArrow.TYPE.Center
        );
    }
}
