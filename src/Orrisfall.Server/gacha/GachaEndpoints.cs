namespace Orrisfall.Server;

/// <summary>The list of gachas, their ratios, summons and box rewards.</summary>
internal static class GachaEndpoints
{
    /// <summary>Always the whole list, whichever gacha is asked for, because the screen replaces its own with it.</summary>
    [Endpoint("gacha/getGachaObjects")]
    private static Gacha_GetGachaObjects List(Player player) =>
        new() { data = [.. player.Gachas.Open().Select(player.Gachas.Describe)] };

    /// <summary>
    /// Everything that the gacha can give, once each, with its chance in an ordinary pull. A unit that only the
    /// guaranteed pull can give follows the others, marked as fixed, with its chance in that pull.
    /// </summary>
    [Endpoint("gacha/getProvision")]
    private static Gacha_GetProvision Ratios(Player player, int gacha_id)
    {
        var gacha = player.Tables.gachaList.GetRow(gacha_id).OrRefuse();
        var offer = GachaPool.Of(player.Tables, gacha).Offer();
        var guaranteedOnly = GachaPool
            .Guarantee(player.Tables, gacha)
            .Offer()
            .unit.Where(unit => !offer.unit.Exists(offered => offered.unit_id == unit.unit_id))
            .ToList();
        guaranteedOnly.ForEach(unit => unit.is_fixed_item = 1);
        offer.unit.AddRange(guaranteedOnly);
        return new() { data = offer };
    }

    [Endpoint("gacha/execute")]
    private static Gacha_Execute Execute(Player player, int gacha_id, int count)
    {
        var gacha = player.Tables.gachaList.GetRow(gacha_id).OrRefuse();
        return new() { data = player.Gachas.Buy(gacha, count) };
    }

    [Endpoint("gacha/receiveReward")]
    private static Gacha_ReceiveReward ClaimBox(Player player, int gacha_id, int mission_id)
    {
        var boxes = player.Missions.Of(MissionGroup.GachaPoints, gacha_id);
        Refuse.Unless(boxes.Exists(box => box.mission_id == mission_id), Errors.NotFound);
        var paid = player.Missions.Claim(mission_id);
        return new()
        {
            data = new() { item = paid.item, unit = paid.unit },
        };
    }

    [On]
    private static void MarkBadges(Player player, BadgesRead read)
    {
        var open = player.Gachas.Open().Where(player.Gachas.IsUnlocked).ToList();
        read.Badges.auctionGachaBadge = open.SelectMany(player.Gachas.BoxesOf)
            .Any(box => box.status == MissionStatus.Cleared);
        read.Badges.gachaBadge = read.Badges.auctionGachaBadge || open.Exists(player.Gachas.IsFreeNow);
    }

    [On]
    private static void CatchUp(Player player, RequestStarted _) => player.Gachas.CloseFinishedRound();
}
