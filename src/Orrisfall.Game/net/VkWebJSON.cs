using System.Globalization;

namespace Orrisfall.Game;

/// <summary>One exchange with the game server: the form, the session cookie, one re-send and the opened reply.</summary>
/// <typeparam name="TKey">The reply's outer wrapper record, which only names the family of the reply.</typeparam>
/// <typeparam name="TBody">The reply record that the reply's result is read into.</typeparam>
/// <param name="requestId">Lets the server tell a repeat from a new request.</param>
public sealed class VkWebJSON<TKey, TBody>(string requestId)
    where TKey : ReplyWrapper<TBody>
    where TBody : ResponseHeader, new()
{
    private const float TimeOut = 5f;
    private const int MaxSends = 2;
    private const string EncryptedView = "/?view_type=encrypted";
    private const string PlainView = "/?view_type=json";

    private readonly OrderedDictionary<string, string> m_fields = [];

    /// <summary>The base address of the last exchange; empty before the first.</summary>
    public string connectIp { get; private set; } = "";

    public bool hasField => m_fields.Count > 0;

    public static string webserverip => Setting.m_WebServerAddr;

    public static string webUrl => webserverip + Setting.ServerType;

    public static string viewTag => Setting.IsEncrypted ? EncryptedView : PlainView;

    /// <summary>
    /// The slot of the wrapper record, which only names the reply record. Replies are read straight into
    /// <typeparamref name="TBody"/>.
    /// </summary>
    public TKey? m_responseBase;

    private TBody? m_response;

    /// <summary>The reply, or null after any failure.</summary>
    public TBody? rp => m_response;

    /// <summary>What went wrong in the transport. Empty after a time-out.</summary>
    public string GlobalErrorMsg { get; private set; } = "";

    private static Setting Setting => Setting.instance;

    /// <summary>Adds fields from a flat list of name, value, name, value. A list of odd length adds none.</summary>
    public void AddFields(object[]? arguments)
    {
        if (arguments is null || arguments.Length % 2 != 0)
            return;
        foreach (var pair in arguments.Chunk(2))
            AddField($"{pair[0]}", $"{pair[1]}");
    }

    public void AddField(string key, string value) => m_fields.Add(key, value);

    public void AddField(string key, int value) => AddField(key, value.ToString(CultureInfo.InvariantCulture));

    public void AddField(string key, long value) => AddField(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The form that an exchange posts, its fields in the order they were added; null without fields.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? GetFieldOriginal() => hasField ? [.. m_fields] : null;

    public void AddEncrypt(string encryptedText) => AddField(Protocol.DataField, encryptedText);

    /// <summary>Replaces the fields by their encryption. Before the key exchange they stay as they are.</summary>
    public void MakeEncrypt()
    {
        if (Setting.ServerKeys.IsEmpty)
            return;
        var data = Setting.ServerKeys.Encrypt(WireJson.Write(m_fields));
        m_fields.Clear();
        AddEncrypt(data);
    }

    /// <param name="onlyIp">Sends to the bare server address and asks for a plain reply.</param>
    /// <param name="decryptedByServer">Opens the reply with the server's keys rather than the client's.</param>
    public IEnumerator Parse(string url, bool onlyIp, bool decryptedByServer)
    {
        CustomProfiler.Instance.BeginEvent(url, "cyan", isPrint: false);
        connectIp = onlyIp ? webserverip : webUrl;
        var address = connectIp + url + (onlyIp ? PlainView : viewTag);
        Log.Info($"VkWebJSON Parse \n{address}");
        if (!hasField)
            AddEncrypt("");

        // The request's id goes with every send of it, so that a server that acted on a send whose reply was lost
        // answers the re-send with that reply and does not act (charge, say) a second time.
        (string, string)[] headers = [("Cookie", Setting.Cookie_id), (Protocol.RequestIdHeader, requestId)];
        var request = WebRequest.Post(address, GetFieldOriginal()!, headers);
        for (var sends = 1; ; sends++)
        {
            yield return request.Within(TimeOut);
            if (request.IsOver)
            {
                CustomProfiler.Instance.EndEvent(url);
                Receive(url, request, decryptedByServer ? Setting.ServerKeys : Setting.ClientKeys);
                yield break;
            }
            // The last send is left to run out: whatever it still brings is not read.
            if (sends == MaxSends)
                yield break;
            var again = WebRequest.Post(address, GetFieldOriginal()!, headers);
            request.Abort();
            request = again;
        }
    }

    /// <summary>
    /// The first piece of a Set-Cookie value whose beginning, lower-cased, is the session cookie's name, as sent, or
    /// <paramref name="kept"/> when there is none. Pieces are not trimmed, so a name after a blank is another cookie.
    /// </summary>
    internal static string SessionCookieIn(string? setCookie, string kept) =>
        setCookie?.Split(';').FirstOrDefault(BeginsWithSessionCookie) ?? kept;

    private static bool BeginsWithSessionCookie(string piece) =>
        piece.Length >= Protocol.SessionCookie.Length
        && piece[..Protocol.SessionCookie.Length].ToLowerInvariant() == Protocol.SessionCookie;

    private void Receive(string url, WebRequest request, KeyPair keys)
    {
        if (request.Error is { } error)
        {
            Fail(url, error);
            return;
        }

        Setting.Cookie_id = SessionCookieIn(request.ResponseHeader("Set-Cookie"), Setting.Cookie_id);
        if (request.Text.Length == 0)
            return;
        try
        {
            m_response = WireJson.Read<TBody>(Envelope.Open(request.Text, Setting.IsEncrypted ? keys : null));
        }
        catch (Exception exception) when (WireJson.IsUndecodable(exception))
        {
            // Not the exception's own message, which may quote the reply.
            Fail(url, $"Unreadable reply ({exception.GetType().Name})");
        }
    }

    private void Fail(string url, string error)
    {
        GlobalErrorMsg = error;
        Log.Warning($"{url}\nError: {error}");
    }
}
