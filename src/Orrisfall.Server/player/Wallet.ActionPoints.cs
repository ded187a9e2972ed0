namespace Orrisfall.Server;

public readonly partial struct Wallet
{
    private const int ActionPointCapRow = 1200;

    /// <summary>The most that potions and rewards can bring the action points to. Time stops at the player's maximum.</summary>
    public int ActionPointCap => int.Parse(player.Tables.basicdataList[ActionPointCapRow].value);

    /// <summary>Refuses action points that the player would pay for and not get in full.</summary>
    public void RequireRoomForActionPoints(long amount) =>
        Refuse.If(Data.action_point_now + amount >= ActionPointCap, Errors.ActionPointsFull);

    /// <summary>Adds the points that time has brought, and works out the maximum anew from level and facilities.</summary>
    public void RecoverActionPoints()
    {
        var interval = TimeSpan.FromSeconds(Data.action_point_recovery_interval = player.Rules.action_point_seconds);
        var since = ServerDate.Parse(Data.action_point_update) is { } last && last < player.Now ? last : player.Now;
        var missing = Math.Max(0, Data.action_point_max - Data.action_point_now);
        var recovered = (int)Math.Min(missing, (player.Now - since) / interval);

        Data.action_point_now += recovered;
        // The time already served towards the next point is kept, but a full gauge saves up none.
        Data.action_point_update = ServerDate.Format(recovered == missing ? player.Now : since + recovered * interval);
        Data.action_point_max =
            player.Tables.player_expList[Data.level].ap_limit + player.FacilityBonuses.ActionPointMax;
    }

    [On(Order = -100)]
    private static void CatchUp(Player player, RequestStarted _) => player.Wallet.RecoverActionPoints();
}
