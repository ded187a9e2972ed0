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
