namespace Orrisfall.Game;

/// <summary>Follows a unit's level and experience through repeated uses of one item, before the server has heard of them.</summary>
public sealed class ExpRun(MasterData tables, int startLevel, long startExp, int itemValue, int playerLevel)
{
    public int Uses { get; private set; }

    /// <summary>The level shown: it follows each level reached, until it stands above the player's level.</summary>
    public int Level { get; private set; } = startLevel;

    public long Exp { get; private set; } = startExp;

    /// <summary>The total experience of the first level not reached yet; null above the top level.</summary>
    public long? Next => tables.unit_expList.Rows.FirstOrDefault(row => row.threshold_exp > Exp)?.threshold_exp;

    /// <summary>
    /// Whether the unit is at the player's level and one more item would pass it, or no level is left, or the
    /// experience shown has already filled the player's level: the server keeps none beyond it, so one more item
    /// would be spent for nothing.
    /// </summary>
    public bool IsAtLimit =>
        tables.UnitExpFor(Level + 1) is not { } next
        || Level >= playerLevel && Exp + itemValue >= next
        || Exp >= tables.UnitExpLimit(playerLevel);

    /// <summary>
    /// Uses one item. Answers whether a level was reached while the shown level already stood above the player's, and
    /// whether one more item would take the unit past the player's level.
    /// </summary>
    public (bool Overshot, bool Stops) Use()
    {
        Uses++;
        Exp += itemValue;
        var overshot = false;
        foreach (var reached in tables.unit_expList.Rows.TakeWhile(row => row.threshold_exp <= Exp))
        {
            if (Level > playerLevel)
                overshot = true;
            else
                Level = reached.id;
        }
        return (overshot, Next is { } next && Exp + itemValue >= next && playerLevel < Level + 1);
    }
}
