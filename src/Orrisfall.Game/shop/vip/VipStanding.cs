namespace Orrisfall.Game;

/// <summary>How far the paid stones bought have carried a player from one VIP level towards the next.</summary>
public readonly record struct VipStanding(int Level, long TotalPaid)
{
    /// <summary>Null at the top level.</summary>
    public master_vipRow? Next => Tables.vipList.GetRow(Level + 1);

    public long Needed => Next is { } next ? next.total_pf_coin_1 - TotalPaid : 0;

    /// <summary>
    /// Below level 1 the share of the next threshold bought; above it the share of the way from the level's own
    /// threshold, whose two spans are counted in 32 bits. An empty span leaves the bar empty.
    /// </summary>
    public float Progress
    {
        get
        {
            if (Next is not { } next)
                return 0;
            if (Level < 1)
                return next.total_pf_coin_1 == 0 ? 0 : (float)TotalPaid / next.total_pf_coin_1;
            var reached = Tables.vipList.GetRow(Level)?.total_pf_coin_1 ?? 0;
            var span = next.total_pf_coin_1 - reached;
            return span == 0 ? 0 : (float)(int)(TotalPaid - reached) / span;
        }
    }

    public static VipStanding Own => At(Account.MyPageData.vip);

    public static VipStanding At(int level) => new(level, Account.Cash_TotalPaid);
}
