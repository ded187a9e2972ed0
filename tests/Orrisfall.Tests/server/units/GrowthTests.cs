/*
 * Checks how a unit grows by experience items, skill levels, power ups, grades, class ups,
 * unlocking and inspections, and what each step costs. The constructor logs in a veteran player,
 * and most tests work on Leader, the first unit of that roster. Expected costs come from the same
 * master tables that the server uses, read before the request because the next row changes once
 * the unit has grown. Count and Leader ask the server again at each use, so a value from before a
 * call has to be kept in a local.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class GrowthTests : IDisposable
{
    private const int MarginNotes = 20;
    private const int Almanac = 25;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public GrowthTests() => client = server.LogIn(veteran: true);

    private MasterData Tables => server.Tables;
    private PlayerUnit Leader => client.Read(player => player.Roster.All[0]);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Experience_items_stop_at_the_players_level()
    {
        // Taken before the call, to show that both Almanacs are spent even though the experience
        // is cut off at the cap.
        var held = Count(Almanac);
        var grown = client
            .Call<Unit_UseExpItem>(
                "unit/useExpItem",
                new { player_unit_id = Leader.id, item_id_array = $"{MarginNotes}:1,{Almanac}:2" }
            )
            .data;

        Assert.True(grown.before.level < grown.after.level);
        Assert.Equal(client.Data.level, grown.after.level);
        // The unit stops one point short of the level above the player's, so no excess is stored.
        Assert.Equal(Tables.UnitExpFor(grown.after.level + 1) - 1, grown.after.exp);
        Assert.Equal(held - 2, Count(Almanac));
        Assert.Equal(
            Errors.UnitLevelCapped,
            client.CodeOf("unit/useExpItem", new { player_unit_id = Leader.id, item_id_array = "20:1" })
        );
    }

    /// <summary>
    /// Each list starts with a valid entry, so a server that spent items while still reading the
    /// list would lose one Margin Note before meeting the bad entry. The count of 2,000,000,000
    /// still fits an int, which makes that case fail on stock and not on parsing.
    /// </summary>
    [Theory]
    [InlineData("20:1,21:-5", Errors.BadRequest)]
    [InlineData("20:1,oops", Errors.BadRequest)]
    [InlineData("20:1,2:1", Errors.ItemNotUsable)]
    [InlineData("20:1,21:2000000000", Errors.NotEnoughItems)]
    public void A_bad_list_of_experience_items_spends_nothing(string uses, int code)
    {
        var held = Count(MarginNotes);
        Assert.Equal(code, client.CodeOf("unit/useExpItem", new { player_unit_id = Leader.id, item_id_array = uses }));
        Assert.Equal(held, Count(MarginNotes));
    }

    [Fact]
    public void Each_skill_level_is_charged_and_none_passes_the_units_level()
    {
        // Has to hold the values from before the call, as the result is compared with a freshly
        // read Leader.
        var unit = Leader;
        // A row is found by the level it leads to, so a skill at level 4 going up by 3 pays for
        // rows 5, 6 and 7.
        var steps = new[] { 1, 2, 3 }.Select(up => Tables.skill_upList[unit.level_0 + up]).ToList();
        var (gold, scrolls) = (client.Data.game_coin_1, Count(Tables.RA_SkillScrollItemIndex));

        client.Call(
            "unit/skillLvUp",
            new
            {
                player_unit_id = unit.id,
                skill_id = unit.skill_id_0,
                add_level = 3,
            }
        );

        Assert.Equal(unit.level_0 + 3, Leader.level_0);
        Assert.Equal(gold - steps.Sum(step => step.use_game_coin), client.Data.game_coin_1);
        Assert.Equal(scrolls - steps.Sum(step => step.mystery_use_item_count), Count(Tables.RA_SkillScrollItemIndex));

        // Raises the second skill to the unit's own level, so that one more step would pass it.
        client.Change(player => player.Roster.All[0].level_1 = unit.level);
        Assert.Equal(
            Errors.UnitLevelTooLow,
            client.CodeOf(
                "unit/skillLvUp",
                new
                {
                    player_unit_id = unit.id,
                    skill_id = unit.skill_id_1,
                    add_level = 1,
                }
            )
        );
        // The veteran must own a unit below grade 6, for which the skill in slot 5 is still
        // closed.
        var novice = client.Read(player => player.Roster.All.First(each => each.grade < 6));
        Assert.Equal(
            Errors.UnitGradeTooLow,
            client.CodeOf(
                "unit/skillLvUp",
                new
                {
                    player_unit_id = novice.id,
                    skill_id = novice.skill_id_5,
                    add_level = 1,
                }
            )
        );
    }

    [Fact]
    public void A_power_up_takes_the_next_rows_materials_and_needs_its_level()
    {
        var atTop = false;
        // The next row must exist, so this relies on the leader not being at the top of its power
        // ups.
        var step = new UnitModel(Tables, Leader).GetAvailablePowerUp(ref atTop)!;
        // Worked out before the request, while step is still the next row and its materials are
        // unspent.
        var left = step.Materials().Select(material => Count(material.ItemId) - material.Count).ToList();

        client.Call("unit/powerUp", new { player_unit_id = Leader.id });

        Assert.Equal(step.power_level, Leader.power_level);
        Assert.Equal(left, step.Materials().Select(material => Count(material.ItemId)));
        // The row after that asks for a higher unit level than the leader has.
        Assert.Equal(Errors.UnitLevelTooLow, client.CodeOf("unit/powerUp", new { player_unit_id = Leader.id }));
    }

    [Fact]
    public void After_a_class_up_grades_are_paid_in_class_up_items()
    {
        var unit = new { player_unit_id = Leader.id };
        var classUp = Tables.ClassUpOf(Leader.unit_id)!;
        // The skin can be changed only after the class up, so this must be asked first.
        Assert.Equal(Errors.NotReady, client.CodeOf("unit/changeClassUpSkin", new { unit.player_unit_id, skin = 1 }));

        // Turns fragments into 2 class-up items, which the class up itself leaves untouched, as
        // the count below shows.
        client.Call(
            "unit/convertClassUpFragment",
            new
            {
                unit.player_unit_id,
                class_id = classUp.class_up_id,
                count = 2,
            }
        );
        client.Call("unit/classUp", unit);

        // The class up also switches the unit to skin 1 without a separate request.
        Assert.Equal((classUp.class_up_id, classUp.id, 1), (Leader.class_id, Leader.unit_class_up_id, Leader.skin));
        Assert.Equal(2, Count(classUp.class_up_item_id));
        Assert.Equal(Errors.FullyGrown, client.CodeOf("unit/classUp", unit));
        Assert.Equal(Errors.NotEnoughItems, client.CodeOf("unit/gradeUp", unit));

        // Read after the class up, because the cost is now in class-up items. With a cost of 10,
        // for example, the 2 already held would leave 8 missing.
        var missing = Tables.GradeUpCost(Leader).Count - 2;
        client.Change(player => player.Items.Add(100, missing));
        var used = client
            .Call<Unit_ConvertFragment>(
                "unit/convertFragment",
                new
                {
                    unit.player_unit_id,
                    fragment_type = "all_around_fragment",
                    count = missing,
                }
            )
            .data.useItem;
        var grown = client.Call<Unit_GradeUp>("unit/gradeUp", unit).data;

        // The reported item carries the amount still held, not the amount used.
        Assert.Equal(Count(100), used.item_count);
        Assert.Equal(Tables.NextGradeOf(grown.before), Tables.GradeOf(grown.after));
        // The 2 items and the converted ones add up to exactly one grade, so none are left.
        Assert.Equal(0, Count(classUp.class_up_item_id));
    }

    [Fact]
    public void Fragments_unlock_a_unit_once()
    {
        // Needs two released units that the veteran lacks: the first with enough fragments in
        // stock, the second without.
        var locked = client.Read(player =>
            Tables.unitList.Rows.Where(row => row.launching > 0 && player.Roster.FindKind(row.id) is null).ToList()
        );
        var fragments = new { item_id = Tables.FragmentItemOf(locked[0].id) };

        Assert.Equal(locked[0].id, client.Call<Unit_Open>("unit/open", fragments).data.unit.unit_id);

        Assert.Equal(0, Count(fragments.item_id));
        // The fragments are gone by now, so this code shows that ownership is checked before the
        // stock.
        Assert.Equal(Errors.UnitAlreadyOwned, client.CodeOf("unit/open", fragments));
        Assert.Equal(
            Errors.NotEnoughItems,
            client.CodeOf("unit/open", new { item_id = Tables.FragmentItemOf(locked[1].id) })
        );
        Assert.Equal(Errors.ItemNotUsable, client.CodeOf("unit/open", new { item_id = MarginNotes }));
    }

    [Fact]
    public void Nobody_grows_anothers_unit_or_uses_a_locked_content()
    {
        var newcomer = server.LogIn();
        var own = newcomer.Data.recommend_player_unit_id;
        Assert.Equal(Errors.NotOwned, client.CodeOf("unit/gradeUp", new { player_unit_id = own }));
        // The newcomer owns this unit, so the refusal comes from the content still being locked
        // for that player.
        Assert.NotEqual(0, newcomer.CodeOf("unit/powerUp", new { player_unit_id = own }));
    }

    [Fact]
    public void An_uploaded_power_is_replaced_by_the_true_one()
    {
        // The claimed power is far too high, and the server must store its own calculation
        // instead.
        client.Call("unit/updateTotalPower", new { player_unit_id_array = $"{Leader.id}", power_array = "99999999" });
        Assert.Equal(client.Read(player => player.Roster.PowerOf(player.Roster.All[0])), Leader.total_power);
    }

    [Fact]
    public void An_inspection_counts_once_until_the_unit_is_due_again()
    {
        // The unit is named twice, and Single below requires one answer for it.
        var (before, request) = (Leader.fealty, new { playerUnitIdArray = $"{Leader.id},{Leader.id}" });
        var once = client.Call<Unit_FealtyUp>("unit/fealtyUp", request).data.Single().fealty;

        Assert.True(once > before);
        // A repeat before the unit is due succeeds but adds nothing; after an hour it counts
        // again.
        Assert.Equal(once, client.Call<Unit_FealtyUp>("unit/fealtyUp", request).data.Single().fealty);
        server.Advance(TimeSpan.FromHours(1));
        Assert.True(client.Call<Unit_FealtyUp>("unit/fealtyUp", request).data.Single().fealty > once);
    }

    private long Count(int itemId) => client.Read(player => player.Items.Count(itemId));
}
