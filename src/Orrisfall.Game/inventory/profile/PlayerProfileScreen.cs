namespace Orrisfall.Game;

/// <summary>The player's own profile, or another's.</summary>
public abstract partial class PlayerProfileScreen : ScreenBase
{
    public void setData(PlayerProfile data) => NotBuilt.Yet();

    public void setData(GuestPlayerProfile data) => NotBuilt.Yet();

    public void RefreshScreen() => NotBuilt.Yet();
}
