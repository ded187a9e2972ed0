/*
 * Drives a whole running game through GameDriver and checks what the battle screen, its popups and
 * its floating texts show. A test usually enters a fight, often freezes it with the pause button
 * or Battle.Pause, changes actors or taps buttons, lets frames pass with Step, Advance or
 * WaitUntil, and then reads the widgets by object name. Those frames matter, because much of the
 * interface follows the battle state only when a frame runs. Battle state lives in static members
 * and singletons such as BattleManager.Instance, so modes set there must be in place before the
 * battle that reads them is opened.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class BattleScreenTests : IDisposable
{
    /// <summary>
    /// The tests lean on what this quest fields: a first panel with an actor that has a mystery
    /// skill, some panel with a sub skill, and units on both the Player and Enemy teams. Another
    /// quest would have to offer the same.
    /// </summary>
    private const int Quest = 25;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each InlineData row, so this
    /// initializer starts a separate driver every time and Dispose ends it before the next.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start();

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so a test that relaunches the game
    /// does not go on reading an instance fetched before.
    /// </summary>
    private static BattleManager Battle => BattleManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_full_special_fires_on_a_tap_with_its_cut_in_and_holds_everybody_else()
    {
        var panel = game.FightQuest(Quest).Characters[0];
        var caster = panel.Actor!;
        // One point short of full is the nearest charge that must still refuse the tap.
        caster.SP = BattleActor.MaxSP - 1;
        game.Tap(panel.SkillButton);
        Assert.False(Battle.IsMysterySkillRunning);

        caster.SP = BattleActor.MaxSP;
        // Holding the same button shows the skill's name while the finger is down. The check after
        // it makes sure that letting go of a hold does not count as the tap that fires a charged
        // skill.
        game.Hold(
            panel.SkillButton,
            0.4f,
            () => Assert.Equal(caster.MysterySkill!.Name, game.TextOf("skillNameLabel"))
        );
        Assert.False(Battle.IsMysterySkillRunning);

        game.Tap(panel.SkillButton);
        game.WaitUntil(game.IsShowing<UISkillCutscene>, 3);
        // The expected value is true for everybody but the caster, so this also fails if the
        // caster itself is held.
        Assert.All(Battle.Actors, actor => Assert.Equal(actor != caster, actor.Pause));
        // The name is drawn from the first moment, far to the left, and flies in from 0.2 s.
        var shownAt = Time.Elapsed;
        var name = game.All<UISkillCutscene>()[0].Object.Find("nameLabel")!.Require<Label>();
        game.Advance(0.1f);
        Assert.Equal((1f, true), (name.Alpha, name.Text == caster.MysterySkill!.Name));
        game.WaitUntil(() => !game.IsShowing<UISkillCutscene>());
        // The clock was read before the 0.1 s advance above, so the two seconds cover the cut-in
        // from its first showing. The tolerance takes up the frames between a change and the wait
        // that notices it.
        Assert.Equal(2, Time.Elapsed - shownAt, tolerance: 0.15f);
    }

    [Fact]
    public void A_panel_shows_the_charge_in_whole_percent_the_ready_light_only_for_the_living_and_netted_marks()
    {
        // A panel may stand without an actor, so the first one that has a unit is used.
        var panel = game.FightQuest(Quest).Characters.First(each => each.Actor != null);
        var actor = panel.Actor!;
        // The fight is held so that its own course does not change the charge and the buffs
        // written by hand below before the panel draws them.
        Battle.Pause = true;
        bool Shown(string part) => panel.Object.Find(part)!.IsActive;
        var percent = panel.Object.Find("spLabel")!.Require<Numeral>();

        int Charging() =>
            SoundManager
                .Instance.Object.GetAllInChildren<LmSound>()
                .Count(sound => sound.Object.Name == "charge_special" && sound.Object.IsActive);
        // The percent is cut, not rounded: 999 of 1000 reads 99, since 100 would promise a skill
        // that cannot fire yet. At 1000 the number gives way to the ready light. The full charge
        // comes last because the sound check below needs the gauge to have just filled and stayed
        // full.
        foreach (var (sp, text, ready) in new[] { (999, 99, false), (530, 53, false), (1000, 100, true) })
        {
            actor.SP = sp;
            game.Step();
            Assert.Equal((text, !ready, ready), (percent.Value, percent.Enabled, Shown("mysterySkillEnabledObject")));
        }
        // The gauge sounds as it fills, and not again while it stays full.
        game.Step();
        Assert.Equal(1, Charging());

        BattleActor.BuffData Buff(BattleActor.BuffType type, float rate = 0) =>
            new()
            {
                Caster = actor,
                Type = type,
                Rate = rate,
            };
        // Whatever the fight has already put on the unit would disturb the sums, so the list
        // starts empty. The physical rise of 0.2 and the magical fall of 0.2 count against each
        // other and come to 0, which lights neither offence icon.
        actor.Buffs.Clear();
        actor.Buffs.AddRange([
            Buff(BattleActor.BuffType.Sleep),
            Buff(BattleActor.BuffType.PhysicalOffenseUp, 0.2f),
            Buff(BattleActor.BuffType.MagicalOffenseDown, 0.2f),
            Buff(BattleActor.BuffType.Palalysis),
        ]);
        game.Step();
        Assert.Equal(
            (false, false, true),
            (Shown("offenceUpIconObject"), Shown("offenceDownIconObject"), Shown("bubbleStateObject"))
        );
        // Sleep and Palalysis are both on the unit but share one toggle, which is expected to
        // stand at state 0.
        Assert.Equal(0, panel.Object.GetInChildren<UIStateToggle>(includeInactive: true)!.StateNum);

        // A blow worth all remaining HP brings the unit down. The charge is filled only
        // afterwards, giving a fallen unit with full SP: the panel goes on showing the number 100
        // and keeps the ready light dark.
        actor.OnDamaged(actor, actor.HP, isCritical: false);
        actor.SP = BattleActor.MaxSP;
        game.Step();
        Assert.Equal((100, true, false), (percent.Value, percent.Enabled, Shown("mysterySkillEnabledObject")));
    }

    [Fact]
    public void A_sub_skill_counts_down_on_its_button()
    {
        var panel = game.FightQuest(Quest).Characters.First(each => each.IsSubSkillEnabled);
        var counter = panel.Object.Find("subSkillCooltimeLabel")!.Require<Numeral>();
        // The shade that runs down with the count is the skill's own picture, darkened.
        var icon = TableManager.Instance.skillList.GetRow(panel.Actor!.UnitData.Base.sub_skill_id)!.icon;
        // The picture may arrive some frames after the panel, so the test waits for it before
        // comparing the shade.
        game.WaitUntil(() => panel.Object.Find("skillIconSpr")!.Require<Sprite>().SpriteName == icon);
        Assert.Equal(icon, panel.Object.Find("subSkillCooltimeSprite")!.Require<Sprite>().SpriteName);
        foreach (var actor in Battle.Actors)
            actor.HP = actor.BaseMaxHP = 1_000_000;
        // A count may already be running when the fight begins. Waiting it out makes sure the 3
        // seen below comes from this tap. Everybody's HP was raised first so that the fight does
        // not end meanwhile.
        game.WaitUntil(() => !counter.Enabled);

        game.Tap(panel, "subSkillButton");

        // The waits run in order, so a count that starts below 3 or skips a number never meets its
        // condition.
        foreach (var left in new[] { 3, 2, 1 })
            game.WaitUntil(() => counter.Enabled && counter.Value == left);
        game.WaitUntil(() => !counter.Enabled);
    }

    /// <summary>The row that teaches a unit its sub skill names the grade it must pass, not reach.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_sub_skill_shows_on_its_panel_once_the_unit_is_past_the_grade_that_teaches_it(int above, bool shown)
    {
        var tables = TableManager.Instance;
        // Searches the tables for a unit whose own sub skill is taught by one of its rows at a
        // number above 0, so no unit id is fixed here. Units without rows fall back to an empty
        // list, and First throws if the tables hold no such pair.
        var (unitId, taught) = tables
            .unitList.Rows.Where(unit => unit.sub_skill_id > 0)
            .SelectMany(unit =>
                tables
                    .unit_mystiqueDictionary.GetValueOrDefault(unit.id, [])
                    .Where(row => row.skill_id == unit.sub_skill_id && row.number > 0)
                    .Select(row => (unit.id, row.number))
            )
            .First();

        // If the teaching row says 3, the first case fields the unit at 3 and expects no button,
        // and the second fields it at 4 and expects one.
        game.StartBattle(GameDriver.Heroes(1, taught + above, unitId), GameDriver.Heroes(1, 1, 3));

        // The lone hero is looked for on the last panel, and the id check that follows proves it
        // is there before the button is judged.
        var panel = game.WaitFor<GameScreen>().Characters[^1];
        Assert.Equal(unitId, panel.Actor!.UnitData.Data.unit_id);
        // The flag and the button in the scene are checked together, so that neither can change
        // without the other.
        Assert.Equal(
            (shown, shown),
            (panel.IsSubSkillEnabled, panel.Object.Find("subSkillButton")!.IsActiveInHierarchy)
        );
    }

    [Fact]
    public void Auto_and_speed_are_remembered_and_leaving_while_paused_restores_the_clock()
    {
        game.FightQuest(Quest);
        game.Tap("autoButton");
        game.Tap("fastButton");
        game.Tap("pauseButton");
        // Pausing stops the clock by setting Time.Scale to 0. Leaving without resuming must set it
        // back, or the next screen would stand still.
        game.Go(ScreenState.MyPage);
        Assert.Equal(1, Time.Scale);

        // The relaunch drops the running game, so the speed and auto checks below can pass only
        // from stored settings.
        game.Relaunch();
        var screen = game.FightQuest(Quest);

        Assert.Equal(BattleManager.SpeedType.Fast, Battle.Speed);
        Assert.All(screen.Characters, panel => Assert.True(panel.Actor!.UseMysterySkillAsAuto));
    }

    /// <summary>The battle screen has no back or close button, so the back key leaves a running fight alone.</summary>
    [Fact]
    public void The_back_key_neither_pauses_nor_leaves_a_running_battle()
    {
        var screen = game.FightQuest(Quest);
        game.Back();
        // The key is given a frame to take effect before the test claims that nothing happened.
        game.Step();

        Assert.False(game.IsShowing<UIPopup_BattlePause>());
        Assert.Equal((true, false, 1f), (Battle.IsPlayingBattle, Battle.Pause, Time.Scale));
        Assert.True(screen.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void A_cancelled_retreat_stays_paused_and_a_confirmed_one_gives_the_action_points_back()
    {
        // Read before the quest begins, because entering it spends action points and the test
        // compares against the balance from before that.
        var before = game.Player.action_point_now;
        game.FightQuest(Quest);
        // At the fast speed the clock runs at 1.8, which tells a resume that restores the chosen
        // speed from one that simply goes back to 1.
        game.Tap("fastButton");
        // The question can be called off with its button or with the back key. Either way only the
        // question closes and the pause menu stays. The second Back then closes that menu and the
        // fight resumes.
        foreach (var cancel in new Action[] { () => game.Tap("m_btnCancel"), game.Back })
        {
            game.Tap("pauseButton");
            game.Tap("m_btnRetreat");
            cancel();
            Assert.True(game.IsShowing<UIPopup_BattlePause>() && Time.Scale == 0);
            game.Back();
            Assert.Equal(1.8f, Time.Scale);
        }

        // The loop leaves the pause menu closed and nothing here taps pauseButton, so sending the
        // app away and back has to open it.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        // The menu and the question each have a button with this name: the first tap opens the
        // question and the second confirms it.
        game.Tap("m_btnRetreat", times: 2);
        game.WaitFor<UIPopup_BattleResultNew>();
        game.Advance(1);
        // The summary ends with the balance after the return, so a player who had 50 points before
        // the quest must see 50 after the arrow.
        Assert.EndsWith($"➡ {before}", game.TextOf("labelReturnResourceSummary"));

        game.Back();
        game.WaitFor<QuestAreaSelectScreen>();
        Assert.Equal(before, game.Player.action_point_now);
    }

    /// <summary>The arena keeps its last replay's flag until its next fight, which must not make a quest a replay.</summary>
    [Fact]
    public void A_quest_after_an_arena_replay_still_asks_to_retreat_and_retreats()
    {
        game.FightQuest(Quest);
        // Set only once the quest is running, to stand in for a flag left over from the arena.
        PvPDataProcess.Instance.IsReplay = true;
        game.Tap("pauseButton");
        game.Tap("m_btnRetreat");

        var retreat = SystemString.Get("word_retreat");
        // Both the title and the button must speak of retreating, and the tap below must then
        // really end the quest.
        Assert.Equal((retreat, retreat), (game.TextOf("m_labelTitle"), game.TextOf("m_labelRetreat")));
        game.Tap("m_btnRetreat");
        game.WaitFor<UIPopup_BattleResultNew>();
    }

    [Fact]
    public void The_retreat_question_names_what_a_quest_gives_back_and_the_opening_keeps_the_description_it_had()
    {
        game.FightQuest(Quest);
        game.Tap("pauseButton");
        game.Tap("m_btnRetreat");
        var asked = game.TextOf("m_labelDesc");
        Assert.Equal(SystemString.Get("msg_mission_retreat") + "\n" + SystemString.Get("msg_retreat_ap_return"), asked);

        var popup = game.WaitFor<UIPopup_BattleRetreat>();
        // For the opening, Set leaves the description alone, so the text from the quest must still
        // be there.
        popup.Set(BattleManager.BattleModeType.Tutorial_Opening);
        Assert.Equal(asked, game.TextOf("m_labelDesc"));

        // A limited quest is paid for in elixir, which a retreat gives back.
        BattleManager.StoryType = QuestAreaSelectScreen.Menu.limit;
        // Set has to be called again after StoryType changes, since that is when the last line of
        // the description is chosen.
        popup.Set(BattleManager.BattleModeType.Quest);
        Assert.EndsWith("\n" + SystemString.Get("msg_retreat_elixir_return"), game.TextOf("m_labelDesc"));
    }

    [Fact]
    public void Pause_volumes_store_on_each_step_and_a_slider_only_when_let_go()
    {
        var account = AccountManager.Instance;
        game.FightQuest(Quest);
        game.Tap("pauseButton");
        game.Tap("btnMusicMinus", times: 3);
        // Three steps of 0.1 down from 1 leave 0.7, with a tolerance for float error. The stored
        // text is read while the menu is still open, which proves that a step does not wait for
        // the menu to close.
        Assert.Equal(0.7f, account.fBGM_Volume, 0.001f);
        Assert.Equal("0.70", Prefs.GetString("BGM_Volume"));

        // The account must keep the old volume for as long as the slider is held. After release
        // the value lies near the middle of the bar, where the hold pressed it, hence the wide
        // range.
        game.Hold("sliderVoice", 0.3f, meanwhile: () => Assert.Equal(1f, account.fTalk_Volume));
        Assert.InRange(account.fTalk_Volume, 0.3f, 0.7f);
        Assert.True(game.IsShowing<UIPopup_BattlePause>() && Time.Scale == 0);

        game.Tap("m_btnPlay");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_analysis_shows_everybody_on_stage_and_scales_to_one_with_every_category_off()
    {
        game.FightQuest(Quest);
        game.Advance(3);
        UIPopup_BattleAnalysis.Open();
        var popup = game.WaitFor<UIPopup_BattleAnalysis>();
        // Counted by team instead of taking the whole list, so an actor on any other team is not
        // expected to have a row.
        var shown =
            Battle.Actors.Count(actor => actor.Team == BattleActor.TeamType.Player)
            + Battle.Actors.Count(actor => actor.Team == BattleActor.TeamType.Enemy);
        Assert.Equal(shown, game.All<UIAnalysisRow>().Count(row => row.Object.IsActive));
        // With null for the second argument, the first one comes back unchanged.
        Assert.Equal(7, UIPopup_BattleAnalysis.GetMaxValue(7, null, true, true, true));

        foreach (var toggle in (string[])["dealtToggle", "takenToggle", "healToggle"])
            game.Tap(toggle);
        // With nothing left to measure, the scale is 1 and not 0, so there is still something to
        // divide by.
        Assert.Equal("1", game.TextOf("maxDamageLabel"));

        popup.OnClickCloseButton();
        game.Step();
        Assert.False(game.IsShowing<UIPopup_BattleAnalysis>());
    }

    [Fact]
    public void The_analysis_shows_the_title_the_clear_time_the_maximum_and_the_categories_beside_its_rows()
    {
        game.FightQuest(Quest);
        UIPopup_BattleAnalysis.Open();
        var popup = game.WaitFor<UIPopup_BattleAnalysis>();
        game.Step();
        // Collects every object inside the rows, so that their labels can be left out and only
        // those of the popup itself are compared.
        var inRows = game.All<UIAnalysisRow>().SelectMany(row => row.Object.Tree()).ToHashSet();

        var shown = popup
            .Object.GetAllInChildren<Label>()
            .Where(label => !inRows.Contains(label.Object) && label.Text != "")
            .Select(label => label.Text)
            .Order();

        string[] keys =
        [
            "label_battle_analysis_title",
            "label_battle_analysis_dealt",
            "label_battle_analysis_taken",
            "label_battle_analysis_heal",
        ];
        // Both lists are sorted, so the order in the tree does not matter. The clear time and the
        // maximum are read from the popup itself: their presence is checked here, not their
        // values. An additional filled label would fail the comparison as well.
        string[] expected =
        [
            .. keys.Select(key => SystemString.Get(key))
                .Append(game.TextOf("clearTimeLabel"))
                .Append(game.TextOf("maxDamageLabel"))
                .Order(),
        ];
        Assert.Equal(expected, shown.ToArray());
    }

    [Fact]
    public void Analysis_bars_of_nothing_keep_a_sliver_and_a_category_switched_back_on_grows_every_row_again()
    {
        game.FightQuest(Quest);
        // Held at the very start, before anybody has dealt, taken or healed anything, so that
        // every total is still 0.
        Battle.Pause = true;
        UIPopup_BattleAnalysis.Open();
        game.Advance(1);
        // Taken once and used again after the popup is closed and reopened, so the second opening
        // has to fill the same row objects.
        var rows = game.All<UIAnalysisRow>().Where(row => row.Object.IsActive).ToList();
        // Reads the text and the bar of one category from each row, in the order of the list.
        // Single makes a missing or doubled part fail at once.
        List<(string Label, float Bar)> Shown(string kind) =>
            [
                .. rows.Select(row =>
                    (
                        row.Object.Tree().Single(part => part.Name == kind + "Label").Require<Label>().Text,
                        row.Object.Tree().Single(part => part.Name == kind + "Slider").Require<Slider>().Value
                    )
                ),
            ];
        // A total of 0 still draws one hundredth of the bar. Rounding to four places keeps float
        // error out of the comparison.
        Assert.All(
            ((string[])["Dealt", "Taken", "Heal"]).SelectMany(Shown),
            each => Assert.Equal(("0", 0.01f), (each.Label, MathF.Round(each.Bar, 4)))
        );
        game.WaitFor<UIPopup_BattleAnalysis>().OnClickCloseButton();

        Battle.Pause = false;
        game.Advance(4);
        Battle.Pause = true;
        UIPopup_BattleAnalysis.Open();
        game.Advance(1);
        var grown = Shown("Dealt");
        Assert.Contains(grown, each => each.Bar > 0.1f);

        // Two taps switch healing off and on again. One frame later even the Dealt bars must be
        // below their full length, which shows that the whole row starts growing anew. Bars
        // already at the sliver have nothing to regrow and are let off.
        game.Tap("healToggle");
        game.Tap("healToggle");
        game.Step();
        Assert.All(
            grown.Zip(Shown("Dealt")),
            pair => Assert.True(pair.Second.Bar < pair.First.Bar || pair.First.Bar <= 0.01f)
        );
    }

    [Fact]
    public void Floating_texts_pass_in_real_time_and_go_with_the_interface()
    {
        var screen = game.FightQuest(Quest);
        game.Tap("pauseButton");
        // Gives the texts of the fight itself time to vanish, so that only those made below are
        // counted. That they vanish while Time.Scale is 0 is the point of the test.
        game.Advance(2);
        DamageCountObject.Create(Vector3.Zero, DamageCountObject.Type.Critical, 1284);
        BuffNameObject.Create(Vector3.Zero, BattleActor.BuffType.PostFreeze);
        BuffNameObject.Create(Vector3.Zero, BattleActor.BuffType.Burn);
        game.Advance(0.5f);
        Assert.Equal(2, game.All<FloatingPop>().Count);

        game.Advance(0.2f);
        Assert.Equal("Freeze", Assert.Single(game.All<FloatingPop>()).Object.GetInChildren<Label>()!.Text);

        screen.SetInterfaceVisible(false);
        // One that lands while the interface is away is dropped, rather than popping up late for a hit long gone.
        DamageCountObject.Create(Vector3.Zero, DamageCountObject.Type.Damage, 40);
        screen.SetInterfaceVisible(true);
        game.Step();
        // Covers two texts: the one that was still up when the interface went away, and the one
        // made while it was hidden.
        Assert.Empty(game.All<FloatingPop>());
    }

    [Fact]
    public void A_number_shows_only_its_own_mark_and_a_miss_shows_no_number()
    {
        game.FightQuest(Quest);
        game.Tap("pauseButton");
        game.Advance(1);
        var ally = Battle.Actors.First(each => each.Team == BattleActor.TeamType.Player);
        var foe = Battle.Actors.First(each => each.Team == BattleActor.TeamType.Enemy);
        string[] marks =
        [
            "criticalSprite",
            "enemyCriticalSprite",
            "missSprite",
            "enemyMissSprite",
            "guardSprite",
            "enemyGuardSprite",
            "resistSprite",
            "enemyResistSprite",
        ];

        // The unit that is hit picks between the plain and the enemy mark. Damage of 0 is a miss
        // even when the hit is flagged critical, and an ordinary hit has no mark, so null expects
        // all eight to be invisible.
        foreach (
            var (target, damage, isCritical, mark) in new[]
            {
                (ally, 120, true, "criticalSprite"),
                (ally, 0, true, "missSprite"),
                (foe, 0, false, "enemyMissSprite"),
                (foe, 95, true, "enemyCriticalSprite"),
                (foe, 95, false, null),
            }
        )
        {
            // Earlier numbers are handed back first, so that Single finds just the one made by the
            // next hit.
            game.All<DamageCountObject>().ForEach(each => InstanceManager.Instance.Return(each.Object));
            target.OnDamaged(target, damage, isCritical);
            var shown = Assert.Single(game.All<DamageCountObject>()).Object;
            var label = shown.Find("damageLabel")!.Require<Numeral>();
            // All eight marks are compared each time, so one left lit from the number before would
            // be caught too.
            Assert.Equal(
                marks.Select(each => each == mark ? 1f : 0f),
                marks.Select(each => shown.Find(each)!.Require<Label>().Alpha)
            );
            Assert.Equal(damage != 0, label.Enabled);
            if (damage != 0)
                Assert.Equal(damage, label.Value);
        }
    }

    [Fact]
    public void A_number_that_appears_after_a_long_frame_counts_that_frame_in_its_swell()
    {
        game.FightQuest(Quest);
        game.Tap("pauseButton");
        game.Advance(1);
        // The long frame has to run before the number is made, so that its 0.25 s is the current
        // frame time at that moment.
        game.FrameSeconds = 0.25f;
        game.Step();
        DamageCountObject.Create(Vector3.Zero, DamageCountObject.Type.Damage, 40);
        var number = Assert.Single(game.All<DamageCountObject>());
        // Noted before the next frame moves the number, as the start for measuring its rise.
        var placed = number.Object.LocalPosition;
        Assert.Equal(1.81f, number.Object.LocalScale.X, tolerance: 0.01f);

        game.FrameSeconds = 0.1f;
        game.Step();
        // A quarter of a second has passed by the next frame: it has swelled and shrunk, and it rises a frame's way.
        Assert.Equal(1, number.Object.LocalScale.X, tolerance: 0.001f);
        // A rise of 2.4 in 0.1 s is 24 units a second. Were the long frame counted here too, the
        // number would stand about 6 units higher.
        Assert.Equal(placed.Y + 2.4f, number.Object.LocalPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_gauge_hides_while_its_unit_is_down_and_comes_back_whole()
    {
        game.FightQuest(Quest);
        var actor = Battle.Actors.First(each => each.Team == BattleActor.TeamType.Player);
        var gauge = game.All<FloatingGauge>().Single(each => each.Actor == actor);
        var assist = gauge.Object.Find("assistIconSprite")!;
        // The icon is off before the fall, so finding it on at the end can only come from the
        // return.
        Assert.False(assist.IsActive);

        actor.OnDamaged(actor, actor.HP, isCritical: false);
        game.Step();
        Assert.False(gauge.Visible);
        actor.OnResurrected(0.5f);
        // Resurrection takes time, and the gauge is judged only once the unit is moving again.
        game.WaitUntil(() => actor.State == BattleActor.StateType.Move);
        game.Step();
        Assert.True(gauge.Visible && assist.IsActive);
    }

    [Fact]
    public void A_gauge_stands_fifty_units_over_the_point_its_units_head_projects_to()
    {
        game.FightQuest(Quest);
        game.Tap("pauseButton");
        game.Advance(1);
        // Close up, where a figure stands much taller on the screen than fifty units.
        CameraWork.Top!.LowerCamera.FieldOfView /= 4;
        foreach (var gauge in game.All<FloatingGauge>())
        {
            var actor = gauge.Actor!;
            var head = actor.Object.Find(BattleActor.HeadBone, StringComparison.OrdinalIgnoreCase)!;
            // Binding takes the head where it stands now, and places the gauge once.
            gauge.SetActor(actor);
            // Copied now, because the gauge itself is moved next to work out the expected place.
            var placed = gauge.Object.LocalPosition;

            // Putting the gauge on the projected head and reading its LocalPosition turns that
            // point into the units of the gauge's own parent. The fifty units are then added in
            // the same space.
            gauge.Object.Position = GlobalUtils.WorldPositionToUI(
                head.Position,
                CameraWork.Top!.LowerCamera,
                UIMainRoot.Instance!.UICamera
            );
            var expected = gauge.Object.LocalPosition + new Vector3(0, 50, 0);
            Assert.True(
                Vector3.Distance(expected, placed) < 0.01f,
                $"{actor.UnitData.Base.id}: {placed} for {expected}"
            );
        }
    }

    [Fact]
    public void Names_of_skills_used_at_one_point_only_scatter_about_it()
    {
        game.FightQuest(Quest);
        game.Tap("pauseButton");
        // Lets the names shown by the fight itself pass, so that exactly the six made below are
        // found.
        game.Advance(2);
        for (var i = 0; i < 6; i++)
            SkillNameObject.Create(Vector3.Zero, $"Skill {i}");
        game.Advance(0.2f);

        var places = game.All<SkillNameObject>().Select(each => each.Object.LocalPosition).ToList();
        Assert.Equal(6, places.Count);
        // The gap between the outermost names may be 24 across and 32 up, which is what a scatter
        // of 12 and 16 to either side of the point allows.
        Assert.InRange(places.Max(at => at.X) - places.Min(at => at.X), 0, 24);
        Assert.InRange(places.Max(at => at.Y) - places.Min(at => at.Y), 0, 32);
    }

    [Fact]
    public void Changing_gauges_allocate_nothing()
    {
        game.FightQuest(Quest);
        game.Advance(3);
        Battle.Pause = true;
        game.Advance(2);
        var frameList = new DrawList();

        // The first round may still grow the lists and draw new digits.
        Assert.Equal(0, Math.Min(Allocated(), Allocated()));

        // Called twice, with the lower result counting, so that one-time growth in the first round
        // is forgiven but a steady cost per frame is not.
        long Allocated()
        {
            // This counter covers the current thread only, so work on other threads does not spoil
            // the measure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // HP and SP change on every frame, so the gauges cannot skip their update. SP climbs
            // from 15 to 900 and stays short of full, which keeps the ready light and its sound
            // out of the measure.
            for (var frame = 1; frame <= 60; frame++)
            {
                foreach (var actor in Battle.Actors)
                    (actor.HP, actor.SP) = (actor.MaxHP - frame, frame * 15);
                game.Step();
                frameList.Collect();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void The_battery_gauge_shows_a_reported_level_and_goes_when_the_device_reports_none()
    {
        // The cast gives access to a BatteryLevel that the test can write.
        var device = (DesktopDevice)Phone.Device;
        var screen = game.FightQuest(Quest);
        var gauge = screen.Object.Find("deviceBatterySlider")!;
        game.Step();
        // Left standing, the gauge would read as a flat battery on a machine that has none.
        Assert.False(gauge.IsActive);

        device.BatteryLevel = 0.4f;
        game.Step();
        Assert.Equal((true, 0.4f), (gauge.IsActive, gauge.Require<Slider>().Value));

        // A level below zero stands for a device that reports no battery.
        device.BatteryLevel = -1;
        game.Step();
        Assert.False(gauge.IsActive);
    }

    [Fact]
    public void Skipping_what_is_left_of_the_opening_goes_home_with_the_panels_back_and_no_cover()
    {
        var screen = game.FightQuest(Quest);
        // Hidden on purpose, so that finding the panels on at the end proves that the skip brought
        // them back.
        screen.SetCharacterRootVisible(false);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;

        Routine.Start(screen.coTutorialSkip());
        game.WaitFor<MyPageScreen>();

        // The screen keeps what it showed last until its next battle.
        Assert.Equal((true, false), (screen.Object.Find("characterRoot")!.IsActive, screen.IsBlackPanelVisible));
    }

    /// <summary>A finished tutorial no longer moves on, so asking until it reached the naming would never end.</summary>
    [Fact]
    public void Skipping_the_opening_after_the_tutorial_is_over_asks_nothing_and_goes_home()
    {
        var screen = game.FightQuest(Quest);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.complete;
        // Cleared after the quest has loaded, so that only what the skip asks for is checked.
        game.Requests.Clear();

        Routine.Start(screen.coTutorialSkip());
        game.WaitFor<MyPageScreen>();

        Assert.DoesNotContain("tutorial/getData", game.Requests.Paths);
    }

    /// <summary>The end of the opening leaves the naming to the home: a report here would pass over it unasked.</summary>
    [Fact]
    public void The_end_of_the_opening_goes_home_at_the_naming_step_without_reporting_it()
    {
        var screen = game.FightQuest(Quest);
        screen.SetCharacterRootVisible(false);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.playername;
        game.Requests.Clear();

        screen.TutorialExit();
        // The cover must be up as soon as the exit is called, before the change of screen has run.
        Assert.True(screen.IsBlackPanelVisible);
        game.WaitFor<MyPageScreen>();

        Assert.DoesNotContain("tutorial/getData", game.Requests.Paths);
        // The phase is unchanged as well, so the naming step is still waiting when the home opens.
        Assert.Equal(TutorialDataProcess.Phase.playername, TutorialDataProcess.Instance.NEXT_TutorialPhase);
        Assert.True(screen.Object.Find("characterRoot")!.IsActive);
    }

    [Fact]
    public void An_arena_battle_without_either_standing_shows_only_the_rank_titles_in_its_header()
    {
        // Set before StartBattle, because the header is built for the mode the battle opens in.
        BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
        // States the starting point: data left from an arena visit would fill in the names and
        // ranks that are expected to be empty.
        Assert.True(PvPDataProcess.Instance is { MyDataInfo: null, TargetPlayerData: null, IsReplay: false });
        game.StartBattle(GameDriver.Heroes(1, 1, 2), GameDriver.Heroes(1, 1, 3));

        var titled = SystemString.Get("screen_ranking") + ":";
        Assert.All(
            game.All<ArenaContender>(),
            side =>
                Assert.Equal(
                    ["", titled, ""],
                    new[] { "nameLabel", "rankTitleLabel", "rankLabel" }.Select(name =>
                        side.Object.Find(name)!.Require<Label>().Text
                    )
                )
        );
    }

    /// <summary>A battle without a limit has no time to count down: its clock would read a time below zero.</summary>
    [Theory]
    [InlineData(BattleManager.BattleModeType.Quest, 180, true)]
    [InlineData(BattleManager.BattleModeType.Quest, BattleManager.NoTimeLimit, false)]
    [InlineData(BattleManager.BattleModeType.PvP, 180, false)]
    public void The_time_left_shows_with_a_quest_s_stage_when_it_has_a_limit_and_not_over_an_arena_fight(
        BattleManager.BattleModeType mode,
        int limit,
        bool timeShown
    )
    {
        BattleManager.BattleMode = mode;
        game.OpenBattle(
            GameDriver.Heroes(1, 1, 2),
            [new() { UnitDatas = GameDriver.Heroes(1, 1, 3), SceneName = "meadow" }],
            limit
        );
        game.WaitForFight();

        var screen = game.WaitFor<GameScreen>();
        var isQuest = mode == BattleManager.BattleModeType.Quest;
        // Read through the hierarchy, so a label counts as hidden when its parent is switched off.
        // The arena case has a limit of 180 and still hides the time, which shows that a limit
        // alone is not enough.
        Assert.Equal(
            (timeShown, isQuest, !isQuest),
            (
                screen.Object.Find("stageTimeLabel")!.IsActiveInHierarchy,
                screen.Object.Find("stageNameLabel")!.IsActiveInHierarchy,
                screen.Object.Find("rankLabel")!.IsActiveInHierarchy
            )
        );
    }

    [Fact]
    public void Skipping_the_opening_waits_for_the_player_when_the_server_refuses()
    {
        var screen = game.FightQuest(Quest);
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.opening;
        // Refusing far more often than once means that a skip which kept asking would not get
        // through by persistence.
        game.Server.Faults.Refuse("tutorial/getData", Errors.NotReady, times: 100);
        var asked = 0;
        // Counting starts just before the skip, so requests from loading the quest are left out.
        game.Server.Served += _ => asked++;
        Routine.Start(screen.coTutorialSkip());
        game.Advance(10);

        Assert.NotNull(game.Message);
        // Ten seconds pass with the message unanswered. A loop that asked again without the player
        // would go beyond one in that time.
        Assert.InRange(asked, 0, 1);
    }

    [Fact]
    public void The_analysis_centres_the_shown_bars_and_keeps_each_value_just_inside_its_bar()
    {
        game.FightQuest(Quest);
        game.Tap("autoButton");
        // Auto plays the fight to its end, so there are real totals to draw. The long limit leaves
        // room for a whole battle.
        game.WaitFor<UIPopup_BattleResultNew>(240);
        game.TapResultTo(UIPopup_BattleResultNew.WinResultStepType.Reward);
        game.Tap("btnAnalytics");
        game.Tap(game.All<Toggle>().Single(toggle => toggle.Object.Name == "takenToggle"));
        game.Advance(1);

        var row = game.All<UIAnalysisRow>().First();
        Widget Part(string name) => row.Object.Tree().Single(each => each.Name == name).Require<Widget>();
        var (dealt, heal) = (Part("DealtSlider"), Part("HealSlider"));
        Assert.False(Part("TakenSlider").Object.IsActiveInHierarchy);
        // With the taken bar off, the remaining two sit 13.5 above and below the centre at 1, at
        // 14.5 and -12.5, so no gap is left where the third stood.
        Assert.Equal((1 + 13.5f, 1 - 13.5f), (dealt.Object.LocalPosition.Y, heal.Object.LocalPosition.Y));

        // The largest total fills its bar, so at least one row must reach the end. The threshold
        // just below 1 allows for float error.
        var full = game.All<UIAnalysisRow>()
            .Select(each => each.Object.Tree().Single(part => part.Name == "DealtSlider").Require<Slider>())
            .First(bar => bar.Value >= 0.999f);
        var label = full.Object.Parent!.Tree().Single(part => part.Name == "DealtLabel").Require<Widget>();
        // The right edge of the value lies 4 units inside the right edge of the full bar, compared
        // in world space because the two are separate objects.
        Assert.Equal(full.Object.Require<Widget>().WorldRect.XMax - 4, label.WorldRect.XMax, 0.5);
    }
}
