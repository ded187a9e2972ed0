namespace Orrisfall.Game;

/// <summary>How near the home camera comes to what it focuses on.</summary>
public enum FocusType
{
    normal,
    far,
    close,
    followCam,
}

/// <summary>How the home camera tilts, where it aims and whether it hides the scenery in its way.</summary>
public enum FocusActionType
{
    none,
    lookat,
    castle,
    facility,
    followcam1,
    followcam2,
}
