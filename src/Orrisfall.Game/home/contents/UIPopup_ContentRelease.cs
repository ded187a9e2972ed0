namespace Orrisfall.Game;

/// <summary>The banner that announces one opened content. Whoever opens it closes it.</summary>
[Popup(PopupType.ContentRelease)]
public sealed class UIPopup_ContentRelease : UIPopup
{
    private SceneObject goBackground = null!;
    private SceneObject goCover = null!;
    private Label labelContent = null!;

    public void Set(string contentText)
    {
        goBackground.SetActive(true);
        labelContent.Text = SystemString.Format("label_unlock_text", contentText).Replace(@"\n", "\n");
    }

    /// <summary>Shows nothing and only keeps touches away, while a screen plays an opening of its own.</summary>
    public void Set() => goBackground.SetActive(false);

    /// <summary>Lets a tap close it, for an opener that will not.</summary>
    public void LeaveToPlayer() => Touchable.Of(goCover).Clicked = _ => ClosePopup();

    public override void OnEnter() => Touchable.Of(goCover).Clicked = null;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Stack().Fill().Blocking().Out(out goCover),
            Kit.Stack(
                    Kit.Solid(Theme.Dim.WithAlpha(0.45f)).Fill().FadeIn(),
                    AnnouncementKit
                        .Ribbon(Icon.Unlock, Kit.Text(out labelContent, TextStyle.Title with { Wraps = true }))
                        .At(0, 40)
                )
                .Fill()
                .Out(out goBackground)
        );
}
