namespace Orrisfall.Game;

/// <summary>The present box.</summary>
public abstract partial class PresentScreen : ScreenBase
{
    public void RefreshScreen() => NotBuilt.Yet();
}
