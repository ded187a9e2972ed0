namespace Orrisfall.Game;

/// <summary>The hash and sign of each player who has logged in on this device.</summary>
public static class LoginCredentials
{
    private const string Hash = "hash";
    private const string Sign = "sign";

    public static PlayerAuth Load(int playerId) => new() { hash = Read(playerId, Hash), sign = Read(playerId, Sign) };

    /// <summary>An empty text leaves the stored one as it is.</summary>
    public static void Store(int playerId, PlayerAuth auth)
    {
        if (auth.hash.Length > 0)
            Phone.Credentials.Set(Key(playerId, Hash), auth.hash);
        if (auth.sign.Length > 0)
            Phone.Credentials.Set(Key(playerId, Sign), auth.sign);
    }

    private static string Read(int playerId, string half) =>
        Phone.Credentials.Get(Key(playerId, half)) ?? Prefs.GetString(Key(playerId, half));

    private static string Key(int playerId, string half) =>
        $"{Setting.instance.ServerType}_{playerId}_player_auth_{half}";
}
