namespace Orrisfall.Server;

/// <summary>
/// Makes a static method answer a path with the record that it returns. It may take the <see cref="Player"/> and a
/// request record; any other parameter is the request field of its name, required unless it has a default.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EndpointAttribute(string path, Access access = Access.Player) : Attribute
{
    public string Path => path;
    public Access Access => access;

    /// <summary>Changes nothing, so a repeat is answered afresh and its reply is not kept.</summary>
    public bool Repeatable { get; init; }

    /// <summary>
    /// Shows what is, after bringing it up to the present (production, refills, expiries), which is saved. On a disk
    /// that takes no writes it is answered all the same, and the present is worked out again the next time.
    /// </summary>
    public bool Reads { get; init; }
}

/// <summary>How far a client must have come to call an endpoint.</summary>
public enum Access
{
    /// <summary>Anyone. The reply is not encrypted.</summary>
    Public,

    /// <summary>It has exchanged keys.</summary>
    Session,

    /// <summary>It has logged in.</summary>
    Account,

    /// <summary>It has entered a game server.</summary>
    Player,
}
