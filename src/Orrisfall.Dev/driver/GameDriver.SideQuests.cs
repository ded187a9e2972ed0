namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>Goes to the world map with one of its lists open, as coming back from a quest would.</summary>
    public void OpenQuestMenu(QuestAreaSelectScreen.Menu menu, int sub = 0)
    {
        GD.SetQuestMenuString((int)menu, sub, 0, 0);
        Go(ScreenState.QuestAreaSelect);
        WaitForMap();
    }

    /// <summary>Taps the castle on the home, so that its entrance shows.</summary>
    public void TapCastle()
    {
        var castle = WaitFor<MyPageScreen>().CastleObj!;
        PanTo(castle);
        TapWorld(castle.Position + new Vector3(0, 8, 0));
        Advance(1);
    }

    /// <summary>Waits until the camera has come to rest in the throne hall.</summary>
    public CastleScreen WaitForCastle()
    {
        WaitUntil(() => CanTap("btnSelectParty"));
        Settle();
        return WaitFor<CastleScreen>();
    }
}
