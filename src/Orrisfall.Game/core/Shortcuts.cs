/*
 * Looks up the singleton's Instance again at each use and stores nothing here, so a manager that
 * is replaced during the run is picked up by the next access, and no stale reference can linger in
 * this class.
 */
namespace Orrisfall.Game;

/// <summary>Short names for the most used singletons. Every file of the game imports them.</summary>
internal static class Shortcuts
{
    public static TableManager Tables => TableManager.Instance;
    public static UIPopupManager Popups => UIPopupManager.Instance;
    public static ScreenManager Screens => ScreenManager.Instance;
    public static APIRequest Api => APIRequest.Instance;
    public static AccountManager Account => AccountManager.Instance;
    public static TutorialDataProcess Tutorial => TutorialDataProcess.Instance;
    public static QuestDataProcess Quests => QuestDataProcess.Instance;
    public static CharacterDataProcess Roster => CharacterDataProcess.Instance;
    public static PvPDataProcess Arena => PvPDataProcess.Instance;
    public static WorldMapCameraProcess WorldCamera => WorldMapCameraProcess.Instance;
}
