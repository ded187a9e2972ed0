namespace Orrisfall.Game;

/// <summary>Every exchange with the game server. The endpoint routines are in <c>endpoints/</c>, a file per area.</summary>
public sealed partial class APIRequest : MonoSingleton<APIRequest>
{
    /// <summary>
    /// The generic request: sends <paramref name="arguments"/> (name, value, name, value) and stays in its error boxes
    /// until the player gives up. Exactly one of the two callbacks runs.
    /// </summary>
    public IEnumerator RequestAsync<T>(
        string url,
        object[]? arguments,
        Action<T>? onSuccess,
        Action? onError = null,
        bool isTouchBlock = true,
        bool isEncrypted = true,
        bool decryptedByServer = true
    )
        where T : new()
    {
        for (var isTrying = true; isTrying; )
        {
            isTrying = false;
            void Retry() => isTrying = true;
            if (!Phone.Device.IsOnline)
            {
                yield return AskNoNetwork(Retry);
                continue;
            }

            var web = new VkWebJSON<apiDefault<T>, ResponseDefault<T>>(NewRequestId());
            web.AddFields(arguments);
            if (isEncrypted && Setting.instance.IsEncrypted)
                web.MakeEncrypt();
            yield return TransparentLoading.ProcessAsync(isTouchBlock, web.Parse(url, false, decryptedByServer));

            if (web.rp is { code: 0 } reply)
            {
                if (!Accept(reply))
                    continue;
                onSuccess?.Invoke(reply.body);
                yield break;
            }
            if (!AreErrorsLoaded)
                yield break;
            if (web.rp is null)
                yield return AskNoReply(web.GlobalErrorMsg);
            else
                yield return AskRefused(web.rp.code, Retry, asked: true);
        }
        onError?.Invoke();
    }

    internal static string NewRequestId() => Guid.NewGuid().ToString("N");

    /// <summary>
    /// Begins the description of an endpoint routine whose reply is read into <typeparamref name="TReply"/>, the
    /// reply record that the wrapper <typeparamref name="TKey"/> names, around the body <typeparamref name="T"/>.
    /// </summary>
    private ApiCall<TKey, TReply, T> Call<TKey, TReply, T>(string path)
        where TKey : ReplyWrapper<TReply>
        where TReply : ResponseDefault<T>, new()
        where T : new() => new(this, path);

    private bool Accept<T>(ResponseDefault<T> reply)
        where T : new()
    {
        GlobalGameDataProcess.Instance.SetServerTime(reply.time);
        return CheckMaintenance(reply, null) == 0;
    }
}
