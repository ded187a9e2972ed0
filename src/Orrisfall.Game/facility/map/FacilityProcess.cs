namespace Orrisfall.Game;

/// <summary>How a facility's model comes onto the map.</summary>
public enum FacilityEvent
{
    None,
    Build,
    Upgrade,

    /// <summary>One of the tutorial's further buildings, which appear together with its first.</summary>
    TutorialBuild,
}

/// <summary>Places the player's facilities on the slots of the home map.</summary>
public sealed partial class FacilityProcess : Component
{
    /// <summary>The highest level with a model of its own.</summary>
    public const int max_resource_level = FacilityRules.max_resource_level;

    /// <summary>The home map's slots, whose names are their numbers.</summary>
    private MapObjectGenerator? mapObjectGenerator;
    private readonly SortedDictionary<int, SceneObject> slotList = [];
    private readonly OrderedDictionary<int, FacilityData> facilityList = [];

    public IEnumerable<FacilityData> Facilities => facilityList.Values;

    /// <summary>The home's scenery, kept for the home screen.</summary>
    public SceneObject? CenterObject { get; private set; }

    public void SetCenterObject(SceneObject go) => CenterObject = go;

    public static void PlayProductionSound(string target_product) =>
        SoundManager.Instance.Play(
            target_product switch
            {
                "platform_coin" => "factory_get_stone",
                "elixir" or "action_point" => "factory_get_elixir",
                "game_coin" => "factory_get_gold",
                _ => "factory_get_item",
            }
        );

    public void Initialize(MapObjectGenerator generator)
    {
        mapObjectGenerator = generator;
        slotList.Clear();
        foreach (var slot in generator.Object.Children)
        {
            if (int.TryParse(slot.Name, out var number) && !slotList.TryAdd(number, slot))
                Log.Error("Error. Duplicate a facility index.");
        }
    }

    public void LoadAllFacility()
    {
        foreach (var facility in MyPageDataProcess.Instance.Facilities)
            CreateFacility(facility.Data, FacilityEvent.None);
    }

    /// <summary>Null when the slot is taken or the kind unknown. The model follows when it has loaded.</summary>
    public FacilityData? CreateFacility(PlayerFacility srcData, FacilityEvent proposalEventType)
    {
        if (facilityList.ContainsKey(srcData.hex_id))
        {
            Log.Error("Failed LoadFacility. Duplicate slotnumber");
            return null;
        }
        if (Tables.facilityList.GetRow(srcData.facility_id) is not { } row)
            return null;

        var facility = facilityList[srcData.hex_id] = new FacilityData(new(srcData, row));
        Register(facility);
        StartRoutine(coLoadFacility(facility, proposalEventType));
        return facility;
    }

    /// <summary>Loads the model of the level that a standing facility has reached.</summary>
    public void UpgradeFacility(FacilityData facility, FacilityEvent proposalEventType) =>
        StartRoutine(coLoadFacility(facility, proposalEventType));

    /// <summary>Gives a standing facility the server's newer record.</summary>
    public FacilityData RefreshFacility(FacilityData src, PlayerFacility data)
    {
        src.UpdatePlayerFacility(data);
        // The new record has counted the stock made so far; an estimate kept on top would count it twice.
        src.ResetAddedVolume();
        return src;
    }

    /// <summary>The name of the model that shows a level.</summary>
    public static string GetFacilityNameByLevel(string rscname, int level) =>
        $"{rscname}_0{Math.Min(level, max_resource_level)}";

    /// <summary>The lowest free slot that a proposal may use, or −1.</summary>
    public int GetEmptyFacilityPos() =>
        slotList.Keys.FirstOrDefault(
            slot => MyPageDataProcess.Instance.AllowFacilityPos(slot) && !facilityList.ContainsKey(slot),
            -1
        );

    public FacilityData? IsExistFacilityByHexId(int pos) => facilityList.GetValueOrDefault(pos);

    /// <summary>By the id of the player's record.</summary>
    public FacilityData? GetFacilityByFacilityId(int facility_id) =>
        Facilities.FirstOrDefault(facility => facility.Record.id == facility_id);

    public FacilityData? GetFacilityByMasterFacilityId(int master_facility_id) =>
        Facilities.FirstOrDefault(facility => facility.Base.id == master_facility_id);

    /// <summary>
    /// Takes what was picked up off a facility's stock. One that is left empty loses its bubble and its place in the
    /// register, and starts filling again.
    /// </summary>
    /// <param name="facility_id">The id of the player's record.</param>
    public void UpdateFacilityProductionCount(int facility_id, int count)
    {
        foreach (var facility in Facilities.Where(each => each.Record.id == facility_id))
        {
            if (!facility.LowerProductionVolume(count))
                continue;
            facility.FaclityProcess?.SetActiveFloatingIcon(false);
            var register = FacilityDataProcess.Instance;
            register.RemoveCollectableFacility(FacilityDataProcess.ProductKey(facility.Base), facility.Base.id);
            register.ResetFacilityChargingTime(facility.Record.hex_id);
        }
    }

