namespace Orrisfall.Game;

/// <summary>An entry of a list of units: one that the player owns, or a preview of one still to be unlocked.</summary>
public sealed class ListCharData
{
    public enum Kind
    {
        Unlockable,
        Owned,
        Collecting,
    }

    private ListCharData(UnitData unit) => Unit = unit;

    /// <summary>An owned unit is looked up each time, because reading the roster replaces every unit in it.</summary>
    public UnitData Unit => CharacterDataProcess.Instance.GetUnitData(field.Data.id) ?? field;

    /// <summary>The master unit id.</summary>
    public int UnitID => Unit.Data.unit_id;

    /// <summary>The master item id of the unit's fragment.</summary>
    public int ItemID => Tables.FragmentItemOf(UnitID);
    public int ItemCount => ItemDataProcess.Instance.CountOf(ItemID);
    public int FragmentsToUnlock => Tables.InitialGradeOf(UnitID)?.total_fragment_count ?? 0;
    public bool IsOwned => Unit.Data.player_id != 0;

    public Kind type =>
        IsOwned ? Kind.Owned
        : ItemCount >= FragmentsToUnlock ? Kind.Unlockable
        : Kind.Collecting;

    private static TableManager Tables => TableManager.Instance;

    /// <summary>The roster, in its own order.</summary>
    public static IEnumerable<ListCharData> OwnedUnits() =>
        CharacterDataProcess.Instance.CharList.Values.Select(unit => new ListCharData(unit));

    /// <summary>Null for a unit that the tables don't describe.</summary>
    public static ListCharData? NotOwned(int unitId) =>
        Tables.InitialGradeOf(unitId) is { } initial
            ? new(new UnitData(new PlayerUnit { unit_id = unitId, grade = initial.grade_number, sub_grade = 1 }))
            : null;

    /// <summary>The units of a kind that the player holds only fragments of, the most fragments first.</summary>
    public static IEnumerable<ListCharData> FromFragments(Kind kind) =>
        (ItemDataProcess.Instance.GetItemListFromEffectType(Item_EffectType.unit_fragment) ?? [])
            .Where(item => item.Count > 0 && CharacterDataProcess.Instance.GetUnitDataByItemIndex(item.EffectValue) == null)
            .Select(item => NotOwned(item.EffectValue))
            .OfType<ListCharData>()
            .Where(entry => entry.type == kind)
            .OrderByDescending(entry => entry.ItemCount)
            .ThenByDescending(entry => entry.Unit.Base.class_id);

    /// <summary>Fills an icon: in grey for a unit not owned, and with the unlock mark once its fragments suffice.</summary>
    public void ShowOn(CharIcon icon, Action<UnitData> onSelected, Action<CharIcon> onIcon)
    {
        icon.Set(Unit, onSelected, onIcon);
        icon.setBadgeBGEnable(true);
        icon.SetGrayScale(!IsOwned);
        icon.SetUnlock(type == Kind.Unlockable);
    }
}
