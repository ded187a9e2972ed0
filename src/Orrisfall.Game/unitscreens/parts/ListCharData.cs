namespace Orrisfall.Game;

/// <summary>One entry of a list of units: a unit of the roster, or a stand-in for one that the player lacks.</summary>
/// <param name="heldItemId">For a unit not owned, the held fragment item that lists it; otherwise 0.</param>
public sealed class ListCharData(UnitData listed, int heldItemId = 0)
{
    /// <summary>Looked up afresh, because the roster may be read again while the list is open.</summary>
    public UnitData Unit => Roster.GetUnitData(listed.Data.id) ?? listed;

    public int UnitID => listed.Data.unit_id;
    public bool IsOwned => listed.Data.player_id != 0;

    /// <summary>The held fragment item that lists a unit not owned, and with which it is unlocked; 0 on other rows.</summary>
    public int ItemID => IsOwned ? 0 : heldItemId;

    public int ItemCount => ItemID == 0 ? 0 : ItemDataProcess.Instance.CountOf(ItemID);

    /// <summary>
    /// The item that the unit's counter shows: what its next grade takes or, for a unit not owned, its own fragment as
    /// the tables name it; 0 when there is none.
    /// </summary>
    public int GrowthItemID => IsOwned ? GD.GetGradeUpItemIndex(Unit) : Tables.FragmentItemOf(UnitID);

    public int GrowthItemCount => ItemDataProcess.Instance.CountOf(GrowthItemID);

    public bool IsAtLastGrade => IsOwned && !GlobalUtils.isNextGradeUpCheck(Unit.BaseGrade.id + 1);

    public int ItemsNeeded =>
        IsOwned && !IsAtLastGrade
            ? Unit.BaseGrade.next_fragment_count
            : Tables.InitialGradeOf(UnitID)?.total_fragment_count ?? 0;

    public bool HasEnoughItems => GrowthItemID != 0 && GrowthItemCount >= ItemsNeeded;

    /// <summary>The held item that lists the unit would unlock it, which places it among those that can be unlocked.</summary>
    public bool CanUnlock => ItemID != 0 && ItemCount >= ItemsNeeded;

    /// <summary>Enough of the unit's own fragment item is held to unlock it, which its icon marks.</summary>
    public bool ShowsUnlock => !IsOwned && HasEnoughItems;
    public bool CanGradeUp => Shows(GD.CheckUnitBadge_GradeUp);
    public bool CanEquip => Shows(GD.CheckUnitBadge_Equip);
    public bool CanAutoEnhance => Shows(GD.CheckUnitBadge_LevelUp) || Shows(GD.CheckUnitBadge_PowerUp) || CanEquip;
    public bool CanGrow => CanAutoEnhance || CanGradeUp || Shows(GD.CheckUnitBadge_ClassUp);

    /// <summary>The units not owned of which fragments are held: first those that can be unlocked, the most fragments first.</summary>
    public static IEnumerable<ListCharData> FromFragments() =>
        (ItemDataProcess.Instance.GetItemListFromEffectType(Item_EffectType.unit_fragment) ?? [])
            .Where(fragments => fragments.Count > 0 && Roster.GetUnitDataByItemIndex(fragments.EffectValue) == null)
            .Select(fragments => NotOwned(fragments.EffectValue, fragments.ItemIndex))
            .OfType<ListCharData>()
            .OrderByDescending(row => (row.CanUnlock, row.ItemCount, row.Unit.Base.class_id));

    /// <summary>Null for a unit that the tables don't know, or that has no first grade.</summary>
    public static ListCharData? NotOwned(int unitId, int heldItemId = 0) =>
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
                ),
                heldItemId
            )
            : null;

    private bool Shows(Func<UnitData, bool> badge) => IsOwned && !TutorialDataProcess.IsPending && badge(Unit);
}