    /// <summary>Leaves the stocks of this moment in the register, and takes everything down.</summary>
    public void Release()
    {
        if (mapObjectGenerator is null)
            return;
        StopAllRoutines();
        slotList.Clear();
        foreach (var facility in Facilities)
        {
            Register(facility);
            facility.FaclityProcess?.Release();
            InstanceManager.Instance.Return(facility.goPrevRsc);
            InstanceManager.Instance.Return(facility.goRsc);
            facility.go?.Destroy();
        }
        facilityList.Clear();
    }

    /// <summary>Notes a facility's stock and refill time in the register as they are now.</summary>
    private static void Register(FacilityData facility)
    {
        var (record, row) = (facility.Record, facility.Base);
        if (row.target_product == "")
            return;
        var register = FacilityDataProcess.Instance;
        if (facility.CurrentProductionVolume > 0)
            register.AddCollectableFacility(FacilityDataProcess.ProductKey(row), record.facility_id);
        // The first two slots hold facilities that only a term gives a refill time.
        if (record.hex_id is not (1 or 2) || record.valid_term != "")
            register.SetFacilityChargingTime(
                $"{record.hex_id}",
                $"{row.target_item_id}",
                facility.GetMaxChargingTime(),
                facility.GetCurrentChargingTime()
            );
    }

    /// <summary>The lodge and the mines are never anything but finished.</summary>
    private static bool IsMaxLevelFacility(int facility_id) => facility_id is 1 or 4 or 5;

    /// <summary>
    /// The level whose model a facility shows: the lodge and the mines come onto the map finished, while an upgrade
    /// shows the level it has reached.
    /// </summary>
    public static int ModelLevel(PlayerFacility record, FacilityEvent type) =>
        type is not FacilityEvent.Upgrade && IsMaxLevelFacility(record.facility_id)
            ? max_resource_level
            : record.facility_level;

    private static IEnumerator coApplyVariations(int facility_id, List<MeshRenderer> renderers)
    {
        foreach (var row in Tables.facility_variation_rscDictionary.GetValueOrDefault(facility_id) ?? [])
        {
            var painted = renderers.FindAll(renderer => renderer.SharedMaterial?.Name == row.material);
            yield return ResourceManager.Instance.LoadAssetAsync<Texture>(
                row.texture,
                texture => painted.ForEach(renderer => renderer.Material.Texture = texture)
            );
        }
    }

    private IEnumerator coLoadFacility(FacilityData data, FacilityEvent type)
    {
        SceneObject? model = null;
        yield return InstanceManager.Instance.GetFromAssetBundleAsync(
            $"Facility/{GetFacilityNameByLevel(data.Base.resource_name, ModelLevel(data.Record, type))}.prefab",
            loaded => model = loaded
        );
        if (model is not null)
            Log.Info($"FacilityLoadComplete:{model.Name}");
        if (model is null || !slotList.TryGetValue(data.Record.hex_id, out var slot))
        {
            GiveUp(data, model, type);
            yield break;
        }

        // The overlay holds the input while the facility is set up. The set-up itself stays with the home, so that
        // it ends when the home takes its facilities down, and never touches a slot that is gone.
        var isSettingUp = true;
        TransparentLoading.Process(true, coHoldInput(() => isSettingUp && slotList.ContainsKey(data.Record.hex_id)));
        model.SetActive(type is FacilityEvent.None);
        // A new model sets its facility up afresh.
        data.FaclityProcess?.Release();
        var facility = Place(data, model, slot);
        yield return facility.Initialize(data);
        data.FaclityProcess = facility;
        var renderers = model.GetAllInChildren<MeshRenderer>(includeInactive: true);
        facility.CachingRenderer(renderers);
        yield return coApplyVariations(data.Base.id, renderers);
        isSettingUp = false;

        if (type is FacilityEvent.TutorialBuild)
            yield return coFacilityProposalTutorialEvent(facility, model);
        else if (type is not FacilityEvent.None)
            yield return coFacilityProposalEvent(facility, model, isUpgrade: type is FacilityEvent.Upgrade);
    }

    private static IEnumerator coHoldInput(Func<bool> holds)
    {
        yield return Wait.Until(() => !holds());
    }

    private static Facility Place(FacilityData data, SceneObject model, SceneObject slot)
    {
        data.go ??= new SceneObject($"Facility{data.Base.id}", slot);
        (data.goPrevRsc, data.goRsc) = (data.goRsc, model);
        model.SetParent(data.go);
        model.ResetLocalTransform();
        return data.FaclityProcess ?? data.go.GetOrAdd<Facility>();
    }

    /// <summary>Without a model or a slot there is no presentation, so nothing else would give the input back.</summary>
    private void GiveUp(FacilityData data, SceneObject? model, FacilityEvent type)
    {
        InstanceManager.Instance.Return(model);
        if (data.go is null)
            facilityList.Remove(data.Record.hex_id);
        if (type is not FacilityEvent.None)
            GD.SetBlockAllUI(false);
    }
}
