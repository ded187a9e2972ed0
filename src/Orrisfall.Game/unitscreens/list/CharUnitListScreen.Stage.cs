/*
 * Shows the selected unit as a flat illustration in texUnit or as a UnionActor before
 * UIUnitCamera. LoadStage must run before coLoadChar can show a model, and UnloadStage releases
 * what is left on exit. coLoadChar drops the old actor before it shows the new view, so that
 * models don't pile up.
 */
namespace Orrisfall.Game;

// The selected unit's illustration or model.
public sealed partial class CharUnitListScreen
{
    private const float FieldOfView = 15;

    /// <summary>The bone whose height the camera takes, so that the unit stands framed about its chest.</summary>
    private const string EyeBone = "Bip01 Spine1";

    private SceneObject? goCharUI3D;
    private UnionActor? selectedActor;
    /// <summary>
    /// Kept from one selection to the next. A unit not owned sets it to true, so the owned unit
    /// picked after it opens as an illustration too.
    /// </summary>
    private bool isUnitView2D = true;

    private void LoadStage()
    {
        goBGRoot.SetLayerRecursively(Layers.UIBottom);
        UIUnitCamera.Load();
        goCharUI3D = InstanceManager.Instance.GetFromResources(UnitStage.Path);
        goCharUI3D?.SetParent(UIUnitCamera.Instance!.Object);
        goCharUI3D?.ResetLocalTransform();
        // The list's model stands on no plinth.
        goCharUI3D?.SetActive(false);
    }

    private void UnloadStage()
    {
        texUnit.Clear();
        ReleaseSelectedActor();
        InstanceManager.Instance.Return(goCharUI3D);
        goCharUI3D = null;
        UIUnitCamera.Unload();
    }

    private void EventDisplay() => TransparentLoading.Process(true, coLoadChar(selectedUnitData, !isUnitView2D));

    private IEnumerator coLoadChar(ListCharData row, bool is2D)
    {
        isUnitView2D = is2D || !row.IsOwned;
        ReleaseSelectedActor();
        btnDisplay.SetActive(row.IsOwned);
        labelDisplay.Text = isUnitView2D ? "3D" : "2D";
        texUnit.SetActive(false);
        if (isUnitView2D)
            ShowIllustration(row);
        else
            yield return coShowModel(row);
    }

    private void ShowIllustration(ListCharData row)
    {
        texUnit.Show(row.Unit.Base);
        texUnit.Grayscale = !row.IsOwned;
        texUnit.SetActive(true);
    }

    private IEnumerator coShowModel(ListCharData row)
    {
        // Kept in the field before the first wait, so that a selection or exit during loading can
        // release it.
        var actor = selectedActor = new SceneObject($"Char3D:{row.UnitID}").Add<UnionActor>();
        UIUnitCamera.Set(actor.Object, GlobalUtils.GetRecommendedUnitScale(row.UnitID));
        yield return actor.Initialize(row.Unit, origin: false);
        yield return null;
        // The actor may have been released during the waits; the camera is then left to whatever
        // is shown next.
        if (!actor.IsAlive())
            yield break;
        // Only the height changes; without the bone or the camera transform the position stays as
        // it was.
        if (actor.Object.Find(EyeBone) is { } bone && UIUnitCamera.GetCameraTransform() is { } camera)
            UIUnitCamera.SetCameraPosition(camera.Position with { Y = bone.Position.Y });
        UIUnitCamera.SetCameraFOV(FieldOfView);
        actor.SetCharUIScreen(true);
        actor.VisibleLabel(false);
    }

    private void ReleaseSelectedActor()
    {
        if (!selectedActor.IsAlive())
            return;
        selectedActor.Release();
        selectedActor.Object.Destroy();
        selectedActor = null;
    }
}
