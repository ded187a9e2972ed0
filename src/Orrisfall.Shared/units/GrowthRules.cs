namespace Orrisfall.Shared;

/// <summary>What each way of growing a unit costs and needs. The client shows these answers and the server charges them.</summary>
public static class GrowthRules
{
    public const int EquipmentSlots = 6;
    public const int MaxFealty = 500;

    private const int SkillSlotsAlwaysOpen = 2;

    /// <summary>The record of a unit as it is first obtained, belonging to nobody yet.</summary>
    public static PlayerUnit NewUnit(this MasterData tables, int unitId, int level = 1)
    {
        var row = tables.unitList.GetRow(unitId);
        var unit = new PlayerUnit
        {
            unit_id = unitId,
            class_id = row?.class_id ?? 0,
            level = level,
            grade = tables.InitialGradeOf(unitId)?.grade_number ?? 1,
        };
        var mystiques = tables.unit_mystiqueDictionary.GetValueOrDefault(unitId) ?? [];
        int[] skills = [row?.mystery_skill_id ?? 0, .. mystiques.Select(mystique => mystique.skill_id)];
        for (var slot = 0; slot < PlayerUnit.SkillSlots; slot++)
            unit.SetSkill(slot, skills.ElementAtOrDefault(slot), 1);
        return unit;
    }

    /// <summary>The total experience at which a unit reaches the level; null above the top level.</summary>
    public static long? UnitExpFor(this MasterData tables, int level) =>
        tables.unit_expList.GetRow(level)?.threshold_exp;

    public static int UnitLevelAt(this MasterData tables, long exp) =>
        tables.unit_expList.Rows.TakeWhile(row => row.threshold_exp <= exp).LastOrDefault()?.id ?? 1;

    /// <summary>The most experience that a unit can hold: it may fill the bar of the player's level, but not pass it.</summary>
    public static long UnitExpLimit(this MasterData tables, int playerLevel) =>
        tables.UnitExpFor(playerLevel + 1) - 1 ?? tables.unit_expList.Rows.Last().threshold_exp;

    /// <summary>The grade at which a unit starts. Its total fragment count unlocks the unit.</summary>
    public static master_gradeRow? InitialGradeOf(this MasterData tables, int unitId) =>
        tables.unitList.GetRow(unitId) is { } unit ? tables.gradeList.GetRow(unit.initial_grade) : null;

    public static master_gradeRow? GradeOf(this MasterData tables, PlayerUnit unit) =>
        tables.GradeOf(unit.grade, unit.sub_grade);

    public static master_gradeRow? GradeOf(this MasterData tables, int grade, int subGrade) =>
        tables.gradeDictionary.GetValueOrDefault(grade)?.LastOrDefault(row => row.sub_grade_number == subGrade);

    /// <summary>The step after the unit's grade and sub-grade; null at the top.</summary>
    public static master_gradeRow? NextGradeOf(this MasterData tables, PlayerUnit unit) =>
        tables.GradeOf(unit) is { } grade ? tables.gradeList.GetRow(grade.id + 1) : null;

    /// <summary>The id of a unit's own fragment item; 0 when it has none.</summary>
    public static int FragmentItemOf(this MasterData tables, int unitId) =>
        (int)(tables.unit_fragmentList.GetValueOrDefault(unitId)?.id ?? 0);

    /// <summary>What the next grade step costs: the unit's own fragments or, once classed up, its class-up items.</summary>
    public static ItemAmount GradeUpCost(this MasterData tables, PlayerUnit unit) =>
        new(
            unit.unit_class_up_id != 0 && tables.ClassUpOf(unit.unit_id) is { } classUp
                ? classUp.class_up_item_id
                : tables.FragmentItemOf(unit.unit_id),
            tables.GradeOf(unit)?.next_fragment_count ?? 0
        );

    /// <summary>The item of that kind which can be exchanged, one for one, for the unit's grade-up item.</summary>
    public static master_itemRow? ExchangeFragmentOf(this MasterData tables, PlayerUnit unit, Item_EffectType kind) =>
        kind switch
        {
            Item_EffectType.all_around_fragment => tables.ItemsWith(kind).FirstOrDefault(),
            Item_EffectType.same_grade_fragment => tables.grade_fragmentList.GetValueOrDefault(unit.grade),
            Item_EffectType.same_class_fragment => tables.class_fragmentList.GetValueOrDefault(unit.class_id),
            _ => null,
        };

    public static master_unit_class_upRow? ClassUpOf(this MasterData tables, int unitId) =>
        tables.master_unit_class_upDictionary.GetValueOrDefault(unitId);

    public static bool HasGradeFor(this MasterData tables, PlayerUnit unit, master_unit_class_upRow classUp) =>
        tables.gradeList.GetRow(classUp.class_up_grade) is { } needed && unit.grade >= needed.grade_number;

    /// <summary>The five materials of a power-up step: ether, power, technique, heart and intellect.</summary>
    public static ItemAmount[] Materials(this master_power_upRow step) =>
        [
            new(step.use_ether_item_id, step.use_ether),
            new(step.use_power_item_id, step.use_power_count),
            new(step.use_technique_item_id, step.use_technique_count),
            new(step.use_heart_item_id, step.use_heart_count),
            new(step.use_intellect_item_id, step.use_intellect_count),
        ];

    /// <summary>The material of a skill level. Slot 0, the special skill, has one of its own.</summary>
    public static ItemAmount Material(this master_skill_upRow step, int slot) =>
        slot == 0
            ? new(step.mystery_use_item_id, step.mystery_use_item_count)
            : new(step.skill_use_item_id, step.skill_use_item_count);

    /// <summary>Slots 0 and 1 are always open; each grade from 3 on opens one more.</summary>
    public static bool IsSkillSlotOpen(this PlayerUnit unit, int slot) =>
        slot < SkillSlotsAlwaysOpen || unit.grade > slot;
}
