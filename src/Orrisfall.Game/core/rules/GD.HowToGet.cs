/*
 * Judges a place where an item can be had in two ways: by the server time against its row's dates,
 * and, for a quest, by whether this player can play it. Neither check calls the other, so a caller
 * that needs both answers must ask both. An id without a row in its table gives false in either.
 */
namespace Orrisfall.Game;

public sealed partial class GD
{
    /// <summary>Whether the shop, gacha or quest where an item can be had is open now.</summary>
    public static bool isCheckPeriodHowToGet(HowToGetData data)
    {
        return data.type switch
        {
            HowToGetData.Type.shop => Tables.shopList.GetRow(data.id) is { } shop
                && GlobalUtils.IsPeriodCheck(shop.started_at, shop.finished_at, Now),
            HowToGetData.Type.gacha => Tables.gachaList.GetRow(data.id) is { } gacha
                && GlobalUtils.IsPeriodCheck(gacha.started_at, gacha.finished_at, Now),
            HowToGetData.Type.quest => Tables.questList.GetRow(data.id) is { } quest
                && GlobalUtils.IsPeriodCheck(quest.start_at, quest.end_at, Now)
                && HasChapterBegun(quest.chapter_id),
            _ => false,
        };
    }

    /// <summary>Whether the entry is a quest that this player can play now.</summary>
    public static bool isAvailableQuestHowToGet(HowToGetData data)
    {
        if (data.type != HowToGetData.Type.quest || Tables.questList.GetRow(data.id) is not { } quest)
            return false;
        // A list that is not null counts as playable, even an empty one. The unlock test stands
        // first, so a locked kind of quest is refused before its list is looked up.
        return QuestType.toEnum(quest.type) switch
        {
            Shared.QuestType.main => Quests.GetClearMainQuestList(quest.id, onlyClear: false) != null,
            Shared.QuestType.unit => IsUnlocked(Shared.ContentType.unit_quest)
                && Quests.GetClearUnitQuestList(quest.unit_id, quest.id, onlyClear: false) != null
                && IsUnitReadyFor(quest),
            Shared.QuestType.limited => IsUnlocked(Shared.ContentType.limited_quest)
                && Quests.GetClearLimitedQuestList(quest.limited_type, quest.id, onlyClear: false) != null,
            Shared.QuestType.event_quest => IsUnlocked(Shared.ContentType.event_quest)
                && Quests.GetClearEventQuestList(quest.limited_type, quest.id, onlyClear: false) != null,
            _ => false,
        };
    }

    /// <summary>
    /// Only a known chapter with a start later than now holds a quest back. An id of 0 or less, or
    /// one without a row, passes, and a start equal to now counts as begun.
    /// </summary>
    private static bool HasChapterBegun(int chapterId) =>
        chapterId <= 0
        || Tables.chapterList.GetRow(chapterId) is not { } chapter
        || GlobalUtils.ParseDateTime(chapter.start_at) <= Now;

    /// <summary>An owned unit must be loyal enough; one that is not owned must not be required in the party.</summary>
    private static bool IsUnitReadyFor(master_questRow quest)
    {
        // A quest without party rules gives null here, and null is not true, so it passes.
        if (Roster.GetUnitDataByItemIndex(quest.unit_id) is not { } unit)
            return Tables
                    .party_ruleDictionary.GetValueOrDefault(quest.id)
                    ?.Exists(rule => rule.type == "force_join" && rule.unit_id == quest.unit_id) != true;
        var proposal = Tables
            .unit_proposalDictionary.GetValueOrDefault(quest.unit_id)
            ?.Find(row => row.quest_id == quest.id);
        // Without a proposal row for this quest the threshold is 0.
        return unit.Data.fealty >= (proposal?.fealty_point_threshold ?? 0);
    }
}
