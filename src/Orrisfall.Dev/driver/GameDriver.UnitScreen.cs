namespace Orrisfall.Dev;

// The screen of a single unit.
public sealed partial class GameDriver
{
    /// <summary>Opens it on the first owned unit that matches, and answers that unit's player unit id.</summary>
    public int OpenUnit(CharInfoScreen.MainMenu menu, Func<UnitData, bool>? match = null)
    {
        ReadHoldings();
        var id = CharacterDataProcess.Instance.CharList.Values.First(match ?? (_ => true)).Data.id;
        GD.SetCharacterMenuString((int)menu, id);
        Go(ScreenState.Character);
        WaitFor<CharInfoScreen>();
        return id;
    }

    public void TapUnitMenu(CharInfoScreen.MainMenu menu) => Tap($"toggleMenus[{(int)menu}]");

    /// <summary>Picks the unit at the head of the side list, where those that can be unlocked are.</summary>
    public void TapFirstSideUnit()
    {
        All<UIRecycleScrollView>()[0].InitPosition();
        Advance(0.1f);
        Tap(All<CharIcon>()[0]);
    }
}
