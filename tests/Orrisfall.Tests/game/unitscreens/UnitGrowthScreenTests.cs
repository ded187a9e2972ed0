/*
 * Exercises the screen on which a unit grows, with its panes for level, power, skills,
 * accessories, grade and class, its profile view, and the popups and announcements that belong to
 * it. A test usually opens a unit that meets a condition, alters the server or the tables to set
 * up an exact case, acts through named objects, and checks labels, requests and the server's
 * record of the unit. Where stocks or levels change behind the screen, the client reads them again
 * and the test leaves the pane and comes back, so that the pane is drawn from the new figures.
 * Popups are closed between steps so that the next tap reaches the screen under them.
 */
using Orrisfall.Server;
using static Orrisfall.Game.CharInfoScreen;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class UnitGrowthScreenTests
{
    [Fact]
    public void A_held_experience_item_is_used_until_the_release_or_the_level_limit()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.levelup);
        var held = game.Held(20);

        // A hold is reported after half a second and the next use follows 0.3 s later, so 0.95 s
        // covers the uses at 0.5 and 0.8 s. The third would come at about 1.09 s.
        game.Hold("iconExpItems[0]", 0.95f);
        Assert.Equal(held - 2, game.Held(20));
        ClosePopups(game);

        // Six seconds are enough to bring the unit up to the player's level, where the run stops
        // by itself with a message. The server and the label must then agree on that level.
        game.Hold("iconExpItems[3]", 6);
        Assert.Equal(SystemString.Get("msg_unit_levelup_error"), game.Message);
        ClosePopups(game);
        Assert.Equal(game.Player.level, Stored(game, id).level);
        Assert.Equal($"{game.Player.level}", game.TextOf("labelUnitLevel"));

        // With the unit at its limit, a tap gives a message and leaves the stock alone, whichever
        // item is tapped.
        held = game.Held(25);
        game.Tap("iconExpItems[5]");
        Assert.NotNull(game.Message);
        Assert.Equal(held, game.Held(25));
    }

    /// <summary>The used mark pops up when it is first shown; a further use leaves it shown as it is.</summary>
    [Fact]
    public void A_second_use_of_an_experience_item_leaves_its_used_mark_as_the_first_left_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // A unit below level 5 has room to grow under this player, so two uses are not stopped by
        // the level limit.
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.level < 5);
        var icon = game.All<ItemIcon>()
            .Single(each => each.Object.Name == "iconExpItems[0]" && each.IsActiveAndEnabled);
        // The marks are indexed by status, and this is the one for a used item. The tweens beneath
        // it are fetched once, so both checks look at the same objects.
        var mark = icon.Object.Find($"goUseStatus[{(int)ItemIcon.StatusType.UseItem}]")!;
        var popIns = mark.GetAllInChildren<ScaleTween>();
        string Count() => icon.Object.Find("labelCount")!.Require<Label>().Text;

        game.Tap(icon);
        // Two seconds let the pop-in run to its end, and a progress of 1 is the finished state
        // that the second use must leave alone.
        game.Advance(2);
        var afterFirst = Count();
        Assert.True(mark.IsActive);
        Assert.NotEmpty(popIns);
        Assert.All(popIns, pop => Assert.Equal(1f, pop.Progress));

        // Just a tenth of a second passes, so a pop-in started afresh would be caught part of the
        // way, with a progress below 1.
        game.TapAndAdvance("iconExpItems[0]", 0.1f);
        // Shows that the second use really took place. An ignored tap would leave the mark
        // unchanged as well and prove nothing.
        Assert.NotEqual(afterFirst, Count());
        Assert.True(mark.IsActive);
        Assert.All(popIns, pop => Assert.Equal(1f, pop.Progress));
    }

    [Fact]
    public void Holding_the_last_three_items_uses_them_all_then_says_they_are_gone_and_sends_them_at_once()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var item = GD.expItemIds[0];
        var id = game.OpenUnit(MainMenu.levelup, unit => unit.Data.level < 5);
        // Whatever the account holds is removed first, so exactly three remain for the hold to
        // use.
        game.OnServer(player =>
        {
            player.Items.Spend(item, player.Items.Count(item));
            player.Items.Add(item, 3);
        });
        game.ReadHoldings();
        // Leaving the pane and returning draws its icons again from the holdings just read.
        game.TapUnitMenu(MainMenu.powerup);
        game.TapUnitMenu(MainMenu.levelup);
        var before = Stored(game, id);

        // The hold is reported after half a second; the uses then follow 0.3 s and 0.285 s apart.
        game.Hold("iconExpItems[0]", 1.5f);

        game.WaitFor<UIPopup_NotEnoughItem>();
        // The uses fall at 0.5, 0.8 and about 1.09 s, yet they reach the server as one request for
        // three items. Nothing is left for the rest of the 1.5 s hold, which is what brings up the
        // popup.
        var sent = Assert.Single(game.Requests.FieldsOf("unit/useExpItem"));
        Assert.Equal(($"{id}", $"{item}:3"), (sent["player_unit_id"], sent["item_id_array"]));
        Assert.Equal(0, game.Held(item));
        Assert.True(Stored(game, id).exp > before.exp);

        // A tap on the last one uses it without a word that none is left.
        ClosePopups(game);
        // The earlier request is dropped so that the one for the single item can be checked on its
        // own.
        game.Requests.Clear();
        game.OnServer(player => player.Items.Add(item, 1));
        game.ReadHoldings();
        game.TapUnitMenu(MainMenu.powerup);
        game.TapUnitMenu(MainMenu.levelup);
        game.Tap("iconExpItems[0]");

        Assert.Equal($"{item}:1", Assert.Single(game.Requests.FieldsOf("unit/useExpItem"))["item_id_array"]);
        // A tap differs from a hold in this: it uses the one item and ends, while the hold above
        // went on and met an empty stock.
        Assert.False(game.IsShowing<UIPopup_NotEnoughItem>());
        Assert.Equal(0, game.Held(item));
    }

    [Fact]
    public void The_unit_screen_sets_the_ambient_and_a_white_main_light_until_the_home_loads_its_scene()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The light carries the main tag and exists before the screen opens. It starts dim and
        // red, so a white light of intensity 1 can only come from the screen.
        var main = new SceneObject("sun") { Tag = DirectionalLight.MainTag }.Add(
            new DirectionalLight { Intensity = 0.3f, Color = Color.Red }
        );

        game.OpenUnit(MainMenu.levelup);
        Assert.Equal(new Color(0.21176471f, 0.22745098f, 0.25882354f), Lighting.Ambient);
        Assert.Equal((1, Color.White), (main.Intensity, main.Color));

        // The home loads its own scene, which brings no ambient.
        game.Back();
        game.WaitFor<MyPageScreen>();
        Assert.Null(Lighting.Ambient);
    }

    [Fact]
    public void A_batch_reaches_the_chosen_level_and_a_power_up_raises_the_stats_even_after_a_refusal()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.levelup, unit => unit.Data.level < 5);

        game.Tap("btnBatchLevelUp");
        // The position of the slider, taken as the place on the screen where the drag ends. The
        // drag starts 100 to the right of it, where the handle is expected while the popup offers
        // its highest level.
        var track = game.All<Slider>().Single(slider => slider.Object.Name == "sliderLevel").Object.Position.XY();
        game.Drag(track + new Vector2(100, 0), track);
        game.Tap("btnMinus");
        // The level is read from the label instead of being computed, because it depends on where
        // the drag lands. The range makes sure that the drag moved the choice well away from both
        // ends.
        var chosen = int.Parse(game.TextOf("labelDestLevel"));
        Assert.InRange(chosen, 12, 18);
        game.Tap("btnOK");
        game.WaitFor<UIPopup_UnitLevelUp>();
        Assert.Equal(chosen, Stored(game, id).level);
        Assert.True(game.IsShowing<UIPopup_TotalPowerUp>());
        ClosePopups(game);

        game.TapUnitMenu(MainMenu.powerup);
        // Holding a material for longer than half a second shows its details rather than starting
        // a power-up.
        game.Hold("iconMaterials[0]", 0.8f);
        game.WaitFor<UIPopup_ItemDetail>();
        ClosePopups(game);
        var (before, hp) = (Stored(game, id), int.Parse(game.TextOf("labelStats[1]")));
        // The level is lowered on the server alone. The client still believes that the unit
        // qualifies and sends the request, so the refusal comes from the server.
        game.OnServer(player => player.Roster.Get(id).level = 0);
        var glow = game.All<CharInfoScreen>().Single().Object.Find("goPowerGlow")!;
        Assert.True(glow.IsActive);
        game.Tap("btnPowerUp");
        Assert.NotNull(game.Message);
        // After the refusal the button's glow is gone even though the materials are still there,
        // and the pane must nevertheless accept a second attempt.
        Assert.False(glow.IsActive);
        // Puts back the level from the copy taken before, so that the same tap can now succeed.
        game.OnServer(player => player.Roster.Get(id).level = before.level);
        ClosePopups(game);
        game.Tap("btnPowerUp");

        // One step exactly: the refused attempt must not have raised the power level or left
        // anything to be applied twice.
        Assert.Equal(before.power_level + 1, Stored(game, id).power_level);
        Assert.True(int.Parse(game.TextOf("labelStats[1]")) > hp);
    }

    [Theory]
    [InlineData(12000, 12345, "label_increase", "[51FBFF]+345", "345")]
    [InlineData(12345, 12000, "label_decrease", "[FF6868]-345", "-345")]
    [InlineData(12000, 12000, "label_maintain", "", null)]
    public void The_total_power_popup_names_the_change_and_logs_a_rise_or_a_fall(
        int before,
        int after,
        string titleKey,
        string change,
        string? logged
    )
    {
        using var game = GameDriver.Start();
        // The number of log lines before the popup is filled, so that later just the lines added
        // by it are searched.
        var lines = game.Log.Lines.Count;

        var popup = game.Show<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp);
        popup.Set(before, after);
        string TextOf(string name) => popup.Object.Find(name)!.Get<Label>()!.Text;

        Assert.Equal(
            ($"{SystemString.Get("word_group_power")} {SystemString.Get(titleKey)}", change),
            (TextOf("labelPowerTitle"), TextOf("labelPowerChange"))
        );
        var power = game.Log.Lines.Skip(lines).Where(line => line.Contains("TotalPower")).ToList();
        // An unchanged power must log nothing. For a change, the space before the number and the
        // bracket after it pin the whole figure, so a fall logged as -345 does not pass for a rise
        // of 345.
        if (logged == null)
            Assert.Empty(power);
        else
            Assert.Contains(power, line => line.Contains($" {logged}<"));
    }

    [Fact]
    public void A_spent_material_grows_from_its_own_scale_for_a_while_before_it_flies()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup, _ => true);
        var screen = game.All<CharInfoScreen>().Single().Object;
        var source = screen.Find("iconMaterials[0]")!.GetInChildren<ItemIcon>()!;
        // The size from which the copy grows, taken from the parent that scales the icon on the
        // pane.
        var start = source.Object.Parent!.LocalScale.X;

        UIMoveIcon.Create(UIMoveIcon.Type.AbilityUp, source, screen.Find("goCenter")!, 0);
        var icon = game.All<UIMoveIcon>().Single();
        List<(float, float)> grown = [];
        // Samples the scale after 0.2, 0.4 and 0.6 s. The expected value is start + (1 - start) *
        // seconds, so from a start of 0.5 it would be 0.6, 0.7 and 0.8, rounded to one decimal.
        for (var time = 0f; time < 0.6f; time += 0.2f)
        {
            game.Advance(0.2f);
            // The growth goes by the seconds themselves, so it is still short of full size when the flight begins.
            grown.Add((MathF.Round(icon.Object.LocalScale.X, 1), MathF.Round(start + (1 - start) * (time + 0.2f), 1)));
        }
        Assert.All(grown, each => Assert.Equal(each.Item2, each.Item1));

        // A second copy of the same icon flies on its own, a second later.
        UIMoveIcon.Create(UIMoveIcon.Type.AbilityUp, source, screen.Find("goCenter")!, 1);
        var later = game.All<UIMoveIcon>().Single(each => each != icon);
        Assert.Contains(
            source.Picture.SpriteName,
            later.Object.GetAllInChildren<Sprite>().Select(each => each.SpriteName)
        );
        // The first copy has now lived 1.6 s and is gone, while the second, created with a delay
        // of one second, is still there. A further 1.5 s ends that one too.
        game.Advance(1);
        Assert.Equal([later], game.All<UIMoveIcon>());
        game.Advance(1.5f);
        Assert.Empty(game.All<UIMoveIcon>());
    }

    [Fact]
    public void The_support_unit_popup_takes_a_unit_and_shows_nothing_of_it_or_of_its_own_but_its_title()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var popup = game.Show<UIPopup_SupportChar>(PopupType.SupportChar);

        popup.Set(CharacterDataProcess.Instance.CharList.Values.First());
        game.Advance(0.1f);

        // Labels with an empty text count as showing nothing, so what remains must be the title
        // alone although a unit was handed over.
        var texts = popup.Object.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text != "");
        Assert.Equal([SystemString.Get("title_support_unit")], texts);
    }

    [Fact]
    public void A_batch_spends_the_held_items_in_slot_order_and_names_only_those_it_spends()
    {
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                // With the stock cleared, slots 0 and 2 are the only ones with anything in them,
                // three of item 20 and one of item 22, which leaves gaps that the labels and the
                // request must handle.
                foreach (var item in GD.expItemIds)
                    player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(20, 3);
                player.Items.Add(22, 1);
                var unit = player.Roster.All[0];
                (id, unit.level, unit.exp) = (unit.id, 1, 0);
            }
        );
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.id == id);

        game.Tap("btnBatchLevelUp");
        game.WaitFor<UIPopup_CharLvUp>();
        // Three of 50 and one of 500 bring 650, short of the player's level: every held item goes.
        Assert.Equal(
            ["3/3", "0/0", "1/1", "0/0", "0/0", "0/0"],
            Enumerable.Range(0, 6).Select(slot => game.TextOf($"labelNumber[{slot}]"))
        );
        // With 650 experience the unit lies between the 602 at which level 7 starts and the 840 at
        // which level 8 does.
        Assert.Equal("7", game.TextOf("labelDestLevel"));
        game.Tap("btnOK");
        game.WaitFor<UIPopup_UnitLevelUp>();

        var sent = Assert.Single(game.Requests.FieldsOf("unit/useExpItem"));
        // Slots with nothing to spend are left out of the request, and the others keep the order
        // of the slots.
        Assert.Equal(($"{id}", "20:3,22:1"), (sent["player_unit_id"], sent["item_id_array"]));
        Assert.Equal((7, 650, 0, 0), (Stored(game, id).level, Stored(game, id).exp, game.Held(20), game.Held(22)));
    }

    [Fact]
    public void Experience_used_away_from_the_unit_screen_raises_the_unit_and_spends_the_item_but_reports_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The unit with the lowest level has the best chance of rising from one item, and the last
        // item in the list is used for it.
        var unit = CharacterDataProcess.Instance.CharList.Values.MinBy(each => each.Data.level)!.Data;
        var item = GD.expItemIds[^1];
        game.OnServer(player => player.Items.Add(item, 1));
        // The item was added on the server, so the client's count is brought up to date before it
        // is taken as the starting point.
        game.Run(APIRequest.Instance.coPlayerGetItemList(Item_Category.use_item));
        var held = ItemDataProcess.Instance.CountOf(item);
        var reported = false;

        game.Run(APIRequest.Instance.coUnitUseExpItem(unit.id, GD.ItemStr(item, 1), up => reported = up));

        Assert.True(Stored(game, unit.id).level > unit.level);
        Assert.Equal(held - 1, ItemDataProcess.Instance.CountOf(item));
        // No unit screen is open, and the callback must not give true although the level rose. A
        // callback that never ran would also leave this false.
        Assert.False(reported);
    }

    [Fact]
    public void A_batch_one_level_lower_shows_that_level_though_its_items_carry_the_unit_further()
    {
        // From the start of level 10, 250 more reach level 11 and 700 level 12, the player's level.
        const int Start = 1470;
        (string, string)[] tables =
        [
            ("master_unit_exp", $"id | threshold_exp\n10 | {Start}\n11 | {Start + 250}\n12 | {Start + 700}"),
            (
                "master_item",
                """
                id | effect_type | effect_value | rarity | name.en | name.ja | name.ko | description.en | description.ja | description.ko
                @ category = use_item
                20 | unit_exp_increase | 100 | 1 | Sip of Wisdom | 知恵のひとくち | 지혜 한 모금 | Gives a unit 100 EXP. | ユニットの経験値を100増やす。 | 유닛의 경험치를 100 올린다.
                21 | unit_exp_increase | 500 | 2 | Squire's Draught | 見習いの秘薬 | 견습생의 비약 | Gives a unit 500 EXP. | ユニットの経験値を500増やす。 | 유닛의 경험치를 500 올린다.
                """
            ),
        ];
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                // With every experience item gone, the two of item 20 and five of item 21 added
                // next are the whole choice the batch has.
                foreach (var item in GD.expItemIds)
                    player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(20, 2);
                player.Items.Add(21, 5);
                player.Data.level = 12;
                var unit = player.Roster.All[0];
                (id, unit.level, unit.exp) = (unit.id, 10, Start);
            },
            tables: tables
        );
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.id == id);
        game.Tap("btnBatchLevelUp");
        game.WaitFor<UIPopup_CharLvUp>();
        string Counts() => $"{game.TextOf("labelNumber[0]")} {game.TextOf("labelNumber[1]")}";
        // Reaching level 12 takes 700. Two items of 100 bring 200, and one of 500 makes exactly
        // 700, so the other four stay unused.
        Assert.Equal(("12", "2/2 1/5"), (game.TextOf("labelDestLevel"), Counts()));

        game.Tap("btnMinus");
        // Level 11 takes 250. The two small items give 200, the last 50 still cost a whole item of
        // 500, and the counts therefore stay as they were while the label goes down to 11.
        Assert.Equal(("11", "2/2 1/5"), (game.TextOf("labelDestLevel"), Counts()));
        game.Tap("btnOK");
        game.WaitFor<UIPopup_UnitLevelUp>();

        Assert.Equal("20:2,21:1", Assert.Single(game.Requests.FieldsOf("unit/useExpItem"))["item_id_array"]);
        // The items sent carry the unit to 1470 + 700, the start of level 12. The level chosen in
        // the popup sets what is spent, not where the unit stops.
        Assert.Equal((12, Start + 700), (Stored(game, id).level, Stored(game, id).exp));
    }

    /// <summary>
    /// The experience at which level 10 starts in the tables of the tests below. The thresholds of
    /// the following levels are written as distances from it.
    /// </summary>
    private const int LevelTen = 1470;

    /// <summary>A unit at the start of level 10 under a player of level 11, with items of 800, four unless told.</summary>
    private static (GameDriver, int) StartBelowTheCap(long thirteen, int items = 4)
    {
        (string, string)[] tables =
        [
            (
                "master_unit_exp",
                $"id | threshold_exp\n10 | {LevelTen}\n11 | {LevelTen + 250}\n12 | {LevelTen + 700}\n13 | {thirteen}"
            ),
            (
                "master_item",
                """
                id | effect_type | effect_value | rarity | name.en | name.ja | name.ko | description.en | description.ja | description.ko
                @ category = use_item
                20 | unit_exp_increase | 800 | 1 | Sip of Wisdom | 知恵のひとくち | 지혜 한 모금 | Gives a unit 800 EXP. | ユニットの経験値を800増やす。 | 유닛의 경험치를 800 올린다.
                """
            ),
        ];
        // The argument thirteen is the experience at which level 13 begins, and it decides what a
        // second item of 800 could do. Two items bring 1600: past a threshold 1200 above the
        // start, but short of one 1700 above it.
        var id = 0;
        var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                foreach (var item in GD.expItemIds)
                    player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(20, items);
                // One level above the unit. The first item of 800 passes the 700 that level 12
                // needs, so even one use goes beyond what the player's level allows.
                player.Data.level = 11;
                var unit = player.Roster.All[0];
                (id, unit.level, unit.exp) = (unit.id, 10, LevelTen);
            },
            tables: tables
        );
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.id == id);
        // The driver is handed over running. Each caller puts it into a using declaration of its
        // own, which ends the game with the test.
        return (game, id);
    }

    [Fact]
    public void An_item_that_carries_the_unit_past_the_player_shows_the_level_it_reaches_until_the_reply_redraws_it()
    {
        // One item of 800 reaches level 12, a level above the player's 11, and a second would reach level 13.
        const int Start = LevelTen;
        var (game, id) = StartBelowTheCap(Start + 1200);
        using var _ = game;

        // The use is shown at once, as far as it goes; the server keeps the unit at the player's level, and its reply
        // draws the pane again.
        game.TapAndAdvance("iconExpItems[0]", 0);
        game.WaitUntil(() => game.TextOf("labelUnitLevel") != "10", 1);
        // The prediction adds the full 800 and shows level 12 with the threshold of level 13 as
        // its goal, without regard to the player's level.
        Assert.Equal(("12", $"{Start + 800}/{Start + 1200}"), Shown(game));
        game.Settle();

        // The server keeps the unit at level 11 with 699 experience past the start, one short of
        // the 700 where level 12 begins.
        Assert.Equal(("11", $"{Start + 699}/{Start + 700}"), Shown(game));
        Assert.Equal(SystemString.Get("msg_unit_levelup_error"), game.Message);
        // One item went out and three of the four remain, although by the client's figures a
        // second would have shown another level.
        Assert.Equal("20:1", Assert.Single(game.Requests.FieldsOf("unit/useExpItem"))["item_id_array"]);
        Assert.Equal((11, 3), (Stored(game, id).level, game.Held(20)));
    }

    [Fact]
    public void A_hold_that_has_passed_the_player_level_spends_no_item_that_could_add_nothing()
    {
        // The first item reaches level 12, and a second would still fall short of level 13: the server would take it
        // and keep none of its experience.
        var (game, id) = StartBelowTheCap(LevelTen + 1700);
        using var _ = game;

        // Three seconds would be time for several uses. The run must stop after the first, because
        // it has already passed the player's level.
        game.Hold("iconExpItems[0]", 3);

        Assert.Equal(SystemString.Get("msg_unit_levelup_error"), game.Message);
        Assert.Equal("20:1", Assert.Single(game.Requests.FieldsOf("unit/useExpItem"))["item_id_array"]);
        // Three of the four items are still held, so the stop came before a second item was taken
        // and not after.
        Assert.Equal((11, 3), (Stored(game, id).level, game.Held(20)));
    }

    [Fact]
    public void A_hold_on_the_last_item_ends_with_the_items_and_gives_no_limit_message()
    {
        // The one item fills the player's level; with none left the run simply ends.
        var (game, id) = StartBelowTheCap(LevelTen + 1700, items: 1);
        using var _ = game;

        // The hold goes on long after the only item is used. Both possible endings are silent
        // here: neither the limit message nor the popup for a lacking item may appear.
        game.Hold("iconExpItems[0]", 3);

        Assert.Null(game.Message);
        Assert.False(game.IsShowing<UIPopup_NotEnoughItem>());
        Assert.Equal("20:1", Assert.Single(game.Requests.FieldsOf("unit/useExpItem"))["item_id_array"]);
        // The unit did reach its limit, so the silence is not due to the item having had no
        // effect.
        Assert.Equal((11, 0), (Stored(game, id).level, game.Held(20)));
    }

    [Fact]
    public void A_batch_short_of_the_next_level_keeps_its_items_at_the_lowest_level_and_still_spends_them()
    {
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                foreach (var item in GD.expItemIds)
                    player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(20, 3);
                // The start of level 7, 238 short of level 8.
                var unit = player.Roster.All[0];
                (id, unit.level, unit.exp) = (unit.id, 7, 602);
            }
        );
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.id == id);
        game.Tap("btnBatchLevelUp");
        game.WaitFor<UIPopup_CharLvUp>();

        // Level 7 is the lowest level that can be shown, being the one the unit already has, so
        // the button must neither lower it nor take items out of the batch.
        game.Tap("btnMinus");
        Assert.Equal(("7", "3/3"), (game.TextOf("labelDestLevel"), game.TextOf("labelNumber[0]")));
        game.Tap("btnOK");
        game.Settle();

        Assert.Equal("20:3", Assert.Single(game.Requests.FieldsOf("unit/useExpItem"))["item_id_array"]);
        // Three items of 50 take the unit from 602 to 752, still below the 840 of level 8. The
        // experience is kept although no level is gained.
        Assert.Equal((7, 752), (Stored(game, id).level, Stored(game, id).exp));
    }

    [Fact]
    public void A_power_level_shows_its_colour_and_its_step_within_the_colour()
    {
        (string, string)[] goldPlusThree =
        [
            (
                "master_power_up",
                """
                id | power_level | type | icon_color | level_cap | use_ether_item_id | use_ether | use_power_item_id | use_power_count | use_technique_item_id | use_technique_count | use_heart_item_id | use_heart_count | use_intellect_item_id | use_intellect_count | status_up_factor
                1001 | 21 | 1 | gold+3 | 60 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 1
                1002 | 21 | 2 | gold+3 | 60 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 1
                1003 | 21 | 3 | gold+3 | 60 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 1
                1004 | 21 | 4 | gold+3 | 60 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 20 | 1 | 1
                """
            ),
        ];
        // The table holds a row for power level 21 in each of the types 1 to 4, so the first unit
        // finds its row whatever its type is.
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player => (id, player.Roster.All[0].power_level) = (player.Roster.All[0].id, 21),
            tables: goldPlusThree
        );
        game.OpenUnit(MainMenu.powerup, unit => unit.Data.id == id);

        var tag = game.All<PowerLevelTag>().Single();
        // The label shows the step and the sprite shows the colour, both taken from the one value
        // gold+3.
        Assert.Equal("+3", game.TextOf("labelAbility"));
        Assert.Equal(IconLook.GradeColor(GD.GetGradeColorIndex("gold")), tag.Object.GetInChildren<Sprite>()!.Color);
        // Makes sure that the colour compared above is not simply the one at index 0.
        Assert.NotEqual(0, GD.GetGradeColorIndex("gold"));
    }

    [Fact]
    public void The_power_up_warns_in_red_only_while_the_player_is_below_its_level_and_the_tap_checks_the_unit()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(
            MainMenu.powerup,
            unit =>
            {
                // Picks a unit that has a further step and whose own level is still below the cap
                // of that step. The last check depends on it, because the message is about the
                // unit's level.
                var atTop = false;
                return unit.GetAvailablePowerUp(ref atTop) is { } next && !atTop && unit.Data.level < next.level_cap;
            }
        );
        var atTop = false;
        var cap = CharacterDataProcess.Instance.CharList[id].GetAvailablePowerUp(ref atTop)!.level_cap;

        // The same unit is drawn twice, for a player one level below the cap and for one exactly
        // at it. Reaching the cap is enough to turn the text from red to white.
        foreach (var (playerLevel, colour) in new[] { (cap - 1, "[ff6868]"), (cap, "[ffffff]") })
        {
            // The level is set on the client's player, and the change of pane and back makes the
            // text be written again with it.
            game.Player.level = playerLevel;
            game.TapUnitMenu(MainMenu.levelup);
            game.TapUnitMenu(MainMenu.powerup);
            Assert.StartsWith(colour, game.TextOf("labelPowerNeed"));
            Assert.Equal(SystemString.Get("label_power_up_tip"), game.TextOf("labelPowerTip"));
        }
        // The player now meets the cap and the unit does not. The button looks ready all the same,
        // and the tap is what reveals the unit's level as the obstacle.
        Assert.False(game.All<CharInfoScreen>().Single().Object.Find("btnPowerUp")!.Require<Widget>().Grayscale);
        game.Tap("btnPowerUp");
        Assert.Equal(SystemString.Get("msg_not_enough_unit_level"), game.Message);
    }

    /// <summary>
    /// The pane's icons keep the need of the unit shown before until their owner sets the new one, after the fill has
    /// drawn the held count: a material short for that unit but enough for this one must lose its shaded look.
    /// </summary>
    [Fact]
    public void A_material_short_for_the_unit_before_but_enough_for_this_one_is_not_shaded()
    {
        // Every track needs nine of material 30 for power level 2, and three for power level 3.
        var rows = string.Join(
            "\n",
            Enumerable
                .Range(1, 4)
                .SelectMany(type =>
                    new[] { (Level: 1, Need: 1), (Level: 2, Need: 9), (Level: 3, Need: 3) }.Select(step =>
                        $"{type * 10 + step.Level} | {step.Level} | {type} | white | 1 | 30 | {step.Need} | 21 | 1 | 22 | 1 | 23 | 1 | 24 | 1 | 1"
                    )
                )
        );
        (string, string)[] track =
        [
            (
                "master_power_up",
                "id | power_level | type | icon_color | level_cap | use_ether_item_id | use_ether | use_power_item_id | use_power_count | use_technique_item_id | use_technique_count | use_heart_item_id | use_heart_count | use_intellect_item_id | use_intellect_count | status_up_factor\n"
                    + rows
            ),
        ];
        // Two units are set up one power step apart, so that both use the same materials but need
        // different amounts of the first.
        var (first, second) = (0, 0);
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                (first, second) = (player.Roster.All[0].id, player.Roster.All[1].id);
                (player.Roster.All[0].power_level, player.Roster.All[1].power_level) = (1, 2);
                // Five of each material: too few of item 30 for the unit that needs nine, enough
                // for the one that needs three, and more than the single one needed of the others.
                foreach (var item in new[] { 30, 21, 22, 23, 24 })
                {
                    player.Items.Spend(item, player.Items.Count(item));
                    player.Items.Add(item, 5);
                }
            },
            tables: track
        );
        (string, bool) FirstMaterial()
        {
            // Reads the count and the empty look of the first material together, from the screen
            // as it is at the time of the call.
            var icon = game.All<CharInfoScreen>().Single().Object.Find("iconMaterials[0]")!;
            return (icon.Find("labelPowerItemCount")!.Require<Label>().Text, icon.Find("goEmptyRoot")!.IsActive);
        }

        game.OpenUnit(MainMenu.powerup, unit => unit.Data.id == first);
        // The unit at power level 1 is on its way to level 2, so the need is nine and the icon is
        // shaded.
        Assert.Equal(("5/9", true), FirstMaterial());
        game.OpenUnit(MainMenu.powerup, unit => unit.Data.id == second);

        // The count must show the new need of three, and the shading left by the unit before must
        // be gone. Checking the text alone would not notice an old look.
        Assert.Equal(("5/3", false), FirstMaterial());
    }

    [Fact]
    public void A_power_step_capped_at_level_40_reds_for_a_player_of_39_and_a_short_material_only_dims_its_glow()
    {
        // Every track steps from power level 1 to 2 at a level cap of 40, for five of each of five materials.
        var rows = string.Join(
            "\n",
            Enumerable
                .Range(1, 4)
                .SelectMany(type =>
                    new[] { (Level: 1, Cap: 1), (Level: 2, Cap: 40) }.Select(step =>
                        $"{type * 10 + step.Level} | {step.Level} | {type} | white | {step.Cap} | 20 | 5 | 21 | 5 | 22 | 5 | 23 | 5 | 24 | 5 | 1"
                    )
                )
        );
        (string, string)[] track =
        [
            (
                "master_power_up",
                "id | power_level | type | icon_color | level_cap | use_ether_item_id | use_ether | use_power_item_id | use_power_count | use_technique_item_id | use_technique_count | use_heart_item_id | use_heart_count | use_intellect_item_id | use_intellect_count | status_up_factor\n"
                    + rows
            ),
        ];
        // The row of a power level holds the price and cap of reaching it, so a unit at level 1 is
        // measured against the row of level 2.
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                // The unit itself stands at 40 and meets the cap, which leaves the player's level
                // and the one short material as the only obstacles.
                var unit = player.Roster.All[0];
                (id, unit.power_level, unit.level) = (unit.id, 1, 40);
                // Just item 20, with three of five, is short. The last one is held in excess,
                // which must not make up for it.
                foreach (var (item, count) in new[] { (20, 3), (21, 5), (22, 5), (23, 5), (24, 9) })
                {
                    player.Items.Spend(item, player.Items.Count(item));
                    player.Items.Add(item, count);
                }
            },
            tables: track
        );
        game.OpenUnit(MainMenu.powerup, unit => unit.Data.id == id);
        var screen = game.All<CharInfoScreen>().Single().Object;
        var (button, glow, atTop) = (
            screen.Find("btnPowerUp")!.Require<Button>(),
            screen.Find("goPowerGlow")!,
            screen.Find("goPowerMax")!
        );

        foreach (var (playerLevel, colour) in new[] { (39, "[ff6868]"), (40, "[ffffff]") })
        {
            game.Player.level = playerLevel;
            game.TapUnitMenu(MainMenu.levelup);
            game.TapUnitMenu(MainMenu.powerup);
            // Both the colour and the number are checked: 39 is below the cap and gives red, 40
            // meets it and gives white.
            Assert.Equal(colour + SystemString.Format("powerup_text2", 40), game.TextOf("labelPowerNeed"));
        }
        // Three of five: the material is missing, the glow is off, but the button still takes the tap.
        Assert.Equal((true, false, false), (button.IsEnabled, glow.IsActive, atTop.IsActive));
        Assert.Equal(SystemString.Get("label_power_up_tip"), game.TextOf("labelPowerTip"));
        // The tap is accepted and answered with the popup for lacking items, without a request
        // being sent.
        game.Tap("btnPowerUp");
        game.WaitFor<UIPopup_NotEnoughItem>();
        Assert.Empty(game.Requests.FieldsOf("unit/powerUp"));

        // Past the last row there is nothing further: the button is dead and the mark says so.
        game.OnServer(player => player.Roster.Get(id).power_level = 999);
        ClosePopups(game);
        game.ReadHoldings();
        game.TapUnitMenu(MainMenu.levelup);
        game.TapUnitMenu(MainMenu.powerup);
        // Here the button is disabled as well, unlike the case of a short material, where it stays
        // enabled and just loses its glow.
        Assert.Equal((false, false, true), (button.IsEnabled, glow.IsActive, atTop.IsActive));
        Assert.Equal(SystemString.Get("label_cant_upgrade"), game.TextOf("labelPowerTip"));
    }

    [Fact]
    public void A_power_material_short_or_not_held_at_all_shows_empty_and_one_held_enough_does_not()
    {
        const string Header =
            "id | power_level | type | icon_color | level_cap | use_ether_item_id | use_ether | use_power_item_id | use_power_count | use_technique_item_id | use_technique_count | use_heart_item_id | use_heart_count | use_intellect_item_id | use_intellect_count | status_up_factor\n";
        (int Item, int Held)[] materials = [(30, 3), (40, 5), (43, 0), (46, 9), (49, 5)];
        // Builds the ten material columns of a row as id and need in turn, starting with 30 | 5 |
        // 40 | 5, in the order in which the icons are read below.
        var need = string.Join(" | ", materials.Select(material => $"{material.Item} | 5"));
        var rows = string.Join(
            "\n",
            Enumerable
                .Range(1, 4)
                .SelectMany(type =>
                    new[] { 1, 2 }.Select(level => $"{type * 10 + level} | {level} | {type} | white | 1 | {need} | 1")
                )
        );
        // Both power levels have the same needs in every type, so neither the unit's type nor the
        // choice of row affects the outcome.
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                var unit = player.Roster.All[0];
                (id, unit.power_level) = (unit.id, 1);
                foreach (var (item, held) in materials)
                {
                    // Emptied first, then filled with the exact count. For item 43 that count is
                    // 0, which covers a material not held at all.
                    player.Items.Spend(item, player.Items.Count(item));
                    player.Items.Add(item, held);
                }
            },
            tables: [("master_power_up", Header + rows)]
        );
        game.OpenUnit(MainMenu.powerup, unit => unit.Data.id == id);

        var icons = Enumerable
            .Range(0, 5)
            .Select(slot => game.All<CharInfoScreen>().Single().Object.Find($"iconMaterials[{slot}]")!)
            .Select(part => part.GetInChildren<ItemIcon>()!)
            .ToList();
        // Against a need of five: 3 is short, 5 is just enough, 0 is none, 9 is plenty and 5 is
        // enough again. Equality therefore counts as enough.
        Assert.Equal(
            [true, false, true, false, false],
            icons.Select(icon => icon.Object.Find("goEmptyRoot")!.IsActive)
        );
        Assert.Equal(
            ["3/5", "5/5", "0/5", "9/5", "5/5"],
            icons.Select(icon => icon.Object.Find("labelPowerItemCount")!.Require<Label>().Text)
        );
    }

    [Fact]
    public void The_power_lamp_follows_the_step_the_button_pays_for_and_stays_dark_at_the_top()
    {
        // Reaching power level 2 takes one each of the first materials; the row of level 1 names the next ones.
        const string Header =
            "id | power_level | type | icon_color | level_cap | use_ether_item_id | use_ether | use_power_item_id | use_power_count | use_technique_item_id | use_technique_count | use_heart_item_id | use_heart_count | use_intellect_item_id | use_intellect_count | status_up_factor\n";
        // The two sets share no item. The player is given the first set alone, so a lamp that read
        // the row of the unit's present level would stay dark.
        int[] First = [30, 40, 43, 46, 49],
            Later = [31, 41, 44, 47, 50];
        // Each item is needed once, and the closing 1 fills the last column of the table.
        static string Row(int[] items) => string.Join(" | ", items.Select(item => $"{item} | 1")) + " | 1";
        var rows = string.Join(
            "\n",
            Enumerable
                .Range(1, 4)
                .SelectMany(type =>
                    new[]
                    {
                        $"{type * 10 + 1} | 1 | {type} | white | 1 | {Row(Later)}",
                        $"{type * 10 + 2} | 2 | {type} | white | 1 | {Row(First)}",
                    }
                )
        );
        var id = 0;
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                var unit = player.Roster.All[0];
                (id, unit.power_level) = (unit.id, 1);
                foreach (var item in First.Concat(Later))
                    player.Items.Spend(item, player.Items.Count(item));
                foreach (var item in First)
                    player.Items.Add(item, 1);
            },
            tables: [("master_power_up", Header + rows)]
        );
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.id == id);
        var lamp = game.All<CharInfoScreen>().Single().Object.Find("lampMenus[0]")!.Require<UIStateToggle>();
        // The unit is at level 1 and the row of level 2 asks for the items held, so the lamp is
        // lit although nothing from the row of level 1 is in stock.
        Assert.Equal(1, lamp.StateNum);

        // The lamp promised what the button does.
        game.TapUnitMenu(MainMenu.powerup);
        game.Tap("btnPowerUp");
        game.Advance(3);
        // One request and a power level of 2 show that the button pays from the same row that lit
        // the lamp.
        Assert.Single(game.Requests.FieldsOf("unit/powerUp"));
        Assert.Equal(2, game.FromServer(player => player.Roster.Get(id).power_level));

        // At the top every material of its row is held, yet there is nothing further to light for.
        game.OnServer(player =>
        {
            // Five of each item from both sets, so a shortage cannot be what darkens the lamp in
            // the next check.
            foreach (var item in First.Concat(Later))
                player.Items.Add(item, 5);
        });
        ClosePopups(game);
        // The new stock is read and the pane changed before the lamp is looked at, so a state left
        // over from the first step is not taken for the answer.
        game.ReadHoldings();
        game.TapUnitMenu(MainMenu.levelup);
        Assert.Equal(0, lamp.StateNum);
    }

    /// <summary>
    /// Follows one pending back move through three entries: going back to the home creates it, an
    /// entry with a menu of its own leaves it unspent, and the next entry without a menu uses it to
    /// reopen the last pane.
    /// </summary>
    [Fact]
    public void A_menu_handed_over_leaves_a_back_move_owed_to_the_next_entry_that_brings_none()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.levelup);
        game.Back();
        game.WaitFor<MyPageScreen>();

        // This entry is a back move, but the menu it hands over decides the pane.
        game.OpenUnit(MainMenu.gradeup);
        Assert.True(MenuToggle(game, MainMenu.gradeup).Value);
        game.Go(ScreenState.MyPage);
        game.WaitFor<MyPageScreen>();

        // The back move was not spent on it, so the next entry without a menu reopens the pane it left.
        game.Go(ScreenState.Character);
        game.WaitFor<CharInfoScreen>();
        Assert.True(MenuToggle(game, MainMenu.gradeup).Value);
        Assert.False(MenuToggle(game, MainMenu.powerup).Value);
    }

    /// <summary>
    /// The toggles are indexed by the numeric value of the menu. Exactly one unit screen must
    /// exist, since Single throws otherwise.
    /// </summary>
    private static Toggle MenuToggle(GameDriver game, MainMenu menu) =>
        game.All<CharInfoScreen>().Single().Object.Find($"toggleMenus[{(int)menu}]")!.Require<Toggle>();

    [Fact]
    public void The_class_pane_of_a_unit_whose_class_up_row_went_gives_way_to_the_power_pane()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Starts on a unit that has a class-up row, so its class toggle is on offer before the row
        // is taken away.
        var id = game.OpenUnit(MainMenu.powerup, unit => GD.CheckClassUpUnit(unit) != null);
        // The row is removed while the screen is open, so the toggle is still there to be tapped
        // but its pane has no data left to draw.
        TableManager.Instance.master_unit_class_upDictionary.Remove(CharacterDataProcess.Instance.CharList[id].Base.id);
        game.TapUnitMenu(MainMenu.classup);
        game.Settle();
        var screen = game.All<CharInfoScreen>().Single().Object;

        // Three things have to agree: the power pane is visible, its toggle is on, and the class
        // toggle has been hidden.
        Assert.True(screen.Find("labelPowerNeed")!.IsActiveInHierarchy);
        Assert.True(screen.Find($"toggleMenus[{(int)MainMenu.powerup}]")!.Require<Toggle>().Value);
        Assert.False(screen.Find($"toggleMenus[{(int)MainMenu.classup}]")!.IsActive);
    }

    [Fact]
    public void A_unit_whose_role_has_no_power_steps_shows_no_materials_of_the_unit_shown_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.powerup);
        var role = CharacterDataProcess.Instance.CharList[id].BaseRoleType.type;
        // The other unit must have another role, so that removing its power steps leaves those of
        // the first unit in place, and must be owned, so that the tap shows it in the same pane.
        var other = game.All<CharIcon>()
            .First(icon =>
                icon.Data is { } unit
                && unit.Data.id != id
                && unit.BaseRoleType.type != role
                && CharacterDataProcess.Instance.CharList.ContainsKey(unit.Data.id)
            );
        TableManager.Instance.powerDictionary.Remove(other.Data!.BaseRoleType.type);
        // The five icon objects are kept, so the later check looks at the very icons that were
        // filled for the first unit.
        var materials = Enumerable
            .Range(0, 5)
            .Select(slot => game.All<CharInfoScreen>().Single().Object.Find($"iconMaterials[{slot}]")!)
            .Select(part => part.GetInChildren<ItemIcon>()!.Object)
            .ToList();
        // Without this the test could pass on icons that were never shown.
        Assert.All(materials, icon => Assert.True(icon.IsActive));

        game.Tap(other);
        game.Settle();

        Assert.All(materials, icon => Assert.False(icon.IsActive));
    }

    [Fact]
    public void Power_up_on_a_unit_whose_role_has_no_power_steps_offers_nothing_for_the_unit_shown_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.levelup);
        var unit = CharacterDataProcess.Instance.CharList[id];
        var atTop = false;
        // One material of the first unit's next step is used up, so a pane that still worked from
        // that unit would have something to complain about.
        var material = unit.GetAvailablePowerUp(ref atTop)!.Materials().First();
        game.OnServer(player => player.Items.Spend(material.ItemId, player.Items.Count(material.ItemId)));
        // The same unit is opened again on the power pane, which the missing glow shows to be
        // drawn from the emptied stock.
        game.OpenUnit(MainMenu.powerup, shown => shown.Data.id == id);
        // A material of the unit shown first is short.
        Assert.False(game.All<CharInfoScreen>().Single().Object.Find("goPowerGlow")!.IsActive);
        var other = game.All<CharIcon>()
            .First(icon =>
                icon.Data is { } shown
                && shown.Data.id != id
                && shown.BaseRoleType.type != unit.BaseRoleType.type
                && CharacterDataProcess.Instance.CharList.ContainsKey(shown.Data.id)
            );
        TableManager.Instance.powerDictionary.Remove(other.Data!.BaseRoleType.type);
        game.Tap(other);
        game.Settle();

        // The unit now shown has no power step. A popup, a message or a request at this point
        // could come only from what the first unit left behind.
        game.Tap("btnPowerUp");
        game.Settle();

        Assert.False(game.IsShowing<UIPopup_NotEnoughItem>());
        Assert.Null(game.Message);
        Assert.Empty(game.Requests.FieldsOf("unit/powerUp"));
    }

    [Fact]
    public void The_side_list_rows_are_drawn_again_after_every_pane_but_the_skill_and_class_panes()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // A unit with a class-up row is needed for the class pane to stay open when the loop
        // reaches it.
        game.OpenUnit(MainMenu.powerup, unit => GD.CheckClassUpUnit(unit) != null);
        var screen = game.All<CharInfoScreen>().Single();
        foreach (var menu in Enum.GetValues<MainMenu>())
        {
            game.TapUnitMenu(menu);
            game.Settle();
            var lamps = game.All<CharIcon>().Select(icon => icon.Object.Find("goBadgeLamp")!).ToList();
            // At least one lamp has to be lit before they are put out, otherwise a redraw could
            // not be told from no redraw.
            Assert.Contains(lamps, lamp => lamp.IsActive);
            // Put out by hand, behind the screen's back. A refresh that draws the rows again
            // lights them from the data, and one that leaves the rows alone keeps them dark.
            lamps.ForEach(lamp => lamp.SetActive(false));

            game.Run(screen.RefreshScreen(false));

            // The skill and class panes are the two that leave the rows as they are, so the
            // expected value is false for them and true for the rest.
            Assert.Equal(menu is not (MainMenu.skillup or MainMenu.classup), lamps.Any(lamp => lamp.IsActive));
        }
    }

    [Fact]
    public void A_refused_grade_up_still_reads_the_fragments_again_and_stays_on_the_unit()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The unit has to be ready for its next grade, so that the request is really sent and it
        // is the server that declines it.
        var id = game.OpenUnit(MainMenu.gradeup, GD.CheckUnitBadge_GradeUp);
        game.Server.Faults.Refuse("unit/gradeUp", Errors.NotReady);
        game.Requests.Clear();

        game.Tap("btnGradeUp");
        game.Tap("btnOK");

        // The recorded paths are compared as a whole: the refused request, then the item list, and
        // nothing else.
        Assert.Equal(["unit/gradeUp", "player/getItemList"], game.Requests.Paths);
        Assert.Equal(ScreenState.Character, game.Screen);
        // After the refusal neither side has raised the grade, so the client has not run ahead of
        // the server.
        Assert.Equal(Stored(game, id).grade, CharacterDataProcess.Instance.GetUnitData(id)!.Data.grade);
    }

    [Fact]
    public void Exchanged_fragments_buy_a_grade_whose_new_skill_can_be_raised()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        // Looks for a unit that cannot rise yet and whose next step is the first of grade 3 or 4.
        // Such a step begins a whole new grade and with it opens a further skill slot.
        var id = game.OpenUnit(
            MainMenu.gradeup,
            unit =>
                !GD.CheckUnitBadge_GradeUp(unit)
                && unit.Data.level > 1
                && tables.NextGradeOf(unit.Data) is { sub_grade_number: 1, grade_number: 3 or 4 }
        );
        // The server's record is copied before the exchange, so both the old grade and the old
        // skill level can be compared afterwards.
        var (before, cost) = (Stored(game, id), tables.GradeUpCost(Stored(game, id)));

        game.Tap("iconExchanges[0]");
        // The popup opens at 1, so the taps start with 2 and end at the full number that the grade
        // costs.
        for (var count = 2; count <= cost.Count; count++)
        {
            game.Tap("btnPlus");
            Assert.Equal($"Make {count} of {cost.Count}", game.TextOf("labelExchangeCount"));
        }
        game.Tap("btnOK");
        game.Tap("iconExchanges[1]");
        // The first exchange already made everything the grade lacks, so the second source has
        // nothing to add and its count cannot be raised.
        Assert.False(game.CanTap("btnPlus"));
        game.Tap("btnOK");
        game.Tap("btnGradeUp");
        game.WaitFor<UIPopup_GradeUp>();
        game.Tap("btnSkillBG");
        LeavePresentation(game);
        game.TapUnitMenu(MainMenu.skillup);
        // A unit of grade g has the slots 0 to g - 1 open. The old grade is therefore the index of
        // the new slot: rising from 2 to 3 opens slot 2, the third row.
        game.Tap(game.All<SkillItem>()[before.grade], "btnSkillUp");

        Assert.Equal(before.grade + 1, Stored(game, id).grade);
        Assert.Equal(before.SkillLevel(before.grade) + 1, Stored(game, id).SkillLevel(before.grade));
    }

    [Fact]
    public void The_grade_counter_reads_the_fragments_against_the_need_and_max_at_the_top_grade()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        // The unit must have a next grade, since the need read below comes from it.
        var id = game.OpenUnit(MainMenu.gradeup, unit => tables.NextGradeOf(unit.Data) != null);
        var fragments = tables.GradeUpCost(Stored(game, id)).ItemId;
        var screen = game.All<CharInfoScreen>().Single().Object;
        var (counter, gauge, glow) = (
            screen.Find("labelFragmentCount")!.Require<Label>(),
            screen.Find("gaugeFragments")!.Require<Slider>(),
            screen.Find("goGradeGlow")!
        );
        var icon = game.All<FragmentProgress>()[0].Object.GetInChildren<ItemIcon>()!;

        // Short of the need: the counter in the warning colour, the bar part full, the icon shown empty.
        var need = tables.GradeUpCost(Stored(game, id)).Count;
        // Two fifths of the need in whole numbers, which is surely short: a need of 10 gives 4
        // held and a bar at 0.4.
        var held = need * 2 / 5;
        game.OnServer(player =>
        {
            // The stock is replaced by the exact number, then read, and the pane is left and
            // entered again to show it.
            player.Items.Spend(fragments, player.Items.Count(fragments));
            player.Items.Add(fragments, held);
        });
        game.ReadHoldings();
        game.TapUnitMenu(MainMenu.powerup);
        game.TapUnitMenu(MainMenu.gradeup);
        // The bar is compared with the fraction of the real counts, so rounding in the number held
        // does not matter.
        Assert.Equal(
            ($"{held}/{need}", Color.Bytes(234, 53, 72), held / (float)need),
            (counter.Text, counter.Color, gauge.Value)
        );
        Assert.True(icon.Object.Find("goEmptyRoot")!.IsActive);
        Assert.False(glow.IsActive);

        // At the top grade there is nothing left to collect, and the button lights.
        var top = tables.gradeList.Rows.Last();
        // The grade is set straight to the last row of the table on the server, so no further row
        // exists to give a need.
        game.OnServer(player =>
            (player.Roster.Get(id).grade, player.Roster.Get(id).sub_grade) = (top.grade_number, top.sub_grade_number)
        );
        game.ReadHoldings();
        game.TapUnitMenu(MainMenu.powerup);
        game.TapUnitMenu(MainMenu.gradeup);
        // There is no need to divide by at the top, so the counter shows a word, the bar is full
        // and the button glows although nothing can be bought.
        Assert.Equal(("MAX", new Color(0, 1, 1), 1f), (counter.Text, counter.Color, gauge.Value));
        Assert.True(glow.IsActive);
    }

    [Fact]
    public void A_fragment_exchange_makes_no_more_than_the_grade_lacks_and_a_drag_counts_whole_fragments()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        // The need must be above five, so that holding five fewer still leaves a stock greater
        // than zero. The unit has not had its class-up.
        var unit = CharacterDataProcess.Instance.CharList.Values.First(unit =>
            unit.Data.unit_class_up_id == 0 && tables.GradeUpCost(unit.Data).Count > 5
        );
        var (fragment, need) = tables.GradeUpCost(unit.Data);
        var source = (int)tables.ExchangeFragmentOf(unit.Data, Item_EffectType.all_around_fragment)!.id;
        game.OnServer(player =>
        {
            // The unit is left exactly five short, with ten source items at hand, so the limit
            // comes from the need and not from the source.
            foreach (var (item, count) in new[] { (fragment, need - 5), (source, 10) })
            {
                player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(item, count);
            }
        });
        game.OpenUnit(MainMenu.gradeup, each => each.Data.id == unit.Data.id);

        game.Tap("iconExchanges[0]");
        Assert.Equal("Make 1 of 5", game.TextOf("labelExchangeCount"));
        // The slider covers 0 to 5, and 0.99 of it is 4.95. Part of a fragment does not count,
        // which leaves 4.
        game.All<UIPaddingSlider>().Single().Value = 0.99f;
        Assert.Equal("Make 4 of 5", game.TextOf("labelExchangeCount"));
        game.Tap("btnPlus");
        // The first tap went from 4 to 5, and this one must not go beyond what the grade lacks.
        game.Tap("btnPlus");
        Assert.Equal("Make 5 of 5", game.TextOf("labelExchangeCount"));
        // The preview shows the stocks as they would be afterwards: the ten sources less five, and
        // the fragments raised to the full need.
        Assert.Equal([IconLook.CountText(5), IconLook.CountText(need)], ShownCounts(game));

        // A tenth of 5 is 0.5 and counts as none. A drag can therefore reach 0, where OK must send
        // nothing and leave the popup open.
        game.All<UIPaddingSlider>().Single().Value = 0.1f;
        Assert.Equal("Make 0 of 5", game.TextOf("labelExchangeCount"));
        game.Tap("btnOK");
        Assert.True(game.IsShowing<UIPopup_GradeUpExchange>());
        Assert.Empty(game.Requests.FieldsOf("unit/convertFragment"));
        // From 0 even the minus button leads to 1, which is the least that the buttons allow.
        game.Tap("btnMinus");
        Assert.Equal("Make 1 of 5", game.TextOf("labelExchangeCount"));
        game.Back();

        // With every fragment the grade lacks already held, there is nothing to make and OK only closes.
        game.OnServer(player => player.Items.Add(fragment, 5));
        game.Run(APIRequest.Instance.coPlayerGetItemList(Item_Category.soul_fragment));
        game.Tap("iconExchanges[0]");
        Assert.Equal(SystemString.Get("label_already_have_fragment"), game.TextOf("labelExchangeCount"));
        Assert.False(game.CanTap("btnPlus"));
        game.Tap("btnOK");
        Assert.False(game.IsShowing<UIPopup_GradeUpExchange>());
        Assert.Empty(game.Requests.FieldsOf("unit/convertFragment"));
    }

    /// <summary>
    /// Collects the count on each item icon of the exchange popup, the source first and the target
    /// second. There must be one such popup and one count label in each icon.
    /// </summary>
    private static string[] ShownCounts(GameDriver game) =>
        [
            .. game.All<UIPopup_GradeUpExchange>()
                .Single()
                .Object.GetAllInChildren<ItemIcon>()
                .Select(icon =>
                    icon.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "labelCount")
                )
                .Select(label => label.Text),
        ];

    [Fact]
    public void A_class_exchange_counts_the_held_class_items_in_whole_recipes_and_previews_both_stocks()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var recipe = TableManager.Instance.master_unit_class_upList.Rows.First();
        var unit = CharacterDataProcess.Instance.CharList.Values.First(each => each.Data.unit_id == recipe.unit_id);
        var (target, source) = (recipe.class_up_item_id, recipe.exchange_item_id);
        // The stocks are chosen so that both fall short of whole numbers: 2 held where a recipe
        // needs 3, and 25 sources where each piece costs 10.
        game.OnServer(player =>
        {
            foreach (var (item, count) in new[] { (target, 2), (source, 25) })
            {
                player.Items.Spend(item, player.Items.Count(item));
                player.Items.Add(item, count);
            }
        });
        game.Run(APIRequest.Instance.coPlayerGetItemList(Item_Category.soul_fragment));
        var popup = game.Show<UIPopup_GradeUpExchange>(PopupType.GradeUpExchange);
        // A row made for this test, with the real unit, class and items but its own counts, so the
        // result does not change with the tables.
        var classUp = new master_unit_class_upRow
        {
            unit_id = recipe.unit_id,
            class_up_id = recipe.class_up_id,
            class_up_item_id = target,
            class_up_item_count = 3,
            exchange_item_id = source,
            exchange_item_count = 10,
        };

        // Three are needed, as two held make no whole one; 25 sources make two.
        popup.Set(ItemDataProcess.Instance.GetItemByItemIndex(source)!, unit, classUp);
        Assert.Equal("Make 1 of 2", game.TextOf("labelExchangeCount"));
        game.Tap("btnPlus");
        // The count stops at 2 because a third piece would need 30 sources and there are 25.
        game.Tap("btnPlus");
        Assert.Equal("Make 2 of 2", game.TextOf("labelExchangeCount"));
        // Two pieces cost 20 of the 25 sources and add 2 to the 2 held, hence 5 and 4.
        Assert.Equal([IconLook.CountText(5), IconLook.CountText(4)], ShownCounts(game));
        game.Tap("btnMinus");
        game.Tap("btnMinus");
        // The second minus has no effect, since the buttons go no lower than 1.
        Assert.Equal("Make 1 of 2", game.TextOf("labelExchangeCount"));
        game.Tap("btnPlus");
        game.Tap("btnOK");
        game.Settle();

        var sent = Assert.Single(game.Requests.FieldsOf("unit/convertClassUpFragment"));
        // The request carries the number of pieces to make, 2, and not the 20 source items they
        // cost.
        Assert.Equal(
            ($"{unit.Data.id}", $"{recipe.class_up_id}", "2"),
            (sent["player_unit_id"], sent["class_id"], sent["count"])
        );
    }

    /// <summary>The exchange names the target it shows, held or not, and never the one it showed before.</summary>
    [Fact]
    public void An_exchange_names_the_target_it_shows_and_not_the_one_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var recipes = TableManager.Instance.master_unit_class_upList.Rows;
        var recipe = recipes.First();
        var unit = CharacterDataProcess.Instance.CharList.Values.First(each => each.Data.unit_id == recipe.unit_id);
        // Two different target items are taken from the recipes, both to be paid for with the same
        // source item.
        var targets = recipes.Select(each => each.class_up_item_id).Distinct().Take(2).ToArray();
        game.OnServer(player =>
        {
            foreach (var item in targets.Append(recipe.exchange_item_id))
                player.Items.Add(item, 25);
        });
        game.Run(APIRequest.Instance.coPlayerGetItemList(Item_Category.soul_fragment));
        var popup = game.Show<UIPopup_GradeUpExchange>(PopupType.GradeUpExchange);

        // A table with a single target would make the comparison below empty of meaning, so this
        // is checked first.
        Assert.Equal(2, targets.Length);
        foreach (var target in targets)
        {
            // The same popup is filled twice without being closed, so a name kept from the first
            // time would show up in the second.
            popup.Set(
                ItemDataProcess.Instance.GetItemByItemIndex(recipe.exchange_item_id)!,
                unit,
                new master_unit_class_upRow
                {
                    unit_id = recipe.unit_id,
                    class_up_id = recipe.class_up_id,
                    class_up_item_id = target,
                    class_up_item_count = 30,
                    exchange_item_id = recipe.exchange_item_id,
                    exchange_item_count = 1,
                }
            );
            // The names of both targets are searched in the description, and just the one now
            // shown may be found there.
            var names = targets.Select(each => TableManager.Instance.itemList.GetRow(each)!.name);
            Assert.Equal(
                [TableManager.Instance.itemList.GetRow(target)!.name],
                names.Where(game.TextOf("labelExchangeDesc").Contains)
            );
        }
    }

    [Fact]
    public void The_exchange_buttons_step_the_count_by_exactly_one_whatever_the_most_that_can_be_made()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var recipe = TableManager.Instance.master_unit_class_upList.Rows.First();
        var unit = CharacterDataProcess.Instance.CharList.Values.First(each => each.Data.unit_id == recipe.unit_id);
        var (target, source) = (recipe.class_up_item_id, recipe.exchange_item_id);
        game.OnServer(player =>
        {
            // None of the target is held and at least 100 sources are, so the most that can be
            // made is the count in the recipe, for 41 as well as for 22.
            player.Items.Spend(target, player.Items.Count(target));
            player.Items.Add(source, 100);
        });
        game.Run(APIRequest.Instance.coPlayerGetItemList(Item_Category.soul_fragment));

        // A slider fraction of a count over the most, times the most, falls short of the count for some of these.
        foreach (var most in new[] { 22, 41 })
        {
            var popup = game.Show<UIPopup_GradeUpExchange>(PopupType.GradeUpExchange);
            var oneForOne = new master_unit_class_upRow
            {
                unit_id = recipe.unit_id,
                class_up_id = recipe.class_up_id,
                class_up_item_id = target,
                class_up_item_count = most,
                exchange_item_id = source,
                exchange_item_count = 1,
            };
            popup.Set(ItemDataProcess.Instance.GetItemByItemIndex(source)!, unit, oneForOne);
            Assert.Equal($"Make 1 of {most}", game.TextOf("labelExchangeCount"));
            // Walks up one tap at a time and checks each number. If the count were taken back from
            // the slider's fraction and cut to a whole number, some taps would stand still.
            for (var count = 2; count <= most; count++)
            {
                game.Tap("btnPlus");
                Assert.Equal($"Make {count} of {most}", game.TextOf("labelExchangeCount"));
            }
            // The way down passes the same numbers from the other side, ending at 1, the lowest
            // the buttons reach.
            for (var count = most - 1; count >= 1; count--)
            {
                game.Tap("btnMinus");
                Assert.Equal($"Make {count} of {most}", game.TextOf("labelExchangeCount"));
            }
            // Closes the popup so that the next round starts on a fresh one with its own maximum.
            game.Back();
        }
    }

    [Fact]
    public void A_skill_at_its_highest_level_names_no_kind_and_asks_for_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var top = TableManager.Instance.MaxSkillLevel;
        var id = CharacterDataProcess.Instance.CharList.Values.First().Data.id;
        game.OnServer(player => player.Roster.Get(id).level_0 = top);
        // The skill level was set on the server, so the units are read again before the skill pane
        // is opened.
        game.Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));
        game.OpenUnit(MainMenu.skillup, unit => unit.Data.id == id);

        var row = game.All<SkillItem>()[0];
        var kind = row.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "labelKind");
        Assert.Equal("", kind.Text);
        // The button still answers a tap, but with a message in place of a cost, and the server's
        // level stays at the top.
        game.Tap(row, "btnSkillUp");

        Assert.Equal("Max skill level", game.Message);
        Assert.Equal(top, Stored(game, id).level_0);
    }

    [Fact]
    public void A_grade_three_unit_opens_three_skill_slots_and_a_locked_one_still_shows_its_skill()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = CharacterDataProcess.Instance.CharList.Values.First().Data.id;
        // Grade 3 at its first step, written to the server and read back, so the number of open
        // slots does not depend on the account's own units.
        game.OnServer(player => (player.Roster.Get(id).grade, player.Roster.Get(id).sub_grade) = (3, 1));
        game.Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));
        game.OpenUnit(MainMenu.skillup, unit => unit.Data.id == id);

        // The rows are put in order from top to bottom by their position, so the index of a row is
        // the index of its skill slot.
        var rows = game.All<SkillItem>().OrderBy(row => -row.Object.Position.Y).ToList();
        Assert.Equal(
            [true, true, true, false, false, false],
            rows.Select(row => row.Object.Find("goCost")!.IsActive).ToArray()
        );
        // The first locked row. With three slots open it is the fourth, so its skill is
        // skill_id_3.
        var locked = rows[3];
        game.Tap(locked, "btnLockedSkill");

        var shown = Stored(game, id).skill_id_3;
        Assert.Equal(
            TableManager.Instance.skillList[shown].name_ja,
            game.WaitFor<UIPopup_SkillInfo>(1).Object.Find("labelSkillName")!.Require<Label>().Text
        );
    }

    [Fact]
    public void A_class_up_opens_the_second_look_and_the_exchange()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.classup, GD.CheckUnitBadge_ClassUp);
        // Only the power and grade panes light their button.
        Assert.False(game.All<CharInfoScreen>().Single().Object.Find("goClassGlow")!.IsActive);
        // The exchange waits for the class-up, and its cover says so with no number left to fill in.
        Assert.DoesNotContain(game.All<Label>(), label => label.Object.IsActiveInHierarchy && label.Text.Contains('{'));
        Assert.True(game.Shows(SystemString.Get("label_class_exchange_lock")));

        game.Tap("btnClassUp");
        game.WaitFor<UIPopup_CharaClassUp>();
        LeavePresentation(game);
        // The class pane is opened again because the presentation led away from it, and the
        // exchange is no longer covered now that the class-up is done.
        game.TapUnitMenu(MainMenu.classup);
        game.Tap("iconClassSource");
        game.Tap("btnOK");
        // The mesh is fetched anew from the actor after the skin button, so the comparison is
        // between the model before and the model after.
        var classedUpMesh = game.All<Actor>().Single().Model!.GetInChildren<MeshRenderer>()!.Mesh;
        game.Tap("btnSkin");
        Assert.NotSame(classedUpMesh, game.All<Actor>().Single().Model!.GetInChildren<MeshRenderer>()!.Mesh);

        // After a relaunch the client has just what the server stored, so the class, the chosen
        // skin and the exchanged fragment are shown to have been kept.
        game.Relaunch();
        var unit = CharacterDataProcess.Instance.CharList[id].Data;
        Assert.Equal((4, 0), (unit.class_id, unit.skin));
        Assert.Equal(1, game.Held(TableManager.Instance.GradeUpCost(unit).ItemId));
    }

    [Fact]
    public void A_class_up_whose_grade_the_tables_do_not_know_shows_no_grade_lock_of_the_unit_shown_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var tables = TableManager.Instance;
        var waiting = CharacterDataProcess
            .Instance.CharList.Values.Where(unit =>
                unit.Data.unit_class_up_id == 0 && GD.CheckClassUpUnit(unit) != null
            )
            .Take(2)
            .ToList();
        // Two units are needed at once, one whose lock names a known grade and one whose grade is
        // unknown.
        Assert.Equal(2, waiting.Count);
        var top = tables.gradeList.Rows.MaxBy(row => row.grade_number)!;
        var (first, second) = (waiting[0], waiting[1]);
        // The rows of the table are altered in place: the first unit waits for the highest grade,
        // the second for an id one above the largest, which no row has. The two units must have
        // separate rows for this to work.
        GD.CheckClassUpUnit(first)!.class_up_grade = top.id;
        GD.CheckClassUpUnit(second)!.class_up_grade = tables.gradeList.Rows.Max(row => row.id) + 1;
        var locked = SystemString.Format("label_class_up_lock", top.grade_number);
        game.OpenUnit(MainMenu.classup, unit => unit.Data.id == first.Data.id);
        // The text has to be visible for the first unit, or its absence for the second would say
        // nothing.
        Assert.True(game.Shows(locked));

        var screen = game.All<CharInfoScreen>().Single();
        // The list draws icons near its position, so it is moved to the second unit's entry before
        // an icon for that unit is looked for.
        var index = screen.sortedCharList.FindIndex(entry => entry.IsOwned && entry.Unit.Data.id == second.Data.id);
        game.All<UIRecycleScrollView>()
            .First(list => list.Rows.Any(row => row.Object.Get<CharIcon>() != null))
            .MoveByItem(index);
        game.Advance(0.1f);
        game.Tap(
            game.All<CharIcon>().First(icon => icon.Object.IsActiveInHierarchy && icon.Data?.Data.id == second.Data.id)
        );
        game.Settle();

        // Confirms that the tap changed the unit. The check for the old text is worth something
        // only after that.
        Assert.Equal(second.Base.name_ja, game.TextOf("labelUnitName"));
        Assert.False(game.Shows(locked));
    }

    /// <summary>The power shown follows the accessories at once, though the unit's record does not change with them.</summary>
    [Fact]
    public void Accessories_are_inspected_released_and_equipped_again()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var id = game.OpenUnit(MainMenu.equipment);
        // Counts the filled slots in the client's own list, where an empty slot is null.
        int Worn() => CharacterDataProcess.Instance.CharList[id].EquipmentList.Count(link => link != null);

        game.Hold("iconSlots[0]", 0.8f);
        game.WaitFor<UIPopup_ItemDetail>();
        ClosePopups(game);
        game.Tap("btnReleaseAll");
        Assert.Equal(0, Worn());
        // The label is compared with the power the server computes, so taking accessories off must
        // have reached both sides.
        Assert.Equal($"{Stored(game, id).total_power}", game.TextOf("labelStats[0]"));
        ClosePopups(game);
        game.Tap("btnAutoEquip");
        // More than two slots filled shows that the button dressed the unit as a whole and not
        // just one slot.
        Assert.True(Worn() > 2);
        Assert.Equal($"{Stored(game, id).total_power}", game.TextOf("labelStats[0]"));
        ClosePopups(game);

        // A short tap on a slot opens the accessory screen, whereas the hold at the start showed
        // the details of what is worn. Going back must return to this same pane.
        game.Tap("iconSlots[0]");
        game.WaitFor<EquipmentScreen>();
        game.Back();
        Assert.True(game.CanTap("btnAutoEquip"));
    }

    [Fact]
    public void A_slot_not_yet_opened_shows_its_level_and_still_leads_to_the_accessories()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        // The level that opens the slot at index 3, the fourth. The player is put one level below
        // it, so that slot is locked by the smallest margin.
        var opensAt = ContentsDataProcess.Instance.GetEquipmentLimitedLevel(3);
        game.Player.level = opensAt - 1;

        // The pane is entered after the level was changed, so its slots are drawn for the lower
        // level.
        game.TapUnitMenu(MainMenu.equipment);
        Assert.True(game.Shows(SystemString.Format("word_release_player_level", opensAt)));
        game.Tap("iconSlots[3]");

        game.WaitFor<EquipmentScreen>();
    }

    [Fact]
    public void The_profile_turns_and_zooms_its_model_and_unlocks_a_grey_unit()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        var owned = CharacterDataProcess.Instance.CharList.Count;
        // Both objects are fetched before the profile opens and kept, so the checks after closing
        // look at the same model and camera.
        var (model, camera) = (
            game.All<UnionActor>().Single().Object,
            UIUnitCamera.GetCameraTransform()!.Require<Camera>()
        );

        game.Tap("btnUnitProfile");
        game.Tap("btnModelChange");
        Assert.False(model.IsActive);
        // The collider is what a drag takes hold of, and it is enabled only while the controls are
        // hidden. Otherwise a drag over the profile would turn the model.
        Assert.False(model.Require<CapsuleCollider>().Enabled);
        game.Tap("btnHideControls");
        Assert.True(model.Require<CapsuleCollider>().Enabled);
        game.Drag(new(0, 0), new(100, 0));
        game.Wheel(40);
        // A range and not an exact angle, as the turn depends on how the drag is divided into
        // steps.
        Assert.InRange(MathX.Angle(model.LocalRotation, Quaternion.Identity), 30, 60);
        // The wheel narrows the view from its usual 22 to 7, and closing the profile has to bring
        // back 22.
        Assert.Equal(7, camera.FieldOfView);
        game.Tap("btnShowControls");
        game.Back();
        Assert.False(model.Require<CapsuleCollider>().Enabled);
        Assert.Equal(22, camera.FieldOfView);
        Assert.True(game.CanTap("btnPowerUp"));

        game.TapFirstSideUnit();
        game.Tap("btnReturn");
        game.WaitFor<UnitUnlockProgressScreen>();
        // Returning a grey unit adds one to the server's roster, measured against the number owned
        // at the start.
        Assert.Equal(owned + 1, game.FromServer(player => player.Roster.All.Count));
    }

    [Fact]
    public void The_back_key_waits_while_the_full_screen_profile_hides_the_back_button_and_then_closes_the_profile()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        var plinth = UIUnitCamera.Instance!.Object.Find("CharUI3D_CHAR")!;
        game.Tap("btnUnitProfile");
        game.Tap("btnHideControls");

        // The back button is hidden in the full screen view, and the key must then do nothing. The
        // plinth and the button that ends the view are still there.
        game.Back();
        Assert.True(plinth.IsActive);
        Assert.True(game.CanTap("btnShowControls"));
        Assert.False(game.CanTap("btnBack"));

        game.Tap("btnShowControls");
        // With the controls back, the same key closes the profile and brings back the pane, the
        // header at full strength and the side list.
        game.Back();

        Assert.True(game.CanTap("btnPowerUp"));
        Assert.True(game.CanTap("btnBack"));
        Assert.False(plinth.IsActive);
        Assert.Equal(1f, UIStaticHeader.Instance!.Object.Require<Panel>().Alpha);
        Assert.Contains(game.All<CharIcon>(), icon => icon.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void A_sweep_from_the_profile_of_a_unit_being_collected_reloads_the_pane_s_items_and_counts_its_new_fragments()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.levelup);
        var screen = game.WaitFor<CharInfoScreen>();
        // A unit that is not owned and cannot be unlocked yet still lacks fragments, which is the
        // state the sweep is meant to change.
        var index = screen.sortedCharList.FindIndex(entry => entry is { IsOwned: false, CanUnlock: false });
        var collected = screen.sortedCharList[index];
        // Of the lists on the screen, the side list is the one whose rows carry unit icons.
        var side = game.All<UIRecycleScrollView>()
            .First(list => list.Rows.Any(row => row.Object.Get<CharIcon>() != null));
        side.MoveByItem(index);
        game.Advance(0.1f);
        game.Tap(
            game.All<CharIcon>()
                .First(icon => icon.Object.IsActiveInHierarchy && icon.Data?.Base.id == collected.UnitID)
        );
        Assert.Equal(SystemString.Get("label_collect_unit_fragment"), game.TextOf("labelReturn"));
        // The profile shows its fragments plainly, without the grade pane's marks for too few.
        var profile = game.All<UIProfile>().Single().Object;
        var (count, name) = (profile.Find("labelFragmentCount")!.Get<Label>()!, profile.Find("labelFragment")!);
        // The count has the same colour as the name beside it, and the empty look is off, so
        // nothing marks the shortage.
        Assert.Equal(
            ($"{collected.ItemCount}/{collected.ItemsNeeded}", name.Get<Label>()!.Color, false),
            (count.Text, count.Color, profile.Find("goEmptyRoot")!.IsActive)
        );

        // A sweep brings the fragments still wanted, and reads every item again before it tells the screen.
        var (item, wanted) = (collected.ItemID, collected.ItemsNeeded - collected.ItemCount);
        // Exactly the number still lacking, so that the unit becomes ready to unlock without any
        // to spare.
        game.FromServer(player => player.Items.Add(item, wanted));
        game.Run(APIRequest.Instance.coPlayerGetItemList());
        // The full read just made is forgotten, so what is recorded next comes from the screen's
        // own reload.
        game.Requests.Clear();
        screen.GetItemData();
        game.Settle();

        // One request with the category and effect of the level pane, since that is the pane under
        // the profile.
        Assert.Equal(
            [("category", "use_item"), ("effect_type", "unit_exp_increase")],
            Assert.Single(game.Requests.FieldsOf("player/getItemList")).Select(field => (field.Key, field.Value))
        );
        Assert.Equal(SystemString.Get("label_unlock_unit"), game.TextOf("labelReturn"));
    }

    [Theory]
    [InlineData(MainMenu.powerup)]
    [InlineData(MainMenu.levelup)]
    [InlineData(MainMenu.equipment)]
    [InlineData(MainMenu.gradeup)]
    public void A_sweep_from_the_profile_of_a_unit_not_held_lights_the_side_list_lamps_of_the_units_it_readies(
        MainMenu menu
    )
    {
        // Nothing to spend on an owned unit; one fragment of a unit still being collected.
        using var game = GameDriver.Start(
            Account.Beginner,
            player =>
            {
                player.Data.level = 10;
                // The ids are copied into a list first, because spending changes the stock being
                // walked through.
                foreach (var item in player.Items.All.Select(item => item.item_id).ToList())
                    player.Items.Spend(item, player.Items.Count(item));
                // The key of each pair is a unit's id, so this finds the fragments of a unit that
                // the roster does not have.
                var collected = player.Tables.unit_fragmentList.First(pair =>
                    player.Roster.All.All(unit => unit.unit_id != pair.Key)
                );
                player.Items.Add((int)collected.Value.id, 1);
            }
        );
        game.OpenUnit(menu);
        var screen = game.WaitFor<CharInfoScreen>();
        var side = game.All<UIRecycleScrollView>()
            .First(list => list.Rows.Any(row => row.Object.Get<CharIcon>() != null));
        Dictionary<int, bool> Lamps()
        {
            // Back to the start of the list each time, so that the three readings cover the same
            // rows.
            side.InitPosition();
            game.Advance(0.1f);
            return game.All<CharIcon>()
                .Where(icon => icon.Object.IsActiveInHierarchy && icon.Data is { Data.id: > 0 })
                .ToDictionary(icon => icon.Data!.Data.id, icon => icon.Object.Find("goBadgeLamp")!.IsActive);
        }
        var before = Lamps();
        var index = screen.sortedCharList.FindIndex(entry => !entry.IsOwned);
        side.MoveByItem(index);
        game.Advance(0.1f);
        game.Tap(
            game.All<CharIcon>()
                .First(icon =>
                    icon.Object.IsActiveInHierarchy && icon.Data?.Base.id == screen.sortedCharList[index].UnitID
                )
        );

        // Many of the strongest experience item, which can ready owned units for a level that they
        // could not pay for before.
        game.FromServer(player => player.Items.Add(GD.expItemIds[^1], 99));
        game.Run(APIRequest.Instance.coPlayerGetItemList());
        screen.GetItemData();
        game.Settle();

        var swept = Lamps();

        // Choosing an owned unit redraws the list from the same holdings.
        game.Tap(game.All<CharIcon>().First(icon => icon.Object.IsActiveInHierarchy && icon.Data is { Data.id: > 0 }));
        game.Settle();
        var fresh = Lamps();
        // Makes sure that the new items changed some lamp. Otherwise the equality below would hold
        // for a list that was never redrawn.
        Assert.NotEqual(before, fresh);
        // The lamps after the sweep must equal those after an ordinary redraw from the same
        // holdings.
        Assert.Equal(fresh, swept);
    }

    [Fact]
    public void The_full_screen_profile_turns_its_camera_and_plinth_over_the_top_and_round_without_a_jump()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        var model = game.All<UnionActor>().Single().Object;
        var camera = UIUnitCamera.GetCameraTransform()!;
        var plinth = UIUnitCamera.Instance!.Object.Find("CharUI3D_CHAR")!;
        game.Tap("btnUnitProfile");
        game.Tap("btnHideControls");
        // The camera turns about a point 1.5 above the model's position, and the distance to it
        // must stay the same through each drag.
        var pivot = model.Position + new Vector3(0, 1.5f, 0);
        var distance = Vector3.Distance(camera.Position, pivot);
        // The plinth as the camera sees it before the first drag, which is the reference for each
        // later position.
        var plinthSeen = Seen(plinth);

        var firstTilt = 0f;
        for (var drags = 1; drags <= 4; drags++)
        {
            game.Drag(new(0, -100), new(0, 100));
            var offset = camera.Position - pivot;
            // The angle of the camera above the horizontal in the YZ plane. Atan2 gives values
            // from -180 to 180, so a camera carried past the back comes out negative.
            var tilt = MathF.Atan2(offset.Y, offset.Z) * MathX.RadToDeg;
            if (drags == 1)
                firstTilt = tilt;
            // Each drag turns as far as the first, past straight overhead and on round; nothing holds it back.
            Assert.InRange(Math.Abs(firstTilt), 80, 120);
            // Wraps the difference into a half turn either way. With a first tilt of 100, the
            // third drag should reach 300, which Atan2 reports as -60; the difference of 360 wraps
            // to 0.
            Assert.InRange(MathF.Abs(MathX.Repeat(drags * firstTilt - tilt + 180, 360) - 180), 0, 0.5f);
            Assert.Equal(distance, offset.Length(), 2);
            Assert.Equal(0, offset.X, 3);
            // Still looking at the unit, and right way up for the turn: its top leans on over the top, never flips.
            Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(-offset)) > 0.9999f);
            var (sin, cos) = MathF.SinCos(tilt * MathX.DegToRad);
            // The camera's upward direction should be (0, cos, -sin) of the tilt: straight up at
            // 0, and pointing to negative Z at 90. A camera that flipped near the top would give
            // the opposite.
            var up = Vector3.Transform(Vector3.UnitY, camera.Rotation);
            Assert.True(Vector3.Dot(up, new Vector3(0, cos, -sin)) > 0.9999f, $"up {up} at {tilt}");
            // The plinth turns with the camera, so it stands behind the unit however the camera has turned.
            var (place, turn) = Seen(plinth);
            Assert.True(
                Vector3.Distance(place, plinthSeen.Place) < 0.01f,
                $"plinth at {place}, was {plinthSeen.Place}"
            );
            Assert.InRange(MathX.Angle(turn, plinthSeen.Turn), 0, 0.5f);
        }

        (Vector3 Place, Quaternion Turn) Seen(SceneObject thing)
        {
            // The inverse of the camera's rotation turns a position and a rotation into the
            // camera's own frame. Something that moves rigidly with the camera keeps the same
            // values there.
            var toCamera = Quaternion.Inverse(camera.Rotation);
            return (Vector3.Transform(thing.Position - camera.Position, toCamera), toCamera * thing.Rotation);
        }
    }

    [Fact]
    public void The_unit_screen_titles_its_fealty_grade_and_fragment_pane()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.gradeup);
        // The text itself is passed as the message, so a failure tells which of the two titles was
        // absent.
        foreach (var text in (string[])[SystemString.Get("word_loyalty") + " :", SystemString.Get("label_grade")])
            Assert.True(game.Shows(text), text);
        Assert.True(game.Shows(SystemString.Get("word_unit_soul_fragment")));
    }

    [Fact]
    public void The_plinth_shows_only_under_the_full_screen_profile()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        var plinth = UIUnitCamera.Instance!.Object.Find("CharUI3D_CHAR")!;
        Assert.False(plinth.IsActive);

        game.Tap("btnUnitProfile");
        Assert.False(plinth.IsActive);
        // The model button is tapped there and back, to show that neither change brings out the
        // plinth.
        game.Tap("btnModelChange");
        game.Tap("btnModelChange");
        Assert.False(plinth.IsActive);
        game.Tap("btnHideControls");
        // Hiding the controls is the one step that shows it, and showing them again hides it at
        // once, before the profile closes.
        Assert.True(plinth.IsActive);
        game.Tap("btnShowControls");
        Assert.False(plinth.IsActive);
        game.Back();
        Assert.False(plinth.IsActive);
    }

    [Fact]
    public void The_full_screen_profile_shows_only_the_button_back_under_the_full_screen_caption()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        // Fetched before the profile is opened, so inactive objects have to be included in the
        // search.
        var profile = game.All<CharInfoScreen>().Single().Object.GetInChildren<UIProfile>(includeInactive: true)!;

        game.Tap("btnUnitProfile");
        game.Tap("btnHideControls");
        var shown = profile.Object.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInHierarchy);
        // The whole list of visible labels is compared, so any other text left on the profile
        // would fail the test.
        Assert.Equal([SystemString.Get("label_full_screen")], shown.Select(label => label.Text));
        game.Tap("btnShowControls");
        Assert.True(game.CanTap("btnHideControls"));
    }

    [Fact]
    public void The_tutorial_profile_stands_its_unit_aside_until_the_full_screen_view_or_the_end()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenUnit(MainMenu.powerup);
        var profile = game.All<CharInfoScreen>().Single().Object.GetInChildren<UIProfile>(includeInactive: true)!;
        // Takes a unit that the player does not own and for which an entry can be made. NotOwned
        // may give null, and such units are passed over.
        var row = TableManager
            .Instance.unitList.Rows.Where(unit => CharacterDataProcess.Instance.GetUnitDataByItemIndex(unit.id) == null)
            .Select(unit => ListCharData.NotOwned(unit.id))
            .First(row => row != null)!;
        // A bare object serves as the model, since its local position is the only thing looked at.
        var model = new SceneObject("Model");

        profile.setPlay(_ => { });
        profile.TutorialSetUp(row, model, null);
        // The set-up moves the model one unit along X, and the full screen view puts it back at
        // the centre.
        Assert.Equal(new Vector3(1, 0, 0), model.LocalPosition);
        profile.setEnableUI(false);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        profile.setEnableUI(true);
        // Set up a second time, so that stopping is tested from the moved position and not from
        // the one already put back.
        profile.TutorialSetUp(row, model, null);
        profile.setStop();
        Assert.Equal(Vector3.Zero, model.LocalPosition);
    }

    [Fact]
    public void A_new_accessory_slot_is_announced_once_on_its_tab()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var pending = ContentsDataProcess.Instance.UnLockContent;
        // The pending openings are kept by the name of their content. The entry is placed there by
        // hand, as if the third accessory slot had just opened.
        pending[nameof(ContentType.unit_equipment_limit)] = TableManager.Instance.EquipmentSlotContents().ElementAt(2);
        game.OpenUnit(MainMenu.powerup);
        // A menu's mark on the header is for the screen that opens that menu, not for a slot within this one.
        var menuMark = UIStaticHeader.Instance!.goUnLockMenu[0];
        menuMark.SetActive(true);

        game.TapUnitMenu(MainMenu.equipment);
        Assert.True(game.IsShowing<UIPopup_ContentRelease>());
        // The description is still shown after 2.5 s, and after 6 s in all the popup must have
        // gone without a tap.
        game.Advance(2.5f);
        Assert.True(game.Shows(pending[nameof(ContentType.unit_equipment_limit)].content_unlock_desc));
        game.Advance(3.5f);

        Assert.False(game.IsShowing<UIPopup_ContentRelease>());
        // Taking the entry out is what keeps the announcement from coming again, while the
        // header's mark is none of its business and stays lit.
        Assert.DoesNotContain(nameof(ContentType.unit_equipment_limit), pending.Keys);
        Assert.True(menuMark.IsActive);
    }

    [Fact]
    public void The_accessories_opening_stays_pending_until_the_walk_of_openings_ends()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var pending = ContentsDataProcess.Instance.UnLockContent;
        // The row that announces a content on the unit screen: its group is the content's number
        // plus one, and its scene is the unit scene.
        master_contentRow Row(ContentType content) =>
            TableManager.Instance.master_contentList.Rows.First(row =>
                row.group_id == (int)content + 1 && row.scene_id == (int)AnnouncingScene.Unit
            );
        pending[nameof(ContentType.unit_equipment)] = Row(ContentType.unit_equipment);
        pending[nameof(ContentType.unit_skill)] = Row(ContentType.unit_skill);
        game.OpenUnit(MainMenu.levelup);

        // It is only noted, and leaves with the others once they have been shown.
        game.WaitUntil(game.IsShowing<UIPopup_ContentRelease>);
        Assert.True(game.Shows(pending[nameof(ContentType.unit_skill)].content_unlock_desc));
        Assert.Contains(nameof(ContentType.unit_equipment), pending.Keys);
        // Little more than the time of one banner passes. A second banner for the accessories
        // would still be showing at that point.
        game.Advance(UnlockAnnouncer.BannerSeconds + 0.5f);
        Assert.False(game.IsShowing<UIPopup_ContentRelease>());
        Assert.Empty(pending);
    }

    [Fact]
    public void Two_ways_to_grow_are_announced_one_after_the_other_and_only_the_last_one_s_help_opens()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var pending = ContentsDataProcess.Instance.UnLockContent;
        // Rows made by hand with the content's name as text, so each banner can be recognised, and
        // with a help post for each.
        master_contentRow Row(ContentType content, int help) =>
            new()
            {
                group_id = (int)content + 1,
                scene_id = (int)AnnouncingScene.Unit,
                scene_type = 1,
                help_post_id = help,
                content_unlock_desc = $"{content}",
            };
        pending[nameof(ContentType.unit_skill)] = Row(ContentType.unit_skill, 12);
        pending[nameof(ContentType.unit_grade)] = Row(ContentType.unit_grade, 13);
        game.OpenUnit(MainMenu.levelup);

        game.WaitUntil(game.IsShowing<UIPopup_ContentRelease>);
        Assert.True(game.Shows(nameof(ContentType.unit_skill)));
        Assert.False(game.IsShowing<UIPopup_WebViewer>());
        // After the time of one banner the second takes its place. The help of the first must not
        // open in between.
        game.Advance(UnlockAnnouncer.BannerSeconds);
        Assert.True(game.Shows(nameof(ContentType.unit_grade)));
        Assert.False(game.IsShowing<UIPopup_WebViewer>());
        game.Advance(UnlockAnnouncer.BannerSeconds);

        Assert.False(game.IsShowing<UIPopup_ContentRelease>());
        Assert.Empty(pending);
        // Just one viewer is open, on post 13, which belongs to the banner shown last.
        Assert.Equal(BuildSettings.HelpUrl("13"), game.All<UIPopup_WebViewer>().Single().Url);
    }

    [Fact]
    public void At_the_top_level_there_is_nothing_to_use_experience_on()
    {
        using var game = new GameDriver();
        game.BootBare();
        var tables = TableManager.Instance;
        var top = tables.unit_expList.Rows.Last();
        // One point below the top level, with items of 500 and the top level as the limit. There
        // is still a level to gain, so the run is not yet at its limit.
        var run = new ExpRun(tables, tables.UnitLevelAt(top.threshold_exp - 1), top.threshold_exp - 1, 500, top.id);

        Assert.False(run.IsAtLimit);
        run.Use();

        // One use adds the full 500, which is 499 past the threshold. The experience is not cut
        // off, but the level is the top one and the run is at its limit.
        Assert.Equal((top.id, top.threshold_exp + 499, true), (run.Level, run.Exp, run.IsAtLimit));
    }

    /// <summary>
    /// Reads the level and the experience labels together, so that a comparison shows both at once.
    /// </summary>
    private static (string, string) Shown(GameDriver game) =>
        (game.TextOf("labelUnitLevel"), game.TextOf("labelUnitExp"));

    /// <summary>
    /// The unit as the server has it. The copy keeps its values, so a record taken before an action
    /// can be compared with one taken after it.
    /// </summary>
    private static PlayerUnit Stored(GameDriver game, int id) =>
        game.FromServer(player => player.Roster.Get(id).Copy());

    /// <summary>
    /// Ends a presentation by a tap in the corner of the screen, waits until the unit screen is
    /// back, and clears the popups that came up with it.
    /// </summary>
    private static void LeavePresentation(GameDriver game)
    {
        game.TapAt(0, 0);
        game.WaitFor<CharInfoScreen>();
        ClosePopups(game);
    }

    private static void ClosePopups(GameDriver game)
    {
        // Goes back just while a popup is showing, since a further step back would leave the
        // screen itself. Ten tries are the most, so a popup that stays open ends the loop instead
        // of hanging the test.
        for (var tries = 0; tries < 10 && game.IsShowing<UIPopup>(); tries++)
        {
            game.Back();
            game.Advance(0.5f);
        }
    }
}
