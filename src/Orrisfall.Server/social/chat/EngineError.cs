/*
 * Pairs each refusal code with an HTTP status, so that callers turn a request away by returning
 * the task from Answer on a shared instance.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>The refusals of an Engine.IO server, with the codes and messages that clients know them by.</summary>
internal sealed record EngineError(int Code, string Message, int Status = StatusCodes.Status400BadRequest)
{
    public static readonly EngineError UnknownTransport = new(0, "Transport unknown");
    public static readonly EngineError UnknownSession = new(1, "Session ID unknown");
    public static readonly EngineError BadHandshakeMethod = new(2, "Bad handshake method");
    public static readonly EngineError BadRequest = new(3, "Bad request");
    public static readonly EngineError UnsupportedVersion = new(5, "Unsupported protocol version");

    /// <summary>
    /// Status and content type come first because writing starts the response; UnknownSession, for
    /// one, goes out as status 400 with code 1 in its JSON.
    /// </summary>
    public Task Answer(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = "application/json";
        return response.WriteAsync(JsonSerializer.Serialize(new { code = Code, message = Message }));
    }
}
