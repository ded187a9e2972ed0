/*
 * Walks the arena and ranking screens to the popups and states that the gallery pictures. A view
 * usually opens its screen, lets half a second pass, pictures the stages on the way and returns
 * with its last state still showing. Server data is changed before the screen opens. Popups that
 * are hard to reach by tapping are shown directly and filled with Set, with callbacks that do
 * nothing.
 */
namespace Orrisfall.Dev;

internal static class ArenaViews
{
    [Gallery(PopupType.PvPColosseumList)]
    private static void Colosseums(GameDriver game) => game.Tap("btnMainPvP");

    [Gallery(PopupType.PvPColosseumLimitedUnits)]
    private static void LimitedUnits(GameDriver game)
    {
        game.OpenArena(1);
        game.Advance(0.5f);
        game.Picture("colosseum");
        game.Tap("btnLimitedUnits");
    }

    [Gallery(ScreenState.Pvp)]
    private static void Top(GameDriver game)
    {
        game.OpenArena();
        game.Advance(0.5f);
        game.Picture("opponents");
        // Indexing fails on an empty list, so the arena must offer at least one opponent by now.
        game.Tap(game.All<UIScr_PvPEnemyUnit>()[0]);
    }

    [Gallery(ScreenState.PvPBattleReady)]
    private static void Ready(GameDriver game)
    {
        game.OpenArena();
        game.ChallengeFirstOpponent();
    }

    [Gallery(PopupType.PvPBattleResult)]
    private static void Result(GameDriver game)
    {
        // Ready leaves the game on the preparation screen, where btnStart is found.
        Ready(game);
        game.Tap("btnStart");
        game.FinishArenaFight(isWon: true);
        game.Picture("victory");
        // Shown again, as the battle shows it: the banner and the new-record label before the rank and deck.
        game.All<UIPopup_PvPBattleResult>().Single().Set(() => { }, isVictory: true);
        game.Advance(0.5f);
        game.Picture("opening");
        // The replay starts a second fight, which is then lost, so the view ends on the defeat
        // after picturing the victory.
        game.Tap("btnReplay");
        game.FinishArenaFight(isWon: false);
    }

    [Gallery(PopupType.PvPBattleHistory)]
    private static void History(GameDriver game)
    {
        game.OpenArena();
        // One win and one loss, so that the history holds both outcomes.
        game.PlayArenaMatch(isWon: true);
        game.PlayArenaMatch(isWon: false);
        game.Tap("btnMenuHistory");
    }

    [Gallery(PopupType.PvPRankReward)]
    private static void Rewards(GameDriver game)
    {
        game.OpenArena();
        game.Tap("btnMenuReward");
        game.Picture("daily");
        game.Tap("toggleMenu[1]");
    }

    [Gallery(PopupType.PvPBuyMatchCount)]
    private static void BuyMatches(GameDriver game)
    {
        // Entering the contender gives a standing whose points can be zeroed; this comes before
        // OpenArena so that the arena opens on the changed value.
        game.OnServer(player => Server.Contender.Enter(player, 0).Standing.Points = 0);
        game.OpenArena();
        game.Picture("empty");
        game.Tap("btnBuyMatch");
    }

    [Gallery(PopupType.PvPBuyRefreshCount)]
    private static void BuyRefresh(GameDriver game)
    {
        var popup = game.Show<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount);
        // Set is called twice on the same open popup: first as the quest kind, pictured as
        // "short", then as the PvP kind, which stays on screen.
        popup.Set(UIPopup_PvPBuyRefreshCount.Type.Quest, _ => { }, 99_000);
        game.Advance(0.5f);
        game.Picture("short");
        popup.Set(UIPopup_PvPBuyRefreshCount.Type.PvP, _ => { }, 20);
    }

    [Gallery(ScreenState.Ranking)]
    private static void Ranking(GameDriver game)
    {
        game.Go(ScreenState.Ranking);
        // Go alone does not promise any rows, so the view waits for a first one before it lets
        // time pass and takes the picture.
        game.WaitFor<UIScr_RankItem>();
        game.Advance(0.5f);
        game.Picture("top");
        // A colosseum's power ranking, whose two-line caption the title shows on one line.
        game.Tap(game.All<UIScr_RankMenu>()[3]);
        game.WaitFor<UIScr_RankItem>();
        game.Advance(0.5f);
        game.Picture("power");
        // Found by its caption, looked up in the current language, so the tap does not depend on
        // English text.
        game.TapText(SystemString.Get("word_unit_individual"));
        game.Tap("m_toggleTopMenu[1]");
    }

    [Gallery(PopupType.RankUnitSelect)]
    private static void RankedUnit(GameDriver game) =>
        game.Show<UIPopup_RankUnitSelect>(PopupType.RankUnitSelect).Set(null, _ => { });

    [Gallery(PopupType.RankBossSelect)]
    private static void RankedBoss(GameDriver game)
    {
        game.Go(ScreenState.Ranking);
        game.WaitFor<UIScr_RankItem>();
        // No menu entry shows the boss controls.
        var screen = game.WaitFor<RankingScreen>().Object;
        // The search includes inactive objects because the button is still hidden; Single stops
        // the view if the name is missing or occurs twice.
        var button = screen
            .GetAllInChildren<Button>(includeInactive: true)
            .Single(each => each.Object.Name == "m_btnBossSelect");
        // Switches on the button's grandparent, so both levels must exist above it. The taps below
        // need this.
        button.Object.Parent!.Parent!.SetActive(true);
        game.Tap("m_toggleBossLv[1]");
        game.Advance(0.5f);
        game.Picture("levels");
        game.Tap("m_btnBossSelect");
    }
}
