namespace Orrisfall.Game;

// Framing the model, and turning and zooming it in the full-screen view.
public sealed partial class UIProfile
{
    private const float UsualFieldOfView = 22;
    private const float NarrowestView = 7;
    private const float WidestView = 30;
    private const float DegreesPerPinch = 10;
    private const float DegreesPerUnit = 0.5f;
    private const float SteepestPitch = 60;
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

    private void Orbit(float degrees)
    {
        pitch = Math.Clamp(degrees, -SteepestPitch, SteepestPitch);
        var target = Vector3.UnitY * (m_bIsUiEnable ? FramedHeight : OrbitHeight);
        var (sin, cos) = MathF.SinCos(pitch * MathX.DegToRad);
        UIUnitCamera.SetCameraPosition(target + new Vector3(0, sin, cos) * Distance);
        UnitCamera?.Object.LookAt(target);
        // The plinth is made of flat ovals behind the unit, which must stay behind it.
        if (m_goStand.IsAlive())
            m_goStand.LocalRotation = MathX.Euler(-pitch, 0, 0);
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
