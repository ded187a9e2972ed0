/*
 * Fills the pages of a victory while the step routine decides when each one appears.
 * coSetWinScreen comes first: it records the deck's units, refreshes the roster, applies the
 * player's experience and starts the first page. coCheckDeckUnitLevel later compares the refreshed
 * units with that record and leaves two lists, which ShowDeckUnitListInfo reads, so the check has
 * to run before the page is shown. SetRewardData fills the last page and starts the routine that
 * opens the boxes in turn. isPlayerLevelUp, set at the start, picks the first page and is read
 * again by its sounds and by the unit popups.
 */
namespace Orrisfall.Game;

// What the pages of a victory show.
public sealed partial class UIPopup_BattleResultNew
{
    private const float UnlockNoticeDelay = 3.5f;

    private readonly List<UnitData> currentDeckUnitList = [];
    private readonly List<UnitData> levelUpUnitList = [];
    private readonly PooledRows<RewardIcon> rewardIconSlots = new(UIResPath.RewardIcon);

    /// <summary>The deck's units as they went into the battle, by player unit id.</summary>
    private Dictionary<long, PlayerUnit> unitsBefore = [];
    private bool isPlayerLevelUp;
    /// <summary>
    /// Set when the rewards page is skipped and cleared on entry; while it is set, no box waits for
    /// the one before it.
    /// </summary>
    private bool isSkipBoxOpen;

    /// <summary>
    /// The experience held plus the gain must reach the table's figure for the next level, and the
    /// unit must stand below Account.MyPageData.level. A unit already at that level does not rise,
    /// however much it gains.
    /// </summary>
    private static bool CheckUnitLevelUp(PlayerUnit mPlayerUnit, int mAcquireExp) =>
        mPlayerUnit.exp + mAcquireExp >= Tables.UnitExpFor(mPlayerUnit.level + 1)
        && mPlayerUnit.level < Account.MyPageData.level;

    private IEnumerator coSetWinScreen()
    {
        // Must come before the refresh, after which the levels from before the battle could no
        // longer be told.
        unitsBefore = QuestOutcome.DeckUnits().ToDictionary(unit => (long)unit.Data.id, unit => unit.Data);
        yield return Roster.coRefreshAllUnitPower(0, true);

        // While the tutorial is pending, the best grade is lit whatever the battle earned.
        var lit = TutorialDataProcess.IsPending ? QuestRules.BestGrade : Outcome.Stars;
        LightStars(lit);
        if (lit == QuestRules.BestGrade)
            StartRoutine(coPlaySEStar(StarDelay));

        var gain = PlayerExpGain.Apply(Outcome.Data.exp);
        isPlayerLevelUp = gain.IsLevelUp;
        (isPlayerLevelUp ? levelUpPage : normalPage).Set(Outcome.Data, gain);
        // Only a level up asks what was unlocked. The text stays in the field because the notice's
        // button hands it to a popup on a later tap.
        checkUnlockContexts = isPlayerLevelUp ? ContentsDataProcess.Instance.GetContentUnlockString() : "";
        goUnlockContents.SetActive(checkUnlockContexts != "");
        if (checkUnlockContexts != "")
            SoundManager.Instance.Play("select_tab", UnlockNoticeDelay);

        // Held so that a tap during the fade finds a step under way and does not start a second
        // one.
        stepRoutine = StartRoutine(
            coSetCurrentWinContents(isPlayerLevelUp ? WinResultStepType.Win_Levelup : WinResultStepType.Win_Normal)
        );
        StartRoutine(coPlaySEWinContexts());
    }

    /// <summary>
    /// A level up has five line sounds and any other victory two, each set followed by "buy": six
    /// or three in all. The first waits out the page fade as well as the line's own delay.
    /// </summary>
    private IEnumerator coPlaySEWinContexts() =>
        coPlaySounds(
            PlayerResultPage.FirstLineDelay + PageFadeSeconds,
            PlayerResultPage.LineInterval,
            Enumerable.Repeat("select_tab", isPlayerLevelUp ? 5 : 2).Append("buy")
        );

    private IEnumerator coCheckDeckUnitLevel()
    {
        currentDeckUnitList.Clear();
        levelUpUnitList.Clear();
        // The roster has been read again since the battle, so its units hold the battle's experience already: adding
        // it once more would raise units that stopped short and miss some that rose. A unit rose when it stands above
        // the level that it went in with, and its card tells of the levels between.
        foreach (var unit in QuestOutcome.DeckUnits())
        {
            // A unit missing from the record is compared with itself, so outside the tutorial it
            // counts as not risen.
            var before = unitsBefore.GetValueOrDefault(unit.Data.id, unit.Data);
            var level = LevelReached(unit, before);
            if (level <= before.level)
            {
                currentDeckUnitList.Add(unit);
                continue;
            }
            Popups
                .ShowPopup<UIPopup_UnitLevelUp>(PopupType.UnitLevelUp)
                ?.Set(unit.Base.id, before.level, level, isPlayerLevelUp, null);
            // Holds the loop until the popup is closed, so the popups come one at a time and the
            // unit page follows the last.
            yield return Popups.Closed(PopupType.UnitLevelUp);
            // Risen units go to the front. If A and C rise in a deck of A, B, C, the list ends as
            // C, A, B.
            currentDeckUnitList.Insert(0, unit);
            levelUpUnitList.Add(unit);
        }
        StartRoutine(coPlaySEDeckUnitList(currentDeckUnitList.Count));
    }

