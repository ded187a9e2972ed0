namespace Orrisfall.Game;

/// <summary>What the device says about itself.</summary>
public interface IDevice
{
    bool IsOnline { get; }

    /// <summary>From 0 to 1, or −1 when the device reports none.</summary>
    float BatteryLevel => -1;

    string UniqueId { get; }
    string Model { get; }
    string OperatingSystem { get; }

    /// <summary>The free space where the game keeps its data.</summary>
    long FreeMegabytes { get; }
}

/// <summary>Usage events and crash reports.</summary>
public interface IAnalytics
{
    void Event(string name);
    void Revenue(string currency, double amount);

    /// <summary>Names the player in crash reports.</summary>
    void SetUser(string id);
}

/// <summary>The players' forum, with its notices and help articles.</summary>
public interface ICommunity
{
    /// <summary>Starts the forum's floating button and keeps it after the forum closes.</summary>
    void ShowWidget();
    void OpenHome(Action? onClosed = null);
    void OpenArticle(int id, Action? onClosed = null);
}

/// <summary>A reminder that first shows after <paramref name="Delay"/> seconds and then at every interval.</summary>
public sealed record Reminder(int Id, int Delay, int Interval, string Title, string Body);

/// <summary>Reminders that the device shows while the game is away.</summary>
public interface INotifications
{
    bool IsInitialized { get; }
    bool Enabled { get; set; }
    void Initialize();
    void Schedule(Reminder reminder);
    void CancelAll();
}

/// <summary>Messages pushed to the device from outside.</summary>
public interface IPushMessaging
{
    /// <summary>Finds out whether the service is available. The answer may come on another thread.</summary>
    void CheckDependencies(Action<bool> onChecked);

    /// <summary>Reports that the device was registered, and the sender of each message.</summary>
    void Subscribe(Action onToken, Action<string> onMessage);
}

/// <summary>Storage for secrets that only this user's game can read.</summary>
public interface ICredentialStore
{
    string? Get(string key);
    void Set(string key, string value);
    void DeleteAll();
}

/// <summary>
/// How a sign-in ended: with a user, with an error, or with neither when it was cancelled. A user comes with the
/// permissions that they granted.
/// </summary>
public sealed record SignInResult(string? UserId, string? Error = null, IReadOnlyList<string>? Permissions = null);

/// <summary>A service whose users can be linked to a game account. A user's id is a secret.</summary>
public interface ISignIn
{
    /// <summary>Prepares the service and tells it that the game was opened.</summary>
    void Activate();

    /// <summary>
    /// The same, for a service that may cover the game with its own pages: it reports whether the game shows
    /// through <paramref name="onGameShown"/>.
    /// </summary>
    void Activate(Action<bool> onGameShown) => Activate();

    /// <summary>The name of the user who is signed in now, or null when nobody is.</summary>
    string? SignedInName => null;

    /// <summary>Asks the user to sign in, unless they already have.</summary>
    void SignIn(Action<SignInResult> onDone);

    /// <summary>The same, asking also for leave to read what <paramref name="permissions"/> name.</summary>
    void SignIn(IReadOnlyList<string> permissions, Action<SignInResult> onDone) => SignIn(onDone);
}
