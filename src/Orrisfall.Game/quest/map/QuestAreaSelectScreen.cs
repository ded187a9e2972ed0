namespace Orrisfall.Game;

/// <summary>The quest world map.</summary>
public abstract partial class QuestAreaSelectScreen : ScreenBase
{
    public enum Menu
    {
        story,
        character,
        beginner,
        limit,
        event_quest,
        tower,
    }

    public void MoveToCurrentQuestArea() => NotBuilt.Yet();
}
