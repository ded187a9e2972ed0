namespace Orrisfall.Shared;

/// <summary>The rules of alchemy that the game shows and the server applies.</summary>
public static class AlchemyRules
{
    public const int Flasks = 3;
    public const int DarkMatterPerFlask = 1;
    public const int StonesPerFlask = 10;

    /// <summary>The most dark matter that purchases bring in one period.</summary>
    public const int DarkMatterPerPeriod = 10;
    public const int PaidStonesPerDarkMatter = 45;

    /// <summary>The pack that opens the level fund, and the item that it holds.</summary>
    public const int LevelFundId = 26;

    public static master_magic_stone_fund_darkmatter_scheduleRow? DarkMatterPeriod(
        this MasterData tables,
        DateTime now
    ) =>
        tables.magic_stone_fund_darkmatter_scheduleList.Rows.FirstOrDefault(row =>
            TableDate.Contains(row.open_date, row.close_date, now)
        );

    public static master_magic_stone_fund_alchemy_scheduleRow? SuperAlchemyPeriod(
        this MasterData tables,
        DateTime now
    ) =>
        tables.magic_stone_fund_alchemy_scheduleList.Rows.FirstOrDefault(row =>
            TableDate.Contains(row.open_date, row.close_date, now)
        );
}
