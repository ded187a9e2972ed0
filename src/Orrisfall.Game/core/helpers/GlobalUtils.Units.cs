namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>Under 1, so that a tall unit shown in the interface still looks taller than the rest.</summary>
    private const float HeightCompensation = 0.8f;

    /// <summary>Front to back: tanker, dealer, nuker, healer.</summary>
    public static int GetIndexFromUnitPosition(string? position) =>
        position switch
        {
            "dealer" => 1,
            "nuker" => 2,
            "healer" => 3,
            _ => 0,
        };

    /// <summary>By position, then by id. Units without a row come last, and equal ones keep their order.</summary>
    public static List<T> GetOrderedUnitRows<T>(IEnumerable<T> units, Func<T, master_unitRow?> rowSelector) =>
        [
            .. units.OrderBy(unit =>
                unit != null && rowSelector(unit) is { } row
                    ? (GetIndexFromUnitPosition(row.position), row.id)
                    : (int.MaxValue, 0)
            ),
        ];

    /// <summary>The units' ids as the server takes them, with 0 for an empty slot.</summary>
    public static string GetDeckString(IEnumerable<PlayerUnit?> units) =>
        string.Join(',', units.Select(unit => unit?.id ?? 0));

    public static string GetDeckString(PlayerDeck deck) =>
        string.Join(
            ',',
            deck.player_unit_id_1,
            deck.player_unit_id_2,
            deck.player_unit_id_3,
            deck.player_unit_id_4,
            deck.player_unit_id_5
        );

    /// <summary>The scale at which a unit's model fits a showcase.</summary>
    public static float GetRecommendedUnitScale(int unitId) =>
        Tables.unit_rscList.GetRow(unitId) is { size_height: > 1 } row
            ? 1 / MathF.Pow(row.size_height, HeightCompensation)
            : 1;
}
