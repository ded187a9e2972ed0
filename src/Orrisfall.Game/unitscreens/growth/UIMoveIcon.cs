namespace Orrisfall.Game;

/// <summary>A copy of an item's picture that pops up over its icon, flies to a target and is gone.</summary>
[Template(AbilityUpPath)]
public sealed class UIMoveIcon : View
{
    private const string AbilityUpPath = "UI/Prefab/UIMove/UIMoveIcon_Ability";
    private const float FlightSeconds = 0.45f;
    private static readonly Vector3 ArrivalScale = new(0.3f, 0.3f, 1);

    private static Dictionary<Type, string>? templatePaths;

    private Sprite sprite = null!;
    private Tween[] arrTweener = [];
    private float fTime;
    private float m_fMoveDelay;

    /// <summary>The scale of the source icon's place, which the copy grows from.</summary>
    private Vector3 vFromScale = Vector3.One;

    private readonly Vector3 vTargetScale = Vector3.One;
    private readonly bool isSacleUp = true;

    /// <summary>How long the copy grows before it flies.</summary>
    private readonly float fDelay = 0.7f;

    public enum Type
    {
        AbilityUp,
    }

    private static Dictionary<Type, string> TemplatePaths =>
        templatePaths ??= new() { [Type.AbilityUp] = AbilityUpPath };

    /// <param name="togglFront">Not read.</param>
    /// <param name="toggelBack">Not read.</param>
    public static void Create(
        Type eType,
        ItemIcon icon,
        SceneObject goUITarget,
        float fMoveDelay,
        UIStateToggle? togglFront = null,
        UIStateToggle? toggelBack = null
    )
    {
        var place = icon.Object.Parent;
        var move = Templates.Instantiate(TemplatePaths[eType], place)!.Require<UIMoveIcon>();
        (move.Object.LocalScale, move.Object.LocalPosition) = (Vector3.One, Vector3.Zero);
        move.Object.SetLayerRecursively(icon.Object.Layer);
        move.Object.SetParent(goUITarget.Parent, keepWorldPose: true);
        move.vFromScale = place?.LocalScale ?? Vector3.One;
        move.Set(icon.Picture, move.Object.LocalPosition, goUITarget.LocalPosition, fMoveDelay);
    }

    /// <summary>Copies the picture and starts the flight.</summary>
    /// <param name="togglFront">Not read.</param>
    /// <param name="toggelBack">Not read.</param>
    public void Set(
        Sprite source,
        Vector3 vFrom,
        Vector3 vTo,
        float fMoveDelay,
        UIStateToggle? togglFront = null,
        UIStateToggle? toggelBack = null
    )
    {
        (sprite.Atlas, sprite.SpriteName) = (source.Atlas, source.SpriteName);
        (sprite.Rules.Width, sprite.Rules.Height) = (source.Rules.Width, source.Rules.Height);
        m_fMoveDelay = fMoveDelay;
        foreach (var tween in arrTweener)
        {
            if (tween is PositionTween flight)
                (flight.From, flight.To, flight.Finished) = (vFrom, vTo, EndOfFinish);
            else if (tween is ScaleTween growth)
                growth.From = vTargetScale;
            tween.Delay = fDelay + m_fMoveDelay;
            PlayTween(tween);
        }
    }

    public static void PlayTween(Tween uiTween)
    {
        uiTween.ResetToBeginning();
        uiTween.PlayForward();
    }

    public void EndOfFinish() => Object.Destroy();

    protected override Node Layout() => Kit.Stack(Kit.Glow(170).At(0, 0), Kit.Image(out sprite, "", IconLook.Size));

    protected override void OnCreate()
    {
        Tween[] tweens =
        [
            new PositionTween { IsPlaying = false },
            new ScaleTween { To = ArrivalScale, IsPlaying = false },
        ];
        foreach (var tween in tweens)
        {
            (tween.Duration, tween.Easing) = (FlightSeconds, Easing.In);
            Object.Add(tween);
        }
        arrTweener = tweens;
    }

    protected override void OnUpdate()
    {
        // By the seconds themselves, so the growth stops short of full size, where the flight's scale takes over.
        if (isSacleUp && fTime < fDelay)
            Object.LocalScale = MathX.Lerp(vFromScale, vTargetScale, MathX.Clamp01(fTime += Time.Delta));
    }

    /// <summary>The screen is pooled, and would show the rest of the flight on its next visit.</summary>
    protected override void OnDisable() => EndOfFinish();
}
