namespace Orrisfall.Game;

/// <summary>Which of the game's features the player has unlocked.</summary>
public sealed partial class ContentsDataProcess : MonoSingleton<ContentsDataProcess>
{
    public void SetContentUnlockData(List<int> contents) => NotBuilt.Yet();

    /// <summary>The player level that opens a content, or 0 when it is open.</summary>
    public int CheckLockContent(string contents_type, string scene_name) => NotBuilt.Yet(meanwhile: 0);

    public void SetRefreshContents() => NotBuilt.Yet();

    public string GetContentUnlockString() => NotBuilt.Yet(meanwhile: "");

    public int GetHelpPostId(string contents_type, string scene_name) => NotBuilt.Yet(0);
}
