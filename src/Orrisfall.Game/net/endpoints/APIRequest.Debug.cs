namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coDebugItemGrant(string category, string effect_type, int item_id, int count)
    {
        NotBuilt.Yet();
        yield break;
    }
}
