namespace Orrisfall.Game;

/// <summary>A facility that the player owns, with the master row of its kind.</summary>
public sealed class FacilityServerData(PlayerFacility data, master_facilityRow row)
{
    public PlayerFacility Data = data;
    public readonly master_facilityRow Base = row;

    /// <summary>The facility's value at a level counted from 0; −1 stands for its own level.</summary>
    public float GetStat(int level)
    {
        var growth = Base.growth_value * Math.Max(level == -1 ? Data.facility_level - 1 : level, 0);
        return Base.effect_type switch
        {
            nameof(FacilityEffectType.production) => Base.producted_amount_per_minute + growth,
            nameof(FacilityEffectType.storage) => Base.product_store_amount + growth,
            nameof(FacilityEffectType.unit_status_buff) => Base.buff_status_value + growth,
            nameof(FacilityEffectType.max_value_up) => Base.max_up_value + growth,
            _ => 0,
        };
    }
}
