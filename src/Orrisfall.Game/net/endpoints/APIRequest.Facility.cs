namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coFacilityGetFacilityProductions(string facility_ids, Action<string>? cb = null)
    {
        NotBuilt.Yet();
        yield break;
    }
}
