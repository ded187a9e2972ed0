namespace Orrisfall.Game;

/// <summary>One entry of a list of units: a unit of the roster, or a stand-in for one that the player lacks.</summary>
public sealed class ListCharData(UnitData listed)
{
    /// <summary>Looked up afresh, because the roster may be read again while the list is open.</summary>
    public UnitData Unit => Roster.GetUnitData(listed.Data.id) ?? listed;

    public int UnitID => listed.Data.unit_id;
    public bool IsOwned => listed.Data.player_id != 0;

    /// <summary>The item that unlocks the unit or, once it is owned, raises its grade; 0 when there is none.</summary>
    public int ItemID => IsOwned ? GD.GetGradeUpItemIndex(Unit) : Tables.FragmentItemOf(UnitID);
    public int ItemCount => ItemDataProcess.Instance.CountOf(ItemID);

    public bool IsAtLastGrade => IsOwned && !GlobalUtils.isNextGradeUpCheck(Unit.BaseGrade.id + 1);

    public int ItemsNeeded =>
        IsOwned && !IsAtLastGrade
            ? Unit.BaseGrade.next_fragment_count
            : Tables.InitialGradeOf(UnitID)?.total_fragment_count ?? 0;

    public bool HasEnoughItems => ItemID != 0 && ItemCount >= ItemsNeeded;
    public bool CanUnlock => !IsOwned && HasEnoughItems;
    public bool CanGradeUp => Shows(GD.CheckUnitBadge_GradeUp);
    public bool CanEquip => Shows(GD.CheckUnitBadge_Equip);
    public bool CanAutoEnhance => Shows(GD.CheckUnitBadge_LevelUp) || Shows(GD.CheckUnitBadge_PowerUp) || CanEquip;
    public bool CanGrow => CanAutoEnhance || CanGradeUp || Shows(GD.CheckUnitBadge_ClassUp);

    /// <summary>The units not owned of which fragments are held: first those that can be unlocked, the most fragments first.</summary>
    public static IEnumerable<ListCharData> FromFragments() =>
        (ItemDataProcess.Instance.GetItemListFromEffectType(Item_EffectType.unit_fragment) ?? [])
            .Where(fragments => fragments.Count > 0 && Roster.GetUnitDataByItemIndex(fragments.EffectValue) == null)
            .Select(fragments => NotOwned(fragments.EffectValue))
            .OfType<ListCharData>()
            .OrderByDescending(row => (row.CanUnlock, row.ItemCount, row.Unit.Base.class_id));

    /// <summary>Null for a unit that the tables don't know, or that has no first grade.</summary>
    public static ListCharData? NotOwned(int unitId) =>
        Tables.InitialGradeOf(unitId) is { } grade
            ? new(
                new UnitData(
                    new PlayerUnit
                    {
                        unit_id = unitId,
                        grade = grade.grade_number,
                        sub_grade = 1,
                        level = 0,
                    }
                )
            )
            : null;

    private bool Shows(Func<UnitData, bool> badge) => IsOwned && !TutorialDataProcess.IsPending && badge(Unit);
}
