namespace Orrisfall.Game;

// Putting on and taking off. Each request is started once the one before it has succeeded and its refresh of this
// screen is done, so a failure stops the chain.
public sealed partial class EquipmentScreen
{
    /// <summary>Swallows the refresh that follows a detach, when more requests are to come.</summary>
    private bool isSkipRefresh;

    /// <summary>The last equip request was answered with the accessory on.</summary>
    private bool isEquipped;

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
            EquipDirect();
        else
            Popups
                .ShowPopup<UIPopup_EquipChange>(PopupType.EquipChange)
                ?.Set(unit, stackId, m_playerUnitEquipment != null ? onReleaseAndChangeEquip : onChangeEquip);
    }

    /// <summary>Puts on a free copy; from a filled slot, after taking off what is in it, and not at all when that is gone.</summary>
    private void EquipDirect()
    {
        if (m_playerUnitEquipment is null)
            TransparentLoading.Process(true, coEquipSelected(isListBehind: false));
        else if (SlotRecord() is { } record)
            TransparentLoading.Process(true, Api.coUnitDetachEquipment(record, EndEquipDirect_SetEquip));
    }

    /// <summary>
    /// The tapped slot has been emptied, also on a retry, or would not empty (<paramref name="detached"/> null). The
    /// list is read again only once the accessory is on, or has been refused.
    /// </summary>
    private void EndEquipDirect_SetEquip(PlayerUnitEquipment? detached)
    {
        if (detached == null)
            return;
        isSkipRefresh = true;
        m_playerUnitEquipment = null;
        TransparentLoading.Process(true, coEquipSelected(isListBehind: true));
    }

    /// <summary>Puts on the stack that is selected now.</summary>
    private IEnumerator coEquipSelected(bool isListBehind)
    {
        Screens.objSend = null;
        if (selected is not { m_cBase: var stack })
        {
            Popups.ShowMsgBox("Failed! equip");
            yield break;
        }
        yield return coSetEquipment(stack.Data.id, isListBehind);
    }

    private void onChangeEquip(UnitData unit, UnitData holder, int stackId) =>
        TransparentLoading.Process(true, coChangeEquipProcess(holder, stackId));

    /// <summary>Takes the stack from its holder, then puts it on this unit.</summary>
    private IEnumerator coChangeEquipProcess(UnitData holder, int stackId)
    {
        var isDetached = false;
        yield return coDetachFromHolder(holder, stackId, answer => isDetached = answer);
        if (isDetached)
            yield return coSetEquipment(stackId, isListBehind: false);
    }

    /// <summary>
    /// Takes the stack from its holder. A lost reply leaves the detach to its box: once the box is answered and its
    /// retry has ended, the accessory store tells whether the holder let go.
    /// </summary>
    private IEnumerator coDetachFromHolder(UnitData holder, int stackId, Action<bool> cbDetached)
    {
        bool? isDetached = null;
        yield return Api.coUnitDetachEquipment(
            holder.Data.id,
            stackId,
            infoIcon,
            null,
            answer => isDetached = answer != null
        );
        if (isDetached == null)
        {
            yield return Api.FailureSettled();
            isDetached = !Store.IsUnitEquip(holder.Data.id, stackId);
        }
        cbDetached(isDetached.Value);
    }

    private void onReleaseAndChangeEquip(UnitData unit, UnitData holder, int stackId) =>
        TransparentLoading.Process(true, coReleaseAnChangeEquipProcess(holder, stackId));

    /// <summary>
    /// Empties the tapped slot, then takes the stack from its holder whether the slot came free or not, then puts it on
    /// this unit. One refresh is skipped, the first that comes: the slot's when it came free, or else the holder's, so
    /// that the list is read again once, after the last detach that reads it.
    /// </summary>
    private IEnumerator coReleaseAnChangeEquipProcess(UnitData holder, int stackId)
    {
        isSkipRefresh = true;
        if (SlotRecord() is { } record)
        {
            var isAnswered = false;
            yield return Api.coUnitDetachEquipment(
                m_nSelectUnitIdx,
                record.player_equipment_id,
                infoIcon,
                null,
                // A retry from the refusal's box answers a second time, and must not take the stack again.
                _ => isAnswered = true
            );
            // A lost reply leaves the slot to its box: the change waits for the answer and its retry, then goes on.
            if (!isAnswered)
                yield return Api.FailureSettled();
        }
        m_playerUnitEquipment = null;
        // Whether the holder's refresh is the one skipped, which leaves the list as it was before the slot emptied.
        var isListBehind = isSkipRefresh;
        var isDetached = false;
        yield return coDetachFromHolder(holder, stackId, answer => isDetached = answer);
        if (isDetached)
            yield return coSetEquipment(stackId, isListBehind);
        else
            // Nothing of this change is left to skip, and the screen's next refresh must read the list.
            isSkipRefresh = false;
    }

    /// <summary>The tapped slot's record among what the list was drawn with; null once it has gone from there.</summary>
    private PlayerUnitEquipment? SlotRecord() =>
        m_playerUnitEquipment is { id: var id } ? listSelectUnitEquip?.Find(record => record.id == id) : null;

    /// <param name="isListBehind">
    /// Whether the list was last drawn before a detach of this action, whose refresh was skipped. A refused equip then
    /// reads it again, or it would still show the emptied slot's accessory as worn; otherwise it stays as it is.
    /// </param>
    private IEnumerator coSetEquipment(int stackId, bool isListBehind)
    {
        isEquipped = false;
        yield return Api.coUnitSetEquipment(m_nSelectUnitIdx, stackId, EndSetEquipment);
        if (!isEquipped && isListBehind)
            yield return RefreshScreen();
    }

    private void EndSetEquipment(int _)
    {
        isEquipped = true;
        Roster.RefreshPowers(sendAPI: true);
        EventBack();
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
