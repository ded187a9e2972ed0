namespace Orrisfall.Game;

// What the camera does about things in its way: it backs off from the solid ones and hides the small ones.
public sealed partial class WorldMapCameraProcess
{
    private const float ProbeLength = 20;
    private const float EvadeStep = 0.1f;

    /// <summary>Half the culling box's width and height, with room for the girth of what stands in it.</summary>
    private const float CullingReach = 7;

    private readonly List<(SceneObject Object, ICameraCulled Scenery)> cullable = [];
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

    private void BeginCulling()
    {
        cullable.Clear();
        foreach (var each in Scenes.ActiveObjects().Where(each => each.Tag == ICameraCulled.Tag))
            cullable.AddRange(each.Components.OfType<ICameraCulled>().Select(scenery => (each, scenery)));
    }

    /// <summary>Hides what stands in the box between the lens and the focus.</summary>
    private void CullScenery()
    {
        if (cullable.Count == 0)
            return;
        var lens = MainCamera.Object;
        var focusDepth = lens.InverseTransformPoint(lastFocusPosition).Z;
        foreach (var (sceneObject, scenery) in cullable)
        {
            if (sceneObject.IsDestroyed)
                continue;
            var seen = lens.InverseTransformPoint(sceneObject.Position);
            var isInside =
                seen.Z < focusDepth && MathF.Abs(seen.X) < CullingReach && MathF.Abs(seen.Y) < 2 * CullingReach;
            if (isInside ? listCulling.Add(scenery) : listCulling.Remove(scenery))
                scenery.SetCameraCulling(!isInside);
        }
    }

    private void ShowCulled()
    {
        foreach (var scenery in listCulling)
            scenery.SetCameraCulling(true);
        listCulling.Clear();
    }
}
