namespace Orrisfall.Game;

/// <summary>A note in the settings store that this player has opened a menu, which takes the menu's badge away.</summary>
public readonly record struct SeenMark(string Kind, int Number)
{
    public static SeenMark Mines => new("_badge_alchemy_factory_", 1);
    public static SeenMark LevelFund => new("_badge_lvfund_", 1);

    public bool IsSet => GlobalUtils.GetLocalData(Key) != "";

    private string Key => $"{Account.UserID}{Kind}{Number}";

    public static SeenMark DarkMatter(int scheduleId) => new("_badge_alchemy_darkmatter_", scheduleId);

    public static SeenMark SuperAlchemy(int scheduleId) => new("_badge_alchemy_super_", scheduleId);

    public static SeenMark SpecialShop(int shopId) => new("_badge_special_shop_", shopId);

    public void Set() => GlobalUtils.SetLocalData(Key, $"{Number}");
}
