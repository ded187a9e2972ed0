/*
 * Draws chosen objects over a dimmed or hidden stage by moving them to the layer that a rig's
 * upper camera draws. Enabling a rig puts it on top of a static list and disabling takes it off.
 * Both, like Highlight, end in RefreshHighlights, which gathers the listed rigs' living objects,
 * changes layers where the set differs from last time, then switches each rig's cameras and
 * backdrop. All rigs share that list and set, so a change to one can alter another's picture.
 */
namespace Orrisfall.Game;

// The stack of active rigs, of which only the top one renders, and what they bring to the front.
public sealed partial class CameraWork
{
    private const string CutoffPlanePath = "Common/Prefab/cutoff_plane";
    private const float BackdropDistance = 80;
    /// <summary>
    /// Covers even the widest zoom: at a 100 degree view the half height at distance 80 is 80 × tan
    /// 50°, about 95, against a half size of 200.
    /// </summary>
    private const float BackdropSize = 400;
    private const int HighlightMask = 1 << Layers.TopCharacter;
    private const int StageMask = Layers.WorldMask & ~HighlightMask;

    private static readonly Color BackdropColor = Color.Hex(0x14122E);
    private static readonly List<CameraWork> cameraWorks = [];
    private static readonly HashSet<SceneObject> highlightedObjects = [];

    private SceneObject TransparentBackgroundObject = null!;
    private SceneObject OpaqueBackgroundObject = null!;
    private SceneObject? cutoffPlaneObject;
    /// <summary>
    /// The caller's own list, not a copy, so changes to it show at the next refresh.
    /// </summary>
    private List<SceneObject>? HighlightObjects;
    private bool HighlightIsExclusive;

    public static CameraWork? Top => cameraWorks is [.., var top] ? top : null;

    /// <summary>Whether only the highlighted objects can be seen.</summary>
    public static bool IsShowingExclusive { get; private set; }

    /// <summary>Whether gauges and names may float over the object.</summary>
    public static bool IsInterfaceShowable(SceneObject target) =>
        !IsShowingExclusive || highlightedObjects.Contains(target);

    /// <summary>Draws the objects in front of a backdrop that dims the rest, or if exclusive hides it.</summary>
    public void Highlight(List<SceneObject> objects, bool exclusive)
    {
        (HighlightObjects, HighlightIsExclusive) = (objects, exclusive);
        RefreshHighlights();
    }

    protected override void OnEnable()
    {
        cameraWorks.Add(this);
        // Zoom clears the blur only when it runs to its end, so a zoom broken off could leave it
        // on.
        LowerCamera.MotionBlur = false;
        LowerCamera.Object.LocalPosition = UpperCamera.Object.LocalPosition = Vector3.Zero;
        RefreshHighlights();
    }

    protected override void OnDisable()
    {
        // Needed here because the refresh below visits only the rigs still listed.
        ShowBackdrop(false);
        (HighlightObjects, HighlightIsExclusive) = (null, false);
        cameraWorks.Remove(this);
        RefreshHighlights();
    }

    private static void RefreshHighlights()
    {
        // An exclusive top rig overrules the rest: if a lower rig highlights A and B and the top
        // one only B, A returns to the default layer until the top rig leaves.
        var rigs = Top is { HighlightIsExclusive: true } top ? [top] : cameraWorks;
        var wanted = rigs.SelectMany(rig => rig.HighlightObjects ?? []).Where(each => each.IsAlive()).ToList();
        foreach (var dropped in highlightedObjects.Except(wanted))
            dropped.SetLayerRecursively(Layers.Default);
        foreach (var added in wanted.Except(highlightedObjects))
            added.SetLayerRecursively(Layers.TopCharacter);
        // The set changes only now, since both loops above read it lazily as they run.
        highlightedObjects.Clear();
        highlightedObjects.UnionWith(wanted);

        // With nobody living to show, the flag stays false and no backdrop appears, so the stage
        // remains visible.
        IsShowingExclusive = wanted.Count > 0 && Top is { HighlightIsExclusive: true };
        foreach (var rig in cameraWorks)
        {
            // Switches the cameras' parent and not the rig's own object, so a covered rig keeps
            // its place in the list.
            rig.IsEnabled = rig == Top;
            rig.ShowBackdrop(rig == Top && wanted.Count > 0);
        }
    }

    /// <summary>A pool of light on the ground, for the highlighted to stand on.</summary>
    [Template(CutoffPlanePath)]
    private static SceneObject CutoffPlane()
    {
        var plane = SceneObject.Template("cutoff_plane");
        plane.Layer = Layers.TopCharacter;
        plane.Add(
            new Billboard
            {
                Picture = SoftShape.Glow,
                Facing = Facing.Ground,
                Size = new(36, 20),
                Color = new(0.8f, 0.75f, 1, 0.2f),
                Additive = 1,
            }
        );
        return plane;
    }

    private static SceneObject AddBackdrop(SceneObject mount, string name, float opacity)
    {
        var backdrop = mount.AddChild(name, Vector3.UnitZ * BackdropDistance);
        backdrop.Layer = Layers.TopCharacter;
        backdrop.Add(
            new Billboard
            {
                Picture = SoftShape.Square,
                Size = new(BackdropSize),
                Color = BackdropColor.WithAlpha(opacity),
                Order = -1,
            }
        );
        backdrop.SetActive(false);
        return backdrop;
    }

    private void AddBackdrops(SceneObject mount)
    {
        TransparentBackgroundObject = AddBackdrop(mount, "Transparent Backdrop", 0.6f);
        OpaqueBackgroundObject = AddBackdrop(mount, "Opaque Backdrop", 1);
    }

    private void ShowBackdrop(bool shown)
    {
        TransparentBackgroundObject.SetActive(shown && !HighlightIsExclusive);
        OpaqueBackgroundObject.SetActive(shown && HighlightIsExclusive);
        LowerCamera.LayerMask = OpaqueBackgroundObject.IsActive ? 0 : StageMask;
        SetCutoffPlaneEnabled(shown);
    }

    private void SetCutoffPlaneEnabled(bool enabled)
    {
        if (!InstanceManager.IsInstanceExists || !InstanceManager.Instance.IsActiveAndEnabled)
            return;
        if (enabled)
        {
            // Every refresh comes through here, so the null check keeps a rig from taking a second
            // plane.
            if (cutoffPlaneObject == null && InstanceManager.Instance.GetFromResources(CutoffPlanePath) is { } plane)
                (cutoffPlaneObject = plane).Position = Vector3.Zero;
        }
        else
        {
            InstanceManager.Instance.Return(cutoffPlaneObject);
            cutoffPlaneObject = null;
        }
    }
}
