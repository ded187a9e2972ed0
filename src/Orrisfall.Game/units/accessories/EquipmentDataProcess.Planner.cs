using static Orrisfall.Game.EquipmentDataProcess.EquipmentStatType;

namespace Orrisfall.Game;

// The one-button equip: what to take off a unit and what to put on it.
public sealed partial class EquipmentDataProcess
{
    /// <summary>Per unit role, the names of the two stats whose accessories it prefers, the first first.</summary>
    private Dictionary<int, List<string>>? dicPriorityEquipment;

    /// <summary>Reads the preferences of each role that the role table holds.</summary>
    public void InitPriorityEquippmentData()
    {
        dicPriorityEquipment = [];
        foreach (var role in TableManager.Instance.unit_role_typeList.Rows)
            if (PreferredStats(role.id) is [var first, var second])
                dicPriorityEquipment[role.id] = [first.ToString(), second.ToString()];
    }

    /// <summary>
    /// The free stacks that the unit has not mastered: those its role prefers, then the rest, each best first. The
    /// unit's first link to a stack tells whether it has mastered it.
    /// </summary>
    public List<int> GetPriorityEquipmentList(UnitData unit)
    {
        if (dicPriorityEquipment == null)
            InitPriorityEquippmentData();
        return
        [
            .. (dicPriorityEquipment!.GetValueOrDefault(unit.BaseRoleType.id) ?? [])
                .SelectMany(StacksRaising)
                .Union(BestFirst(equipList.Values))
                .Where(stack =>
                    stack.HasFreeCopy
                    && unit.EquippedList.Find(link => link.player_equipment_id == stack.Data.id) is not { is_master: 1 }
                )
                .Select(stack => stack.Data.id),
        ];
    }

    /// <summary>Adds to the change list the best free stack that raises the same stat further than a worn one.</summary>
    public bool CheckHigherStatEquipment(List<PlayerUnitEquipment> unitLinks, int wornId, List<int> changeList)
    {
        if (GetEquipment(wornId) is not { } worn)
            return false;

        var taken = unitLinks
            .Where(link => link.is_master == 1 || link.is_equip == 1)
            .Select(link => link.player_equipment_id)
            .Concat(changeList);
        var better = equipList
            .Values.Where(stack =>
                stack.HasFreeCopy
                && stack.Base.effect_type_en == worn.Base.effect_type_en
                && stack.Data.effect_value > Math.Max(worn.Data.effect_value, 0)
                && !taken.Contains(stack.Data.id)
            )
            .MaxBy(stack => stack.Data.effect_value);
        if (better != null)
            changeList.Add(better.Data.id);
        return better != null;
    }

    /// <summary>Plans into the two lists of stack ids, and says whether there is anything to put on.</summary>
    public bool CheckAvailableEquip(UnitData unit, List<int> attachList, List<int> detachList)
    {
        var kept = new List<int>();
        var slotsToFill = 0;
        foreach (var link in unit.OpenSlots)
        {
            if (link == null)
                slotsToFill++;
            if (link is not { is_equip: 1 })
                continue;

            kept.Add(link.player_equipment_id);
            // A mastered accessory keeps its bonus when taken off, so its slot is as good as free.
            if (
                link.is_master == 1
                || CheckHigherStatEquipment(unit.EquippedList, link.player_equipment_id, attachList)
            )
            {
                detachList.Add(link.player_equipment_id);
                slotsToFill++;
            }
        }
        if (slotsToFill == 0)
            return false;

        attachList.AddRange([
            .. GetPriorityEquipmentList(unit).Except(kept).Except(attachList).Take(slotsToFill - attachList.Count),
        ]);
        return attachList.Count > 0;
    }

    /// <summary>Carries out a plan, or makes one when given none. With nothing to put on it does not call back.</summary>
    public IEnumerator CoAutoEquip(
        UnitData unit,
        List<int>? attachList = null,
        List<int>? detachList = null,
        Action? cbFinish = null
    )
    {
        var needsPlan = attachList == null && detachList == null;
        attachList ??= [];
        detachList ??= [];
        if (needsPlan && !CheckAvailableEquip(unit, attachList, detachList))
            yield break;

        yield return coDetach(unit, detachList);
        // The slots are not free until a detach that is being retried has been answered.
        yield return Api.FailureSettled();
        yield return coAttach(unit, attachList);
        // Likewise the callers read the roster again, which must not come before the answer to a retried attach.
        yield return Api.FailureSettled();
        cbFinish?.Invoke();
    }

    private static EquipmentStatType[] PreferredStats(int roleId) =>
        roleId switch
        {
            1 => [strength, health],
            2 or 4 => [health, strength],
            3 => [evade, health],
            5 or 7 or 8 => [strength, critical_hit_rate],
            6 => [strength, critical_damage_rate],
            9 or 13 or 23 => [intelligence, critical_hit_rate],
            10 or 11 or 12 or 14 or 15 or 24 => [intelligence, critical_damage_rate],
            16 or 19 or 20 or 25 => [intelligence, agility],
            17 or 21 => [intelligence, critical_hit_reduction_rate],
            18 or 22 => [intelligence, evade],
            _ => [],
        };
}
