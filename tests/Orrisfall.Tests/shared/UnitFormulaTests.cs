/*
 * Checks the stats, turn time, attack and power that UnitModel computes from a few table rows set
 * up in the constructor. xUnit creates a new instance for each test case, so a test may change the
 * row objects without touching the next case. The order is to fill the tables, call
 * InitDictionaries, adjust the rows, and then build a unit and ask it for results.
 */
namespace Orrisfall.Tests;

public class UnitFormulaTests
{
    private readonly MasterData tables = new();
    /// <summary>
    /// The same object sits in unitList, so what a test changes here reaches the unit it builds
    /// afterwards.
    /// </summary>
    private readonly master_unitRow kind = new()
    {
        id = 1,
        class_id = 1,
        unit_role_type_id = 1,
        base_strength = 100,
    };
    private readonly class_upRow unitClass = new()
    {
        id = 1,
        growth_strength_bonus = 1,
        growth_agility_bonus = 1,
    };

    public UnitFormulaTests()
    {
        tables.unitList.Data[1] = kind;
        tables.class_upList.Data[1] = unitClass;
        tables.unit_role_typeList.Data[1] = new() { id = 1, type = 7 };
        tables.equipmentList.Data[1] = new() { id = 1, effect_type_en = "strength" };
        // The factors come to 0, 0.5 and 1 for power levels 1, 2 and 3, and type 7 ties these rows
        // to the role row above.
        foreach (var level in new[] { 1, 2, 3 })
            tables.power_upList.Data[level] = new()
            {
                id = level,
                type = 7,
                power_level = level,
                status_up_factor = (level - 1) * 0.5f,
            };
        tables.InitDictionaries(default);
    }

    /// <summary>
    /// The results fit initial * (1 + level / 10 + status_up_factor), then rounded: 85 * 1.3 =
    /// 110.5 gives 110, and 100 * (1 + 1 + 1) gives 300. The factor is added to the share of the
    /// level, not multiplied with it.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 1, 110)]
    [InlineData(15, 1, 1, 16)] // 16.5, and halves go to the even neighbour
    [InlineData(25, 1, 1, 28)] // 27.5
    [InlineData(85, 3, 1, 110)] // 110.5
    [InlineData(5, 213, 1, 112)] // 111.5
    [InlineData(100, 10, 3, 300)]
    [InlineData(100, 10, 9, 300)] // a power level past the last row counts as the last
    public void Strength_grows_with_level_and_power_level(int initial, int level, int powerLevel, int expected)
    {
        kind.base_strength = initial;
        Assert.Equal(expected, Unit(level, powerLevel).Strength);
    }

    /// <summary>
    /// 85.5 / 30 is 2.85, so 1000 agility takes 0.15 seconds off the 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1000, 85.5f / 30)]
    public void Agility_shortens_the_seconds_between_turns(int agility, float seconds) =>
        Assert.Equal(seconds, Unit().GetCalcTurnSpeed(agility), 0.0001f);

    [Fact]
    public void Attack_is_rounded_up_from_a_32_bit_product()
    {
        // The results fit strength / 5 * base attack / 10: 1.4 * 1.2 = 1.68 gives 2. For 125 the
        // 32-bit value of 1.2 lies slightly above 1.2, so the product passes 30 and is rounded up
        // to 31.
        kind.base_physical_attack = 12;
        Assert.Equal(2, Unit().GetCalcPhysicalAttack(7));
        // 25 * 1.2 is exactly 30 in doubles.
        Assert.Equal(31, Unit().GetCalcPhysicalAttack(125));
    }

    [Theory]
    [InlineData(7, 1, false, 2, false)]
    [InlineData(7, 3, false, 3, true)]
    [InlineData(8, 1, true, null, true)] // a role without power-up rows leaves the flag as it was
    [InlineData(8, 1, false, null, false)]
    public void The_next_power_up_is_the_next_row_or_the_last(int role, int powerLevel, bool flag, int? row, bool atTop)
    {
        // The power-up rows have type 7, so a role of type 8 matches none of them.
        tables.unit_role_typeList.Data[1].type = role;
        Assert.Equal(row, Unit(powerLevel: powerLevel).GetAvailablePowerUp(ref flag)?.power_level);
        Assert.Equal(atTop, flag);
    }

    [Fact]
    public void A_facility_bonus_of_10_on_an_attack_of_135_adds_13_as_its_32_bit_product_falls_short_of_13_5()
    {
        // 671 strength at a factor of one: 134.2, rounded up to 135.
        (kind.base_strength, kind.base_physical_attack) = (610, 10);
        var unit = new UnitModel(
            tables,
            new PlayerUnit { unit_id = 1, level = 1 },
            stat => stat is Buff_Status_Type.pysical_offence ? 10 : 0
        );

        Assert.Equal(135, unit.GetCalcPhysicalAttack(unit.GetBuffedStats().Strength));
        // An exact tenth of 135 is 13.5 and would round to 14, so moving this step to doubles can
        // change the result.
        Assert.Equal(135 + 13, unit.GetBuffedStats().PhysicalAttack);
    }

    [Fact]
    public void Power_sums_buffed_stats_skills_and_critical_rates()
    {
        (kind.base_agility, kind.base_physical_attack, kind.upper_limit_critical_hit_rate) = (10, 10, 50);
        var record = new PlayerUnit
        {
            unit_id = 1,
            level = 10,
            level_0 = 2,
            level_3 = 1,
        };
        var unit = new UnitModel(
            tables,
            record,
            stat => stat is Buff_Status_Type.strength or Buff_Status_Type.pysical_offence ? 10 : 0
        );
        // Worn bonuses must be summed before the stats are read: the strength of 200 then gains 10
        // + 5 percent, which makes 230.
        unit.SumWornBonuses([new PlayerEquipment { equipment_id = 1, effect_value = 5 }]);

        Assert.Equal(230, unit.GetBuffedStats().Strength);
        // Attack is 230 / 5 = 46 plus a tenth, 4.6 rounded to 5. The critical part is half of 10 *
        // 30 + 50, as the rate is 50 of 100. Everything together is 678.
        const int agility = 20,
            hitPoints = 230 / 7,
            attack = 46 + 5,
            skills = 400,
            criticals = 350 / 2;
        Assert.Equal(agility + hitPoints + attack + skills + criticals, unit.ComputePower());
    }

    [Theory]
    [InlineData(1, 80)]
    [InlineData(100, 3050)]
    public void A_whole_critical_rate_is_worth_thirty_a_level_and_fifty_more(int level, int worth)
    {
        // Taken before the rate is set, because both units read the same kind.
        var without = Unit(level).ComputePower();
        kind.upper_limit_critical_hit_rate = 100;
        Assert.Equal(worth, Unit(level).ComputePower() - without);
    }

    private UnitModel Unit(int level = 1, int powerLevel = 1) =>
        new(
            tables,
            new PlayerUnit
            {
                unit_id = 1,
                level = level,
                power_level = powerLevel,
            }
        );
}
