namespace Orrisfall.Game;

// Putting on and taking off. Each request is started once the one before it has succeeded and its refresh of this
// screen is done, so a failure stops the chain.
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
            isRefreshSkipped: true,
            () =>
            {
                m_playerUnitEquipment = null;
                Equip(stackId);
            }
        );
    }

    private void onChangeEquip(UnitData unit, UnitData holder, int stackId) =>
        AfterDetaching(holder.Data.id, stackId, isRefreshSkipped: false, () => Equip(stackId));

    /// <summary>
    /// Empties the tapped slot, then takes the stack from its holder whether the slot came free or not. Only the slot's
    /// own refresh is skipped, so the list is read again once, after the holder lets go; when the slot did not come free
    /// there was no refresh to skip, and the holder's is skipped in its place.
    /// </summary>
    private void onReleaseAndChangeEquip(UnitData unit, UnitData holder, int stackId)
    {
        if (SlotRecord() is not { } record)
        {
            TakeFromHolder(isSlotEmptied: false);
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
            TakeFromHolder(isSlotEmptied: detached != null);
        }

        void TakeFromHolder(bool isSlotEmptied)
        {
            m_playerUnitEquipment = null;
            AfterDetaching(holder.Data.id, stackId, isRefreshSkipped: !isSlotEmptied, () => Equip(stackId));
        }
    }

    private PlayerUnitEquipment? SlotRecord() =>
        m_playerUnitEquipment is { id: var id }
            ? Roster
                .GetUnitData(m_nSelectUnitIdx)
                ?.EquipmentList.OfType<PlayerUnitEquipment>()
                .FirstOrDefault(record => record.id == id)
            : null;

    /// <param name="isRefreshSkipped">Whether this screen keeps its list through the detach, as more requests follow.</param>
    /// <param name="next">Runs once the detach has succeeded and this screen has been refreshed.</param>
    private void AfterDetaching(int unitId, int stackId, bool isRefreshSkipped, Action next)
    {
        PlayerUnitEquipment? detached = null;
        TransparentLoading.Process(true, coDetach());

        IEnumerator coDetach()
        {
            yield return Api.coUnitDetachEquipment(unitId, stackId, infoIcon, null, OnAnswer);
            if (detached != null)
                next();
        }

        void OnAnswer(PlayerUnitEquipment? answer)
        {
            detached = answer;
            isSkipRefresh = isRefreshSkipped && answer != null;
        }
    }

    private void Equip(int stackId)
    {
        var isWorn = false;
        Screens.objSend = null;
        TransparentLoading.Process(true, coEquip());

        IEnumerator coEquip()
        {
            yield return Api.coUnitSetEquipment(m_nSelectUnitIdx, stackId, EndSetEquipment);
            // A slot emptied for a replacement that would not go on is empty now, and the list would still show it worn.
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
