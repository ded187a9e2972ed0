namespace Orrisfall.Game;

/// <summary>The six figures that sum a unit up: power, HP, the two attacks and the two defences.</summary>
public static class UnitStats
{
    public const int Count = 6;

    public static IReadOnlyList<Icon> Icons { get; } =
    [Icon.Power, Icon.Health, Icon.Attack, Icon.MagicAttack, Icon.Defence, Icon.MagicDefence];

    public static string[] Names() =>
        [
            SystemString.Get("word_unit_power"),
            "HP",
            SystemString.Get("word_phy_att"),
            SystemString.Get("word_magic_att"),
            SystemString.Get("word_phy_def"),
            SystemString.Get("word_magic_def"),
        ];

    /// <summary>With every accessory and facility bonus.</summary>
    public static int[] Of(UnitData unit)
    {
        var stats = unit.GetBuffedStats();
        return
        [
            // Computed, not read from the record: taking accessories off or putting them on changes no record, and
            // the screen would go on showing the power the unit had with its old accessories.
            unit.GetUnitPower(),
            stats.MaxHP,
            stats.PhysicalAttack,
            stats.MagicalAttack,
            stats.PhysicalDefense,
            stats.MagicalDefense,
        ];
    }
}
