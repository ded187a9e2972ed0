namespace Orrisfall.Game;

/// <summary>The player's missions, as the server last listed them.</summary>
public sealed class MissionDataProcess : MonoSingleton<MissionDataProcess>
{
    /// <summary>Null until the server has sent them.</summary>
    public List<PlayerMissionData>? MissionDataList { get; private set; }

    /// <summary>Reads mission ids out of a text of joined ones.</summary>
    public static List<int> ParseIds(string? ids, char separator = ',') =>
        [.. (ids ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    public void SetMissionList(List<PlayerMissionData> missions) => MissionDataList = missions;

    /// <summary>A mission that is not listed counts as open.</summary>
    public int StatusOf(int missionId) =>
        MissionDataList?.Find(mission => mission.mission_id == missionId)?.status ?? MissionStatus.Open;
}
