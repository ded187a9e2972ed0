namespace Orrisfall.Server;

/// <summary>What runs above an Engine.IO session: hears its messages and its end.</summary>
internal interface IEngineListener
{
    /// <summary>Throws <see cref="ParseError"/> for a message that breaks the protocol, which ends the session.</summary>
    void Received(EnginePacket message);

    void Closed(string reason);
}

/// <summary>A packet that breaks the protocol. The connection that sent it is closed.</summary>
internal sealed class ParseError(string what) : Exception(what);
