namespace Orrisfall.Game;

/// <summary>Opens the title popup, and sets the scene's camera moving once the touch prompt shows.</summary>
public sealed class TitleCameraMovement : Component
{
    /// <summary>Whatever moves the camera. It is switched off until the title starts.</summary>
    public Component? graphFSM;

    protected override void OnFirstFrame()
    {
        graphFSM?.Enabled = false;
        Popups.ShowPopup<UIPopup_TitleTop>(PopupType.TitleTop, objectpool: false)?.SetTitleStartCallback(TitleStart);
    }

    private void TitleStart() => graphFSM?.Enabled = true;
}
