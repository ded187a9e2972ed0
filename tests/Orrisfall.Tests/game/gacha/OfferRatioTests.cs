/*
 * Feeds hand-made ratio lists to the probability popup and checks where its rows, titles and empty
 * label end up. Show stores a GachaResult under GachaId, opens the popup for that id and lets the
 * game settle; a test reaches the other menus by tapping a toggle. Rows, Titles and EmptyLabel
 * read the scene at the moment of the call, so they are called again after each tap. Rows of equal
 * height make up a line, and the distances between lines tell the groups apart.
 */
namespace Orrisfall.Tests;

public sealed class OfferRatioTests : IDisposable
{
    private const int GachaId = 1;

    private readonly GameDriver game = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each has a driver of its own, booted before the
    /// test body reads the tables.
    /// </summary>
    public OfferRatioTests() => game.BootBare();

    private static TableManager Tables => TableManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Units_group_by_grade_alone_five_to_a_line_and_ratios_of_zero_are_left_out()
    {
        // The first six go to grade 3, and units[0] comes again as the guaranteed entry.
        var units = Tables.unitList.Rows.Take(10).Select(row => row.id).ToArray();
        var popup = Show(
            new()
            {
                unit =
                [
                    .. units[..6].Select(id => Unit(id, grade: 3)),
                    Unit(units[6], grade: 2, provision: 0),
                    Unit(units[7], grade: 1),
                    Unit(units[8], grade: 1),
                    // The ratio of the last pull of ten is one more unit of its grade.
                    Unit(units[0], grade: 3, guaranteed: true),
                ],
            }
        );

        var titles = Titles(popup);
        // GroupBy keeps the order in which the heights first turn up, so lines[0] is the line of
        // the first row.
        var lines = Rows(popup).GroupBy(row => row.Y).ToList();
        // Grade 3 has 6 + 1 = 7 entries, a line of five and one of two; grade 1 fills the third
        // line. The only unit of grade 2 has ratio 0, so that grade gets neither a row nor a
        // title.
        Assert.Equal([5, 2, 2], lines.Select(line => line.Count()));
        Assert.Equal(2, titles.Count);
        // A group lies 270 below the one before, and each further line of it 200 lower.
        Assert.Equal(200, lines[0].Key - lines[1].Key, 0.01);
        Assert.Equal(270 + 200, titles[0] - titles[1], 0.01);
        Assert.Equal(titles[0] - titles[1], lines[0].Key - lines[2].Key, 0.01);
        // The full line has its five rows evenly spaced, in columns 0 to 4.
        Assert.Equal(Enumerable.Range(0, 5), ColumnsOf(lines[0]));
        Assert.False(EmptyLabel(popup));
    }

    [Fact]
    public void Entries_that_are_all_of_ratio_zero_count_against_the_empty_label()
    {
        var soul = Tables.itemList.Rows.First(row => row.category == nameof(Item_Category.soul_fragment));
        var popup = Show(
            new()
            {
                unit = [Unit(Tables.unitList.Rows.First().id, grade: 2, provision: 0)],
                item = [new() { item_id = (int)soul.id, count = 1 }],
            }
        );
        // The first menu holds one unit of ratio 0: it draws nothing, yet its entry keeps the
        // label away.
        Assert.Equal((0, 0, false), (Rows(popup).Count, Titles(popup).Count, EmptyLabel(popup)));

        game.Tap("m_toggleMenu[1]");
        // The soul fragment was given no ratio, so it counts as 0 and has no row, but this menu
        // still shows its title.
        Assert.Equal((0, 1, false), (Rows(popup).Count, Titles(popup).Count, EmptyLabel(popup)));

        game.Tap("m_toggleMenu[2]");
        Assert.Equal((0, 0, true), (Rows(popup).Count, Titles(popup).Count, EmptyLabel(popup)));
    }

    [Fact]
    public void A_menu_with_entries_hides_the_empty_label_that_an_empty_menu_before_it_showed()
    {
        var item = Tables.itemList.Rows.First(row => row.category != nameof(Item_Category.soul_fragment));
        var popup = Show(
            new()
            {
                item =
                [
                    new()
                    {
                        item_id = (int)item.id,
                        count = 1,
                        provision = 2,
                    },
                ],
            }
        );
        // The popup opens on the menu of units, which got no entries here.
        Assert.True(EmptyLabel(popup));

        game.Tap("m_toggleMenu[2]");
        Assert.Equal((1, false), (Rows(popup).Count, EmptyLabel(popup)));
    }

