/*
 * Gives each popup a number and, through PopupAttribute, the template path that its class is
 * registered with. The path is looked up from the enum value: a Path attribute decides it where
 * there is one, and otherwise the member's name does. Renaming a member without the attribute
 * therefore changes which template it asks for, while renaming one with it does not. The numbers
 * are written out and must stay distinct, since two members with one number would be the same
 * value and could not have separate paths.
 */
namespace Orrisfall.Game;

/// <summary>Every popup. One without a path of its own has the template "UI/Prefab/Popup_" and its name.</summary>
public enum PopupType
{
    /// <summary>
    /// The default value, so a popup reports it until InitPopup has given it a type.
    /// </summary>
    None = 0,

    [Path("UI/Prefab/Popup_SystemMessage")]
    MsgBox = 1,
    /// <summary>
    /// With no attribute the name is used as it stands, giving "UI/Prefab/Popup_BattleResult".
    /// </summary>
    BattleResult = 2,
    BattleAnalysis = 3,

    /// <summary>
    /// The template begins with Panel_ where the default would put Popup_, so the path has to be
    /// written out.
    /// </summary>
    [Path("UI/Prefab/Panel_TitleTopNew")]
    TitleTop = 4,
    SupportChar = 5,
    UnionMemberRequest = 6,
    UnionInputBox = 7,
    UnionReport = 8,

    [Path("UI/Prefab/Popup_CharaBulkLvUP")]
    CharLvUp = 9,
    ProposalWindow = 10,

    [Path("UI/Prefab/Panel_QuestUnitTop")]
    QuestUnitTop = 11,

    [Path("UI/Prefab/Panel_QuestUnitList")]
    QuestUnitList = 12,
    QuestUnitSweep = 13,
    QuestSweep = 14,
    QuestSweepResult = 15,
    QuestUnitUnlock = 16,

    [Path("UI/Prefab/Panel_QuestLimitedList")]
    QuestLimitedList = 17,

    [Path("UI/Prefab/Panel_QuestEventList")]
    QuestEventList = 18,
    QuestEventSweep = 19,
    ItemGet = 20,

    /// <summary>
    /// Differs from the default path only in the case of one letter, PvP against Pvp; the same
    /// holds for the other attributed PvP members.
    /// </summary>
    [Path("UI/Prefab/Popup_PvpColosseumList")]
    PvPColosseumList = 21,

    [Path("UI/Prefab/Popup_PvpColosseumLimitedUnits")]
    PvPColosseumLimitedUnits = 22,

    [Path("UI/Prefab/Popup_PvpBattleHistory")]
    PvPBattleHistory = 23,
    PvPBattleResult = 24,

    [Path("UI/Prefab/Popup_PvpBuyMatchCount")]
    PvPBuyMatchCount = 25,

    [Path("UI/Prefab/Popup_PvpBuyRefreshCount")]
    PvPBuyRefreshCount = 26,

    [Path("UI/Prefab/Popup_PvpRankReward")]
    PvPRankReward = 27,
    ShopDetailsBuy = 28,
    ShopBuyComplete = 29,
    MissionList = 30,
    MissionDetail = 31,
    MissionReward = 32,
    MissionGetAll = 33,
    AccHowToGet = 34,
    CheatBox = 35,
    GachaResult = 36,
    Config = 37,
    CharaSkillInfo = 38,
    CharaDetailStatus = 39,
    VipRankUp = 40,

    [Path("UI/Prefab/Popup_VIPHelp")]
    VipHelp = 41,

    [Path("UI/Prefab/Popup_RankingUnitSelect")]
    RankUnitSelect = 42,

    [Path("UI/Prefab/Popup_RankingBossSelect")]
    RankBossSelect = 43,
    ItemGetAll = 44,
    AlchemyDailyGet = 45,
    NotEnoughCash = 46,
    NotEnoughVipLv = 47,
    AlchemyLvFundBuy = 48,
    AlchemyLvFundBuyComplete = 49,
    QuestAreaRelease = 50,
    NotEnoughDarkMatter = 51,

    [Path("UI/Prefab/Popup_DarkMatterResult")]
    AlchemyDarkMatterResult = 52,
    AlchemySuperResult = 53,
    FacilityInfo = 54,

    [Path("UI/Prefab/Popup_Facility")]
    FacilityEvent = 55,
    PresentSort = 56,
    PresentSearch = 57,

