using System.Text.Json;
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>Speaks the wire protocol to a <see cref="TestServer"/>, or to any other. Fields are a record or an anonymous object.</summary>
public sealed class TestClient
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly Func<GameServer> server;
    private readonly Action throwOnFailure;
    private readonly string? otherUrl;
    private readonly KeyPair keys = KeyPair.Generate();

    internal TestClient(TestServer server, string? otherUrl)
        : this(() => server.Server, server.ThrowOnFailure, otherUrl) { }

    /// <summary>A second device of a server that is not a test server's, such as a game's own.</summary>
    /// <param name="server">Asked again at every request, since a restart replaces it.</param>
    public TestClient(Func<GameServer> server)
        : this(server, () => { }, null) { }

    private TestClient(Func<GameServer> server, Action throwOnFailure, string? otherUrl)
    {
        (this.server, this.throwOnFailure, this.otherUrl) = (server, throwOnFailure, otherUrl);
        var index = Post<Boot_index>("boot/index", new() { ["pass"] = keys.Pass, ["iv"] = keys.Iv }).body;
        keys = new KeyPair(index.serverPass, index.serverIv);
    }

    /// <summary>The id of the account and of its players.</summary>
    public int Id { get; private set; }

    public string Cookie { get; set; } = "";

    /// <summary>The keys of the session, which the server gave.</summary>
    public KeyPair Keys => keys;

    /// <summary>The player record as the server holds it now.</summary>
    public PlayerData Data => Read(player => player.Data);

    /// <summary>Logs in with credentials, or as a new device without them.</summary>
    public Boot_login LogIn(PlayerAuth? auth = null)
    {
        var login = Call<Boot_login>("boot/login", (object?)auth ?? new { platform = "android", device_uniq_id = "d" });
        Id = login.playerManage.id;
        return login;
    }

    /// <summary>The body of a request that must succeed.</summary>
    public T Call<T>(string path, object? fields = null)
        where T : new()
    {
        var reply = Send<T>(path, fields);
        Assert.True(reply.code == 0, $"{path} was refused with code {reply.code}.");
        return reply.body;
    }

    public void Call(string path, object? fields = null) => Call<object>(path, fields);

    public int CodeOf(string path, object? fields = null) => Send<object>(path, fields).code;

    /// <summary>The whole reply, whatever its code.</summary>
    public ResponseDefault<T> Send<T>(string path, object? fields = null, string? requestId = null)
        where T : new() => Post<T>(path, Sealed(fields), requestId);

    /// <summary>Posts a form as it stands.</summary>
    public ResponseDefault<T> Post<T>(string path, Dictionary<string, string> form, string? requestId = null)
        where T : new() => WireJson.Read<ResponseDefault<T>>(PostForText(path, form, requestId));

    /// <summary>The JSON of the whole reply, as the server sent it once it is opened.</summary>
    public string SendForText(string path, object? fields = null) => PostForText(path, Sealed(fields), null);

    private Dictionary<string, string> Sealed(object? fields) =>
        new() { ["data"] = keys.Encrypt(JsonSerializer.Serialize(fields ?? new(), Fields)) };

    private string PostForText(string path, Dictionary<string, string> form, string? requestId)
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            $"{otherUrl ?? server().Url}{path}/?view_type=encrypted"
        );
        request.Content = new FormUrlEncodedContent(form);
        request.Headers.TryAddWithoutValidation("Cookie", Cookie);
        if (requestId is not null)
            request.Headers.Add(Protocol.RequestIdHeader, requestId);

        using var response = Http.Send(request).EnsureSuccessStatusCode();
        throwOnFailure();
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Cookie = cookies.Single().Split(';')[0];
        var text = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        return Envelope.Open(text, keys);
    }

    public T Read<T>(Func<Player, T> read) => server().WithPlayer(Id, read);

    public void Change(Action<Player> change) => server().WithPlayer(Id, change);
}
