namespace Orrisfall.Game;

/// <summary>The inside of the castle.</summary>
public abstract partial class CastleScreen : ScreenBase
{
    public void SetProfileData(PlayerProfile data) => NotBuilt.Yet();

    public void OnActorInfo(WorldActor actor) => NotBuilt.Yet();
}
