namespace Orrisfall.Game;

/// <summary>The notice on withdrawing from a purchase.</summary>
[Popup(PopupType.CoolingOff)]
public sealed class UIPopup_CoolingOff : DialogPopup
{
    private ScrollView scrollview = null!;
    private UIRecycleScrollArrow arrows = null!;
    private float startPosition;

    /// <summary>Starts at the top, with the arrow that points down.</summary>
    public void Set()
    {
        scrollview.Panel.StaysInline = false;
        scrollview.Panel.Depth = Panel.Depth + 1;
        scrollview.ResetPosition();
        arrows.SetScrollPos(UIRecycleScrollArrow.TYPE.Begin);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_cooling_off",
            out btnClose,
            Kit.Well(
                Kit.Scroll(out scrollview, Kit.Text("msg_cooling_off", TextStyle.Body).Left())
                    .MaxHeight(420)
                    .WithArrowsBeyond()
            )
        );

    protected override void Bind()
    {
        arrows = scrollview.Object.Require<UIRecycleScrollArrow>();
        startPosition = scrollview.Distance;
    }

    protected override void OnUpdate()
    {
        // Until the notice is scrolled its arrows stay as set, even for a notice that fits: they sit clear of the text.
        if (scrollview.Distance == startPosition)
            return;
        var offset = scrollview.Distance - startPosition;
        var textLength = scrollview.MaxDistance + scrollview.ViewLength;
        arrows.SetScrollPos(
            offset <= 0 ? UIRecycleScrollArrow.TYPE.Begin
            : scrollview.ViewLength - (textLength - offset) >= 0 ? UIRecycleScrollArrow.TYPE.End
            : UIRecycleScrollArrow.TYPE.Center
        );
    }
}
