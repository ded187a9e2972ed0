namespace Orrisfall.Game;

/// <summary>The player's missions.</summary>
public sealed partial class MissionDataProcess : MonoSingleton<MissionDataProcess>
{
    /// <summary>Null until the server has sent them.</summary>
    public List<PlayerMissionData>? MissionDataList { get; set; }
}
