/*
 * Holds one replaceable implementation of each platform service, which callers reach through
 * static properties. The static constructor fills them all through Reset before the first access,
 * so callers do not meet the null initial values, and a service assigned later stays until Reset
 * runs again.
 */
namespace Orrisfall.Game;

/// <summary>The services that a phone would provide. Each is a stand-in that stays on this machine, unless replaced.</summary>
public static class Phone
{
    static Phone() => Reset();

    public static IDevice Device { get; set; } = null!;
    public static IAnalytics Analytics { get; set; } = null!;
    public static ICommunity Community { get; set; } = null!;
    public static INotifications Notifications { get; set; } = null!;
    public static IPushMessaging Push { get; set; } = null!;
    public static IPurchasing Purchasing { get; set; } = null!;
    public static ICredentialStore Credentials { get; set; } = null!;
    public static ISignIn GamesSignIn { get; set; } = null!;
    public static ISignIn SocialSignIn { get; set; } = null!;

    /// <summary>
    /// Any provider other than Games gets SocialSignIn.
    /// </summary>
    public static ISignIn SignInOf(SignInProvider provider) =>
        provider == SignInProvider.Games ? GamesSignIn : SocialSignIn;

    /// <summary>
    /// The new objects drop what the old ones held in memory, such as scheduled reminders, while
    /// what was written to files remains.
    /// </summary>
    [ShutdownHook]
    private static void Reset()
    {
        Device = new DesktopDevice();
        Analytics = new LoggedAnalytics();
        Community = new HelpPagesCommunity();
        Notifications = new LoggedNotifications();
        Push = new SilentPushMessaging();
        Purchasing = new PretendStore();
        Credentials = new PrivateFileStore("credentials.json");
        GamesSignIn = new PretendSignIn(SignInProvider.Games);
        SocialSignIn = new PretendSignIn(SignInProvider.Social);
    }
}
