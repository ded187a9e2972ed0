namespace Orrisfall.Server;

/// <summary>An event from a client. One that asks for an acknowledgement gets at most one.</summary>
public sealed class SocketEvent
{
    private readonly Action<object?[]>? acknowledge;
    private int isAcknowledged;

    internal SocketEvent(string name, SocketArguments arguments, Action<object?[]>? acknowledge)
    {
        Name = name;
        Arguments = arguments;
        this.acknowledge = acknowledge;
    }

    public string Name { get; }

    /// <summary>What came after the name.</summary>
    public SocketArguments Arguments { get; }

    public bool WantsAcknowledgement => acknowledge is not null;

    /// <summary>Does nothing when none was asked for, or one was already sent. A byte array goes as an attachment.</summary>
    public void Acknowledge(params object?[] arguments)
    {
        if (acknowledge is not null && Interlocked.Exchange(ref isAcknowledged, 1) == 0)
            acknowledge(arguments);
    }
}
