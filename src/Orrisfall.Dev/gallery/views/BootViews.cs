/*
 * Covers what surrounds play: the title, account transfer, notices, options and web pages. Views
 * that need the title start from Opening.Off, prepare the server or the account, and only then
 * call Boot. AtTitle does this for the veteran and taps a chain of buttons, and EnterCode builds
 * on it to type a transfer code. Most other views show a popup directly, and some fill it with
 * made-up values and callbacks that do nothing.
 */
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

internal static class BootViews
{
    private const int VeteranCaptain = 2;

    /// <summary>
    /// The entry in Blank matches the "logos" picture taken below, so the two names must change
    /// together.
    /// </summary>
    [Gallery(PopupType.TitleTop, From = Opening.Off, Blank = new[] { "TitleTop-logos" })]
    private static void Title(GameDriver game)
    {
        // The account is chosen before Boot, so that the game starts with it.
        Launch.UseNewAccount(game.Server, veteran: true);
        game.Boot();
        game.WaitUntil(() => game.Title is not null);
        // The title object exists before the title is ready for input; the logos are pictured in
        // between, ahead of WaitForTitle.
        game.Advance(2.6f);
        game.Picture("logos");
        game.WaitForTitle();
        game.Advance(2);
        game.Picture("prompt");
        game.LogInAtTitle();
    }

    [Gallery(PopupType.TitleServerList, From = Opening.Off)]
    private static void ServerList(GameDriver game)
    {
        AtTitle(game, "btnSelectServer");
        game.Picture("recommended");
        // The first menu is what the "recommended" picture shows; this opens the second.
        game.Tap(game.All<UIScr_TitleServerListMenu>()[1]);
    }

    [Gallery(PopupType.DataRecovery, From = Opening.Off)]
    private static void DataRecovery(GameDriver game) => AtTitle(game, "btnDataRecovery");

    [Gallery(PopupType.DataContinue, From = Opening.Off)]
    private static void ContinueMenu(GameDriver game) => AtTitle(game, "btnSNS");

    [Gallery(PopupType.ShowContinueCode, From = Opening.Off)]
    private static void ShowCode(GameDriver game) => AtTitle(game, "btnSNS", "btnShowCode");

    /// <summary>
    /// Ignores the issued code and types a wrong one, so the view stays at the input popup.
    /// </summary>
    [Gallery(PopupType.ContinueInput, From = Opening.Off)]
    private static void ContinueInput(GameDriver game) => EnterCode(game, _ => "NOTACODE");

    /// <summary>
    /// Types back the very code that was issued, which leads on to the confirmation.
    /// </summary>
    [Gallery(PopupType.ContinueComplete, From = Opening.Off)]
    private static void ContinueConfirm(GameDriver game) => EnterCode(game, code => code);

    [Gallery(PopupType.ContactTop, From = Opening.Bare)]
    private static void Contact(GameDriver game) => game.Show<UIPopup>(PopupType.ContactTop);

    [Gallery(PopupType.ContactForm)]
    private static void ContactForm(GameDriver game) => game.Show<UIPopup>(PopupType.ContactForm);

    [Gallery(PopupType.DropDownMenu)]
    private static void DropDown(GameDriver game)
    {
        // Calls the other view as a plain method to get the form, then opens the list on it.
        ContactForm(game);
        game.Tap("kind");
    }

    [Gallery(PopupType.Agreement, From = Opening.Bare)]
    private static void Agreement(GameDriver game)
    {
        game.Show<UIPopup>(PopupType.Agreement);
        game.Tap("toggleAgreeTOSNew");
    }

    [Gallery(PopupType.BatchDownload, From = Opening.Bare)]
    private static void BatchDownload(GameDriver game)
    {
        var popup = game.Show<UIPopup_BatchDownload>(PopupType.BatchDownload);
        // The same popup is set twice with the same size, first for all data and then for the
        // normal kind, which is left showing.
        popup.Set(18_400_000, UIPopup_BatchDownload.AllDataType, _ => { });
        game.Advance(0.5f);
        game.Picture("all");
        popup.Set(18_400_000, UIPopup_BatchDownload.NormalType, _ => { });
    }

    [Gallery(PopupType.Permission, From = Opening.Bare)]
    private static void Permission(GameDriver game) => game.Show<UIPopup>(PopupType.Permission);

    [Gallery(PopupType.Maintenance, From = Opening.Off)]
    private static void Maintenance(GameDriver game)
    {
        // Must be in the server's settings before Boot, because the notice appears while the game
        // starts. The view waits for the popup and not for the title, and its dates give a window
        // of two and a half hours.
        game.Server.Settings.Maintenance = new()
        {
            startDate = "2027-03-01 02:00:00",
            endDate = "2027-03-01 04:30:00",
            newsUrlPost = 1,
        };
        game.Boot();
        game.WaitFor<UIPopup_Maintenance>();
    }

    [Gallery(PopupType.UpdateApp, From = Opening.Off)]
    private static void Update(GameDriver game)
    {
        // Asks for a version above the game's own, so that starting up ends at the update popup.
        game.Server.Settings.RequiredVersion = "2.0.0";
        game.Boot();
        game.WaitFor<UIPopup_UpdateApp>();
    }

