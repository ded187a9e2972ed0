/*
 * Computes the unit's own stats, before facility and accessory bonuses, from its record and the
 * master rows that Bind chose. Growth rates and the power factor feed the four main stats, and
 * strength, intelligence and health then feed HP, attack and defense. The GetCalc methods take
 * their stats as arguments so that GetBuffedStats can run the same formulas on raised values.
 * Nothing is cached: a new level, sub-grade or power level shows at once, but a new grade needs
 * Bind to pick its growth row.
 */
namespace Orrisfall.Shared;

// Every formula runs in 32-bit floats in the order written. Doubles, or a tidier order, round some stats differently,
// and then a recorded fight no longer replays.
public partial class UnitModel
{
    private const float simulateFramePerSecond = 30;
    /// <summary>
    /// With 0 agility a turn takes 90 frames, 3 seconds at 30 a second; 2000 agility takes off a
    /// tenth, leaving 81 frames or 2.7 seconds.
    /// </summary>
    private const float speedMaxFrame = 90;
    private const float criticalDelta = 33;
    private const int HitPointsPerHealth = 5;

    public float HealthGrowthRate =>
        GrowthRate(BaseGrowthData.healthGrowthRate, BaseGrowthData.healthMinimumGrowthRate);
    public float StrengthGrowthRate =>
        GrowthRate(BaseGrowthData.strengthGrowthRate, BaseGrowthData.strengthMinimumGrowthRate);
    public float IntelligenceGrowthRate =>
        GrowthRate(BaseGrowthData.intelligenceGrowthRate, BaseGrowthData.intelligenceMinimumGrowthRate);
    public float AgilityGrowthRate =>
        GrowthRate(BaseGrowthData.agilityGrowthRate, BaseGrowthData.agilityMinimumGrowthRate);

    public int Health => Grown(Base.base_health, HealthGrowthRate, BaseClass.growth_health_bonus);
    public int Strength => Grown(Base.base_strength, StrengthGrowthRate, BaseClass.growth_strength_bonus);
    public int Intelligence =>
        Grown(Base.base_intelligence, IntelligenceGrowthRate, BaseClass.growth_intelligence_bonus);
    /// <summary>
    /// Unlike Grown, level is added to the growth rate, not multiplied by it: base 100, rate plus
    /// factor 1, level 10 and class bonus 1 give 10 * (10 + 10) = 200.
    /// </summary>
    public int Agility =>
        Round(
            Base.base_agility
                * 0.1f
                * ((AgilityGrowthRate + PowerFactor) * 10 + Data.level)
                * BaseClass.growth_agility_bonus
        );

    public int MaxHP => GetCalcMaxHP(Strength, Intelligence, Health);
    public int PhysicalAttack => GetCalcPhysicalAttack(Strength);
    public int PhysicalDefense => GetCalcPhysicalDefense(Strength);
    public int MagicalAttack => GetCalcMagicalAttack(Intelligence);
    public int MagicalDefense => GetCalcMagicalDefense(Intelligence);
    public float TurnSpeed => GetCalcTurnSpeed(Agility);
    /// <summary>
    /// Hit and evade come straight from the master row and don't grow with level or grade.
    /// </summary>
    public int Hit => Base.base_hit;
    public int Evade => Base.base_evade;
    public int PositionOrder => Base.position_order;

    /// <summary>
    /// A fraction, not a percentage: 0.4 means 40 %. A higher base value lowers the rate, since it
    /// is passed as the shortfall.
    /// </summary>
    public float CriticalHitRate => Critical(Base.upper_limit_critical_hit_rate, Base.base_critical_hit_rate);
    public float CriticalDamageRate => Critical(Base.upper_limit_critical_damage_rate, Base.base_critical_damage_rate);
    public float CriticalHitReduceRate =>
        Critical(Base.upper_limit_critical_hit_reduction_rate, Base.base_critical_hit_reduction_rate);
    public float CriticalDamageReduceRate =>
        Critical(Base.upper_limit_critical_damage_reduction_rate, Base.base_critical_damage_reduction_rate);

    /// <summary>
    /// Counts as 0 when no power row applies. Reading a stat can run the OnUnknownPowerLevel hook,
    /// so an override must not read these stats itself.
    /// </summary>
    private float PowerFactor => GetCurrentPowerLevel()?.status_up_factor ?? 0;

    public int GetCalcPhysicalAttack(int str) => Derived(str, Base.base_physical_attack);

    public int GetCalcPhysicalDefense(int str) => Derived(str, Base.base_physical_defence);

    public int GetCalcMagicalAttack(int intel) => Derived(intel, Base.base_magical_attack);

    public int GetCalcMagicalDefense(int intel) => Derived(intel, Base.base_magical_defence);

    public int GetCalcMaxHP(int str, int intel, int health) => str + intel + health * HitPointsPerHealth;

    /// <summary>The seconds between two turns.</summary>
    public float GetCalcTurnSpeed(int agil) =>
        (agil * -0.005f * 0.01f * speedMaxFrame + speedMaxFrame) / simulateFramePerSecond;

    /// <summary>Halves go to the even neighbour.</summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// Rounds up, unlike the main stats: stat 101 with factor 12 gives 20.2 * 1.2 = 24.24, hence
    /// 25.
    /// </summary>
    private static int Derived(int stat, int factorInTenths) => (int)MathF.Ceiling(stat / 5f * (factorInTenths / 10f));

    private float GrowthRate(float rate, float perSubGrade) => rate + perSubGrade * Data.sub_grade;

    /// <summary>
    /// Initial 100 at level 10, with rate plus factor 1.5 and class bonus 1, gives 10 * 10 * 1.5 +
    /// 100 = 250.
    /// </summary>
    private int Grown(float initial, float growthRate, float classBonus) =>
        Round((initial / 10 * Data.level * (growthRate + PowerFactor) + initial) * classBonus);

    /// <summary>A rate that approaches its limit as the level rises.</summary>
    private float Critical(int limitInPercent, int shortfall)
    {
        // The float constant keeps the division below from being a whole-number one. At level 65
        // it is 98 / 100, so a limit of 50 and a shortfall of 5 give 0.5 - 0.02 * 5 = 0.4.
        var level = Data.level + criticalDelta;
        return limitInPercent * 0.01f - (1 - level / (level + 2)) * shortfall;
    }
}
