namespace Orrisfall.Game;

/// <summary>Shows one unit's model, borrowed from the pool as a child of its object, and plays its clips.</summary>
public sealed partial class Actor : Component
{
    private SceneObject? modelObject;
    private Renderer[] modelRenderers = [];
    private Material[] modelMaterials = [];

    /// <summary>Counts releases, so that a load which was overtaken by one gives up.</summary>
    private int generation;

    public SceneObject? Model => modelObject;

    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var renderer in modelRenderers)
                renderer.Enabled = value;
        }
    } = true;

    /// <summary>Loads the model. Without a row, or when it cannot be loaded, the actor stays empty and does nothing.</summary>
    /// <param name="unitData">Chooses between the base and the class-up model; null for the base.</param>
    /// <param name="npc_id">An enemy's row, whose texture variations replace the unit's; else 0.</param>
    public IEnumerator LoadAsync(master_unit_rscRow? rscRow, PlayerUnit? unitData, int npc_id, float outline_width)
    {
        // A model still held goes back first, so that two never stand under one actor.
        Release();
        if (rscRow == null)
            yield break;

        var started = generation;
        SceneObject? model = null;
        var path = unitData == null ? rscRow.resource : GD.GetUnitResourceName(unitData);
        yield return InstanceManager.Instance.GetFromAssetBundleAsync(path, loaded => model = loaded);
        if (model == null)
            yield break;
        // Released or loaded again meanwhile: adopted now, the model would stand on an actor that has let go of it,
        // and nobody would ever give it back to the pool.
        if (IsDestroyed || generation != started)
        {
            InstanceManager.Instance.Return(model);
            yield break;
        }

        Adopt(model, outline_width);
        animationTable = Tables.animationList.GetRow(rscRow.animation_index);
        var variations =
            npc_id != 0
                ? Tables.enemy_variation_rscDictionary.GetValueOrDefault(npc_id)
                : Tables.unit_variation_rscDictionary.GetValueOrDefault((int)rscRow.id);
        var materials = modelMaterials;
        foreach (var variation in variations ?? [])
            yield return ResourceManager.Instance.LoadAssetAsync<Texture>(
                variation.texture,
                texture => Vary(materials, variation.material, texture)
            );
    }

    /// <summary>Gives the model back to the pool. The queue stays, and goes on with the next model.</summary>
    public void Release()
    {
        generation++;
        if (modelObject == null)
            return;
        ResetSolidColor();
        SwitchOnMeshes(modelObject, true);
        InstanceManager.Instance.Return(modelObject);
        (modelObject, modelAnimation, modelRenderers, modelMaterials) = (null, null, [], []);
    }

    /// <summary>Draws the model in the colour for a moment. Flashes are not counted: the first to end draws it normally.</summary>
    public void FlashColor(float duration, Color color)
    {
        if (modelObject != null && IsActiveAndEnabled)
            StartRoutine(coFlash(duration, color));
    }

    public void SetSolidColor(Color color)
    {
        foreach (var material in modelMaterials)
            (material.DrawSolidColor, material.SolidColor) = (true, color);
    }

    public void ResetSolidColor()
    {
        foreach (var material in modelMaterials)
            material.DrawSolidColor = false;
    }

    private static void Vary(Material[] materials, string name, Texture? texture)
    {
        foreach (var material in materials.Where(material => material.Name == name))
            material.Texture = texture ?? material.Texture;
    }

    /// <summary>A pooled model gets fresh materials, so that no colour or texture of its last user shows.</summary>
    private void Adopt(SceneObject model, float outline)
    {
        modelObject = model;
        model.SetParent(Object);
        model.ResetLocalTransform();
        model.SetLayerRecursively(Object.Layer);

        // A pooled model may come back with its meshes off. An actor hidden before its load keeps them off.
        SwitchOnMeshes(model, Visible);
        modelRenderers = [.. model.GetAllInChildren<Renderer>(includeInactive: true)];
        var meshes = modelRenderers.OfType<MeshRenderer>().Where(mesh => mesh.SharedMaterial != null);
        modelMaterials = [.. meshes.Select(mesh => mesh.Material = mesh.SharedMaterial!.Copy())];
        foreach (var material in modelMaterials)
            material.Outline = outline;

        modelAnimation = model.Get<ClipPlayer>();
        Speed = 1;
    }

    private static void SwitchOnMeshes(SceneObject model, bool on)
    {
        foreach (var mesh in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
            mesh.Enabled = on;
    }

    private IEnumerator coFlash(float duration, Color color)
    {
        SetSolidColor(color);
        try
        {
            yield return Wait.Seconds(duration);
        }
        finally
        {
            // Also when the routine is cut short, so that a figure hidden mid-flash does not come back in one colour.
            ResetSolidColor();
        }
    }
}
