/*
 * Brings the alchemy screen into the states that the gallery pictures. Each view opens one of its
 * menus through Open, then taps until the tab or popup that its attribute names is showing.
 * Changes to the player's items or to the server clock are made before Open.
 */
namespace Orrisfall.Dev;

internal static class AlchemyViews
{
    [Gallery(ScreenState.Alchemy)]
    private static void Tabs(GameDriver game)
    {
        Open(game, AlchemyMenu.Super);
        game.Picture("super");
        game.Tap("tabDarkMatter");
        game.Picture("dark-matter");
        game.Tap("tabLevel");
        game.Picture("fund");
        game.Tap("tabDaily");
    }

    [Gallery(PopupType.AlchemyDarkMatterResult)]
    private static void Flask(GameDriver game)
    {
        Open(game, AlchemyMenu.DarkMatter);
        game.Tap("btnFlask[1]");
    }

    [Gallery(PopupType.AlchemySuperResult)]
    private static void Attempt(GameDriver game)
    {
        Open(game, AlchemyMenu.Super);
        game.Tap("btnAttempt");
    }

    [Gallery(PopupType.NotEnoughDarkMatter)]
    private static void NoDarkMatter(GameDriver game)
    {
        // Spends exactly the amount held, so a stock of 40 drops to 0 and the flask tapped below
        // cannot be paid for.
        game.OnServer(player =>
            player.Items.Spend(
                player.Tables.Dark_MatterItemIndex,
                player.Items.Count(player.Tables.Dark_MatterItemIndex)
            )
        );
        Open(game, AlchemyMenu.DarkMatter);
        game.Tap("btnFlask[0]");
    }

    [Gallery(PopupType.AlchemyDailyGet)]
    private static void Collected(GameDriver game)
    {
        game.OnServer(player => player.Items.Add(27, 1));
        game.AdvanceServerClock(TimeSpan.FromDays(1));
        Open(game, AlchemyMenu.Daily);
        game.Tap("btnGetAll");
    }

    private static void Open(GameDriver game, AlchemyMenu menu)
    {
        // The menu is handed over through ScreenManager, so it must be set before Go changes the
        // screen.
        ScreenManager.Instance.objMenuSend = menu;
        game.Go(ScreenState.Alchemy);
    }
}
