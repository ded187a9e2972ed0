namespace Orrisfall.Game;

/// <summary>Moves its object between two points of the world and holds it at the second, until the object is hidden.</summary>
public sealed class ObjectMove : Component
{
    public Vector3 From;
    public Vector3 To;
    public float Length;

    private float currentTime;

    public Func<float, float>? EaseFunction { get; set; }

    protected override void OnUpdate()
    {
        currentTime += Time.Delta;
        var progress = Length == 0 ? 1 : MathX.Clamp01(currentTime / Length);
        Object.Position = MathX.Lerp(From, To, EaseFunction?.Invoke(progress) ?? progress);
    }

    protected override void OnDisable() => Remove();
}
