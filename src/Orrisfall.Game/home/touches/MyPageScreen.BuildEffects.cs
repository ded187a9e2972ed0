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

    public void PlayEffect_FacilityBuild_Start(int index, SceneObject obj) =>
        ShowBuildEffects(index, obj, isFinished: false);

    public void PlayEffect_FacilityBuild_End(int index, SceneObject obj) =>
        ShowBuildEffects(index, obj, isFinished: true);

    public void ClearEffect_FacilityBuild(int index)
    {
        foreach (var effect in BuildEffectsOf(index))
            effect?.SetActive(false);
    }

    private IEnumerable<SceneObject?> BuildEffectsOf(int index) =>
        buildEffects.Skip(index * EffectsOfASet).Take(EffectsOfASet);

    private void ShowBuildEffects(int index, SceneObject site, bool isFinished)
    {
        foreach (var (stage, effect) in BuildEffectsOf(index).Index())
        {
            if (effect is null)
                continue;
            (effect.Position, effect.Rotation) = (site.Position, site.Rotation);
            effect.GetOrAdd<TestFacilityEffect>().SetFacility(site);
            effect.SetActive(isFinished == (stage == EffectsOfASet - 1));
        }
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
