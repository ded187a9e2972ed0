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

    public void ShowFor(ContentType content, string key = "label_menu_unlock") =>
        Show(
            ContentsDataProcess.Instance.CheckLockContent(content) is > 0 and var level
                ? SystemString.Format(key, level)
                : null
        );

    /// <summary>Covers it for a reason of the caller's; null takes the cover off.</summary>
    public void Show(string? reason)
    {
        goLock.SetActive(reason != null);
        labelLock.Text = reason ?? "";
    }
}
