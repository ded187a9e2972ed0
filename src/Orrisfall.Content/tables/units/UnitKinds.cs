/*
 * Derives a unit's role and asset name from its row alone, so that the formulas share one rule for
 * each.
 */
namespace Orrisfall.Content;

/// <summary>What the formulas ask about a unit.</summary>
internal static class UnitKinds
{
    private const int BossClass = 3;
    /// <summary>
    /// PositionIndex returns the place in this list, or -1 for a position that is not in it.
    /// </summary>
    private static readonly string[] Positions = ["tanker", "dealer", "nuker", "healer"];

    public static bool IsPlayable(this master_unitRow unit) => unit.launching > 0;

    public static bool IsBoss(this master_unitRow unit) => !unit.IsPlayable() && unit.class_id == BossClass;

    /// <summary>
    /// Equal attacks count as physical.
    /// </summary>
    public static bool IsCaster(this master_unitRow unit) => unit.base_magical_attack > unit.base_physical_attack;

    /// <summary>From 0 for tankers to 3 for healers.</summary>
    public static int PositionIndex(this master_unitRow unit) => Array.IndexOf(Positions, unit.position);

    public static string AssetKey(this master_unitRow unit) => $"ch{unit.id:000}";
}
