namespace Orrisfall.Game;

/// <summary>The roster: the player's own units. A full read replaces every unit, so keep ids rather than units.</summary>
public sealed partial class CharacterDataProcess : MonoSingleton<CharacterDataProcess>
{
    public const int MaxFealty = GrowthRules.MaxFealty;

    /// <summary>The units by player unit id, in the server's order.</summary>
    private readonly OrderedDictionary<long, UnitData> charDataList = [];

    /// <summary>
    /// The captain by id, looked up at each read. Kept as a unit it would outlive a full read, which replaces every unit,
    /// and the profile and the arena would go on showing the level and stats it had before, whatever it gained since.
    /// </summary>
    private int captainId;

    public OrderedDictionary<long, UnitData> CharList => charDataList;

    public UnitData? CaptainChar => GetUnitData(captainId);

    public UnitData? GetUnitData(long key) => CharList.GetValueOrDefault(key);

    /// <summary>The first owned unit of a master unit id.</summary>
    public UnitData? GetUnitDataByItemIndex(int unit_id)
    {
        foreach (var (_, unit) in GCFreeDictionaryIterator.GCFreeIterator(CharList))
            if (unit.Data.unit_id == unit_id)
                return unit;
        return null;
    }

    public int GetFealtyByItemIndex(int unit_id)
    {
        var fealty = 0;
        foreach (var (_, unit) in GCFreeDictionaryIterator.GCFreeIterator(CharList))
            if (unit.Data.unit_id == unit_id)
                fealty = Math.Max(fealty, unit.Data.fealty);
        return fealty;
    }

    /// <summary>The captain becomes the unit of that id, or none while the roster does not hold it.</summary>
    public void SetCaptainChar(int id) => captainId = GetUnitData(id) == null ? 0 : id;

    public UnitData AddOrRefreshChar(PlayerUnit data)
    {
        var unit = Store(data);
        unit.GetUnitPower();
        return unit;
    }

    public void RemoveChar(long id) => CharList.Remove(id);

    /// <summary>Rebuilds the roster from the list and fetches the units' accessories.</summary>
    public IEnumerator coSetCharDataList(List<PlayerUnit>? dataList)
    {
        if (dataList == null)
            yield break;

        CharList.Clear();
        foreach (var data in dataList)
            Store(data).AwaitsAccessories = !TutorialDataProcess.IsPending;
        yield return Api.coUnitGetPlayerUnitEquipList(string.Join(',', CharList.Keys), APIRequest.AllLinks);

        foreach (var (_, unit) in GCFreeDictionaryIterator.GCFreeIterator(CharList))
            unit.GetUnitPower();
    }

    public IEnumerator coResetCharList()
    {
        CharList.Clear();
        yield return Api.coUnitGetPlayerUnitObjects("");
    }

    /// <summary>Whether the player holds enough fragments to unlock a unit not yet owned.</summary>
    public bool IsHaveOpenUnit() =>
        ItemDataProcess
            .Instance.getItemList(Item_EffectType.unit_fragment)
            ?.Exists(fragments =>
                GetUnitDataByItemIndex(fragments.EffectValue) == null
                && fragments.Count >= Tables.InitialGradeOf(fragments.EffectValue)?.total_fragment_count
            )
        ?? false;

    private UnitData Store(PlayerUnit data)
    {
        if (!CharList.TryGetValue(data.id, out var unit))
            return CharList[data.id] = new UnitData(data);
        unit.SetData(data);
        return unit;
    }
}