    [Path("UI/Prefab/Popup_Chat")]
    ChatTop = 58,

    [Path("UI/Prefab/Popup_ChatStampSelect")]
    ChatStamp = 59,
    ChatUserInfo = 60,
    ChatDestinationList = 61,
    EquipSearch = 62,
    ItemSearch = 63,

    /// <summary>
    /// The member and its template are spelled differently, so the attribute is what joins them;
    /// keep the two in step by the path, not by the name.
    /// </summary>
    [Path("UI/Prefab/Popup_ItemExpirationDateList")]
    ItemExpriationDateList = 64,
    NotEnoughItem = 65,
    DebugServerUrl = 66,
    Exchange = 67,
    AuctionRanking = 68,
    BattlePause = 69,
    BattleRetreat = 70,
    RepairCastle = 71,
    ExtendLand = 72,
    ItemHowToGet = 73,
    GachaProbability = 74,
    TitleServerList = 75,
    ItemExchange = 76,
    AlchemyBuyQuestion = 77,
    Agreement = 78,
    ConnectionSnS = 79,
    SnSComplete = 80,
    BatchDownload = 81,
    UnitQuestOpen = 82,

    [Path("UI/Prefab/Popup_TutorialEvent01")]
    Tutorial_Event01 = 83,
    CreateNickname = 84,
    AppearContinent = 85,
    ItemPackDetail = 86,
    AgeVerification01 = 87,
    AgeVerification02 = 88,
    ProfileFavorite = 89,
    ProfileTextChange = 90,
    UnitDetail = 91,
    GradeUpExchange = 92,

    [Path("UI/Prefab/Popup_CharaGradeUp")]
    GradeUp = 93,
    PlayerLvup = 94,
    ContentRelease = 95,
    DataRecovery = 96,
    VideoPlayer = 97,
    Textbox = 98,
    ContactForm = 99,
    ContactTop = 100,

    /// <summary>
    /// Has neither of the usual prefixes, so no change of the member's name could lead to this
    /// path.
    /// </summary>
    [Path("UI/Prefab/DropDownMenu")]
    DropDownMenu = 101,
    WebViewer = 102,

    [Path("UI/Prefab/Popup_WebView")]
    WebView_SNS = 103,
    WebText = 104,
    ItemDetail = 105,
    BuyCompleteAP = 106,

    [Path("UI/Prefab/Popup_GachaSummonCheck")]
    SummonCheck = 107,
    Maintenance = 108,
    UpdateApp = 109,

    [Path("UI/Prefab/Popup_TutorialTip01")]
    TutorialTip = 110,

    /// <summary>
    /// A different template from the tutorial tip above, though the two paths differ by one word.
    /// </summary>
    [Path("UI/Prefab/Popup_Tip01")]
    Tip = 111,
    TutorialTitle = 112,
    EquipChange = 113,
    DataContinue = 114,
    ShowContinueCode = 115,
    ContinueInput = 116,
    ContinueComplete = 117,
    MissionTip = 118,
    Elixir = 119,
    Permission = 120,

    [Path("UI/Prefab/Popup_LoginBonus")]
    LoginBonusTop = 121,
    LoginBonusReceipt = 122,
    QuestStory = 123,
    UseAPPotion = 124,
    UnitEvent = 125,

    [Path("UI/Prefab/Popup_CharaClassUp")]
    ClassUp = 126,
    CashEvent = 127,
    SerialPurchaseEvent = 128,
    TotalPowerUp = 129,
    AutoEnchantEnable = 130,
    AutoEnchantDisable = 131,
    /// <summary>
    /// A separate popup from BattleResult, with its own default path ending in BattleResultNew.
    /// </summary>
    BattleResultNew = 132,
    UnitLevelUp = 133,
    UnlockContents = 134,
    EventQuestList = 135,
    CoolingOff = 136,
    DebugLog = 137,
    SNSAccount = 138,
    AutoEnhanceResult = 139,
    LoginBonus28day = 140,
    OneChanceEvent = 141,
    UpgradePackage = 142,
    /// <summary>
    /// The underscore is part of the default path too: "UI/Prefab/Popup_AP_GoldPackage".
    /// </summary>
    AP_GoldPackage = 143,
    SkillEnchant = 144,
}
