namespace Orrisfall.Game;

/// <summary>The skip button over the opening movie. Whoever plays the movie stops it once this no longer waits.</summary>
[Popup(PopupType.VideoPlayer)]
public sealed class UIPopup_VideoPlayer : UIPopup
{
    /// <summary>
    /// The opening's <see cref="Movie"/>, in a bundle that ships with the game. The engine decodes no video files: the
    /// content build films the opening into its own movie format, so the movie is an asset like any other and not a
    /// loose file beside the game.
    /// </summary>
    public const string MoviePath = "Movie/opening";

    private Button CloseButton = null!;

    public bool IsWaiting { get; private set; }

    public static UIPopup_VideoPlayer? Create() => Popups.ShowPopup<UIPopup_VideoPlayer>(PopupType.VideoPlayer);

    /// <summary>Only the button and this end the wait: the back key closes the popup, and the movie plays on.</summary>
    public void Close()
    {
        if (!IsWaiting)
            return;
        IsWaiting = false;
        ClosePopup(forcequit: true);
    }

    public void OnClickCloseButton() => Close();

    public override void OnEnter() => IsWaiting = true;

    protected override Node Layout() =>
        Kit.Overlay(Kit.SmallButton(out CloseButton, "btn_story_skip").Pin(Anchor.TopRight, -14, -14)).Blocking();

    protected override void OnCreate() => CloseButton.SetEventOnClick(OnClickCloseButton);
}
