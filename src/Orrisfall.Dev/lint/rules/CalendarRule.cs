/*
 * Proves that rows with periods leave no gap in the calendar. Check calls Cover for each row type,
 * which notes the type in the covered set, groups the rows by kind and passes each group's periods
 * to RequireAlwaysOpen. Festivals, weekdays and login days get checks of their own, as grouping by
 * kind cannot show their gaps. The last loop reports tables with two or more date columns that are
 * absent from covered, so it must run after every Cover call.
 */
namespace Orrisfall.Dev;

/// <summary>
/// The content does not go stale: each kind of event has something open on every day from the first day that the
/// tables know of until 2030. Every table with periods is looked at, so that a new one cannot be forgotten.
/// </summary>
internal sealed class CalendarRule : ILintRule
{
    private static readonly DateTime FirstDay = TableDate.Parse(TableDate.Always);
    private static readonly DateTime End = new(2030, 1, 1);

    private readonly HashSet<Type> covered = [];

    public void Check(Lint lint)
    {
        // The set outlives a run, so it is emptied first; otherwise a type from an earlier run
        // would count as covered.
        covered.Clear();
        Cover<master_questRow>(lint, row => row.type);
        Cover<master_gachaRow>(lint, row => row.gacha_type);
        Cover<master_shopRow>(lint, row => row.type);
        Cover<master_special_shopRow>(lint, row => row.shop_type);
        Cover<master_missionRow>(lint, row => row.period_type);
        Cover<master_server_eventRow>(lint, row => row.type);
        Cover<master_special_shop_item_packRow>(lint, row => $"shop {row.special_shop_id}");
        Cover<special_adRow>(lint, row => row.type);
        Cover<master_zizireru_limitedRow>(lint);
        Cover<master_continuity_stoneRow>(lint);
        Cover<master_magic_stone_fund_darkmatter_scheduleRow>(lint);
        Cover<master_magic_stone_fund_alchemy_scheduleRow>(lint);
        Cover<mypage_bannerRow>(lint);
        Cover<magic_stone_fund_categoryRow>(lint, row => $"tab {row.id}");
        Cover<naviRow>(lint);
        Cover<introductionRow>(lint);

        var festivals = lint.Tables.questList.Rows.Where(row => row.limited_type.StartsWith("event_festival"));
        // Cover groups quests by type only, which would hide a gap between festivals behind other
        // quests of the same type. With no festival at all, the first day itself is reported as
        // the gap.
        RequireAlwaysOpen(lint, "festival", festivals.Select(row => (row.start_at, row.end_at)));
        CheckWeekdays(lint);
        CheckLoginCalendar(lint);

        foreach (var table in lint.Tables.AllTables.Where(table => !covered.Contains(table.Schema.RowType)))
            lint.Require(
                table.Schema.Columns.Count(column => column.Has<DateAttribute>()) < 2,
                $"{table.Schema.Name} has periods, but nothing checks that they cover the calendar"
            );
    }

    /// <summary>A row's period is its first two dates.</summary>
    private void Cover<TRow>(Lint lint, Func<TRow, string>? kindOf = null)
        where TRow : BaseTableRow
    {
        covered.Add(typeof(TRow));
        var table = lint.Tables.TableOf(typeof(TRow));
        // Column order matters: the first date column is read as the start and the second as the
        // end, so a covered table needs at least two.
        var dates = table.Schema.Columns.Where(column => column.Has<DateAttribute>()).ToList();
        // An empty table forms no groups, so the loop below would pass it without a word.
        lint.Require(table.AllRows.Any(), $"{table.Schema.Name} is empty");
        // Without kindOf every key is null and the whole table is one kind; TrimEnd then removes
        // the space left after the table's name.
        foreach (var kind in table.AllRows.Cast<TRow>().GroupBy(row => kindOf?.Invoke(row)))
            RequireAlwaysOpen(
                lint,
                $"{table.Schema.Name} {kind.Key}".TrimEnd(),
                kind.Select(row => (dates[0].GetText(row), dates[1].GetText(row)))
            );
    }

    private static void RequireAlwaysOpen(Lint lint, string what, IEnumerable<(string Start, string End)> periods)
    {
        // The earliest second not yet known to be covered. Periods come sorted by start, and ends
        // are inclusive: one that ends at 23:59:59 moves this to midnight, and the next period
        // must start by then. If it starts a day later, nothing moves any more and that midnight
        // is reported. A period that ends before this point is passed over, so overlaps do no
        // harm.
        var firstGap = FirstDay;
        foreach (
            var (start, end) in periods.Select(each => (TableDate.Parse(each.Start), TableDate.Parse(each.End))).Order()
        )
            if (start <= firstGap && end >= firstGap)
                firstGap = end.AddSeconds(1);
        lint.Require(firstGap >= End, $"no {what} is open at {TableDate.Format(firstGap)}");
    }

    /// <summary>The login calendar opens only with all of its days, so each day must be open all the time.</summary>
    private static void CheckLoginCalendar(Lint lint)
    {
        foreach (var day in lint.Tables.missionList.Rows.Where(row => row.display_flag == MasterData.LoginBonusFlag))
            RequireAlwaysOpen(lint, $"login day {day.id}", [(day.started_at, day.finished_at)]);
    }

    private static void CheckWeekdays(Lint lint)
    {
        // Periods say nothing about weekdays, so a day without a quest would pass the other
        // checks. One limited quest held on the day is enough.
        var daily = lint.Tables.questList.Rows.Where(row => row.Kind == QuestType.limited).ToList();
        foreach (var day in Enum.GetValues<DayOfWeek>())
            lint.Require(daily.Exists(row => row.IsHeldOn(day)), $"no daily quest is open on {day}");
    }
}
