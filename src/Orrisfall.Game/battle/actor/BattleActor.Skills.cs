namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    private readonly List<SkillData> passiveSkills = [];
    private SkillData? basicSkill;
    private SkillData? currentSkill;
    private CameraWork? currentSkillCamera;
    private bool isMysterySkill;
    private bool isPassiveSkillActivated;

    /// <summary>The current skill has yet to earn the SP for its first hit.</summary>
    private bool shouldRecoverySp;

    public int SP { get; set; }

    /// <summary>The special skill, which takes a full gauge.</summary>
    public SkillData? MysterySkill { get; private set; }

    public SkillData? SubSkill { get; private set; }
    public SkillData? CurrentSkill => currentSkill;

    /// <summary>Turns, not seconds, until the sub skill can be used again.</summary>
    public int SubSkillCooltime { get; private set; }

    public int SubSkillNextCooltime => 3;
    public bool UseMysterySkillAsAuto { get; set; }

    private bool CanUseSkill => Battle.IsPlayingBattle && IsActiveState && IsUsableSkillEnabled();

    public bool IsUsableSkillEnabled() => !IsBuffExists(BuffKinds.Sealing);

    /// <summary>A team mate's special does not stand in the way, but the other side's does.</summary>
    public void OnClickMysterySkillButton()
    {
        var isInterrupting = Battle.IsMysterySkillRunning && Battle.MysterySkillTeam != Team;
        if (MysterySkill != null && SP >= MaxSP && !isInterrupting && CanUseSkill)
            UseMysterySkill();
    }

    public void OnClickSubSkillButton()
    {
        if (SubSkill != null && SubSkillCooltime <= 0 && !Battle.IsMysterySkillRunning && CanUseSkill)
            UseSubSkill();
    }

    public void UseMysterySkill()
    {
        Actor?.Pause = false;
        SP = 0;
        UseOutOfTurn(MysterySkill, isMystery: true);
    }

    public void UseSubSkill()
    {
        SubSkillCooltime = SubSkillNextCooltime;
        UseOutOfTurn(SubSkill, isMystery: false);
    }

    /// <summary>
    /// Breaks off whatever it is doing, and uses a loaded skill at once. Its hits are worked out before the extensions
    /// may swap it, so a swapped-in skill plays without them, and a replay draws the same numbers either way.
    /// </summary>
    public void UseOutOfTurn(SkillData? skill, bool isMystery)
    {
        TerminateCurrentSkill();
        TargetActor = GetTargetEnemyActor();
        SetCurrentSkill(skill, isMystery);
        AskExtensions(isMystery, ref currentSkill);
        ChangeState(StateType.Attack);
    }

    /// <summary>Works once in a battle, however many waves it has.</summary>
    public void ActivatePassiveSkills()
    {
        if (isPassiveSkillActivated)
            return;
        foreach (var skill in passiveSkills)
        foreach (var effect in skill.Effects)
            new HitData(this, effect, skill.Level, isPassive: true).Process(1);
        isPassiveSkillActivated = true;
    }

    public void RecoverySP(int sp)
    {
        if (SP < MaxSP && SP + sp >= MaxSP)
            PlayVoice(static row => row.voice_ra100);
        SP = Math.Min(SP + sp, MaxSP);
    }

    public void TerminateCurrentSkill()
    {
        nextSkillDelay = 0;
        SetCurrentSkill(null, false);
    }

    /// <summary>Settles the skill's targets and outcome, with all its random draws, and hands them to its timeline.</summary>
    public void SetCurrentSkill(SkillData? skill, bool isMystery)
    {
        StopCurrentTimeline();
        currentSkill = skill;
        if (isMystery != isMysterySkill)
            SetSpotlight(isMystery);
        if (skill == null)
            return;

        CreateCurrentHitDatas();
        if (skill.Timeline is not { } timeline)
            return;
        timeline.Prepare([.. currentHitDatas!]);
        if (isMystery)
            StageMysterySkill(skill, timeline);
        else
            shouldRecoverySp = true;
    }

    /// <summary>The groups of the skill being played, one for each of its effects, in order.</summary>
    private HitData[]? currentHitDatas;

    /// <summary>Works out the current skill's hits. Answers whether any of them has a target.</summary>
    public bool CreateCurrentHitDatas()
    {
        currentHitDatas = currentSkill is { } skill
            ? [.. skill.Effects.Select(effect => new HitData(this, effect, skill.Level, isPassive: false))]
            : null;
        return currentHitDatas?.Any(group => group.Targets.Count > 0) ?? false;
    }

    /// <summary>Forgets the current skill's hits: what its timeline did not deliver is lost.</summary>
    public void ProcessRemainHitDatas()
    {
        foreach (var group in currentHitDatas ?? [])
            group.ProcessRemain();
        currentHitDatas = null;
    }

    private void StopCurrentTimeline()
    {
        if (currentSkill?.Timeline is { IsPlaying: true } timeline)
            timeline.Stop();
    }

    /// <summary>While a special plays, everybody else stands still and the stage is dimmed.</summary>
    private void SetSpotlight(bool isOn)
    {
        isMysterySkill = isOn;
        if (isOn)
        {
            Battle.MysterySkillBegin(this);
            currentSkillCamera = CameraWork.Take();
            if (Battle.CameraWorker is { } battleCamera)
                currentSkillCamera.SyncWith(battleCamera);
            currentSkillCamera.Highlight([Object], exclusive: false);
        }
        else
        {
            Battle.MysterySkillEnd(this);
            currentSkillCamera?.Return();
            currentSkillCamera = null;
        }
    }

    private void StageMysterySkill(SkillData skill, Timeline timeline)
    {
        if (TargetActor?.Object.Position is { } target && Vector3.Distance(Object.Position, target) > Range)
            Object.Position = target + (Object.Position - target).Normalized() * Range;
        Timeline.SuppressRunningCameraActions();
        currentSkillCamera?.Highlight([Object, .. timeline.Targets.Objects()], exclusive: false);
        Battle.GetGameScreen()?.ShowSkillCutscene(this, skill.Name);
    }
}
