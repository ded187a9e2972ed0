namespace Orrisfall.Engine;

/// <summary>Stretches its object's <see cref="Line"/> to another object, swelling and then thinning away each time it is enabled.</summary>
public sealed class LightBeam : Component
{
    private const float FlickerRate = 55;
    private const float Flicker = 0.12f;

    public SceneObject? Target;
    public float Width = 1;
    public float Seconds = 1;

    private float age;

    protected override void OnEnable() => age = 0;

    // Late, so that both ends have already followed whatever they are attached to.
    protected override void OnLateUpdate()
    {
        age += Time.Delta;
        var swell = MathF.Sqrt(MathF.Max(MathF.Sin(MathF.Min(age / Seconds, 1) * MathF.PI), 0));
        var line = Object.Require<Line>();
        line.StartWidth = line.EndWidth = Width * swell * (1 + Flicker * MathF.Sin(age * FlickerRate));
        line.SetPoints(Object.Position, (Target ?? Object).Position);
    }
}
