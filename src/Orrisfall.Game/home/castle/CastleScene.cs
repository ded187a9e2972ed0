namespace Orrisfall.Game;

/// <summary>The throne hall. It has the party put on its places, and glides the camera in.</summary>
public sealed class CastleScene : Component
{
    private const float MoveSeconds = 2;

    /// <summary>Its position, angles and scale are the home camera's pivot, tilt and zoom.</summary>
    public SceneObject cameraTranform = null!;

    /// <summary>The rig that the camera rides during the move.</summary>
    public SceneObject followCamTransform = null!;

    public SceneObject cameraStartPosition = null!;
    public SceneObject cameraEndPosition = null!;
    public SceneObject[] characterPosition = [];

    protected override void OnCreate() => followCamTransform.Position = cameraStartPosition.Position;

    protected override void OnFirstFrame() => StartRoutine(coOpen());

    private IEnumerator coOpen()
    {
        var screen = Screens.Get<CastleScreen>();
        var progress = new ProgressLoading.Worker { Percent = 0.1f };
        try
        {
            if (screen != null)
                yield return screen.coLoadCharacter(characterPosition);
            progress.Percent = 0.5f;
            WorldCamera.InitializePosition();
            WorldCamera.SetTargetPosition(cameraTranform.LocalPosition);
            WorldCamera.SetTargetRotate(cameraTranform.LocalEuler);
            WorldCamera.SetTargetScale(cameraTranform.LocalScale);
        }
        finally
        {
            progress.Finish();
        }
        // Entering hides the header, so the move that brings it back must end later.
        yield return Wait.While(() => Screens.IsChanging);
        yield return coAnimateCamera();
        screen?.SetupStaticHeader();
        WorldCamera.ReleaseFocusObject();
    }

    private IEnumerator coAnimateCamera()
    {
        var rig = followCamTransform;
        for (var timer = 0f; timer < MoveSeconds; timer += Time.Delta)
        {
            rig.Position = MathX.Lerp(rig.Position, cameraEndPosition.Position, Time.Delta);
            rig.Rotation = Quaternion.Slerp(rig.Rotation, cameraEndPosition.Rotation, Time.Delta);
            WorldCamera.SetTargetPosition(rig.Position);
            WorldCamera.SetTargetRotate(rig.Euler);
            yield return null;
        }
    }
}
