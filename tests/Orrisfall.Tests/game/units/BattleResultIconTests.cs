/*
 * Checks the icon that shows a unit's battle result: the experience bar that fills over time, the
 * level-up mark, and the pips that report accessories newly mastered. The tests take the view from
 * the UI pool, call Set with a unit and its gain, optionally pass accessories to setEquip, and
 * then advance the clock to the moments where the display has to turn. A small experience table
 * replaces the game's own, so that the level borders are known. The player's level matters as
 * well, because a unit is not shown above it.
 */
using static Orrisfall.Game.AccessoryPips.State;

namespace Orrisfall.Tests;

public sealed class BattleResultIconTests : IDisposable
{
    /// <summary>Levels 10, 11 and 12 begin at 900, 1400 and 2000 experience.</summary>
    private static readonly (string, string)[] Thresholds =
    [
        (
            "master_unit_exp",
            """
            id | threshold_exp
            10 | 900
            11 | 1400
            12 | 2000
            """
        ),
    ];

    private readonly GameDriver game = new(tables: Thresholds);

    public BattleResultIconTests() => game.BootBare();

    public void Dispose() => game.Dispose();

    /// <summary>A level-10 unit at 1000 experience that gained 500, shown to a player of the given level.</summary>
    private static (CharIcon_BattleResult View, PlayerUnit Unit) ShowResultOfAUnitAtLevel10WithGainOf500(
        int playerLevel
    )
    {
        // The player's level has to be in place before Set starts the display, as it decides
        // whether level 11 counts as reached.
        AccountManager.Instance.SetMyPageDataOnly(new PlayerData { id = 1, level = playerLevel });
        var unit = TableManager.Instance.NewUnit(4, 10);
        // Level 10 begins at 900, so the unit starts 100 into it and needs 400 more for level 11.
        unit.exp = 1000;
        var view = UIPool.Instance.Get<CharIcon_BattleResult>(
            UIResPath.CharIcon_BattleResult,
            UIMainRoot.Instance!.GetRoot(UIRootType.Popup)
        );
        view.Set(unit, 500, isMvp: false);
        return (view, unit);
    }

    /// <summary>
    /// The unit ends at 1500. If level 11 is reached, the bar stands 100 into its 600, about 0.167.
    /// If the player's level forbids it, the bar goes on along level 10 with 600 of 1100, about
    /// 0.545.
    /// </summary>
    [Theory]
    [InlineData(11, "Lv 11", true, (1500f - 1400) / (2000 - 1400))]
    [InlineData(10, "Lv 10", false, (1500f - 900) / (2000 - 900))]
    public void The_bar_marks_a_level_the_player_has_reached_and_fills_on_past_one_he_has_not(
        int playerLevel,
        string shown,
        bool isMarked,
        float bar
    )
    {
        var (view, _) = ShowResultOfAUnitAtLevel10WithGainOf500(playerLevel);

        // 400 of the 500 are gained after 1.6 s.
        game.Advance(1.55f);
        // At 1.55 s about 387 are gained, which makes 1387 and is still short of 1400.
        Assert.Equal(("Lv 10", false), (game.TextOf("labelLevel"), IsMarked()));
        // At 1.65 s about 412 are gained, so the border at 1400 has just been passed.
        game.Advance(0.1f);
        Assert.Equal((shown, isMarked), (game.TextOf("labelLevel"), IsMarked()));
        // At 250 a second the whole gain takes 2 s, so at 2.25 s the bar has come to rest.
        game.Advance(0.6f);
        Assert.Equal(bar, view.charIcon!.Object.GetInChildren<Slider>()!.Value, 3);

        // Hiding the view makes it let go of its inner icon, so code that runs later has to expect
        // null there.
        view.Object.SetActive(false);
        game.Step();
        Assert.Null(view.charIcon);

        bool IsMarked() => game.Shows(SystemString.Get("label_icon_level_up"));
    }

    /// <summary>
    /// A gain of 399 ends at 1399, one short of level 11, and 400 reaches it exactly, so the border
    /// itself counts. With the player at level 10 the same 400 gives no mark.
    /// </summary>
    [Theory]
    [InlineData(399, 11, false)]
    [InlineData(400, 11, true)]
    [InlineData(400, 10, false)]
    public void A_result_shown_at_once_hides_the_bar_and_marks_only_a_reached_level(
        int gain,
        int playerLevel,
        bool isMarked
    )
    {
        var (view, unit) = ShowResultOfAUnitAtLevel10WithGainOf500(playerLevel);
        game.Step();

        // The helper has already begun the slow gain of 500. This call takes its place, shows the
        // end state without the bar and leaves the label at Lv 10 even where the mark appears.
        view.coExpUp_New(unit, gain);
        game.Step();

        var bar = view.charIcon!.Object.Find("sliderExpBar")!;
        Assert.Equal(
            (false, isMarked, "Lv 10"),
            (bar.IsActive, game.Shows(SystemString.Get("label_icon_level_up")), game.TextOf("labelLevel"))
        );
    }

