namespace Orrisfall.Shared;

/// <summary>What a facility does.</summary>
public enum FacilityEffectType
{
    contents_unlock,
    production,
    storage,
    unit_status_buff,
    max_value_up,
}
