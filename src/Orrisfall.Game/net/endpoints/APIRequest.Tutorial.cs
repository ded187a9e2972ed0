namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coTutorialSetData(string name)
    {
        NotBuilt.Yet();
        yield break;
    }
}
