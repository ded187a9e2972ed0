namespace Orrisfall.Game;

// The stats before any buff. Every sum runs in 32-bit floats in the order written, or recorded fights stop replaying.
public sealed partial class BattleActor
{
    private static readonly PlayerStatBuff NoBonus = new();

    private int hp;
    private int basePhysicalAttack;
    private int basePhysicalDefense;
    private int baseMagicalAttack;
    private int baseMagicalDefense;

    public int HP
    {
        get => Masked(hp);
        set => hp = Masked(value);
    }

    public int BasePhysicalAttack
    {
        get => Masked(basePhysicalAttack);
        set => basePhysicalAttack = Masked(value);
    }

    public int BasePhysicalDefense
    {
        get => Masked(basePhysicalDefense);
        set => basePhysicalDefense = Masked(value);
    }

    public int BaseMagicalAttack
    {
        get => Masked(baseMagicalAttack);
        set => baseMagicalAttack = Masked(value);
    }

    public int BaseMagicalDefense
    {
        get => Masked(baseMagicalDefense);
        set => baseMagicalDefense = Masked(value);
    }

    public int BaseStrength { get; set; }
    public int BaseIntelligence { get; set; }
    public int BaseAgility { get; set; }
    public int BaseHealth { get; set; }
    public int BaseMaxHP { get; set; }
    public float BaseCriticalHitRate { get; set; }
    public float BaseCriticalHitReduceRate { get; set; }
    public float BaseCriticalDamageRate { get; set; }
    public float BaseCriticalDamageReduceRate { get; set; }
    public float BaseTurnDelay { get; set; }
    public float BaseHit { get; set; }
    public float BaseEvade { get; set; }

    public void SetUnitState() => Apply(Team == TeamType.Player ? OwnSideState() : PvPPlayerUnitState());

    /// <summary>With the bonuses of the player's facilities and of the unit's accessories, mastered ones included.</summary>
    public BattleStats PlayerUnitState() => UnitData.GetBattleStats();

    /// <summary>With the bonuses that travel with a stored deck. A monster has none.</summary>
    public BattleStats PvPPlayerUnitState()
    {
        var unit = UnitData;
        var (facility, worn) = (unit.FacilityBuff ?? NoBonus, unit.EquipmentBuff ?? NoBonus);
        var strength = Stat(unit.Strength, bonus => bonus.strength);
        var intelligence = Stat(unit.Intelligence, bonus => bonus.intelligence);
        var health = Stat(unit.Health, bonus => bonus.health);
        return new()
        {
            player_unit_id = unit.Data.id,
            strength = strength,
            intelligence = intelligence,
            health = health,
            agility = Stat(unit.Agility, bonus => bonus.agility),
            max_hp = unit.GetCalcMaxHP(strength, intelligence, health),
            physical_attack = unit.GetCalcPhysicalAttack(strength),
            physical_defense = unit.GetCalcPhysicalDefense(strength),
            magical_attack = unit.GetCalcMagicalAttack(intelligence),
            magical_defense = unit.GetCalcMagicalDefense(intelligence),
            critical_hit_rate = Rate(unit.CriticalHitRate, bonus => bonus.critical_hit_rate),
            critical_damage_rate = Rate(unit.CriticalDamageRate, bonus => bonus.critical_damage_rate),
            critical_hit_reduction_rate = Rate(unit.CriticalHitReduceRate, bonus => bonus.critical_hit_reduction_rate),
            critical_damage_reduction_rate = Rate(
                unit.CriticalDamageReduceRate,
                bonus => bonus.critical_damage_reduction_rate
            ),
            hit = Chance(unit.Hit, bonus => bonus.hit),
            evade = Chance(unit.Evade, bonus => bonus.evade),
        };

        float Rate(float value, Func<PlayerStatBuff, float> percent) =>
            value + value * (percent(facility) * 0.01f) + value * (percent(worn) * 0.01f);

        int Stat(int value, Func<PlayerStatBuff, float> percent) => MathX.RoundToInt(Rate(value, percent));

        int Chance(int value, Func<PlayerStatBuff, float> percent) =>
            MathX.RoundToInt(value * (percent(facility) * 0.01f) + value * (percent(worn) * 0.01f)) + value;
    }

    /// <summary>Keeps the values that a memory editor would look for from being found. It is its own inverse.</summary>
    private static int Masked(int value) => value ^ GlobalUtils.SecurityKey;

    /// <summary>
    /// A replay fights the player's side with the stats that it had in the live fight. Worked out again from the stored
    /// bonuses, they can differ, and the replay would then show another fight, even another winner, than the one recorded.
    /// </summary>
    private BattleStats OwnSideState()
    {
        if (!BattleManager.IsReplay)
            return PlayerUnitState();
        var recorded = Arena.CurrentReplay?.player_battle_stats;
        return recorded?.Find(stats => stats.player_unit_id == UnitData.Data.id) ?? PvPPlayerUnitState();
    }

    private void Apply(BattleStats stats)
    {
        (BaseStrength, BaseIntelligence) = (stats.strength, stats.intelligence);
        (BaseHealth, BaseAgility) = (stats.health, stats.agility);
        (BasePhysicalAttack, BasePhysicalDefense) = (stats.physical_attack, stats.physical_defense);
        (BaseMagicalAttack, BaseMagicalDefense) = (stats.magical_attack, stats.magical_defense);
        (BaseCriticalHitRate, BaseCriticalDamageRate) = (stats.critical_hit_rate, stats.critical_damage_rate);
        BaseCriticalHitReduceRate = stats.critical_hit_reduction_rate;
        BaseCriticalDamageReduceRate = stats.critical_damage_reduction_rate;
        (BaseHit, BaseEvade) = (stats.hit, stats.evade);
        BaseTurnDelay = UnitData.GetCalcTurnSpeed(stats.agility);
        BaseMaxHP = stats.max_hp;
        HP = MaxHP;
    }
}
