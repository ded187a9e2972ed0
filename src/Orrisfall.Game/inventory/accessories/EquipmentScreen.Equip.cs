namespace Orrisfall.Game;

// Putting on and taking off. Each request is started by the success of the one before it, so a failure stops the chain
// and the retry of an error box carries it on.
public sealed partial class EquipmentScreen
{
    /// <summary>Swallows the refresh that follows a detach, when more requests are to come.</summary>
    private bool isSkipRefresh;

    private void EventEquip()
    {
        if (selected is not { m_cBase: var stack } || Roster.GetUnitData(m_nSelectUnitIdx) is not { } unit)
            return;
        if (!unit.isEmptyEquip)
            Popups.ShowMsgBox(SystemString.Get("msg_equipslot_full"));
        else if (stack.HasFreeCopy)
            AfterEmptyingSlot(() => Equip(stack.Data.id));
        else
            Popups.ShowPopup<UIPopup_EquipChange>(PopupType.EquipChange)?.Set(unit, stack.Data.id, onChangeEquip);
    }

    private void onChangeEquip(UnitData unit, UnitData holder, int stackId) =>
        AfterEmptyingSlot(() => AfterDetaching(holder.Data.id, stackId, () => Equip(stackId)));

    private void AfterEmptyingSlot(Action next)
    {
        if (
            m_playerUnitEquipment is not { } replaced
            || !Store.IsUnitEquip(m_nSelectUnitIdx, replaced.player_equipment_id)
        )
        {
            next();
            return;
        }
        AfterDetaching(
            m_nSelectUnitIdx,
            replaced.player_equipment_id,
            () =>
            {
                m_playerUnitEquipment = null;
                next();
            }
        );
    }

    private void AfterDetaching(int unitId, int stackId, Action next)
    {
        TransparentLoading.Process(true, Api.coUnitDetachEquipment(unitId, stackId, infoIcon, null, OnAnswer));

        void OnAnswer(PlayerUnitEquipment? detached)
        {
            isSkipRefresh = detached != null;
            if (detached != null)
                next();
            else
                Reload();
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
