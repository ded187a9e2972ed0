using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Packs every facility at each of its five levels: the building grows, and so does the pride of its plot.</summary>
internal sealed class FacilityBuilder : ContentBuilder
{
    private const float PlotRadius = 4.2f;
    private const float PlotHeight = 0.2f;

    /// <summary>By resource name. Each is given its level, and fits the plot at full size with its front to +z.</summary>
    private static readonly Dictionary<string, Func<int, Shape>> Buildings = new()
    {
        ["castle"] = _ => Halls.Lodge(),
        ["mint"] = Workshops.Mint,
        ["forge"] = Workshops.Forge,
        ["bakery"] = Workshops.Bakery,
        ["store"] = Workshops.Store,
        ["inn"] = Workshops.Inn,
        ["library"] = Halls.Library,
        ["observatory"] = Halls.Observatory,
        ["watchtower"] = Halls.Watchtower,
        ["windmill"] = Halls.Windmill,
        ["shrine"] = Halls.Shrine,
        ["well"] = Yards.Well,
        ["cistern"] = Yards.Cistern,
        ["garden"] = Yards.Garden,
        ["yard"] = Yards.Archery,
        ["market"] = Yards.Market,
        ["baths"] = Yards.Baths,
        ["camp"] = Yards.Camp,
        ["mine"] = _ => Yards.Mine(0x62D8F0, veins: 2),
        ["great_mine"] = _ => Yards.Mine(0xC08CFF, veins: 4),
    };

    public override void Build(ContentOutput output)
    {
        foreach (var (name, building) in Buildings)
        {
            for (var level = 1; level <= FacilityRules.max_resource_level; level++)
            {
                var model = SceneObject.Template($"{name}_{level:00}");
                model.AddShape(
                    "Building",
                    Plot(level) + building(level).Scale(0.75f + 0.05f * level).At(0, PlotHeight, 0)
                );
                output.Remote("facilities").Add($"Facility/{model.Name}.prefab", model);
            }
        }
    }

    /// <summary>Bare earth, then paving with a lamp, then pennants, and at last a gilded kerb.</summary>
    private static Shape Plot(int level)
    {
        Rgb ground = level < 3 ? 0xD8B880 : 0xE6DCC8;
        Rgb kerb =
            level < 3 ? 0xA88858
            : level < 5 ? 0xA0A8BC
            : Gold;
        Rgb cloth =
            level < 4 ? 0x5088E0
            : level < 5 ? 0xE05050
            : Gold;
        var pennant = Structures.Pennant(cloth, 2.6f + 0.5f * level).At(-3.3f, 0, -1.7f);
        return Lathe(10, (PlotRadius, -0.2f), (PlotRadius - 0.3f, PlotHeight)).Paint(kerb)
            + Disc(PlotRadius - 0.3f, 10).At(0, PlotHeight, 0).Paint(ground)
            + FacilityProps.From(2, level, Structures.LampPost(Charcoal).Scale(0.75f).At(-3.3f, PlotHeight, 1.6f))
            + FacilityProps.From(3, level, level < 4 ? pennant : pennant.Paired());
    }
}
