namespace Orrisfall.Dev;

// Finding a unit in the unit list.
public sealed partial class GameDriver
{
    public CharUnitListScreen OpenUnitList()
    {
        ReadHoldings();
        Go(ScreenState.CharacterUnitList);
        return WaitFor<CharUnitListScreen>();
    }

    /// <summary>Scrolls the open list to the first unit that matches, and taps it.</summary>
    public UnitData SelectListedUnit(Predicate<ListCharData> match)
    {
        var screen = WaitFor<CharUnitListScreen>();
        var index = screen.sortedCharList.FindIndex(match);
        var list = All<UIRecycleScrollView>().Single();
        list.MoveByItem(index / list.grid.maxPerLine);
        Advance(0.1f);
        Tap(All<CharIcon>().Single(icon => icon.Data?.Base.id == screen.sortedCharList[index].UnitID));
        return screen.selectedUnitData.Unit;
    }
}
