/*
 * Opens the level fund, either for stones here or by gaining its item in any other way. Both ways
 * meet in the ItemGained listener, which sets the owned flag and brings the missions up to the
 * current level. From then on each PlayerLevelled event moves them further.
 */
namespace Orrisfall.Server;

/// <summary>The level fund's steps are missions, which count the player's level once the fund is owned.</summary>
internal static class LevelFundEndpoints
{
    /// <summary>What the fund costs when it is opened with stones instead of bought as a pack.</summary>
    private const int PriceInStones = 1000;

    [Endpoint("magicStoneFund/levelBonusTop")]
    private static MagicStoneFund_LevelBonusTop Top(Player player) =>
        new()
        {
            data = new()
            {
                magic_stone_fund_level_bonus = player.Data.magic_stone_fund_level_bonus,
                player_vip = player.Data.vip,
                level_bonus_open_cost = PriceInStones,
                missionList = player.Missions.Of(MissionGroup.LevelFund),
            },
        };

    [Endpoint("magicStoneFund/openLevelBonus")]
    private static MagicStoneFund_OpenLevelBonus OpenForStones(Player player)
    {
        player.RequireOpen(ContentType.fund);
        Refuse.If(IsOwned(player), Errors.AlreadyDone);
        player.Wallet.Spend(Item_EffectType.paid_pf_coin, PriceInStones);
        // Adding the item is what opens the fund, through the ItemGained listener below. Setting
        // the flag here instead would leave the missions behind.
        player.Items.Add(AlchemyRules.LevelFundId, 1);
        return new() { data = new() { playerData = player.Data } };
    }

    [On]
    private static void Open(Player player, ItemGained gained)
    {
        if (gained.Grant.item_id != AlchemyRules.LevelFundId)
            return;
        player.Data.magic_stone_fund_level_bonus = 1;
        // Levels reached before the fund was owned count too, as the level-up listener skips
        // players without it.
        player.Missions.Reach(MissionGroup.LevelFund, player.Data.level);
    }

    [On]
    private static void Climb(Player player, PlayerLevelled levelled)
    {
        if (IsOwned(player))
            player.Missions.Reach(MissionGroup.LevelFund, levelled.To);
    }

    private static bool IsOwned(Player player) => player.Data.magic_stone_fund_level_bonus == 1;
}
