namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>The list type that asks for every accessory a unit has ever worn.</summary>
    public const int AllLinks = 0;

    /// <summary>The list type that asks for what a unit wears now.</summary>
    public const int WornLinks = 1;

    private const string EquipmentSound = "equipment";

    private static EquipmentDataProcess Accessories => EquipmentDataProcess.Instance;

    public IEnumerator coPlayerGetEquipmentList() =>
        Call<apiPlayerEquipmentList, RDPlayerEquipmentList, Player_EquipmentList>("player/getEquipmentList")
            .UnlessTutorial()
            .Then(body => Accessories.ResetEquipList(body.data));

    /// <param name="unit_id">Player unit ids joined by commas.</param>
    /// <param name="cbResponse">Called only for <see cref="AllLinks"/>.</param>
    public IEnumerator coUnitGetPlayerUnitEquipList(
        string unit_id,
        int nType,
        Action<List<PlayerUnitEquipment>>? cbResponse = null
    )
    {
        return Call<apiUnitGetPlayerUnitEquipList, RDUnitGetPlayerUnitEquipList, Unit_GetPlayerUnitEquipList>(
                "unit/getPlayerUnitEquipList"
            )
            .UnlessTutorial()
            .With(new RQUnitGetPlayerUnitEquipList { playerUnitIdArray = unit_id, type = nType })
            .Without(Check.CodeLog)
            .Then(body => Apply(body.data.playerUnitEquipment));

        IEnumerator Apply(List<PlayerUnitEquipment> links)
        {
            if (nType is not (AllLinks or WornLinks))
                yield break;
            // Another device of the account can have put on a stack that this one has never seen. Without the stack
            // the slot adds nothing, and the unit's power would be shown and uploaded too low.
            if (links.Exists(link => Accessories.GetEquipment(link.player_equipment_id) == null))
                yield return coPlayerGetEquipmentList();

            var units = IdList.Parse(unit_id).Select(id => Roster.GetUnitData(id)).OfType<UnitData>().ToList();
            if (nType == WornLinks)
            {
                units.ForEach(unit => unit.SetCurrentEquipList(links));
                yield break;
            }
            units.ForEach(unit => unit.SetEquippedList(links));
            cbResponse?.Invoke(links);
        }
    }

    /// <param name="cbEnd">Not called when the accessory would not go on.</param>
    public IEnumerator coUnitSetEquipment(int unit_id, int equipment_id, Action<int>? cbEnd = null) =>
        Call<apiUnitSetEquipment, RDUnitSetEquipment, Unit_SetEquipment>("unit/setEquipment")
            .With(new RQUnitSetEquipment { player_unit_id = unit_id, player_equipment_id = equipment_id })
            .Then(() => SoundManager.Instance.Play(EquipmentSound))
            .Then(body => ApplyAttached(body.data) ? coAfterAttaching(unit_id, equipment_id, cbEnd) : null);

    /// <param name="cbEnd">Not called after a retry.</param>
    public IEnumerator coUnitSetEquipments(int unit_id, string player_equipment_ids, Action<int>? cbEnd = null) =>
        Call<apiUnitSetEquipments, RDUnitSetEquipments, UnitSetEquipments>("unit/setEquipments")
            .Without(Check.Reachability)
            .With(new RQUnitSetEquipments { player_unit_id = unit_id, player_equipment_ids = player_equipment_ids })
            .WhenRetried(() => cbEnd = null)
            .Then(() => SoundManager.Instance.Play(EquipmentSound))
            .Then(body => body.data.ForEach(entry => ApplyAttached(entry)))
            .Then(() => coAfterAttaching(unit_id, null, cbEnd));

    /// <summary>Takes off the accessory that an icon shows. After a refusal both callbacks get null.</summary>
    /// <param name="cbEndData">Not called after a retry.</param>
    public IEnumerator coUnitDetachEquipment(
        int unit_id,
        int equipment_id,
        EquipItemIcon icon,
        Action<EquipItemIcon?>? cbEnd,
        Action<PlayerUnitEquipment?>? cbEndData
    ) =>
        Detach(unit_id, equipment_id)
            .WhenRetried(() => cbEndData = null)
            .OnRefused(_ =>
            {
                cbEnd?.Invoke(null);
                cbEndData?.Invoke(null);
            })
            .Then(body =>
            {
                Accessories.setUnitEquipRelease(unit_id, equipment_id);
                icon.setEquip(false);
                cbEnd?.Invoke(icon);
                cbEndData?.Invoke(body.data.playerUnitEquipment);
            })
            .Then(() => RefreshAccessoryScreen());

    /// <summary>Takes off the accessory of a link, and hands that link back; after a refusal, null.</summary>
    public IEnumerator coUnitDetachEquipment(
        PlayerUnitEquipment playerUnitEquipment,
        Action<PlayerUnitEquipment?>? cbEnd
    ) =>
        Detach(playerUnitEquipment.player_unit_id, playerUnitEquipment.player_equipment_id)
            .Without(Check.Reachability)
            .OnRefused(_ => cbEnd?.Invoke(null))
            .Then(() => cbEnd?.Invoke(playerUnitEquipment))
            .Then(() => RefreshAccessoryScreen());

    public IEnumerator coUnitDetachEquipments(int unit_id, string player_equipment_ids) =>
        Call<apiUnitDetachEquipments, RDUnitDetachEquipments, UnitDetachEquipments>("unit/detachEquipments")
            .With(new RQUnitDetachEquipments { player_unit_id = unit_id, player_equipment_ids = player_equipment_ids })
            .Then(body =>
            {
                SoundManager.Instance.Play(EquipmentSound);
                foreach (var entry in body.data)
                {
                    ApplyDetached(entry);
                    Accessories.setUnitEquipRelease(unit_id, entry.playerUnitEquipment.player_equipment_id);
                }
            })
            .Then(() => RefreshUnitScreen())
            .Then(() => RefreshAccessoryScreen());

    private static IEnumerator? RefreshAccessoryScreen() => Loaded<EquipmentScreen>()?.RefreshScreen();

    private static bool ApplyAttached(PlayerSetEquipment entry)
    {
        if (entry.playerEquipment.id == 0)
        {
            Popups.ShowMsgBox(SystemString.Get("msg_failed_equipment"));
            return false;
        }
        Accessories.UpdatePlayerEquipment(entry.playerEquipment);
        Accessories.SetPlayerUnitEquipment(entry.playerUnitEquipment);
        return true;
    }

    private static void ApplyDetached(PlayerDetachEquipment entry)
    {
        Accessories.UpdatePlayerEquipment(entry.playerEquipment);
        Accessories.DetachPlayerUnitEquipment(entry.playerUnitEquipment);
    }

    /// <param name="stackId">The accessory put on, which is logged; none when several were.</param>
    private IEnumerator coAfterAttaching(int unitId, int? stackId, Action<int>? cbEnd)
    {
        yield return coUnitGetPlayerUnitEquipList($"{unitId}", AllLinks);
        if (stackId is { } attached)
            Log.Info($"완료 ID : {attached}");
        if (RefreshUnitScreen() is { } refresh)
            yield return refresh;
        cbEnd?.Invoke(1);
    }

    private ApiCall<apiUnitDetachEquipment, RDUnitDetachEquipment, Unit_DetachEquipment> Detach(
        int unitId,
        int stackId
    ) =>
        Call<apiUnitDetachEquipment, RDUnitDetachEquipment, Unit_DetachEquipment>("unit/detachEquipment")
            .With(new RQUnitDetachEquipment { player_unit_id = unitId, player_equipment_id = stackId })
            .Then(() => SoundManager.Instance.Play(EquipmentSound))
            .Then(body => ApplyDetached(body.data));
}
