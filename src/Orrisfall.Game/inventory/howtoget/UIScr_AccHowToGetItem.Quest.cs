namespace Orrisfall.Game;

// What the row says about a quest.
public sealed partial class UIScr_AccHowToGetItem
{
    private const string Highlight = "[FFFF00]";

    private int RechargeCost => Quests.GetQuestProgress(Data.id)?.needPfCoin ?? 0;

    /// <param name="onlyCleared">Whether a unit or event quest's record counts only once the quest has been cleared.</param>
    private static PlayerQuest? RecordOf(master_questRow quest, bool onlyCleared = true) =>
        quest.Kind switch
        {
            QuestType.main => Quests.GetClearMainQuestList(quest.id, false),
            QuestType.unit => Quests.GetClearUnitQuestList(quest.unit_id, quest.id, onlyCleared),
            QuestType.limited => Quests.GetClearLimitedQuestList(quest.limited_type, quest.id, false),
            QuestType.event_quest => Quests.GetClearEventQuestList(quest.limited_type, quest.id, onlyCleared),
            _ => null,
        };

    private static bool IsSweepOpen(master_questRow quest)
    {
        var (content, scene) = quest.Kind switch
        {
            QuestType.unit => (ContentType.sweep_unit, ""),
            QuestType.limited => (ContentType.sweep_limited, ""),
            QuestType.event_quest => (ContentType.sweep_event, ""),
            _ => (ContentType.sweep, "quest_level_check"),
        };
        return ContentsDataProcess.Instance.CheckLockContent(content, scene) == 0;
    }

    /// <summary>What the row shows: a quest cleared with the best grade can be swept once sweeping is open.</summary>
    private static bool CanSweep(master_questRow quest) =>
        RecordOf(quest) is { clear_result: >= QuestRules.BestGrade } && IsSweepOpen(quest);

    /// <summary>What the button does: it sweeps only a record of exactly the best grade, whatever its clear count.</summary>
    private static bool SweepsOnTap(master_questRow quest) =>
        IsSweepOpen(quest) && RecordOf(quest, onlyCleared: false) is { clear_result: QuestRules.BestGrade };

    /// <summary>The kind of the row, its title and the quest's place: for a main quest its chapter and area, as 3-12.</summary>
    private static (Icon Icon, string Title, string StageNumber) HeadingOf(master_questRow quest)
    {
        var invasion = SystemString.Get("word_invasion");
        return quest.Kind switch
        {
            QuestType.main => (Icon.Quest, invasion, $"{quest.chapter_id}-{quest.area_no}"),
            QuestType.unit => (
                Icon.Units,
                Highlight + SystemString.Get("word_quest_type_unit"),
                Tables.unitList.GetRow(quest.unit_id)?.name_ja ?? ""
            ),
            QuestType.limited => (Icon.Hourglass, invasion, Highlight + SystemString.Get("word_quest_type_limit")),
            QuestType.event_quest => (Icon.Event, invasion, Highlight + SystemString.Get("word_quest_type_event")),
            _ => (Icon.Quest, invasion, ""),
        };
    }

    private void ShowQuest(master_questRow quest)
    {
        var type = quest.Kind;
        (sprKind.SpriteName, labelTitle.Text, labelStageNumber.Text) = HeadingOf(quest);
        labelStageName.Text =
            type == QuestType.unit ? SystemString.Format("label_unit_quest_scene", $"{quest.area_no:00}") : quest.name;
        goQuestFacts.SetActive(true);
        starsClear.Set(Math.Min(QuestRules.BestGrade, RecordOf(quest)?.clear_result ?? 0), QuestRules.BestGrade);
        sprCost.SpriteName = type == QuestType.limited ? Icon.Elixir : Icon.ActionPoint;
        labelCost.Text = $"{quest.necessary_elixir}";
        labelAction.Text = SystemString.Get(CanSweep(quest) ? "word_run_invasion" : "word_invasion");
        goLock.SetActive(!Data.IsAvailableQuest);
        RefreshQuestProgress();
    }

    /// <summary>Shows the plays left today, of which a main quest has no end.</summary>
    private void RefreshQuestProgress()
    {
        if (m_cQuestData is { } quest)
            ShowRechargeButton(ShowPlaysLeft(quest) == 0 && CanSweep(quest));
    }

    private int? ShowPlaysLeft(master_questRow quest)
    {
        int? playsLeft = quest.Kind == QuestType.main ? null : PlaysLeft(quest);
        labelRemainCount.Text = playsLeft == null ? "" : SystemString.Format("label_today_remain_count", playsLeft);
        return playsLeft;
    }

    private static int PlaysLeft(master_questRow quest) =>
        Quests.GetMaxDailyLimitCount(quest.id)
        + (RecordOf(quest) is { } record ? record.recovery_count - record.total_count : 0);

    private void ShowRechargeButton(bool show)
    {
        btnRecharge.SetActive(show);
        if (show)
            labelRechargeCost.Text = $"{RechargeCost}";
    }
}
