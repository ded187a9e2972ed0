namespace Orrisfall.Game;

/// <summary>The arena as the server last reported it, and the fight that is being set up or fought.</summary>
public sealed partial class PvPDataProcess : MonoSingleton<PvPDataProcess>
{
    public ZizireruMyData? MyDataInfo { get; set; }
    public TargetPlayer? TargetPlayerData { get; set; }

    /// <summary>The colosseum: 0 for the normal one.</summary>
    public int LimitedID { get; set; }
    public int BattleForce { get; set; }

    /// <summary>0 lets the battle draw one.</summary>
    public int BattleSeed { get; set; }
    public bool IsReplay { get; set; }
    public ZizireruReplay? CurrentReplay { get; set; }
    public ZizireruResult? CurrentResult { get; set; }

    public IEnumerator Replay(int recordId, int limitedId, Action? onSuccess)
    {
        NotBuilt.Yet();
        yield break;
    }
}
