namespace Orrisfall.Game;

// Whether the player could improve a unit right now.
public sealed partial class GD
{
    public static IReadOnlyList<int> expItemIds { get; } = [20, 21, 22, 23, 24, 25];

    public static bool CheckUnitBadge_LevelUp(UnitData unitData) =>
        unitData.Data.level < Account.MyPageData.level
        && expItemIds.Any(id => ItemDataProcess.Instance.CountOf(id) > 0);

    public static bool CheckUnitBadge_GradeUp(UnitData unitData) =>
        GlobalUtils.isNextGradeUpCheck(unitData.BaseGrade.id + 1)
        && IsUnlocked(Shared.ContentType.unit_grade)
        && ItemDataProcess.Instance.Has(Tables.GradeUpCost(unitData.Data));

    /// <summary>
    /// Weighs the row that the next power-up pays with, as the server does; at the top level there is none to take.
    /// </summary>
    public static bool CheckUnitBadge_PowerUp(UnitData unitData)
    {
        var atTop = false;
        return unitData.GetAvailablePowerUp(ref atTop) is { } next
            && !atTop
            && CheckPowerUpItem(unitData.Data.level, next);
    }

    /// <summary>Whether a unit of that level could take the step. Even a material that it needs none of must be held.</summary>
    public static bool CheckPowerUpItem(int level, master_power_upRow? powerRow) =>
        powerRow != null
        && powerRow
            .Materials()
            .All(material => ItemDataProcess.Instance.CountOf(material.ItemId) >= Math.Max(1, material.Count))
        && IsUnlocked(Shared.ContentType.unit_power)
        && level >= powerRow.level_cap;

    /// <summary>A unit classed up already can't be again, though it may hold the items for its later grades.</summary>
    public static bool CheckUnitBadge_ClassUp(UnitData unitData) =>
        unitData.Data.unit_class_up_id == 0
        && CheckClassUpUnit(unitData) is { } classUp
        && Tables.HasGradeFor(unitData.Data, classUp)
        && ItemDataProcess.Instance.Has(new ItemAmount(classUp.class_up_item_id, classUp.class_up_item_count));

    public static bool CheckUnitBadge_SkillUp(UnitData unitData) =>
        Enumerable
            .Range(0, PlayerUnit.SkillSlots)
            .Any(slot => unitData.Data.IsSkillSlotOpen(slot) && CanPayForSkill(slot, unitData.Data.SkillLevel(slot)));

    public static bool CheckUnitBadge_Equip(UnitData unitData) => GlobalUtils.IsBadge_Equipment(unitData) != 0;

    private static bool CanPayForSkill(int slot, int level) =>
        level != 0
        && level < Account.MyPageData.level
        && Tables.skill_upList.GetRow(level + 1) is { } next
        && Account.Gold >= next.use_game_coin
        && ItemDataProcess.Instance.Has(next.Material(slot));

    private static bool IsUnlocked(ContentType content) => ContentsDataProcess.Instance.IsOpen(content);
}
