namespace Orrisfall.Game;

// Who wears which stack, as the accessory screen last recorded it. The lookups run for every row of the accessory
// lists, so they walk the lists without making garbage.
public sealed partial class EquipmentDataProcess
{
    /// <summary>By player unit id. An entry exists only while its list is not empty.</summary>
    private readonly OrderedDictionary<int, List<PlayerUnitEquipment>> dicUnitEquip = [];

    public List<PlayerUnitEquipment>? getUnitEquipList(int player_unit_id) =>
        dicUnitEquip.GetValueOrDefault(player_unit_id);

    public PlayerUnitEquipment? getUnitEquipData(int player_unit_id, int player_equipment_id) =>
        LinkTo(getUnitEquipList(player_unit_id), player_equipment_id);

    /// <summary>The link of the last unit recorded as wearing the stack.</summary>
    public PlayerUnitEquipment? getUnitEquipData(int player_equipment_id)
    {
        PlayerUnitEquipment? last = null;
        foreach (var (_, links) in GCFreeDictionaryIterator.GCFreeIterator(dicUnitEquip))
            last = LinkTo(links, player_equipment_id) ?? last;
        return last;
    }

    public bool IsUnitEquip(int player_unit_id, int player_equipment_id) =>
        getUnitEquipData(player_unit_id, player_equipment_id) is { is_equip: not 0 };

    public bool IsUnitEquip(int player_equipment_id)
    {
        foreach (var (_, links) in GCFreeDictionaryIterator.GCFreeIterator(dicUnitEquip))
            if (LinkTo(links, player_equipment_id) != null)
                return true;
        return false;
    }

    /// <summary>Appends the units that wear the stack to the list.</summary>
    public void GetUnitIdsByEquipment(int player_equipment_id, List<int> unitIds)
    {
        foreach (var (unitId, links) in GCFreeDictionaryIterator.GCFreeIterator(dicUnitEquip))
            if (LinkTo(links, player_equipment_id) != null)
                unitIds.Add(unitId);
    }

    public void setUnitEquipList(int player_unit_id, PlayerUnitEquipment link)
    {
        dicUnitEquip.TryAdd(player_unit_id, []);
        if (getUnitEquipData(player_unit_id, link.player_equipment_id) == null)
            dicUnitEquip[player_unit_id].Add(link);
    }

    public void setUnitEquipRelease(int player_unit_id, int player_equipment_id)
    {
        if (getUnitEquipList(player_unit_id) is not { } links)
            return;
        if (LinkTo(links, player_equipment_id) is { } first)
            links.Remove(first);
        if (links.Count == 0)
            dicUnitEquip.Remove(player_unit_id);
    }

    /// <summary>The first link of the list to the stack.</summary>
    private static PlayerUnitEquipment? LinkTo(List<PlayerUnitEquipment>? links, int stackId)
    {
        if (links == null)
            return null;
        foreach (var link in links)
            if (link.player_equipment_id == stackId)
                return link;
        return null;
    }
}
