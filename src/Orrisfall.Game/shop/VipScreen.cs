namespace Orrisfall.Game;

/// <summary>The VIP levels and their privileges.</summary>
public abstract partial class VipScreen : ScreenBase
{
    public void RefreshScreen() => NotBuilt.Yet();
}
