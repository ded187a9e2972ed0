namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coTutorialGetData()
    {
        NotBuilt.Yet();
        yield break;
    }

    public IEnumerator coTutorialSetProcess(int type, int result)
    {
        NotBuilt.Yet();
        yield break;
    }

    public IEnumerator coTutorialSetData(string name)
    {
        NotBuilt.Yet();
        yield break;
    }

    public IEnumerator coTutorialGetProgress(int type)
    {
        NotBuilt.Yet();
        yield break;
    }
}
