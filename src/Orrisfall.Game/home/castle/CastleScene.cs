namespace Orrisfall.Game;

/// <summary>The throne hall. It has the party put on its places, and glides the camera in.</summary>
public sealed class CastleScene : Component
{
    /// <summary>Its position, angles and scale are the home camera's pivot, tilt and zoom.</summary>
    public SceneObject cameraTranform = null!;

    /// <summary>The rig that the camera rides during the move.</summary>
    public SceneObject followCamTransform = null!;

    public SceneObject cameraStartPosition = null!;
    public SceneObject cameraEndPosition = null!;
    public SceneObject[] characterPosition = [];

    /// <summary>What the end of the camera's move runs: the castle screen's header set-up, once the party stands.</summary>
    public Action? SetUICallback;

    protected override void OnCreate() => followCamTransform.Position = cameraStartPosition.Position;

    protected override void OnFirstFrame() => StartRoutine(coOpen());

    private IEnumerator coOpen()
    {
        var screen = Screens.Get<CastleScreen>();
        var progress = new ProgressLoading.Worker { Percent = 0.1f };
        try
        {
            if (screen != null)
            {
                yield return screen.coLoadCharacter(characterPosition);
                SetUICallback = screen.SetupStaticHeader;
            }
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
    }

    /// <summary>Half a time step a frame brings the timer to 1 in about 2 s, the rig easing out on its way.</summary>
    private IEnumerator coAnimateCamera()
    {
        var rig = followCamTransform;
        var timer = 0f;
        while (true)
        {
            var step = Time.Delta;
            rig.Position = MathX.Lerp(rig.Position, cameraEndPosition.Position, step);
            rig.Rotation = Quaternion.Slerp(rig.Rotation, cameraEndPosition.Rotation, step);
            WorldCamera.SetTargetPosition(rig.Position);
            WorldCamera.SetTargetRotate(rig.Euler);
            timer += step * 0.5f;
            if (timer >= 1)
                break;
            yield return null;
        }
        SetUICallback?.Invoke();
        WorldCamera.ReleaseFocusObject();
    }
}
