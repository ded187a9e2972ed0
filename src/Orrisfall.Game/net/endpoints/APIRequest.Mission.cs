namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coMissionGetPlayerMissionList(Action? cb = null)
    {
        NotBuilt.Yet();
        yield break;
    }

    public IEnumerator coMissionGetIncentive(string mission_ids, Action? cb = null)
    {
        NotBuilt.Yet();
        yield break;
    }
}
