namespace Orrisfall.Game;

public sealed partial class GD
{
    /// <summary>The tab of the gacha screen under which a gacha is shown.</summary>
    public static GachaMenu getGachaMenu(GachaData data) => MenuOf(data.id, data.gacha_type, data.use_item_id);

    public static GachaMenu getGachaMenu(master_gachaRow _gachaRow) =>
        MenuOf(_gachaRow.id, _gachaRow.gacha_type, _gachaRow.use_item_id);

    /// <summary>The step after this one; 0 after the last. A gacha that has no steps is its own next.</summary>
    public static int GetNextStepupGachaID(int _currentGachaID)
    {
        var gachas = Tables.gachaList;
        var current = gachas[_currentGachaID];
        if (getGachaMenu(current) != GachaMenu.stepup)
            return _currentGachaID;
        return gachas
                .Rows.LastOrDefault(row =>
                    row.step_up_id == current.step_up_id && row.step_up_sub_id == current.step_up_sub_id + 1
                )
                ?.id
            ?? 0;
    }

    /// <summary>The time left of an offer that lasts some hours from the account's creation; negative once it is over.</summary>
    public static TimeSpan CalcStarterGachaRamainTime(int mLimitHour)
    {
        // Before the server's first time stamp, the device's own clock.
        var now = GlobalGameDataProcess.Instance.realServerTimeStamp != 0 ? Now : Time.UtcNow.ToLocalTime();
        return TimeSpan.FromHours(mLimitHour) - (now - GlobalUtils.ParseDateTime(Account.LoginData.created));
    }

    private static GachaMenu MenuOf(int gachaId, string type, int priceItemId) =>
        type switch
        {
            "tutorial_gacha" => GachaMenu.cash,
            "normal_gacha"
                when Tables.itemList.GetRow(priceItemId) is { effect_type: not nameof(Item_EffectType.game_coin) } =>
                GachaMenu.cash,
            "pickup_gacha" => GachaMenu.pickup,
            "auction_gacha" when Tables.gachaList.GetRow(gachaId) is { soul_fragment_item_id: >= 1 } =>
                GachaMenu.auction_fragment,
            "auction_gacha" => GachaMenu.auction,
            "stepup_gacha" => GachaMenu.stepup,
            "classup_gacha" => GachaMenu.classup,
            "fragment_gacha" => GachaMenu.fragment,
            _ => GachaMenu.gold,
        };
}