    private static IEnumerator coPlaySEDeckUnitList(int mPlayCount) =>
        coPlaySounds(UnitRowDelay, UnitRowInterval, Enumerable.Repeat("se_adv_15", mPlayCount));

    /// <summary>During the main tutorial the roster is not read again, so the gain is worked out here.</summary>
    private int LevelReached(UnitData unit, PlayerUnit before) =>
        TutorialDataProcess.IsPending && CheckUnitLevelUp(before, Outcome.Data.unit_exp)
            ? before.level + 1
            : unit.Data.level;

    private void ShowDeckUnitListInfo()
    {
        // What the quest gives; a quest that the tables do not know leaves the last values.
        if (Outcome.Quest is { } quest)
        {
            labelAcquireUnitExpValue.Text = $"{quest.unit_exp:+#;-#;0}";
            labelAcquireEquipmentExpValue.Text = $"{quest.equipment_exp:+#;-#;0}";
        }

        // False sorts before true and the sort is stable, so the MVP takes the first row and the
        // others keep their order.
        var units = currentDeckUnitList.OrderBy(unit => unit.Base.id != Outcome.MvpUnitId).ToList();
        foreach (var (slot, row) in sDeckUnitInfos.Index())
        {
            row.SetActive(slot < units.Count);
            if (units.ElementAtOrDefault(slot) is { } unit)
                row.Set(
                    unit,
                    levelUpUnitList.Contains(unit),
                    unit.Base.id == Outcome.MvpUnitId,
                    slot == 0 ? Panel : null
                );
        }
    }

    private void SetRewardData()
    {
        ShowLeaveButtons();
        var drops = Outcome.Drops.OrderBy(drop => QuestOutcome.GetPriorityRewardBox(drop.treasure_box_type)).ToList();
        labelNoReward.SetActive(drops.Count == 0);
        // Slots are added in the order of the sorted drops, because Zip below pairs the two by
        // position. That relies on the rows being empty here, which OnExit sees to.
        foreach (var drop in drops)
            rewardIconSlots.Add(gridRewardItem).SetRewardItem(drop.treasure_box_type, cbListCompleteCurrentStep);
        scrollViewReward.JumpTo(0);
        StartRoutine(coSetRewardData([.. rewardIconSlots.Zip(drops)]));
    }

    /// <summary>
    /// A compulsory tutorial offers only the next stage, a main quest adds stage select and home,
    /// and anything else gets the plain next button.
    /// </summary>
    private void ShowLeaveButtons()
    {
        var isGuided = Tutorial.isCompulsory;
        var isStory = !isGuided && !TutorialDataProcess.IsPending && Outcome.Quest?.Kind == QuestType.main;
        panelNextBtn.SetActive(true);
        btnNext.SetActive(!isGuided && !isStory);
        btnNextStage.SetActive(isGuided || isStory);
        btnStageSelect.SetActive(isStory);
        btnMyPage.SetActive(isStory);
        btnAnalytics.SetActive(!TutorialDataProcess.IsPending);
    }

    private IEnumerator coSetRewardData(List<(RewardIcon Slot, DropItem Drop)> boxes)
    {
        foreach (var (slot, drop) in boxes)
        {
            // Declared inside the loop, so each box's callback sets its own flag and a late one
            // cannot release a later box.
            var isRewardBoxOpen = false;
            void OnOpened() => isRewardBoxOpen = true;

            // A nonzero item id marks an item; otherwise the drop is read as equipment.
            StartRoutine(
                drop.item_id != 0
                    ? slot.coSetRewardItem(Panel.Depth, OnOpened, drop.item_id, drop.count)
                    : slot.coSetRewardEquipment(
                        Panel.Depth,
                        OnOpened,
                        drop.equipment_id,
                        GlobalUtils.cbTabEquipmentDetail
                    )
            );
            yield return Wait.Until(() => isRewardBoxOpen || isSkipBoxOpen);
        }
        // Reached only after the last box has opened or been skipped, so the tutorial does not
        // move on over the rewards.
        if (isTutorialClear)
            AddedTutorial.Main.Advance("quest_battle");
    }
}
