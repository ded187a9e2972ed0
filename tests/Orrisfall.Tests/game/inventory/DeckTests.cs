/*
 * Checks how a party of units is edited, saved and shown, by playing a scripted game from the
 * screen down to the server. A test starts its own GameDriver on an account, opens the deck
 * through a quest, the arena or the defence deck, taps, and then compares on-screen text and
 * objects, the client's singletons, the recorded requests or the server's player with what it
 * expects. Members and ListIcons read the live state again at each call, so a call before a tap
 * and one after it can be compared. Tests that write party rules into the shared TableManager
 * remove their entry in a finally block.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class DeckTests
{
    /// <summary>
    /// Flattens the rules of all quests into one sequence; each row still carries its quest_id,
    /// which is how a test gets from a rule back to the quest to open.
    /// </summary>
    private static IEnumerable<master_party_edit_ruleRow> Rules =>
        TableManager.Instance.party_ruleDictionary.Values.SelectMany(rules => rules);

    [Fact]
    public void A_deck_keeps_between_one_and_five_units_in_position_order()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();

        // An unchecked icon is a unit outside the deck. The deck is already full here, so the tap
        // is refused with a message, which Back must close before the slots are tapped.
        game.Tap(ListIcons(game).First(icon => !icon.GetCheck()));
        Assert.Equal(SystemString.Get("msg_arrange_failed"), game.Message);
        game.Back();

        // Slot 0 is refilled from the slots behind it, so tapping it repeatedly takes out a
        // different unit each time. Of the five taps, four bring the deck from five units to one
        // and the fifth, which would empty it, is refused.
        for (var taps = 0; taps < PlayerDeck.Slots; taps++)
            game.Tap("deckSlots[0]");
        Assert.NotNull(game.Message);
        Assert.Equal("Error", game.TextOf("labelTitle"));
        game.Back();
        var last = Assert.Single(Members());
        // The log names the deck as the tap would have left it, even when that is refused.
        Assert.EndsWith($"{AccountManager.Instance.CurrentDeck!.deck_no}:0,0,0,0,0", game.Log.Lines[^1]);
        // Back closed only the error, so the deck is still open for the tap on its list below.
        Assert.True(game.Shows(SystemString.Get("screen_ranking")));

        // The unit is read before the tap, so the expected id does not depend on what the tap does
        // to the list.
        var first = ListIcons(game)[0].Data!.Data;
        game.Tap(ListIcons(game)[0]);
        Assert.Equal([first.id, last.id], Members().Select(unit => unit.id));
    }

    [Fact]
    public void A_dealer_tapped_into_a_deck_of_a_tanker_and_a_healer_stands_between_them()
    {
        (int Tanker, int Dealer, int Healer) ids = default;
        // The setup callback runs on the server's player and fills the captured ids, which the
        // taps and assertions after it rely on.
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                int First(string position) =>
                    player.Roster.All.First(unit => player.Tables.unitList[unit.unit_id].position == position).id;
                ids = (First("tanker"), First("dealer"), First("healer"));
                // Stored healer first, against position order, so the final order can only come
                // from sorting and not from inserting the dealer between two units that already
                // stood right.
                player.Decks.Store(Decks.Quest, [ids.Healer, ids.Tanker]);
            }
        );
        OpenQuest(game, 1);
        game.Tap("btnArrange");

        game.Tap(ListIcons(game).Single(icon => icon.Data!.Data.id == ids.Dealer));

        Assert.Equal([ids.Tanker, ids.Dealer, ids.Healer], Members().Select(unit => unit.id));
        var deck = AccountManager.Instance.CurrentDeck!;
        // The logged deck always has five places: three units are followed by two zeros.
        Assert.EndsWith($"{deck.deck_no}:{ids.Tanker},{ids.Dealer},{ids.Healer},0,0", game.Log.Lines[^1]);
        Assert.Contains(
            SoundManager.Instance.Object.GetAllInChildren<LmSound>(),
            sound => sound.Object.Name == "chara_add" && sound.Object.IsActive
        );
    }

    /// <summary>A tap that takes a unit out answers with its own "cancel" over the one of the change itself.</summary>
    [Fact]
    public void Taking_a_unit_out_of_a_full_deck_sounds_twice_and_a_refused_one_once()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        // Counts the active players of one clip, so two overlapping plays of the same sound count
        // as 2.
        int Playing(string sound) =>
            SoundManager
                .Instance.Object.GetAllInChildren<LmSound>()
                .Count(player => player.Object.Name == sound && player.Object.IsActive);
        // Counted a frame after the tap, before the short clips end.
        (string Sound, int Count) After(SceneObject target, string sound)
        {
            // Settling first lets earlier activity die down, and the count taken before the press
            // is subtracted, so the result holds only what this tap started.
            game.Settle();
            var before = Playing(sound);
            // Takes the first widget found in the target's tree as the place to press, since the
            // target object itself need not carry one.
            var point = Pointer.ScreenPointOf(
                target.Tree().Select(each => each.Get<Widget>()).OfType<Widget>().First()
            );
            Input.QueuePress(point!.Value);
            Input.QueueRelease(point.Value);
            game.Advance(0.05f);
            return (sound, Playing(sound) - before);
        }

        // A full deck is the precondition for the refusal: only then does tapping an outsider give
        // "not_decide".
        Assert.Equal(PlayerDeck.Slots, Members().Length);
        var outsider = ListIcons(game).First(icon => !icon.GetCheck());
        Assert.Equal(("not_decide", 1), After(outsider.Object, "not_decide"));
        game.Back();
        var member = ListIcons(game).First(icon => icon.GetCheck());
        Assert.Equal(("cancel", 2), After(member.Object, "cancel"));
        // The same double "cancel" is expected whether the unit is taken out through its list icon
        // or through its slot.
        var slot = game.WaitFor<DeckArrangeScreen>().Object.Find("deckSlots[0]")!;
        Assert.Equal(("cancel", 2), After(slot, "cancel"));
        // Two units were taken out and the refused one never entered: 5 - 2 = 3.
        Assert.Equal(PlayerDeck.Slots - 2, Members().Length);
    }

    [Fact]
    public void The_defence_deck_sets_no_depth_so_the_deck_screen_stands_at_depth_one_and_still_takes_taps()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        var deck = game.WaitFor<DeckArrangeScreen>();

        // PanelDepth is the depth the screen was given, Panel.Depth the one it really stands at;
        // with nothing given the panel still ends at 1.
        Assert.Equal(0, deck.PanelDepth);
        Assert.Equal(1, deck.Panel.Depth);
        var count = Members().Length;
        // Taking a unit out and putting one in shows that both the slots and the list receive taps
        // at this depth.
        game.Tap("deckSlots[0]");
        Assert.Equal(count - 1, Members().Length);
        game.Tap(ListIcons(game).First(icon => !icon.GetCheck()));
        Assert.Equal(count, Members().Length);
    }

    [Fact]
    public void Over_the_arena_s_ready_screen_the_deck_keeps_its_given_depth_and_takes_taps()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.ChallengeFirstOpponent();
        var deck = game.WaitFor<DeckArrangeScreen>();
        var ready = game.All<PvPBattleReady>().Single();

        // The deck must lie above the ready screen, or that screen would be drawn over it and
        // could take its taps.
        Assert.True(deck.Panel.Depth > ready.Panel.Depth);
        var count = Members().Length;
        game.Tap("deckSlots[0]");
        Assert.Equal(count - 1, Members().Length);
        // One slot was just emptied, so a full deck afterwards shows that the recommend button was
        // reached as well.
        game.Tap("btnRecommend");
        Assert.Equal(PlayerDeck.Slots, Members().Length);
    }

    [Fact]
    public void Every_way_out_of_the_defence_deck_saves_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Three ways to leave: the back key, a button on the screen, and a direct change of screen
        // state that taps nothing.
        Action[] exits = [game.Back, () => game.Tap("btnMyPage"), () => game.Go(ScreenState.ItemList)];
        foreach (var (index, leave) in exits.Index())
        {
            game.OpenDefenceDeck();
            game.Tap("deckSlots[0]");
            leave();
            game.Settle();

            Assert.False(game.IsShowing<PvPArrangeDeck>());
            // The rounds share one game, so each starts from the deck the previous one saved. From
            // five units, the server holds 4, 3 and 2 after exits 0, 1 and 2.
            Assert.Equal(4 - index, game.FromServer(player => player.Decks.UnitsOf(Decks.Arena).Count));
        }
    }

    [Fact]
    public void The_defence_stand_shows_the_saved_units_over_the_bottom_layer_and_goes_back_to_the_pool()
    {
        int[] ids = [];
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                ids = [.. player.Roster.All.Take(3).Select(unit => unit.id)];
                player.Decks.Store(Decks.Arena, ids);
            }
        );
        game.OpenDefenceDeck();
        game.Settle();
        var screen = game.WaitFor<PvPArrangeDeck>();
        var stand = game.All<CharUI3D_Perspective>().Single();
        // Gives one string per slot of the stand, joining the names of the actors under it; an
        // empty slot gives "".
        string[] Models() =>
            [
                .. stand.goSlot.Select(slot =>
                    string.Join(",", slot.GetAllInChildren<UnionActor>().Select(a => a.Object.Name))
                ),
            ];
        // Maps each owned unit's id to the id of its kind, which the model is named after. The
        // query is lazy and looks the units up again at each comparison.
        var names = ids.Select(id => $"Char3D:{CharacterDataProcess.Instance.GetUnitData(id)!.Data.unit_id}");
        // Three saved units and two empty strings make up the five slots.
        Assert.Equal([.. names, "", ""], Models());
        // While the deck is open its backdrop hangs under the bottom root and not under the
        // screen; the last assertion checks that leaving hands it back.
        var bottom = UIMainRoot.Instance!.GetRoot(UIRootType.Bottom);
        var backdrop = bottom.Find("goBGRoot");
        Assert.NotNull(backdrop);
        Assert.Equal(Layers.UIBottom, backdrop.Layer);

        // An edit reaches the stand only with the next deck reply.
        game.Tap("deckSlots[0]");
        game.Settle();
        Assert.Equal([.. names, "", ""], Models());

        game.Go(ScreenState.ItemList);
        game.Settle();
        // The stand must outlive the screen but hold no actors, which is what going back to the
        // pool means here: the object is kept and its contents are released.
        Assert.True(stand.Object.IsAlive());
        Assert.Empty(stand.Object.GetAllInChildren<UnionActor>());
        Assert.Same(screen.Object, backdrop.Parent);
    }

    [Fact]
    public void The_defence_deck_s_menu_leads_only_to_the_arena_shop_and_the_missions()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        // Lists the open popups in enum order, so two snapshots can be compared as sequences.
        PopupType[] Shown() => [.. Enum.GetValues<PopupType>().Where(UIPopupManager.Instance.IsShow)];
        var popups = Shown();
        // Drops the requests made while opening, so the empty list checked after the loop speaks
        // only for the four idle buttons.
        game.Requests.Clear();
        foreach (var idle in new[] { "btnMenuRanking", "btnMenuReward", "btnMenuHistory", "btnMenuHelp" })
        {
            game.Tap(idle);
            game.Settle();
            Assert.True(game.IsShowing<PvPArrangeDeck>(), idle);
            Assert.True(popups.SequenceEqual(Shown()), idle);
        }
        Assert.Empty(game.Requests.Paths);

        game.Tap("btnMenuShop");
        game.WaitFor<ShopScreen>();
        Assert.Equal(nameof(ShopType.colosseo), game.Requests.Last("shop/getShopObjects")["type"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_leaves_the_quest_through_its_back_button_and_saves_even_with_the_list_open(bool listOpen)
    {
        using var game = GameDriver.Start(Account.Veteran);
        OpenQuest(game, 1);
        // With the list open, a single Back must still leave the quest and not merely close the
        // list.
        if (listOpen)
            game.Tap("btnArrange");
        game.Back();
        game.Settle();

        Assert.False(game.IsShowing<QuestAreaInfoScreen>());
        Assert.Null(ScreenManager.Instance.Get<DeckArrangeScreen>());
        // Single fails on a second request too, so leaving may save only once.
        Assert.Single(game.Requests.FieldsOf("deck/updatePlayerDeck"));
    }

    [Fact]
    public void A_deck_with_an_empty_third_slot_is_sent_with_a_0_in_its_place()
    {
        using var game = GameDriver.Start(
            Account.Veteran,
            player => player.Decks.Store(Decks.Quest, [11, 12, 0, 14, 15])
        );
        game.OpenQuest(1);
        game.Back();
        game.Settle();

        // Nothing was edited, yet leaving sends the deck, and the gap keeps its place: closing it
        // up would move units 14 and 15 one slot forward.
        var saved = Assert.Single(game.Requests.FieldsOf("deck/updatePlayerDeck"));
        Assert.Equal(("1", "11,12,0,14,15"), (saved["deck_type"], saved["player_unit_id_array"]));
    }

    [Fact]
    public void Recommend_takes_the_strongest_allowed_units_and_the_limit_ends_with_the_screen()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var rule = Rules.First(rule => rule.type == "usable");
        // A "usable" rule names a tag, not units; the tag table turns it into the unit kinds
        // allowed.
        var allowed = TableManager.Instance.unit_tagDictionary[rule.tag_id].ConvertAll(row => row.unit_id);
        OpenQuest(game, rule.quest_id);

        game.Tap("btnRecommend");

        var strongest = CharacterDataProcess
            .Instance.CharList.Values.Select(unit => unit.Data)
            .Where(unit => allowed.Contains(unit.unit_id))
            .OrderByDescending(unit => unit.total_power)
            .Take(PlayerDeck.Slots);
        // Equivalent ignores order, as the deck is not arranged by power alone, while strict
        // rejects any extra unit.
        Assert.Equivalent(strongest.Select(unit => unit.id), Members().Select(unit => unit.id), strict: true);
        Assert.Equal(rule.rule_name, game.TextOf("labelLimit"));

        // Opened straight from the limited quest, so a rule left over from it would mark icons
        // here.
        game.OpenDefenceDeck();
        Assert.DoesNotContain(ListIcons(game), icon => icon.isNotAllow);

        game.Go(ScreenState.MyPage);
        game.OpenArena(1);
        game.ChallengeFirstOpponent();
        var limited = game.WaitFor<DeckArrangeScreen>();
        // Makes sure this opponent's deck really forbids some owned unit; without that, the last
        // check could pass with no limit to clear.
        Assert.Contains(
            CharacterDataProcess.Instance.CharList.Values,
            unit => limited.GetPartyRuleOfUnit(unit.Data.unit_id) == DeckArrangeScreen.PartyRuleType.NotAllow
        );
        game.OpenDefenceDeck();
        Assert.DoesNotContain(ListIcons(game), icon => icon.isNotAllow);
    }

    [Fact]
    public void The_i_th_forced_unit_takes_the_i_th_weakest_place_and_one_not_owned_is_left_out()
    {
        using var game = GameDriver.Start(Account.Veteran);
        const int Quest = 1;
        OpenQuest(game, Quest);
        // Weakest first: before[0] is the weakest unit of the quest's deck and before[^1] the
        // strongest.
        var before = Members().OrderBy(unit => unit.total_power).Select(unit => unit.unit_id).ToList();
        var owned = CharacterDataProcess.Instance.CharList.Values.Select(unit => unit.Data.unit_id).ToList();
        var benched = owned.Except(before).First();
        var notOwned = TableManager.Instance.unitList.Rows.Select(row => row.id).Except(owned).First();
        // The order of the rows matters, as row i aims at the i-th weakest place: a member, then a
        // kind not owned, then an owned unit outside the deck.
        TableManager.Instance.party_ruleDictionary[Quest] =
        [
            .. new[] { (before[^1], "force_join"), (notOwned, "force_join"), (benched, "auto_join") }.Select(
                rule => new master_party_edit_ruleRow { type = rule.Item2, unit_id = rule.Item1 }
            ),
        ];
        try
        {
            // Leaves the quest first, so that opening it again enters the screen with the new
            // rules in place.
            game.Go(ScreenState.MyPage);
            OpenQuest(game, Quest);
            // The strongest, already in, moves to the weakest place; the second place is the missing one's; the
            // third goes to the benched unit. The deck stays in order of power.
            List<int> expected = [before[^1], before[1], benched, .. before[3..^1], before[0]];
            // With five units b0 to b4, b4 and b0 trade places, b1 stays, the benched unit
            // replaces b2, and b3 stays: b4, b1, benched, b3, b0.
            Assert.Equal(expected, Members().Select(unit => unit.unit_id));

            // Slot 0 holds the force_join unit, and tapping it leaves the deck as it was, with
            // nobody lost.
            game.Tap("deckSlots[0]");
            Assert.Equal(expected, Members().Select(unit => unit.unit_id));

            // Taken out, the unit that must join comes back at once, and the unit in its place leaves.
            game.Tap("deckSlots[2]");
            // From five units, before[4..^1] is empty, so four remain: b3 moves up into the third
            // place when the benched unit goes, and is pushed out when it returns.
            expected = [before[^1], before[1], benched, .. before[4..^1], before[0]];
            Assert.Equal(expected, Members().Select(unit => unit.unit_id));
        }
        finally
        {
            TableManager.Instance.party_ruleDictionary.Remove(Quest);
        }
    }

    [Fact]
    public void Auto_equip_raises_the_deck_s_power()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        // The label groups its digits with commas, which must go before parsing.
        int Power() => int.Parse(game.TextOf("labelTotalPower").Replace(",", ""));
        var before = Power();

        game.Tap("btnEquip");

        Assert.True(Power() > before);
    }

    [Fact]
    public void Without_a_deck_of_its_type_the_slots_empty_and_the_power_and_equip_button_keep_their_last_state()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        var screen = game.WaitFor<DeckArrangeScreen>();
        var lamp = screen.Object.Find("toggleEquip")!.Require<UIStateToggle>();
        var (power, lampState) = (game.TextOf("labelTotalPower"), lamp.StateNum);
        // Guards the final comparison: from a power of "0", keeping the old text and resetting it
        // would look the same.
        Assert.NotEqual("0", power);

        // Only the client's copy of the deck is removed, and the refresh then runs with no deck to
        // show.
        AccountManager.Instance.PlayerDeckList.Remove(PvPArrangeDeck.PVP_Deck_Type);
        screen.RefreshScreen();
        game.Settle();

        Assert.All(
            Enumerable.Range(0, PlayerDeck.Slots),
            slot =>
            {
                Assert.Null(screen.Object.Find($"deckSlots[{slot}]")!.Require<CharIcon_Deck>().Icon);
                Assert.True(screen.Object.Find($"btnEmptySlots[{slot}]")!.IsActive);
            }
        );
        Assert.Equal((power, lampState), (game.TextOf("labelTotalPower"), lamp.StateNum));
    }

    [Fact]
    public void The_limit_line_names_each_rule_once_a_nameless_one_included_and_the_roster_is_drawn_small()
    {
        using var game = GameDriver.Start(Account.Veteran);
        const int Quest = 1;
        (string Name, string Line)[] cases = [(null!, "A,,B"), ("", "")];
        foreach (var (only, line) in cases)
        {
            string[] names = only == null ? ["A", "", "A", "B"] : [only];
            TableManager.Instance.party_ruleDictionary[Quest] =
            [
                .. names.Select(name => new master_party_edit_ruleRow { type = "none", rule_name = name }),
            ];
            try
            {
                game.Go(ScreenState.MyPage);
                OpenQuest(game, Quest);
                var screen = game.WaitFor<DeckArrangeScreen>().Object;
                Assert.Equal(line, screen.Find("labelLimit")!.Require<Label>().Text);
                Assert.True(screen.Find("goLimit")!.IsActive);
            }
            finally
            {
                TableManager.Instance.party_ruleDictionary.Remove(Quest);
            }
        }

        game.Tap("btnArrange");
        Assert.All(ListIcons(game), icon => Assert.Equal(0.75f, icon.Object.Find("goRoot")!.LocalScale.X));
    }

    /// <summary>The screen is pooled, and whatever its last use left showing is hidden again on entering.</summary>
    [Fact]
    public void Entering_the_deck_screen_hides_the_limit_line_and_the_deck_message_that_it_last_showed()
    {
        using var game = GameDriver.Start(Account.Veteran);
        OpenQuest(game, 1);
        var screen = game.WaitFor<DeckArrangeScreen>().Object;
        // Switched on by hand to stand for what an earlier use left showing.
        screen.Find("goLimit")!.SetActive(true);
        screen.Find("goDeckMessage")!.SetActive(true);

        game.Go(ScreenState.MyPage);
        OpenQuest(game, 1);

        // Proves that the second visit got the same pooled object; a fresh one could have both
        // parts hidden from the start.
        Assert.Same(screen, game.WaitFor<DeckArrangeScreen>().Object);
        Assert.False(screen.Find("goLimit")!.IsActive);
        Assert.False(screen.Find("goDeckMessage")!.IsActive);
    }

    [Fact]
    public void An_accessory_gained_while_away_lights_the_auto_equip_button_once_the_screen_has_read_the_accessories()
    {
        using var game = GameDriver.Start(
            Account.Beginner,
            tables:
            [
                (
                    "master_content",
                    """
                    id | group_id | required_user_level | help_post_id | scene_name | content_unlock_desc.en | content_unlock_desc.ja | content_unlock_desc.ko
                    @ scene_id = 3
                    22 | 11 | 1 | 12 | unit.equipment01 | Accessories | アクセサリー | 액세서리
                    """
                ),
            ]
        );
        // Added on the server after the game has started, so the client learns of it only through
        // a later read.
        game.FromServer(player => player.Accessories.Add(1));

        game.OpenDefenceDeck();
        var screen = game.WaitFor<DeckArrangeScreen>().Object;

        Assert.True(screen.Find("btnEquip")!.Require<Button>().IsEnabled);
        Assert.Equal(1, screen.Find("toggleEquip")!.Require<UIStateToggle>().StateNum);
    }

    [Fact]
    public void Auto_equip_follows_the_deck_s_badges_while_its_lock_takes_the_taps()
    {
        // A beginner with an accessory, whose first slot opens before the accessories do.
        using var game = GameDriver.Start(
            Account.Beginner,
            player => player.Accessories.Add(1),
            tables:
            [
                (
                    "master_content",
                    """
                    id | group_id | required_user_level | help_post_id | scene_name | content_unlock_desc.en | content_unlock_desc.ja | content_unlock_desc.ko
                    @ scene_id = 3
                    22 | 11 | 1 | 12 | unit.equipment01 | Accessories | アクセサリー | 액세서리
                    90 | 11 | 6 | 12 |  | Accessories | アクセサリー | 액세서리
                    """
                ),
            ]
        );
        game.OpenDefenceDeck();
        var screen = game.WaitFor<DeckArrangeScreen>().Object;

        Assert.True(screen.Find("goEquipLock")!.IsActiveInHierarchy);
        Assert.True(screen.Find("btnEquip")!.Require<Button>().IsEnabled);
        Assert.Equal(1, screen.Find("toggleEquip")!.Require<UIStateToggle>().StateNum);

        game.Requests.Clear();
        // Taps the button's place on the screen and not the button by name, so whatever lies on
        // top, here the lock, receives the touch.
        game.TapScreen(Pointer.ScreenPointOf(screen.Find("btnEquip")!.Require<Widget>())!.Value);
        // Gives a request time to go out, so that its absence means something.
        game.Advance(1);
        Assert.DoesNotContain("unit/setEquipments", game.Requests.Paths);
    }

    [Fact]
    public void The_quest_s_group_and_the_arena_s_group_each_show_the_deck_s_power()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // Prefers the power in the roster and falls back to the deck's own copy of the unit when
        // the roster does not have it.
        string Sum() =>
            SB.NumberStr(
                Members()
                    .Sum(unit =>
                        CharacterDataProcess.Instance.GetUnitData(unit.id)?.Data.total_power ?? unit.total_power
                    )
            );
        void Check(string group, string label)
        {
            var screen = game.WaitFor<DeckArrangeScreen>().Object;
            // Finding the label inside the group ties it to that group, since TextOf looks it up
            // by name only.
            Assert.NotNull(screen.Find(group)!.Find(label));
            Assert.Equal(Sum(), game.TextOf(label));
        }

        OpenQuest(game, 1);
        Check("goQuest", "labelQuestTotalPower");
        game.Go(ScreenState.MyPage);
        game.OpenDefenceDeck();
        Check("goArena", "labelTotalPower");
    }

    private static void OpenQuest(GameDriver game, int questId)
    {
        // Goes directly to the quest's detail and returns only once the deck screen is there, so
        // callers can tap at once.
        ScreenManager.Instance.OpenQuestDetail(questId);
        game.WaitFor<DeckArrangeScreen>();
    }

    /// <summary>
    /// Copies the current deck into an array, so a result kept from before a tap does not change
    /// with it. A current deck must be set, or the call throws.
    /// </summary>
    private static PlayerUnit[] Members() => AccountManager.Instance.CurrentDeck!.player_unit.ToArray();

    /// <summary>A full read of the roster replaces every unit; the list open beside the deck shows them as read.</summary>
    [Fact]
    public void The_open_list_shows_the_units_as_a_full_roster_read_left_them_and_a_new_one_too()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenDefenceDeck();
        // The full read replaces the client's units, so this one keeps its old level and level + 1
        // remains the expected value afterwards.
        var shown = ListIcons(game)[0].Data!.Data;
        // The first kind of which the player has no unit, so adding it must lengthen the list.
        var newKind = TableManager
            .Instance.unitList.Rows.First(kind => Roster.GetUnitDataByItemIndex(kind.id) is null)
            .id;
        game.OnServer(player =>
        {
            player.Roster.Raise(player.Roster.Get(shown.id), shown.level + 1);
            player.Roster.Add(newKind);
        });

        game.Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));
        game.Settle();

        var icon = ListIcons(game).Single(icon => icon.Data!.Data.id == shown.id);
        Assert.Equal($"Lv {shown.level + 1}", icon.Object.Find("labelLevel")!.Require<Label>().Text);
        // Picks the list by its rows, as other scroll views may be open. Rows are recycled, so the
        // total is read from MaxItemCount and not from the number of icons.
        var list = game.All<UIRecycleScrollView>().Single(list => list.Rows.Any(row => row.Get<CharIcon>() != null));
        Assert.Equal(Roster.CharList.Count, list.MaxItemCount);
    }

    /// <summary>
    /// The client's roster; inside server callbacks, player.Roster is the server's own.
    /// </summary>
    private static CharacterDataProcess Roster => CharacterDataProcess.Instance;

    /// <summary>
    /// Deck slots show CharIcons too; only those that are also scroll items belong to the list.
    /// </summary>
    private static List<CharIcon> ListIcons(GameDriver game) =>
        game.All<CharIcon>().FindAll(icon => icon.Get<UIRecycleScrollItem>() != null);
}
