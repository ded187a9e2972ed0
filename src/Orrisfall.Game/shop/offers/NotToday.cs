namespace Orrisfall.Game;

/// <summary>A note in the settings store that the player does not want an offer again on this day of the month.</summary>
public readonly record struct NotToday(string Kind)
{
    public static NotToday UpgradePackage => new("_Dont_Show_Upgrade_Package_");
    public static NotToday ApGoldPackage => new("_Dont_Show_AP_Gold_Package_");

    public bool IsSet => GlobalUtils.GetLocalData(Key) != "";
    private string Key => $"{Account.UserID}{Kind}{Time.UtcNow.ToLocalTime().Day}";

    public void Set() => GlobalUtils.SetLocalData(Key, "false");
}
