using System.Globalization;

namespace Orrisfall.Game;

/// <summary>Keeps the battle's rig circling the origin marker, where the player has dragged it, with everybody in view.</summary>
public sealed class ControllableCamera(SceneObject originObject, List<BattleActor> subjects) : Component
{
    private const float minimumY = 3.5f;
    private const float maximumY = 15;
    private const float mininumDistance = 9;
    private const float maximumDistance = 16;
    private const float offsetY = 1;
    private const float DegreesPerPixel = 0.25f;
    private const float HeightPerPixel = 0.08f;

    /// <summary>The cameras look down more steeply than the rig, so that a nearer lane does not hide the one behind.</summary>
    private const float ExtraTilt = 16;

    /// <summary>
    /// The usual bearing stands a little on the player's side, from where our own front rank would hide the foe. The
    /// cameras turn back by as much, to face the line square on, and slide along it to the middle of the fight.
    /// </summary>
    private const float Turn = -14.4f;
    private const float StageRadius = 60;

    private readonly Framing framing = new(subjects);
    private float currentAngle = 1.3194689f;
    private float currentHeight = 5.85f;
    private InputManager? input;

    private static string AngleKey => $"{Account.UserID}_battle_camera_angle";
    private static string HeightKey => $"{Account.UserID}_battle_camera_height";

    /// <summary>After the manager has moved the origin marker, and before the gauges are placed.</summary>
    protected override int UpdateOrder => -10;

    /// <summary>The opening parks the units that it does not need far away.</summary>
    public static bool IsOffStage(BattleActor actor) => MathF.Abs(actor.Object.Position.X) > StageRadius;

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
        var away = Object.Position - (origin + Vector3.UnitY * offsetY);
        Object.Forward = away;

        var rig = Object.Require<CameraWork>();
        (rig.VSpin, rig.HSpin, rig.VMove) = (Turn, -ExtraTilt, away.Length() * MathF.Tan(ExtraTilt * MathX.DegToRad));
        framing.Apply(rig);
    }

    /// <summary>Frames the combatants at once, as after they were moved to new places.</summary>
    public void Cut() => framing.Cut();

    protected override void OnEnable()
    {
        Cut();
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

    /// <summary>Takes a decimal comma too, and nothing that is not a finite number.</summary>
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
