namespace Orrisfall.Game;

// Choosing accessories by value alone, from the links of the whole roster.
public sealed partial class EquipmentDataProcess
{
    /// <summary>Strips the unit and puts on the best stacks that it has not mastered and that others leave free.</summary>
    public IEnumerator AutoEquipToUnit(UnitData unit, bool rereadStacks, Action? cbEnd = null)
    {
        Log.Info($"일괄 장착 시작 유닛 ID : {unit.Data.id}");
        var worn = WornBy(unit);
        Log.Info($"해제할 장비 : {string.Join(',', worn)}");
        yield return coDetach(unit, worn);
        if (rereadStacks)
            yield return Api.coPlayerGetEquipmentList();
        var links = new List<PlayerUnitEquipment>();
        yield return coReadRosterLinks(links);

        bool RulesOut(PlayerUnitEquipment link, EquipmentBase stack) =>
            link.player_equipment_id == stack.Data.id
            && (link.player_unit_id == unit.Data.id ? link.is_master == 1 : link.is_equip == 1 && !stack.HasFreeCopy);
        var usable = BestFirst(equipList.Values)
            .Where(stack => !links.Exists(link => RulesOut(link, stack)))
            .Select(stack => stack.Data.id)
            .ToList();
        if (usable.Count == 0)
        {
            LogChoice([]);
            yield break;
        }
        List<int> chosen = [.. usable.Take(unit.OpenSlots.Count())];
        // Logged as a choice even when no slot is opened to take it.
        Log.Info($"장착할 장비  : {string.Join(',', chosen)}");

        yield return coAttach(unit, chosen);
        cbEnd?.Invoke();
    }

    /// <summary>Reports the stacks that would improve the unit, if there are any, and changes nothing.</summary>
    public IEnumerator coAllEquipmentCheck(UnitData unit, Action<List<int>>? cbChosen)
    {
        yield return Api.coPlayerGetEquipmentList();
        var links = new List<PlayerUnitEquipment>();
        yield return coReadRosterLinks(links);

        var chosen = new List<int>();
        var slotsLeft = unit.OpenSlots.Count();
        foreach (var stack in BestFirst(equipList.Values.Select(stack => WithLink(stack, links))))
        {
            var link = stack.UnitEquipment;
            var wornByUnit = link is { is_equip: 1 } && link.player_unit_id == unit.Data.id;
            var usedUpByOthers = link is { is_equip: 1 } && !wornByUnit && !stack.HasFreeCopy;
            if (link is { is_master: 1 } || usedUpByOthers)
                continue;
            if (slotsLeft-- <= 0)
                break;
            if (!wornByUnit)
                chosen.Add(stack.Data.id);
        }
        if (chosen.Count > 0)
            cbChosen?.Invoke(chosen);
        LogChoice(chosen);
    }

    /// <summary>A copy of the stack carrying its last link, a worn one if there is any.</summary>
    private static EquipmentBase WithLink(EquipmentBase stack, List<PlayerUnitEquipment> links)
    {
        var own = links.FindAll(link => link.player_equipment_id == stack.Data.id);
        return new EquipmentBase(stack.Data)
        {
            UnitEquipment = own.FindLast(link => link.is_equip == 1) ?? own.LastOrDefault(),
        };
    }

    private static IEnumerator coReadRosterLinks(List<PlayerUnitEquipment> links) =>
        Api.coUnitGetPlayerUnitEquipList(string.Join(',', Roster.CharList.Keys), APIRequest.AllLinks, links.AddRange);

    private static void LogChoice(List<int> stackIds) =>
        Log.Info(stackIds.Count == 0 ? "장착 가능한 장비 없음." : $"장착할 장비  : {string.Join(',', stackIds)}");
}
