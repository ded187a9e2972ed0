/*
 * Drives the game from a cold boot to its title screen and checks the way in: logos, version
 * check, terms, login, choice of server, maintenance, downloads and returns to the title. A test
 * usually arranges server faults, settings or stored preferences first, then calls Boot, waits for
 * the title and taps objects by name. It judges the outcome by the title's state, the labels
 * shown, the requests sent and the log. The driver holds the running game and its server, while
 * account data is read from the current AccountManager. The order matters: a fault or maintenance
 * window has to be in place before the step that is meant to meet it.
 */
using System.Text.RegularExpressions;
using Orrisfall.Server;
using static Orrisfall.Game.UIPopup_TitleTop;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class TitleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// driver, and Dispose ends it when the case is over.
    /// </summary>
    private readonly GameDriver game = new(coldCache: true);

    /// <summary>
    /// Reads Instance on each use instead of keeping it, because several tests restart the engine
    /// or return to the title and then need the account manager of the run that stands now.
    /// </summary>
    private static AccountManager State => AccountManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The same touch is tried with and without a browser on the host. The list comparison also
    /// fixes the count: one address with a browser, none without, and no web viewer in either case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_terms_open_in_the_system_browser_and_never_in_a_page_of_the_game(bool hasBrowser)
    {
        game.Host.HasBrowser = hasBrowser;
        game.Boot();
        game.WaitForTitle();
        game.Tap("btnTitle");
        game.WaitFor<UIPopup_Agreement>();
        game.Tap("btnDetailTOS");
        game.Advance(1);

        Assert.Equal(hasBrowser ? [BuildSettings.TermsUrl] : [], game.Host.OpenedUrls);
        Assert.Empty(Scenes.FindAll<UIPopup_WebViewer>());
    }

    /// <summary>Closing the title would leave the player before an empty scene with nothing to touch.</summary>
    [Fact]
    public void The_back_key_on_the_title_asks_to_quit_and_leaves_the_title_standing()
    {
        game.Boot();
        game.WaitForTitle();

        // The first back key raises the quit question and the second one dismisses it. The tap
        // that follows shows the title still answers, not merely that it is still visible.
        game.Back();
        Assert.Equal(SystemString.Get("label_back_exit_game"), game.Message);
        game.Back();

        Assert.Null(game.Message);
        Assert.True(game.IsShowing<UIPopup_TitleTop>());
        game.Tap("btnTitle");
        game.WaitFor<UIPopup_Agreement>();
    }

    [Fact]
    public void The_terms_toggles_lock_the_accept_until_both_are_on_and_a_reopened_popup_starts_again()
    {
        game.Boot();
        game.WaitForTitle();
        game.Tap("btnTitle");
        var popup = game.WaitFor<UIPopup_Agreement>();
        // Both helpers capture the variable popup, not the object it holds now. When popup is
        // assigned again after the reopening, the same helpers read the new popup.
        bool On(string name) => popup.Object.Find(name)!.Require<Toggle>().Value;
        (bool all, bool locked) State() =>
            (On("toggleAgreetoAllNew"), !popup.Object.Find("btnConfirm")!.Require<Button>().IsEnabled);

        string[] keys =
        [
            "label_TOS_PP",
            "label_Agree_to_All",
            "label_Terms_of_Service",
            "label_Privacy_Policy",
            "label_detail_view",
            "word_ok2",
        ];
        // Collects the texts a player can see in the popup: labels beneath it that have a screen
        // point and are not blank. The set drops repeats and order, so only the wording counts.
        var shown = Scenes
            .FindAll<Label>()
            .Where(label =>
                label.Object.IsUnder(popup.Object) && Pointer.ScreenPointOf(label) != null && label.Text != ""
            )
            .Select(label => label.Text)
            .ToHashSet();
        Assert.Subset(keys.Select(key => SystemString.Get(key)).ToHashSet(), shown);

        // State gives (agree to all, accept locked). Terms alone gives (false, true); adding
        // privacy turns the "all" toggle on by itself and gives (true, false); taking privacy off
        // again undoes both.
        game.Tap("toggleAgreeTOSNew");
        Assert.Equal((false, true), State());
        game.Tap("toggleAgreePPNew");
        Assert.Equal((true, false), State());
        game.Tap("toggleAgreePPNew");
        Assert.Equal((false, true), State());
        // Only the terms are on at this point, so a tap on "all" has to add the missing toggle
        // rather than flip each one. Taking a single toggle off afterwards clears "all" and locks
        // the accept again.
        game.Tap("toggleAgreetoAllNew");
        Assert.True(On("toggleAgreeTOSNew") && On("toggleAgreePPNew"));
        Assert.Equal((true, false), State());
        game.Tap("toggleAgreeTOSNew");
        Assert.Equal((false, true), State());

        // The accept is locked here, so the tap must do nothing: the popup stays and no acceptance
        // is stored.
        game.Tap("btnConfirm");
        Assert.True(game.IsShowing<UIPopup_Agreement>());
        Assert.Equal(0, Prefs.GetInt(DeviceKeys.TermsAccepted));

        // Closing leaves the title in its Agreement state, and a further touch must still open the
        // popup from there, with the toggles off and nothing stored from the first visit.
        game.Tap("btnClose");
        game.Advance(0.5f);
        Assert.False(game.IsShowing<UIPopup_Agreement>());
        Assert.Equal(LoadingState.Agreement, game.Title!.State);
        game.Tap("btnTitle");
        popup = game.WaitFor<UIPopup_Agreement>();
        Assert.False(On("toggleAgreeTOSNew") || On("toggleAgreePPNew"));
        Assert.Equal((false, true), State());
        Assert.Equal(0, Prefs.GetInt(DeviceKeys.TermsAccepted));
    }

    /// <summary>
    /// Three logins run in one test: a first start, a relaunch with stored credentials, and a
    /// relaunch after the credentials are gone. The request record spans the restarts, which is why
    /// the last part waits for a count of three.
    /// </summary>
    [Fact]
    public void A_first_start_asks_for_the_terms_and_a_relaunch_returns_to_the_same_account()
    {
        game.Boot();
        game.WaitForTitle();
        game.Tap("btnTitle");
        game.Tap("toggleAgreeTOSNew");
        // Only the terms toggle is on here, so the accept must still be locked; the next tap
        // unlocks it.
        Assert.False(game.WaitFor<UIPopup_Agreement>().Object.Find("btnConfirm")!.Require<Button>().IsEnabled);
        game.Tap("toggleAgreePPNew");
        game.Tap("btnConfirm");
        game.WaitUntil(() => game.Title!.State == LoadingState.GameStartWait);

        var id = State.UserID;
        Assert.Equal((1, 1), (State.ServerIndex, game.Player.tutorial_status));
        Assert.Equal("", UserIdLine());
        Assert.Contains("MB", game.TextOf("labelDownload"));
        // The sign must not appear in the preferences file in plain text, and neither the sign nor
        // the server pass may reach the log.
        Assert.DoesNotContain(
            LoginCredentials.Load(id).sign,
            File.ReadAllText(Path.Combine(game.Host.DataFolder, Prefs.FileName))
        );
        Assert.DoesNotContain(
            game.Log.Lines,
            line => line.Contains(LoginCredentials.Load(id).sign) || line.Contains(Setting.instance.Server_Pass)
        );

        // LoginFields looks at the latest login request. With no account yet, the device names
        // itself by platform and unique id; later logins send hash and sign instead.
        Assert.Equal([("platform", "android"), ("device_uniq_id", GetDeviceID.Instance.UUID)], LoginFields());

        // The server restarts along with the engine, so the account has to be found again from
        // what both sides stored, not from memory. The id taken before the restart is the one to
        // match.
        game.RestartEngine();
        game.RestartServer();
        game.Boot();
        game.LogInAtTitle();
        Assert.Equal(id, State.UserID);
        Assert.Equal($"User ID:{State.LoginData.public_id}", UserIdLine());
        var stored = LoginCredentials.Load(id);
        Assert.Equal([("hash", stored.hash), ("sign", stored.sign)], LoginFields());

        // A device that remembers the player but lost the credentials still logs in by them, empty.
        game.RestartEngine();
        Phone.Credentials.DeleteAll();
        game.Boot();
        game.WaitForTitle();
        game.Tap("btnTitle");
        // Waits only until the third login request has been sent, not for it to succeed, since the
        // check concerns its fields alone.
        game.WaitUntil(() => game.Requests.FieldsOf("boot/login").Count == 3);
        Assert.Equal([("hash", ""), ("sign", "")], LoginFields());

        (string, string)[] LoginFields() =>
            [.. game.Requests.Last("boot/login").Select(field => (field.Key, field.Value))];
    }

    [Fact]
    public void Another_server_can_be_chosen_but_not_a_closed_one()
    {
        game.Boot();
        game.LogInAtTitle();
        void Choose(int id) =>
            game.Tap(game.All<UIScr_TitleServerListItem>().First(row => row.ServerId == id), "m_btnSelect");

        // Where each row stands, in the list's own units, from the first one.
        List<Vector2> Places()
        {
            // Subtracting the first row's position and dividing by its world scale turns world
            // positions into the list's own units, so they can be compared directly with the pitch
            // constants.
            var rows = game.All<UIScr_TitleServerListItem>();
            var scale = rows[0].Object.WorldScale.X;
            return rows.ConvertAll(row => (row.Object.Position - rows[0].Object.Position).XY() / scale);
        }

        game.Tap("btnSelectServer");
        game.Advance(0.5f);
        // The one recommended server, then the one played on under its heading.
        Assert.Equal(
            [Vector2.Zero, new(0, -UIPopup_TitleServerList.LinePitch - UIPopup_TitleServerList.HeadingDrop)],
            Places()
        );
        // The second menu entry is the page of servers 1 to 10. Its first three rows show the
        // grid: the second lies one column to the right, the third wraps to the start of the next
        // line.
        var pages = game.All<UIScr_TitleServerListMenu>();
        Assert.Equal(
            $"1-10\n{SystemString.Get("word_server")}",
            pages[1].Object.Find("m_labelName")?.Require<Label>().Text
        );
        game.Tap(pages[1]);
        Assert.Equal(
            [Vector2.Zero, new(UIPopup_TitleServerList.ColumnPitch, 0), new(0, -UIPopup_TitleServerList.LinePitch)],
            Places()[..3]
        );
        // Server 3 takes no new accounts, so picking it only raises a message, which has to be
        // dismissed before another row can be tapped.
        Choose(3);
        Assert.Equal("Can't create account on this server.", game.Message);
        game.Tap("btnApply");
        game.Advance(0.5f);
        Choose(2);
        game.WaitUntil(() => State.ServerIndex == 2);

        Assert.Contains("Emberhollow", game.TextOf("labelServerName"));
        // Choosing server 2 gave the account a player there, while the one on server 1 remains.
        Assert.Equal([1, 2], State.CachedUserData!.player_server_dataList.Select(entry => entry.server_id));
    }

    [Fact]
    public void The_server_rows_give_their_captains_back_to_the_pool_when_the_list_closes()
    {
        game.Boot();
        game.LogInAtTitle();
        game.Tap("btnSelectServer");
        game.Advance(0.5f);
        // The icons are gathered while the list is open, because afterwards the rows can no longer
        // be asked for them. The pool must then be the parent of these same objects.
        List<CharIcon> icons =
        [
            .. game.All<UIScr_TitleServerListItem>()
                .Select(row => row.Object.GetInChildren<CharIcon>())
                .OfType<CharIcon>(),
        ];
        // Assert.All passes on an empty list, so without this check the test could succeed with no
        // icon ever shown.
        Assert.NotEmpty(icons);

        game.Back();
        game.Advance(0.5f);

        Assert.False(game.IsShowing<UIPopup_TitleServerList>());
        Assert.All(icons, icon => Assert.Same(UIPool.Instance.Object, icon.Object.Parent));
    }

    [Fact]
    public void A_closed_server_with_a_player_of_the_account_can_be_chosen_on_a_device_that_never_played_there()
    {
        // The same server that refuses a new player in the earlier test. Here the account already
        // has a player on it, made on the server side, so the choice has to be allowed.
        const int closed = 3;
        var id = Desktop.Launch.UseNewAccount(game.Server, veteran: true);
        game.Server.WithPlayer(
            id,
            player =>
            {
                // The player's server is set after the second player has been created, so the
                // login still goes to the first world, whatever the creation wrote there.
                player.Transaction.World(closed).CreatePlayer(player.Account);
                player.Account.Data.player_server_id = player.World.Id;
            }
        );
        game.Boot();
        game.LogInAtTitle();
        // Confirms the premise: the device keeps no data of its own about this server, so
        // permission has to come from the account's data.
        Assert.Null(State.GetLocalServerData(closed));

        game.Tap("btnSelectServer");
        game.Advance(0.5f);
        game.Tap(game.All<UIScr_TitleServerListItem>().Single(row => row.ServerId == closed), "m_btnSelect");
        game.WaitUntil(() => State.ServerIndex == closed);

        Assert.Contains("Old Harbour", game.TextOf("labelServerName"));
        Assert.Equal(id, State.MyPageData.id);
    }

    /// <summary>A captain the tables do not know gets an empty icon, never the captain of the last server.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(999_999, false)]
    public void A_server_where_the_account_has_no_captain_shows_the_new_mark_and_not_the_captain_of_the_last(
        int captain,
        bool newMark
    )
    {
        var id = Desktop.Launch.UseNewAccount(game.Server, veteran: true);
        game.Server.WithPlayer(
            id,
            player =>
            {
                // Gives the account a player on server 2 whose captain is the case's value: 0 for
                // none, 999999 for an id the tables lack. The login is then pointed back at the
                // first world.
                player.Transaction.World(2).CreatePlayer(player.Account).Data.recommend_unit_id = captain;
                player.Account.Data.player_server_id = player.World.Id;
            }
        );
        game.Boot();
        game.LogInAtTitle();
        var title = game.Title!.Object;
        // One captain icon is on the title before the change. It is the one that must not survive
        // the move to server 2.
        Assert.Single(game.All<CharIcon>());

        game.Tap("btnSelectServer");
        game.Advance(0.5f);
        game.Tap(game.All<UIScr_TitleServerListMenu>()[1]);
        game.Tap(game.All<UIScr_TitleServerListItem>().First(row => row.ServerId == 2), "m_btnSelect");
        game.WaitUntil(() => State.ServerIndex == 2);
        game.Advance(0.5f);

        Assert.Equal(captain, State.MyPageData.recommend_unit_id);
        Assert.Equal(newMark, title.Find("goNewChar")!.IsActive);
        var icons = game.All<CharIcon>();
        // With captain 0 the new mark stands alone and there is no icon. With 999999 there is one
        // icon showing its empty face, and the mark stays off. The check on each icon has nothing
        // to test in the first case.
        Assert.Equal(newMark ? 0 : 1, icons.Count);
        Assert.All(icons, icon => Assert.True(icon.Object.Find("goEmpty")!.IsActive));
    }

    [Fact]
    public void A_refused_change_of_server_leaves_the_pick_chosen_and_shown_and_the_player_held_as_it_was()
    {
        game.Boot();
        game.LogInAtTitle();
        // Both values are taken before the refused change: held serves to pick a different server,
        // and player must be unchanged at the end.
        var (held, player) = (State.ServerIndex, State.MyPageData.id);
        game.Server.Faults.Refuse("boot/server", Errors.NotAllowed);

        game.Tap("btnSelectServer");
        game.Advance(0.5f);
        game.Tap(game.All<UIScr_TitleServerListMenu>()[1]);
        var picked = game.All<UIScr_TitleServerListItem>().First(row => row.ServerId != held).ServerId;
        game.Tap(game.All<UIScr_TitleServerListItem>().First(row => row.ServerId == picked), "m_btnSelect");
        game.Tap("btnOK");
        game.Advance(0.5f);

        var server = GameSettingManager.Instance.serverList[picked];
        // The outcome is deliberately mixed: the chosen server and its label move to the pick,
        // while the player data stays that of the server before, as the refused request brought
        // none.
        Assert.Equal(
            (picked, SystemString.Format("label_server_name", server.id, server.name), player),
            (State.ServerIndex, game.TextOf("labelServerName"), State.MyPageData.id)
        );
    }

    [Theory]
    // The first exchange of a run: with no server keys yet, the login would carry its hash and sign in the clear.
    [InlineData("boot/index", "boot/login", false)]
    [InlineData("boot/login", "boot/server", false)]
    [InlineData("boot/server", "ping", true)]
    public void A_failed_step_of_the_login_stops_it_and_the_next_touch_starts_over(
        string failing,
        string next,
        bool showsServer
    )
    {
        // A concurrent bag, so that the server's event may add a path from another thread while
        // the test reads.
        var served = new System.Collections.Concurrent.ConcurrentBag<string>();
        game.Server.Served += served.Add;
        // With the terms already accepted, a touch leads straight to the login instead of the
        // agreement popup.
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        game.Server.Faults.Refuse(failing, Errors.NotAllowed);
        game.Boot();
        game.WaitForTitle();

        // The touch starts the login, OK closes the box of the refusal, and the title must then
        // come back to waiting for a touch. The step after the failed one must not have been
        // served.
        game.Tap("btnTitle");
        game.Tap("btnOK");
        game.WaitForTitle();

        Assert.DoesNotContain(next, served);
        // Once the server has been shown, the title stays on it while it waits for the next touch.
        var title = game.All<UIPopup_TitleTop>().Single().Object;
        // Exactly one of the two objects is active. Only a refusal at boot/server comes late
        // enough for the server to be on show already; the two earlier failures leave the start
        // object.
        Assert.Equal(
            (showsServer, !showsServer),
            (title.Find("goServerSelect")!.IsActive, title.Find("goStart")!.IsActive)
        );
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Title: "));
        game.LogInAtTitle();
    }

    /// <summary>
    /// The counterpart of the refused first exchange: a login has already succeeded in this run, so
    /// server keys exist and a refused boot/index need not stop the next login.
    /// </summary>
    [Fact]
    public void A_refused_key_exchange_goes_on_to_the_login_under_the_keys_of_the_last_one()
    {
        var id = Desktop.Launch.UseNewAccount(game.Server, veteran: true);
        game.Boot();
        game.LogInAtTitle();
        APIRequest.Instance.OnClickTitle();
        game.WaitForTitle();
        game.Server.Faults.Refuse("boot/index", Errors.NotAllowed);
        // Clears the record of the first login, so the exact list below covers the second one
        // only, including its order.
        game.Requests.Clear();

        game.Tap("btnTitle");
        game.Tap("btnOK");
        game.WaitUntil(() => game.Title?.State == LoadingState.GameStartWait);

        Assert.Equal(
            ["boot/index", "boot/login", "boot/server"],
            game.Requests.Paths.Where(path => path.StartsWith("boot/"))
        );
        Assert.Equal(id, State.UserID);
    }

    /// <summary>Without a server key the login's hash and sign would travel unencrypted.</summary>
    [Fact]
    public void A_key_exchange_answered_without_a_server_key_sends_no_login_and_waits_for_the_next_touch()
    {
        var served = new System.Collections.Concurrent.ConcurrentBag<string>();
        game.Server.Served += served.Add;
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        // The exchange itself succeeds here and only its key is blank, so the login has to be
        // stopped by a look at the reply's content, not by an error.
        game.Server.Faults.BlankField("boot/index", "serverPass");
        game.Boot();
        game.WaitForTitle();

        game.Tap("btnTitle");
        // Leaves time for a login to go out wrongly before its absence is checked. The presence of
        // boot/index shows that the touch did start the exchange.
        game.Advance(2);
        game.WaitForTitle();

        Assert.Contains("boot/index", served);
        Assert.DoesNotContain("boot/login", served);
        game.LogInAtTitle();
    }

    [Fact]
    public void The_title_waits_for_a_version_reply_and_goes_on_after_a_retry()
    {
        // An unreadable reply holds the start before the title exists, so Title is null while the
        // box with the request's path is up. Yes asks again.
        game.Server.Faults.GarbleReply("boot/version");
        game.Boot();
        game.Advance(3);
        Assert.Contains("url=boot/version", game.Message);
        Assert.Null(game.Title);

        game.Tap("btnYes");
        game.WaitForTitle();
    }

    [Fact]
    public void Maintenance_at_start_up_holds_the_first_scene_even_after_its_popup_is_closed()
    {
        game.Server.Settings.Maintenance = new() { startDate = "2027-03-01 02:00:00" };
        game.Boot();
        game.WaitFor<UIPopup_Maintenance>();
        game.Advance(5);

        Assert.Null(game.Title);
        Assert.True(GlobalGameDataProcess.Instance.IsMaintenance);
        // The existence check comes first so that Instance is not touched when there is no sound
        // manager.
        Assert.False(SoundManager.IsInstanceExists && SoundManager.Instance.BgmKey == "InternalSound/title");
        // A window with no end yet shows its end as the empty text.
        var unknown = SystemString.Format("label_maintenance_schedule_number", "", "");
        // Only the part from the first line break onward is compared, because the start date
        // before it is filled in while the end is blank.
        Assert.EndsWith(unknown[unknown.IndexOf('\n')..], game.TextOf("labelMaintenance_Schedule_Number"));

        // Even with maintenance lifted on the server, closing the popup starts nothing: the flag
        // stays set and no title appears.
        game.Server.Settings.Maintenance = null;
        game.Tap("btnClose");
        game.Advance(5);
        Assert.Null(game.Title);
        Assert.True(GlobalGameDataProcess.Instance.IsMaintenance);
    }

    [Fact]
    public void A_maintenance_window_is_shown_in_the_device_s_own_time_zone()
    {
        // The variable belongs to the whole process, so its old value is kept and restored in the
        // finally block. A null restores the unset state, as setting null removes a variable.
        var zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Asia/Tokyo");
        // .NET caches the local time zone, so the new TZ value takes effect only after the cache
        // is cleared; the same holds when it is put back.
        TimeZoneInfo.ClearCachedData();
        try
        {
            game.Server.Settings.Maintenance = new()
            {
                startDate = "2024-03-01 02:00:00",
                endDate = "2024-03-01 04:00:00",
            };
            game.Boot();
            game.WaitFor<UIPopup_Maintenance>();

            // Tokyo is nine hours ahead of UTC, so 02:00 to 04:00 has to read 11:00 to 13:00 on
            // the same day.
            Assert.Equal(
                SystemString.Format(
                    "label_maintenance_schedule_number",
                    SystemString.Format("label_schedult_time", 2024, "03", "01", "11", "00"),
                    SystemString.Format("label_schedult_time", 2024, "03", "01", "13", "00")
                ),
                game.TextOf("labelMaintenance_Schedule_Number")
            );
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>
    /// The first case mixes an ISO date with an unpadded one using slashes; both must read as UTC
    /// times. In the second, "soon" is no date and shows as empty text, without spoiling the
    /// readable end beside it.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01T02:00:00Z", "2027/3/1 4:30", "2027-03-01 02:00:00", "2027-03-01 04:30:00")]
    [InlineData("soon", "2027-03-01 04:30:00", "", "2027-03-01 04:30:00")]
    public void The_maintenance_window_shows_any_readable_date_and_nothing_for_a_text_that_is_no_date(
        string start,
        string end,
        string startRead,
        string endRead
    )
    {
        game.Server.Settings.Maintenance = new() { startDate = start, endDate = end };
        game.Boot();
        game.WaitFor<UIPopup_Maintenance>();

        // Builds the expected text through the same conversion from UTC, so the test holds in
        // whatever time zone it runs. An empty argument stands for a date that could not be read.
        static string Shown(string utc)
        {
            if (utc == "")
                return "";
            var time = GlobalUtils.GetLocalTimeFromUTC(utc);
            return SystemString.Format(
                "label_schedult_time",
                time.Year,
                $"{time:MM}",
                $"{time:dd}",
                $"{time:HH}",
                $"{time:mm}"
            );
        }
        Assert.Equal(
            SystemString.Format("label_maintenance_schedule_number", Shown(startRead), Shown(endRead)),
            game.TextOf("labelMaintenance_Schedule_Number")
        );
    }

    [Fact]
    public void Maintenance_found_by_the_login_holds_the_title_and_a_touch_starts_nothing()
    {
        game.Boot();
        game.WaitForTitle();
        // Maintenance begins only after the title is up, and setting the state directly starts the
        // login without a touch, so the popup comes from the login and not from the start.
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        game.Server.Settings.Maintenance = new() { startDate = "2027-03-01 02:00:00" };
        game.Title!.SetState(LoadingState.ReadyToStart);
        game.WaitFor<UIPopup_Maintenance>();
        game.Tap("btnClose");
        game.Advance(1);
        // The count is taken after the popup is closed. Comparing it after the touch shows that no
        // new exchange was started, even though earlier ones are in the log.
        var logins = game.Log.Lines.Count(line => line.Contains("boot/index"));

        game.Tap("btnTitle");
        game.Advance(2);
        Assert.Equal(LoadingState.ReadyToStart, game.Title.State);
        Assert.Equal(logins, game.Log.Lines.Count(line => line.Contains("boot/index")));
        Assert.True(GlobalGameDataProcess.Instance.IsMaintenance);
    }

    [Fact]
    public void Maintenance_that_begins_at_the_login_sends_the_title_back_to_its_touch_and_enters_no_server()
    {
        var served = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Maintenance is switched on while boot/index is being served, so the login is the first
        // request to meet it. That request is still served, but no server may be entered.
        game.Server.Served += path =>
        {
            served.Add(path);
            if (path == "boot/index")
                game.Server.Settings.Maintenance = new() { startDate = "2027-03-01 02:00:00" };
        };
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        game.Boot();
        game.WaitForTitle();

        game.Tap("btnTitle");
        game.WaitFor<UIPopup_Maintenance>();
        game.Advance(2);

        Assert.Contains("boot/login", served);
        Assert.DoesNotContain("boot/server", served);
        // The title goes back to TouchWait here, unlike the test above, where it stays in
        // ReadyToStart.
        Assert.Equal(LoadingState.TouchWait, game.Title!.State);
    }

    [Fact]
    public void A_version_under_review_restarts_once_against_the_review_addresses()
    {
        // Naming the client's own version as the one under review triggers the switch. The login
        // that follows must complete, so the restart cannot repeat without end, and the log shows
        // the changed path.
        game.Server.Settings.JudgeVersion = BuildSettings.Version;
        game.Boot();
        game.LogInAtTitle();
        Assert.Contains(game.Log.Lines, line => line.Contains("/dev_judge/boot/server"));
    }

    [Fact]
    public void Tables_that_fail_to_load_hold_the_title_behind_a_box_whose_OK_returns_to_it()
    {
        game.Log.Expect("");
        game.Server.Faults.FailDownload("table");
        game.Boot();
        game.WaitUntil(() => game.Message is not null);
        // Keeps the title that failed, so that the later wait can tell the new title from this
        // one.
        var failed = game.Title!;
        game.Advance(8);
        Assert.Equal(LoadingState.TouchWait, failed.State);
        Assert.Equal(SystemString.Get("msg_data_download_failed"), game.Message);

        // The fault is lifted before the box is confirmed, so the load that follows can succeed
        // and the new title can reach its touch.
        game.Server.Faults.Clear();
        game.Tap("btnApply");
        game.WaitUntil(() => game.Title is { } title && title != failed);
        game.WaitForTitle();
    }

    [Fact]
    public void The_world_behind_the_logos_is_drawn_from_the_pause_after_them_and_not_while_the_tables_load()
    {
        game.Boot();
        game.WaitUntil(() => game.Title?.State == LoadingState.Logo);
        var world = Scenes.FindWithTag(Camera.MainTag)!.Get<Camera>()!;
        Assert.False(world.Enabled);

        // The camera has to come on while the state is still Logo. The two log lines narrow the
        // moment further: after the logos end and before the title's sounds load.
        game.WaitUntil(() => world.Enabled);
        Assert.Equal(LoadingState.Logo, game.Title!.State);
        Assert.Contains(game.Log.Lines, line => line.Contains("Start: the logos end"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Start: the title's sounds load"));
        game.WaitForTitle();
        Assert.True(world.Enabled);
    }

    [Fact]
    public void Only_a_tap_on_a_logo_ends_it_and_the_next_logo_begins_at_once()
    {
        game.Boot();
        game.WaitUntil(() => game.Title?.Object.Find("texLogo1") is { IsActive: true });
        var title = game.Title!.Object;
        var (first, second) = (title.Find("texLogo1")!, title.Find("texLogo2")!);

        // This tap lands beside the logo and must change nothing. The next one hits it, and the
        // swap is checked with no time advanced between, so it must happen at once.
        game.TapAt(0, -450);
        Assert.Equal((true, false), (first.IsActive, second.IsActive));
        game.Tap("texLogo1");
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
    }

    [Fact]
    public void The_title_stands_whole_the_moment_it_shows_and_asks_for_a_touch_only_before_the_login()
    {
        game.Boot();
        // Waits for the state itself and advances no further, so the checks see the title as it
        // first shows: its picture at full scale, to three decimals, and no visible black widget
        // covering it.
        game.WaitUntil(() => game.Title?.State == LoadingState.TouchWait);
        var title = game.Title!.Object;
        var flow = title.Find("goTitleFlow")!;
        Assert.Equal(flow.WorldScale.X, flow.GetInChildren<Picture>()!.Object.WorldScale.X, 3);
        Assert.DoesNotContain(
            flow.GetAllInChildren<Widget>(),
            widget => widget.Object.IsActiveInHierarchy && widget.Color == Color.Black && widget.Alpha > 0
        );
        // Counts the active labels with the touch prompt, so a doubled prompt fails as surely as a
        // missing one. After the login none may remain.
        int Prompts() =>
            title
                .GetAllInChildren<Label>()
                .Count(label =>
                    label.Object.IsActiveInHierarchy && label.Text == SystemString.Get("label_touch_to_start")
                );
        Assert.Equal(1, Prompts());

        game.LogInAtTitle();
        Assert.Equal(0, Prompts());
    }

    [Fact]
    public void A_touch_on_the_title_clicks_like_every_button_of_it()
    {
        game.Boot();
        game.WaitForTitle();
        game.Tap("btnTitle");
        // Polls for the playing clip within a limit of 2, as the sound need not have started by
        // the time the tap returns.
        game.WaitUntil(
            () => Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip?.Name == "click_ok"),
            2
        );
    }

    [Fact]
    public void A_touch_with_the_terms_agreed_logs_the_local_id_and_so_does_the_login_it_starts()
    {
        Prefs.SetInt(DeviceKeys.TermsAccepted, 1);
        game.Boot();
        game.WaitForTitle();
        game.Tap("btnTitle");
        // One line comes from the touch and one from the login it starts. The id is 0 in both
        // because the device has no account yet.
        Assert.Equal(2, game.Log.Lines.Count(line => line.Contains("local_user_id:0")));
    }

    [Fact]
    public void A_batch_download_with_a_failed_bundle_fetches_the_player_again_and_starts_the_game()
    {
        game.Log.Expect("");
        Desktop.Launch.UseNewAccount(game.Server, veteran: true);
        game.Boot();
        game.LogInAtTitle();
        game.Requests.Clear();

        game.Server.Faults.FailDownload("music");
        // Opens the recovery menu, chooses the download and confirms it, in that order.
        Array.ForEach(["btnDataRecovery", "btnDownload", "m_btnOk"], name => game.Tap(name));
        game.WaitFor<MyPageScreen>();

        // Exactly one boot request follows the download: the player is fetched again without a new
        // key exchange or login. The remaining uncached size proves that the failed bundle is
        // still missing although the game started.
        Assert.Equal(["boot/server"], game.Requests.Paths.Where(path => path.StartsWith("boot/")));
        Assert.True(ResourceManager.Instance.GetUncachedBundleSize() > 0);
    }

    [Fact]
    public void Declining_the_batch_download_notes_the_catalogue_it_was_declined_at_and_waits_for_the_touch()
    {
        Desktop.Launch.UseNewAccount(game.Server, veteran: true);
        game.Boot();
        game.LogInAtTitle();
        game.Requests.Clear();

        Array.ForEach(["btnDataRecovery", "btnDownload", "m_btnCancel"], name => game.Tap(name));
        game.Advance(0.5f);

        // The refusal is stored per user, with the catalogue's hash as its value, so it can be
        // tied to that catalogue.
        Assert.Equal(
            $"{ResourceManager.Instance.latestHash}",
            Prefs.GetString(DeviceKeys.DownloadDeclined(AccountManager.Instance.UserID))
        );
        Assert.Equal(LoadingState.GameStartWait, game.Title!.State);
        Assert.Empty(game.Requests.FieldsOf("boot/server"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_download_notice_gives_its_advice_on_a_line_of_its_own_only_past_the_tutorial(bool veteran)
    {
        if (veteran)
            Desktop.Launch.UseNewAccount(game.Server, veteran: true);
        game.Boot();
        game.LogInAtTitle();

        // The size is the one of the moment the notice was written, which the title's own loading has changed since.
        var around = SystemString.Format("label_download_all_data_after", "|").Split('|');
        var lines = game.TextOf("labelDownload").Split('\n');
        Assert.Matches($"^{Regex.Escape(around[0])}[0-9.]+MB{Regex.Escape(around[1])}$", lines[0]);
        // The label shows its text as given, so the break is a real one and never a written escape.
        Assert.Equal(veteran ? [SystemString.Get("label_title_download_msg")] : [], lines[1..]);
    }

    [Fact]
    public void Twenty_returns_to_the_title_leak_nothing()
    {
        game.LogIn(Account.Veteran);
        List<int> components = [];
        List<WeakReference> roots = [];
        for (var visit = 0; visit < 20; visit++)
        {
            // The roots are noted before the return to the title replaces them. They are created
            // in a separate method so that no local variable here keeps them alive.
            roots.AddRange(RootsOfThisRun());
            APIRequest.Instance.OnClickTitle();
            game.WaitForTitle();
            game.Advance(2);
            components.Add(Scenes.FindAll<Component>(includeInactive: true).Count);
            game.PassTitle();
        }

        GC.Collect();
        // The last visit is measured against the second, not the first, so what the first return
        // leaves in place does not count as a leak.
        Assert.InRange(components[^1], 1, components[1]);
        // Twenty visits note 40 roots, two for each run. At most one run's worth may outlive the
        // collection.
        Assert.InRange(roots.Count(root => root.IsAlive), 0, 2);
    }

    [Fact]
    public void A_new_account_is_never_sent_to_a_closed_server()
    {
        static ServerListData Server(int id, string opened, int closed) =>
            new()
            {
                id = id,
                started_at = opened,
                is_account_creating_lock = closed,
            };
        // Server 1 has no opening date, 2 and 3 opened at the same moment written in two ways, and
        // 4 is the newest but closed to new accounts.
        ServerListData[] servers =
        [
            Server(1, "", 0),
            Server(2, "2024-01-02 00:00:00", 0),
            Server(3, "2024/1/2 0:00:00", 0),
            Server(4, "2025-01-01 00:00:00", 1),
        ];

        // Server 4 is skipped as closed, the equal dates of 2 and 3 leave the earlier entry as the
        // choice, and a list holding only the closed server gives null.
        Assert.Equal(2, ServerChoice.ForNewAccount(servers)!.id);
        Assert.Null(ServerChoice.ForNewAccount(servers[3..]));
    }

    private string UserIdLine() => game.Title!.Object.Find("labelUserID")!.Require<Label>().Text;

    private static WeakReference[] RootsOfThisRun() => [new(UIMainRoot.Instance), new(AccountManager.Instance)];
}
