/*
 * Shows one quest's details and brings up the deck that will fight it. OnEnter calls
 * RefreshScreen, which reads the player's record first, since the heading, the count and the sweep
 * button depend on it, and then draws each section. The deck comes last, in a routine that loads
 * it and adds the deck screen, so the details are visible before it arrives. Quests.CurQuestIndex
 * must name the quest before the screen is entered. Starting, sweeping and leaving save the deck
 * through that deck screen.
 */
namespace Orrisfall.Game;

/// <summary>One quest's details, with the deck beside them. From here it is started or swept.</summary>
[Screen(ScreenState.QuestAreaInfo)]
public sealed partial class QuestAreaInfoScreen : ScreenBase
{
    private const float RewardScale = 0.65f;

    /// <summary>
    /// The running clock of the quest shown, kept so that the next refresh can stop it.
    /// </summary>
    private Routine? countdown;

    /// <summary>
    /// Null until coGetDeckProcess has added the deck screen, so callers must allow for its
    /// absence.
    /// </summary>
    private static DeckArrangeScreen? Deck => Screens.Get<DeckArrangeScreen>();

    /// <summary>
    /// Looked up anew at each use, so it follows Quests.CurQuestIndex. Code that waits and must
    /// keep to one quest should copy it first, as DoGameStart does.
    /// </summary>
    private static master_questRow Quest => Tables.questList[Quests.CurQuestIndex];
    /// <summary>
    /// Null when the player has no record of the quest; every reader falls back to zero, hidden or
    /// not cleared.
    /// </summary>
    private PlayerQuest? progressQuest;
    /// <summary>
    /// Plays left today. HasPlaysLeft ignores it for main quests, which can be started whatever it
    /// says.
    /// </summary>
    private int remainPlaycount;

    public override void OnEnter()
    {
        RefreshScreen();
        ContinueTutorial();
        goEventQuestBG.SetActive(Quests.CurQuestType != "");
    }

    public override void OnExit()
    {
        ContentsDataProcess.Instance.ClearUnlockList();
    }

    /// <summary>
    /// Also resets isScenarioSkippable through ShowHeading, so a player's wish to see the story
    /// again lasts until the next refresh.
    /// </summary>
    public void RefreshScreen()
    {
        RefreshCurrentQuestCount();
        ShowHeading();
        RefreshRemainCount();
        Log.Info($"QuestAreaInfo: quest {Quest.id}");
        ShowTimeLeft();
        ShowSweepButton();
        ShowEnemies();
        ShowDrops();
        StartRoutine(coGetDeckProcess(Quest.deck_type));
    }

    /// <summary>Reads the player's record of the quest again, and the plays it leaves today.</summary>
    public void RefreshCurrentQuestCount()
    {
        progressQuest = Quests.GetQuestProgress(Quests.CurQuestIndex);
        // Without a record nothing has been played, so the full daily limit is left. A negative
        // limit counts as 0.
        remainPlaycount = progressQuest?.PlaysLeft ?? Math.Max(0, Quest.daily_limit_count);
    }

    /// <summary>
    /// Reads the record again before drawing, because it is also the callback that runs after extra
    /// plays are offered and after a sweep, when the old record is out of date.
    /// </summary>
    public void RefreshRemainCount()
    {
        RefreshCurrentQuestCount();
        // Tests the quest's limit and not the plays left: a quest with a limit of 3 and none left
        // still shows its row, with 0.
        goRemainCount.SetActive(Quests.GetMaxDailyLimitCount(Quest.id) != 0);
        labelRemainCount.Text = SystemString.Format("msg_few_times", remainPlaycount);
        labelRemainCost.Text = SB.NumberStr(progressQuest?.needPfCoin ?? 0);
        RefreshCountButton.SetActive(progressQuest is { canRecovery: true });
    }

    /// <summary>
    /// Leaves by way of the deck: coSaveDeckMove(false) sends it and pops the screen afterwards.
    /// Ignored while a tutorial is pending.
    /// </summary>
    public void OnBack()
    {
        // The deck's save blocks touches by itself while it is sent.
        if (!TutorialDataProcess.IsPending)
            StartRoutine(coSaveDeckMove(false));
    }

    protected override void OnCreate()
    {
        btnBack.SetEventOnClick(OnBack);
        StartButton.SetEventOnClick(OnClickStartButton);
        SweepButton.SetEventOnClick(OnClickSweepButton);
        questSummaryButton.SetEventOnClick(EventQuestSummary);
        RefreshCountButton.SetEventOnClick(EventRefreshCount);
        GlobalUtils.SetUISound(Object);
        // Comes after SetUISound, which covers the whole screen, so that the back button ends up
        // with its cancel sound.
        btnBack.SoundCancel();
        labelEnemyTrend.Text = SystemString.Get("label_enemy_trend") + ":";
        labelDropItem.Text = SystemString.Get("label_drop") + ":";
    }

