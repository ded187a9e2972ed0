namespace Orrisfall.Game;

/// <summary>What floats over a facility: the pick-up bubble, what it gave, the build bar and the call to tap the site.</summary>
[Template(Path)]
public sealed class FacilityFloatingIcon : View, IFollowsWorld
{
    public const string Path = "UI/Prefab/FacilityFloatingIcon";

    private const float BubbleSize = 70;
    private const float ProgressPerSecond = 0.7f;
    private const float PickUpSeconds = 2;
    private static readonly Vector3 Lift = new(0, 50, 0);

    /// <summary>The icon hangs from about the eaves, so that it clears the building at every zoom.</summary>
    private static readonly Vector3 Eaves = new(0, 4, 0);

    private SceneObject goFloating = null!,
        goProgressBar = null!,
        goCursor = null!;
    private Button toggleFrame = null!;
    private Sprite sprIconImg = null!;
    private Slider sliderProgress = null!;
    private UIProductionEffect productionEffect = null!;
    private Routine? pickUp,
        progress;

    public Facility Facility { get; private set; } = null!;

    public bool isFloating => goFloating.IsActive;

    /// <summary>The room that its pick-up bubble, or what the pick-up gave, takes; null when it shows neither.</summary>
    public Rect? Footprint() =>
        FloatingLayout.DrawnArea(productionEffect.Object) is { } gain
            ? FloatingLayout.DrawnArea(goFloating) is { } bubble
                ? gain.Union(bubble)
                : gain
            : FloatingLayout.DrawnArea(goFloating);

    /// <summary>What a pick-up gave is shown only for a moment, and goes before everything else.</summary>
    public int Rank => productionEffect.Object.IsActiveInHierarchy ? 0 : WorldFloatingIcon.PickUpRank;

    public void Initialize(Facility facility)
    {
        Facility = facility;
        progress?.Stop();
        foreach (var part in new[] { goFloating, goProgressBar, goCursor, productionEffect.Object })
            part.SetActive(false);
        if (facility.Data.Base.IsProduction)
            ItemIconManager.SetItemIcon(sprIconImg, facility.Data.Base.target_item_id);
        OnLateUpdate();
    }

    public void SetFloating(bool value) => goFloating.SetActive(value);

    public void SetCursor(bool value) => goCursor.SetActive(value);

    /// <summary>Whether the pointer is on the call to tap the site, which stands for the site itself.</summary>
    public bool IsCursorUnderPointer() =>
        FloatingLayout.DrawnArea(goCursor) is { } area
        && UIMainRoot.Instance is { } root
        && area.Contains(root.UICamera.ScreenToWorldPoint(new(Input.PointerPosition, 0)).XY());

    /// <summary>Shows or hides the build bar; once a shown bar is full, a new building calls for its tap.</summary>
    public void SetProgressBar(bool show, bool upgradeFacility = false, Action? upgradeComplete = null)
    {
        goProgressBar.SetActive(show);
        if (!show)
            return;
        progress?.Stop();
        progress = StartRoutine(coProgress(upgradeFacility, upgradeComplete));
    }

    public void SetProduction(Item_EffectType effectType, int count)
    {
        SetFloating(false);
        pickUp?.Stop();
        pickUp = StartRoutine(coPickUp(effectType, count));
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Stack(
                    Kit.Stack(
                            Kit.Image(Chrome.Lozenge, 30).Tint(Theme.Gold).At(0, -BubbleSize / 2 + 2),
                            Kit.Image(Chrome.Disc, BubbleSize).Tint(Theme.Gold).At(0, 0),
                            Kit.Image(Chrome.Disc, BubbleSize - 8).Tint(Theme.Parchment).At(0, 0),
                            Kit.Image(out sprIconImg, Icon.Gold, 52).At(0, 0)
                        )
                        .Size(BubbleSize)
                        .At(0, 0)
                        .Bob(y: 6, duration: 0.8f),
                    Kit.TapArea(out toggleFrame)
                )
                .Size(BubbleSize)
                .At(0, 0)
                .PopIn()
                .Out(out goFloating),
            Kit.Row(Kit.Image(Icon.Build, 48).Bob(), Kit.Gauge(out sliderProgress, Theme.Amber, 24).Width(170))
                .At(0, 20)
                .Out(out goProgressBar),
            Kit.Column(Kit.Text("label_tab", TextStyle.Overlay).FontSize(32), Kit.Image(Icon.ArrowDown, 60))
                .Gap(0)
                .At(0, 10)
                .Bob(y: 12, duration: 0.4f)
                .Out(out goCursor),
            Kit.Part(out productionEffect).At(0, 10)
        );

    protected override void OnCreate() => toggleFrame.SetEventOnClick(() => Facility.OnFloatingIconPress());

    protected override void OnUpdate()
    {
        if (Input.PointerHeld && Pointer.Hovered == toggleFrame.Object)
            Facility.OnInspection();
    }

    protected override void OnLateUpdate()
    {
        if (!Facility.IsAlive() || !WorldMapCameraProcess.IsInstanceExists || UIMainRoot.Instance is not { } root)
            return;
        var camera = WorldCamera.MainCamera;
        Object.Position = GlobalUtils.WorldPositionToUI(Facility.Object.Position + Eaves, camera, root.UICamera);
        Object.LocalPosition += Lift;
    }

    private IEnumerator coProgress(bool upgradeFacility, Action? upgradeComplete)
    {
        sliderProgress.Value = 0;
        while (sliderProgress.Value < 1)
        {
            yield return null;
            sliderProgress.Value = MathF.Min(1, sliderProgress.Value + ProgressPerSecond * Time.Delta);
        }
        SetCursor(!upgradeFacility);
        upgradeComplete?.Invoke();
    }

    private IEnumerator coPickUp(Item_EffectType effectType, int count)
    {
        productionEffect.Set(effectType, count);
        yield return Wait.Seconds(PickUpSeconds);
        productionEffect.SetActive(false);
    }
}