    [Gallery(PopupType.Config)]
    private static void Options(GameDriver game)
    {
        // Mutes one resident before the popup opens, so that the mute tab has a row to picture and
        // release.
        game.OnServer(player =>
            player.Doc<Server.MutedPlayers>().Ids.Add(player.World.CreateResident("Loud Lorrimer").Id)
        );
        var popup = game.Show<UIPopup_Config>(PopupType.Config);
        // A name's position is the tab number given to Set, so the order must follow the popup's
        // tabs. The loop pictures tabs 0 to 6; tab 7, "story", is set after it and left on screen.
        string[] names = ["sound", "battle", "reminders", "language", "account", "mute", "basic", "story"];
        foreach (var (tab, name) in names[..^1].Index())
        {
            popup.Set(tab, null);
            game.Advance(0.6f);
            game.Picture(name);
            if (name != "mute")
                continue;
            // On the mute tab only, the single muted player is released to picture the empty list
            // too. Single fails if the account has muted anyone else.
            game.Tap(game.All<UIScr_ConfigMuteUser>().Single().Object.Find("ReleaseButton")!);
            game.Advance(0.6f);
            game.Picture("mute-empty");
        }
        popup.Set(names.Length - 1, null);
    }

    [Gallery(PopupType.ConnectionSnS, From = Opening.Bare)]
    private static void LinkOrGuest(GameDriver game) => game.Show<UIPopup>(PopupType.ConnectionSnS);

    /// <summary>
    /// Goes through AccountLinking, which shows the result popup itself, rather than through
    /// game.Show.
    /// </summary>
    [Gallery(PopupType.SnSComplete, From = Opening.Bare)]
    private static void Linked(GameDriver game) => AccountLinking.ShowResult(SignInProvider.Games, linked: true, null);

    [Gallery(PopupType.SNSAccount, From = Opening.Bare)]
    private static void LinkedAccount(GameDriver game) =>
        game.Show<UIPopup_SNSAccount>(PopupType.SNSAccount)
            .Set(
                [
                    new()
                    {
                        server_id = 1,
                        level = 30,
                        recommend_unit_id = VeteranCaptain,
                    },
                ],
                "",
                SignInProvider.Games
            );

    [Gallery(PopupType.CreateNickname, From = Opening.Bare)]
    private static void Nickname(GameDriver game) =>
        game.Show<UIPopup_CreateNickname>(PopupType.CreateNickname).Set("", _ => { });

    [Gallery(PopupType.CreateNickname, "refused", From = Opening.Bare)]
    private static void NicknameRefused(GameDriver game)
    {
        Nickname(game);
        var tables = TableManager.Instance;
        // Takes a word from the banned list of the current language, with the English list for any
        // language but Korean and Japanese. First fails if that list is empty.
        var banned = GD.Language switch
        {
            LanguageType.Korean => tables.ngword_ko_nickList.Rows.First().str,
            LanguageType.Japanese => tables.ngword_ja_nickList.Rows.First().str,
            _ => tables.ngword_en_nickList.Rows.First().str,
        };
        game.Type("inputName", banned);
        game.Tap("btnOK");
    }

    [Gallery(PopupType.WebViewer, From = Opening.Bare)]
    private static void WebViewer(GameDriver game) => Phone.Community.OpenHome();

    [Gallery(PopupType.WebViewer, "link", From = Opening.Bare)]
    private static void WebViewerWithLink(GameDriver game) =>
        game.Show<UIPopup_WebViewer>(PopupType.WebViewer)
            .Set(SystemString.Get("label_notice"), BuildSettings.MoreGamesUrl);

    [Gallery(PopupType.WebText, From = Opening.Bare)]
    private static void WebText(GameDriver game) =>
        game.Show<UIPopup_WebText>(PopupType.WebText)
            .Set(SystemString.Get("label_notice"), BuildSettings.Page("credits.txt"));

    [Gallery(PopupType.CheatBox, From = Opening.Bare)]
    private static void Cheats(GameDriver game) => game.Show<UIPopup>(PopupType.CheatBox);

    [Gallery(PopupType.DebugServerUrl, From = Opening.Off)]
    private static void DevelopmentServers(GameDriver game)
    {
        // Set before Boot, like the other server settings.
        game.Server.Settings.DebugEndpoints = true;
        game.Boot();
        game.WaitForTitle();
        // The button's parent is switched on by hand so that the button can be tapped.
        // WaitForTitle comes first, since game.Title is null until the title exists.
        game.Title!.Object.Find("btnDebugServerUrl")!.Parent!.SetActive(true);
        game.Tap("btnDebugServerUrl");
    }

    [Gallery(ScreenState.Opening, From = Opening.Bare)]
    private static void Passage(GameDriver game) => game.Go(ScreenState.Opening);

    /// <summary>
    /// Boots the veteran, passes the title's login and taps the named buttons in order. Each tap is
    /// followed by 0.6 seconds, so that a popup is open before the next name is looked for in it:
    /// "btnSNS" must come before "btnShowCode".
    /// </summary>
    private static void AtTitle(GameDriver game, params string[] taps)
    {
        Launch.UseNewAccount(game.Server, veteran: true);
        game.Boot();
        game.LogInAtTitle();
        foreach (var name in taps)
        {
            game.Tap(name);
            game.Advance(0.6f);
        }
    }

    /// <summary>
    /// Opens the input popup, then asks the server for a code and types what typedFor makes of it.
    /// </summary>
    private static void EnterCode(GameDriver game, Func<string, string> typedFor)
    {
        var code = "";
        AtTitle(game, "btnSNS", "btnInputCode");
        // Run has to finish the request before the next line, because the callback is what stores
        // the issued code.
        game.Run(APIRequest.Instance.coDataCode(issued => code = issued));
        game.Type("inputCode", typedFor(code));
        game.Tap("btnOK");
    }
}
