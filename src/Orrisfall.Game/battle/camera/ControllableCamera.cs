using System.Globalization;

namespace Orrisfall.Game;

/// <summary>Keeps the battle's rig circling the origin marker, where the player has dragged it.</summary>
public sealed class ControllableCamera(SceneObject originObject) : Component
{
    private const float minimumY = 3.5f;
    private const float maximumY = 15;
    private const float mininumDistance = 9;
    private const float maximumDistance = 16;
    private const float offsetY = 1;
    private const float DegreesPerPixel = 0.25f;
    private const float HeightPerPixel = 0.08f;

    private float currentAngle = 1.3194689f;
    private float currentHeight = 5.85f;
    private InputManager? input;

    private static string AngleKey => $"{Account.UserID}_battle_camera_angle";
    private static string HeightKey => $"{Account.UserID}_battle_camera_height";

    /// <summary>After the manager has moved the origin marker, and before the gauges are placed.</summary>
    protected override int UpdateOrder => -10;

    /// <summary>Takes the stored values as they stand; the first drag brings the height back within bounds.</summary>
    public void Initialize()
    {
        currentAngle = Read(AngleKey) ?? currentAngle;
        currentHeight = Read(HeightKey) ?? currentHeight;
    }

    public void SaveValue()
    {
        GlobalUtils.SetLocalData(AngleKey, currentAngle.ToString("G7", CultureInfo.InvariantCulture));
        GlobalUtils.SetLocalData(HeightKey, currentHeight.ToString("G7", CultureInfo.InvariantCulture));
    }

    public void UpdatePosition()
    {
        var distance = MathX.Lerp(
            mininumDistance,
            maximumDistance,
            MathX.InverseLerp(minimumY, maximumY, currentHeight)
        );
        var origin = originObject.Position;
        Object.Position = new(
            origin.X + distance * MathF.Cos(currentAngle),
            currentHeight,
            origin.Z + distance * MathF.Sin(currentAngle)
        );
        Object.Forward = Object.Position - (origin + Vector3.UnitY * offsetY);
    }

    protected override void OnEnable()
    {
        input = InputManager.Instance;
        input.OnPreEvent += OnPreEvent;
        input.OnPanning += OnPanning;
    }

    protected override void OnDisable()
    {
        input?.OnPreEvent -= OnPreEvent;
        input?.OnPanning -= OnPanning;
    }

    protected override void OnLateUpdate() => UpdatePosition();

    /// <summary>
    /// Takes a decimal comma too, and nothing that is not a finite number: text that is no number would stop the battle
    /// from loading, and a value past a float's range reads as infinite, which would leave the camera nowhere for good.
    /// </summary>
    private static float? Read(string key) =>
        float.TryParse(
            GlobalUtils.GetLocalData(key).Replace(',', '.'),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        ) && float.IsFinite(value)
            ? value
            : null;

    private static void OnPreEvent(PreInputArguments arguments) => arguments.Cancel |= Pointer.IsOverWidget;

    private void OnPanning(Vector2 pixels)
    {
        currentAngle += pixels.X * MathX.DegToRad * DegreesPerPixel;
        currentHeight = Math.Clamp(currentHeight + pixels.Y * HeightPerPixel, minimumY, maximumY);
    }
}
