/*
 * Drives a whole game with its server through the arena, its history, rewards and results, and the
 * ranking screens. A test starts a GameDriver, taps objects by name, waits for a screen or a
 * fight, and then compares label texts, the state of the game's singletons and the requests that
 * the server took. Order matters: a fight needs OpenArena, an opponent and btnStart before
 * FinishArenaFight, and a server fault is armed before the tap whose request it should hit.
 * Because PvPDataProcess, BattleManager, AccountManager and TableManager are reached through a
 * static Instance, a test can also read or overwrite their state between two taps. Captions are
 * mostly looked up by key with SystemString, so a reworded text does not break a check.
 */
using Orrisfall.Content;
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

/// <summary>
/// Every test holds its game in a using declaration, so the game is disposed even when an assertion
/// throws halfway. Handlers put on game.Server.Served and faults armed on game.Server.Faults belong
/// to that game's server, and need no removal in a test.
/// </summary>
public sealed class ArenaTests
{
    /// <summary>
    /// Looked up again at each use, not kept in a field, so that a check made after a start or a
    /// relaunch reads the instance that is current then.
    /// </summary>
    private static PvPDataProcess Arena => PvPDataProcess.Instance;

    /// <summary>
    /// The live fight's totals are the yardstick. Both replays must give the same list, actor by
    /// actor and in the same order, so neither the speed setting nor the fact of replaying may
    /// change the course of the battle.
    /// </summary>
    [Fact]
    public void A_fight_replays_with_the_same_totals_at_both_speeds_under_the_opponent_s_rank()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        var rank = game.TextOf("labelMyRank");
        game.ChallengeFirstOpponent();
        var theirs = $"{Arena.TargetPlayerData!.zizireru_rank}";
        // Guards the check on labelRanking further down: with equal ranks, a replay that showed
        // the player's own rank in place of the opponent's would pass as well.
        Assert.NotEqual(rank, theirs);
        game.Tap("btnStart");
        game.FinishArenaFight();
        var live = Totals();

        foreach (var isFast in new[] { 1, 0 })
        {
            // The preference is written before the tap, so that the replay starts under it. The
            // fast setting (1) comes first and the normal one (0) second, whatever speed the live
            // fight had.
            Prefs.SetInt(DeviceKeys.BattleFast, isFast);
            game.Tap("btnReplay");
            game.FinishArenaFight();
            Assert.Equal(live, Totals());
            Assert.Equal(theirs, game.TextOf("labelRanking"));
        }

        game.Back();
        game.WaitForArena();
        // One live fight and two replays leave 4 of the 5 points: the live fight took one, and the
        // replays took none.
        Assert.Equal("4/5", game.TextOf("labelMatchPoints"));

