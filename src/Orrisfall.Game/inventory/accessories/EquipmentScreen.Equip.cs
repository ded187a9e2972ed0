namespace Orrisfall.Game;

// Putting on and taking off. Each request is started by the success of the one before it, so a failure stops the chain
// and the retry of an error box carries it on.
public sealed partial class EquipmentScreen
{
    /// <summary>Swallows the refresh that follows a detach, when more requests are to come.</summary>
    private bool isSkipRefresh;

    private void EventEquip()
    {
        var unit = Roster.GetUnitData(m_nSelectUnitIdx);
        if (unit is { isEmptyEquip: false })
        {
            Popups.ShowMsgBox(SystemString.Get("msg_equipslot_full"));
            return;
        }
        if (selected is not { m_cBase: var stack } || unit == null)
            return;
        var stackId = stack.Data.id;
        // A stack that this unit already wears goes through the change, free copy or not.
        var isWornHere = Store.IsUnitEquip(m_nSelectUnitIdx, stackId) && Store.IsUnitEquip(stackId);
        if (stack.HasFreeCopy && !isWornHere)
            EquipDirect(stackId);
        else
            Popups
                .ShowPopup<UIPopup_EquipChange>(PopupType.EquipChange)
                ?.Set(unit, stackId, m_playerUnitEquipment != null ? onReleaseAndChangeEquip : onChangeEquip);
    }

    /// <summary>Puts on a free copy; from a filled slot, after taking off what is in it, and not at all when that is gone.</summary>
    private void EquipDirect(int stackId)
    {
        if (m_playerUnitEquipment is null)
        {
            Equip(stackId);
            return;
        }
        if (SlotRecord() is not { } record)
            return;
        AfterDetaching(
            record.player_unit_id,
            record.player_equipment_id,
            () =>
            {
                m_playerUnitEquipment = null;
                Equip(stackId);
            }
        );
    }

    private void onChangeEquip(UnitData unit, UnitData holder, int stackId) =>
        AfterDetaching(holder.Data.id, stackId, () => Equip(stackId));

    /// <summary>Empties the tapped slot, then takes the stack from its holder whether the slot came free or not.</summary>
    private void onReleaseAndChangeEquip(UnitData unit, UnitData holder, int stackId)
    {
        if (SlotRecord() is not { } record)
        {
            TakeFromHolder();
            return;
        }
        TransparentLoading.Process(
            true,
            Api.coUnitDetachEquipment(m_nSelectUnitIdx, record.player_equipment_id, infoIcon, null, OnAnswer)
        );

        // A retry from the refusal's box answers a second time, and must not take the stack again.
        void OnAnswer(PlayerUnitEquipment? detached)
        {
            if (m_playerUnitEquipment == null)
                return;
            isSkipRefresh = detached != null;
            TakeFromHolder();
        }

        void TakeFromHolder()
        {
            m_playerUnitEquipment = null;
            AfterDetaching(holder.Data.id, stackId, () => Equip(stackId));
        }
    }

    private PlayerUnitEquipment? SlotRecord() =>
        m_playerUnitEquipment is { id: var id }
            ? Roster
                .GetUnitData(m_nSelectUnitIdx)
                ?.EquipmentList.OfType<PlayerUnitEquipment>()
                .FirstOrDefault(record => record.id == id)
            : null;

    private void AfterDetaching(int unitId, int stackId, Action next)
    {
        TransparentLoading.Process(true, Api.coUnitDetachEquipment(unitId, stackId, infoIcon, null, OnAnswer));

        void OnAnswer(PlayerUnitEquipment? detached)
        {
            isSkipRefresh = detached != null;
            if (detached != null)
                next();
        }
    }

    private void Equip(int stackId)
    {
        var isWorn = false;
        TransparentLoading.Process(true, coEquip());

        IEnumerator coEquip()
        {
            yield return Api.coUnitSetEquipment(m_nSelectUnitIdx, stackId, EndSetEquipment);
            if (!isWorn)
                yield return RefreshScreen();
        }

        void EndSetEquipment(int _)
        {
            isWorn = true;
            Roster.RefreshPowers(sendAPI: true);
            EventBack();
        }
    }

    private void EventRelease()
    {
        if (selected?.m_cUnitEquip is { } link)
            TransparentLoading.Process(
                true,
                Api.coUnitDetachEquipment(
                    link.player_unit_id,
                    link.player_equipment_id,
                    infoIcon,
                    EndDetachEquipment,
                    null
                )
            );
    }

    private void EndDetachEquipment(EquipItemIcon? _)
    {
        m_playerUnitEquipment = null;
        Roster.RefreshPowers(sendAPI: true);
    }
}
