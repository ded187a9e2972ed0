/*
 * Plays through the header, its menus and their badges, and the web and list popups, mostly in a
 * whole game run by GameDriver. A test may prepare the player or the tables before the start, then
 * taps controls or calls the header directly, lets the game settle, and reads labels, popups and
 * stored marks. What the header keeps private is read by reflection, through IsHeaderPartOn and in
 * the test of the event menu's slots. Most header tests first show another screen, because several
 * parts keep the state which that screen left.
 */
using System.Reflection;
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class MenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_s_connection_entry_closes_the_menu_and_opens_the_cheats_and_the_development_button_stays_hidden(
        bool isDevelopment
    )
    {
        using var game = new GameDriver();
        // Set before the login, so that the whole session runs against a server with this setting.
        // Both cases expect the same result.
        game.Server.Settings.DebugEndpoints = isDevelopment;
        game.LogIn(Account.Veteran);

        game.Tap("btnMenu");
        Assert.False(game.CanTap("btnDebug"));
        game.Tap("btnSNS");
        Assert.False(UIStaticHeader.Instance!.isSubMenuOpen);
        Assert.Equal(PopupType.CheatBox, UIPopupManager.Instance.Top?.popupType);
        // Closed here, so that the cheats found on top at the end can only come from the second
        // way in.
        UIPopupManager.Instance.HideAll();
        game.Settle();

        // The home's own way to the cheats, which none of its controls takes.
        game.WaitFor<MyPageScreen>().OnClickMenuButton();
        game.Settle();
        Assert.Equal(PopupType.CheatBox, UIPopupManager.Instance.Top?.popupType);
    }

    [Fact]
    public void A_screen_changes_behind_the_fade_and_brings_its_music()
    {
        using var game = GameDriver.Start();
        // Kept to compare with after the return, when the home's music must be back.
        var home = SoundManager.Instance.BgmKey;

        ScreenManager.Instance.Set(ScreenState.Gacha);
        game.WaitUntil(() => game.Screen == ScreenState.Gacha);
        // Checked as soon as the screen has changed and before the game settles, because only then
        // is the fade still fully opaque above the loading depth.
        Assert.Contains(
            FadeLoading.instance.Object.GetAllInChildren<Panel>(),
            panel => panel.Depth > UIMainRoot.LoadingDepth && panel.Alpha == 1
        );
        game.Settle();
        Assert.Equal(TableManager.Instance.bgmplayList.GetRow("Gacha")!.sound, SoundManager.Instance.BgmKey);
        // Shows that the two screens differ in music, without which the last check would prove
        // nothing.
        Assert.NotEqual(home, SoundManager.Instance.BgmKey);

        game.Back();
        game.WaitFor<MyPageScreen>();
        Assert.Equal(home, SoundManager.Instance.BgmKey);
    }

    [Fact]
    public void The_event_menu_stays_folded_on_the_way_home_and_elsewhere_the_menus_show_only_with_the_sub_menu()
    {
        using var game = GameDriver.Start();
        Assert.True(game.CanTap("btnLevelFund"));

        // Each fold writes the toggle's new value to the log.
        var logged = game.Log.Lines.Count;
        game.TapText("Hide");
        Assert.False(game.CanTap("btnLevelFund"));
        Assert.True(game.Shows("Events"));
        // Only lines written after the tap count, as an earlier one might hold the same word.
        Assert.Contains("False", game.Log.Lines.Skip(logged));

        game.Go(ScreenState.ItemList);
        Assert.False(game.CanTap("btnMainUnit"));
        game.Tap("btnMenu");
        // Away from the home, opening the sub menu brings back the main menu, but the event menu
        // remains folded and its level fund entry out of reach.
        Assert.True(game.CanTap("btnMainUnit"));
        Assert.False(game.CanTap("btnLevelFund"));
        game.Tap("btnSubMenuClose");
        Assert.False(game.CanTap("btnMainUnit"));

        // At home the main menu shows without the sub menu, and the fold made before leaving still
        // holds.
        game.Go(ScreenState.MyPage);
        Assert.True(game.CanTap("btnMainUnit"));
        Assert.False(game.CanTap("btnLevelFund"));
        logged = game.Log.Lines.Count;
        game.TapText("Events");
        Assert.True(game.CanTap("btnLevelFund"));
        Assert.Contains("True", game.Log.Lines.Skip(logged));
    }

    [Fact]
    public void Without_a_header_its_title_and_help_are_off_and_the_home_button_keeps_what_it_had()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        bool IsOn(string name) => IsHeaderPartOn(header, name);

        // The home leaves its button off and the item list leaves it on. Going on from both shows
        // that the screen without a header does not set the button itself, while the other three
        // parts go off either way.
        foreach (var (from, homeButton) in new[] { (ScreenState.MyPage, false), (ScreenState.ItemList, true) })
        {
            header.SetUI(from);
            header.SetUI(ScreenState.Game);
            Assert.Equal(
                (false, false, false, homeButton),
                (IsOn("goCommon"), IsOn("goTitle"), IsOn("btnHelp"), IsOn("btnMyPage"))
            );
        }
    }

    /// <summary>
    /// The summon screen leaves the help on and the home leaves it off, so the two cases tell
    /// keeping apart from setting to a fixed state.
    /// </summary>
    [Theory]
    [InlineData(ScreenState.Gacha, true)]
    [InlineData(ScreenState.MyPage, false)]
    public void The_union_screens_leave_the_help_button_as_the_screen_before_left_it(ScreenState from, bool helpShown)
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        header.SetUI(from);
        // Read after the first screen is set, as it is that screen's article which must last
        // through both union screens.
        var article = header.HelpArticle;

        header.SetUI(ScreenState.Union);

        Assert.Equal(helpShown, IsHeaderPartOn(header, "btnHelp"));
        Assert.Equal(article, header.HelpArticle);

        // A member's page names its own title only, and so keeps the help too.
        header.SetUI(ScreenState.UnionPlayerInfo);

        Assert.Equal(helpShown, IsHeaderPartOn(header, "btnHelp"));
        Assert.Equal(article, header.HelpArticle);
    }

    [Fact]
    public void No_screen_is_left_with_the_title_of_the_screen_before_it()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        // Goes by way of the summon screen, so that there is a title which the next screen has to
        // hide or replace.
        void After(ScreenState state)
        {
            header.SetUI(ScreenState.Gacha);
            header.SetUI(state);
        }

        // The castle hides the title altogether, while a member's page puts the union's own title
        // in its place.
        After(ScreenState.InsideCastle);
        Assert.False(IsHeaderPartOn(header, "goTitle"));
        After(ScreenState.UnionPlayerInfo);
        Assert.Equal(SystemString.Get("word_union_menu"), header.labelTitle.Text);
    }

    /// <summary>The arena's group of contents is the one that its locks and its help article are kept under.</summary>
    [Theory]
    [InlineData(ScreenState.Pvp)]
    [InlineData(ScreenState.PvPArrangeDeck)]
    [InlineData(ScreenState.PvPBattleReady)]
    public void The_arena_screens_offer_the_arena_s_help(ScreenState arena)
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        var article = ContentsDataProcess.Instance.GetHelpPostId(nameof(ContentType.zizireru), "");
        // Guards the comparison below: an article of 0 could match a header to which no article
        // was given.
        Assert.NotEqual(0, article);

        // The home has its help button off, so a button that is on afterwards was turned on by the
        // arena screen.
        header.SetUI(ScreenState.MyPage);
        header.SetUI(arena);

        Assert.Equal(article, header.HelpArticle);
        Assert.True(IsHeaderPartOn(header, "btnHelp"));
    }

    /// <summary>
    /// The castle is entered from the home and a member's page from the union screen, and neither of those names a
    /// title, so a title left over would be that of whatever screen came before them.
    /// </summary>
    [Fact]
    public void The_castle_and_a_union_member_s_page_never_show_the_title_of_a_screen_before_them()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var member = game.AddNeighbour("Friend", 4);
        game.OnServer(player =>
        {
            Unions.Found(player, "Morning Glory");
            player.Family.TakeServant(player.World.GetPlayer(member));
        });
        var title = UIStaticHeader.Instance!.labelTitle;
        var summon = SystemString.Get("screen_gacha");
        // A hidden title may still hold its old text, so it counts as showing only when it is also
        // active.
        bool ShowsSummonTitle() => title.Object.IsActiveInHierarchy && title.Text == summon;
        // Each half of the test starts here, so that the summon title has just been shown. The
        // check on the way makes sure of it; otherwise its absence later would mean nothing.
        void FromSummonsToHome()
        {
            game.Go(ScreenState.Gacha);
            Assert.True(ShowsSummonTitle());
            game.Go(ScreenState.MyPage);
        }

        FromSummonsToHome();
        // As the castle's entrance on the home takes the player in.
        game.Go(ScreenState.InsideCastle);
        game.WaitForCastle();
        Assert.False(ShowsSummonTitle());

        FromSummonsToHome();
        game.Go(ScreenState.Union);
        game.TapStanding(game.WaitFor<UnionScreen>().Standing[1]);
        game.WaitFor<UnionPlayerInfoScreen>();
        game.Settle();
        // On the member's page it is not enough that the summon title is gone: a title must be
        // visible, and it must be the union's.
        Assert.True(title.Object.IsActiveInHierarchy);
        Assert.Equal(SystemString.Get("word_union_menu"), title.Text);
    }

    [Fact]
    public void The_event_menu_fills_its_slots_in_order_keeping_one_for_the_welcome_bonus_and_one_per_kind_of_advertisement()
    {
        const string Ended = "2019/1/1 0:00:00 | 2019/1/2 0:00:00";
        // Makes 140 schedule rows that are all long over, so neither the dark matter nor the
        // alchemy entry has an open period and both stay out of the menu.
        var allEnded =
            $"id | open_date | close_date\n{string.Join("\n", Enumerable.Range(1, 140).Select(id => $"{id} | {Ended}"))}";
        (string, string)[] tables =
        [
            // Only an open special shop numbered after the stone and vip ones makes the limited shop's entry.
            (
                "master_special_shop",
                $"""
                id | order_num | shop_type | shop_banner | link | started_at | finished_at | name.en | name.ja | name.ko
                0 | 50 | special | Shop/banner_double.png | | | | Zero | ゼロ | 영
                3 | 20 | special | Shop/banner_double.png | | {Ended} | Double | 2倍祭 | 2배 축제
                4 | 10 | special | Shop/banner_hampers.png | mine | {Ended} | Hampers | 詰め合わせ | 꾸러미
                """
            ),
            ("master_magic_stone_fund_darkmatter_schedule", allEnded),
            ("master_magic_stone_fund_alchemy_schedule", allEnded),
            (
                "special_ad",
                """
                id | type | special_shop_id
                1 | double_stone | 3
                2 | continuous_purchase | 1
                3 | double_stone | 4
                """
            ),
        ];
        using var game = GameDriver.Start(tables: tables);
        var header = UIStaticHeader.Instance!;
        var point = typeof(UIStaticHeader).GetMethod("LeftMenuPoint", BindingFlags.NonPublic | BindingFlags.Static)!;
        // Finds an entry's slot by comparing its position with the points that the header's
        // private method gives for slots 0 to 7. An inactive entry gives null, and an active one
        // that stands at none of these points makes First throw.
        int? SlotOf(LeftSubMenu entry) =>
            header[entry].Object.IsActive
                ? Enumerable
                    .Range(0, 8)
                    .First(slot => (Vector3)point.Invoke(null, [slot])! == header[entry].Object.LocalPosition)
                : null;

        // Whether the welcome bonus shows depends on the player's state, but its slot is kept free
        // in either case, so the slots after it do not depend on this value.
        var shown = GD.CheckWelcomeLoginBonus() != WelcomeBonusState.AllReceived;
        // The fund takes slot 0 and the stone shop 1, slot 2 is kept for the welcome bonus, and
        // the advertisements follow in 3 and 4. The two rows of type double_stone share one entry.
        // There is no limited shop, as rows 3 and 4 are over and the open row 0 is numbered too
        // low.
        Assert.Equal(
            [null, 0, null, null, 1, 3, 4],
            new[]
            {
                LeftSubMenu.limited_shop,
                LeftSubMenu.fund,
                LeftSubMenu.darkmatter,
                LeftSubMenu.alchemy,
                LeftSubMenu.stone,
                LeftSubMenu.double_stone,
                LeftSubMenu.continue_payment,
            }.Select(SlotOf)
        );
        Assert.Equal(shown ? 2 : null, SlotOf(LeftSubMenu.welcome_login));

        // Takes over the empty dates of row 0, which opens shop 3. The limited shop then gets slot
        // 0 and every entry after it moves down by one, the welcome bonus from 2 to 3.
        var (zero, three) = (TableManager.Instance.special_shopList[0], TableManager.Instance.special_shopList[3]);
        (three.started_at, three.finished_at) = (zero.started_at, zero.finished_at);
        header.Refresh();
        Assert.Equal(
            [0, 1, 2, 4, 5],
            new[]
            {
                LeftSubMenu.limited_shop,
                LeftSubMenu.fund,
                LeftSubMenu.stone,
                LeftSubMenu.double_stone,
                LeftSubMenu.continue_payment,
            }.Select(SlotOf)
        );
        Assert.Equal(shown ? 3 : null, SlotOf(LeftSubMenu.welcome_login));

        // An advertisement's dates are read in the two forms of the server alone: an end in any other form is no end
        // that the clock reaches, while a start that cannot be read lies at the beginning of time.
        var ads = TableManager.Instance.special_adList;
        (ads[1].started_at, ads[1].finished_at) = ("", "2099/1/1 0:00:00");
        (ads[2].started_at, ads[2].finished_at) = ("2019/1/1 0:00:00", "2099-01-01T00:00:00");
        (ads[3].started_at, ads[3].finished_at) = ("2019/1/1 0:00:00", "2019/1/2 0:00:00");
        header.Refresh();
        // Row 1 is open despite its empty start and keeps the double stone entry in slot 4, while
        // row 3 of the same type is over. Row 2 has an end in a form that is not read, and its
        // entry is gone although the year written there lies far ahead.
        Assert.Equal([4, null], new[] { LeftSubMenu.double_stone, LeftSubMenu.continue_payment }.Select(SlotOf));
    }

    /// <summary>
    /// Reads a private field of the header by name, which may hold a scene object or a component on
    /// one. The answer is the object's own active flag and not whether it can be seen, since a
    /// parent may be hidden. A name that is no field throws, so renaming a field breaks the tests
    /// here at run time and not when they are built.
    /// </summary>
    private static bool IsHeaderPartOn(UIStaticHeader header, string name) =>
        typeof(UIStaticHeader).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(header) switch
        {
            SceneObject part => part.IsActive,
            var component => ((Component)component!).Object.IsActive,
        };

    [Fact]
    public void A_quest_costs_action_points_per_run_or_elixir_when_limited_and_a_shortfall_offers_the_right_popup()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        var tables = TableManager.Instance;
        // Only quests with a cost above zero will do, as the cases that fall one short need
        // something to fall short of.
        var main = tables.questList.Rows.First(quest => quest is { type: "main", necessary_elixir: > 0 });
        var limited = tables.questList.Rows.First(quest => quest is { type: "limited", necessary_elixir: > 0 });

        (int Quest, int Runs, int Points, int Elixir, bool CanPay, PopupType? Offered)[] cases =
        [
            (main.id, 3, 3 * main.necessary_elixir, 0, true, null),
            (main.id, 3, 3 * main.necessary_elixir - 1, 99_999, false, PopupType.Exchange),
            (main.id, 0, main.necessary_elixir, 0, true, null),
            // Only a count of 0 is read as one run: any other count multiplies the cost as it stands.
            (main.id, -1, 0, 0, true, null),
            (limited.id, 2, 0, 2 * limited.necessary_elixir, true, null),
            (limited.id, 2, 99_999, 2 * limited.necessary_elixir - 1, false, PopupType.Elixir),
        ];
        // Both kinds take their price from necessary_elixir, times the runs, but a main quest is
        // paid in action points and a limited one in elixir. At a price of 5, three runs of a main
        // quest need 15 points: with 14 the check fails however much elixir there is, and offers
        // the exchange. A count of -1 gives a price below zero, which 0 points cover.
        foreach (var (quest, runs, points, elixir, canPay, offered) in cases)
        {
            (game.Player.action_point_now, game.Player.elixir) = (points, elixir);
            Assert.Equal(canPay, header.isQuestAPCheck(quest, runs));
            // The check itself opens the popup when the player falls short, so the game must
            // settle before the top popup is read.
            game.Settle();
            Assert.Equal(offered, UIPopupManager.Instance.Top?.popupType);
            // Cleared away so that the next case does not find this one's offer on top.
            UIPopupManager.Instance.HideAll();
            game.Settle();
        }
    }

    [Fact]
    public void The_header_shows_full_action_points_in_yellow_and_a_lock_names_the_level_that_opens_it()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        var tutorial = TutorialDataProcess.Instance;
        game.Player.action_point_max = 120;
        (int Now, TutorialDataProcess.Phase Phase, string Shown)[] cases =
        [
            (37, TutorialDataProcess.Phase.complete, "37/120"),
            (120, TutorialDataProcess.Phase.complete, "[ffd905]120[-]/120"),
            (130, TutorialDataProcess.Phase.complete, "[ffd905]130[-]/120"),
            (37, TutorialDataProcess.Phase.gacha_scenario, "[ffd905]120[-]/120"),
        ];
        // The count turns yellow when it reaches the limit or passes it. In the gacha_scenario
        // phase the header shows a full count whatever the player has: 37 appears as 120.
        foreach (var (now, phase, shown) in cases)
        {
            (game.Player.action_point_now, tutorial.NEXT_TutorialPhase) = (now, phase);
            header.Refresh();
            Assert.Equal(shown, game.TextOf("labelAP"));
        }
        // Ends the tutorial phase that the last case left behind, before the locks are tried.
        tutorial.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;

        // A lock given a level names it in its text, and one given 0 says only "LOCK". While
        // locked, the entry cannot be tapped; the call for all menus at the end takes both locks
        // away.
        header.SetMainMenuLock(MenuIndex.pvp, true, 12);
        header.SetMainMenuLock(MenuIndex.shop, true, 0);
        Assert.True(game.Shows(SystemString.Format("label_menu_unlock", 12)));
        Assert.True(game.Shows("LOCK"));
        Assert.False(game.CanTap("btnMainPvP"));
        header.SetMainMenuLock(MenuIndex.all, false);
        Assert.True(game.CanTap("btnMainPvP"));
        Assert.False(game.Shows("LOCK"));
    }

    [Fact]
    public void Currencies_that_change_while_the_bar_is_hidden_show_when_it_comes_back()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        // Neither of these screens shows the normal bar. The amounts grow again in the second
        // round, so labels left over from the first would not match.
        foreach (var hidden in new[] { ScreenState.Game, ScreenState.Union })
        {
            header.SetUI(hidden);
            game.Player.game_coin_1 += 1234;
            game.Player.elixir += 5;
            // Called while the bar is hidden: the new amounts must not be lost, although nobody
            // sees them until the item list brings the bar back.
            header.Refresh();
            header.SetUI(ScreenState.ItemList);
            Assert.Equal(
                ($"{game.Player.game_coin_1}", $"{game.Player.elixir}"),
                (game.TextOf("labelNormalGold"), game.TextOf("labelNormalElixir"))
            );
        }
    }

    [Fact]
    public void A_layout_kind_given_with_a_screen_lays_the_bars_by_the_kind_and_the_menus_by_the_screen()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        header.SetUI(ScreenState.Gacha);

        // The kind and the screen are made to disagree on purpose. The union kind chooses the
        // union bar, while the home screen brings the main menu with it.
        header.SetUI(HeaderType.union, ScreenState.MyPage);
        Assert.Equal(
            (false, true, true, true),
            (
                IsHeaderPartOn(header, "goNormal"),
                IsHeaderPartOn(header, "goUnion"),
                IsHeaderPartOn(header, "goMainMenu"),
                game.CanTap("btnMainUnit")
            )
        );
        // The other way round: the home's kind gives the normal bar, but the item list decides
        // that the main menu is hidden and which title is shown.
        header.SetUI(HeaderType.mypage, ScreenState.ItemList);
        Assert.Equal((true, false), (IsHeaderPartOn(header, "goNormal"), IsHeaderPartOn(header, "goMainMenu")));
        Assert.Equal(SystemString.Get("screen_itemlist"), header.labelTitle.Text);

        // The dark matter kind has no bars of its own and leaves the home and help buttons as they were.
        header.SetUI(ScreenState.MyPage);
        // The home has just turned the home and help buttons off, so their staying off here shows
        // that this kind leaves them alone. The title does come on, by way of the screen.
        header.SetUI(HeaderType.darkmatter, ScreenState.DeckArrange);
        Assert.Equal(
            (false, false, false, true),
            (
                IsHeaderPartOn(header, "goNormal"),
                IsHeaderPartOn(header, "btnMyPage"),
                IsHeaderPartOn(header, "btnHelp"),
                IsHeaderPartOn(header, "goTitle")
            )
        );
    }

    [Fact]
    public void The_header_shows_the_action_points_and_the_chat_lock_that_the_server_and_the_tables_give()
    {
        (string, string)[] tables =
        [
            ("master_player_exp", "id | threshold_exp | ap_limit | servant_limit | castle_repair\n1 | 0 | 120 | 3 | 0"),
            (
                "master_content",
                """
                id | group_id | required_user_level | help_post_id | scene_name | content_unlock_desc.en | content_unlock_desc.ja | content_unlock_desc.ko
                @ scene_id = 2 | scene_type = 1
                12 | 26 | 15 | 19 |  | Chat | チャット | 채팅
                """
            ),
        ];
        // The player has 37 points as of the server's present moment, and the table row for level
        // 1 sets the limit of 120. The 15 in the chat lock's text is the required_user_level of
        // the content row above.
        using var game = GameDriver.Start(
            Account.Beginner,
            player =>
                (player.Data.action_point_now, player.Data.action_point_update) = (37, ServerDate.Format(player.Now)),
            tables: tables
        );

        Assert.Equal("37/120", game.TextOf("labelAP"));
        Assert.Equal("PLv.15", game.TextOf("labelChatLock"));
    }

    [Fact]
    public void Opening_the_level_fund_puts_out_its_badge_by_a_mark_under_the_player_s_id()
    {
        using var game = GameDriver.Start();
        var fund = UIStaticHeader.Instance![LeftSubMenu.fund];
        // The key holds the player's id, so opening the fund as one player does not put out the
        // badge of another on the same device.
        var key = $"{AccountManager.Instance.UserID}_badge_lvfund_1";
        // A mark that was never written reads as an empty string, and the badge is lit.
        Assert.Equal((true, ""), (fund.HasBadge, GlobalUtils.GetLocalData(key)));

        game.Tap("btnLevelFund");
        game.WaitFor<AlchemyScreen>();
        Assert.Equal("1", GlobalUtils.GetLocalData(key));
        game.Go(ScreenState.MyPage);
        game.WaitFor<MyPageScreen>();

        // Read only after the return home; by then the mark written on opening must have put the
        // badge out.
        Assert.False(fund.HasBadge);
    }

    [Fact]
    public void A_new_dark_matter_period_lights_its_badge_again_though_the_one_before_was_opened()
    {
        // Without dark matter in hand the server raises no badge of its own, so the seen marks decide.
        using var game = GameDriver.Start(prepare: player =>
        {
            var darkMatter = player.Tables.Dark_MatterItemIndex;
            player.Items.Spend(darkMatter, player.Items.Count(darkMatter));
        });
        var header = UIStaticHeader.Instance!;
        // Lets time pass, runs the header's badge routine by hand and waits for it to finish, so
        // that the answer comes from a new check and not from an earlier one.
        bool HasBadgeAfterCheck()
        {
            game.Advance(11);
            header.StartRoutine(header.coSetAlchemyBadge());
            game.Settle();
            return header[LeftSubMenu.darkmatter].HasBadge;
        }
        // Gives the number of the open period, which the call hands back through its ref argument,
        // and fails if no period is open.
        int OpenPeriod()
        {
            var period = 0;
            Assert.True(AlchemyDataProcess.Instance.IsOpenDateCheck_Darkmatter(ref period));
            return period;
        }
        var first = OpenPeriod();
        Assert.True(HasBadgeAfterCheck());

        // The mark's key ends in the number of the period. The next period therefore looks under a
        // key that has not been written, and its badge lights again.
        SeenMark.DarkMatter(first).Set();
        Assert.Equal(
            $"{first}",
            GlobalUtils.GetLocalData($"{AccountManager.Instance.UserID}_badge_alchemy_darkmatter_{first}")
        );
        Assert.False(HasBadgeAfterCheck());

        // Moves only the server's clock, far enough to reach the next period; the last line
        // confirms that its number is one higher.
        game.AdvanceServerClock(TimeSpan.FromDays(32));
        Assert.True(HasBadgeAfterCheck());
        Assert.Equal(first + 1, OpenPeriod());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_classed_up_unit_is_badged_for_its_grade_by_its_class_up_items_and_not_by_its_old_fragments(
        bool holdsFragments,
        bool holdsClassUpItems
    )
    {
        // The preparation runs while the game is being started, and the id of the unit it picks is
        // carried out through this variable.
        var raisedId = 0;
        using var game = GameDriver.Start(prepare: player =>
        {
            var tables = player.Tables;
            void SpendAll(int item) => player.Items.Spend(item, player.Items.Count(item));
            // Every unit loses its fragments and class-up items first. Otherwise another unit
            // ready for its next grade could take the badge, and the id would not match.
            foreach (var unit in player.Roster.All)
            {
                SpendAll(tables.FragmentItemOf(unit.unit_id));
                if (tables.ClassUpOf(unit.unit_id) is { } each)
                    SpendAll(each.class_up_item_id);
            }
            // The unit must have a class-up, a further grade to reach, and a need above zero,
            // since a need of 0 would be met with empty hands.
            var raised = player.Roster.All.First(unit =>
                tables.ClassUpOf(unit.unit_id) is not null
                && tables.NextGradeOf(unit) is not null
                && tables.GradeOf(unit)!.next_fragment_count > 0
            );
            var classUp = tables.ClassUpOf(raised.unit_id)!;
            (raised.unit_class_up_id, raised.class_id) = (classUp.id, classUp.class_up_id);
            // Read after the unit was classed up, so that this is the number its grade asks for in
            // the new state. The same number is given of either item, so only the kind of item can
            // decide.
            var need = tables.GradeOf(raised)!.next_fragment_count;
            if (holdsFragments)
                player.Items.Add(tables.FragmentItemOf(raised.unit_id), need);
            if (holdsClassUpItems)
                player.Items.Add(classUp.class_up_item_id, need);
            raisedId = raised.id;
        });
        var header = UIStaticHeader.Instance!;
        header.StartRoutine(header.coSetUpBadge());
        game.Settle();

        // An id of 0 means that no unit is badged.
        Assert.Equal(holdsClassUpItems ? raisedId : 0, header.BadgeOn_GradeUnitID);
    }

    /// <summary>
    /// The server's power-up pays with the row of the next power level, and there is none after the top: the items of
    /// the row a unit stands on badge nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void A_unit_is_badged_for_its_power_by_the_items_of_its_next_power_level(
        bool atTop,
        bool holdsNextItems,
        bool isBadged
    )
    {
        var raisedId = 0;
        using var game = GameDriver.Start(prepare: player =>
        {
            var tables = player.Tables;
            // Finds the power levels of a unit's kind: from the unit to its role type, and from
            // that type to the rows. A type without rows gives an empty list, which the choice
            // below then passes over.
            IReadOnlyList<master_power_upRow> TrackOf(PlayerUnit unit) =>
                tables.powerDictionary.GetValueOrDefault(
                    tables.unit_role_typeList.GetRow(tables.unitList.GetRow(unit.unit_id)!.unit_role_type_id)!.type
                ) ?? [];
            // Takes away the materials of all rows of all types, so that only the unit picked
            // below can be badged. An item named by several rows is spent whole the first time,
            // and its count is 0 from then on.
            foreach (
                var item in tables.powerDictionary.Values.SelectMany(rows => rows).SelectMany(row => row.Materials())
            )
                player.Items.Spend(item.ItemId, player.Items.Count(item.ItemId));
            // Two rows are the least that allow both a level to stand on and a next one.
            var raised = player.Roster.All.First(unit => TrackOf(unit).Count >= 2);
            var track = TrackOf(raised);
            // At the top there is no next row. Otherwise the unit stands on the first row and the
            // second is the next.
            var (stands, next) = atTop ? (track[^1], null) : (track[0], track[1]);
            raised.power_level = stands.power_level;
            // Without the next row's items the player gets those of the row the unit stands on,
            // which must badge nothing. The next row is used only when a case asks for it, and no
            // case does so at the top. At least one of each item is given, even where a row's
            // count is 0.
            foreach (var item in (holdsNextItems ? next! : stands).Materials())
                player.Items.Add(item.ItemId, Math.Max(1, item.Count));
            raisedId = raised.id;
        });
        var header = UIStaticHeader.Instance!;
        header.StartRoutine(header.coSetUpBadge());
        game.Settle();

        Assert.Equal(isBadged ? raisedId : 0, header.BadgeOn_AbilityUnitID);
    }

    /// <summary>The question before going back to the title can be closed, and a no or a close leaves the player home.</summary>
    [Theory]
    [InlineData("btnClose")]
    [InlineData("btnNo")]
    public void The_title_entry_asks_first_and_a_no_or_a_close_leaves_everything_as_it_was(string answer)
    {
        using var game = new GameDriver();
        game.LogIn(Account.Veteran);
        game.Tap("btnMenu");
        game.Tap("btnTitle");
        Assert.Equal(SystemString.Get("msg_go_to_title"), game.Message);

        game.Tap(answer);
        // Gives a return to the title time to happen, so that its absence below means something.
        game.Advance(2);

        Assert.Null(game.Message);
        Assert.False(game.IsShowing<UIPopup_TitleTop>());
        Assert.True(game.IsShowing<MyPageScreen>());
    }

    [Fact]
    public void The_supply_offer_silenced_on_the_fifth_stays_silent_on_the_fifth_of_the_next_month()
    {
        using var game = new GameDriver();
        // The clock is set before the login, so the whole session takes place on the fifth of the
        // month.
        game.Host.Now = new DateTime(2027, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        game.LogIn(Account.Veteran);
        game.Tap("btnNormalGold");
        // Declining the first popup is what brings up the package offer, here and again after the
        // relaunch.
        game.Tap("m_btnCancel");
        game.WaitFor<UIPopup_AP_Gold_Package>();
        game.Tap("toggleNotToday");
        game.Tap("btnClose");

        // The key ends in the day of the month alone, with neither month nor year.
        Assert.Equal(
            "false",
            GlobalUtils.GetLocalData($"{AccountManager.Instance.UserID}_Dont_Show_AP_Gold_Package_5")
        );
        // One month later the day is 5 again, so the offer finds the mark it left, which also
        // outlasts the relaunch. No popup may then remain after the cancel.
        game.Host.Now = game.Host.Now.AddMonths(1);
        game.Relaunch();
        game.Tap("btnNormalGold");
        game.Tap("m_btnCancel");
        Assert.Equal(0, UIPopupManager.Instance.PopupCount);
    }

    [Fact]
    public void A_link_in_a_web_page_leads_to_its_page()
    {
        using var game = new GameDriver();
        game.BootBare();
        game.Show<UIPopup_WebViewer>(PopupType.WebViewer).Set("", BuildSettings.MoreGamesUrl);
        // The link belongs to the page, so it can be tapped only once the page has come.
        game.WaitUntil(() => game.Shows("Read the player's guide"));

        game.Tap("btnLink");
        game.WaitUntil(() => game.Shows("Keeping your account"));
    }

    [Fact]
    public void The_web_viewer_opens_its_last_page_again_each_time_it_is_shown()
    {
        using var game = new GameDriver();
        game.BootBare();
        var viewer = game.Show<UIPopup_WebViewer>(PopupType.WebViewer);
        viewer.Set("", BuildSettings.MoreGamesUrl);
        game.WaitUntil(() => game.Shows("Read the player's guide"));
        UIPopupManager.Instance.HidePopup(PopupType.WebViewer);
        game.Advance(1);

        // Showing the popup again gives the same object, and Set is not called this time: the
        // address must come from what the viewer kept.
        Assert.Same(viewer, game.Show<UIPopup_WebViewer>(PopupType.WebViewer));
        game.WaitUntil(() => game.Shows("Read the player's guide"));
    }

    [Fact]
    public void The_web_texts_lines_draw_on_their_own_panel_just_above_the_popup()
    {
        using var game = new GameDriver();
        game.BootBare();
        var popup = game.Show<UIPopup_WebText>(PopupType.WebText);
        popup.Set("", BuildSettings.MoreGamesUrl);
        game.Advance(1);

        var lines = popup.Object.GetInChildren<UIRecycleScrollView>()!.panel;
        // A panel that is its own owner draws by itself and not as part of the popup's panel. One
        // step above the popup's depth puts the lines over its background.
        Assert.Equal((lines, popup.popupDepth + 1), (lines.Owner, lines.Depth));
    }

    [Fact]
    public void A_web_text_set_again_before_its_page_came_shows_the_later_page_alone()
    {
        using var game = new GameDriver();
        game.BootBare();
        // Port 0 lets the system pick a free port, which is read back for the address below.
        using var pages = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        pages.Start();
        var site = $"http://127.0.0.1:{((System.Net.IPEndPoint)pages.LocalEndpoint).Port}/";
        _ = Task.Run(async () =>
        {
            // Takes exactly two connections and does not wait for an answer to finish before
            // taking the next, so the two pages may arrive in either order.
            for (var served = 0; served < 2; served++)
                _ = Answer(await pages.AcceptTcpClientAsync());
        });

        var popup = game.Show<UIPopup_WebText>(PopupType.WebText);
        // Both calls come before the game runs another frame, so the first page cannot have been
        // shown before the second is asked for.
        popup.Set("", site + "older");
        popup.Set("", site + "later");
        game.WaitUntil(() => game.Shows("the later page"));
        // Leaves the older page time to come in late; it must not replace the later one even then.
        game.Advance(1);

        Assert.False(game.Shows("the older page"));

        // Plays a minimal web server for one request: the path in the request line chooses the
        // page, and the connection closes when the method ends.
        static async Task Answer(System.Net.Sockets.TcpClient client)
        {
            using var _ = client;
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            var page = (await reader.ReadLineAsync())!.Contains("older") ? "the older page" : "the later page";
            // Reads past the headers up to the empty line that ends them. The end of the stream
            // gives null, which stops the loop too.
            while ((await reader.ReadLineAsync()) is { Length: > 0 }) { }
            var body = System.Text.Encoding.UTF8.GetBytes(page);
            // The length is that of the encoded bytes and not of the characters, as the protocol
            // counts it.
            var head = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
        }
    }

    [Fact]
    public void The_web_text_tells_of_its_first_close_only()
    {
        using var game = new GameDriver();
        game.BootBare();
        var popup = game.Show<UIPopup_WebText>(PopupType.WebText);
        var closes = 0;
        popup.onClose = () => closes++;
        popup.Set("", BuildSettings.MoreGamesUrl);
        game.Advance(1);

        game.Back();
        game.Advance(1);
        Assert.Equal((1, false), (closes, game.IsShowing<UIPopup_WebText>()));

        // The handler is not set again. The second close must leave the count at 1, so the popup
        // may not keep the handler after calling it.
        game.Show<UIPopup_WebText>(PopupType.WebText).Set("", BuildSettings.MoreGamesUrl);
        game.Advance(1);
        game.Tap("btnClose");
        game.Advance(1);
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(PopupType.PresentSort)]
    [InlineData(PopupType.ItemGet)]
    [InlineData(PopupType.ChatStamp)]
    [InlineData(PopupType.DropDownMenu)]
    [InlineData(PopupType.EquipChange)]
    [InlineData(PopupType.EquipSearch)]
    public void Every_list_of_a_popup_draws_on_its_own_panel_just_above_that_popup_over_the_one_beneath(PopupType type)
    {
        using var game = new GameDriver();
        game.BootBare();
        // Opened first, so that there is another popup with a list of its own below the one under
        // test.
        var beneath = game.Show<UIPopup_WebText>(PopupType.WebText);
        var popup = game.Show<UIPopup>(type);
        game.Advance(1);

        var lists = popup.Object.GetAllInChildren<UIRecycleScrollView>().Select(list => list.panel).ToList();
        // A check over all items passes on an empty list, so there must be at least one.
        Assert.NotEmpty(lists);
        Assert.All(lists, panel => Assert.Equal((panel, popup.popupDepth + 1), (panel.Owner, panel.Depth)));
        var lower = beneath.Object.GetInChildren<UIRecycleScrollView>()!.panel;
        Assert.Equal(beneath.popupDepth + 1, lower.Depth);
        // The lower popup's list stands one above its popup, so popups must lie more than one
        // depth apart. With the lower popup at depth 10 and its list at 11, the upper one has to
        // start at 12 or more, or that list would show through it.
        Assert.True(lower.Depth < popup.Panel.Depth);
    }

    [Fact]
    public void A_screens_list_draws_inside_the_screens_own_panel()
    {
        using var game = new GameDriver();
        game.LogIn(Account.Veteran);
        game.Go(ScreenState.Present);

        // Unlike the lists of popups, a screen's list has another panel as its owner, and so draws
        // as part of that one.
        var panel = Assert.Single(game.All<UIRecycleScrollView>()).panel;
        Assert.NotSame(panel, panel.Owner);
    }
}
