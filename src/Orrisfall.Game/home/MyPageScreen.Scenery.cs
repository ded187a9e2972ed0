/*
 * Loads the home's scenery piece by piece and gives it back on exit. coLoadMap takes the ground
 * first, then the facility slots, the castle and the world map; each arrival runs a callback that
 * fills the matching field and sets the piece up. The slots and the castle build on MyPageObj, so
 * the ground has to come before them. OnExit calls ReleaseScenery and later ReleaseFacilities,
 * which empty the same fields.
 */
namespace Orrisfall.Game;

// The continent, its slots and the castle, as far as the player has brought them.
public sealed partial class MyPageScreen
{
    private SceneObject? slotSet;
    private SceneObject? worldMapObject;

    public SceneObject? MyPageObj { get; private set; }

    public SceneObject? CastleObj { get; private set; }

    public FacilityProcess? FacilityProcess { get; private set; }

    /// <summary>
    /// True once the ground, the castle and the facility slots have all arrived; the world map does
    /// not count.
    /// </summary>
    private bool HasScenery => MyPageObj != null && CastleObj != null && FacilityProcess != null;

    /// <summary>
    /// When nothing could be loaded the callback is skipped, so the field that it would fill stays
    /// as it was and the caller's routine goes on.
    /// </summary>
    private static IEnumerator Take(string path, Action<SceneObject> loaded) =>
        InstanceManager.Instance.GetFromAssetBundleAsync(
            path,
            taken =>
            {
                if (taken != null)
                    loaded(taken);
            }
        );

    private IEnumerator coLoadMap(int extendGround)
    {
        yield return Take("MyPageObject/MyPage_Phase_Renew.prefab", MyPageLoadComplete);
        // Without the ground the rest is not loaded: the callbacks below use MyPageObj without a
        // null check.
        if (MyPageObj is not { } scenery)
            yield break;
        yield return Take("MyPageObject/MyPage_Phase_Renew_MapObjectSet.prefab", MyPageLoadObjectSet);
        yield return Take(Home.GetCurrentCastleName(), CastleLoadComplete);
        yield return Take("WorldMap/Questmap_World_Mypage.prefab", WorldMapLoadComplete);

        List<continentRow> opened = TutorialDataProcess.IsPending ? [] : Home.ClearContinentByFacilityCount;
        foreach (var row in opened)
            yield return coOpenGround(scenery, row);
        // The event gets the last opened row only when ground was just extended. With three rows
        // and extendGround 1 that is the third; with extendGround 0, or no rows as during the
        // tutorial, it is null.
        ChooseEvent(extendGround > 0 && opened is [.., var last] ? last : null);
    }

    private void MyPageLoadComplete(SceneObject scenery)
    {
        MyPageObj = scenery;
        // Reset before measuring, since the extents below are in world space.
        scenery.ResetLocalTransform();
        scenery.GetOrAdd<MyPageActionController>();
        // The area starts as a point at the scenery's position and grows to hold each model but
        // the clouds, with world Z as the rectangle's Y. From (0, 0), a model over X -5 to 3 and Z
        // 2 to 8 gives (-5, 0) to (3, 8).
        var bounds = Rect.Around(new(scenery.Position.X, scenery.Position.Z), default);
        foreach (
            var model in scenery.GetAllInChildren<MeshRenderer>().Where(each => each.Object.Name != "continent_cloud")
        )
        {
            var (min, max) = model.WorldExtent;
            bounds = Rect.FromCorners(
                Vector2.Min(bounds.Min, new(min.X, min.Z)),
                Vector2.Max(bounds.Max, new(max.X, max.Z))
            );
        }
        Home.Bounds = bounds;
    }

    private void MyPageLoadObjectSet(SceneObject slots)
    {
        slotSet = slots;
        FacilityProcess = slots.GetOrAdd<FacilityProcess>();
        FacilityProcess.Initialize(slots.Require<MapObjectGenerator>());
        FacilityProcess.SetCenterObject(MyPageObj!);
    }

    private void CastleLoadComplete(SceneObject castle)
    {
        CastleObj = castle;
        castle.SetParent(MyPageObj!.Find("CastleRoot"));
        // Our castle models are built at the home's own size, to stand on the terrace round their root, so they keep
        // scale 1: five times larger, one castle would cover the whole island.
        castle.ResetLocalTransform();
        castle.GetOrAdd<Castle>().Begin(goFloat);
    }

    private void WorldMapLoadComplete(SceneObject map)
    {
        worldMapObject = map;
        map.GetOrAdd<WorldMapManager>().Set(map, null);
    }

    private static IEnumerator coOpenGround(SceneObject scenery, continentRow row)
    {
        // A row that names no object changes nothing, not even the grass; one name is enough to go
        // on.
        if (row.remove_object_name == "" && row.add_object_name == "")
            yield break;
        scenery.Find(row.add_object_name)?.SetActive(true);
        scenery.Find(row.remove_object_name)?.SetActive(false);
        // The ground takes its grass when it arrives; the home does not wait for it.
        ResourceManager.Instance.LoadAssetCallback<Texture>(
            row.shader_texture_name,
            grass =>
            {
                // The texture may arrive after the home has been left, so the captured scenery is
                // checked first.
                if (scenery.IsAlive())
                    scenery.Find("continent")?.Get<MeshRenderer>()?.Material.Texture = grass;
            }
        );
        yield break;
    }

    private void ReleaseScenery()
    {
        // The castle is released while its object is still held, and returned before the scenery
        // whose CastleRoot it hangs under. Pieces that never loaded are passed on as null.
        CastleObj?.Get<Castle>()?.Release();
        foreach (var taken in (SceneObject?[])[eventEffect?.Object, worldMapObject, CastleObj, MyPageObj])
            InstanceManager.Instance.Return(taken);
        worldMapObject = CastleObj = MyPageObj = null;
        eventEffect = null;
    }

    /// <summary>The facilities go after the scenery they stood on; their slots last, since the controller sits on them.</summary>
    private void ReleaseFacilities()
    {
        FacilityProcess?.Release();
        InstanceManager.Instance.Return(slotSet);
        (slotSet, FacilityProcess) = (null, null);
    }
}
