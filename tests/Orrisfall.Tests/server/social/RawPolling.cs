/*
 * Sends hand-built Engine.IO polling requests, so that tests can check raw status codes and packet
 * bodies. Handshake has to run first, because it stores the Sid that Session puts into the query
 * of Poll, PollLater and Send. Every request ends in Ask, while Get and Post accept any query,
 * including one without a session.
 */
using System.Net;
using System.Text.Json;

namespace Orrisfall.Tests;

/// <summary>Bare HTTP long-polling requests to a socket.io server, with their answers as they stand.</summary>
public sealed class RawPolling(int port, string cookie = "")
{
    /// <summary>
    /// Engine.IO protocol 4 puts this character between packets that share one polling body.
    /// </summary>
    public const char Separator = '\x1e';
    /// <summary>
    /// One client serves all instances, so a cookie jar would carry cookies from one session into
    /// another.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        Timeout = TimeSpan.FromMinutes(1),
    };

    public string Sid { get; private set; } = "";

    /// <summary>Opens a session and returns its open packet's body.</summary>
    public JsonElement Handshake()
    {
        var (status, body) = Get("?EIO=4&transport=polling");
        Assert.Equal(HttpStatusCode.OK, status);
        // The leading 0 is the packet type for open, and the JSON starts after it.
        Assert.StartsWith("0{", body);
        var open = JsonDocument.Parse(body[1..]).RootElement;
        Sid = open.GetProperty("sid").GetString()!;
        return open;
    }

    public string Poll()
    {
        var (status, body) = Get(Session);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// Runs in the background so that a test can send while the server holds the poll open. The
    /// status is left for the caller to check.
    /// </summary>
    public Task<(HttpStatusCode, string)> PollLater() => Task.Run(() => Get(Session));

    public (HttpStatusCode, string) Send(params string[] packets) => Post(Session, string.Join(Separator, packets));

    public string Session => $"?EIO=4&transport=polling&sid={Uri.EscapeDataString(Sid)}";

    public (HttpStatusCode, string) Get(string query) => Ask(HttpMethod.Get, query, null);

    public (HttpStatusCode, string) Post(string query, string body) => Ask(HttpMethod.Post, query, body);

    public (HttpStatusCode, string) Ask(HttpMethod method, string query, string? body)
    {
        using var request = new HttpRequestMessage(method, $"http://127.0.0.1:{port}/socket.io/{query}");
        if (body is not null)
            request.Content = new StringContent(body);
        if (cookie != "")
            request.Headers.TryAddWithoutValidation("Cookie", cookie);
        // Task.Run keeps the continuations off the test's synchronization context, where blocking
        // on Result could deadlock.
        using var response = Task.Run(() => Http.SendAsync(request)).Result;
        return (response.StatusCode, response.Content.ReadAsStringAsync().Result);
    }
}
