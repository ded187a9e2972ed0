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

    /// <param name="menu">The menu to open, if the way leads to the unit screen.</param>
    protected void Return(CharInfoScreen.MainMenu menu)
    {
        if (transition == ToUnitList)
        {
            GD.SetCharacterListScreenString(playerUnitId);
            Screens.Set(ScreenState.CharacterUnitList);
        }
        else
        {
            GD.SetCharacterMenuString((int)menu, playerUnitId);
            Screens.Set(ScreenState.Character);
        }
    }
}
