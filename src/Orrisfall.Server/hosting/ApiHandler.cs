using System.Diagnostics;
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>The HTTP side of a game request: reads the form, has it answered and writes the reply.</summary>
internal sealed class ApiHandler(GameServer server)
{
    private const string Nonsense = """{"encrypted":1,"result":"bm90IGEgcmVwbHk="}""";

    /// <summary>
    /// Requests from clients that have not logged in, such as key exchanges, wait for each other and come at most so
    /// often, so that however many there are, they take little from the players: a game sends two as it starts.
    /// </summary>
    private static readonly TimeSpan StrangersApart = TimeSpan.FromMilliseconds(4);

    private readonly SemaphoreSlim strangers = new(1);
    private long nextStranger;

    public async Task Serve(HttpContext http)
    {
        if (await Read(http.Request) is not { } request)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var fault = server.Faults.TakeForRequest(request.Path);
        var fromStranger = Endpoint.Find(request.Path, server.Settings)?.Access == Access.Public;
        if (fromStranger)
            await WaitForTurnOfStranger(http.RequestAborted);
        var exchange = new Exchange(server, request);
        WireReply reply;
        try
        {
            reply = exchange.Answer(fault?.Code, fault?.BlankField);
        }
        finally
        {
            if (fromStranger)
                strangers.Release();
        }
        server.NotifyServed(request.Path, exchange.Fields);

        if (fault?.Delay > TimeSpan.Zero)
            await Task.Delay(fault.Delay, http.RequestAborted);
        if (fault is { Drop: true })
            await CutOff(http.Response);
        else
            await Write(http.Response, fault is { Garble: true } ? reply with { Text = Nonsense } : reply);
    }

    private async Task WaitForTurnOfStranger(CancellationToken abandoned)
    {
        await strangers.WaitAsync(abandoned);
        try
        {
            var now = Stopwatch.GetTimestamp();
            if (nextStranger > now)
                await Task.Delay(Stopwatch.GetElapsedTime(now, nextStranger), abandoned);
            nextStranger = Math.Max(now, nextStranger) + (long)(StrangersApart.TotalSeconds * Stopwatch.Frequency);
        }
        catch (OperationCanceledException)
        {
            strangers.Release();
            throw;
        }
    }

    private static async Task<WireRequest?> Read(HttpRequest request)
    {
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            var path = request.Path.Value?.Trim('/') ?? "";
            return new WireRequest(
                path.StartsWith(Protocol.ReviewFolder) ? path[Protocol.ReviewFolder.Length..] : path,
                form.ToDictionary(field => field.Key, field => field.Value.ToString()),
                SessionToken: request.Cookies[Protocol.SessionCookie] ?? "",
                RequestId: request.Headers[Protocol.RequestIdHeader].ToString(),
                WantsCipher: request.Query["view_type"] == "encrypted"
            );
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return null;
        }
    }

    private static Task Write(HttpResponse response, WireReply reply)
    {
        response.StatusCode = reply.Status;
        response.ContentType = "application/json; charset=utf-8";
        if (reply.NewSessionToken is { } token)
            response.Headers.SetCookie = $"{Protocol.SessionCookie}={token}; path=/; HttpOnly";
        return response.WriteAsync(reply.Text);
    }

    /// <summary>Begins a reply before hanging up: an HTTP client may quietly repeat a request that got no byte back.</summary>
    private static async Task CutOff(HttpResponse response)
    {
        response.ContentLength = Nonsense.Length;
        await response.WriteAsync(Nonsense[..1]);
    }
}
