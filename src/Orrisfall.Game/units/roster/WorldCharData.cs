namespace Orrisfall.Game;

/// <summary>What a unit walking about the home is waiting for.</summary>
public enum WorldActorIcon
{
    none,
    fealty,
    request,
    adv,
    castle_entrance,
}

/// <summary>A unit chosen to walk about the home.</summary>
public sealed class WorldCharData(WorldActorIcon state, UnitData? unit)
{
    public readonly UnitData? CharData = unit;
    public WorldActorIcon iconState = state;

    private int unitIndex = -1;

    /// <summary>A figure of a kind of unit, which the player need not own.</summary>
    public WorldCharData(WorldActorIcon state, int unitId)
        : this(state, Roster.GetUnitDataByItemIndex(unitId)) => unitIndex = unitId;

    /// <summary>The master unit id.</summary>
    /// <remarks>A figure of an owned unit takes it from the unit, and refuses another.</remarks>
    public int UnitIndex
    {
        get => CharData?.Data.unit_id ?? unitIndex;
        set
        {
            if (CharData != null)
            {
                Log.Error($"The figure of unit {CharData.Data.id} keeps its own kind, not {value}");
                return;
            }
            unitIndex = value;
        }
    }
}
