namespace Orrisfall.Game;

// Framing the model, and turning and zooming it in the full-screen view.
public sealed partial class UIProfile
{
    private const float UsualFieldOfView = 22;
    private const float NarrowestView = 7;
    private const float WidestView = 30;
    private const float DegreesPerPinch = 10;
    private const float DegreesPerUnit = 0.5f;
    private const float Distance = 20.5f;

    /// <summary>The heights that the camera looks at: over the panes, and with the screen to itself.</summary>
    private const float FramedHeight = 1.62f;
    private const float OrbitHeight = 1.5f;
    private static readonly Rect AbovePanes = new(0, 0.28f, 1, 0.72f);

    private float pitch;

    private static Camera? UnitCamera => UIUnitCamera.GetCameraTransform()?.Get<Camera>();

    public void setCamInit()
    {
        UIUnitCamera.SetCameraFOV(UsualFieldOfView);
        UnitCamera?.Viewport = m_bIsUiEnable ? AbovePanes : new Rect(0, 0, 1, 1);
        Orbit(0);
    }

    /// <summary>
    /// Turns the camera, and the plinth with it, about the level axis through the point it looks at. The turn has no
    /// end: past straight overhead the camera goes on over the top, upside down, as a turned stand would.
    /// </summary>
    private void Orbit(float degrees)
    {
        pitch = MathX.Repeat(degrees + 180, 360) - 180;
        var target = Vector3.UnitY * (m_bIsUiEnable ? FramedHeight : OrbitHeight);
        var turn = MathX.Euler(-pitch, 0, 0);
        if (UIUnitCamera.GetCameraTransform() is { } eye)
        {
            eye.Position = target + Vector3.Transform(Vector3.UnitZ * Distance, turn);
            eye.Rotation = Quaternion.Concatenate(MathX.LookRotation(-Vector3.UnitZ), turn);
        }
        // The plinth is made of flat ovals behind the unit, which must stay behind it.
        if (m_goStand.IsAlive())
            (m_goStand.Position, m_goStand.Rotation) = (target - Vector3.Transform(target, turn), turn);
    }

    private void ListenToGestures(bool listen)
    {
        var input = InputManager.Instance;
        input.OnPanning -= OnPanning;
        input.OnPinching -= OnPinching;
        if (!listen)
            return;
        input.OnPanning += OnPanning;
        input.OnPinching += OnPinching;
    }

    private void OnPanning(Vector2 pan)
    {
        var degrees = pan * GlobalUtils.GetFirstUIRootScale() * DegreesPerUnit;
        if (m_goModel.IsAlive())
            m_goModel.LocalRotation *= MathX.Euler(0, degrees.X, 0);
        Orbit(pitch + degrees.Y);
    }

    private void OnPinching(float amount)
    {
        if (UnitCamera is { } camera)
            camera.FieldOfView = Math.Clamp(camera.FieldOfView + amount * DegreesPerPinch, NarrowestView, WidestView);
    }
}
