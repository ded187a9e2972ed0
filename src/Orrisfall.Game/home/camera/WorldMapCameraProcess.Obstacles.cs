namespace Orrisfall.Game;

// What the camera does about things in its way: it backs off from the solid ones and hides the small ones.
public sealed partial class WorldMapCameraProcess
{
    private const float ProbeLength = 20;
    private const float EvadeStep = 0.1f;

    /// <summary>The culling box in the lens's space: 10 wide and high, from 17.5 to 52.5 in front of the lens.</summary>
    private static readonly Vector3 CullingSize = new(10, 10, 35);

    private static readonly Vector3 CullingCenter = new(0, 0, 35);

    /// <summary>The trigger on the lens, and the colliders that it touches.</summary>
    private BoxCollider cullingBox = null!;

    private readonly HashSet<Collider> touching = [];
    private readonly HashSet<ICameraCulled> listCulling = [];
    private bool isEvading;

    private void ProbeObstacle()
    {
        var lens = MainCamera.Object;
        var hit = Picking.Raycast(new(lens.Position, lens.Forward), ProbeLength, Layers.Mask(Layers.EvadingCamera));
        isEvading = hit != null && (isEvading || FocusObject is null);
        if (isEvading)
            Zoom(EvadeStep, Home.Pinch_In, Home.Pinch_Out);
    }

    private void SetCullingBox(bool on)
    {
        cullingBox.Enabled = on;
        (cullingBox.Size, cullingBox.Center) = (CullingSize, CullingCenter);
    }

    /// <summary>
    /// The box's contacts, which come only while something is in focus: scenery that comes into it hides, and shows
    /// again when it leaves. It stays on the list until the focus is released.
    /// </summary>
    private void CullScenery()
    {
        if (!cullingBox.Enabled || FocusObject is null)
        {
            touching.Clear();
            return;
        }
        touching.RemoveWhere(collider => !collider.Enabled || collider.IsDestroyed);
        foreach (var collider in Collider.All.ToArray())
        {
            if (collider == cullingBox || collider.Object.Tag != ICameraCulled.Tag)
                continue;
            var isTouching = cullingBox.Touches(collider);
            if (!(isTouching ? touching.Add(collider) : touching.Remove(collider)))
                continue;
            if (CulledOf(collider.Object) is not { } scenery)
                continue;
            scenery.SetCameraCulling(!isTouching);
            if (isTouching)
                listCulling.Add(scenery);
        }
    }

    private static ICameraCulled? CulledOf(SceneObject sceneObject) =>
        sceneObject.Get<Facility>() ?? sceneObject.Get<Town>() ?? (ICameraCulled?)sceneObject.Get<Tree>();

    private void ShowCulled()
    {
        foreach (var scenery in listCulling)
            scenery.SetCameraCulling(true);
        listCulling.Clear();
    }
}
