namespace Orrisfall.Game;

/// <summary>Follows a unit's experience through repeated uses of one item, before the server has heard of them.</summary>
public sealed class ExpRun(MasterData tables, long startExp, int itemValue, int playerLevel)
{
    public int Uses { get; private set; }

    /// <summary>Experience beyond the player's level is lost.</summary>
    public long Exp => Math.Min(Gathered, tables.UnitExpLimit(playerLevel));
    public int Level => tables.UnitLevelAt(Exp);
    public bool HasOverflowed => Gathered > Exp;

    /// <summary>Whether the unit is at the player's level and one more item would pass it, or no level is left.</summary>
    public bool IsAtLimit =>
        tables.UnitExpFor(Level + 1) is not { } next || Level >= playerLevel && Exp + itemValue >= next;

    private long Gathered => startExp + (long)Uses * itemValue;

    public void Use() => Uses++;
}
