namespace Orrisfall.Game;

/// <summary>Chooses how often to sweep a quest.</summary>
public abstract partial class UIPopup_QuestSweep : UIPopup
{
    public void RefreshScreen() => NotBuilt.Yet();
}