        // Takes one tuple of damage dealt, damage taken and healing per actor, of both teams.
        // Tuples compare by value and Assert.Equal walks the lists in order, so a single differing
        // figure fails the test. It has to run after FinishArenaFight, when the totals are final.
        static List<(int, int, int)> Totals() =>
            [.. BattleManager.Instance.Actors.Select(actor => (actor.TotalDealt, actor.TotalTaken, actor.TotalHeal))];
    }

    /// <summary>
    /// The report carries only the outcome, the seed, the force flag and the colosseum; the server keeps the stats that
    /// the own side fought with, so that the replay's own side fights with them too.
    /// </summary>
    [Fact]
    public void A_fight_is_reported_with_its_four_fields_and_its_replay_fights_with_the_live_side_s_stats()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // An owned facility that raises attack: a bonus for which the stat records of a stored deck have no place.
        var raising = game.FromServer(player =>
            player.Estate.Levels.First(each => each.Row.buff_status_type != "").Row
        );
        // The server's tables are read once for every game in the process, so the row is put back afterwards.
        var kept = raising.buff_status_type;
        try
        {
            // The chained assignment changes two rows of the same id: the one in the server's
            // tables and the one in the game's own TableManager. Both sides then take the facility
            // for one that raises physical attack; with one row changed, they would disagree about
            // the bonus.
            raising.buff_status_type = TableManager.Instance.facilityList.GetRow(raising.id)!.buff_status_type = nameof(
                Buff_Status_Type.pysical_offence
            );
            // Has to follow the change of the row, so that the new kind of bonus is taken in
            // before the fight starts. The check after it makes sure the bonus is above 0; without
            // one, the live side and the replay's side could match although the facility was
            // ignored.
            MyPageDataProcess.Instance.SetFacilityBuffStat();
            Assert.True(MyPageDataProcess.Instance.GetFacilityBuffStat(Buff_Status_Type.pysical_offence) > 0);
            game.OpenArena();
            game.ChallengeFirstOpponent();
            game.Tap("btnStart");
            game.WaitForFight();
            // Taken as soon as the fight is on. OwnSide lists living actors, so a snapshot made
            // later could miss a fallen unit and differ from the replay's for that reason alone.
            var live = OwnSide();
            game.FinishArenaFight();

            var report = game.Requests.Last("pvp/zizireruResult");
            // The keys are compared as an ordered list, so an extra field, a missing one or
            // another order fails. The stats of the own side must therefore reach the replay by
            // way of the server and not through this report.
            Assert.Equal(["state", "seed", "force", "limited_id"], report.Keys);
            // The reported seed is the one the battle ran with, and limited_id is 0 for the normal
            // colosseum.
            Assert.Equal(($"{Arena.BattleSeed}", "0"), (report["seed"], report["limited_id"]));

            game.Tap("btnReplay");
            game.WaitForFight();
            Assert.True(Arena.IsReplay);
            Assert.Equal(live, OwnSide());
            game.FinishArenaFight();
            // Still a single report after the replay has been fought to its end: a replay must not
            // be reported as a second fight.
            Assert.Single(game.Requests.FieldsOf("pvp/zizireruResult"));
        }
        finally
        {
            raising.buff_status_type = kept;
        }

        // Writes each living unit of the player's team as one text: its id and fifteen base stats,
        // joined by commas. Comparing texts checks all the stats at once, and a failure prints
        // both sides in a readable form.
        static List<string> OwnSide() =>
            [
                .. BattleManager
                    .Instance.Living(BattleActor.TeamType.Player)
                    .Select(actor =>
                        string.Join(
                            ",",
                            actor.UnitData.Data.id,
                            actor.BaseStrength,
                            actor.BaseIntelligence,
                            actor.BaseHealth,
                            actor.BaseAgility,
                            actor.BaseMaxHP,
                            actor.BasePhysicalAttack,
                            actor.BasePhysicalDefense,
                            actor.BaseMagicalAttack,
                            actor.BaseMagicalDefense,
                            actor.BaseCriticalHitRate,
                            actor.BaseCriticalDamageRate,
                            actor.BaseCriticalHitReduceRate,
                            actor.BaseCriticalDamageReduceRate,
                            actor.BaseHit,
                            actor.BaseEvade
                        )
                    ),
            ];
    }

    /// <summary>
    /// Retreats twice, once from the live fight and once from its replay. The first costs a
    /// challenge and is reported as a defeat; the second sends no report and leads straight back to
    /// the arena, so the question asked beforehand differs too.
    /// </summary>
    [Fact]
    public void A_retreat_from_a_fight_reports_a_defeat_and_one_from_its_replay_goes_back_to_the_arena()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.ChallengeFirstOpponent();
        game.Tap("btnStart");
        game.WaitForFight();
        // Opens the question by way of the pause button and returns its title, description and
        // button text. It leaves the question open, so the next tap on m_btnRetreat, outside this
        // function, is the one that confirms.
        string[] Asked()
        {
            game.Tap("pauseButton");
            game.Tap("m_btnRetreat");
            return [game.TextOf("m_labelTitle"), game.TextOf("m_labelDesc"), game.TextOf("m_labelRetreat")];
        }
        string Text(string key) => SystemString.Get(key);

        Assert.Equal(
            [
                Text("word_retreat"),
                Text("msg_pvp_retreat") + "\n" + Text("msg_challenge_count_consumption"),
                Text("word_retreat"),
            ],
            Asked()
        );
        game.Tap("m_btnRetreat");
        // The analytics button becomes tappable on the result, so waiting for it makes sure that
        // the report has been asked for before the request is read.
        game.WaitUntil(() => game.CanTap("btnBattleAnalytics"));
        Assert.Equal("0", game.Requests.Last("pvp/zizireruResult")["state"]);
        // The fight was paused when the player retreated. Time has to run at its normal scale of 1
        // again, or the result and the replay after it would stand still.
        Assert.Equal(1, Time.Scale);

        game.Tap("btnReplay");
        game.WaitForFight();
        Assert.Equal([Text("label_replay"), Text("msg_replay_stop"), Text("word_ok2")], Asked());
        game.Tap("m_btnRetreat");
        game.WaitFor<PvPTopScreen>();
        // Counts the report of the first retreat alone; a second entry would mean that leaving the
        // replay was reported as a defeat.
        Assert.Single(game.Requests.FieldsOf("pvp/zizireruResult"));
    }

    /// <summary>
    /// Holds back the server's reply to see the arena in the state between asking for its deck and
    /// getting it: one request, touches still accepted and an empty power label. The reply is then
    /// let through and the label must fill by itself.
    /// </summary>
    [Fact]
    public void The_own_deck_is_read_without_holding_touches_and_its_power_shows_once_it_comes()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.Tap("btnMenuRanking");
        // A request is counted as the server takes it, before its reply goes out.
        int Answered(string path) => game.Requests.FieldsOf(path).Count;
        var decks = Answered("unit/getPlayerDeck");
        // Armed before the arena is shown again, since the return is what asks for the deck. Ten
        // seconds is far more than the checks in between take, so the reply is still out while
        // they run.
        game.Server.Faults.DelayReply("unit/getPlayerDeck", TimeSpan.FromSeconds(10));

        // Frames go on while the deck is on its way.
        game.Patience = TimeSpan.FromMilliseconds(10);
        ScreenManager.Instance.backScreen(true);
        game.WaitUntil(() => Answered("unit/getPlayerDeck") > decks, seconds: 2);
        game.Advance(0.5f);
        // Exactly one more than before: during the half second of waiting, the arena must not ask
        // again for a deck that is already on its way.
        Assert.Equal(decks + 1, Answered("unit/getPlayerDeck"));
        Assert.False(LoadingOverlay.IsInputBlocked, "the arena takes touches while its deck is read");
        Assert.Equal("", game.TextOf("labelMyPower"));

        // Twenty seconds of patience outlast the ten of the delay, so the reply arrives within the
        // next steps and the label can be compared with the deck that came.
        game.Patience = TimeSpan.FromSeconds(20);
        game.Step(2);
        Assert.Equal($"{PvPArrangeDeck.PVP_Deck_Type}", game.Requests.Last("unit/getPlayerDeck")["deck_type"]);
        var deck = AccountManager.Instance.GetDeck(PvPArrangeDeck.PVP_Deck_Type)!;
        Assert.Equal(SB.NumberStr(deck.total_power), game.TextOf("labelMyPower"));
    }

    /// <summary>
    /// Loses a fight in colosseum 1, asks for the rematch from the history and wins it. The
    /// opponent's rank is noted after the loss and serves three times: as different from the own
    /// rank at first, on the result, and as the own rank after a relaunch.
    /// </summary>
    [Fact]
    public void A_loss_is_avenged_from_the_history_and_the_new_rank_lasts()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena(1);
        game.PlayArenaMatch(isWon: false);
        var theirs = $"{Arena.TargetPlayerData!.zizireru_rank}";
        // If the two ranks were equal already, the later checks for the opponent's rank would hold
        // without any change of place.
        Assert.NotEqual(theirs, game.TextOf("labelMyRank"));

        game.Tap("btnMenuHistory");
        // One fight has been played, so the history must hold exactly one row; Single throws on
        // none or on several.
        var row = game.All<UIScr_PvPBattleHistory>().Single();
        // The history words its titles as they stand, without the colon that the top screen gives its own.
        var texts = LabelsIn(row);
        Assert.All(
            new[] { "screen_ranking", "word_total_power" },
            key => Assert.Contains(SystemString.Get(key), texts)
        );
        Assert.DoesNotContain(texts, text => text.EndsWith(':'));
        game.Tap("btnRetry");
        var asked = Assert.Single(game.Requests.FieldsOf("pvpLimited/rematch"));
        // The rematch names the colosseum that was opened and a record id other than 0, which ties
        // the request to the lost fight and not just to an opponent.
        Assert.Equal("1", asked["limited_id"]);
        Assert.NotEqual("0", asked["personal_record_id"]);
        game.Tap("btnStart");
        game.FinishArenaFight(isWon: true);
        Assert.Equal(theirs, game.TextOf("labelRanking"));
        Assert.True(game.Shows(SystemString.Get("label_pvp_newrecord")));

        // The relaunch makes the game read its standing anew, so the last check shows that the
        // server kept the won rank, not merely the running game.
        game.Relaunch();
        game.OpenArena(1);
        Assert.Equal(theirs, game.TextOf("labelMyRank"));
    }

    /// <summary>
    /// A lower number is a higher rank. The own rank is set to the rank in the history row plus
    /// ownRankBelow: with a row at 10 and an offset of 2 the player stands at 12, below the
    /// opponent, and no question comes. Offsets of 0 and -3 make the opponent equal or lower, and
    /// the player is asked first.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    public void A_rematch_goes_ahead_against_a_higher_rank_and_asks_first_against_an_equal_or_lower_one(
        int ownRankBelow,
        bool asks
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.PlayArenaMatch(isWon: false);
        game.Tap("btnMenuHistory");
        var row = game.All<UIScr_PvPBattleHistory>().Single();
        // As 10 against the player's 12, as 12 against 12, and as 15 against 12.
        Arena.MyDataInfo!.rank = int.Parse(row.Object.Find("labelRank")!.Get<Label>()!.Text) + ownRankBelow;
        // The lost fight has already sent a check, so the count is kept here and the wait below
        // looks for a further one; a plain look for a check would be satisfied by the old one.
        var checks = game.Requests.FieldsOf("pvp/startValidate").Count;

        game.Tap("btnRetry");
        Assert.Equal(asks, game.Shows(SystemString.Get("msg_pvp_low_level_battle")));
        if (asks)
            game.TapText(SystemString.Get("word_ok"));
        game.WaitFor<PvPBattleReady>();
        game.Tap("btnStart");
        game.WaitUntil(() => game.Requests.FieldsOf("pvp/startValidate").Count > checks);

        // The newest check carries the player's consent: force is 1 when the question was asked
        // and confirmed, and 0 when the rematch went ahead without one.
        Assert.Equal(asks ? "1" : "0", game.Requests.FieldsOf("pvp/startValidate")[^1]["force"]);
    }

    /// <summary>
    /// The normal colosseum has id 0. A limited row is planted with that very id, so code that
    /// looks up a limited row without first asking whether the colosseum is limited would find one
    /// and show its title or use its deck 11.
    /// </summary>
    [Fact]
    public void The_normal_colosseum_keeps_its_own_deck_and_no_limited_title_even_where_a_limited_row_has_its_id()
    {
        // The same name fills all three language columns, so the search for it on the screen works
        // whichever language the game runs in.
        const string zero = "The Zero Cup";
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_zizireru_limited",
                    $"""
                    id | unit_tag_id | deck_id | frame_type | banner_img | reward_item_id | name.en | name.ja | name.ko
                    0 | 5 | 11 | 2 | Banner/pvp/ui_banner_pvp_img_02.png | 4 | {zero} | {zero} | {zero}
                    """
                ),
            ]
        );
        game.OpenArena();
        game.Settle();

        var arena = game.All<PvPTopScreen>().Single().Object;
        Assert.False(arena.Find("goLimited")!.IsActiveInHierarchy, "the normal colosseum shows a limited title");
        Assert.False(game.Shows(zero));
        // The deck asked for has to be of the normal arena's own type, not the deck_id of the
        // planted row.
        Assert.Equal($"{PvPArrangeDeck.PVP_Deck_Type}", game.Requests.Last("unit/getPlayerDeck")["deck_type"]);
    }

    /// <summary>
    /// The points are changed on the server behind the game's back. That the label still shows the
    /// old figure, and that no pvp/top request went out, shows together that the arena was put back
    /// from what it held.
    /// </summary>
    [Fact]
    public void Back_from_another_screen_the_chosen_colosseum_shows_what_it_held_and_asks_for_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        var held = game.TextOf("labelMatchPoints");
        // Guards the comparison at the end: if the label already showed 3/5, a freshly loaded
        // arena could not be told from a kept one.
        Assert.NotEqual("3/5", held);

        game.Tap("btnMenuMission");
        game.WaitFor<MissionScreen>();
        // The points change on the server, as at the day's turn, while the player reads the missions.
        game.OnServer(player => Contender.Enter(player, 0).Standing.Points = 3);
        // The number of requests so far marks the place from which Skip looks on, so the pvp/top
        // sent when the arena was first opened does not count.
        var asked = game.Requests.Paths.Count;
        game.Back();
        game.WaitForArena();

        Assert.Equal(held, game.TextOf("labelMatchPoints"));
        Assert.DoesNotContain("pvp/top", game.Requests.Paths.Skip(asked));
    }

    /// <summary>
    /// The standing is set to 3 points by the callback of Start, before the arena is opened, so the
    /// arena and the history popup both have 3 of 5 to show. The popup reads its records with a
    /// single request for colosseum 0.
    /// </summary>
    [Fact]
    public void The_history_heads_its_columns_and_its_rows_with_the_rank_and_the_match_points_as_three_of_five()
    {
        using var game = GameDriver.Start(Account.Veteran, player => Contender.Enter(player, 0).Standing.Points = 3);
        game.OpenArena();
        // Read before the popup opens, as the popup has a label of the same name; the later TextOf
        // is meant for the popup's own.
        var rank = game.TextOf("labelMyRank");

        game.Tap("btnMenuHistory");
        game.WaitFor<UIPopup_PvPBattleHistory>();

        Assert.Equal((rank, "3/5"), (game.TextOf("labelMyRank"), game.TextOf("labelRemainMatchCount")));
        var texts = LabelsIn(game.All<UIPopup_PvPBattleHistory>().Single());
        Assert.All(
            new[] { "word_player_info", "label_battle_result", "label_current_rank", "label_challenge_count" },
            key => Assert.Contains(SystemString.Get(key), texts)
        );
        var asked = Assert.Single(game.Requests.FieldsOf("pvp/getZizireruPersonalRecord"));
        Assert.Equal("0", asked["limited_id"]);
    }

    /// <summary>
    /// Colours are checked against the marks in the same row. In the first tab the row with the
    /// player's icon is in the accent colour, in the second the rows marked as complete are grey,
    /// and the others in both tabs are white.
    /// </summary>
    [Fact]
    public void The_rewards_mark_the_own_range_in_the_accent_and_earned_rewards_in_grey()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.Tap("btnMenuReward");
        Assert.True(game.Shows(SystemString.Get("label_current_rank") + " :"));
        static bool Shown(Component row, string name) => row.Object.Find(name)!.IsActive;
        // Reduces the rank, the name and the count of the first slot to one colour. Distinct must
        // leave a single value, so a row in which the three labels differ fails here, before its
        // colour is compared.
        static Color Tone(Component row) =>
            Assert.Single(
                new[] { "labelRank", "labelName[0]", "labelCount[0]" }
                    .Select(name => row.Object.Find(name)!.Get<Label>()!.Color)
                    .Distinct()
            );

        var ranges = game.All<UIScr_RankingReward>().Where(row => row.Object.IsActive).ToList();
        // Makes sure that at least one row carries the mark. Without it, a list of nothing but
        // white rows would pass the check that follows.
        Assert.Contains(ranges, row => Shown(row, "goPlayerIcon"));
        Assert.All(
            ranges,
            row =>
                Assert.Equal(
                    Shown(row, "goPlayerIcon") ? new Color(1, 0.92156863f, 0.015686275f) : Color.White,
                    Tone(row)
                )
        );

        // The second tab lists the best-rank rewards with rows of the same type, so they are
        // gathered again and the rows that are not active are left out.
        game.Tap("toggleMenu[1]");
        var best = game.All<UIScr_RankingReward>().Where(row => row.Object.IsActive).ToList();
        Assert.Contains(best, row => Shown(row, "goComplete"));
        Assert.All(
            best,
            row => Assert.Equal(Shown(row, "goComplete") ? new Color(0.5f, 0.5f, 0.5f) : Color.White, Tone(row))
        );
    }

    [Fact]
    public void The_rank_rewards_carry_no_guide_line_and_their_icons_open_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.Tap("btnMenuReward");

        // Goes through both tabs, pairing each with the guide text that must stay away, and taps
        // the first visible reward icon to see that no item detail opens. The guide's key is
        // passed as the message, so a failure names the tab.
        foreach (var (tab, guide) in new[] { (0, "msg_pvp_rank_reward_guide"), (1, "msg_pvp_best_reward_guide") })
        {
            game.Tap($"toggleMenu[{tab}]");
            Assert.False(game.Shows(SystemString.Get(guide)), guide);
            var icon = game.All<UIScr_RankingReward>()
                .SelectMany(row => row.Object.GetAllInChildren<RewardIcon>())
                .First(icon => icon.Object.IsActiveInHierarchy);
            game.Tap(icon);
            Assert.False(game.IsShowing<UIPopup_ItemDetail>());
        }
    }

    /// <summary>
    /// A row has two slots. The top range's three rewards fill the first row and half of the
    /// second, so the added fourth, with item id 0, would fall into the last slot of that second
    /// row. The slot must be switched off, not shown with an empty name.
    /// </summary>
    [Fact]
    public void A_reward_row_without_an_item_leaves_its_slot_empty()
    {
        // The top range pays three rewards; a fourth names no item.
        using var game = GameDriver.Start(
            Account.Veteran,
            tables:
            [
                (
                    "master_zizireru_ranking_reward_detail",
                    """
                    id | reward_group_id | reward_item_id | reward_item_amount
                    99999 | 1 | 0 | 5
                    """
                ),
            ]
        );
        game.OpenArena();
        game.Tap("btnMenuReward");

        // Every slot shown names its item.
        var shown = game.All<UIScr_RankingReward>()
            .Where(row => row.Object.IsActive)
            .SelectMany(row => new[] { 0, 1 }.Select(slot => (row, slot)))
            .Where(pair => pair.row.Object.Find($"goReward[{pair.slot}]")!.IsActive)
            .Select(pair => pair.row.Object.Find($"labelName[{pair.slot}]")!.Get<Label>()!.Text)
            .ToList();
        // With no slot shown at all, the next check would pass without having looked at anything.
        Assert.NotEmpty(shown);
        // The names come from active slots alone, so an empty one among them would be a reward
        // shown without its item.
        Assert.DoesNotContain("", shown);
    }

    /// <summary>
    /// Two slots to a row mean that a third reward needs a second row. That row repeats the
    /// background of its range but leaves the rank empty, so that the two read as one block. The
    /// top range has three rewards already; the band of ranks 4 to 10 gets its third from the added
    /// table row.
    /// </summary>
    [Fact]
    public void A_range_of_three_rewards_takes_two_rows_and_only_the_first_names_the_range()
    {
        // The band of ranks 4 to 10 pays a third reward after its stones and coins.
        using var game = GameDriver.Start(
            Account.Veteran,
            tables:
            [
                (
                    "master_zizireru_ranking_reward_detail",
                    $"""
                    id | reward_group_id | reward_item_id | reward_item_amount
                    {int.MaxValue} | 4 | {ItemIds.SummonTicket} | 1
                    """
                ),
            ]
        );
        game.OpenArena();
        game.Tap("btnMenuReward");
        game.WaitFor<UIPopup_PvPRankReward>();
        // Gives the list two more frames after the popup has come, because the rows are ordered by
        // their positions below and have to be in place first.
        game.Step(2);

        // Sorts the active rows from top to bottom by their height on screen, then reduces each to
        // its range, its background and the counts of its filled slots in one text. Counts of 200
        // and 600 become ×200×600, so an empty slot adds nothing.
        var rows = game.All<UIScr_RankingReward>()
            .Where(row => row.Object.IsActive)
            .OrderByDescending(row => row.Object.Position.Y)
            .Select(row =>
                (
                    Range: row.Object.Find("labelRank")!.Get<Label>()!.Text,
                    Background: row.Object.Find("goBG")!.IsActive,
                    Rewards: new[] { 0, 1 }
                        .Where(slot => row.Object.Find($"goReward[{slot}]")!.IsActive)
                        .Select(slot => row.Object.Find($"labelCount[{slot}]")!.Get<Label>()!.Text)
                        .Aggregate("", (all, count) => all + count)
                )
            )
            .ToList();
        string Rank(int rank) => SystemString.Format("text_rank", rank);

        // A band whose limits are equal names one rank; the first band takes the background, the next ones alternate.
        Assert.Equal((Rank(1), true), (rows[0].Range, rows[0].Background));
        Assert.Equal("×200×600", rows[0].Rewards);
        // The third reward of the first band stands alone in the second row, with no rank of its
        // own but under the same background as the row above.
        Assert.Equal(("", true, "×3"), (rows[1].Range, rows[1].Background, rows[1].Rewards));
        // Finds the band by its written range and not by a fixed index, so the bands above may
        // take one row or two. If the range is missing, FindIndex gives -1 and the next access
        // throws.
        var band = rows.FindIndex(row => row.Range == $"{Rank(4)}~{Rank(10)}");
        Assert.Equal((false, "×100×400"), (rows[band].Background, rows[band].Rewards));
        Assert.Equal(("", false, "×1"), (rows[band + 1].Range, rows[band + 1].Background, rows[band + 1].Rewards));
        // The row after the continuation starts the next band, which proves that ranks 4 to 10
        // took two rows and no more.
        Assert.Equal($"{Rank(11)}~{Rank(30)}", rows[band + 2].Range);
    }

    /// <summary>
    /// Opens the best-rank tab of limited colosseum 1, which has no rows to list. Every visible
    /// text of the popup is then accounted for, so neither leftover rows of the first tab nor a
    /// notice about the empty list can slip through.
    /// </summary>
    [Fact]
    public void A_reward_tab_with_nothing_to_list_shows_nothing_in_place_of_the_rows()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena(1);
        game.Tap("btnMenuReward");
        game.Tap("toggleMenu[1]");
        var popup = game.WaitFor<UIPopup_PvPRankReward>();
        game.Step(2);

        // A limited colosseum has no best-rank rewards.
        Assert.DoesNotContain(game.All<UIScr_RankingReward>(), row => row.Object.IsActiveInHierarchy);
        var texts = popup
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy && label.Text != "")
            .Select(label => label.Text);
        string[] heads = ["label_reward_check", "word_rank_reward", "label_best_rank_achieve"];
        List<string> expected =
        [
            .. heads.Select(key => SystemString.Get(key)),
            SystemString.Get("label_current_rank") + " :",
            game.TextOf("labelMyRank")!,
        ];
        // Both sides are sorted, so the place of a label does not matter, but its number does: a
        // text shown twice where it is expected once fails, as does one that is missing.
        Assert.Equal(expected.Order(), texts.Order());
    }

    /// <summary>
    /// Wins and shares a fight in limited colosseum 1, opens the normal one and replays the shared
    /// fight from the chat. The replay belongs to colosseum 1, yet the next live fight must be
    /// entered in the normal colosseum, from which the replay was started.
    /// </summary>
    [Fact]
    public void A_fight_shared_from_another_colosseum_does_not_redirect_the_next_fight()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena(1);
        game.PlayArenaMatch(isWon: true);
        game.Tap("btnMenuHistory");
        game.Tap("btnShare");
        game.WaitFor<UIPopup_ChatTop>();
        game.Go(ScreenState.MyPage);
        game.OpenArena();
        Assert.Equal(0, Arena.LimitedID);

        game.OpenChat();
        game.Tap("btnReplay");
        game.FinishArenaFight(isWon: true);
        game.Tap("btnOK");
        game.WaitForArena();
        // The chat comes back over the arena once the replay has ended, as it was the place the
        // player started from. It has to be closed before an opponent can be tapped.
        game.WaitFor<UIPopup_ChatTop>();
        game.Back();
        game.PlayArenaMatch(isWon: true);

        // Exactly one win in colosseum 0: the replay must not add one, and the live fight after it
        // must not be entered in colosseum 1.
        Assert.Equal(1, game.FromServer(player => Contender.Enter(player, 0).Standing.Wins));
    }

    /// <summary>
    /// Builds a replay by hand with gaps in both decks and a colosseum id that has no table row.
    /// Fighters must keep the order of their slots with the gaps closed up, each with its own
    /// equipment, and the battle must still find a scene, a time limit and a seed.
    /// </summary>
    [Fact]
    public void A_replay_fights_its_stored_decks_in_slot_order_and_one_of_a_colosseum_without_a_row_in_the_limited_scene()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var units = CharacterDataProcess
            .Instance.CharList.Values.Take(3)
            .Select(unit => WireJson.Copy(unit.Data))
            .ToArray();
        // The equipment names the third unit alone, and that unit is second among the fighters of
        // both sides. This is why the first fighter below has no equipment bonus and the second
        // has this very object.
        var worn = new PlayerStatBuff { player_unit_id = units[2].id, strength = 10 };
        var facility = new PlayerStatBuff { health = 3 };
        // Puts units into slots, where null is an empty slot, and gives both decks the same
        // equipment and facility objects. Sharing them allows the checks below to compare by
        // reference.
        PlayerDeck Deck(params PlayerUnit?[] slots) =>
            new()
            {
                player_unit = PlayerDeckUnitList.Of(slots),
                player_unit_equipment = [worn],
                player_facility_buff = facility,
            };
        var opponent = new TargetPlayer { id = 42 };
        Arena.TargetPlayerData = opponent;
        Arena.LimitedID = 987654;
        Arena.SetReplay(
            new ZizireruReplay
            {
                player_deck = Deck(units[0], null, units[2]),
                target_player_deck = Deck(null, units[1], null, null, units[2]),
            }
        );

        // Starts the battle directly, without the ready screen and its check; the replay, the
        // opponent and the colosseum therefore have to be set beforehand.
        Arena.StartBattle(isReplay: true);
        game.WaitForFight();

        var wave = Assert.Single(BattleManager.EnemyWaveDatas!);
        // Colosseum 987654 has no row to name a scene, and the battle must still run in the
        // limited scene, as the id is not 0.
        Assert.Equal("104_02", wave.SceneName);
        // Slots 0, empty, 2 on the own side leave units 0 and 2. Slots empty, 1, empty, empty, 2
        // on the other side leave units 1 and 2.
        foreach (
            var (side, ids) in new (IEnumerable<UnitData>, int[])[]
            {
                (BattleManager.PlayerUnitDatas!, [0, 2]),
                (wave.UnitDatas!, [1, 2]),
            }
        )
        {
            var fighters = side.ToList();
            Assert.Equal(ids.Select(index => units[index].id), fighters.Select(unit => unit.Data.id));
            Assert.Null(fighters[0].EquipmentBuff);
            Assert.Same(worn, fighters[1].EquipmentBuff);
            Assert.All(fighters, unit => Assert.Same(facility, unit.FacilityBuff));
        }
        Assert.Equal(180, BattleManager.LimitTime);
        // A stored seed of 0 leaves the battle to draw one.
        Assert.InRange(Arena.BattleSeed, 1, PvPDataProcess.MaxSeed);
        // The opponent set before the replay must still be the same object, not one made up from
        // the replay's decks.
        Assert.Same(opponent, Arena.TargetPlayerData);
        // Looking at the end of the path covers the normal and the limited check alike; a replay
        // asks for neither.
        Assert.DoesNotContain(game.Requests.Paths, path => path.EndsWith("/startValidate"));
    }

    /// <summary>
    /// A limited colosseum has its check under pvpLimited, and the normal path must stay unused.
    /// The keys are compared in order: the target player, the colosseum, then the force flag.
    /// </summary>
    [Fact]
    public void A_limited_fight_is_checked_on_its_own_path_with_the_colosseum_before_the_force_flag()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena(1);
        game.ChallengeFirstOpponent();
        game.Tap("btnStart");
        game.FinishArenaFight(isWon: true);

        Assert.Empty(game.Requests.FieldsOf("pvp/startValidate"));
        var check = Assert.Single(game.Requests.FieldsOf("pvpLimited/startValidate"));
        Assert.Equal(["target_player_id", "limited_id", "force"], check.Keys);
        Assert.Equal($"{Arena.LimitedID}", check["limited_id"]);
        // The check before this one would also hold if both sides were 0; this one makes sure that
        // a limited colosseum was really open.
        Assert.NotEqual("0", check["limited_id"]);
    }

    /// <summary>
    /// Tapping an opponent's row opens the panel. The panel must contain the opponent's name, while
    /// the rank, the title of the power and the power itself must be missing from it; the last is
    /// looked for in the grouped form that NumberStr gives.
    /// </summary>
    [Fact]
    public void The_opponent_panel_names_the_opponent_and_shows_the_units_alone()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.Tap(game.All<UIScr_PvPEnemyUnit>()[0]);

        var panel = game.All<PvPTopScreen>().Single().Object.Find("goEnemyDeck")!;
        var texts = panel.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Arena.TargetPlayerData!.name, texts);
        Assert.DoesNotContain(texts, text => text.StartsWith(SystemString.Get("word_ranking")));
        Assert.DoesNotContain(texts, text => text.StartsWith(SystemString.Get("word_total_power")));
        Assert.DoesNotContain(SB.NumberStr(Arena.TargetPlayerDeck!.total_power), texts);
    }

    /// <summary>
    /// Starts with 0 match points, so the ready screen shows 0/5. The test has two halves: first
    /// what the screen displays and leaves out, then whether the start button is disabled at the
    /// moment the server handles the save of the deck.
    /// </summary>
    [Fact]
    public void The_ready_screen_titles_the_rank_and_holds_its_start_button_while_the_deck_is_saved()
    {
        using var game = GameDriver.Start(Account.Veteran, player => Contender.Enter(player, 0).Standing.Points = 0);
        game.OpenArena();
        game.ChallengeFirstOpponent();
        var ready = game.All<PvPBattleReady>().Single().Object;
        Assert.Equal(
            SystemString.Get("screen_ranking"),
            ready.Find("labelEnemyRank")!.Parent!.GetInChildren<Label>()!.Text
        );
        // The opponent is shown by name, rank, power and deck alone: no picture, banner or caption besides.
        var texts = ready.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInHierarchy).ToList();
        Assert.Equal("0/5", ready.Find("labelMatchCount")!.Get<Label>()!.Text);
        // Each caption is looked for both bare and with a colon, since either form would be a
        // caption besides the four facts that are allowed.
        Assert.DoesNotContain(
            texts,
            label =>
                new[] { "label_pvp_versus", "label_challenge_count" }.Any(key =>
                    label.Text == SystemString.Get(key) || label.Text == SystemString.Get(key) + ":"
                )
        );
        Texture? captain = null;
        var recommended = TableManager.Instance.unitList.GetRow(
            Arena.TargetPlayerData!.recommend_unit.recommend_unit_id
        )!;
        // Loads the picture of the opponent's recommended unit in order to have something to
        // compare with. It must have arrived before the check, or captain would still be null and
        // the comparison would match pictures without a texture instead.
        ResourceManager.Instance.LoadAssetCallback<Texture>(recommended.character_img, texture => captain = texture);
        game.Settle();
        Assert.NotNull(captain);
        Assert.DoesNotContain(ready.GetAllInChildren<Picture>(), picture => picture.Texture == captain);

        var start = ready.Find("btnStart")!.Get<Button>()!;
        bool? enabledWhileSaving = null;
        // Notes the button's state when the save is served. Other paths yield null, which leaves
        // the note open, and once it holds a value ??= keeps it, so later saves do not overwrite
        // the first.
        game.Server.Served += path => enabledWhileSaving ??= path == "deck/updatePlayerDeck" ? start.IsEnabled : null;
        game.Tap(start.Object);
        game.Back();

        // Expects the button disabled while the save was served and enabled again afterwards. Had
        // no save been sent, the first value would be null and the comparison would fail.
        Assert.Equal((false, true), (enabledWhileSaving, start.IsEnabled));
    }

    /// <summary>
    /// Leaves the arena for the ready screen and returns. The arena must be as it was: the same
    /// ranker in the showcase, the opponent's panel still open, and no request apart from the save
    /// of the deck.
    /// </summary>
    [Fact]
    public void Back_from_the_ready_screen_the_arena_stands_as_it_was_left_and_asks_for_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        // With a single ranker the showcase would have nobody to change to, and the name would
        // stay the same in any case.
        Assert.True(Arena.MainData!.topRank.Count >= 2);
        var showcase = game.All<RankerShowcase>().Single().Object;
        string Ranker() => showcase.Find("labelRankerName")!.Require<Label>().Text;
        game.Advance(6);
        game.ChallengeFirstOpponent();
        var (left, asked) = (Ranker(), game.Requests.Paths.Count);

        game.Tap("btnBack");
        game.WaitFor<PvPTopScreen>();
        List<string> shown = [];
        // Twelve seconds is well beyond the 4.4 to 4.6 seconds for which a ranker is shown in
        // full, so a showcase that had gone on running would have changed its name in at least one
        // of the twelve samples.
        for (var second = 0; second < 12; second++)
        {
            game.Advance(1);
            shown.Add(Ranker());
        }

        Assert.All(shown, name => Assert.Equal(left, name));
        // Distinct lets the save occur more than once; a request to any other path would add an
        // entry and fail.
        Assert.Equal(["deck/updatePlayerDeck"], game.Requests.Paths.Skip(asked).Distinct());
        // The chosen opponent's deck is still open, as it was when the fight was asked for.
        Assert.True(game.All<PvPTopScreen>().Single().Object.Find("goEnemyDeck")!.IsActiveInHierarchy);
    }

    /// <summary>
    /// Leaves the ready screen twice without touching the deck. The first save is refused and the
    /// player has to stay; the second is accepted and closes the screen. The refusal applies to one
    /// request, so nothing has to be undone between the two.
    /// </summary>
    [Fact]
    public void Back_from_the_ready_screen_saves_the_deck_even_unedited_and_stays_while_the_save_is_refused()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.ChallengeFirstOpponent();
        var saves = 0;
        string? titleWhileSaving = null;
        // Counts the saves and keeps the header's title as it stood during the first one. The
        // title has to be caught here, because after the refusal it is changed back.
        game.Server.Served += path =>
        {
            saves += path == "deck/updatePlayerDeck" ? 1 : 0;
            titleWhileSaving ??= path == "deck/updatePlayerDeck" ? UIStaticHeader.Instance!.labelTitle.Text : null;
        };
        var title = UIStaticHeader.Instance!.labelTitle.Text;
        game.Server.Faults.Refuse("deck/updatePlayerDeck", Errors.BadDeck);
        game.Tap("btnBack");

        // The refused deck stays in front of the player, and nothing holds the screen once the box is closed.
        Assert.NotNull(game.Message);
        game.Back();
        // One save was tried, and one ready screen and one deck screen are still open.
        Assert.Equal((1, 1, 1), (saves, game.All<PvPBattleReady>().Count, game.All<DeckArrangeScreen>().Count));
        Assert.True(game.All<PvPBattleReady>().Single().Object.Find("btnStart")!.Get<Button>()!.IsEnabled);
        // While the save was out, the header already bore the arena's title; after the refusal it
        // must again show the title read before the tap.
        Assert.Equal(
            (SystemString.Get("screen_pvp_top"), title),
            (titleWhileSaving, UIStaticHeader.Instance.labelTitle.Text)
        );

        game.Tap("btnBack");
        // The second tap saves again, although the deck has not changed since the first, and this
        // time the ready screen is gone.
        Assert.Equal((2, 0), (saves, game.All<PvPBattleReady>().Count));
    }

    /// <summary>
    /// Begins with 0 points. The start button leads to the purchase, which refills them to 5 for 50
    /// stones without starting the fight. The next start fails at its save, so the points must be
    /// untouched both on the screen and on the server.
    /// </summary>
    [Fact]
    public void Match_points_are_bought_at_the_start_button_and_a_failed_save_starts_nothing()
    {
        using var game = GameDriver.Start(Account.Veteran, player => Contender.Enter(player, 0).Standing.Points = 0);
        var stones = AccountManager.Instance.Cash_All;
        game.OpenArena();
        // The last row is an opponent whose rank brings up the low-level question, which the test
        // confirms in order to reach the ready screen.
        game.Tap(game.All<UIScr_PvPEnemyUnit>()[^1]);
        game.Tap("btnBattle");
        Assert.Equal(SystemString.Get("msg_pvp_low_level_battle"), game.Message);
        game.TapText(SystemString.Get("word_ok"));

        game.Tap("btnStart");
        game.Tap("btnOk");
        Assert.Equal(("5/5", stones - 50), (game.TextOf("labelMatchCount"), AccountManager.Instance.Cash_All));

        game.Server.Faults.Refuse("deck/updatePlayerDeck", Errors.BadDeck);
        game.Tap("btnStart");
        game.Back();
        game.Back();
        Assert.Equal("5/5", game.TextOf("labelMatchPoints"));
        // The label alone could be out of date; the server's own standing shows that no point was
        // taken for the fight that did not start.
        Assert.Equal(5, game.FromServer(player => Contender.Enter(player, 0).Standing.Points));
    }

    /// <summary>
    /// Has the server refuse four requests in turn: the refresh, the reservation, the check at the
    /// start and the purchase. After each refusal the next step must still work. The last part
    /// drops the reply of a purchase instead, which the server has carried out by then.
    /// </summary>
    [Fact]
    public void A_refusal_leaves_the_arena_usable_and_a_purchase_whose_reply_is_lost_is_paid_once()
    {
        using var game = GameDriver.Start(Account.Veteran, player => Contender.Enter(player, 0).Standing.Points = 1);
        var stones = AccountManager.Instance.Cash_All;
        game.OpenArena();

        TapInVain("btnRefresh", "updateTargetList");
        game.Tap(game.All<UIScr_PvPEnemyUnit>()[0]);
        TapInVain("btnBattle", "startReserve");
        // The same button again, this time without a fault: the refusal before it must not have
        // left the button dead.
        game.Tap("btnBattle");
        TapInVain("btnStart", "startValidate");
        // The start stops the music before the check, and a refused check leaves it stopped.
        Assert.Equal("", SoundManager.Instance.BgmKey);
        game.Tap("btnBack");
        game.Tap("btnEnemyClose");
        game.Tap("btnBuyMatch");
        TapInVain("btnOk", "addZizireruPoint");
        // The refused purchase changes nothing, so the single point from the start is still there.
        Assert.Equal("1/5", game.TextOf("labelMatchPoints"));

        // The server carries out the purchase, but its answer is lost and the game sends the
        // player to the title. After coming back there must be 5 points and 50 stones less: once
        // paid, not twice and not for nothing.
        game.Server.Faults.DropReply("pvp/addZizireruPoint");
        game.Tap("btnBuyMatch");
        game.Tap("btnOk");
        game.TapText(SystemString.Get("word_goto_title"));
        game.PassTitle();
        game.OpenArena();
        Assert.Equal(("5/5", stones - 50), (game.TextOf("labelMatchPoints"), AccountManager.Instance.Cash_All));

        // Arms a refusal for the given pvp request, taps the button that sends it and closes the
        // message. The refusal is used up by that one request, so a later tap on the same button
        // gets a regular answer.
        void TapInVain(string button, string verb)
        {
            game.Server.Faults.Refuse($"pvp/{verb}", Errors.LimitReached);
            game.Tap(button);
            game.TapText(SystemString.Get("word_ok"));
        }
    }

    /// <summary>
    /// First checks the titles beside the figures, then that the refresh and purchase buttons are
    /// disabled while their own request is being served and enabled once both are done.
    /// </summary>
    [Fact]
    public void The_standing_titles_its_figures_and_a_refresh_or_purchase_holds_its_button_until_it_is_done()
    {
        using var game = GameDriver.Start(Account.Veteran, player => Contender.Enter(player, 0).Standing.Points = 1);
        game.OpenArena();
        var top = game.All<PvPTopScreen>().Single().Object;
        Assert.Equal(
            new[] { "screen_ranking", "word_total_power", "label_challenge_count" }.Select(key =>
                SystemString.Get(key) + ":"
            ),
            new[] { "labelMyRank", "labelMyPower", "labelMatchPoints" }.Select(name => TitleOf(top, name))
        );
        Assert.Equal(
            SystemString.Get("word_total_power"),
            TitleOf(game.All<RankerShowcase>().Single().Object, "labelPower")
        );

        Assert.Equal(SystemString.Get("label_update"), top.Find("btnBuyMatch")!.GetInChildren<Label>()!.Text);

        var held = new Dictionary<string, bool>();
        // Records, for the first request to each path, whether the matching button was disabled. A
        // path ending in List is the refresh of the opponents; for the rest the purchase button is
        // looked at, and paths outside pvp are filtered out below.
        game.Server.Served += path =>
            held.TryAdd(
                path,
                !top.Find(path.EndsWith("List") ? "btnRefresh" : "btnBuyMatch")!.Require<Button>().IsEnabled
            );
        game.Tap("btnRefresh");
        game.Tap("btnBuyMatch");
        game.Tap("btnOk");

        // The pairs are compared in the order in which they were added: first the refresh, then
        // the purchase, both with the button held.
        Assert.Equal(
            [("pvp/updateTargetList", true), ("pvp/addZizireruPoint", true)],
            held.Where(each => each.Key.StartsWith("pvp/")).Select(each => (each.Key, each.Value))
        );
        Assert.True(
            top.Find("btnRefresh")!.Require<Button>().IsEnabled && top.Find("btnBuyMatch")!.Require<Button>().IsEnabled
        );

        // Finds the title that belongs to a value: it goes up to the value's parent and takes the
        // first label there, so the title has to stand before the value among the parent's
        // children.
        static string TitleOf(SceneObject root, string value) => root.Find(value)!.Parent!.GetInChildren<Label>()!.Text;
    }

    /// <summary>
    /// The game does not stop the purchase by itself when the points are full. The popup opens, the
    /// server refuses with a message, and neither points nor stones change.
    /// </summary>
    [Fact]
    public void Full_match_points_still_offer_a_purchase_which_the_server_refuses()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var stones = AccountManager.Instance.Cash_All;
        game.OpenArena();
        Assert.Equal("5/5", game.TextOf("labelMatchPoints"));

        game.Tap("btnBuyMatch");
        Assert.True(game.IsShowing<UIPopup_PvPBuyMatchCount>());
        game.Tap("btnOk");

        Assert.NotNull(game.Message);
        Assert.Equal(("5/5", stones), (game.TextOf("labelMatchPoints"), AccountManager.Instance.Cash_All));
    }

    /// <summary>
    /// The last word of a log line is compared with the value of table row 10000, so the opened
    /// article can be found in the log even though the viewer shows it inside the game.
    /// </summary>
    [Fact]
    public void The_schedule_writes_its_article_down_before_opening_it()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainPvP");
        game.WaitFor<UIPopup_PvpColosseumList>();

        game.Tap("btnSchedule");

        Assert.Contains(
            TableManager.Instance.basicdataList.GetRow(10000)!.value,
            game.Log.Lines.Select(line => line.Split(' ')[^1])
        );
        Assert.True(game.IsShowing<UIPopup_WebViewer>());
    }

    /// <summary>
    /// Cards stand 306 apart around 0. Three of them are at -306, 0 and 306, two at -153 and 153,
    /// and one at 0. The same popup is set again with shorter lists, so cards left over from the
    /// longer one must not appear among the places.
    /// </summary>
    [Fact]
    public void The_colosseum_cards_stand_in_one_centred_row_and_a_shorter_list_hides_the_rest()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainPvP");
        var popup = game.WaitFor<UIPopup_PvpColosseumList>();
        game.Step(2);
        float[] Places() =>
            [.. popup.Object.GetAllInChildren<UIPvpColosseumListItem>().Select(card => card.Object.LocalPosition.X)];
        Assert.Equal([-306f, 0f, 306f], Places());

        var normal = new PvPGateway.Item { limitedId = 0, rank = 7 };
        var steel = new PvPGateway.Item { limitedId = 1, rank = 9 };
        foreach (
            var (colosseums, places) in new (PvPGateway.Item[], float[])[]
            {
                ([steel, normal], [-153f, 153f]),
                ([normal], [0f]),
            }
        )
        {
            popup.Set(new PvPGateway { data = [.. colosseums] });
            // The row is laid out over the next frames, so the places are read after two steps and
            // not directly after Set.
            game.Step(2);
            Assert.Equal(places, Places());
        }
    }

    /// <summary>
    /// Sets the same popup twice, so the card that showed limited colosseum 1 is used again for the
    /// normal one. Its date must be cleared, not merely left unwritten.
    /// </summary>
    [Fact]
    public void A_card_that_showed_a_limited_colosseum_shows_no_dates_for_the_normal_one()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var popup = game.Show<UIPopup_PvpColosseumList>(PopupType.PvPColosseumList);
        popup.Set(new PvPGateway { data = [new() { limitedId = 1 }] });
        game.Step(2);
        string Date() => popup.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "labelDate").Text;
        // Makes sure there was a date to clear; otherwise the empty text at the end would prove
        // nothing.
        Assert.NotEmpty(Date());

        popup.Set(new PvPGateway { data = [new() { limitedId = 0 }] });
        game.Step(2);

        Assert.Equal("", Date());
    }

    [Fact]
    public void Colosseum_cards_their_unit_lists_and_opponent_rows_carry_their_titles()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainPvP");
        var card = game.WaitFor<UIPopup_PvpColosseumList>().Object.GetAllInChildren<UIPvpColosseumListItem>()[0];
        Assert.Contains(SystemString.Get("label_reward_item") + " :", TextsIn(card));

        // The second card is tapped here, as the first stands for the normal colosseum, and the
        // list of permitted units belongs to a limited one.
        game.Tap(game.All<UIPvpColosseumListItem>()[1], "btnUnitList");
        var units = game.WaitFor<UIPopup_PvpColosseumLimitedUnits>();
        Assert.Contains(SystemString.Get("word_unit_select"), TextsIn(units));
        game.Back();

        game.Tap(card, "btnSelect");
        game.WaitForArena();
        Assert.Contains(SystemString.Get("screen_ranking") + ":", TextsIn(game.All<UIScr_PvPEnemyUnit>()[0]));

        static IEnumerable<string> TextsIn(Component view) =>
            view.Object.GetAllInChildren<Label>().Select(label => label.Text);
    }

    /// <summary>
    /// Sets a row by hand with figures large enough to show separators: 1234567 and 12345 must
    /// appear without any. A missing deck counts as power 0, written as a figure and not left
    /// empty, and an opponent without a union hides that part of the row.
    /// </summary>
    [Fact]
    public void An_opponent_row_writes_the_deck_power_in_bare_figures_and_zero_without_a_deck()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Tap("btnMainPvP");
        game.Tap(
            game.WaitFor<UIPopup_PvpColosseumList>().Object.GetAllInChildren<UIPvpColosseumListItem>()[0],
            "btnSelect"
        );
        game.WaitForArena();
        var row = game.All<UIScr_PvPEnemyUnit>()[0];
        string Shown(string name) => row.Object.Find(name)!.Require<Label>().Text;
        var opponent = new TargetPlayer
        {
            id = 9,
            name = "Ivo",
            level = 30,
            zizireru_rank = 12345,
        };

        row.Set(opponent, new PlayerDeck { total_power = 1234567 }, _ => { });
        Assert.Equal(("1234567", "12345"), (Shown("labelPower"), Shown("labelRank")));
        row.Set(opponent, null, _ => { });
        Assert.Equal("0", Shown("labelPower"));
        Assert.False(row.Object.Find("goUnion")!.IsActive);
    }

    [Fact]
    public void An_opponent_whose_recommended_unit_is_not_in_the_tables_gets_an_empty_icon_without_grade_marks()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        var row = game.All<UIScr_PvPEnemyUnit>()[0];
        var icon = row.Object.GetAllInChildren<CharIcon>().Single().Object;
        // Counts the rarity stars that are switched on and the active ones among the four
        // sub-grade icons, so 0 means that no mark of either kind is visible.
        int Marks() =>
            icon.Find("starsRarity")!.Children.Count(star => star.IsActive)
            + Enumerable.Range(0, 4).Count(mark => icon.Find($"goSubGradeIcon[{mark}]")!.IsActive);
        TargetPlayer Opponent(int unitId) =>
            new()
            {
                id = 9,
                name = "Ivo",
                recommend_unit = new RecommentUnit
                {
                    recommend_unit_id = unitId,
                    grade = 6,
                    sub_grade = 2,
                    power_level = 9,
                },
            };

        // Unit 4 is in the tables and gives the icon some marks. The next call uses the same row
        // with an unknown unit, so it also shows that the marks of the previous opponent are taken
        // away.
        row.Set(Opponent(4), null, _ => { });
        Assert.NotEqual(0, Marks());
        row.Set(Opponent(987654), null, _ => { });
        Assert.Equal((0, true), (Marks(), icon.Find("goEmpty")!.IsActive));
    }

    /// <summary>
    /// Collecting stones closes the confirmation without calling its callback, so the opener is not
    /// told of a purchase or a refusal. The message must state the amount gained, which is worked
    /// out from the stones held before and after.
    /// </summary>
    [Fact]
    public void Stones_waiting_in_facilities_are_collected_in_place_of_an_answer()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var (stones, answers) = (AccountManager.Instance.Cash_All, 0);
        game.Show<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount)
            .Set(UIPopup_PvPBuyRefreshCount.Type.PvP, _ => answers++, 20);

        game.Tap("btnCollectFacilityCrystal");

        Assert.Contains($"]{AccountManager.Instance.Cash_All - stones} [", game.Message);
        Assert.Equal((false, 0), (game.IsShowing<UIPopup_PvPBuyRefreshCount>(), answers));
    }

    /// <summary>
    /// Shows both confirmations at two prices: 1 stone, and one stone more than the player owns.
    /// The lists hold the texts that are permitted, not ones that must all be visible, so the same
    /// list serves for both prices although the texts for missing stones belong to the dear one.
    /// </summary>
    [Fact]
    public void A_stone_confirmation_shows_its_question_its_cost_and_its_buttons_and_nothing_more()
    {
        using var game = GameDriver.Start(Account.Veteran);
        // The dear price is derived from the current holdings, so it is out of reach whatever the
        // account owns.
        var (cheap, dear) = (1, (int)AccountManager.Instance.Cash_All + 1);

        foreach (var price in new[] { cheap, dear })
        {
            string[] Shared(string question, string cost, string ok) =>
                [
                    SystemString.Get(question),
                    SystemString.Format(cost, price),
                    SystemString.Get(ok),
                    SystemString.Get("word_cancel"),
                    SystemString.Get("word_paid_pf_coin_buy"),
                ];
            var refresh = game.Show<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount);
            refresh.Set(UIPopup_PvPBuyRefreshCount.Type.PvP, _ => { }, price);
            string[] refreshTexts =
            [
                .. Shared("msg_pvp_recovery_refresh_text01", "msg_pvp_recovery_text02", "word_buy"),
                SystemString.Get("msg_pvp_recovery_refresh_title"),
                SystemString.Format("msg_not_enough_cash", price),
                SystemString.Get("word_collect"),
            ];
            AssertShowsOnly(refresh, refreshTexts, price);
            // Closed at once before the next popup is shown, so that the texts of the two
            // confirmations do not mix.
            refresh.ClosePopup(forcequit: true);

            var match = game.Show<UIPopup_PvPBuyMatchCount>(PopupType.PvPBuyMatchCount);
            match.Set(_ => { }, price);
            string[] matchTexts =
            [
                .. Shared("msg_pvp_recovery_match_text01", "msg_pvp_recovery_text02", "word_buy_ok"),
                SystemString.Get("msg_pvp_recovery_match_title"),
                SystemString.Get("msg_not_enough_cash"),
            ];
            AssertShowsOnly(match, matchTexts, price);
            match.ClosePopup(forcequit: true);
        }

        // Waits thirty steps for the popup to finish opening, then takes the permitted texts away
        // from the visible ones; nothing may remain. The price stands on both sides of the
        // comparison just so that a failure tells which round it was.
        void AssertShowsOnly(UIPopup popup, string[] texts, int price)
        {
            game.Step(30);
            var shown = popup
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.IsActiveInHierarchy && label.Text != "")
                .Select(label => label.Text);
            Assert.Equal((price, Array.Empty<string>()), (price, shown.Except(texts).ToArray()));
        }
    }

    /// <summary>
    /// Sets the popup for the shop first and then with 9, a value with no name in the enum. The
    /// second call must leave the texts alone rather than clear them or throw.
    /// </summary>
    [Fact]
    public void A_refresh_confirmation_of_an_unknown_kind_keeps_the_texts_it_had()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var popup = game.Show<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount);
        popup.Set(UIPopup_PvPBuyRefreshCount.Type.Shop, _ => { }, 20);
        game.Step(2);
        string[] Texts() => [.. popup.Object.GetAllInChildren<Label>().Select(label => label.Text)];
        var shop = Texts();

        popup.Set((UIPopup_PvPBuyRefreshCount.Type)9, _ => { }, 20);
        game.Step(2);

        // Shows that the texts compared are really the shop's, not those the popup had before it
        // was set.
        Assert.Contains(SystemString.Get("msg_item_update_buy_check"), shop);
        Assert.Equal(shop, Texts());
    }

    /// <summary>
    /// Watches the first ranker's match, then refreshes the opponents until it costs stones. The
    /// free refreshes run out within the four taps, so btnOk has a confirmation to answer; that
    /// refresh takes 10 stones and the label then quotes 20 for the next.
    /// </summary>
    [Fact]
    public void A_ranker_s_match_can_be_watched_and_refreshes_stop_being_free()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.Tap("btnRankerReplay");
        game.TapText(SystemString.Get("word_yes"));
        game.FinishArenaFight(isWon: true);
        // The first ranker's match was against the next one down, whose rank the result shows.
        Assert.Equal("2", game.TextOf("labelRanking"));
        game.Tap("btnOK");
        game.WaitForArena();

        var stones = AccountManager.Instance.Cash_All;
        game.Tap("btnRefresh", times: 4);
        game.Tap("btnOk");
        Assert.Equal(("20", stones - 10), (game.TextOf("labelRefreshCost"), AccountManager.Instance.Cash_All));
    }

    /// <summary>
    /// Reads the replay with null in place of the action that would start it. The request does go
    /// out, but the current replay, the seed and the colosseum must remain as they were, since
    /// nobody is going to fight it.
    /// </summary>
    [Fact]
    public void A_ranker_s_latest_match_read_with_nobody_to_start_it_is_not_kept()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        var ranker = Arena.MainData!.topRank[0].player_id;
        var before = (Arena.CurrentReplay, Arena.BattleSeed, Arena.LimitedID);

        game.Run(APIRequest.Instance.coPvPPlayerLatestReplay(ranker, null));

        Assert.Contains("pvp/playerLatestReplay", game.Requests.Paths);
        Assert.Equal(before, (Arena.CurrentReplay, Arena.BattleSeed, Arena.LimitedID));
    }

    [Fact]
    public void A_ranker_is_shown_in_full_for_the_stay_less_its_fade_in()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        var picture = game.All<RankerShowcase>().Single().Object.Find("pictureRanker")!.Require<Widget>();
        // Waits for a fade to be under way and then for full visibility, so the measuring starts
        // at the beginning of a stay and not somewhere in the middle.
        game.WaitUntil(() => picture.Alpha < 0.5f, 10);
        game.WaitUntil(() => picture.Alpha >= 0.999f, 10);

        var shown = 0f;
        // Counts in steps of 0.05 seconds for as long as the picture is fully visible, which makes
        // the result exact to about one step. The bound of 10 ends the loop if the picture never
        // fades.
        for (; picture.Alpha >= 0.999f && shown < 10; shown += 0.05f)
            game.Advance(0.05f);

        Assert.InRange(shown, 4.4f, 4.6f);
    }

    [Fact]
    public void Ranking_rows_title_their_power_with_a_colon_under_the_columns_of_their_view()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();
        Assert.Equal(SystemString.Get("word_group_power") + " :", game.TextOf("labelPowerTitle"));
        // The three values stand for the headings of rank, player and unit. A ranking of players
        // lacks the third, and the ranking of single units, last in the menu, has all three.
        Assert.Equal((true, true, false), Columns());

        game.Tap(game.All<UIScr_RankMenu>()[^1]);
        game.WaitFor<UIScr_RankItem>();

        Assert.Equal(SystemString.Get("word_unit_power") + " :", game.TextOf("labelPowerTitle"));
        Assert.Equal((true, true, true), Columns());

        (bool, bool, bool) Columns() => (Heads("word_ranking"), Heads("word_player_info"), Heads("label_unit_info"));
        bool Heads(string key) =>
            game.All<RankingScreen>()
                .Single()
                .Object.GetAllInChildren<Label>()
                .Any(label => label.Object.IsActiveInHierarchy && label.Text == SystemString.Get(key));
    }

    /// <summary>
    /// Sets one row four times. Going from 5 to 6 must remove the rosette and bring the number, and
    /// rank 0, for a player without a place, shows neither. The rank is repeated on both sides so
    /// that a failure names its case.
    /// </summary>
    [Fact]
    public void A_ranking_row_numbers_only_a_place_past_the_fifth_and_gives_the_five_best_a_rosette()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        var row = game.WaitFor<UIScr_RankItem>();
        (int Rank, string Label, bool Rosette)[] cases =
        [
            (0, "", false),
            (1, "", true),
            (5, "", true),
            (6, "6", false),
        ];

        foreach (var (rank, label, rosette) in cases)
        {
            row.Set(RankingScreen.RankType.Zizireru, new RankData { rank = rank, name = "Ivo" });
            Assert.Equal((rank, label), (rank, row.Object.Find("labelRank")!.Require<Label>().Text));
            Assert.Equal((rank, rosette), (rank, row.Object.Find("m_toggleIconRank")!.IsActive));
        }
    }

    [Fact]
    public void An_auction_entry_shows_only_its_place_and_face_and_leaves_a_menu_row_s_kind_as_it_was()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        var row = game.WaitFor<UIScr_RankItem>();
        var entry = new RankData
        {
            rank = 7,
            name = "Ivo",
            total_power = 1234,
            level = 9,
        };
        // The row is first filled as a unit ranking, so that name, level and power are written.
        // The second call must empty these labels again; on a fresh row, they might have been
        // empty without its doing.
        row.Set(RankingScreen.RankType.UnitPower, entry);
        row.Set(RankingScreen.RankType.AuctionGacha, entry);

        string Shown(string name) => row.Object.Find(name)!.Require<Label>().Text;
        Assert.Equal(
            ("7", "", "", "", ""),
            (Shown("labelRank"), Shown("labelName"), Shown("labelLevel"), Shown("labelPowerTitle"), Shown("labelPower"))
        );

        var menu = game.All<UIScr_RankMenu>()[1];
        var kind = menu.Object.Find("spriteKind")!.Require<Sprite>();
        var before = kind.SpriteName;
        // There is no change of picture for this kind, so the menu row must keep the sprite it had
        // before the call.
        menu.Set(new RankingScreen.MenuItem(RankingScreen.RankType.AuctionGacha, "Auction", 3), _ => { });
        Assert.Equal(before, kind.SpriteName);
    }

    [Fact]
    public void The_ranking_menu_puts_each_limited_colosseum_between_the_arena_and_the_units_and_asks_once_a_choice()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();
        var arena = SystemString.Get("screen_pvp_top");
        var power = SystemString.Get("word_group_power");
        var captions = game.All<UIScr_RankMenu>()
            .Select(row => row.Object.Find("labelCaption")!.Require<Label>().Text)
            .ToList();
        var names = TableManager.Instance.zizireru_limitedList.Rows.Select(row => row.name).ToList();
        // The captions come in pairs, a ranking and its power ranking, so the two limited
        // colosseums are at 2 and 4. Their names are checked against the tables, and the captions
        // are the message if that fails.
        var (first, second) = (captions[2], captions[4]);
        Assert.True(names.Contains(first) && names.Contains(second) && first != second, string.Join("|", captions));
        Assert.Equal(
            [
                arena,
                $"{arena}\n{power}",
                first,
                $"{first}\n{power}",
                second,
                $"{second}\n{power}",
                SystemString.Get("word_unit_all"),
                SystemString.Get("word_unit_individual"),
            ],
            captions
        );

        // The first ranking is the one shown on opening. Choosing it again must not send another
        // request, so the count has to be the same a few frames later.
        var asked = game.Requests.FieldsOf("ranking/getList").Count;
        game.Tap(game.All<UIScr_RankMenu>()[0]);
        game.Step(3);
        Assert.Equal(asked, game.Requests.FieldsOf("ranking/getList").Count);

        game.Tap(game.All<UIScr_RankMenu>()[^1]);
        game.WaitFor<UIScr_RankItem>();
        game.Tap("m_btnUnitList");
        var icon = game.WaitFor<UIPopup_RankUnitSelect>().Object.GetAllInChildren<CharIcon>().ElementAt(2);
        var chosen = icon.Data!.Base.id;
        // Counted anew just before the icon is tapped, because opening the single-unit ranking has
        // itself asked for a list; the wait is for the request that names the chosen unit.
        asked = game.Requests.FieldsOf("ranking/getList").Count;
        game.Tap(icon);
        game.WaitUntil(() => game.Requests.FieldsOf("ranking/getList").Count > asked);
        Assert.Equal(
            ("3", $"{chosen}"),
            (game.Requests.Last("ranking/getList")["type"], game.Requests.Last("ranking/getList")["target_id"])
        );
    }

    /// <summary>
    /// Visits every entry of the menu and both of its views. Eight entries are four fixed rankings
    /// and two for each of the two limited colosseums. The top must have rows, and the neighbours'
    /// view must mark exactly one row as the player's.
    /// </summary>
    [Fact]
    public void Every_ranking_has_a_top_and_shows_the_player_among_their_neighbours()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();
        var menus = game.All<UIScr_RankMenu>();
        Assert.Equal(8, menus.Count);

        foreach (var menu in menus)
        {
            game.Tap(menu);
            game.Tap("m_toggleTopMenu[0]");
            game.WaitFor<UIScr_RankItem>();
            game.Tap("m_toggleTopMenu[1]");
            Assert.Single(game.All<UIScr_RankItem>(), row => row.IsMyRank);
        }
        // A two-line caption becomes one line of the title.
        game.Tap(menus[1]);
        Assert.Equal(
            SystemString.Get("screen_pvp_top") + SystemString.Get("word_group_power"),
            game.TextOf("m_labelRankTypeTitle")
        );
        game.Tap(menus[^1]);

        game.Tap("m_btnUnitList");
        var icon = game.WaitFor<UIPopup_RankUnitSelect>().Object.GetAllInChildren<CharIcon>().ElementAt(3);
        Assert.Equal(0.95f, icon.Object.Find("goRoot")!.LocalScale.X);
        var name = icon.Data!.Base.name_ja;
        game.Tap(icon);
        Assert.Equal(name, game.TextOf("labelUnitName"));

        var unranked = game.WaitFor<UIScr_RankItem>();
        unranked.Set(RankingScreen.RankType.Zizireru, new RankData { recommend_unit_id = 1 });
        Assert.Empty(unranked.Object.GetAllInChildren<UIStateToggle>());
    }

    /// <summary>
    /// Plants a limited row with id 0, the id of the normal colosseum. A menu that looked up every
    /// colosseum of the gateway in the table would gain two more entries; there must still be
    /// eight.
    /// </summary>
    [Fact]
    public void The_normal_colosseum_in_the_gateway_adds_no_ranking_even_where_a_limited_row_has_its_id()
    {
        const string zero = "The Zero Cup";
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_zizireru_limited",
                    $"""
                    id | unit_tag_id | deck_id | frame_type | banner_img | reward_item_id | name.en | name.ja | name.ko
                    0 | 5 | 11 | 2 | Banner/pvp/ui_banner_pvp_img_02.png | 4 | {zero} | {zero} | {zero}
                    """
                ),
            ]
        );
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();

        var captions = game.All<UIScr_RankMenu>().Select(row => row.Object.Find("labelCaption")!.Get<Label>()!.Text);
        Assert.Equal(8, captions.Count());
        Assert.DoesNotContain(captions, caption => caption.Contains(zero));
    }

    /// <summary>
    /// Two requests are refused while the screen opens, so two messages have to be confirmed.
    /// Without the gateway the limited colosseums are unknown and the four fixed rankings remain,
    /// while the list that was refused stays empty when the two views are switched.
    /// </summary>
    [Fact]
    public void A_refused_gateway_leaves_the_four_fixed_rankings_and_a_refused_list_leaves_that_ranking_empty()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Server.Faults.Refuse("pvp/gateway", Errors.LimitReached);
        game.Server.Faults.Refuse("ranking/getList", Errors.LimitReached);
        game.Go(ScreenState.Ranking);
        game.TapText(SystemString.Get("word_ok"));
        game.TapText(SystemString.Get("word_ok"));
        game.Step(5);

        var arena = SystemString.Get("screen_pvp_top");
        Assert.Equal(
            [
                arena,
                $"{arena}\n{SystemString.Get("word_group_power")}",
                SystemString.Get("word_unit_all"),
                SystemString.Get("word_unit_individual"),
            ],
            game.All<UIScr_RankMenu>().Select(row => row.Object.Find("labelCaption")!.Get<Label>()!.Text)
        );
        Assert.Equal(arena, game.TextOf("m_labelRankTypeTitle"));
        Assert.Empty(game.All<UIScr_RankItem>());
        game.Tap("m_toggleTopMenu[1]");
        game.Tap("m_toggleTopMenu[0]");
        Assert.Empty(game.All<UIScr_RankItem>());

        // The next ranking asked for comes as usual.
        game.Tap(game.All<UIScr_RankMenu>()[1]);
        game.WaitFor<UIScr_RankItem>();
        var asked = game.Requests.FieldsOf("ranking/getList")[^1];
        Assert.Equal(("1", "0"), (asked["type"], asked["target_id"]));
    }

    /// <summary>Shows the result of a won fight that took the player from rank 9 to a best of 4.</summary>
    private static UIPopup_PvPBattleResult ShowNewBestRecord(GameDriver game, bool isReplay)
    {
        (Arena.CurrentResult, Arena.IsReplay) = (
            new ZizireruResult
            {
                before_record = 9,
                after_record = 4,
                update_best_record = true,
            },
            isReplay
        );
        // The result and the replay flag have to be in place before the popup is set, because it
        // takes the ranks and the record from there and is given just the callback and the
        // victory.
        var popup = game.Show<UIPopup_PvPBattleResult>(PopupType.PvPBattleResult);
        popup.Set(() => { }, isVictory: true);
        return popup;
    }

    /// <summary>
    /// Samples at 0.1, 1.9, 2.1 and 3.1 seconds. The mark must be visible at 2.1 alone, in a live
    /// fight and in a replay, while the label must be there at 0.1 in a live fight only.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_best_record_is_labelled_only_after_a_live_fight_and_marked_two_seconds_in_for_a_second(
        bool isReplay
    )
    {
        using var game = GameDriver.Start(Account.Veteran);
        var popup = ShowNewBestRecord(game, isReplay);
        // Seen on screen, not only switched on: the label must not wait for the rank and deck below it.
        bool Shows(string name) => popup.Object.Find(name)!.IsActiveInHierarchy;
        game.Advance(0.1f);
        var label = Shows("goNewRecordLabel");

        game.Advance(1.8f);
        var before = Shows("goNewRecord");
        game.Advance(0.2f);
        var during = Shows("goNewRecord");
        game.Advance(1);

        Assert.Equal((!isReplay, false, true, false), (label, before, during, Shows("goNewRecord")));
    }

    /// <summary>
    /// Shows a result with rank 4 first, then the same popup with no result at all. Whatever the
    /// first round wrote must be gone, so a lost report cannot pass off the old rank or record as
    /// the new one.
    /// </summary>
    [Fact]
    public void A_result_that_was_never_reported_shows_neither_the_rank_nor_the_record_of_the_fight_before()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var popup = ShowNewBestRecord(game, isReplay: false);
        game.Advance(3);
        string Rank() => popup.Object.Find("labelRanking")!.Get<Label>()!.Text;
        Assert.Equal("4", Rank());
        UIPopupManager.Instance.HidePopup(popup, forcequit: true);

        // The same popup comes back for the next fight, whose report got no answer.
        Arena.CurrentResult = null;
        Assert.Same(popup, game.Show<UIPopup_PvPBattleResult>(PopupType.PvPBattleResult));
        popup.Set(() => { }, isVictory: false);
        game.Advance(3);

        // The contents must be open by now; the empty rank then means that there was nothing to
        // show, and not that the popup was still building up.
        Assert.True(popup.Object.Find("goContents")!.IsActive);
        Assert.Equal("", Rank());
        Assert.False(popup.Object.Find("goNewRecordLabel")!.IsActive);
    }

    [Fact]
    public void The_result_shows_each_unit_of_the_deck_with_its_experience_bar_as_it_stands()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.ChallengeFirstOpponent();
        game.Tap("btnStart");
        game.FinishArenaFight(isWon: true);
        game.Advance(2);

        // Places of the deck without a unit have no charIcon and are left out. The check after it
        // makes sure some remain, as the last one would pass on an empty list.
        var shown = game.WaitFor<UIPopup_PvPBattleResult>()
            .Object.GetAllInChildren<CharIcon_BattleResult>()
            .Where(icon => icon.charIcon != null)
            .ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, icon => Assert.True(icon.charIcon!.Object.Find("sliderExpBar")!.IsActive));
    }

    [Fact]
    public void A_replay_asked_for_with_no_record_of_the_fight_leaves_the_battle_for_the_arena()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.ChallengeFirstOpponent();
        game.Tap("btnStart");
        game.FinishArenaFight();
        // The history's latest fight is then against someone else.
        Arena.TargetPlayerDeck!.player_id = -1;

        // The replay is looked for in the history by the opponent's player id. With -1 no record
        // fits, so there is nothing to fight, and the game must go to the arena instead of staying
        // on the result.
        game.Tap("btnReplay");

        game.WaitForArena();
        Assert.False(game.IsShowing<UIPopup_PvPBattleResult>());
    }

    /// <summary>
    /// A price within reach is answered through btnOk with 0, one out of reach through btnBuy with
    /// 1. In all four cases the opener must hear the answer while the popup is still up, and the
    /// popup must be gone shortly afterwards.
    /// </summary>
    [Fact]
    public void A_stone_confirmation_answers_its_opener_while_it_still_stands_and_closes_after()
    {
        using var game = GameDriver.Start(Account.Veteran);
        var popups = UIPopupManager.Instance;
        var (cheap, dear) = (1, (int)AccountManager.Instance.Cash_All + 1);
        (PopupType Type, int Price, string Button, int Answer)[] cases =
        [
            (PopupType.PvPBuyMatchCount, cheap, "btnOk", 0),
            (PopupType.PvPBuyMatchCount, dear, "btnBuy", 1),
            (PopupType.PvPBuyRefreshCount, cheap, "btnOk", 0),
            (PopupType.PvPBuyRefreshCount, dear, "btnBuy", 1),
        ];

        foreach (var (type, price, button, answer) in cases)
        {
            (int Answer, bool Standing)? heard = null;
            // Notes the answer together with the popup's state at that very moment: shown, and not
            // yet in its closing animation. If the callback is not called, heard stays null and
            // the comparison fails.
            void Hear(int given) => heard = (given, popups.IsShow(type) && !popups.IsAnimating);
            if (type == PopupType.PvPBuyMatchCount)
                game.Show<UIPopup_PvPBuyMatchCount>(type).Set(Hear, price);
            else
                game.Show<UIPopup_PvPBuyRefreshCount>(type).Set(UIPopup_PvPBuyRefreshCount.Type.Shop, Hear, price);
            game.Step(30);

            game.Tap(button);

            Assert.Equal((type, button, (answer, true)), (type, button, heard));
            game.WaitUntil(() => !popups.IsShow(type), seconds: 2);
        }
    }

    [Fact]
    public void A_shared_fight_is_posted_only_once_the_frame_of_the_tap_has_ended()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.OpenArena();
        game.PlayArenaMatch(isWon: true);
        game.Tap("btnMenuHistory");
        var row = game.WaitFor<UIScr_PvPBattleHistory>();
        int Posts() => game.Log.Lines.Count(line => line.Contains("chat/write"));
        var before = Posts();

        // Calls the click handler directly, so no frame passes between the click and the count
        // after it. A tap through the driver could let frames run and hide whether the post was
        // sent at once.
        row.Object.Find("btnShare")!.Require<Button>().Clicked!();
        var atTap = Posts();
        game.WaitFor<UIPopup_ChatTop>();

        Assert.Equal(before, atTap);
        Assert.True(Posts() > before, "the fight is posted");
    }

    /// <summary>
    /// The level is a bare number in the unit rankings, and 0 is written as well and not treated as
    /// missing. In a player ranking the label is switched off, so its text is not compared.
    /// </summary>
    [Fact]
    public void A_unit_ranking_row_shows_the_bare_level_and_a_player_ranking_row_none()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        var row = game.WaitFor<UIScr_RankItem>();
        var level = row.Object.Find("labelLevel")!.Require<Label>();
        (RankingScreen.RankType Type, int Level, bool Shown, string Text)[] cases =
        [
            (RankingScreen.RankType.UnitBestPower, 37, true, "37"),
            (RankingScreen.RankType.UnitPower, 0, true, "0"),
            (RankingScreen.RankType.ZizireruDeckPower, 37, false, ""),
        ];

        foreach (var (type, value, shown, text) in cases)
        {
            row.Set(
                type,
                new RankData
                {
                    rank = 7,
                    name = "Ivo",
                    level = value,
                }
            );
            Assert.Equal((type, shown), (type, level.Object.IsActive));
            if (shown)
                Assert.Equal((type, text), (type, level.Text));
        }
    }

    [Fact]
    public void The_unit_ranking_drops_the_face_and_name_of_a_unit_no_longer_held()
    {
        using var game = GameDriver.Start(Account.Veteran);
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();
        var screen = game.All<RankingScreen>().Single().Object;
        var icon = screen.Find("iconUnit")!.Require<CharIcon>();
        var menus = game.All<UIScr_RankMenu>();
        game.Tap(menus[^1]);
        game.WaitFor<UIScr_RankItem>();
        var held = Assert.IsType<UnitData>(icon.Data);
        Assert.True(icon.Object.IsActiveInHierarchy);
        Assert.Equal(held.Base.name_ja, game.TextOf("labelUnitName"));

        var roster = CharacterDataProcess.Instance;
        // Removes every unit of the same base, since another copy would keep the face and name
        // alive. The matches are put in a list first, because the loop changes the roster it would
        // otherwise be reading.
        foreach (var (key, _) in roster.CharList.Where(each => each.Value.Base.id == held.Base.id).ToList())
            roster.RemoveChar(key);
        // Going to another ranking and back makes the screen look the unit up again, now without
        // finding it.
        game.Tap(menus[0]);
        game.WaitFor<UIScr_RankItem>();
        game.Tap(menus[^1]);
        game.WaitFor<UIScr_RankItem>();

        // The icon stays in its place, empty.
        Assert.Equal((true, null), (icon.Object.IsActiveInHierarchy, icon.Data));
        Assert.Equal("", game.TextOf("labelUnitName"));
        // The ranking is still asked for by the unit's id: not holding the unit any longer empties
        // the face and the name but does not change the choice.
        Assert.Equal($"{held.Base.id}", game.Requests.Last("ranking/getList")["target_id"]);
    }

    /// <summary>
    /// Mission 7 asks for rank 50 and mission 3 for rank 20; mission 0 must not be listed. A best
    /// rank of 50 or 30 earns the first and not the second, and 51 misses both. A lower number is
    /// the better rank, so the limit itself still counts as reached.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(30, true)]
    [InlineData(51, false)]
    public void Best_rank_rewards_list_the_highest_mission_first_skip_mission_0_and_grey_what_the_best_rank_earned(
        int bestRank,
        bool isEarned
    )
    {
        // The ladder's own best-rank missions have ended; in their place run 3, 0 and 7, in that order.
        var built = new TableSet();
        // Builds the regular mission tables once on the side to learn the ids of the arena-rank
        // missions. Each of them is then overridden with an end date in the past, so that the
        // three test missions are the ones left to list.
        new MissionTables().Build(built);
        var ended = built
            .Rows<master_missionRow>()
            .Where(row => row.mission_group_id == (int)MissionGroup.ArenaRank)
            .Select(row => $"{row.id} | 20 | 1 | 2000/1/1 0:00:00 | 0 |");
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                var own = Contender.Enter(player, Colosseum.NormalId);
                var sixtieth = own.Colosseum.Ranked.ElementAt(59);
                own.Colosseum.Promote(sixtieth, player);
                own.Colosseum.Promote(player, sixtieth);
                // Written after the two promotions, so that nothing they do to the standing can
                // replace the best rank under test.
                own.Standing.BestRank = bestRank;
            },
            tables:
            [
                (
                    "master_mission",
                    string.Join(
                        '\n',
                        [
                            "id | mission_group_id | threshold_number | finished_at | order_num | period_type",
                            "@ period_type = persistently",
                            "3 | 20 | 20 | 2099/1/1 0:00:00 | 1 |",
                            "0 | 20 | 10 | 2099/1/1 0:00:00 | 2 |",
                            "7 | 20 | 50 | 2099/1/1 0:00:00 | 3 |",
                            .. ended,
                        ]
                    )
                ),
                (
                    "master_mission_reward",
                    """
                    id | mission_id | contents_type | contents_id | amount | order_num
                    99001 | 7 | item | 2 | 700 | 1
                    99002 | 7 | item | 4 | 70 | 2
                    99003 | 7 | item | 1 | 7 | 3
                    99004 | 3 | item | 2 | 300 | 1
                    99005 | 0 | item | 2 | 100 | 1
                    """
                ),
            ]
        );
        var popup = game.Show<UIPopup_PvPRankReward>(PopupType.PvPRankReward);
        popup.Set(Colosseum.NormalId);
        game.Settle();
        game.Tap("toggleMenu[1]");

        static string Rank(int rank) => SystemString.Format("text_rank", rank);
        var rows = game.All<UIScr_RankingReward>()
            .Where(row => row.Object.IsActive)
            .Select(row =>
                (
                    row.Object.Find("labelRank")!.Require<Label>().Text,
                    row.Object.Find("goBG")!.IsActive,
                    row.Object.Find("goComplete")!.IsActive
                )
            );
        // Mission 7 has three rewards and takes two rows, the second without a rank but with the
        // same background and mark. Mission 3 has one reward and one row, without the background,
        // and stays unearned in all three cases.
        Assert.Equal([(Rank(50), true, isEarned), ("", true, isEarned), (Rank(20), false, false)], rows);
        Assert.Equal($"{bestRank}", game.TextOf("labelMyRank"));
    }

    /// <summary>
    /// The caption of a power ranking has two lines, and the title puts them in one. English and
    /// Korean need a space where the line ended, Japanese none; a plain removal or a fixed space
    /// would be wrong in one of them.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "Arena Company Power", "The Steel Cup Company Power")]
    [InlineData(DeviceLanguage.Japanese, "闘技場総合戦闘力", "鋼の杯総合戦闘力")]
    [InlineData(DeviceLanguage.Korean, "투기장 종합 전투력", "강철의 잔 종합 전투력")]
    public void A_power_ranking_s_title_joins_the_two_lines_of_its_caption_as_its_language_writes_them(
        DeviceLanguage language,
        string arena,
        string colosseum
    )
    {
        using var game = GameDriver.Start(language: language);
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();
        var menus = game.All<UIScr_RankMenu>();

        // Entries 1 and 3 are the power rankings of the arena and of the first limited colosseum,
        // both with a two-line caption.
        foreach (var (menu, title) in new[] { (menus[1], arena), (menus[3], colosseum) })
        {
            game.Tap(menu);
            Assert.Contains('\n', menu.Object.Find("labelCaption")!.Require<Label>().Text);
            Assert.Equal(title, game.TextOf("m_labelRankTypeTitle"));
        }
    }

    /// <summary>
    /// Gathers the texts of the labels under a view into a list at the moment of the call, so later
    /// changes on the screen do not alter what is compared.
    /// </summary>
    private static List<string> LabelsIn(Component view) =>
        [.. view.Object.GetAllInChildren<Label>().Select(label => label.Text)];
}
