/*
 * Loads the battle first, then switches the header, clock, menu and character panels to suit its
 * mode. After that it mostly takes orders: callers push the name, time, wave, banners and cut-in
 * into it, while the unit panels report held skills back through OnSkillInformation. ShowBanner
 * clears the other banners before it shows one, so they do not overlap. OnExit puts back what a
 * battle leaves behind and ends with the manager's release.
 */
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

/// <summary>The screen on which every battle runs. It starts the battle manager, which then drives what it shows.</summary>
[Screen(ScreenState.Game)]
public sealed partial class GameScreen : ScreenBase
{
    /// <summary>The seconds at and below which the clock is red.</summary>
    private const int timeCaution = 60;

    public SceneObject FloatRoot => floatRoot;

    /// <summary>One panel for each deck slot, from the left.</summary>
    public GameScreenCharacter[] Characters { get; } = new GameScreenCharacter[5];

    private static BattleManager Battle => BattleManager.Instance;
    private static Phase NextPhase => Tutorial.NEXT_TutorialPhase;

    public override IEnumerator OnLoading()
    {
        SetBlackPanelVisible(false);
        yield return Battle.OnLoading();

        var isArena = BattleManager.BattleMode == BattleManager.BattleModeType.PvP;
        // Both ends count, so the test rests on the order in which the phases are declared. A
        // quest fought in the opening leaves isQuest false and so gets no stage, treasure, clock
        // or menu.
        var isOpening = NextPhase is >= Phase.opening and <= Phase.playername;
        var isQuest = BattleManager.BattleMode == BattleManager.BattleModeType.Quest && !isOpening;
        stageInfoRoot.SetActive(isQuest);
        treasureRoot.SetActive(isQuest);
        pvpInfoRoot.SetActive(isArena);
        // The time left belongs to a quest's stage; an arena fight shows its two players in its place.
        clockRoot.SetActive(isQuest && BattleManager.LimitTime > 0);
        // Waits until both sides are filled, so the menu and the character panels get their state
        // only after the header is ready.
        if (isArena)
            yield return coFillArenaHeader();

        menuRoot.SetActive(!isOpening);
        SetCharacterRootVisible(true);
        pauseButton.SetEnable(!TutorialDataProcess.IsPending && !Tutorial.isCompulsory);
        UpdateAutoButton();
    }

    public override void OnExit()
    {
        // The time scale is shared by the whole game, so a speed left over from the battle would
        // carry on into the next screen.
        Time.Scale = 1;
        playerInfo.Clear();
        enemyInfo.Clear();
        ReturnFloatingTexts();
        // The release also brings the battle's own speed back to normal.
        Battle.Release();
    }

    /// <summary>
    /// Hiding first clears the banners, the skill information and the floating texts, so that none
    /// of them is still there when the interface comes back. Showing refreshes both icons once the
    /// root is active again.
    /// </summary>
    public void SetInterfaceVisible(bool visible)
    {
        if (!visible)
        {
            ClearTextEffects();
            skillInfoRoot.SetActive(false);
            ReturnFloatingTexts();
        }
        interfaceRoot.SetActive(visible);
        if (!visible)
            return;
        playerInfo.RefreshIcon();
        enemyInfo.RefreshIcon();
    }

    public void SetCharacterRootVisible(bool visible) => characterRoot.SetActive(visible);

    public void SetBlackPanelVisible(bool visible) => blackPanelObject.SetActive(visible);

    public bool IsBlackPanelVisible => blackPanelObject.IsActive;

    public void SetName(string name) => stageNameLabel.Text = name;

    public void SetTime(int seconds)
    {
        // Whole-number division splits the time: 75 gives 01:15 in white, and 60 gives 01:00,
        // already in red.
        stageTimeLabel.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        stageTimeLabel.Color = seconds <= timeCaution ? Theme.Red : Color.White;
    }

    /// <summary>
    /// The bracketed code colours the current wave alone; [-] ends it before the slash and the
    /// total.
    /// </summary>
    public void SetWave(int current, int max) => stageWaveLabel.Text = $"[ff7633]{current}[-]/{max}";

    public void SetTreasureCount(int bronze, int silver, int gold) =>
        (treasureBronzeLabel.Text, treasureSilverLabel.Text, treasureGoldLabel.Text) = (
            $"{bronze}",
            $"{silver}",
            $"{gold}"
        );

    public void ClearTextEffects()
    {
        textEffectObject.SetActive(false);
        battleStartObject.SetActive(false);
        waveStartObject.SetActive(false);
        bossBattleObject.SetActive(false);
        timeOverObject.SetActive(false);
    }

    public void ShowBattleStart()
    {
        ShowBanner(battleStartObject);
        SoundManager.Instance.Play("battle_start");
    }

    public void ShowWaveStart(int wave)
    {
        ShowBanner(waveStartObject);
        waveNumberLabel.Text = $"{wave}";
    }

    public void ShowBossStart()
    {
        ShowBanner(bossBattleObject);
        SoundManager.Instance.Play("battle_se_effect_013");
    }

    public void ShowTimeOver() => ShowBanner(timeOverObject);

    public void ShowSkillCutscene(BattleActor caster, string skillName)
    {
        // The cut-in restarts its clock in OnEnable, so it is switched off first; a second skill
        // cast during the first would otherwise carry on from the old time. Set comes in between,
        // so that the first frame already has the new caster's side.
        skillCutscene.SetActive(false);
        skillCutscene.Set(caster, skillName);
        skillCutscene.SetActive(true);
    }

    public void OnSkillInformation(bool visible, string? name, string? description)
    {
        skillInfoRoot.SetActive(visible);
        (skillNameLabel.Text, skillDescriptionLabel.Text) = (name ?? "", SB.Str(description));
    }

    protected override void OnCreate()
    {
        // Has to come before the loop, which sets a handler on each element of an array that
        // starts out with empty slots.
        BindControls();
        GlobalUtils.SetUISound(Object);
        foreach (var panel in Characters)
            panel.OnSkillInformation = OnSkillInformation;
    }

    private void ShowBanner(SceneObject banner)
    {
        // Clearing first also switches off the banner that is asked for, so showing the same one
        // twice enables it afresh.
        ClearTextEffects();
        banner.SetActive(true);
    }

    private void ReturnFloatingTexts()
    {
        // Inactive texts are included, as they too have to go back to the instance manager.
        foreach (var text in floatRoot.GetAllInChildren<FloatingPop>(includeInactive: true))
            InstanceManager.Instance.Return(text.Object);
    }

    private IEnumerator coFillArenaHeader()
    {
        // A replay takes both names, ranks and units from its record and stops there, so the live
        // arena data below is not mixed in.
        if (Arena is { IsReplay: true, CurrentReplay: { } replay })
        {
            yield return playerInfo.Set(replay.player_name, replay.player_rank, replay.player_recommend_unit_id);
            yield return enemyInfo.Set(
                replay.target_player_name,
                replay.target_player_rank,
                replay.target_recommend_unit_id
            );
            yield break;
        }
        // Each side is filled only if its data is there; a missing one is skipped without holding
        // up the other.
        if (Arena.MyDataInfo is { } own)
        {
            var captain = Roster.CaptainChar;
            yield return playerInfo.Set(Account.MyPageData.name, own.rank, captain);
        }
        if (Arena.TargetPlayerData is { } rival)
            yield return enemyInfo.Set(rival.name, rival.zizireru_rank, rival.recommend_unit);
    }
}
