/*
 * Pictures the unit list and what can be reached from it. Most views open the list, select a row
 * by a condition rather than by a fixed unit, and tap a button; others show a popup directly with
 * made-up values. Result builds on Plan, which leaves the enhancement popup open for it. The local
 * Picture helper advances the game before it captures, so successive waits within one view add up.
 */
namespace Orrisfall.Dev;

/// <summary>The unit list, the popups about one unit, the automatic enhancement and the two presentations.</summary>
internal static class UnitListViews
{
    [Gallery(ScreenState.CharacterUnitList)]
    private static void List(GameDriver game)
    {
        game.OpenUnitList();
        game.Tap("btnDisplay");
        Picture(game, "model", after: 0.5f);
        // Selecting by what a row can do keeps the view working when the units held change, as
        // long as some row still fits.
        game.SelectListedUnit(row => row.CanUnlock);
        Picture(game, "unlockable", after: 0.5f);
        game.SelectListedUnit(row => row.CanGradeUp);
    }

    [Gallery(ScreenState.CharacterUnitList, "beginner", From = Opening.Beginner)]
    private static void BeginnersList(GameDriver game) => game.OpenUnitList();

    [Gallery(PopupType.UnitDetail)]
    private static void Detail(GameDriver game)
    {
        game.Show<UIPopup_UnitDetail>(PopupType.UnitDetail).Set(5, 0);
        Picture(game, "model", after: 0.5f);
        game.Tap("btnChange");
    }

    [Gallery(PopupType.TotalPowerUp)]
    private static void TotalPower(GameDriver game) =>
        game.Show<UIPopup_TotalPowerUp>(PopupType.TotalPowerUp).Set(112_000, 113_345);

    [Gallery(PopupType.UnitEvent)]
    private static void Introduction(GameDriver game)
    {
        // Takes whichever row comes first, and throws if the table has none.
        var row = TableManager.Instance.introductionList.Rows.First();
        game.Show<UIPopup_UnitEvent>(PopupType.UnitEvent).Set(row.unitid, GD.SelectLocalizeBanner(row.img), row.URL);
    }

    [Gallery(PopupType.UnitLevelUp, After = 2.1f)]
    private static void LevelUp(GameDriver game) =>
        game.Show<UIPopup_UnitLevelUp>(PopupType.UnitLevelUp).Set(3, 11, 14, isPlayerLevelUp: true, null);

    [Gallery(PopupType.AutoEnchantEnable)]
    private static void Plan(GameDriver game)
    {
        game.OpenUnitList();
        // The pattern asks for a unit that can be equipped and is below level 20; a row whose Unit
        // is null does not match.
        game.SelectListedUnit(row => row is { CanEquip: true, Unit.Data.level: < 20 });
        game.Tap("btnAutoUpgrade");
    }

    [Gallery(PopupType.AutoEnhanceResult, After = 2.1f)]
    private static void Result(GameDriver game)
    {
        Plan(game);
        game.Tap("btnRun");
    }

    /// <summary>
    /// Logs in by itself with a beginner's account, hence Opening.Off. The player is set to level
    /// 12 and then loses the whole stock of the first experience item, so that the automatic
    /// enhancement lacks it.
    /// </summary>
    [Gallery(PopupType.AutoEnchantDisable, From = Opening.Off)]
    private static void Lacking(GameDriver game)
    {
        game.LogIn(
            Account.Beginner,
            player =>
            {
                player.Experience.SetLevel(12);
                player.Items.Spend(GD.expItemIds[0], player.Items.Count(GD.expItemIds[0]));
            }
        );
        game.OpenUnitList();
        game.Tap("btnAutoUpgrade");
    }

    [Gallery(ScreenState.GradeUpProgress, After = 2.5f)]
    private static void GradeUp(GameDriver game)
    {
        game.OpenUnitList();
        game.SelectListedUnit(row => row.CanGradeUp);
        game.Tap("btnGradeUp");
        // Counted from the tap, the three pictures fall at 2, 3.1 and 4.5 seconds.
        Picture(game, "gather", after: 2);
        Picture(game, "burst", after: 1.1f);
        Picture(game, "pose", after: 1.4f);
    }

    [Gallery(ScreenState.GradeUpProgress, "class", After = 7)]
    private static void ClassUp(GameDriver game)
    {
        // CharList has to be filled before a unit can be chosen from it. First throws if no unit
        // is ready for a class-up.
        game.ReadHoldings();
        var id = CharacterDataProcess.Instance.CharList.Values.First(GD.CheckUnitBadge_ClassUp).Data.id;
        // Sends the class-up request directly instead of tapping through the unit screen. The
        // holdings are read again afterwards, because the server has changed the unit since the
        // first reading.
        game.Run(APIRequest.Instance.RequestAsync<Unit_ClassUp>("unit/classUp", ["player_unit_id", id], null));
        game.ReadHoldings();
        // Tells the presentation which unit to show and where to go afterwards, so it has to come
        // before the screen opens.
        GD.SetGradeUpScreenString(id, 0, up_type: 1, UnitPresentationScreen.ToUnitList);
        game.Go(ScreenState.GradeUpProgress);
    }

    [Gallery(ScreenState.UnitUnlockProgress, After = 3)]
    private static void Unlock(GameDriver game)
    {
        game.OpenUnitList();
        game.SelectListedUnit(row => row.CanUnlock);
        game.Tap("btnGradeUp");
    }

    private static void Picture(GameDriver game, string state, float after)
    {
        game.Advance(after);
        game.Picture(state);
    }
}
