namespace Orrisfall.Game;

/// <summary>How far the paid stones bought have carried a player from one VIP level towards the next.</summary>
public readonly record struct VipStanding(int Level, long TotalPaid)
{
    /// <summary>Null at the top level.</summary>
    public master_vipRow? Next => Tables.vipList.GetRow(Level + 1);

    public long Needed => Next is { } next ? next.total_pf_coin_1 - TotalPaid : 0;

    public float Progress
    {
        get
        {
            var reached = Level < 1 ? 0 : Tables.vipList.GetRow(Level)?.total_pf_coin_1 ?? 0;
            return Next is { } next && next.total_pf_coin_1 != reached
                ? (float)(TotalPaid - reached) / (next.total_pf_coin_1 - reached)
                : 0;
        }
    }

    public static VipStanding Own => At(Account.MyPageData.vip);

    public static VipStanding At(int level) => new(level, Account.Cash_TotalPaid);
}
