namespace Orrisfall.Content;

/// <summary>The power-up tracks, one for each position. A track needs most of the material that suits it.</summary>
internal sealed class PowerUpTables : TableFormula
{
    private const int UnitLevelsPerStep = 3;
    private const int StepsPerTier = 7;
    private const float GrowthPerStep = 0.05f;

    private static readonly string[] Badges =
    [
        "white",
        "green",
        "green+1",
        "blue",
        "blue+1",
        "blue+2",
        "purple",
        "purple+1",
        "purple+2",
        "orange",
        "orange+1",
        "orange+2",
        "red",
        "red+1",
        "red+2",
        "gold",
        "gold+1",
        "gold+2",
        "black",
        "black+1",
    ];

    /// <summary>By track: heart for tankers, power for dealers, intellect for nukers and technique for healers.</summary>
    private static readonly int[] FavouredKinds = [2, 0, 3, 1];

    public override int Order => -2;

    /// <summary>The unit level from which power-ups take the materials of a tier.</summary>
    public static int FirstLevelOfTier(int tier) => Math.Max(1, tier * StepsPerTier * UnitLevelsPerStep);

    public override void Build(TableSet tables) =>
        tables.Add(
            from track in Enumerable.Range(0, FavouredKinds.Length)
            from step in Enumerable.Range(0, Badges.Length)
            select Step(track, step)
        );

    private static master_power_upRow Step(int track, int step)
    {
        var (tier, stepInTier) = Math.DivRem(step, StepsPerTier);
        int Count(int kind) => 1 + tier + (kind == FavouredKinds[track] ? stepInTier : stepInTier / 3);

        return new()
        {
            power_level = step + 1,
            type = track + 1,
            icon_color = Badges[step],
            level_cap = Math.Max(1, step * UnitLevelsPerStep),
            use_ether_item_id = Ids.Ether(tier),
            use_ether = 2 * (1 + tier + stepInTier),
            use_power_item_id = Ids.Material(0, tier),
            use_power_count = Count(0),
            use_technique_item_id = Ids.Material(1, tier),
            use_technique_count = Count(1),
            use_heart_item_id = Ids.Material(2, tier),
            use_heart_count = Count(2),
            use_intellect_item_id = Ids.Material(3, tier),
            use_intellect_count = Count(3),
            status_up_factor = GrowthPerStep * step,
        };
    }
}
