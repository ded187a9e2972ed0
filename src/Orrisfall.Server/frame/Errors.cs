namespace Orrisfall.Server;

/// <summary>Result codes. Each has a row in the server-error table; an area adds its own in a file of its own.</summary>
public static partial class Errors
{
    public const int Internal = 100;
    public const int BadRequest = 101;
    public const int UnknownEndpoint = 102;
    public const int SessionExpired = 103;

    /// <summary>Sent as HTTP 401 rather than as a code.</summary>
    public const int BadCredentials = 104;
    public const int ServerClosed = 105;
    public const int BadContinueCode = 106;
    public const int AlreadyLinked = 107;

    /// <summary>A request with plain fields from a client that has its keys.</summary>
    public const int NotEncrypted = 108;

    public const int NotFound = 110;
    public const int PlayerNotFound = 111;
    public const int NotOwned = 112;
    public const int NotAllowed = 113;
    public const int Locked = 114;
    public const int OutOfPeriod = 115;
    public const int LimitReached = 116;
    public const int AlreadyDone = 117;
    public const int NotReady = 118;
    public const int BadText = 119;
    public const int TextTooLong = 120;
}
