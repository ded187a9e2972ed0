namespace Orrisfall.Shared;

/// <summary>What a kind of facility is worth, as both the game and the server reckon it.</summary>
public static class FacilityRules
{
    /// <summary>Models and pictures stop growing here; levels do not.</summary>
    public const int max_resource_level = 5;

    extension(master_facilityRow row)
    {
        public FacilityEffectType Kind => Enum.Parse<FacilityEffectType>(row.effect_type);

        public bool IsProduction => row.Kind == FacilityEffectType.production;

        /// <summary>The rate per minute, store, bonus or added maximum at a level counted from 1.</summary>
        public float ValueAt(int level)
        {
            var growth = row.growth_value * Math.Max(level - 1, 0);
            return row.Kind switch
            {
                FacilityEffectType.production => row.producted_amount_per_minute + growth,
                FacilityEffectType.storage => row.product_store_amount + growth,
                FacilityEffectType.unit_status_buff => row.buff_status_value + growth,
                FacilityEffectType.max_value_up => row.max_up_value + growth,
                _ => 0,
            };
        }

        public string ModelAt(int level) => $"Facility/{row.resource_name}_{LookOf(level):00}.prefab";

        public string PictureAt(int level) => $"{row.img_icon}_{LookOf(level):00}.png";

        /// <summary>A tenth of the store is when the pick-up bubble appears.</summary>
        public bool IsWorthCollecting(int volume) => row.product_store_amount * 0.1f <= volume;
    }

    private static int LookOf(int level) => Math.Min(level, max_resource_level);
}
