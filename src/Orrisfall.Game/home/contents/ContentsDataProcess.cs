namespace Orrisfall.Game;

/// <summary>Which of the game's features the player has unlocked.</summary>
public sealed partial class ContentsDataProcess : MonoSingleton<ContentsDataProcess>
{
    public void SetContentUnlockData(List<int> contents) => NotBuilt.Yet();

    public void SetRefreshContents() => NotBuilt.Yet();

    public string GetContentUnlockString() => NotBuilt.Yet(meanwhile: "");
}