    [Fact]
    public void Accessories_group_by_rarity_with_no_titles_and_lines_230_apart()
    {
        var byRarity = Tables.equipmentList.Rows.GroupBy(row => row.rarity).OrderByDescending(group => group.Key);
        // The table must hold at least six accessories of the highest rarity and one of the next:
        // six make lines of five and one, the seventh a line of its own.
        var (rare, common) = (byRarity.First().Take(6).ToList(), byRarity.Skip(1).First().Take(1).ToList());
        var popup = Show(new() { equipment = [.. rare.Concat(common).Select(row => Accessory(row.id))] });
        game.Tap("m_toggleMenu[3]");

        var lines = Rows(popup).GroupBy(row => row.Y).ToList();
        Assert.Equal([5, 1, 1], lines.Select(line => line.Count()));
        Assert.Empty(Titles(popup));
        Assert.Equal(230, lines[0].Key - lines[1].Key, 0.01);
        // The first group has two lines, so the next group starts 270 + 230 = 500 below the first.
        Assert.Equal(270 + 230, lines[0].Key - lines[2].Key, 0.01);
    }

    [Fact]
    public void An_accessory_that_the_tables_do_not_know_is_left_out_and_the_rest_still_show()
    {
        var known = Tables.equipmentList.Rows.First();
        var popup = Show(new() { equipment = [Accessory(known.id), Accessory(999999)] });
        game.Tap("m_toggleMenu[3]");

        Assert.Single(Rows(popup));
        Assert.False(EmptyLabel(popup));
    }

    /// <summary>
    /// The default ratio is above 0, so a unit shows unless a test asks for 0.
    /// </summary>
    private static GachaUnit Unit(int id, int grade, float provision = 1.5f, bool guaranteed = false) =>
        new()
        {
            unit_id = id,
            grade = grade,
            provision = provision,
            is_fixed_item = guaranteed ? 1 : 0,
        };

    private static GachaEquipment Accessory(int id) =>
        new()
        {
            equipment_id = id,
            effect_type = "hp",
            provision = 0.3f,
        };

    private UIPopup_GachaProbability Show(GachaResult ratios)
    {
        // The popup is given only the id, so the ratios have to be stored under it before Set.
        GachaDataProcess.Instance.setData(GachaId, ratios);
        var popup = UIPopupManager.Instance.ShowPopup<UIPopup_GachaProbability>(PopupType.GachaProbability)!;
        popup.Set(GachaId);
        game.Settle();
        return popup;
    }

    private static List<Vector3> Rows(UIPopup_GachaProbability popup) =>
        [.. popup.Object.GetAllInChildren<UIScr_GachaProbabilityItem>().Select(row => TopOf(row.Object))];

    private static List<float> Titles(UIPopup_GachaProbability popup) =>
        [.. popup.Object.GetAllInChildren<UIScr_GachaProbabilityItemTitle>().Select(title => TopOf(title.Object).Y)];

    /// <summary>
    /// Adds the top edge of the widget to its position, so that entries of different height or
    /// pivot compare by their upper edge: at -100 with a top of 40 it gives -60.
    /// </summary>
    private static Vector3 TopOf(SceneObject entry) =>
        entry.LocalPosition + new Vector3(0, entry.Require<Widget>().LocalRect.Max.Y, 0);

    /// <summary>
    /// Takes the gap between the two leftmost rows as the column width, so the line needs at least
    /// two rows. Rows at 0, 100 and 300 give columns 0, 1 and 3, which shows a gap.
    /// </summary>
    private static IEnumerable<int> ColumnsOf(IEnumerable<Vector3> line)
    {
        var xs = line.Select(row => row.X).Order().ToList();
        var pitch = xs[1] - xs[0];
        return xs.Select(x => (int)MathF.Round((x - xs[0]) / pitch));
    }

    /// <summary>
    /// A label that is missing and one that is hidden both count as not shown.
    /// </summary>
    private static bool EmptyLabel(UIPopup_GachaProbability popup) =>
        popup.Object.Find("m_labelEmpty") is { } label && label.IsActiveInHierarchy;
}
