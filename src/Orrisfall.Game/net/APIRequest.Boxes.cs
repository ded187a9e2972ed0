namespace Orrisfall.Game;

// The boxes that a failed request shows, and what their buttons do.
public sealed partial class APIRequest
{
    public bool CheckInternetReachability(IEnumerator retry) => Phone.Device.IsOnline;

    public void OnError(string url, string message, IEnumerator? retry) => NotBuilt.Yet();

    public void OnError(ResponseHeader response, IEnumerator? retry) => NotBuilt.Yet();

    public void OnClickTitle() => NotBuilt.Yet();

    public IEnumerator ProcessTitle() => Pending();

    public bool CheckMaintenance(ResponseHeader header, judgeVersion? judged) => NotBuilt.Yet(false);

    private static IEnumerator AskNoNetwork(Action retry) => Pending();

    private static IEnumerator AskNoReply(string error) => Pending();

    private static IEnumerator AskRefused(int code, Action retry) => Pending();

    private static IEnumerator Pending()
    {
        NotBuilt.Yet();
        yield break;
    }
}
