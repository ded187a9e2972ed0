namespace Orrisfall.Game;

/// <summary>The message boxes for what comes with bought stones: dark matter, then opened or renewed crystal mines.</summary>
internal static class PurchaseExtras
{
    public static void Announce(int darkMatterCount, List<PlayerFacility>? mines)
    {
        // Any mine record makes this a mine result, whose message shows even when no record names a mine.
        var isMining = mines is { Count: > 0 };
        var mineText = DescribeMines(mines ?? []);
        if (darkMatterCount > 0)
            Popups.ShowMsgBox(SystemString.Format("label_get_darkmatter", darkMatterCount), ShowMines, true);
        else
            ShowMines();

        void ShowMines()
        {
            if (isMining)
                Popups.ShowMsgBox(mineText);
        }
    }

    private static string DescribeMines(List<PlayerFacility> mines)
    {
        var running = mines.FindAll(mine => mine.valid_term != "");
        var opened = NamesOf(running.Where(mine => mine.create));
        var renewed = NamesOf(running.Where(mine => !mine.create && mine.update));
        return (opened == "" ? "" : SystemString.Format("label_available_mining", opened))
            + (renewed == "" ? "" : "\n" + SystemString.Format("label_reset_mining", renewed));
    }

    private static string NamesOf(IEnumerable<PlayerFacility> mines) =>
        string.Join(" , ", mines.Select(mine => Tables.facilityList.GetRow(mine.facility_id)?.name).OfType<string>());
}
