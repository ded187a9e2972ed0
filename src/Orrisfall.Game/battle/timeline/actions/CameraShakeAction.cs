namespace Orrisfall.Game;

/// <summary>Jolts the cameras that are rendering, in real time. A shake outlasts its timeline.</summary>
public sealed class CameraShakeAction : CameraAction
{
    /// <summary>The largest offset, in world units.</summary>
    public float ShakePower = 0.5f;
    public float ShakeTime = 1;
    public Curve ShakeCurve = new(new CurveKey(0, 1), new CurveKey(0.5f, 1), new CurveKey(1, 0, InTangent: -MathF.PI));

    private Camera[] shaken = [];
    private float startTime;

    protected override void Begin()
    {
        // A shake cut short puts its cameras back itself: the one taking over may shake another rig, and a rig
        // that stays up, as the battle camera does, would otherwise be left askew.
        foreach (var shake in Object.Components.OfType<CameraShakeAction>())
            shake.End();
        shaken =
            CameraWork.Top is { } rig ? [rig.LowerCamera, rig.UpperCamera]
            : Camera.Main is { } main ? [main]
            : [];
        startTime = Time.UnscaledElapsed;
    }

    protected override void OnUpdate()
    {
        if (shaken.Length == 0)
            return;
        var progress = (Time.UnscaledElapsed - startTime) / ShakeTime;
        if (progress < 1)
        {
            var reach = ShakePower * ShakeCurve.Evaluate(progress);
            Offset(new(Rand.Range(-reach, reach), Rand.Range(-reach, reach), 0));
        }
        else
            End();
    }

    /// <summary>Put away mid-shake, as with a released combatant, it would leave its cameras where they were.</summary>
    protected override void OnDisable() => End();

    private void End()
    {
        Offset(Vector3.Zero);
        shaken = [];
    }

    private void Offset(Vector3 offset)
    {
        foreach (var camera in shaken)
            camera.Object.LocalPosition = offset;
    }
}
