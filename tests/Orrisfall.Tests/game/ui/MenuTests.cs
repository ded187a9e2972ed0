using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class MenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_opens_account_linking_and_has_the_cheats_only_in_development(bool isDevelopment)
    {
        using var game = new GameDriver();
        game.Server.Settings.DebugEndpoints = isDevelopment;
        game.LogIn(Account.Veteran);

        game.Tap("btnMenu");
        Assert.Equal(isDevelopment, game.CanTap("btnDebug"));
        game.Tap(isDevelopment ? "btnDebug" : "btnSNS");
        Assert.Equal(
            isDevelopment ? PopupType.CheatBox : PopupType.ConnectionSnS,
            UIPopupManager.Instance.Top?.popupType
        );
    }

    [Fact]
    public void A_screen_changes_behind_the_fade_and_brings_its_music()
    {
        using var game = GameDriver.Start();
        var home = SoundManager.Instance.BgmKey;

        ScreenManager.Instance.Set(ScreenState.Gacha);
        game.WaitUntil(() => game.Screen == ScreenState.Gacha);
        Assert.Contains(
            FadeLoading.instance.Object.GetAllInChildren<Panel>(),
            panel => panel.Depth > UIMainRoot.LoadingDepth && panel.Alpha == 1
        );
        game.Settle();
        Assert.Equal(TableManager.Instance.bgmplayList.GetRow("Gacha")!.sound, SoundManager.Instance.BgmKey);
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

        game.TapText("Hide");
        Assert.False(game.CanTap("btnLevelFund"));
        Assert.True(game.Shows("Events"));

        game.Go(ScreenState.ItemList);
        Assert.False(game.CanTap("btnMainUnit"));
        game.Tap("btnMenu");
        Assert.True(game.CanTap("btnMainUnit"));
        Assert.False(game.CanTap("btnLevelFund"));
        game.Tap("btnSubMenuClose");
        Assert.False(game.CanTap("btnMainUnit"));

        game.Go(ScreenState.MyPage);
        Assert.True(game.CanTap("btnMainUnit"));
        Assert.False(game.CanTap("btnLevelFund"));
        game.TapText("Events");
        Assert.True(game.CanTap("btnLevelFund"));
    }

    [Fact]
    public void A_quest_costs_action_points_per_run_or_elixir_when_limited_and_a_shortfall_offers_the_right_popup()
    {
        using var game = GameDriver.Start();
        var header = UIStaticHeader.Instance!;
        var tables = TableManager.Instance;
        var main = tables.questList.Rows.First(quest => quest is { type: "main", necessary_elixir: > 0 });
        var limited = tables.questList.Rows.First(quest => quest is { type: "limited", necessary_elixir: > 0 });

        (int Quest, int Runs, int Points, int Elixir, bool CanPay, PopupType? Offered)[] cases =
        [
            (main.id, 3, 3 * main.necessary_elixir, 0, true, null),
            (main.id, 3, 3 * main.necessary_elixir - 1, 99_999, false, PopupType.Exchange),
            (main.id, 0, main.necessary_elixir, 0, true, null),
            (limited.id, 2, 0, 2 * limited.necessary_elixir, true, null),
            (limited.id, 2, 99_999, 2 * limited.necessary_elixir - 1, false, PopupType.Elixir),
        ];
        foreach (var (quest, runs, points, elixir, canPay, offered) in cases)
        {
            (game.Player.action_point_now, game.Player.elixir) = (points, elixir);
            Assert.Equal(canPay, header.isQuestAPCheck(quest, runs));
            game.Settle();
            Assert.Equal(offered, UIPopupManager.Instance.Top?.popupType);
            UIPopupManager.Instance.HideAll();
            game.Settle();
        }
    }

    [Fact]
    public void A_link_in_a_web_page_leads_to_its_page()
    {
        using var game = new GameDriver();
        game.BootBare();
        game.Show<UIPopup_WebViewer>(PopupType.WebViewer).Set("", BuildSettings.MoreGamesUrl);
        game.WaitUntil(() => game.Shows("Read the player's guide"));

        game.Tap("btnLink");
        game.WaitUntil(() => game.Shows("Keeping your account"));
    }
}
