namespace Orrisfall.Game;

/// <summary>A quest's details, and its start.</summary>
public abstract partial class QuestAreaInfoScreen : ScreenBase
{
    public void RefreshScreen() => NotBuilt.Yet();
}
