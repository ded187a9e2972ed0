namespace Orrisfall.Shared;

/// <summary>What a mission counts: the ids of the mission group table. A note says what a mission's specified id narrows it to.</summary>
public enum MissionGroup
{
    UnitLevelUps = 1,
    SkillLevelUps = 2,
    GradeUps = 3,
    PowerUps = 4,
    ClassUps = 5,
    QuestClears = 6,
    MainQuestClears = 7,
    UnitQuestClears = 8,
    EventQuestClears = 9,
    UnionsJoined = 10,

    /// <summary>A gacha.</summary>
    Summons = 11,
    ShopPurchases = 12,
    FacilityCollections = 13,
    FacilityUpgrades = 14,
    UnitsOwned = 15,
    LimitedQuestClears = 16,
    Inspections = 17,
    UnionRaids = 18,
    ArenaFights = 19,
    ArenaRank = 20,
    ArenaWins = 21,
    PlayerLevel = 22,
    GoldSpent = 23,
    ActionPointsSpent = 24,
    AccessoriesAttached = 25,
    AccessoriesMastered = 26,
    ChatMessages = 27,
    Alchemy = 28,
    LoginDays = 29,
    DailyMissionsClaimed = 30,
    UnitLevel = 31,

    /// <summary>A quest.</summary>
    QuestPassed = 32,

    /// <summary>A quest.</summary>
    QuestStars = 33,
    FacilityLevel = 34,
    WelcomeDays = 35,
    CalendarDays = MasterData.LoginBonusGroup,

    /// <summary>A gacha.</summary>
    GachaPoints = 37,
    LevelFund = 38,

    /// <summary>A purchase event.</summary>
    PurchaseDays = 39,
}
