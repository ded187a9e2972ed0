namespace Orrisfall.Content;

/// <summary>Completes each accessory from its stat and rarity: the range of its effect, its mastery and its icon.</summary>
internal sealed class AccessoryTables : TableFormula
{
    private static readonly (string Color, float Percent, int Proficiency)[] Rarities =
    [
        ("green", 2, 100),
        ("blue", 4, 300),
        ("purple", 7, 800),
        ("gold", 10, 2000),
    ];

    /// <summary>An effect is a percentage of its stat, so the small stats need larger ones to matter as much.</summary>
    private static readonly Dictionary<string, (string Shape, float Weight)> Stats = new()
    {
        ["health"] = ("amulet", 1),
        ["strength"] = ("bracelet", 1),
        ["intelligence"] = ("orb", 1),
        ["agility"] = ("plume", 3),
        ["critical_hit_rate"] = ("ring", 4),
        ["critical_damage_rate"] = ("brooch", 3),
        ["critical_hit_reduction_rate"] = ("crown", 6),
        ["critical_damage_reduction_rate"] = ("belt", 6),
        ["hit"] = ("earring", 1),
        ["evade"] = ("charm", 1),
    };

    public override int Order => -1;

    public override void Build(TableSet tables)
    {
        var statNames = tables.Rows<skillstringRow>();
        foreach (var accessory in tables.Rows<master_equipmentRow>())
        {
            var rarity = Rarities[accessory.rarity - 1];
            var stat = Stats[accessory.effect_type_en];
            accessory.effect_type_ja = statNames.First(row => row.id == accessory.effect_type_en).str_jp;
            accessory.effect_value_max = rarity.Percent * stat.Weight;
            accessory.effect_value_min = accessory.effect_value_max / 2;
            accessory.proficiency = rarity.Proficiency;
            tables.Add(
                new equipment_iconRow
                {
                    id = accessory.id,
                    atlas_name = "Ico_Equip01_Atlas",
                    icon_name = $"acc_{stat.Shape}_{rarity.Color}",
                }
            );
        }
    }
}
