namespace Orrisfall.Game;

/// <summary>The game data and the small rules that many screens share. Each concern has a file of its own.</summary>
public sealed partial class GD : MonoSingletonDontDestroyed<GD>
{
    /// <summary>Seconds until the first facility is full, for the local notification.</summary>
    public int ShortestFacilityRechargingTime { get; set; }

    public static EnumConv<Item_Category> ItemCategory { get; } = new();
    public static EnumConv<Item_EffectType> ItemEffectType { get; } = new();
    public static EnumToInt<GachaMenu> GachaType { get; } = new();
    public static EnumConv<ShopType> ShopType { get; } = new();
    public static EnumConv<MissionContentsType> MissionContentsType { get; } = new();
    public static EnumConv<MissionPeriodType> MissionPeriodType { get; } = new();
    public static EnumConv<QuestType> QuestType { get; } = new();
    public static EnumConv<FacilityEffectType> FacilityEffectType { get; } = new();
    public static EnumConv<ContentType> ContentType { get; } = new();
    public static EnumConv<Buff_Status_Type> Buff_Status_Type { get; } = new();
    public static EnumConv<Equipment_Buff_Stat> Equipment_Buff_Stat { get; } = new();
    public static EnumConv<VipShopMenu> VipShopType { get; } = new();

    /// <summary>Turns item id, count, item id, count… into the server's "20:3,21:1".</summary>
    public static string ItemStr(params int[] value) =>
        string.Join(',', value.Chunk(2).Select(pair => string.Join(':', pair)));

    public static string ByteArrayToString(byte[] bytes) => Convert.ToHexString(bytes);

    protected override void OnCreate()
    {
        m_Language = ChooseLanguage();
        SelectLocalizeData();
    }
}