    [Fact]
    public void Two_accessories_mastered_in_the_fight_are_reported_lit_after_a_second_and_named_once_after_two()
    {
        const int Wearer = 7;
        // The proficiency at which this accessory is mastered; the links below lie exactly on it,
        // above it and one below.
        var needed = TableManager.Instance.equipmentList[1].proficiency;
        EquipmentDataProcess.Instance.ResetEquipList([
            new()
            {
                id = 1,
                equipment_id = 1,
                item_count = 3,
            },
            new()
            {
                id = 2,
                equipment_id = 1,
                item_count = 1,
            },
        ]);
        var view = UIPool.Instance.Get<CharIcon_BattleResult>(
            UIResPath.CharIcon_BattleResult,
            UIMainRoot.Instance!.GetRoot(UIRootType.Popup)
        );
        view.Set(TableManager.Instance.NewUnit(4, 10), 0, isMvp: false);
        var reported = new List<int>();

        // The first two links reach the needed value without is_master and are newly mastered. The
        // third was mastered before, the fourth lacks one point, and the null stands for an empty
        // slot.
        view.setEquip(
            [
                new PlayerUnitEquipment
                {
                    player_unit_id = Wearer,
                    player_equipment_id = 1,
                    proficiency = needed,
                },
                new PlayerUnitEquipment
                {
                    player_unit_id = Wearer,
                    player_equipment_id = 2,
                    proficiency = needed + 5,
                },
                new PlayerUnitEquipment
                {
                    player_unit_id = Wearer,
                    player_equipment_id = 1,
                    proficiency = needed,
                    is_master = 1,
                },
                new PlayerUnitEquipment
                {
                    player_unit_id = Wearer,
                    player_equipment_id = 1,
                    proficiency = needed - 1,
                },
                null,
                // A stack the store does not hold is worn and never newly mastered.
                new PlayerUnitEquipment
                {
                    player_unit_id = Wearer,
                    player_equipment_id = 99,
                    proficiency = needed + 5,
                },
            ],
            0,
            reported.Add
        );

        // The callback gets the wearer once for each new mastery, during the call itself and
        // before the pips change.
        Assert.Equal([Wearer, Wearer], reported);
        // New masteries are first drawn as merely worn, while the old one is lit from the start.
        Assert.Equal([Worn, Worn, Mastered, Worn, AccessoryPips.State.Empty, Worn], view.Pips.States.Take(6));
        game.Advance(1.05f);
        Assert.Equal([Mastered, Mastered, Mastered, Worn, AccessoryPips.State.Empty, Worn], view.Pips.States.Take(6));
        Assert.Empty(game.All<FlyText>());
        game.Advance(1);
        // Both stacks hold equipment 1, so the name flies up once and not twice.
        Assert.Single(game.All<FlyText>());
    }

    /// <summary>A result icon used again for a unit whose accessory is not newly mastered shows none of the sparkle before.</summary>
    [Fact]
    public void A_result_icon_used_again_puts_out_the_mastery_it_showed_before()
    {
        var needed = TableManager.Instance.equipmentList[1].proficiency;
        EquipmentDataProcess.Instance.ResetEquipList([
            new()
            {
                id = 1,
                equipment_id = 1,
                item_count = 1,
            },
        ]);
        var view = UIPool.Instance.Get<CharIcon_BattleResult>(
            UIResPath.CharIcon_BattleResult,
            UIMainRoot.Instance!.GetRoot(UIRootType.Popup)
        );
        PlayerUnitEquipment Link(int proficiency) =>
            new()
            {
                player_unit_id = 7,
                player_equipment_id = 1,
                proficiency = proficiency,
            };
        view.Set(TableManager.Instance.NewUnit(4, 10), 0, isMvp: false);
        view.setEquip([Link(needed)]);
        // The sparkle comes after one second; without this wait there would be nothing for the
        // reuse to put out.
        game.Advance(1.05f);
        Assert.True(view.Pips.Effects[0].IsActive);
        Assert.Equal(Mastered, view.Pips.States[0]);
        Assert.Equal((int)Mastered, view.Pips.EffectToggles[0].StateNum);

        // The same view is set again directly, so its pips still carry the earlier state unless
        // Release or the new calls reset it.
        view.Release();
        view.Set(TableManager.Instance.NewUnit(5, 10), 0, isMvp: false);
        // One point below the needed value means worn, so both the effect and the pip state have
        // to fall back.
        view.setEquip([Link(needed - 1)]);
        Assert.False(view.Pips.Effects[0].IsActive);
        Assert.Equal(Worn, view.Pips.States[0]);
    }

    [Fact]
    public void The_keypad_shortcut_names_a_mastery_when_its_key_is_let_go()
    {
        var view = UIPool.Instance.Get<CharIcon_BattleResult>(
            UIResPath.CharIcon_BattleResult,
            UIMainRoot.Instance!.GetRoot(UIRootType.Popup)
        );
        view.Set(TableManager.Instance.NewUnit(4, 10), 0, isMvp: false);

        // Holding the key must show nothing yet; a reaction to the key being down could repeat for
        // as long as it is held.
        game.Hold(Key.Keypad0);
        Assert.Empty(game.All<FlyText>());
        game.Release(Key.Keypad0);
        Assert.Single(game.All<FlyText>());
    }
}