    private static void EventQuestSummary() =>
        Popups.ShowPopup<UIPopup_QuestStory>(PopupType.QuestStory)?.Set(Quests.CurQuestIndex);

    /// <summary>
    /// Reached from the buy button, and from start and sweep when no plays are left. The record is
    /// read afresh so that the offer rests on the current count and price.
    /// </summary>
    private void EventRefreshCount()
    {
        progressQuest = Quests.GetQuestProgress(Quests.CurQuestIndex);
        ExtraPlays.Offer(progressQuest, RefreshRemainCount);
    }

    private void ShowHeading()
    {
        var quest = Quest;
        labelQuestNumber.Text = NumberInChapter(quest);
        labelQuestNumber.SetActive(quest.Kind == QuestType.main);
        labelQuestName.Text = quest.name;
        questSummaryButton.SetActive(quest.Kind == QuestType.unit);
        toggleStar.Set(progressQuest?.clear_result ?? 0, QuestRules.BestGrade);
        // A missing record compares as false, so a quest never cleared tells its story without
        // asking.
        isScenarioSkippable = progressQuest?.clear_result > 0;
        isHaveScenario = quest.HasStory;
        toggleMaterial.SetToggleState(quest.Kind == QuestType.limited ? 1 : 0);
        labelAP.Text = SB.NumberStr(quest.necessary_elixir);
    }

    /// <summary>The chapter and the quest's place among its main quests, or its id when it has no place there.</summary>
    private static string NumberInChapter(master_questRow quest) =>
        Tables.mainQuestDictionary.GetValueOrDefault(quest.chapter_id)?.IndexOf(quest) is { } at and >= 0
            ? $"{quest.chapter_id}-{at + 1}"
            : $"{quest.chapter_id}-{quest.id}";

    private void ShowTimeLeft()
    {
        // Stopped before anything else, or the previous clock would go on writing its time into
        // the same label.
        countdown?.Stop();
        var quest = Quest;
        var text = "";
        // Only an event for beginners runs without an end to count down to.
        var hasEnd =
            quest is { Kind: QuestType.limited, IsEndless: false }
            || quest is { Kind: QuestType.event_quest, IsEndless: false }
                && quest.limited_type != QuestRules.BeginnerGroup;
        // The beginner exception applies to event quests alone; a limited quest that is not
        // endless has an end in any group. Without an end, MinValue goes to IsShownEnd, which
        // decides whether the row appears. The call also fills text with the time left for the
        // first display.
        var endOfQuestTime = hasEnd ? Quests.GetRemainTimeOfEventQuest(quest, ref text) : DateTime.MinValue;
        goRemainTime.SetActive(QuestDataProcess.IsShownEnd(endOfQuestTime));
        if (!goRemainTime.IsActive)
            return;
        countdown = StartRoutine(QuestDataProcess.coCountDown(endOfQuestTime, left => labelRemainTime.Text = left));
        // Captioned until the countdown's next write.
        labelRemainTime.Text = SystemString.Get("msg_remain") + text;
    }

    private void ShowSweepButton()
    {
        var contents = ContentsDataProcess.Instance;
        // Each kind of quest has its own unlock condition for sweeping. Main quests alone pass a
        // message key, and an unknown kind yields 0.
        var level = Quest.Kind switch
        {
            QuestType.main => contents.CheckLockContent(ContentType.sweep, "quest_level_check"),
            QuestType.unit => contents.CheckLockContent(ContentType.sweep_unit, ""),
            QuestType.limited => contents.CheckLockContent(ContentType.limited_quest, ""),
            QuestType.event_quest => contents.CheckLockContent(ContentType.event_quest, ""),
            _ => 0,
        };
        // Visibility depends on the grade and the lock on the level, so a quest with the best
        // grade can show the button and its cover together.
        SweepButton.SetActive(progressQuest?.clear_result == QuestRules.BestGrade);
        QuestKit.ShowLock(goButtonLock, labelButtonLock, level);
    }

    private void ShowEnemies()
    {
        // Gathers the enemies of all waves, so the average below weighs each enemy equally and not
        // each wave.
        var enemies = Tables.WavesOf(Quest.id).SelectMany(Tables.EnemiesOf).ToList();
        // One icon for each role: five enemies with two different role icons give a list of two.
        var roleIconList = enemies.Select(enemy => enemy.role_icon).Distinct().ToList();
        roleScrollview.Init(
            UIResPath.RoleIcon,
            roleIconList.Count,
            (icon, i) => icon.Require<RoleIcon>().Set(roleIconList[i])
        );
        roleScrollview.InitPosition();

        labelAvgEnemyLevel.SetActive(enemies.Count > 0);
        // Average throws on an empty list, so a quest without enemies stops here with its level
        // label hidden.
        if (enemies.Count == 0)
            return;
        // Rounded up: levels 10, 11 and 11 average 10.67 and show as 11.
        var level = Math.Ceiling(enemies.Average(enemy => enemy.level));
        labelAvgEnemyLevel.Text = SystemString.Format("label_avg_enemy_level", $"[F6C52B]{level}[-]");
    }

