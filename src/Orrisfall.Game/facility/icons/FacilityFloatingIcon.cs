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

    private SceneObject goFloating = null!,
        goProduction = null!,
        tsmItemIcon = null!,
        goProgressBar = null!,
        goCursor = null!,
        goItemGet = null!;
    private Button toggleFrame = null!;
    private Sprite sprIconImg = null!;
    private Slider sliderProgress = null!;
    private Label labelCount = null!;
    private SceneObject? goItemIcon,
        goEffect;
    private ItemIcon? itemIcon;
    private UIProductionEffect? productionEffect;
    private SceneObject? targetObject;
    private Action? cbTouch;
    private Action<SceneObject>? callback;
    private Routine? progress;

    // Each pick-up keeps its own 2 s: a later one does not put off the end of an earlier one.
    private readonly List<Routine> pickUps = [];

    /// <summary>The facility shown.</summary>
    public FacilityData FacilityData { get; private set; } = null!;

    /// <summary>The facility's component on the map, once it has been set up.</summary>
    public Facility Facility => FacilityData.FaclityProcess!;

    /// <summary>The last pick-up shown.</summary>
    public GotFacilityProductions? Data { get; private set; }

    public bool isFloating => goFloating.IsActive;

    /// <summary>The room that its pick-up bubble, or what the pick-up gave, takes; null when it shows neither.</summary>
    public Rect? Footprint() =>
        Gain() is { } gain
            ? FloatingLayout.DrawnArea(goFloating) is { } bubble
                ? gain.Union(bubble)
                : gain
            : FloatingLayout.DrawnArea(goFloating);

    /// <summary>What a pick-up gave is shown only for a moment, and goes before everything else.</summary>
    public int Rank => goItemGet.IsActiveInHierarchy ? FloatingLayout.GainRank : FloatingLayout.GainRank + 1;

    /// <summary>Readies a pooled icon for a facility, its parts kept out of sight until their pictures are in.</summary>
    /// <param name="cb">For a tap on the bubble.</param>
    public IEnumerator Initialize(FacilityData facilityData, Action cb)
    {
        FacilityData = facilityData;
        // The icon comes from the pool: a build bar or pick-up cut short there would stay on the next facility's icon.
        progress?.Stop();
        pickUps.ForEach(each => each.Stop());
        pickUps.Clear();
        goItemGet.SetActive(false);
        goEffect?.SetActive(false);
        goFloating.SetActive(true);
        goProduction.SetActive(true);
        targetObject = facilityData.go;
        var (floatingAt, productionAt) = (goFloating.LocalPosition, goProduction.LocalPosition);
        goFloating.LocalPosition = goProduction.LocalPosition = GlobalUtils.AndromedaPos;

        var product = facilityData.Base.target_item_id;
        if (Tables.itemList.GetRow(product) is not null)
        {
            itemIcon ??= UIPool.Instance.Get<ItemIcon>(UIResPath.ItemIcon, tsmItemIcon);
            goItemIcon = itemIcon.Object;
            yield return itemIcon.SetAsync(product);
            itemIcon.SetActiveCount(false);
            goProduction.SetActive(false);
            yield return ItemIconManager.SetItemIconAsync(sprIconImg, product);
        }
        else
            goProduction.SetActive(false);

        (goFloating.LocalPosition, goProduction.LocalPosition) = (floatingAt, productionAt);
        foreach (var part in new[] { goFloating, goProgressBar, goCursor })
            part.SetActive(false);
        cbTouch = cb;
    }

    public void SetFloating(bool value) => goFloating.SetActive(value);

    public void SetProductionIcon(bool value) => goProduction.SetActive(value);

    /// <summary>Gives back what it took from the pools.</summary>
    public void Release()
    {
        InstanceManager.Instance.Return(goEffect);
        UIPool.Instance.Return(UIResPath.ItemIcon, goItemIcon);
        (goEffect, productionEffect, goItemIcon, itemIcon) = (null, null, null, null);
    }

    public void SetCursor(bool value) => goCursor.SetActive(value);

    /// <summary>Shows or hides the build bar; once a shown bar is full, a new building calls for its tap.</summary>
    public void SetProgressBar(bool show, bool upgradeFacility = false, Action? upgradeComplete = null)
    {
        goProgressBar.SetActive(show);
        if (!show)
            return;
        progress?.Stop();
        progress = StartRoutine(coProgress(upgradeFacility, upgradeComplete));
    }

    /// <summary>Shows what a pick-up gave for a moment, then calls back with the icon's object.</summary>
    public void SetProduction(GotFacilityProductions data, Action<SceneObject>? cb)
    {
        Data = data;
        if (productionEffect is null && InstanceManager.Instance.GetFromResources(UIProductionEffect.Path) is { } made)
            (goEffect, productionEffect) = (made, made.Get<UIProductionEffect>());
        if (goEffect is not null)
            SetChild(goEffect);
        // Shown afresh, it plays its entrance again.
        goItemGet.SetActive(false);
        productionEffect?.SetActive(false);
        productionEffect?.Set(GD.ItemEffectType.toEnum(data.item_effect_type), data.item_count);
        productionEffect?.SetActive(true);
        goItemGet.SetActive(true);
        SetFloating(false);
        labelCount.Text = $"+{data.item_count}";
        targetObject = FacilityData.go;
        callback = cb;
        pickUps.RemoveAll(each => each.IsOver);
        pickUps.Add(StartRoutine(coPickUp()));
    }

    /// <summary>Everything it shows is set as it happens; there is nothing to read again.</summary>
    public void RefreshInfo() { }

    public void EventTouch(SceneObject go) => cbTouch?.Invoke();

    /// <summary>A finger held over the bubble takes the facility into the batch inspection.</summary>
    public void EventTouchDrag(SceneObject go) => FacilityData.FaclityProcess?.OnInspection();

    public void SetChild(SceneObject go)
    {
        go.SetParent(Object);
        go.LocalPosition = Vector3.Zero;
        go.LocalScale = Vector3.One;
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
            Kit.Stack(Kit.Stack().Size(72).Out(out tsmItemIcon)).Size(72).At(0, 0).Hidden().Out(out goProduction),
            // The count's shadow, under the count that the effect shows over it.
            Kit.Text(out labelCount, TextStyle.Overlay)
                .FontSize(32)
                .Width(180)
                .Tint(Theme.Night)
                .Alpha(0.45f)
                .At(2, UIProductionEffect.Rise + UIProductionEffect.CountDrop - 3)
                .Hidden()
                .Out(out goItemGet)
        );

    protected override void OnCreate() => toggleFrame.SetEventOnClick(() => EventTouch(toggleFrame.Object));

    protected override void OnUpdate()
    {
        if (Input.PointerHeld && Pointer.Hovered == toggleFrame.Object)
            EventTouchDrag(toggleFrame.Object);
    }

    protected override void OnLateUpdate()
    {
        if (!targetObject.IsAlive() || !WorldMapCameraProcess.IsInstanceExists || UIMainRoot.Instance is not { } root)
            return;
        var camera = WorldCamera.MainCamera;
        Object.Position = GlobalUtils.WorldPositionToUI(targetObject.Position, camera, root.UICamera);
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

    private IEnumerator coPickUp()
    {
        yield return Wait.Seconds(PickUpSeconds);
        goEffect?.SetActive(false);
        goItemGet.SetActive(false);
        callback?.Invoke(Object);
    }

    private Rect? Gain() =>
        goEffect is { } effect && FloatingLayout.DrawnArea(effect) is { } shown
            ? FloatingLayout.DrawnArea(goItemGet) is { } count
                ? shown.Union(count)
                : shown
            : FloatingLayout.DrawnArea(goItemGet);
}
