namespace Orrisfall.Game;

/// <summary>A copy of an item's picture that pops up over its icon, flies to a target and is gone.</summary>
[Template(AbilityUpPath)]
public sealed class UIMoveIcon : View
{
    private const string AbilityUpPath = "UI/Prefab/UIMove/UIMoveIcon_Ability";
    private const float PopUpSeconds = 0.7f;
    private const float FlightSeconds = 0.45f;
    private static readonly Vector3 ArrivalScale = new(0.3f, 0.3f, 1);

    private Sprite sprite = null!;
    private float fTime;

    /// <summary>The scale of the source icon's place, which the copy grows from.</summary>
    private Vector3 vFromScale = Vector3.One;

    public static void Create(ItemIcon source, SceneObject goUITarget, float fMoveDelay)
    {
        var icon = Templates.Instantiate(AbilityUpPath, goUITarget.Parent)!.Require<UIMoveIcon>();
        icon.Object.SetLayerRecursively(source.Object.Layer);
        icon.Object.Position = source.Object.Position;
        icon.vFromScale = source.Object.Parent?.LocalScale ?? Vector3.One;
        ItemIconManager.SetItemIcon(icon.sprite, source.ItemIndex);
        icon.Fly(goUITarget.LocalPosition, PopUpSeconds + fMoveDelay);
    }

    protected override Node Layout() => Kit.Stack(Kit.Glow(170).At(0, 0), Kit.Image(out sprite, "", IconLook.Size));

    protected override void OnUpdate()
    {
        // By the seconds themselves, so the growth stops short of full size, where the flight's scale takes over.
        if (fTime < PopUpSeconds)
            Object.LocalScale = MathX.Lerp(vFromScale, Vector3.One, fTime += Time.Delta);
    }

    /// <summary>The screen is pooled, and would show the rest of the flight on its next visit.</summary>
    protected override void OnDisable() => EndOfFinish();

    private void Fly(Vector3 target, float delay)
    {
        Tween[] tweens =
        [
            new PositionTween
            {
                From = Object.LocalPosition,
                To = target,
                Finished = EndOfFinish,
            },
            new ScaleTween { To = ArrivalScale },
        ];
        foreach (var tween in tweens)
        {
            (tween.Delay, tween.Duration, tween.Easing) = (delay, FlightSeconds, Easing.In);
            Object.Add(tween);
        }
    }

    private void EndOfFinish() => Object.Destroy();
}
