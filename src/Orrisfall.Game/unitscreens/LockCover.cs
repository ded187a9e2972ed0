namespace Orrisfall.Game;

/// <summary>Lies over a button that cannot be used yet, takes its touches and says why.</summary>
public sealed class LockCover
{
    private SceneObject goLock = null!;
    private Label labelLock = null!;

    public Node Layout() =>
        Kit.Cover(
                out goLock,
                Kit.Row(Kit.Image(Icon.Lock, 30), Kit.Text(out labelLock, TextStyle.Overlay with { Wraps = true }).MaxWidth(190)).Gap(4)
            )
            .Tint(Theme.Night.WithAlpha(0.97f))
            .Padding(6, 2)
            .Blocking();

    /// <summary>Null takes the cover off.</summary>
    public void Show(string? reason)
    {
        goLock.SetActive(reason != null);
        labelLock.Text = reason ?? "";
    }

    /// <summary>Covers the button until the player's level opens the content.</summary>
    public void ShowFor(ContentType content, string key = "label_menu_unlock_oneline") =>
        Show(ContentsDataProcess.Instance.CheckLockContent(content) is > 0 and var level ? SystemString.Format(key, level) : null);
}
