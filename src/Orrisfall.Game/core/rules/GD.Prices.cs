using System.Globalization;

namespace Orrisfall.Game;

public sealed partial class GD
{
    private const int ActionPointCapRow = 1200;

    public static int ActionPointCap =>
        int.Parse(Tables.basicdataList[ActionPointCapRow].value, CultureInfo.InvariantCulture);

    /// <summary>The state of a currency toggle for a price item: 1 gold, 2 paid stones, 0 anything else.</summary>
    public static int GetTokenToggleIndex(int id) =>
        PriceKindOf(id) switch
        {
            Item_EffectType.game_coin => 1,
            Item_EffectType.paid_pf_coin => 2,
            _ => 0,
        };

    /// <summary>Whether the player holds fewer than that of a currency or item.</summary>
    public static bool NotEnoughToken(int token_id, long token_count) => HeldOf(token_id) < token_count;

    /// <summary>How much of a currency or item the player holds.</summary>
    public static long HeldOf(int token_id)
    {
        return PriceKindOf(token_id) switch
        {
            Item_EffectType.zizireru_coin => Account.Zizireru_Coin,
            Item_EffectType.game_coin => Account.Gold,
            Item_EffectType.platform_coin => Account.Cash_All,
            Item_EffectType.elixir => Account.MyPageData.elixir,
            _ => ItemDataProcess.Instance.CountOf(token_id),
        };
    }

    /// <summary>Whether that many more action points stay below the hard cap. If not, the player is told so.</summary>
    public static bool CheckAvailableAddAP(int addAP)
    {
        if (Account.MyPageData.action_point_now + addAP < ActionPointCap)
            return true;
        Popups.ShowMsgBox(SystemString.Get("label_reached_limit"));
        return false;
    }

    /// <summary>Seconds until the action points are full.</summary>
    public static int GetAPRecoveryTime()
    {
        var player = Account.MyPageData;
        GlobalUtils.TryParseDateTime(player.action_point_update?.Replace('-', '/'), out var updated);
        var missing = player.action_point_max - player.action_point_now;
        return (int)Math.Max(0, (updated - Now).TotalSeconds + player.action_point_recovery_interval * missing);
    }

    public static Item_EffectType? PriceKindOf(int itemId) =>
        Tables.itemList.GetRow(itemId) is { effect_type: not "" } item ? ItemEffectType.toEnum(item.effect_type) : null;
}
