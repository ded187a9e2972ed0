namespace Orrisfall.Server;

/// <summary>What a namespace does with the clients that join it. Each call comes on the thread that read the packet.</summary>
public sealed class SocketNamespace
{
    /// <summary>False turns the client away with a connect error.</summary>
    public Func<SocketPeer, bool> Admit { get; init; } = _ => true;

    public required Action<SocketPeer, SocketEvent> Heard { get; init; }

    /// <summary>The client has left the namespace, or its connection has ended.</summary>
    public Action<SocketPeer> Left { get; init; } = _ => { };
}
