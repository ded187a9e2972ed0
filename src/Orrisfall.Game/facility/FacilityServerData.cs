namespace Orrisfall.Game;

/// <summary>A facility that the player owns, with the master row of its kind.</summary>
public sealed class FacilityServerData(PlayerFacility data, master_facilityRow row)
{
    public PlayerFacility Data = data;
    public readonly master_facilityRow Base = row;

    /// <summary>The facility's value at a level counted from 0; −1 stands for its own level.</summary>
    public float GetStat(int level) => Base.ValueAt(level == -1 ? Data.facility_level : level + 1);
}
