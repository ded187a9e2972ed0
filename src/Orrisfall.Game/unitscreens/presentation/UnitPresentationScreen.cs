namespace Orrisfall.Game;

/// <summary>A screen that celebrates one unit, and then returns to where the player came from.</summary>
public abstract class UnitPresentationScreen : ScreenBase
{
    public const int ToUnitScreen = 0;
    public const int ToUnitList = 1;

    protected const float PowerPopupDelay = 0.3f;

    protected int playerUnitId;
    protected int transition;

    protected UnitData? Unit => Roster.GetUnitData(playerUnitId);

    /// <summary>Only the unit screen and the unit list know a way back here; any other caller's unit stays on show.</summary>
    /// <param name="menu">The menu to open, if the way leads to the unit screen.</param>
    protected void Return(CharInfoScreen.MainMenu menu)
    {
        switch (transition)
        {
            case ToUnitList:
                GD.SetCharacterListScreenString(playerUnitId);
                Screens.Set(ScreenState.CharacterUnitList);
                break;
            case ToUnitScreen:
                GD.SetCharacterMenuString((int)menu, playerUnitId);
                Screens.Set(ScreenState.Character);
                break;
        }
    }
}
