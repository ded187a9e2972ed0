/*
 * Words a mission's goal in every language from its group and a number or label. The numeric
 * Describe first looks for a special phrase when the threshold is 1, and otherwise formats the
 * number and hands it to the text overload, which fills the counted phrase. Both tables are only
 * read after they are set up, so the result depends on the arguments and, for the digit grouping,
 * on the current culture.
 */
using static Orrisfall.Shared.MissionGroup;

namespace Orrisfall.Content;

/// <summary>How each group's goal is worded, around its threshold.</summary>
internal static class MissionGoals
{
    /// <summary>
    /// Every group that is passed to Describe needs an entry here, even if it has one in Once,
    /// since that covers only a threshold of 1. PurchaseDays has none, because PurchaseStreakTables
    /// words those missions itself. Each phrase holds one placeholder, which stands for a count in
    /// some groups and for a level, a rank, a day or a quest in others. Entries are set by key, so
    /// a repeated group would silently replace the earlier phrase instead of failing.
    /// </summary>
    private static readonly Dictionary<MissionGroup, Words> Counted = new()
    {
        [UnitLevelUps] = new("Gain {0} unit levels", "ユニットのレベルを{0}上げよう", "유닛 레벨 {0} 올리기"),
        [SkillLevelUps] = new("Gain {0} skill levels", "スキルのレベルを{0}上げよう", "스킬 레벨 {0} 올리기"),
        [GradeUps] = new("Grade up {0} times", "グレードアップを{0}回しよう", "등급 상승 {0}회 하기"),
        [PowerUps] = new("Power up {0} times", "パワーアップを{0}回しよう", "파워 업 {0}회 하기"),
        [ClassUps] = new("Class up {0} units", "クラスアップを{0}回しよう", "클래스 업 {0}회 하기"),
        [QuestClears] = new("Clear {0} quests", "クエストを{0}回クリアしよう", "퀘스트 {0}회 클리어"),
        [MainQuestClears] = new(
            "Clear {0} main quests",
            "メインクエストを{0}回クリアしよう",
            "메인 퀘스트 {0}회 클리어"
        ),
        [UnitQuestClears] = new(
            "Clear {0} unit quests",
            "ユニットクエストを{0}回クリアしよう",
            "유닛 퀘스트 {0}회 클리어"
        ),
        [LimitedQuestClears] = new(
            "Clear {0} daily quests",
            "曜日クエストを{0}回クリアしよう",
            "요일 퀘스트 {0}회 클리어"
        ),
        [EventQuestClears] = new(
            "Clear {0} event quests",
            "イベントクエストを{0}回クリアしよう",
            "이벤트 퀘스트 {0}회 클리어"
        ),
        [UnionsJoined] = new("Join {0} unions", "ユニオンに{0}回参加しよう", "유니온에 {0}회 참가하기"),
        [Summons] = new("Summon {0} times", "召喚を{0}回しよう", "소환 {0}회 하기"),
        [ShopPurchases] = new("Buy {0} things in a shop", "ショップで{0}回買い物しよう", "상점에서 {0}회 구매하기"),
        [FacilityCollections] = new(
            "Collect from {0} facilities",
            "施設から{0}回回収しよう",
            "시설에서 {0}회 수집하기"
        ),
        [FacilityUpgrades] = new(
            "Build or upgrade {0} times",
            "施設を{0}回建設・強化しよう",
            "시설 {0}회 건설·강화하기"
        ),
        [FacilityLevel] = new("Raise a facility to level {0}", "施設をレベル{0}にしよう", "시설 레벨 {0} 달성"),
        [UnitsOwned] = new("Gather a company of {0}", "仲間を{0}人集めよう", "동료 {0}명 모으기"),
        [UnitLevel] = new("Raise a unit to level {0}", "ユニットをレベル{0}にしよう", "유닛 레벨 {0} 달성"),
        [Inspections] = new("Check on your company {0} times", "仲間の様子を{0}回見に行こう", "동료 {0}회 살펴보기"),
        [ArenaFights] = new("Fight {0} arena matches", "闘技場で{0}回戦おう", "투기장에서 {0}회 싸우기"),
        [ArenaWins] = new("Win {0} arena matches", "闘技場で{0}回勝とう", "투기장에서 {0}회 승리"),
        [ArenaRank] = new("Reach the arena's top {0}", "闘技場で{0}位以内に入ろう", "투기장 {0}위 안에 들기"),
        [PlayerLevel] = new("Reach player level {0}", "プレイヤーレベル{0}になろう", "플레이어 레벨 {0} 달성"),
        [GoldSpent] = new("Spend {0} gold", "ゴールドを{0}使おう", "골드 {0} 사용하기"),
        [ActionPointsSpent] = new("Spend {0} AP", "APを{0}使おう", "AP {0} 사용하기"),
        [AccessoriesAttached] = new(
            "Equip {0} accessories",
            "アクセサリーを{0}回装備しよう",
            "액세서리 {0}회 장착하기"
        ),
        [AccessoriesMastered] = new(
            "Master {0} accessories",
            "アクセサリーを{0}個マスターしよう",
            "액세서리 {0}개 마스터하기"
        ),
        [ChatMessages] = new("Chat {0} times", "チャットで{0}回話そう", "채팅 {0}회 하기"),
        [Alchemy] = new("Perform alchemy {0} times", "錬金を{0}回しよう", "연금 {0}회 하기"),
        [LoginDays] = new("Log in on {0} days", "{0}日ログインしよう", "{0}일 로그인하기"),
        [DailyMissionsClaimed] = new(
            "Claim {0} daily missions",
            "デイリーミッションの報酬を{0}回受け取ろう",
            "일일 미션 보상 {0}회 받기"
        ),
        [QuestPassed] = new("Clear main quest {0}", "メインクエスト{0}をクリアしよう", "메인 퀘스트 {0} 클리어"),
        [QuestStars] = new("Earn three stars in quest {0}", "クエスト{0}で星3を取ろう", "퀘스트 {0}에서 별 3개 얻기"),
        [WelcomeDays] = new("Welcome bonus, day {0}", "ウェルカムボーナス{0}日目", "환영 보너스 {0}일째"),
        [CalendarDays] = new("Daily login, day {0}", "デイリーログイン{0}日目", "일일 로그인 {0}일째"),
    };

