/*
 * Compares the kinds that the code distinguishes with those that the tables use, and reports each
 * kind without a row. The kinds come from enums, from lists kept here or in SkillRule, from the
 * role table and from a column's attribute, and all go through the local function Each. The main
 * story and the number of accessories are then checked against fixed minimums.
 */
namespace Orrisfall.Dev;

/// <summary>The content has enough to play, and every kind that the code tells apart occurs in it.</summary>
internal sealed class VarietyRule : ILintRule
{
    /// <summary>
    /// The main story must have at least 4 x 10 = 40 quests.
    /// </summary>
    private const int Chapters = 4;
    private const int QuestsPerChapter = 10;
    private const int Accessories = 40;

    /// <summary>
    /// Compared with the scope column as exact text, so a difference in letter case counts as a
    /// missing kind.
    /// </summary>
    private static readonly string[] TargetScopes = ["foe", "ally", "self", "all"];

    private static readonly string[] TargetOrders =
        "default position hit evade critical offence defence max_hp rest_hp special range buff rand".Split(' ');

    public void Check(Lint lint)
    {
        var tables = lint.Tables;
        // Works in one direction only: a kind that nothing uses is reported, but a used value
        // outside the kinds is not. Except also drops duplicates, so each missing kind is reported
        // once.
        void Each<T>(string what, IEnumerable<T> kinds, IEnumerable<T> used)
        {
            foreach (var kind in kinds.Except(used))
                lint.Report($"no {what} is of the kind {kind}");
        }

        // Flattens the rows grouped in the dictionary into one list, which the checks below read
        // repeatedly.
        var effects = tables.skill_effectDictionary.Values.SelectMany(rows => rows).ToList();
        Each("target scope", TargetScopes, effects.Select(row => row.scope));
        Each("target order", TargetOrders, effects.Select(row => row.sort));
        Each("target rule", ["desc"], effects.Select(row => row.order_by));
        Each("target rule", ["dead_only"], effects.Select(row => row.dead_status));
        Each("skill effect", SkillRule.TypesBesidesBuffs, effects.Select(row => row.type));
        // Nothing freezes at once: it is what the slow freeze turns into. The count of kinds is no kind.
        Each(
            "buff",
            Enum.GetValues<BattleActor.BuffType>().Except([BattleActor.BuffType.Freeze, BattleActor.BuffType.ENUM_MAX]),
            effects.Select(row => BuffKinds.Of(row.type, row.attribute)).OfType<BattleActor.BuffType>()
        );
        // Each role needs a unit whose launching is 1; a unit with another value does not fill its
        // role.
        Each(
            "hero",
            tables.unit_role_typeList.Data.Keys,
            tables.unitList.Rows.Where(row => row.launching == 1).Select(row => row.unit_role_type_id)
        );
        Each("facility", Enum.GetValues<FacilityEffectType>(), tables.facilityList.Rows.Select(row => row.Kind));
        // Raids and the tower have their names, but no way to play them.
        Each(
            "mission",
            Enum.GetValues<MissionGroup>().Except([MissionGroup.UnionRaids]),
            tables.missionList.Rows.Select(row => row.Group)
        );
        // This column holds text, so it is matched with the enum's names rather than its values.
        Each("mission", Enum.GetNames<MissionPeriodType>(), tables.missionList.Rows.Select(row => row.period_type));
        Each(
            "mission reward",
            Enum.GetNames<MissionContentsType>(),
            tables.mission_rewardList.Rows.Select(row => row.contents_type)
        );
        // The column's own list of allowed names serves as the kinds, so a name added there needs
        // a gacha row as well.
        Each("gacha", GachaKinds(tables), tables.gachaList.Rows.Select(row => row.gacha_type));
        Each("store tab", Enum.GetNames<VipShopMenu>(), tables.special_shopList.Rows.Select(row => row.shop_type));
        // The lettered event shops are one kind, with room for several at once.
        Each(
            "shop",
            Enum.GetValues<ShopType>().Where(type => type is <= ShopType.event_a or > ShopType.event_z),
            tables.shopList.Rows.Select(row => Enum.Parse<ShopType>(row.type))
        );
        // No row is required for the tower, which cannot be played.
        Each(
            "quest",
            Enum.GetValues<QuestType>().Except([QuestType.tower]),
            tables.questList.Rows.Select(row => row.Kind)
        );
        CheckMainQuests(lint);
        lint.Require(tables.equipmentList.Data.Count >= Accessories, $"there must be {Accessories} accessories");
    }

    /// <summary>
    /// Reads the names from the OneOf attribute on the gacha_type column. Single throws unless
    /// exactly one column has that name, and the column must carry the attribute.
    /// </summary>
    private static IEnumerable<string> GachaKinds(MasterData tables) =>
        tables
            .gachaList.Schema.Columns.Single(column => column.Name == nameof(master_gachaRow.gacha_type))
            .Mark<OneOfAttribute>()!
            .Names;

    /// <summary>
    /// Relies on the order of rows in the table: the quest at index 9 must have id 10 in chapter 1,
    /// and the one at index 10 must have id 11 in chapter 2. Quests beyond the required 40 must
    /// follow the same pattern.
    /// </summary>
    private static void CheckMainQuests(Lint lint)
    {
        var quests = lint.Tables.questList.Rows.Where(row => row.Kind == QuestType.main).ToList();
        lint.Require(quests.Count >= Chapters * QuestsPerChapter, $"the story needs {Chapters} chapters");
        foreach (var (index, quest) in quests.Index())
            lint.Require(
                quest.id == index + 1 && quest.chapter_id == index / QuestsPerChapter + 1,
                $"main quests must count from 1, {QuestsPerChapter} to a chapter",
                Lint.Where(quest)
            );
    }
}
