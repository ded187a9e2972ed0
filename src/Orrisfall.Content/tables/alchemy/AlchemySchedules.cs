/*
 * Writes one row per calendar month into both schedule tables, from the month of TableDate.Always
 * to the end of 2029. The two tables share ids and dates.
 */
namespace Orrisfall.Content;

/// <summary>Dark matter and super alchemy begin afresh with every month.</summary>
internal sealed class AlchemySchedules : TableFormula
{
    public override void Build(TableSet tables)
    {
        var id = 0;
        for (var month = TableDate.Parse(TableDate.Always); month.Year < 2030; month = month.AddMonths(1))
        {
            // Each period closes one second before the next opens, so they neither overlap nor
            // leave a day out.
            var (open, close) = (TableDate.Format(month), TableDate.Format(month.AddMonths(1).AddSeconds(-1)));
            tables.Add(
                new master_magic_stone_fund_darkmatter_scheduleRow
                {
                    id = ++id,
                    open_date = open,
                    close_date = close,
                }
            );
            // Reuses the id that the row above has just advanced.
            tables.Add(
                new master_magic_stone_fund_alchemy_scheduleRow
                {
                    id = id,
                    open_date = open,
                    close_date = close,
                }
            );
        }
    }
}
