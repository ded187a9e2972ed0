namespace Orrisfall.Game;

/// <summary>Lists what claimed missions paid.</summary>
[Popup(PopupType.MissionGetAll)]
public sealed class UIPopup_MissionGetAll : RewardListPopup
{
    /// <summary>The back key only closes it: what follows the claim waits for a button.</summary>
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    public void Set(GachaResult paid, string mission_id, Action? cb)
    {
        cbClose = cb;
        List<Reward> rewards =
        [
            .. paid.unit.Select(unit => Reward.Unit(unit.unit_id)),
            .. paid.item.Select(item => Reward.Item(item.item_id, item.count)),
            .. paid.equipment.Select(accessory => Reward.Accessory(accessory.equipment_id)),
        ];
        if (ExperienceOf(mission_id) is > 0 and var experience)
            rewards.Add(new(MissionContentsType.player_exp, 0, experience));

        TransparentLoading.Process(true, coRereadStores(paid));
        ShowRewards(UIScr_MissionGetAll.Path, rewards.Where(reward => reward.Name is not null));
    }

    /// <summary>The reply does not list experience, so it comes from the tables.</summary>
    private static int ExperienceOf(string mission_id) =>
        MissionDataProcess
            .ParseIds(mission_id)
            .SelectMany(Reward.OfMission)
            .Where(reward => reward.Type == MissionContentsType.player_exp)
            .Sum(reward => reward.Count);

    private static IEnumerator coRereadStores(GachaResult paid)
    {
        var fragments = paid
            .item.Select(item => Tables.itemList.GetRow(item.item_id))
            .Where(row => row?.effect_type == nameof(Item_EffectType.unit_fragment));
        var hasAccessory = paid.equipment.Exists(accessory =>
            Tables.equipmentList.GetRow(accessory.equipment_id) is not null
        );
        yield return Api.coRereadStock(fragments.Select(row => row!.category), hasAccessory);
        // No other step of a claim reads the units again, so a unit that a mission paid would be missing from them.
        if (paid.unit.Count > 0)
            yield return Roster.coResetCharList();
    }
}

[Template(Path)]
public sealed class UIScr_MissionGetAll : RewardRow
{
    public const string Path = "UI/Prefab/Scr_MissionGetAll";

    protected override bool IsPictured => false;
}
