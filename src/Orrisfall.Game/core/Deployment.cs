namespace Orrisfall.Game;

/// <summary>Where the game's servers are. The host fills this in before the game starts.</summary>
/// <param name="WebOrigin">Scheme, host and port of the game server, without a trailing slash.</param>
/// <param name="ChatOrigin">The same for the chat server.</param>
/// <param name="ContentOrigin">The same for the content server.</param>
/// <param name="DefaultClientKey">
/// 32 hexadecimal characters that open the replies sent before the key exchange. The server must hold the same.
/// </param>
public sealed record Deployment(string WebOrigin, string ChatOrigin, string ContentOrigin, string DefaultClientKey)
{
    /// <summary>What holds until a host says otherwise: every server on this machine, and no key.</summary>
    public static readonly Deployment Unconfigured = new(
        "http://127.0.0.1",
        "http://127.0.0.1:6001",
        "http://127.0.0.1",
        ""
    );

    /// <summary>The server answers the debug requests, so the header's menu offers the cheats.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>
    /// Whether the log stays on after the start-up, which otherwise switches it off. Only a host that reads the log
    /// itself asks to keep it.
    /// </summary>
    public bool KeepsLog { get; init; }
}