    /// <summary>
    /// Drops are listed wave by wave, and one that falls in two waves appears twice. With waves A
    /// and B the list is A's drops, the gold, then B's drops.
    /// </summary>
    private void ShowDrops()
    {
        // The gold comes after the first wave's drops, once.
        var rewardList = new List<(int Item, int Accessory)>();
        foreach (var wave in Tables.WavesOf(Quest.id))
        {
            rewardList.AddRange(Tables.DropsOf(wave).Select(drop => (drop.item_id, drop.equipment_id)));
            // The search also finds gold that a wave drops by itself, so it is not added a second
            // time. A quest without waves lists no gold, whatever its game_coin.
            if (Quest.game_coin > 0 && !rewardList.Contains((Tables.GameCoinIndex, 0)))
                rewardList.Add((Tables.GameCoinIndex, 0));
        }
        rewardScrollview.Init(
            UIResPath.RewardIcon,
            rewardList.Count,
            (icon, i) => ShowReward(icon.Require<RewardIcon>(), rewardList[i])
        );
        rewardScrollview.InitPosition();
    }

    /// <summary>
    /// A pair holds either an item or an accessory, and an item id of 0 means that the accessory
    /// counts. The amount of 1 is a filler, which is why the counts are switched off afterwards.
    /// </summary>
    private static void ShowReward(RewardIcon icon, (int Item, int Accessory) reward)
    {
        if (reward.Item != 0)
            icon.SetItem(reward.Item, 1, GlobalUtils.cbTabItemDetail);
        else
            icon.SetEquipment(reward.Accessory, 1, GlobalUtils.cbTabEquipmentDetail);
        icon.SetSize(RewardScale);
        icon.SetDisableItemCount();
        icon.SetEquipCount(false, 0);
    }

    private IEnumerator coGetDeckProcess(int deck_type)
    {
        // While a tutorial is pending the deck is set up by the tutorial and not read through the
        // Api.
        if (!TutorialDataProcess.IsPending)
            yield return Api.coReloadDeck(deck_type);
        else
            Tutorial.TutorialDeckSetting(deck_type);
        // Started without waiting for it, so the deck screen is added below while the script
        // loads. EndTutorialScript is handed over as its callback.
        if (Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.quest_second_arrange)
            StartRoutine(UIPopup_Textbox.LoadFromFileAsync("tutorial_start_10", null, EndTutorialScript));

        // A deck screen already beside the detail is not added again, and would go on showing, and fighting with, a
        // line-up that the deck just read has replaced, while the start saves the one read.
        Deck?.RefreshScreen();
        Screens.Add<DeckArrangeScreen>(
            ScreenState.DeckArrange,
            true,
            deck =>
            {
                // These settings tell the deck screen which deck and quest it serves, and must
                // match the deck type loaded above.
                deck.CurrentDeckType = deck_type;
                deck.IsPvP = false;
                deck.ShowArrangeButton = false;
                deck.QuestIndex = Quests.CurQuestIndex;
                deck.PanelDepth = Quests.CurQuestType == "" ? -1 : Panel.Depth + 1;
            }
        );
    }

    /// <summary>
    /// Puts the header and music of this screen back, and turns the deck screen to its tutorial
    /// arrangement if it is there.
    /// </summary>
    private static void EndTutorialScript()
    {
        UIStaticHeader.Instance?.SetUI(ScreenState.QuestAreaInfo);
        Deck?.SetTutorialArrange();
        Screens.PlayScreenBGM(ScreenState.QuestAreaInfo);
    }

    /// <summary>
    /// At most one of four things happens on entering, tested in this order: pointing at the start
    /// button, advancing the compulsory tutorial, continuing the equipment tutorial, or running the
    /// unlock event.
    /// </summary>
    private void ContinueTutorial()
    {
        // The tap mark is the template's: a start of the tutorial leaves it as the last visit left it.
        if (QuestTutorial.AwaitsStart)
        {
            StartRoutine(coPointAtStart());
            return;
        }
        goTutorial.SetActive(false);
        // The state is checked as well, so entering the screen at another step of the compulsory
        // tutorial does not advance it.
        if (Tutorial.isCompulsory && AddedTutorial.Main.CurrentState == "quest_point02")
            AddedTutorial.Main.Advance("quest_point02");
        else if (Tutorial.isEquipment)
            QuestTutorial.ContinueEquipmentTutorial();
        else
            ContentsDataProcess.Instance.RunUnlockEvent();
    }

    private static IEnumerator coPointAtStart()
    {
        // The button has its place only after the layout has run.
        yield return Wait.EndOfFrame;
        QuestTutorial.PointAtStart();
    }
}
