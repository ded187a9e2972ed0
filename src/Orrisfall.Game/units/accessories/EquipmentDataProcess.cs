namespace Orrisfall.Game;

/// <summary>The player's accessory stacks as the server last reported them.</summary>
public sealed partial class EquipmentDataProcess : MonoSingleton<EquipmentDataProcess>
{
    /// <summary>The stats that an accessory can raise, by the names that the accessory table gives them.</summary>
    public enum EquipmentStatType
    {
        health = Equipment_Buff_Stat.health,
        strength = Equipment_Buff_Stat.strength,
        intelligence = Equipment_Buff_Stat.intelligence,
        agility = Equipment_Buff_Stat.agility,
        critical_hit_rate = Equipment_Buff_Stat.critical_hit_rate,
        critical_damage_rate = Equipment_Buff_Stat.critical_damage_rate,
        critical_hit_reduction_rate = Equipment_Buff_Stat.critical_hit_reduction_rate,
        critical_damage_reduction_rate = Equipment_Buff_Stat.critical_damage_reduction_rate,
        hit = Equipment_Buff_Stat.hit,
        evade = Equipment_Buff_Stat.evade,

        /// <summary>Ends the list, and is no stat.</summary>
        MAX,
    }

    private static readonly EnumConv<EquipmentStatType> StatNames = new();

    private readonly OrderedDictionary<int, EquipmentBase> equipList = [];

    /// <summary>The stacks by the stat that they raise, best first.</summary>
    private readonly Dictionary<EquipmentStatType, List<EquipmentBase>> dicStatTypeEquipment = [];

    /// <summary>Despite its name, true when the store holds at least one stack.</summary>
    public bool isEmpty => equipList.Count > 0;

    /// <summary>The stacks by player equipment id, in the order in which they arrived.</summary>
    public OrderedDictionary<int, EquipmentBase> getEquipment() => equipList;

    public EquipmentBase? GetEquipment(int player_equipment_id) => equipList.GetValueOrDefault(player_equipment_id);

    /// <summary>The first stack of a master accessory id.</summary>
    public EquipmentBase? GetEquipmentTableID(int equipment_id) =>
        equipList.Values.FirstOrDefault(stack => stack.Data.equipment_id == equipment_id);

    /// <summary>The ids of the stacks with a free copy, best first.</summary>
    public List<int> GetPossibleEquipmentId()
    {
        var count = 0;
        foreach (var (_, stack) in GCFreeDictionaryIterator.GCFreeIterator(equipList))
            if (stack.HasFreeCopy)
                count++;
        var ids = new List<int>(count);
        foreach (var (id, stack) in GCFreeDictionaryIterator.GCFreeIterator(equipList))
            if (stack.HasFreeCopy)
                ids.Add(id);
        // In place and stable, so that equal values keep the store's order.
        for (var sorted = 1; sorted < ids.Count; sorted++)
        {
            var (id, value) = (ids[sorted], equipList[ids[sorted]].Data.effect_value);
            var at = sorted;
            for (; at > 0 && equipList[ids[at - 1]].Data.effect_value < value; at--)
                ids[at] = ids[at - 1];
            ids[at] = id;
        }
        return ids;
    }

    public bool IsEquipPossible(int player_equipment_id) => GetEquipment(player_equipment_id) is { HasFreeCopy: true };

    public void ResetEquipList(List<PlayerEquipment> list)
    {
        equipList.Clear();
        foreach (var group in dicStatTypeEquipment.Values)
            group.Clear();
        list.ForEach(UpdatePlayerEquipment);
    }

    public void UpdatePlayerEquipment(PlayerEquipment data)
    {
        if (equipList.TryGetValue(data.id, out var stack))
            stack.Data = data;
        else
            equipList[data.id] = stack = new EquipmentBase(data);
        SetStatTypeEquipmentData(stack);
    }

    public void SetPlayerUnitEquipment(PlayerUnitEquipment data) =>
        Roster.GetUnitData(data.player_unit_id)?.SetEquipment(data);

    public void DetachPlayerUnitEquipment(PlayerUnitEquipment data) =>
        Roster.GetUnitData(data.player_unit_id)?.DetachEquipment(data);

    /// <summary>Takes off everything that the unit wears.</summary>
    public IEnumerator coAutoRelease(UnitData unit, Action? cbEnd = null)
    {
        var worn = WornBy(unit);
        foreach (var id in worn)
            setUnitEquipRelease(unit.Data.id, id);
        yield return coDetach(unit, worn);
        cbEnd?.Invoke();
    }

    public void Cheat_GetItem(int equipment_id) =>
        TransparentLoading.Process(true, Api.coDebugItemGrant("equipment", "equipment", equipment_id, 1));

    private static List<int> WornBy(UnitData unit) =>
        [.. unit.OpenSlots.OfType<PlayerUnitEquipment>().Select(link => link.player_equipment_id)];

    private static IEnumerable<EquipmentBase> BestFirst(IEnumerable<EquipmentBase> stacks) =>
        stacks
            .OrderByDescending(stack => stack.Data.effect_value)
            .ThenByDescending(stack => stack.UnitEquipment?.proficiency ?? 0);

    private static IEnumerator coDetach(UnitData unit, List<int> stackIds)
    {
        if (stackIds.Count > 0)
            yield return Api.coUnitDetachEquipments(unit.Data.id, string.Join(',', stackIds));
    }

    private static IEnumerator coAttach(UnitData unit, List<int> stackIds)
    {
        if (stackIds.Count > 0)
            yield return Api.coUnitSetEquipments(unit.Data.id, string.Join(',', stackIds));
    }

    /// <summary>
    /// Adds the stack to the group of the stat that it raises, also when the group holds it already: whoever reads a
    /// group takes each stack of it once.
    /// </summary>
    private void SetStatTypeEquipmentData(EquipmentBase stack)
    {
        if (TutorialDataProcess.IsPending)
            return;
        if (dicStatTypeEquipment.Count == 0)
            for (var kind = EquipmentStatType.health; kind < EquipmentStatType.MAX; kind++)
                dicStatTypeEquipment[kind] = [];
        if (
            !StatNames.TryToEnum(stack.Base.effect_type_en, out var stat)
            || !dicStatTypeEquipment.TryGetValue(stat, out var group)
        )
            return;
        group.Add(stack);
        List<EquipmentBase> sorted = [.. BestFirst(group)];
        group.Clear();
        group.AddRange(sorted);
    }

    private List<EquipmentBase> StacksRaising(string statName) =>
        StatNames.TryToEnum(statName, out var stat) ? dicStatTypeEquipment.GetValueOrDefault(stat) ?? [] : [];
}
