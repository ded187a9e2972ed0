namespace Orrisfall.Game;

/// <summary>Covers a button, and takes its taps, until the player's level opens the content behind it.</summary>
internal sealed class ContentLock
{
    private readonly SceneObject goLock;
    private readonly Label labelLock;

    public ContentLock() =>
        Cover = Kit.Cover(
                out goLock,
                Kit.Row(Kit.Image(Icon.Lock, 30), Kit.Text(out labelLock, TextStyle.Overlay)).Gap(4)
            )
            .Tint(Theme.Night.WithAlpha(0.93f))
            .Tappable(out _);

    public Node Cover { get; }

    public void ShowFor(ContentType content)
    {
        var openingLevel = ContentsDataProcess.Instance.CheckLockContent(content);
        goLock.SetActive(openingLevel != 0);
        labelLock.Text = SystemString.Format("label_menu_unlock", openingLevel);
    }
}
