namespace Orrisfall.Game;

public sealed partial class UnitData
{
    public const int MaxEquipSlot = GrowthRules.EquipmentSlots;

    /// <summary>The six slots.</summary>
    public readonly PlayerUnitEquipment?[] EquipmentList = new PlayerUnitEquipment?[MaxEquipSlot];

    /// <summary>A link for every accessory that the unit has ever worn.</summary>
    public readonly List<PlayerUnitEquipment> EquippedList = [];

    /// <summary>The slots that the player's level has opened, empty ones included.</summary>
    public IEnumerable<PlayerUnitEquipment?> OpenSlots =>
        EquipmentList.Take(Tables.OpenEquipmentSlots(Account.MyPageData.level));

    /// <summary>Whether an opened slot is empty.</summary>
    public bool isEmptyEquip => OpenSlots.Contains(null);

    /// <summary>Set from a roster rebuild until the links arrive. A power computed meanwhile would be too low.</summary>
    internal bool AwaitsAccessories { get; set; }

    public bool IsMasterEquipment(int equipment_id) =>
        EquippedList.Exists(link => link.is_master == 1 && link.player_equipment_id == equipment_id);

    /// <summary>Takes this unit's links out of the list, and fills the slots from those that are worn.</summary>
    public void SetEquippedList(IEnumerable<PlayerUnitEquipment> list)
    {
        var own = list.Where(IsOwn).ToList();
        EquippedList.Clear();
        EquippedList.AddRange(own);
        FillSlots(own.Where(link => link.is_equip == 1));
        AwaitsAccessories = false;
    }

    /// <summary>Fills the slots from this unit's links in the list, whatever their flags.</summary>
    public void SetCurrentEquipList(IEnumerable<PlayerUnitEquipment> list) => FillSlots(list.Where(IsOwn));

    public void ResetEquipSlot() => FillSlots([]);

    public void SetEquipment(PlayerUnitEquipment data)
    {
        // A read of the links that overtook the answer may already show this one worn: it keeps its slot.
        var slot = SlotOf(data);
        if (slot < 0)
            slot = Array.IndexOf(EquipmentList, null);
        if (slot < 0)
            Log.Warning("Something wrong : SetEquipment");
        SetSlot(slot, data);
    }

    public void DetachEquipment(PlayerUnitEquipment data)
    {
        // The planner reads the links as well as the slots, and would go on taking this one for worn.
        var known = EquippedList.FindIndex(link => link.id == data.id);
        if (known >= 0)
            EquippedList[known] = data;
        var slot = SlotOf(data);
        if (slot < 0)
            Log.Error("Something wrong : SetEquipment");
        SetSlot(slot, null);
    }

    public void SetAllEquipmentBuffStat() =>
        SumWornBonuses(
            StacksOf(
                EquipmentList.OfType<PlayerUnitEquipment>().Where(link => !IsMasterEquipment(link.player_equipment_id))
            )
        );

    public void SetMasterEffectBuffStat() =>
        SumMasteredBonuses(StacksOf(EquippedList.Where(link => link.is_master == 1)));

    private static IEnumerable<PlayerEquipment> StacksOf(IEnumerable<PlayerUnitEquipment> links) =>
        links
            .Select(link => EquipmentDataProcess.Instance.GetEquipment(link.player_equipment_id)?.Data)
            .OfType<PlayerEquipment>();

    private bool IsOwn(PlayerUnitEquipment link) => link.player_unit_id == Data.id;

    /// <summary>The slot that shows this link, or -1.</summary>
    private int SlotOf(PlayerUnitEquipment data) =>
        Array.FindIndex(EquipmentList, link => link != null && IsOwn(link) && link.id == data.id);

    private void FillSlots(IEnumerable<PlayerUnitEquipment> links)
    {
        var worn = links.Take(MaxEquipSlot).ToArray();
        Array.Clear(EquipmentList);
        worn.CopyTo(EquipmentList, 0);
        SetAllEquipmentBuffStat();
        SetMasterEffectBuffStat();
    }

    /// <summary>Without such a slot the client and the server disagree, and the server is asked what the unit wears.</summary>
    private void SetSlot(int slot, PlayerUnitEquipment? link)
    {
        if (slot < 0)
        {
            TransparentLoading.Process(true, Api.coUnitGetPlayerUnitEquipList($"{Data.id}", APIRequest.WornLinks));
            return;
        }
        EquipmentList[slot] = link;
        SetAllEquipmentBuffStat();
        // Taking an accessory off can be what confirms its mastery.
        SetMasterEffectBuffStat();
    }
}
