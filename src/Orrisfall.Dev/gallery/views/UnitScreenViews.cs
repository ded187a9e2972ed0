/*
 * Pictures the unit screen pane by pane, along with the profile and the popups opened from it.
 * Nearly every view begins with OpenUnit, which takes the pane to open and, where the state
 * matters, a condition that the unit must meet. The view then taps its way to the popup or fills
 * the popup itself. GradeUp also changes the player on the server first, so that a unit fit for
 * the popup exists.
 */
using static Orrisfall.Game.CharInfoScreen;

namespace Orrisfall.Dev;

/// <summary>The unit screen's panes, its profile and its popups.</summary>
internal static class UnitScreenViews
{
    [Gallery(ScreenState.Character)]
    private static void Panes(GameDriver game)
    {
        game.OpenUnit(MainMenu.classup, GD.CheckUnitBadge_ClassUp);
        // Goes from the highest menu value to the lowest, so the view ends on the lowest one's
        // pane, where btnPowerUp is then tapped.
        foreach (var menu in Enum.GetValues<MainMenu>().Reverse())
        {
            game.TapUnitMenu(menu);
            game.Picture($"{menu}");
        }
        game.Tap("btnPowerUp");
    }

    /// <summary>A unit below the level that its next power-up needs.</summary>
    [Gallery("Character-unready")]
    private static void Unready(GameDriver game) =>
        game.OpenUnit(
            MainMenu.powerup,
            unit =>
            {
                // The call sets atTop through the reference, so it has to be read after the call.
                // With a level_cap of 20, a unit at level 19 matches and one at 20 does not; a
                // unit with no next power-up never does.
                var atTop = false;
                return unit.GetAvailablePowerUp(ref atTop) is { } next && !atTop && unit.Data.level < next.level_cap;
            }
        );

    [Gallery("Character-profile")]
    private static void Profile(GameDriver game)
    {
        game.OpenUnit(MainMenu.powerup);
        game.Tap("btnUnitProfile");
        game.Tap("btnModelChange");
        game.Picture("picture");
        game.Tap("btnHideControls");
        game.Drag(new(0, 0), new(80, -30));
        game.Picture("full");
        // Turned on past straight overhead.
        game.Drag(new(0, -150), new(0, 150));
        game.Picture("over");
        game.Tap("btnShowControls");
        // Leaves the profile first, since the side units are tapped on the unit screen.
        game.Back();
        game.TapFirstSideUnit();
    }

    [Gallery(PopupType.CharLvUp)]
    private static void BatchLevelUp(GameDriver game)
    {
        game.OpenUnit(MainMenu.levelup, unit => unit.Data.level < 10);
        game.Tap("btnBatchLevelUp");
    }

    [Gallery(PopupType.CharaDetailStatus)]
    private static void Stats(GameDriver game)
    {
        game.OpenUnit(MainMenu.powerup);
        game.Tap("btnDetailState");
    }

    [Gallery(PopupType.CharaSkillInfo)]
    private static void Skill(GameDriver game)
    {
        game.OpenUnit(MainMenu.skillup);
        game.Tap(game.All<SkillIcon>()[0]);
        game.Tap("toggleNext");
    }

    [Gallery(PopupType.SkillEnchant)]
    private static void SkillRaised(GameDriver game)
    {
        game.OpenUnit(MainMenu.skillup, unit => unit.Data.grade <= 2);
        // The popup is given its texts from the effects of skill 200, whatever unit is open. Its
        // position comes from the first skill item on the pane, so the pane must be open by now.
        game.Show<UIPopup_SkillEnchant>(PopupType.SkillEnchant)
            .Set(
                SkillTexts.LevelUpGains(TableManager.Instance.GetSkillEffectList(200)!),
                game.All<SkillItem>()[0].Object.Position
            );
    }

    [Gallery(PopupType.GradeUpExchange)]
    private static void Exchange(GameDriver game)
    {
        // Wants a unit that cannot grade up yet, the opposite of what GradeUp asks for.
        game.OpenUnit(MainMenu.gradeup, unit => !GD.CheckUnitBadge_GradeUp(unit));
        game.Tap("iconExchanges[0]");
        game.Tap("btnPlus", times: 4);
    }

    [Gallery(PopupType.GradeUp, After = 3.2f)]
    private static void GradeUp(GameDriver game)
    {
        // Finds the first unit whose next grade is number 4, sub-grade 1, and gives the player
        // exactly what that step costs. First throws if the roster has no such unit.
        game.OnServer(player =>
        {
            var unit = player.Roster.All.First(each =>
                player.Tables.NextGradeOf(each) is { sub_grade_number: 1, grade_number: 4 }
            );
            player.Items.Add(player.Tables.GradeUpCost(unit));
        });
        // Repeats the server's condition on the client's data and adds the badge check, which
        // picks out a unit that can really be graded up. The two grade patterns must be changed
        // together, or the items may be paid out for a unit that is not opened.
        game.OpenUnit(
            MainMenu.gradeup,
            unit =>
                GD.CheckUnitBadge_GradeUp(unit)
                && TableManager.Instance.NextGradeOf(unit.Data) is { sub_grade_number: 1, grade_number: 4 }
        );
        game.Tap("btnGradeUp");
        // The popup does not have to be there right after the tap, so the view waits for it before
        // it ends.
        game.WaitFor<UIPopup_GradeUp>();
    }

    [Gallery(PopupType.ClassUp, After = 1)]
    private static void ClassUp(GameDriver game)
    {
        game.OpenUnit(MainMenu.classup, GD.CheckUnitBadge_ClassUp);
        game.Tap("btnClassUp");
        game.WaitFor<UIPopup_CharaClassUp>();
    }

    [Gallery(PopupType.SupportChar, From = Opening.Bare)]
    private static void Support(GameDriver game) => game.Show<UIPopup_SupportChar>(PopupType.SupportChar);
}
