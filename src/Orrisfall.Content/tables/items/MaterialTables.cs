/*
 * Creates the items for ether and the other materials, one per kind and tier, and puts them in
 * boxes. Build walks the tiers and calls Add for ether and then for each kind; Add combines the
 * tier's wording and color with the kind's name, text and shape. The level bands of the parcel
 * come from PowerUpTables, so they follow the tiers of the power-ups.
 */
namespace Orrisfall.Content;

/// <summary>The power-up materials, ether and four others in three tiers each, and the boxes that hold them.</summary>
internal sealed class MaterialTables : TableFormula
{
    private const int Hamper = 62;
    /// <summary>
    /// Tiers count from 0, so the hamper holds the middle, blue tier.
    /// </summary>
    private const int HamperTier = 1;
    private const int Parcel = 64;
    private const int MaterialsPerParcel = 3;

    /// <summary>
    /// Indexed by tier. In Name the placeholder takes the kind's name, and in Use its text, as in
    /// "Smells like home. For early power-ups."
    /// </summary>
    private static readonly (string Color, Words Name, Words Use)[] Tiers =
    [
        (
            "green",
            new("{0}", "{0}", "{0}"),
            new("{0} For early power-ups.", "{0}序盤のパワーアップに使う。", "{0} 초반 파워 업에 쓴다.")
        ),
        (
            "blue",
            new("Fine {0}", "上質な{0}", "고급 {0}"),
            new("{0} For advanced power-ups.", "{0}中盤のパワーアップに使う。", "{0} 중반 파워 업에 쓴다.")
        ),
        (
            "purple",
            new("Royal {0}", "極上の{0}", "최고급 {0}"),
            new("{0} For the last power-ups.", "{0}終盤のパワーアップに使う。", "{0} 후반 파워 업에 쓴다.")
        ),
    ];

    private static readonly Kind Ether = new(
        "crystal",
        new("Ether", "エーテル", "에테르"),
        new("Morning light, gone solid.", "固まった朝の光。", "굳어진 아침 햇살.")
    );

    /// <summary>
    /// The position is the kind number passed to Ids.Material, so reordering these moves names and
    /// icons to other ids. There must be at least Ids.MaterialKinds entries.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new(
            "fang",
            new("Fang of Might", "力の牙", "힘의 송곳니"),
            new("Shed, not pulled.", "抜いたのではなく、抜けたもの。", "뽑은 게 아니라 빠진 것이다.")
        ),
        new(
            "feather",
            new("Feather of Skill", "技の羽根", "기술의 깃털"),
            new("Always lands point first.", "必ず先から落ちる。", "언제나 끝부터 떨어진다.")
        ),
        new(
            "herb",
            new("Herb of Heart", "心の薬草", "마음의 약초"),
            new("Smells like home.", "わが家のにおいがする。", "고향 집 냄새가 난다.")
        ),
        new(
            "rune",
            new("Rune of Wit", "知のルーン", "지혜의 룬"),
            new("Knows something you don't.", "何かを知っている顔の石。", "뭔가 아는 듯한 돌.")
        ),
    ];

    public override int Order => -1;

    public override void Build(TableSet tables)
    {
        for (var tier = 0; tier < Ids.MaterialTiers; tier++)
        {
            Add(tables, Ids.Ether(tier), Item_EffectType.ability_common_material, Ether, tier);
            for (var kind = 0; kind < Ids.MaterialKinds; kind++)
                Add(tables, Ids.Material(kind, tier), Item_EffectType.ability_discrete_material, Kinds[kind], tier);
        }
    }

    private static void Add(TableSet tables, int id, Item_EffectType effect, Kind kind, int tier)
    {
        // The rarity runs from 2 for the first tier to 4 for the third.
        var item = new master_itemRow
        {
            id = id,
            category = nameof(Item_Category.unit_enhancement),
            effect_type = effect.ToString(),
            rarity = tier + 2,
            name = Tiers[tier].Name.With(kind.Name),
            description = Tiers[tier].Use.With(kind.Text),
        };
        tables.AddItem(item, $"item_{kind.Shape}_{Tiers[tier].Color}");

        // A tier ends one level before the next begins, so the parcel's bands neither overlap nor
        // leave a gap: if the next began at 20, this one would end at 19. The last tier has no
        // successor and stays open up to AnyLevel.
        var lastLevel = tier + 1 < Ids.MaterialTiers ? PowerUpTables.FirstLevelOfTier(tier + 1) - 1 : ItemRows.AnyLevel;
        tables.AddToBox(Parcel, id, MaterialsPerParcel, PowerUpTables.FirstLevelOfTier(tier), lastLevel);
        // Without level limits, so the defaults of AddToBox apply.
        if (tier == HamperTier)
            tables.AddToBox(Hamper, id, 1);
    }

    private sealed record Kind(string Shape, Words Name, Words Text);
}
