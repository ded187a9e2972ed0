namespace Orrisfall.Game;

/// <summary>Opens the title popup, and sets the scene's camera moving once the touch prompt shows.</summary>
public sealed class TitleCameraMovement : Component
{
    /// <summary>The object whose behaviour moves the camera.</summary>
    public const string GraphName = "GraphFSM";

    /// <summary>Whatever moves the camera, found on its object when the title starts. It is off until then.</summary>
    public Component? graphFSM;

    protected override void OnFirstFrame()
    {
        var title = Popups.ShowPopup<UIPopup_TitleTop>(PopupType.TitleTop, objectpool: false);
        title?.SetVersionState(0);
        title?.SetTitleStartCallback(TitleStart);
        graphFSM = Scenes.Find(GraphName)?.Get<TitleCameraSway>();
        graphFSM?.Enabled = false;
    }

    private void TitleStart() => graphFSM?.Enabled = true;
}
