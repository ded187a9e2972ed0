/*
 * Keeps an HP bar, and in some variants an SP bar, over the head of one BattleActor. The template
 * methods at the end build the variants, which differ only in colour, width, SP bar and emblem.
 * SetActor ties a built gauge to its actor, and OnLateUpdate then moves it and refreshes its
 * values and visibility.
 */
namespace Orrisfall.Game;

/// <summary>The small HP and SP bars that follow a combatant's head.</summary>
public sealed class FloatingGauge : FloatingView
{
    /// <summary>How far the bars stand above the point that is placed.</summary>
    private const float Clearance = 24;

    /// <summary>
    /// Added after the projection to the interface, so this gap does not shrink as the camera moves
    /// away.
    /// </summary>
    private static readonly Vector2 AboveHead = new(0, 50);

    private readonly Color color;
    private readonly float width;
    private readonly bool showsSP;
    private readonly Icon? emblem;

    private Widget backgroundSprite = null!;
    private Slider hpSlider = null!;
    /// <summary>
    /// Null in the variants without an SP bar, where SetSP then has no effect.
    /// </summary>
    private Slider? spSlider;
    private SceneObject assistIconSprite = null!;
    private BattleActor? actor;
    private SceneObject? targetObject;
    /// <summary>
    /// From the actor's origin to its head, in world space. It is measured once in SetActor, so the
    /// bars do not bob with the head's animation.
    /// </summary>
    private Vector3 offset;

    private FloatingGauge(Color color, float width, bool showsSP, Icon? emblem = null) =>
        (this.color, this.width, this.showsSP, this.emblem) = (color, width, showsSP, emblem);

    public BattleActor? Actor => actor;

    /// <summary>Only a change acts, and it shows or hides every part together, the assist mark included.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Alpha leaves the object active, so OnLateUpdate can go on running and show the bars
            // again.
            backgroundSprite.Alpha = value ? 1 : 0;
            assistIconSprite.SetActive(value);
        }
    } = true;

    /// <summary>
    /// Places the gauge at once, without waiting for the next late update. With no head bone, the
    /// bars stand over the actor's origin.
    /// </summary>
    public void SetActor(BattleActor followed)
    {
        actor = followed;
        var head = followed.Object.Find(BattleActor.HeadBone, StringComparison.OrdinalIgnoreCase);
        offset = head == null ? Vector3.Zero : head.Position - followed.Object.Position;
        targetObject = followed.Object;
        UpdatePosition();
    }

    public void SetAssistVisible(bool visible) => assistIconSprite.SetActive(visible);

    public void SetHP(int hp, int maxHp) => hpSlider.Value = Share(hp, maxHp);

    public void SetSP(int sp, int maxSp) => spSlider?.Value = Share(sp, maxSp);

    protected override void OnLateUpdate()
    {
        // Comes before the check on the actor, so the bars keep following the scene object for as
        // long as that exists, with their last values.
        UpdatePosition();
        if (!actor.IsAlive())
            return;
        SetHP(actor.HP, actor.MaxHP);
        SetSP(actor.SP, BattleActor.MaxSP);
        Visible = actor.IsStanding && CameraWork.IsInterfaceShowable(actor.Object);
    }

    protected override Node Layout()
    {
        var bars = Kit.Column(Kit.Gauge(out hpSlider, color, emblem == null ? 12 : 15).Width(width))
            .Gap(-2)
            .Width(width);
        // The result is dropped, so this relies on With adding to the column itself.
        if (showsSP)
            bars.With(Kit.Gauge(out spSlider, Theme.Blue, 9).Width(width));
        if (emblem is { } icon)
            bars.With(Kit.Image(icon, 34).Pin(Anchor.Left, -26, 0));
        return bars.With(Kit.Image(Icon.Friends, 24).Pin(Anchor.Right, 24, 0).Hidden().Out(out assistIconSprite))
            .At(0, Clearance)
            .Out(out backgroundSprite);
    }

    private void UpdatePosition()
    {
        if (targetObject.IsAlive())
            PlaceOver(targetObject.Position + offset, AboveHead);
    }

    /// <summary>
    /// A maximum of 0 gives an empty bar instead of a division by zero. The cast avoids integer
    /// division: 30 of 120 gives 0.25. Values outside the range are held to 0 or 1.
    /// </summary>
    private static float Share(int value, int max) => max == 0 ? 0 : MathX.Clamp01((float)value / max);

    [Template("UI/Prefab/GaugeAlly")]
    private static SceneObject Ally() => Build(new(Theme.Green, 62, showsSP: false));

    [Template("UI/Prefab/GaugeEnemy")]
    private static SceneObject Enemy() => Build(new(Theme.Red, 62, showsSP: false));

    [Template("UI/Prefab/GaugeEnemyPvP")]
    private static SceneObject Rival() => Build(new(Theme.Red, 62, showsSP: true));

    [Template("UI/Prefab/GaugeBoss")]
    private static SceneObject Boss() => Build(new(Theme.Red, 130, showsSP: true, Icon.Boss));

    private static SceneObject Build(FloatingGauge gauge) => Templates.Build(gauge).Object;
}
