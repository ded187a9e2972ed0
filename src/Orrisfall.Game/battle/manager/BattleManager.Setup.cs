namespace Orrisfall.Game;

// What a caller fills in before it opens the battle screen, and the generator that decides the fight.
public sealed partial class BattleManager
{
    public const int NoTimeLimit = -1;

    private const float LargestBelowOne = 1 - 1f / (1 << 24);

    private static BattleRandom? randomizer;

    public enum BattleModeType
    {
        Quest,
        PvP,
        Tutorial_Opening,
    }

    public static BattleModeType BattleMode { get; set; }

    /// <summary>The quest menu that the battle was started from. It outlasts <see cref="Release"/>.</summary>
    public static QuestAreaSelectScreen.Menu StoryType { get; set; }

    /// <summary>In deck order; five at most.</summary>
    public static IEnumerable<UnitData>? PlayerUnitDatas { get; set; }

    public static List<WaveData>? EnemyWaveDatas { get; set; }

    /// <summary>Seconds for all waves together; 0 or less is no limit. It outlasts <see cref="Release"/>.</summary>
    public static int LimitTime { get; set; } = NoTimeLimit;

    public static string? StageName { get; set; } = "";
    public static string? BattleBeforeScript { get; set; }
    public static string? BattleAfterScript { get; set; }
    public static string? QuestEndScript { get; set; }

    /// <summary>
    /// Sets the opening up as a quest's battle is set up, from the waves given, so that each wave is handed to the form
    /// of the opening that is staged in code. The game never sets it; the release clears it.
    /// </summary>
    public static bool IsStagedOpening { get; set; }

    public static bool IsReplay => BattleMode == BattleModeType.PvP && Arena.IsReplay;

    /// <summary>Whatever can change the outcome draws from this, and nothing else may.</summary>
    public static BattleRandom Randomizer
    {
        get => randomizer ??= new BattleRandom();
        set => randomizer = value;
    }

    /// <summary>Both bounds are included. Equal bounds still cost a draw.</summary>
    public static int RandomInteger(int min, int max) => min + Randomizer.Next() % (max - min + 1);

    /// <summary>From 0 up to but not including <see cref="int.MaxValue"/>.</summary>
    public static int RandomInteger() => Randomizer.Next();

    /// <summary>
    /// From 0 up to but not including 1. The generator's few largest doubles lie nearer to 1 than to any float below
    /// it, so narrowed they would be 1, and a blow whose hit equals the target's evasion would then miss, though it
    /// cannot; they are taken as the float just below 1. No other draw changes, so recorded fights replay as before.
    /// </summary>
    public static float RandomFloat() => MathF.Min((float)Randomizer.NextDouble(), LargestBelowOne);

    public static float RandomFloat(float min, float max) => (max - min) * RandomFloat() + min;

    private static void ClearSetup()
    {
        (BattleMode, IsStagedOpening) = (BattleModeType.Quest, false);
        (randomizer, PlayerUnitDatas, EnemyWaveDatas) = (null, null, null);
        StageName = "";
        BattleBeforeScript = BattleAfterScript = QuestEndScript = null;
    }

    [ShutdownHook]
    private static void ResetSetup()
    {
        ClearSetup();
        (LimitTime, StoryType) = (NoTimeLimit, default);
    }

    /// <summary>One wave of enemies.</summary>
    public sealed class WaveData
    {
        public IEnumerable<UnitData>? UnitDatas;

        /// <summary>Null once the treasure has dropped.</summary>
        public IEnumerable<DropItem>? DropItems;
        public string SceneName = "";
    }
}
