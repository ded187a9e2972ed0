namespace Orrisfall.Game;

/// <summary>Shakes its object once each time it is enabled. The object must rest at its parent's origin.</summary>
public sealed class ObjectShake : Component
{
    public float Delay;

    /// <summary>The largest displacement.</summary>
    public float Power = 0.5f;
    public float Length = 1;

    /// <summary>The strength over the shake.</summary>
    public Curve Curve = new(new(0, 1), new(0.5f, 1), new(1, 0, -3.141592f));

    private float startTime;
    private bool isPlaying;

    protected override void OnEnable() => (isPlaying, startTime) = (false, Time.Elapsed);

    protected override void OnUpdate()
    {
        var (now, start) = (Time.Elapsed, startTime + Delay);
        if (now >= start && now < start + Length)
        {
            var reach = Curve.Evaluate(MathX.InverseLerp(start, start + Length, now)) * Power;
            Object.LocalPosition = new(Rand.Range(-reach, reach), Rand.Range(-reach, reach), 0);
            isPlaying = true;
        }
        else if (isPlaying)
            (Object.LocalPosition, isPlaying) = (Vector3.Zero, false);
    }
}
