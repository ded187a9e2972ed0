namespace Orrisfall.Game;

public sealed partial class GachaResultProcess
{
    private const string LightPath = "Effect/UI/ef_gacha_unit_R_light_start.prefab";
    private const float SilhouetteSeconds = 0.7f;
    private const float BlinkSeconds = 0.5f;

    private SceneObject? goUnit,
        goUnitCam;
    private Routine? unitAnimation;
    private int shownUnitId;

    /// <summary>Prepares for a single unit, with no slots.</summary>
    public IEnumerator coLoadingProgressForUnit()
    {
        yield return Wait.EndOfFrame;
        SetLayerArrangeForBG();
    }

    /// <summary>Stands an entry's unit on the stage. Anything else, or a unit without a model, shows its icon.</summary>
    public IEnumerator coShowUnitDetail(ItemIconEffect itemIcon)
    {
        yield return Wait.Seconds(OpenInterval);
        SceneObject? model = null,
            light = null;
        if (itemIcon.unitData is { } unit && Tables.unit_rscList.GetRow(unit.unit_id) is { } row)
        {
            yield return InstanceManager.Instance.GetFromAssetBundleAsync(row.resource, clone => model = clone);
            yield return ResourceManager.Instance.LoadAssetAsync<SceneObject>(LightPath, asset => light = asset);
        }
        if (model is null)
        {
            yield return coItemOpen(itemIcon);
            yield break;
        }

        SetGachaItemRoot(false);
        Stand(model, light, itemIcon.unitData!.unit_id);
        cbOpen?.Invoke(shownUnitId);
    }

    /// <summary>Takes the unit off the stage, and tells whether one was there.</summary>
    public bool CheckOpenUnit()
    {
        if (goUnit is null)
            return false;
        unitAnimation?.Stop();
        if (goUnit.IsAlive())
            InstanceManager.Instance.Return(goUnit);
        goUnit = null;
        return true;
    }

    public void PlayUnitAni() => unitAnimation = StartRoutine(coPlayUnitAni());

    private void Stand(SceneObject model, SceneObject? light, int unitId)
    {
        (goUnit, shownUnitId) = (model, unitId);
        goUnitCam = new SceneObject("UnitReveal");
        UnitStage.AddCamera(goUnitCam, eye: new(0, 2.8f, 18), target: new(0, 2.2f, 0), fieldOfView: 30);
        InstanceManager.Instance.GetFromResources(UnitStage.Path)!.SetParent(goUnitCam);
        light?.Instantiate(goUnitCam);
        model.SetParent(goUnitCam);
        model.ResetLocalTransform();
        model.LocalScale = new Vector3(GlobalUtils.GetRecommendedUnitScale(unitId));
        goUnitCam.SetLayerRecursively(Layers.UIModel);
    }

    private void EndUnitView()
    {
        CheckOpenUnit();
        texCharImg.SetActive(false);
        goUnitCam?.Destroy();
        goUnitCam = null;
    }

    private IEnumerator coPlayUnitAni()
    {
        if (goUnit is not { } model)
            yield break;
        var player = model.Get<ClipPlayer>();
        LoadIllustration(shownUnitId);
        SoundManager.Instance.Play("battle_se_effect_014");
        yield return coEmergeFromLight(model);

        var motion = player?.CrossFade("key_motion");
        if (Tables.unit_voiceList.GetRow(shownUnitId) is { } voice)
            SoundManager.Instance.Play(voice.voice_key);
        yield return Wait.Seconds(0.9f * (motion?.Length ?? 0));
        player?.CrossFade("combat_idle");
    }

    private IEnumerator coEmergeFromLight(SceneObject model)
    {
        var looks = model
            .GetAllInChildren<MeshRenderer>()
            .Select(part => (part.Material, Rim: part.Material.RimColor))
            .ToList();
        try
        {
            Shine(1);
            yield return Wait.Seconds(SilhouetteSeconds);
            texCharImg.SetActive(true);
            yield return GlobalUtils.ProcessDelta(BlinkSeconds, progress => Shine(1 - progress));
        }
        finally
        {
            // The model goes back to a pool, also when the player does not wait.
            Shine(0);
        }

        void Shine(float strength)
        {
            foreach (var (material, rim) in looks)
                (material.RimColor, material.Flash) = (
                    Color.Lerp(rim, Color.White, strength),
                    Color.White.WithAlpha(strength)
                );
        }
    }

    private void LoadIllustration(int unitId) => texCharImg.Load(Tables.unitList.GetRow(unitId)?.character_img);
}
