namespace Orrisfall.Game;

/// <summary>
/// One combatant. All that it decides happens in the fixed steps, from its stats and its object's position, and never
/// from its model's pose.
/// </summary>
public sealed partial class BattleActor : Component
{
    public const int MaxSP = 1000;
    public const string HeadBone = "Bip01 Head";

    private const float OutlineWidth = 0.001f;

    /// <summary>With this agility a unit acts as soon as it is in range. Each point less costs two steps.</summary>
    private const int PromptAgility = 90;

    private readonly List<SceneObject> loadedInstances = [];
    private string unitResourcePathHeader = "";

    public BattleActor(BattleManager battle, TeamType team, UnitData unitData) =>
        (Battle, Team, UnitData) = (battle, team, unitData);

    public BattleManager Battle { get; }
    public TeamType Team { get; }
    public UnitData UnitData { get; }
    public PositionType Position => UnitData.PositionType;
    public int PositionOrder => UnitData.PositionOrder;

    /// <summary>The model; null before <see cref="Initialize"/> and after <see cref="Release"/>.</summary>
    public Actor? Actor { get; private set; }

    public Vector3 HeadOffset { get; private set; }
    public unit_voiceRow? VoiceRow { get; private set; }

    /// <summary>Holds the model and the current skill still, and skips the combatant's steps.</summary>
    public bool Pause
    {
        get => Actor?.Pause ?? false;
        set
        {
            currentSkill?.Timeline?.Pause = value;
            Actor?.Pause = value;
        }
    }

    /// <summary>Where numbers and names appear.</summary>
    private Vector3 LabelPosition => Object.Position + HeadOffset / 2;

    /// <summary>Loads everything that the combatant needs, so that the fight never waits for content.</summary>
    public IEnumerator Initialize(int npc_id)
    {
        var resource = Tables.unit_rscList.GetRow(UnitData.Base.id);
        unitResourcePathHeader = resource?.resource.Split('@')[0] ?? "";
        SetUnitState();
        attackWait = (PromptAgility - UnitData.Base.base_agility) * 2;

        yield return LoadModel(resource, npc_id);
        yield return Preload<Texture>(UnitData.Base.character_img);
        yield return LoadSkills();
        yield return LoadVoices();
        yield return LoadExtensions();
        SP = 0;
    }

    public FloatingGauge? CreateFloatingGauge(GaugeType gaugeType, SceneObject? floatRoot)
    {
        if (InstanceManager.Instance.GetFromResources($"UI/Prefab/Gauge{gaugeType}") is not { } instance)
            return null;
        Adopt(instance, floatRoot);
        var gauge = instance.Get<FloatingGauge>();
        gauge?.SetActor(this);
        gauge?.SetAssistVisible(false);
        return gauge;
    }

    /// <summary>Gives back all that came from a pool. The manager destroys the object itself.</summary>
    public void Release()
    {
        TerminateCurrentSkill();
        ClearBuffs(includePassive: true);
        loadedInstances.ForEach(InstanceManager.Instance.Return);
        loadedInstances.Clear();
        Actor?.Release();
        Actor = null;
    }

    public void PlayVoice(Func<unit_voiceRow, string> line)
    {
        if (VoiceRow != null)
            SoundManager.Instance.Play(line(VoiceRow));
    }

    /// <summary>The flourish with which a combatant enters or wins a battle.</summary>
    public void PlayKeyMotion()
    {
        Actor?.Play(Actor.AnimationType.Key_Motion);
        Actor?.PlayQueued(Actor.AnimationType.BattleIdle);
    }

    protected override void OnEnable() => CustomUpdateManager.Instance.Add(this, CustomUpdate);

    protected override void OnDisable()
    {
        if (CustomUpdateManager.IsInstanceExists)
            CustomUpdateManager.Instance.Remove(this);
    }

    private static IEnumerator Preload<T>(string? path)
        where T : Asset
    {
        if (!string.IsNullOrEmpty(path))
            yield return ResourceManager.Instance.LoadAssetAsync<T>(path, null);
    }

    private static IEnumerator PreloadVoices(params string[] keys)
    {
        foreach (var key in keys)
            yield return Preload<SoundClip>(GlobalUtils.GetBundleSoundPath(key));
    }

    private void Adopt(SceneObject instance, SceneObject? parent)
    {
        loadedInstances.Add(instance);
        GlobalUtils.SetParent(instance, parent);
    }

    private IEnumerator LoadModel(master_unit_rscRow? resource, int npcId)
    {
        Actor = Object.Add<Actor>();
        yield return Actor.LoadAsync(resource, UnitData.Data, npcId, OutlineWidth);
        HeadOffset = (Object.FindByNameRecursively(HeadBone) ?? Object).Position - Object.Position;
    }

    private IEnumerator LoadVoices()
    {
        VoiceRow = Tables.unit_voiceList.GetRow(UnitData.Base.id);
        if (VoiceRow is not { } row)
            yield break;
        yield return PreloadVoices(
            row.voice_attack_001,
            row.voice_attack_002,
            row.voice_attack_003,
            row.voice_battle_start_001,
            row.voice_battle_start_002,
            row.voice_battle_start_003,
            row.voice_damege_001,
            row.voice_damege_002,
            row.voice_damege_003,
            row.voice_down,
            row.voice_ra100,
            row.voice_win_001,
            row.voice_win_002
        );
    }
}