    /// <summary>
    /// Phrases for a threshold of exactly 1, without a placeholder. They are optional: a group left
    /// out here falls back to its counted phrase with a 1 in it.
    /// </summary>
    private static readonly Dictionary<MissionGroup, Words> Once = new()
    {
        [GradeUps] = new("Grade up a unit", "グレードアップしよう", "유닛 등급 올리기"),
        [ClassUps] = new("Class up a unit", "クラスアップしよう", "유닛 클래스 업 하기"),
        [UnionsJoined] = new("Join or form a union", "ユニオンに参加しよう", "유니온에 참가하기"),
        [Summons] = new("Summon once", "召喚しよう", "소환하기"),
        [ShopPurchases] = new("Buy something in a shop", "ショップで買い物しよう", "상점에서 구매하기"),
        [AccessoriesAttached] = new("Equip an accessory", "アクセサリーを装備しよう", "액세서리 장착하기"),
        [AccessoriesMastered] = new("Master an accessory", "アクセサリーをマスターしよう", "액세서리 마스터하기"),
        [ChatMessages] = new("Say hello in the chat", "チャットであいさつしよう", "채팅으로 인사하기"),
        [Alchemy] = new("Try your hand at alchemy", "錬金に挑戦しよう", "연금에 도전하기"),
        [LoginDays] = new("Visit the castle", "お城に顔を出そう", "성에 들르기"),
    };

    /// <summary>
    /// Summons with threshold 1 gives "Summon once", and with 1000 "Summon 1,000 times" where the
    /// culture groups digits by commas. QuestClears with 1 has no special phrase and goes the
    /// second way.
    /// </summary>
    public static string Describe(MissionGroup group, int threshold) =>
        threshold == 1 && Once.TryGetValue(group, out var once) ? once.With() : Describe(group, $"{threshold:N0}");

    /// <summary>
    /// Takes a ready label as it is, without number formatting, for goals whose subject is a name
    /// or a code and not a count. It never looks in Once, so a subject of "1" still gets the
    /// counted phrase. A group without an entry throws a KeyNotFoundException.
    /// </summary>
    public static string Describe(MissionGroup group, string subject) => Counted[group].With(subject);
}
