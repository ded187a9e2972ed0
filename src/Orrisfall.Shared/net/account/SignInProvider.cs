namespace Orrisfall.Shared;

/// <summary>The two services that an account can be linked to, by their numbers on the wire.</summary>
public enum SignInProvider
{
    /// <summary>The device's own game service.</summary>
    Games = 1,

    /// <summary>A social network.</summary>
    Social = 2,
}
