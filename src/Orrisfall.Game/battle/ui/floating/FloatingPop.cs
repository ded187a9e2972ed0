namespace Orrisfall.Game;

/// <summary>A pooled text that pops up over a combatant, rises and fades. It runs on real time, whatever the battle's speed.</summary>
public abstract class FloatingPop(FloatingPop.Motion motion) : FloatingView
{
    private const float SwellSeconds = 0.12f;
    private static readonly Vector2 Scatter = new(12, 16);

    private Widget panel = null!;

    /// <param name="Lift">How far above its point it starts.</param>
    /// <param name="RiseSpeed">In units a second.</param>
    public readonly record struct Motion(float Lift, float RiseSpeed, float FadeStart, float End);

    private float Lift => motion.Lift;

    /// <summary>Null when no battle is on screen.</summary>
    protected static T? Pop<T>(string path, Vector3 worldPosition)
        where T : FloatingPop
    {
        if (Screens.Get(ScreenState.Game) is not GameScreen { FloatRoot.IsActiveInHierarchy: true } screen)
            return null;
        var pop = InstanceManager.Instance.GetFromResources(path)!.Require<T>();
        pop.Object.SetParent(screen.FloatRoot);
        var scatter = new Vector2(Rand.Range(-Scatter.X, Scatter.X), Rand.Range(-Scatter.Y, Scatter.Y) + pop.Lift);
        pop.PlaceOver(worldPosition, scatter);
        return pop;
    }

    protected override void OnCreate() => panel = Object.Require<Widget>();

    protected override void OnEnable() => StartRoutine(Animate());

    /// <summary>Starts over each time the object is enabled, so that a pooled one plays from the beginning.</summary>
    private IEnumerator Animate()
    {
        for (var age = 0f; ; )
        {
            var scale = 1 + MathF.Sin((0.3f + 0.7f * MathX.Clamp01(age / SwellSeconds)) * MathF.PI);
            Object.LocalScale = new(scale, scale, 1);
            panel.Alpha = MathX.InverseLerp(motion.End, motion.FadeStart, age);
            Object.LocalPosition += Vector3.UnitY * (Time.UnscaledDelta * motion.RiseSpeed);
            age += Time.UnscaledDelta;
            yield return null;
            if (age > motion.End)
            {
                InstanceManager.Instance.Return(Object);
                yield break;
            }
        }
    }
}
