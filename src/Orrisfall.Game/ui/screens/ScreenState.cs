/*
 * Ties each screen to the path of its UI panel through a Path attribute, so that one value stands
 * for both. The numbers run from 0 to 30 without gaps, and Total equals their count only while
 * that holds. Total itself carries no path.
 */
namespace Orrisfall.Game;

/// <summary>Every screen. A value's name is also its key in the <c>bgmplay</c> table.</summary>
public enum ScreenState
{
    [Path("UI/Prefab/Panel_BlackScreen")]
    BlackScreen = 0,

    [Path("UI/Prefab/Panel_MyPage")]
    MyPage = 1,

    [Path("UI/Prefab/Panel_UnionTop")]
    Union = 2,

    [Path("UI/Prefab/Panel_UnionPlayerInfo")]
    UnionPlayerInfo = 3,

    [Path("UI/Prefab/Panel_Character")]
    Character = 4,

    [Path("UI/Prefab/Panel_QuestAreaSelect")]
    QuestAreaSelect = 5,

    [Path("UI/Prefab/Panel_QuestAreaInfo")]
    QuestAreaInfo = 6,

    /// <summary>
    /// The value and its panel are named differently here. The music key follows the value, so it
    /// is Game and not BattleHud.
    /// </summary>
    [Path("UI/Prefab/Panel_BattleHud")]
    Game = 7,

    [Path("UI/Prefab/Panel_GachaTop")]
    Gacha = 8,

    [Path("UI/Prefab/Panel_ItemListTop")]
    ItemList = 9,

    [Path("UI/Prefab/Panel_ShopTop")]
    Shop = 10,

    [Path("UI/Prefab/Panel_MissionTop")]
    Mission = 11,

    [Path("UI/Prefab/Panel_PvpTop")]
    Pvp = 12,

    /// <summary>
    /// This value and the next spell PvP with a capital P, unlike Pvp before them, and a key must
    /// match the spelling.
    /// </summary>
    [Path("UI/Prefab/Panel_PvpArrangeDeck")]
    PvPArrangeDeck = 13,

    [Path("UI/Prefab/Panel_PvpBattleReady")]
    PvPBattleReady = 14,

    [Path("UI/Prefab/Panel_DeckArrange")]
    DeckArrange = 15,

    [Path("UI/Prefab/Panel_AccTop")]
    AccEquip = 16,

    [Path("UI/Prefab/Panel_VIPTop")]
    Vip = 17,

    [Path("UI/Prefab/Panel_ShopSpecialTop")]
    VipShop = 18,

    [Path("UI/Prefab/Panel_RankingTop")]
    Ranking = 19,

    [Path("UI/Prefab/Panel_PresentTop")]
    Present = 20,

    [Path("UI/Prefab/Panel_AlchemyTop")]
    Alchemy = 21,

    [Path("UI/Prefab/Panel_QuestArea")]
    QuestArea = 22,

    [Path("UI/Prefab/Panel_ProfileTop")]
    PlayerProfile = 23,

    [Path("UI/Prefab/Panel_GachaProgress")]
    GachaProgress = 24,

    [Path("UI/Prefab/Panel_GradeUpProgress")]
    GradeUpProgress = 25,

    [Path("UI/Prefab/Panel_UnitUnlockProgress")]
    UnitUnlockProgress = 26,

    [Path("UI/Prefab/Panel_Opening")]
    Opening = 27,

    [Path("UI/Prefab/Panel_InsideCastle")]
    InsideCastle = 28,

    [Path("UI/Prefab/Panel_CharacterUnitList")]
    CharacterUnitList = 29,

    /// <summary>
    /// The last screen: 30 + 1 gives the 31 of Total. A screen added after it takes 31 and moves
    /// Total to 32.
    /// </summary>
    [Path("UI/Prefab/Panel_QuestDailyEvent")]
    EventQuest = 30,

    /// <summary>The number of screens, which also stands for no screen.</summary>
    Total = 31,
}
