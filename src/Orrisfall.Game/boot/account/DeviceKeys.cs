namespace Orrisfall.Game;

/// <summary>The keys of the settings store that several classes use.</summary>
public static class DeviceKeys
{
    public const string TermsAccepted = "_TERMS_OF_USE_";
    public const string BattleAuto = "Battle_Toggle_Auto";
    public const string BattleFast = "Battle_Toggle_Fast";

    /// <summary>0 while notifications are on.</summary>
    public const string NotificationsOff = "Notification";

    public const string DebugServerUrl = "debug_server_url";
    public const string TestServerIndex = "VESK_SERVER_INDEX";
    public const string ContentUrl = "VESK_CDN_URL";

    /// <summary>The catalogue at which a player declined the batch download.</summary>
    public static string DownloadDeclined(int playerId) => $"{playerId}_all_download_cancel";
}
