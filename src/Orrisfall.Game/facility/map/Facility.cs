namespace Orrisfall.Game;

/// <summary>A facility in the home scene: it answers touches and carries the floating icon.</summary>
public sealed partial class Facility : Component, ICameraCulled
{
    private const float TouchSize = 3;
    private const float SiteTouchSize = 6;

    private CapsuleCollider collider = null!;
    private FacilityFloatingIcon? floatingIcon;
    private List<MeshRenderer> renderers = [];

    /// <summary>Whether a tap on the building completes it, in place of the usual handling.</summary>
    private bool isBuildingSite;

    public FacilityData Data { get; private set; } = null!;

    /// <summary>For a tap on the pick-up bubble, on the building, and for a batch inspection passing over it.</summary>
    private Action<FacilityData>? floatingIconTouchCB,
        objectTouchCB;
    private Action<InspectionData>? inspectionCB;

    /// <summary>False until the building stands.</summary>
    public bool IsCreateComplete { get; set; } = true;

    /// <summary>False until the presentation of a build or upgrade is over.</summary>
    public bool createProcessComplete { get; set; } = true;

    private static MyPageScreen? Home => Screens.Get<MyPageScreen>();

    private bool AcceptsTouches => GD.IsAllowInput(Object) && IsCreateComplete && createProcessComplete;

    /// <summary>Sets the facility up, waiting for its icon, and then starts its clock.</summary>
    public IEnumerator Initialize(FacilityData data)
    {
        Data = data;
        IsCreateComplete = createProcessComplete = true;
        collider = Object.Get<CapsuleCollider>() ?? Object.Add(new CapsuleCollider());
        collider.Center = new(0, 1.5f, 0);
        InitInteraction();
        if (Home is { } home)
        {
            floatingIconTouchCB = home.OnFacilityIconTouch;
            objectTouchCB = home.OnFacilityObjectTouch;
            inspectionCB = InspectionControll.Instance.OnTargeting;
            floatingIcon = UIPool.Instance.Get<FacilityFloatingIcon>(FacilityFloatingIcon.Path, home.goFloat);
            yield return floatingIcon.Initialize(data, OnFloatingIconPress);
        }
        StartClock();
    }

    public void Release()
    {
        cbCallback = null;
        productionProcess?.Stop();
        productionProcess = null;
        StopAllRoutines();
        SetCameraCulling(true);
        floatingIcon?.Release();
        UIPool.Instance.Return(FacilityFloatingIcon.Path, floatingIcon?.Object);
        floatingIcon = null;
    }

    public void OnFloatingIconPress()
    {
        if (AcceptsTouches)
            floatingIconTouchCB?.Invoke(Data);
    }

    /// <summary>The finger of a batch inspection is over the building or its bubble.</summary>
    public void OnInspection()
    {
        var inspection = InspectionControll.Instance;
        if (!inspection.IsPlaying || !AcceptsTouches || !Data.HasStock)
            return;
        if (inspection.isEndEvent(InspectionType.facility, Data.Record.id))
            return;
        // A preview, credited only when the server answers: the stock on show goes at once.
        if (Home is { } home && Tables.itemList.GetRow(Data.Base.target_item_id) is { } item)
        {
            var count = Data.CurrentProductionVolume;
            Log.Info($"Facility Production:{count}");
            home.GetFacilityProductionEvent(
                new()
                {
                    item_category = item.category,
                    item_effect_type = item.effect_type,
                    player_facility = Data.Record,
                    item_count = count,
                },
                withEvent: true,
                prevCalc: true
            );
        }
        inspectionCB?.Invoke(new(InspectionType.facility, Data.Base.id, Data.Record.id));
    }

    /// <summary>Shows what a pick-up gave; once it has gone, the product's item icon is put away again.</summary>
    public void SetProductionIcon(GotFacilityProductions data) =>
        floatingIcon?.SetProduction(data, onFacilityProductionIconRelease);

    private void onFacilityProductionIconRelease(SceneObject icon) => floatingIcon?.SetProductionIcon(false);

    public void SetActiveFloatingIcon(bool value) => floatingIcon?.SetFloating(value);

    public void SetProgressBar(bool show, bool upgrade = false, Action? callback = null) =>
        floatingIcon?.SetProgressBar(show, upgrade, callback);

    public void SetCursor(bool value) => floatingIcon?.SetCursor(value);

    /// <summary>
    /// Readies the building site for the tap that completes it. A new building waits for that tap; an upgrade that the
    /// full bar has already completed keeps listening until the next tap, which then only gives the site back.
    /// </summary>
    public void SetBuildingProcess(bool upgrade)
    {
        if (!upgrade)
            IsCreateComplete = false;
        createProcessComplete = false;
        SetTouchSize(SiteTouchSize);
        isBuildingSite = true;
    }

    public void CachingRenderer(List<MeshRenderer> shown) => (Object.Tag, renderers) = (ICameraCulled.Tag, shown);

    public void SetCameraCulling(bool visible) => GlobalUtils.ActiveMesh(renderers, visible);

    protected override void OnUpdate()
    {
        if (isBuildingSite)
        {
            if (CheckCreateComplete())
            {
                IsCreateComplete = true;
                InitInteraction();
            }
            return;
        }
        if (InputManager.Instance.Count() == 0 || Pointer.Hovered != Object)
            return;
        if (InputManager.Instance.IsClicked())
            OnObjectPressed();
        else if (InputManager.Instance.IsHolded())
            OnInspection();
    }

    /// <summary>The usual touch handling, on the building's own size.</summary>
    private void InitInteraction()
    {
        isBuildingSite = false;
        SetTouchSize(TouchSize);
    }

    private void SetTouchSize(float size) => collider.Height = collider.Radius = size;

    /// <summary>A tap completes the site when the first thing its ray meets is the site.</summary>
    private bool CheckCreateComplete() =>
        InputManager.Instance.IsClicked()
        && Picking.Raycast(WorldCamera.MainCamera.ScreenPointToRay(Input.PointerPosition))?.Object == Object;

    private void OnObjectPressed()
    {
        if (!AcceptsTouches)
            return;
        if (WorldCamera.FocusObject == Object)
            WorldCamera.ReleaseFocusObject();
        else if (WorldCamera.FocusObject is null)
            WorldCamera.SetFocusObject(Object, FocusType.normal, FocusActionType.facility);
        objectTouchCB?.Invoke(Data);
    }
}
