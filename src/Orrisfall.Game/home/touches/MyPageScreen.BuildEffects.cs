namespace Orrisfall.Game;

// The dust, the hammering and the confetti of a building site. There are two sets, for two sites at once.
public sealed partial class MyPageScreen
{
    private const int BuildEffectSets = 2;
    private const int EffectsOfASet = 3;

    private static readonly string[] BuildEffectPaths =
    [
        "Effect/Facility/ef_build_start.prefab",
        "Effect/Facility/ef_building.prefab",
        "Effect/Facility/ef_build_end.prefab",
    ];

    private readonly SceneObject?[] buildEffects = new SceneObject?[BuildEffectSets * EffectsOfASet];

    /// <summary>The dust and the hammering start over the site; the confetti of the set is left as it is.</summary>
    public void PlayEffect_FacilityBuild_Start(int index, SceneObject obj)
    {
        foreach (var effect in BuildEffectsOf(index).Take(EffectsOfASet - 1))
        {
            effect?.SetActive(true);
            PlaceOn(effect, obj);
        }
    }

    public void PlayEffect_FacilityBuild_End(int index, SceneObject obj)
    {
        foreach (var effect in BuildEffectsOf(index).Take(EffectsOfASet - 1))
            effect?.SetActive(false);
        var confetti = BuildEffectsOf(index).Last();
        confetti?.SetActive(true);
        PlaceOn(confetti, obj);
    }

    public void ClearEffect_FacilityBuild(int index)
    {
        foreach (var effect in BuildEffectsOf(index))
        {
            effect?.SetParent(null, keepWorldPose: true);
            effect?.SetActive(false);
        }
    }

    private IEnumerable<SceneObject?> BuildEffectsOf(int index) =>
        buildEffects.Skip(index * EffectsOfASet).Take(EffectsOfASet);

    /// <summary>Stands an effect where the site stands, and has it give off the site's shapes.</summary>
    private static void PlaceOn(SceneObject? effect, SceneObject site)
    {
        if (effect is null)
            return;
        (effect.Position, effect.Rotation) = (site.Position, site.Rotation);
        effect.GetOrAdd<TestFacilityEffect>().SetFacility(site);
    }

    private IEnumerator coLoadBuildEffects()
    {
        foreach (var at in Enumerable.Range(0, buildEffects.Length))
        {
            yield return InstanceManager.Instance.GetFromAssetBundleAsync(
                BuildEffectPaths[at % EffectsOfASet],
                effect => (buildEffects[at] = effect)?.SetActive(false)
            );
        }
    }

    private void ReleaseBuildEffects()
    {
        foreach (var effect in buildEffects)
            InstanceManager.Instance.Return(effect);
        Array.Clear(buildEffects);
    }
}
