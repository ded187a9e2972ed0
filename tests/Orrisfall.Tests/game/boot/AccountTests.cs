/*
 * Checks the account side of the client in a running game: options and what is stored of them,
 * continue codes, linked sign-ins, the name box, the contact form, reminders and the cheat popup.
 * A test opens a popup directly or taps its way there, then compares the screen, the stored
 * preferences, the requests sent and the server's own data. Taps lets half a second pass after
 * each tap, while game.Tap is used where the state right after a tap matters. Relaunch starts the
 * game again on the same stored data, which tells a kept value from one held in memory.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test and each theory case, so
    /// no game is shared between them.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start();

    /// <summary>
    /// Looks the instance up at each use, so a test that relaunches the game holds no reference
    /// from before.
    /// </summary>
    private static AccountManager State => AccountManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 221 hours are 9 whole days and the odd 5 hours are dropped; 30 days move to the second
    /// wording with a count of 10. Less than one full hour, like 0.7, gets the wording without a
    /// lapse of time, and so does a negative span, even one of more than a day.
    /// </summary>
    [Theory]
    [InlineData(9 * 24 + 5, "msg_login_day_ago01", 9)]
    [InlineData(30 * 24, "msg_login_day_ago02", 10)]
    [InlineData(3, "msg_login_hour_ago", 3)]
    [InlineData(0.7, "msg_login_ing", 0)]
    // A clock that runs behind the server's never gives a negative count.
    [InlineData(-3, "msg_login_ing", 0)]
    [InlineData(-2 * 24, "msg_login_ing", 0)]
    [InlineData(-(24 + 3), "msg_login_ing", 0)]
    public void A_continued_account_s_last_play_is_worded_by_days_or_hours_and_never_negative(
        double hoursAgo,
        string key,
        int count
    ) =>
        Assert.Equal(
            SystemString.Format(key, count),
            UIPopup_ContinueConfirm.LastPlayText(TimeSpan.FromHours(hoursAgo))
        );

    [Fact]
    public void Volume_battle_defaults_and_language_survive_a_restart()
    {
        OpenOptions(0);
        // Three steps of 0.1 take the music from full volume to the 0.7 expected below, while the
        // effects are left alone.
        game.Tap("btnMusicMinus", times: 3);
        // The battle choice is stored when the popup closes by its button, so that has to happen
        // before the language change restarts the game.
        Taps("toggleTabs[1]", $"{DeviceKeys.BattleFast}[1]", "btnClose");
        game.Advance(0.5f);
        OpenOptions(3);
        // The first language is declined and the second confirmed; only the confirmed one may be
        // found after the restart.
        Taps("toggleLanguage[0]", "btnNo", "toggleLanguage[2]", "btnYes");
        game.WaitForTitle();

        game.Relaunch();

        Assert.Equal((0.7f, 1f), (State.fBGM_Volume, State.fEff_Volume));
        Assert.Equal(1, Prefs.GetInt(DeviceKeys.BattleFast));
        Assert.Equal(LanguageType.Japanese, GD.Language);
    }

    /// <summary>A stored volume is read as the number it holds, and a text that is no number is replaced by full volume.</summary>
    [Theory]
    [InlineData("5.00", 5f, "5.00")]
    [InlineData("-2", -2f, "-2")]
    [InlineData("loud", 1f, "1.00")]
    public void A_stored_volume_is_read_as_it_stands_and_an_unreadable_one_is_written_again(
        string stored,
        float volume,
        string kept
    )
    {
        // The text is planted before the relaunch because the volume is read as the game starts.
        // Both 5 and -2 lie outside the 0 to 1 that the buttons keep to, yet they come through
        // unclamped.
        Prefs.SetString("BGM_Volume", stored);
        game.Relaunch();

        Assert.Equal((volume, kept), (State.fBGM_Volume, Prefs.GetString("BGM_Volume")));
    }

    [Fact]
    public void The_account_keeps_the_tutorial_s_points_its_decks_and_each_server_s_summary_in_order()
    {
        var login = new PlayerManage
        {
            id = State.LoginData.id,
            player_server_id = 1,
            birthday = "",
        };
        State.SetAllMyPageData(
            login,
            new()
            {
                id = login.id,
                tutorial_status = 5,
                action_point_now = 4,
                action_point_max = 90,
            }
        );
        // A tutorial status of 5 becomes the current phase, and the next phase is one further.
        Assert.Equal(
            (5, 6),
            ((int)TutorialDataProcess.Instance.CUR_TutorialPhase, (int)TutorialDataProcess.Instance.NEXT_TutorialPhase)
        );
        // While the tutorial is under way the points read 30 of 30, whatever the record brought,
        // here 4 of 90.
        Assert.Equal((30, 30), (State.MyPageData.action_point_now, State.MyPageData.action_point_max));

        var record = State.MyPageData;
        // A record with id 0 is ignored: the very same object stays in place, so level 77 never
        // arrives.
        State.SetMyPageDataOnly(new() { id = 0, level = 77 });
        Assert.Same(record, State.MyPageData);

        State.SetAllMyPageData(
            login,
            new()
            {
                id = login.id,
                tutorial_status = 0,
                action_point_now = 4,
                action_point_max = 90,
                level = TableManager.Instance.MaxPlayerLevel,
            }
        );
        // Status 0 means no tutorial phase, so there is no next one either, and the points below
        // stay at the 4 of 90 that were received.
        Assert.Equal(
            (0, 0),
            ((int)TutorialDataProcess.Instance.CUR_TutorialPhase, (int)TutorialDataProcess.Instance.NEXT_TutorialPhase)
        );
        Assert.Equal((4, 90), (State.MyPageData.action_point_now, State.MyPageData.action_point_max));
        // At the highest level there is nothing left to earn, so both the bar and the remaining
        // experience are zero instead of a lookup of a level that does not exist.
        Assert.Equal((0f, 0), (State.getPlayerExpSliderValue(), State.getPlayerNextExp()));

        // Two places hold a real unit, 12 and 7. The third holds -1 and the others are left unset,
        // and neither kind counts as a unit.
        var deck = new PlayerDeck
        {
            deck_type = 9,
            player_unit_id_1 = 12,
            player_unit_id_3 = -1,
            player_unit_id_4 = 7,
        };
        deck.player_unit.player_unit_id_3 = new PlayerUnit { id = -1 };
        Assert.Equal(2, State.GetDeckUnitCount(deck));
        // GetDeckUnit counts from zero while the field names count from one, so index 2 is the
        // third unit; it is handed out even though its id is -1.
        Assert.Same(deck.player_unit.player_unit_id_3, State.GetDeckUnit(deck, 2));
        Assert.Null(State.GetDeckUnit(deck, 5));

        Prefs.SetString(
            "local_user_data",
            """{"player_server_dataList":[{"server_id":1,"level":3},{"server_id":2,"level":4}]}"""
        );
        State.LoadLocalUserData();
        // Server 3 is new and is added, server 1 has its level 3 replaced by 10, and server 2 is
        // never selected and keeps 4. Saving 3 before 1 shows that the list is ordered by server
        // id and not by time of saving.
        foreach (var (server, level) in new[] { (3, 30), (1, 10) })
        {
            State.SetSelectServerId(server);
            State.MyPageData.level = level;
            State.SaveLocalUserData();
        }
        Assert.Equal(
            [(1, 10), (2, 4), (3, 30)],
            State.CachedUserData!.player_server_dataList.Select(entry => (entry.server_id, entry.level))
        );
        // The planted text had no player id; the saved one begins with it.
        Assert.StartsWith("""{"player_id":""", Prefs.GetString("local_user_data"));
    }

    [Fact]
    public void The_options_step_volumes_to_their_ends_release_a_muted_player_at_once_and_change_language_only_when_confirmed()
    {
        // Runs on the server's data and hands the new resident's id back, to be compared with the
        // one in the release request.
        var muted = game.FromServer(player =>
        {
            var id = player.World.CreateResident("Loud Lorrimer").Id;
            player.Doc<MutedPlayers>().Ids.Add(id);
            return id;
        });
        // Half a step from either end, so that one more tap would overshoot to 1.05 and -0.05; the
        // values stop at 1 and 0 and are stored with two decimals.
        State.setBGM_Volume(0.95f);
        State.setEff_Volume(0.05f);
        OpenOptions(0);
        Taps("btnMusicPlus", "btnEffectsMinus");
        Assert.Equal((1f, 0f), (State.fBGM_Volume, State.fEff_Volume));
        Assert.Equal(("1.00", "0.00"), (Prefs.GetString("BGM_Volume"), Prefs.GetString("Eff_Volume")));

        OpenOptions(5);
        // The release button belongs to the list row, so it is looked up under the row's own
        // object.
        game.Tap(game.All<UIScr_ConfigMuteUser>().Single().Object.Find("ReleaseButton")!);
        game.Settle();
        Assert.Empty(game.All<UIScr_ConfigMuteUser>());
        Assert.False(game.Shows("muted anyone"));
        Assert.Equal($"{muted}", game.Requests.Last("player/dropMute")["target_player_id"]);

        var popup = game.Show<UIPopup_Config>(PopupType.Config);
        popup.Set(3, null);
        game.Settle();
        // Finds a language's toggle by the number of its enum value, which is also its index in
        // the popup.
        Toggle Language(LanguageType language) =>
            popup.Object.Find($"toggleLanguage[{(int)language}]")!.Require<Toggle>();
        // Tapping the language already in use must not ask anything.
        Taps($"toggleLanguage[{(int)GD.Language}]");
        Assert.Null(game.Message);
        Taps($"toggleLanguage[{(int)LanguageType.Japanese}]");
        Assert.Equal(
            SystemString.Format(
                "msg_change_language",
                Language(LanguageType.English).Label!.Text,
                Language(LanguageType.Japanese).Label!.Text
            ),
            game.Message
        );
        // Declining has to put the toggles back as well, or the popup would show Japanese while
        // the game still runs in English.
        Taps("btnNo");
        Assert.Equal((true, false), (Language(LanguageType.English).Value, Language(LanguageType.Japanese).Value));
        Assert.Equal(LanguageType.English, GD.Language);
    }

    /// <summary>A stored number that names no choice shows none chosen, which is kept as the first.</summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void Closing_the_options_keeps_each_choice_as_it_was_shown_even_when_nothing_changed(int? stored, int kept)
    {
        string[] keys = [DeviceKeys.BattleAuto, DeviceKeys.BattleFast, DeviceKeys.NotificationsOff];
        // With a null case nothing is written, so the keys do not exist when the popup opens.
        foreach (var key in keys)
            if (stored is { } value)
                Prefs.SetInt(key, value);
        game.Show<UIPopup_Config>(PopupType.Config);
        game.Advance(0.5f);
        Taps("btnClose");

        // The default of -1 tells a key that was never written from one that holds 0, so the null
        // case proves that closing wrote it.
        Assert.All(keys, key => Assert.Equal(kept, Prefs.GetInt(key, -1)));
        // The stored key is an off switch: 0 leaves notifications on and 1 turns them off.
        Assert.Equal(kept == 0, Phone.Notifications.Enabled);
    }

    /// <summary>The header opens the options where the player last left them; only the tutorial's end picks a tab.</summary>
    [Fact]
    public void The_header_opens_the_options_on_their_first_tab_and_then_on_the_tab_last_left()
    {
        // Goes in by the header's menu, since OpenOptions would name a tab itself, and checks that
        // exactly one of the eight tabs is on.
        void Open()
        {
            Taps("btnMenu", "btnOption");
            var popup = game.WaitFor<UIPopup_Config>();
            Assert.Single(
                Enumerable.Range(0, 8),
                tab => popup.Object.Find($"toggleTabs[{tab}]")!.Require<Toggle>().Value
            );
        }

        Open();
        Assert.True(game.Shows(SystemString.Get("label_volume_music")));
        // Leaving from tab 3 is what the second opening has to remember; the missing music label
        // then shows that the first tab is not open too.
        Taps("toggleTabs[3]", "btnClose");
        Open();
        Assert.True(game.Shows(SystemString.Get("label_language_korean")));
        Assert.False(game.Shows(SystemString.Get("label_volume_music")));
    }

    [Fact]
    public void Notifications_switch_off_at_once_but_only_the_close_button_keeps_the_choice()
    {
        OpenOptions(2);
        Taps($"{DeviceKeys.NotificationsOff}[1]");
        Assert.False(Phone.Notifications.Enabled);
        // The back key closes the popup without storing anything, so the device's switch is off
        // while the stored choice still reads 0.
        game.Back();
        game.Advance(0.5f);
        Assert.False(game.IsShowing<UIPopup_Config>());
        Assert.Equal(0, Prefs.GetInt(DeviceKeys.NotificationsOff));
        Assert.False(Phone.Notifications.Enabled);

        OpenOptions(2);
        // The popup opened with its toggles set from the stored 0, so this tap turns the second
        // toggle on and not off again.
        Taps($"{DeviceKeys.NotificationsOff}[1]", "btnClose");
        Assert.Equal(1, Prefs.GetInt(DeviceKeys.NotificationsOff, -1));
    }

    /// <summary>
    /// The option choices are toggles of their own: tapping the one that is on turns it off, and a choice with none
    /// on counts as its first, so notifications come back on.
    /// </summary>
    [Fact]
    public void Tapping_the_chosen_option_again_leaves_none_chosen_which_counts_as_the_first()
    {
        // Both choices start on their second toggle, which makes the taps below land on a toggle
        // that is already on.
        Prefs.SetInt(DeviceKeys.BattleAuto, 1);
        Prefs.SetInt(DeviceKeys.NotificationsOff, 1);
        OpenOptions(1);
        // Merely opening the options with a stored 1 has switched the device's notifications off.
        Assert.False(Phone.Notifications.Enabled);
        Taps($"{DeviceKeys.BattleAuto}[1]", "toggleTabs[2]", $"{DeviceKeys.NotificationsOff}[1]");

        // The first battle toggle is checked too: turning the second one off does not turn the
        // first one on.
        Assert.All(
            [$"{DeviceKeys.BattleAuto}[0]", $"{DeviceKeys.BattleAuto}[1]", $"{DeviceKeys.NotificationsOff}[1]"],
            name => Assert.False(game.WaitFor<UIPopup_Config>().Object.Find(name)!.Require<Toggle>().Value)
        );
        Assert.True(Phone.Notifications.Enabled);
        Taps("btnClose");
        Assert.Equal((0, 0), (Prefs.GetInt(DeviceKeys.BattleAuto, -1), Prefs.GetInt(DeviceKeys.NotificationsOff, -1)));
    }

    /// <summary>The device keeps its own switch: the stored choice only sets the options' toggles.</summary>
    [Fact]
    public void The_devices_notification_switch_outlasts_a_new_start_whatever_choice_was_kept()
    {
        OpenOptions(2);
        Taps($"{DeviceKeys.NotificationsOff}[1]");
        game.Back();
        game.Advance(0.5f);
        Assert.Equal(0, Prefs.GetInt(DeviceKeys.NotificationsOff));

        // The stored choice still says on. That the switch stays off after the start shows that
        // starting does not apply the stored choice to the device.
        game.Relaunch();
        Assert.False(Phone.Notifications.Enabled);
    }

    [Theory]
    [InlineData(
        UIPopup_Config.BasicTab,
        "label_basic",
        "label_profile_open label_all label_same_union label_manager_allow label_servant_allow label_allow"
            + " label_not_allow label_setup_language label_japanese label_korean"
    )]
    [InlineData(UIPopup_Config.ScenarioTab, "label_scenario", "label_setup_speed label_msg label_auto_play")]
    public void The_basic_and_story_tabs_show_every_setting_by_name(int tab, string name, string keys)
    {
        OpenOptions(tab);
        game.Settle();

        Assert.True(game.Shows(SystemString.Get(name)));
        // The key is passed as the message, so a failure names the label that is missing.
        Assert.All(keys.Split(' '), key => Assert.True(game.Shows(SystemString.Get(key)), key));
    }

    [Fact]
    public void The_language_tab_names_the_seven_languages_and_nothing_else()
    {
        var popup = game.Show<UIPopup_Config>(PopupType.Config);
        popup.Set(3, null);
        game.Settle();

        // Two levels up from the first toggle is the pane that holds them all. Comparing every
        // label under it in order makes an extra text fail as well as a missing one.
        var pane = popup.Object.Find("toggleLanguage[0]")!.Parent!.Parent!;
        Assert.Equal(
            [
                .. new[] { "korean", "english", "japanese", "french", "german", "thai", "indonesian" }.Select(name =>
                    SystemString.Get($"label_language_{name}")
                ),
            ],
            pane.GetAllInChildren<Label>().Select(label => label.Text)
        );
    }

    [Fact]
    public void A_continue_code_recovers_the_account_after_its_data_was_deleted()
    {
        var id = State.UserID;
        OpenOptions(UIPopup_Config.AccountTab);
        // Copying leaves the code on the host's clipboard, where it outlasts the deletion of the
        // account's data.
        Taps("btnGuest", "btnCopy");
        APIRequest.Instance.OnClickTitle();
        game.LogInAtTitle();
        // Deletes the user data through the title's repair menu; the login after it creates
        // another account, as the different id shows.
        Taps("btnDataRecovery", "btnUserData", "btnYes", "btnApply", "btnApply");
        game.LogInAtTitle();
        Assert.NotEqual(id, State.UserID);

        Taps("btnSNS", "btnInputCode");
        // A wrong code is answered inside the popup, which stays open for the next try.
        game.Type("inputCode", "WRONG");
        game.Tap("btnOK");
        Assert.Equal(SystemString.Get("label_error_continue_code"), game.TextOf("labelError"));
        // Typed in small letters on purpose: the code must be accepted whatever its case.
        game.Type("inputCode", game.Host.Clipboard.ToLowerInvariant());
        Taps("btnOK", "btnOK", "btnApply");
        game.LogInAtTitle();

        Assert.Equal((id, 0), (State.UserID, game.Player.tutorial_status));
    }

    [Fact]
    public void The_account_of_a_code_shows_its_captain_as_a_kind_of_unit_and_its_level_beside_the_icon()
    {
        var popup = game.Show<UIPopup_ContinueConfirm>(PopupType.ContinueComplete);
        // Counted back from the server's clock, not the machine's, because last play times are
        // measured against the server.
        var lastPlay = GlobalGameDataProcess.Instance.ServerTime - TimeSpan.FromHours(3);
        popup.Set(
            new()
            {
                id = 7,
                name = "Wren",
                recommend_unit_id = 4,
                level = 37,
                last_play_time = ServerDate.Format(lastPlay),
            },
            "CODE"
        );

        // Other screens may hold icons as well, so the one under this popup is picked out.
        var icon = game.All<CharIcon>().Single(icon => icon.Object.IsUnder(popup.Object));
        bool Shown(string part) => icon.Object.Find(part)!.IsActive;
        // The grade and power-up marks of the kind as first obtained; no level and no role on the icon.
        Assert.Equal(
            (true, true, "", false),
            (
                Shown("goGrade"),
                Shown("goAbility"),
                icon.Object.Find("labelLevel")!.Require<Label>().Text,
                Shown("goPlayerLevel")
            )
        );
        Assert.Equal("", icon.Object.Find("sprPosition")!.Require<Sprite>().SpriteName);
    }

    [Fact]
    public void The_back_key_only_closes_the_code_popups_where_their_buttons_lead_back_to_the_menu()
    {
        // Both code popups are reached from the same menu, which closes as they open. The back key
        // must close them without bringing that menu back, unlike their own buttons.
        foreach (var menuButton in new[] { "btnInputCode", "btnShowCode" })
        {
            game.Show<UIPopup_DataContinue>(PopupType.DataContinue);
            Taps(menuButton);
            Assert.False(game.IsShowing<UIPopup_DataContinue>());

            game.Back();
            game.Advance(0.5f);

            Assert.False(game.IsShowing<UIPopup_ContinueInput>() || game.IsShowing<UIPopup_ShowContinueCode>());
            Assert.False(game.IsShowing<UIPopup_DataContinue>(), menuButton);
        }
    }

    [Fact]
    public void The_permission_popup_answers_only_by_its_buttons()
    {
        // Collects the answers of all three popups. The one closed with the back key adds none, so
        // the list holds just 1 for OK and 0 for close.
        List<int> answers = [];
        game.Show<UIPopup_Permission>(PopupType.Permission).Set(answers.Add);
        game.Back();
        game.Advance(0.5f);
        Assert.False(game.IsShowing<UIPopup_Permission>());

        game.Show<UIPopup_Permission>(PopupType.Permission).Set(answers.Add);
        Taps("btnOK");
        game.Show<UIPopup_Permission>(PopupType.Permission).Set(answers.Add);
        Taps("btnClose");
        Assert.Equal([1, 0], answers);
    }

    [Fact]
    public void The_title_notes_what_the_permission_checker_found_only_where_the_device_has_one()
    {
        var title = new UIPopup_TitleTop();
        // The camera is named twice, so that a result noted by name has two places to go to.
        title.SetNeedPermissions("camera", "storage", "camera");
        title.OnCheckExplain(new("camera"));
        // Without a checker the report is ignored and every place stays at 0.
        Assert.Equal([0, 0, 0], title.returnValue);

        title.permissionCheck = new Checker();
        title.OnCheckExplain(new("camera"));
        title.OnCheckNonExplain(new("storage"));
        title.OnCheckFailed(new("camera"));
        title.OnCheckAlready(new("storage"));
        title.OnRequestResult(new("camera"));
        // Results stand in the order of the permissions asked for: both camera places hold 1 and
        // storage holds 2.
        Assert.Equal([1, 2, 1], title.returnValue);
    }

    /// <summary>
    /// Has nothing to implement; being there at all is what makes the title note the results.
    /// </summary>
    private sealed class Checker : IPermissionCheck;

    [Fact]
    public void The_code_input_sends_no_empty_code_and_keeps_what_was_typed_when_it_is_opened_again()
    {
        game.Show<UIPopup_DataContinue>(PopupType.DataContinue);
        // OK is tapped while the field is still empty, and no request may follow.
        Taps("btnInputCode", "btnOK");
        Assert.Empty(game.Requests.FieldsOf("data/confirm"));
        game.Type("inputCode", "WRONG");
        Taps("btnOK");
        // Single also confirms that the earlier tap with an empty field sent nothing later on.
        Assert.Equal("WRONG", Assert.Single(game.Requests.FieldsOf("data/confirm"))["code"]);
        // Cancel leads back to the menu, from which the same input is opened a second time.
        Taps("btnCancel", "btnInputCode");

        var input = game.WaitFor<UIPopup_ContinueInput>().Object;
        Assert.Equal("WRONG", input.Find("inputCode")!.Require<TextInput>().Value);
        Assert.Equal(SystemString.Get("label_error_continue_code"), game.TextOf("labelError"));
    }

    [Fact]
    public void Only_the_OK_button_sends_a_typed_code()
    {
        game.Show<UIPopup_DataContinue>(PopupType.DataContinue);
        Taps("btnInputCode");
        game.Type("inputCode", "WRONG");
        game.Press(Key.Enter);
        // Gives a request time to go out, so the empty list below is not just a check made too
        // early.
        game.Advance(0.5f);
        Assert.Empty(game.Requests.FieldsOf("data/confirm"));
        Assert.Equal(
            "WRONG",
            game.WaitFor<UIPopup_ContinueInput>().Object.Find("inputCode")!.Require<TextInput>().Value
        );
    }

    [Fact]
    public void A_linked_provider_recovers_the_account_after_a_logout()
    {
        var id = State.UserID;
        OpenOptions(UIPopup_Config.AccountTab);
        // The three taps sign in, confirm the link and close the notice.
        Taps("btnSocial", "btnYes", "btnOK");
        Assert.Equal(SystemString.Get("label_link_connected"), game.TextOf("labelSocialState"));
        Assert.Contains(game.Log.Lines, line => line.EndsWith("linked provider:2"));
        Taps("btnLogout", "btnYes");
        game.LogInAtTitle();
        // A logout leaves no account on the device, so the next login makes a new one; the link is
        // the only way back to the old id.
        Assert.NotEqual(id, State.UserID);

        // Puts the title at its choice of sign-ins, where the linked provider can be picked.
        game.Title!.SetState(UIPopup_TitleTop.LoadingState.SnS);
        Taps("btnSocial", "btnLogin", "btnYes", "btnApply");
        game.LogInAtTitle();
        // After a relaunch the id comes from storage, so the recovered account must also have been
        // filed as this device's.
        game.Relaunch();

        Assert.Equal(id, State.UserID);
        // Signs in once more just to learn the user's id, and then looks for it in the log, where
        // it must not appear.
        Phone.SocialSignIn.SignIn(user => Assert.DoesNotContain(game.Log.Lines, line => line.Contains(user.UserId!)));
    }

    [Fact]
    public void The_social_sign_in_asks_to_read_the_profile_and_the_address_and_logs_what_it_was_granted()
    {
        OpenOptions(UIPopup_Config.AccountTab);
        Taps("btnSocial");

        // The comparison keeps the order of the log, so the profile has to be asked for before the
        // address.
        var granted = game.Log.Lines.Where(line => line.StartsWith("Permission: "));
        Assert.Equal(["Permission: public_profile", "Permission: email"], granted);
        Assert.True(game.Shows(SystemString.Get("msg_question_link_sns")));
    }

    /// <summary>
    /// A player whom the games service already knows as signed in is only named in the log, and their id stays out of
    /// it: the server hands the login of the account linked to that id to whoever presents it.
    /// </summary>
    [Fact]
    public void The_games_button_of_a_player_already_signed_in_names_them_in_the_log_and_asks_nothing()
    {
        OpenOptions(UIPopup_Config.AccountTab);
        Taps("btnGames");
        Assert.True(game.Shows(SystemString.Get("msg_question_link_sns")));
        // The request is the place to learn the user's id from, for the search of the log at the
        // end.
        var userId = game.Requests.Last("data/linkFlag")["link_sns_id"];
        // Declines the link but not the sign-in, which stays in force; that makes the next tap one
        // of a player already signed in.
        Taps("btnNo");
        // Forgets the first tap's request, so the check below speaks for the second tap alone.
        game.Requests.Clear();

        game.Tap("btnGames");

        Assert.DoesNotContain("data/linkFlag", game.Requests.Paths);
        Assert.False(game.Shows(SystemString.Get("msg_question_link_sns")));
        Assert.Contains("Signed in to Games as Games user", game.Log.Lines);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(userId));
    }

    /// <summary>
    /// The title waits on this choice with nothing else on screen, so the back key answers it as a guest: closed with no
    /// answer, the popup would leave the title stuck.
    /// </summary>
    [Fact]
    public void The_back_key_on_the_title_s_link_choice_goes_on_as_a_guest()
    {
        UIPopup_TitleTop.LoadingState? chosen = null;
        game.Show<UIPopup_ConnectionSnS>(PopupType.ConnectionSnS).Set(state => chosen = state);

        game.Back();
        game.Settle();

        // The guest's way goes straight on to the download state.
        Assert.Equal(UIPopup_TitleTop.LoadingState.Download, chosen);
        Assert.Null(UIPopupManager.Instance.GetPopup<UIPopup_ConnectionSnS>(PopupType.ConnectionSnS));
    }

    [Fact]
    public void The_title_s_games_button_of_a_player_already_signed_in_names_them_in_the_log_and_asks_nothing()
    {
        // Signs in at the service beforehand, with the answer thrown away, so the button meets a
        // player it already knows.
        Phone.GamesSignIn.SignIn(_ => { });
        UIPopup_TitleTop.LoadingState? chosen = null;
        game.Show<UIPopup_ConnectionSnS>(PopupType.ConnectionSnS).Set(state => chosen = state);
        game.Requests.Clear();

        Taps("btnGames");

        Assert.DoesNotContain("data/linkFlag", game.Requests.Paths);
        Assert.False(game.Shows(SystemString.Get("msg_question_link_sns")));
        Assert.Contains("Signed in to Games as Games user", game.Log.Lines);
        // Naming the player is no answer to the title's question: the callback has not run and the
        // popup stays for another choice.
        Assert.Null(chosen);
        Assert.NotNull(UIPopupManager.Instance.GetPopup<UIPopup_ConnectionSnS>(PopupType.ConnectionSnS));
    }

    /// <summary>
    /// The options only log a sign-in that leaves nobody signed in; the social provider's error is told when it
    /// signed a user in all the same, and that user is then not linked.
    /// </summary>
    [Fact]
    public void A_refused_sign_in_in_the_options_is_only_logged_and_an_error_beside_a_user_is_told()
    {
        // Both providers now report an error with no user, the case that is logged and not shown.
        Phone.GamesSignIn = new RefusingSignIn();
        Phone.SocialSignIn = new RefusingSignIn();
        OpenOptions(UIPopup_Config.AccountTab);

        game.Tap("btnGames");
        Assert.Null(game.Message);
        game.Tap("btnSocial");
        Assert.Null(game.Message);
        Assert.Contains("The sign-in with Social did not finish.", game.Log.Lines);

        // The same error, this time together with a user, does reach the player as a message, and
        // no link is asked for.
        Phone.SocialSignIn = new RefusingSignIn("Social user");
        game.Tap("btnSocial");
        Assert.Equal(RefusingSignIn.Error, game.Message);
        Assert.DoesNotContain("data/linkFlag", game.Requests.Paths);
    }

    [Fact]
    public void Removing_a_link_sends_no_user_and_leaves_the_provider_not_connected()
    {
        OpenOptions(UIPopup_Config.AccountTab);
        Taps("btnSocial", "btnYes", "btnOK");
        // On a provider that is already linked the same button removes the link.
        Taps("btnSocial", "btnYes");

        // The user field carries 0 instead of an id. The pairs are compared as a sequence, so
        // their order counts as well.
        Assert.Equal(
            [("link_sns_id", "0"), ("provider", "2"), ("cancel", "0")],
            game.Requests.Last("data/link").Select(field => (field.Key, field.Value))
        );
        Assert.Equal(SystemString.Get("word_sns_connection_complete_release"), game.TextOf("labelTitle"));
        game.Tap("btnOK");
        Assert.Equal(SystemString.Get("label_link_not_connected"), game.TextOf("labelSocialState"));
    }

    /// <summary>Only the two providers are named; for any other the line of the provider is left as it was.</summary>
    [Fact]
    public void The_link_notice_names_only_a_known_provider_and_otherwise_keeps_its_line()
    {
        var popup = game.Show<UIPopup_SnSComplete>(PopupType.SnSComplete);
        // Fills the provider's line first, so that the second call on the same popup has a line to
        // leave alone.
        popup.Set(SignInProvider.Games, true, null);
        var named = SystemString.Format("msg_sns_connection", SystemString.Get("label_sns_google"));
        Assert.Equal(named, game.TextOf("labelResult"));

        // A number outside the two named providers: the title changes to the released wording, the
        // line below it does not.
        popup.Set((SignInProvider)3, false, null);

        Assert.Equal(SystemString.Get("word_sns_connection_complete_release"), game.TextOf("labelTitle"));
        Assert.Equal(named, game.TextOf("labelResult"));
    }

    [Fact]
    public void A_link_that_brings_no_credentials_keeps_the_stored_ones_and_files_this_player_as_the_device_s()
    {
        var stored = LoginCredentials.Load(State.UserID);
        // Makes sure there is something to lose; with an empty hash to begin with, the comparison
        // below would prove nothing.
        Assert.NotEqual("", stored.hash);
        // Clears the device's player first, so finding the right id afterwards shows that the link
        // has written it.
        State.SetLocalIdKey(0);

        // A link answers with empty credentials.
        game.Run(APIRequest.Instance.coDataLink("someone", SignInProvider.Social, 0, null));

        var kept = LoginCredentials.Load(State.UserID);
        Assert.Equal((stored.hash, stored.sign), (kept.hash, kept.sign));
        Assert.Equal(State.UserID, Prefs.GetInt(State.GetLocalIdKey()));
        Assert.True(game.IsShowing<UIPopup_SnSComplete>());
    }

    [Fact]
    public void Moving_a_link_to_this_account_tells_that_it_is_linked_and_restarts_after_the_notice()
    {
        // Links the social user to a first account and logs out. The second account then meets a
        // link that already exists, and the popup offers to move it with btnUpdate.
        OpenOptions(UIPopup_Config.AccountTab);
        Taps("btnSocial", "btnYes", "btnOK");
        Taps("btnLogout", "btnYes");
        game.LogInAtTitle();
        OpenOptions(UIPopup_Config.AccountTab);
        Taps("btnSocial", "btnUpdate", "btnYes");

        var moved = game.Requests.Last("data/updateLink");
        Assert.Equal(["link_sns_id", "cancel", "provider"], moved.Keys);
        Assert.Equal(("0", "2"), (moved["cancel"], moved["provider"]));
        Assert.True(game.IsShowing<UIPopup_SnSComplete>());
        Assert.Equal(SystemString.Get("label_link_connected"), game.TextOf("labelSocialState"));
        // The restart message comes only after the notice is confirmed.
        game.Tap("btnOK");
        Assert.Contains(SystemString.Get("msg_restart_game"), game.Message);
    }

    [Fact]
    public void The_found_account_shows_its_first_server_of_the_highest_level()
    {
        var units = TableManager.Instance.unitList.Rows.Take(3).Select(unit => unit.id).ToList();
        var popup = game.Show<UIPopup_SNSAccount>(PopupType.SNSAccount);

        // Servers 2 and 3 tie at level 55, above server 1's 40. The earlier one in the list has to
        // win, which makes it server 2 and its captain.
        popup.Set(
            [
                new()
                {
                    server_id = 1,
                    level = 40,
                    recommend_unit_id = units[0],
                },
                new()
                {
                    server_id = 2,
                    level = 55,
                    recommend_unit_id = units[1],
                },
                new()
                {
                    server_id = 3,
                    level = 55,
                    recommend_unit_id = units[2],
                },
            ],
            "user",
            SignInProvider.Games
        );
        game.Settle();

        Assert.Equal(SystemString.Get("word_server") + "2 : Emberhollow", game.TextOf("labelAccount"));
        var icon = game.All<CharIcon>().Single(icon => icon.Object.IsUnder(popup.Object));
        bool Shown(string part) => icon.Object.Find(part)!.IsActive;
        // The captain as a kind of unit first obtained, with the account's level on the icon and no role.
        Assert.Equal(
            (true, true, true, "55"),
            (Shown("goGrade"), Shown("goAbility"), Shown("goPlayerLevel"), game.TextOf("labelPlayerLevel"))
        );
        Assert.Equal("", icon.Object.Find("sprPosition")!.Require<Sprite>().SpriteName);
    }

    [Fact]
    public void A_link_that_the_server_did_not_move_keeps_the_credentials_and_still_restarts()
    {
        var before = LoginCredentials.Load(State.UserID);

        // Answers as a server that refused the move but still sent other credentials; they must
        // not replace the stored pair.
        AccountLinking.OnMoved(
            SignInProvider.Games,
            new() { linked = false, playerAuth = { hash = "other", sign = "other" } }
        );

        var after = LoginCredentials.Load(State.UserID);
        Assert.Equal((before.hash, before.sign), (after.hash, after.sign));
        Assert.True(game.IsShowing<UIPopup_SnSComplete>());
        game.Tap("btnOK");
        Assert.Contains(SystemString.Get("msg_restart_game"), game.Message);
    }

    [Fact]
    public void The_back_key_only_closes_the_link_notice_and_its_buttons_go_on_to_the_restart()
    {
        // Shows the notice as after a successful move, once for each way of closing it.
        void Notice() => AccountLinking.OnMoved(SignInProvider.Games, new() { linked = true });

        Notice();
        game.Back();
        game.Advance(0.5f);
        Assert.False(game.IsShowing<UIPopup_SnSComplete>());
        // The back key has closed the notice without leading on to the restart message.
        Assert.Null(game.Message);

        Notice();
        game.Tap("btnClose");
        Assert.Contains(SystemString.Get("msg_restart_game"), game.Message);
    }

    [Fact]
    public void With_one_row_of_names_both_halves_of_a_suggested_name_come_from_it()
    {
        var names = TableManager.Instance.player_nameList.Data;
        var only = names[1];
        // The row is saved first and put back under its key, so any random pick has this single
        // row to choose from.
        names.Clear();
        names[1] = only;

        var popup = game.Show<UIPopup_CreateNickname>(PopupType.CreateNickname);
        popup.Set("", _ => { });
        var field = popup.Object.Find("inputName")!.Require<TextInput>();
        // An empty current name makes the popup suggest one: the first half from one column and
        // the second from the other.
        Assert.Equal(only.player_name_01 + only.player_name_02, field.Value);
        game.Tap("btnRandom");

        Assert.Equal(only.player_name_01 + only.player_name_02, field.Value);
    }

    [Fact]
    public void The_name_box_stays_through_the_back_key_since_nothing_else_would_ask_for_the_name()
    {
        game.Show<UIPopup_CreateNickname>(PopupType.CreateNickname).Set("", _ => { });

        game.Back();
        game.Settle();

        Assert.True(game.IsShowing<UIPopup_CreateNickname>());
    }

    [Fact]
    public void The_name_field_keeps_every_letter_typed_composed_or_pasted_also_after_it_was_emptied()
    {
        List<string> names = [];
        game.Show<UIPopup_CreateNickname>(PopupType.CreateNickname).Set("", names.Add);
        game.Tap("inputName");
        var field = TextInput.Focused!;
        // Inside this test the name Key means this function, which is why the key values below are
        // written with their full namespace. Settling after each key lets it take effect before
        // the next.
        void Key(Key key)
        {
            Input.QueueKey(key);
            game.Settle();
        }
        void Typed(string text)
        {
            // Sends one letter at a time, as a keyboard would; a whole string at once would test
            // something else.
            foreach (var letter in text)
            {
                Input.QueueText($"{letter}");
                game.Settle();
            }
        }

        // Puts the cursor behind the suggested name, so that Backspace can remove it to the last
        // letter.
        Key(Orrisfall.Engine.Key.End);
        while (field.Value != "")
            Key(Orrisfall.Engine.Key.Backspace);
        // One more Backspace on the empty field, which must not harm what is typed next.
        Key(Orrisfall.Engine.Key.Backspace);
        Typed("Ñoë");
        // The stages an input method goes through while one syllable is composed; each replaces
        // the one before it.
        foreach (var step in new[] { "ㅎ", "하", "한" })
        {
            Input.QueueComposition(step);
            game.Settle();
        }
        // The label already shows the unfinished syllable behind the typed letters, before it is
        // committed below.
        Assert.Equal("Ñoë한", field.Label.Text);
        // Commits the composed syllable. It must replace the preview and not stand beside it.
        Input.QueueText("한");
        game.Settle();
        game.Host.Clipboard = "글";
        Key(Orrisfall.Engine.Key.Paste);

        Assert.Equal(("Ñoë한글", "Ñoë한글"), (field.Value, field.Label.Text));
        game.Tap("btnOK");
        Assert.Equal(["Ñoë한글"], names);
    }

    [Fact]
    public void The_repair_menu_lists_the_cache_then_the_user_data_then_the_download()
    {
        var popup = game.Show<UIPopup_DataRecovery>(PopupType.DataRecovery).Object;
        game.Settle();
        // The positions are read in the expected order from top to bottom, so they must already be
        // descending; a larger Y is higher up.
        var heights = new[] { "btnCache", "btnUserData", "btnDownload" }.Select(name => popup.Find(name)!.Position.Y);
        Assert.Equal(heights.OrderDescending(), heights);
    }

    [Fact]
    public void A_refused_name_is_cleared_and_the_field_itself_tells_why_until_a_name_is_typed_again()
    {
        List<string> names = [];
        var popup = game.Show<UIPopup_CreateNickname>(PopupType.CreateNickname);
        popup.Set("", names.Add);
        var field = popup.Object.Find("inputName")!.Require<TextInput>();
        // Takes a word from the game's own table of refused names, so the test does not depend on
        // any particular word.
        var banned = TableManager.Instance.ngword_en_nickList.Rows.First().str;

        game.Type("inputName", banned);
        game.Tap("btnOK");

        var refusal = SystemString.Get("label_ng_word");
        Assert.Equal(("", refusal), (field.Value, field.Placeholder.Text));
        // A single label with this text means that the field is the only place to tell it, with no
        // message box besides.
        Assert.Single(game.All<Label>(), label => label.Text == refusal);
        Assert.Empty(names);

        game.Type("inputName", "Pip");
        game.Tap("btnOK");
        Assert.Equal(["Pip"], names);
        // Once a name has been typed, the placeholder is back to its usual hint.
        Assert.Equal(SystemString.Get("label_input_tab_desc"), field.Placeholder.Text);
    }

    [Fact]
    public void An_empty_field_sends_nothing_and_a_name_of_only_emoji_goes_on_empty()
    {
        List<string> names = [];
        game.Show<UIPopup_CreateNickname>(PopupType.CreateNickname).Set("", names.Add);

        // Three taps on OK give two names: the empty field sends nothing, the emoji are stripped
        // to an empty name that still goes on, and the last loses just its emoji.
        foreach (var typed in new[] { "", "😀😀", "Pip😀" })
        {
            game.Type("inputName", typed);
            game.Tap("btnOK");
        }

        Assert.Equal(["", "Pip"], names);
        Assert.False(game.Shows(SystemString.Get("label_ng_word")));
    }

    [Fact]
    public void The_contact_form_refuses_the_bare_placeholder_and_an_impossible_date_and_sends_a_real_one()
    {
        game.Show<UIPopup_ContactForm>(PopupType.ContactForm);
        game.Type("inputEmail", "pim@example.org");
        var placeholder = SystemString.Get("msg_default_contact_content");
        // Text equal to the placeholder counts as nothing written, and the form answers with that
        // same placeholder as its message.
        game.Type("inputContent", placeholder);
        game.Tap("btnContackSend");
        Assert.Equal(placeholder, game.Message);

        Taps("btnApply");
        game.Type("inputContent", "The roof leaks.");
        // Entries count from zero, so these two picks are April and the 31st, a day April does not
        // have.
        Pick("month", 3);
        Pick("day", 30);
        game.Tap("btnContackSend");
        Assert.Equal(SystemString.Get("msg_contact_bad_date"), game.Message);

        Taps("btnApply");
        // Turns the date into April 2, and entry 6 of the kinds is sent as category 99.
        Pick("day", 1);
        Pick("kind", 6);
        game.Tap("btnContackSend");

        Assert.Equal(
            [
                "player_id",
                "device_name",
                "os_version",
                "occurrence_time",
                "player_server_id",
                "error_message",
                "email",
                "category",
                "content",
            ],
            game.Requests.Last("inquiry/send").Keys
        );
        // Exactly one inquiry on the server means that neither refused attempt got there.
        var sent = Assert.Single(game.FromServer(player => player.Account.Doc<Inquiries>().Sent));
        var when = ServerDate.FromUnix(sent.occurrence_time);
        Assert.Equal((4, 2, 99, 1), (when.Month, when.Day, sent.category, sent.player_server_id));
    }

    [Fact]
    public void The_contact_form_shows_the_model_and_the_system_apart_and_keeps_every_letter_typed()
    {
        // 132 characters in all, long enough to show a field that cuts its text.
        var email = new string('p', 120) + "@example.org";
        TextInput Content() => game.WaitFor<UIPopup_ContactForm>().Object.Find("inputContent")!.Require<TextInput>();
        // Fills in and sends the form with a content of the given length; the wait leaves time for
        // the server's answer.
        void Write(int letters)
        {
            game.Show<UIPopup_ContactForm>(PopupType.ContactForm);
            game.Type("inputEmail", email);
            game.Type("inputContent", new string('a', letters));
            game.Tap("btnContackSend");
            game.Advance(0.5f);
        }

        game.Show<UIPopup_ContactForm>(PopupType.ContactForm);
        Assert.Equal(
            (Phone.Device.Model, Phone.Device.OperatingSystem),
            (game.TextOf("labelDevice"), game.TextOf("labelOS"))
        );
        Write(1500);
        var sent = Assert.Single(game.FromServer(player => player.Account.Doc<Inquiries>().Sent));
        Assert.Equal((email, 1500), (sent.email, sent.content.Length));

        // The server takes no longer text: its refusal says so, and the form keeps what was written.
        Write(2001);
        // The message is the server's own text for this error, so the refusal came from there and
        // not from the form.
        Assert.Equal(TableManager.Instance.server_errorList.GetRow(Errors.TextTooLong)!.text, game.Message);
        Taps("btnOK");
        Assert.Equal(2001, Content().Value.Length);
    }

    [Fact]
    public void Joined_server_ids_are_read_as_numbers_in_ascending_order()
    {
        var holder = GameSettingManager.Instance;
        holder.AddServerList([new() { id = 1 }, new() { id = 2 }, new() { id = 7 }]);
        // The 02 and the 1 with a space are read as numbers, x is skipped, 9 is not on the list,
        // and the 7 named twice appears twice.
        Assert.Equal([1, 2, 7, 7], holder.ServersIn("7,02, 1,x,9,7").Select(server => server.id));
    }

    [Fact]
    public void Contact_text_of_spaces_alone_is_sent_as_written_and_each_pick_is_logged()
    {
        game.Show<UIPopup_ContactForm>(PopupType.ContactForm);
        game.Type("inputEmail", "pim@example.org");
        game.Type("inputContent", "   ");
        Pick("month", 3);
        Pick("day", 1);
        // The log holds the entry's index counted from zero, one line per pick, not the month or
        // day that is shown.
        Assert.Equal(["Select:3", "Select:1"], game.Log.Lines.Where(line => line.StartsWith("Select:")));
        game.Tap("btnContackSend");

        // Spaces are neither trimmed nor taken for an empty text.
        Assert.Equal("   ", game.Requests.Last("inquiry/send")["content"]);
    }

    [Fact]
    public void The_contact_hours_run_from_1_to_24_and_24_is_the_midnight_that_ends_the_day()
    {
        game.Show<UIPopup_ContactForm>(PopupType.ContactForm);
        game.Type("inputEmail", "pim@example.org");
        game.Type("inputContent", "The roof leaks.");
        Pick("month", 3);
        Pick("day", 1);

        Taps("hour");
        // Sorted by entry index, so the check of the labels does not depend on the order in which
        // the rows are found.
        var hours = game.All<UIScr_DropDownItem>().OrderBy(row => row.scrollitem_Index);
        Assert.Equal(
            Enumerable.Range(1, 24).Select(hour => $"{hour}"),
            hours.Select(row => row.Object.Find("labelText")!.Require<Label>().Text)
        );
        // The last row is hour 24 of April 2, which the server has to receive as hour 0 of April
        // 3.
        game.Tap(hours.Last());
        game.Tap("btnContackSend");

        var sent = Assert.Single(game.FromServer(player => player.Account.Doc<Inquiries>().Sent));
        var when = ServerDate.FromUnix(sent.occurrence_time);
        Assert.Equal((4, 3, 0), (when.Month, when.Day, when.Hour));
    }

    /// <summary>
    /// The days have at least 31 entries and the hours 24, yet both menus stop at a height of 600,
    /// while the shorter month and kind lists stay below it. An entry is 20 narrower than its menu.
    /// </summary>
    [Theory]
    [InlineData("month", 100, 360, 80)]
    [InlineData("day", 100, 600, 80)]
    [InlineData("hour", 100, 600, 80)]
    [InlineData("kind", 525, 224, 505)]
    public void A_contact_menu_grows_with_its_entries_up_to_nineteen_and_each_entry_keeps_its_own_size(
        string field,
        float width,
        float height,
        float entryWidth
    )
    {
        game.Show<UIPopup_ContactForm>(PopupType.ContactForm);
        Taps(field);

        var menu = game.All<DropDownMenu>().Single().Object.Find("sprBG")!.Require<Widget>();
        Assert.Equal(new Vector2(width, height), menu.Size);
        Assert.All(
            game.All<UIScr_DropDownItem>(),
            row => Assert.Equal(new Vector2(entryWidth, 29), row.Object.Require<Widget>().Size)
        );
    }

    // The daily reminder is at 18:00 by the server's clock; at that very moment it is a day away.
    [Theory]
    [InlineData(19, 23)]
    [InlineData(18, 24)]
    public void Reminders_are_scheduled_while_the_game_is_away(int hour, int hoursAhead)
    {
        // The cast reaches the list of this test device's notifications; the same list is read
        // again after the game has resumed.
        var scheduled = ((LoggedNotifications)Phone.Notifications).Scheduled;
        GlobalGameDataProcess.Instance.SetServerTime(ServerDate.ToUnix(new DateTime(2027, 1, 1, hour, 0, 0)));
        // With the points already full, reminder 2 is not scheduled.
        game.Player.action_point_now = game.Player.action_point_max;

        // Pausing is what schedules the reminders. At 19:00 the next 18:00 is 23 hours off, a
        // delay of 82800 seconds; at 18:00 exactly it is 86400.
        Runtime.SetPaused(true);
        Assert.Equal((hoursAhead * 3600, "Orrisfall"), (scheduled[0].Delay, scheduled[0].Title));
        Assert.DoesNotContain(scheduled, reminder => reminder.Id == 2);
        string[] told =
        [
            "Push ID:1",
            $"Add : {hoursAhead * 3600}",
            "Orrisfall",
            "Pim has made a list of today's missions.",
        ];
        // Cuts the log from the first reminder's opening line and leaves out the device's own
        // lines, so the four lines compared stand together.
        Assert.Equal(
            told,
            game.Log.Lines.SkipWhile(line => line != told[0]).Where(line => !line.StartsWith("Notification in")).Take(4)
        );
        Assert.Contains("Add:0", game.Log.Lines);

        // Coming back withdraws every reminder, since they are meant for the time away.
        Runtime.SetPaused(false);
        Assert.Empty(scheduled);
    }

    [Fact]
    public void A_community_article_shows_its_page_and_reports_when_it_closes()
    {
        var closed = false;
        Phone.Community.OpenHome(() => closed = true);
        // The page needs time to arrive, so the test waits for its text before checking that
        // nothing has been reported yet.
        game.WaitUntil(() => game.Shows("Player's guide"));
        Assert.False(closed);

        game.Tap("btnClose");
        game.WaitUntil(() => closed);
    }

    [Fact]
    public void The_cheat_popup_sets_the_level_sends_nothing_for_what_is_no_number_and_closes_either_way()
    {
        game.Server.Settings.DebugEndpoints = true;
        game.Show<UIPopup_CheatBox>(PopupType.CheatBox);
        // The number of requests so far; finding it unchanged shows that the word was never sent.
        var asked = game.Requests.Paths.Count;
        game.Type("inputCheats[0]", "forty");
        game.Tap("btnCheats[0]");
        game.Advance(0.5f);
        Assert.False(game.IsShowing<UIPopup_CheatBox>());
        Assert.Equal(asked, game.Requests.Paths.Count);

        game.Show<UIPopup_CheatBox>(PopupType.CheatBox);
        game.Type("inputCheats[0]", "40");
        game.Tap("btnCheats[0]");
        // The message comes with the server's answer, so by then the level has been changed there.
        game.WaitUntil(() => game.Message is not null);
        Assert.False(game.IsShowing<UIPopup_CheatBox>());
        Assert.Equal(40, game.Player.level);
    }

    [Fact]
    public void The_console_log_button_of_the_cheat_popup_does_nothing_and_leaves_it_open()
    {
        game.Show<UIPopup_CheatBox>(PopupType.CheatBox);
        var asked = game.Requests.Paths.Count;

        game.Tap("btnConsoleLog");

        Assert.True(game.IsShowing<UIPopup_CheatBox>());
        // The count of one means that no message was opened on top of the popup either.
        Assert.Equal((asked, 1), (game.Requests.Paths.Count, UIPopupManager.Instance.PopupCount));
    }

    [Fact]
    public void The_cheat_popup_sends_each_grant_with_the_fields_that_its_row_reads()
    {
        game.Server.Settings.DebugEndpoints = true;
        var tables = TableManager.Instance;
        var item = tables.itemList[3];
        var accessory = tables.equipmentList.Rows.First().id;
        var unit = tables.unitList.Rows.First(row => row.launching > 0).id;
        // Place 51 is left out because the popup refuses it, as the next test shows.
        var facility = game.FromServer(player => player.Estate.All.First(owned => owned.hex_id != 51));
        (int Row, string Typed, string Path)[] cheats =
        [
            (1, "3 2", "debug/itemGrant"),
            (2, $"{accessory}", "debug/itemGrant"),
            (3, $"{unit}", "debug/unitGrant"),
            (4, "1 3 2", "debug/presentGrant"),
            (5, $"{facility.hex_id} {facility.facility_id}", "debug/updatePlayerFacility"),
        ];
        foreach (var (row, typed, _) in cheats)
        {
            game.Show<UIPopup_CheatBox>(PopupType.CheatBox);
            game.Type($"inputCheats[{row}]", typed);
            game.Tap($"btnCheats[{row}]");
            game.Settle();
            Assert.False(game.IsShowing<UIPopup_CheatBox>(), "each grant closes the popup");
            // Removes whatever message the grant left, so that it does not lie over the popup of
            // the next round.
            UIPopupManager.Instance.HideAll();
            game.Settle();
        }

        // Writes one request's fields in a stable order and without the user id. The index tells
        // apart requests to the same path, here the item and the accessory.
        string Fields(string path, int index = 0) =>
            string.Join(
                " ",
                game.Requests.FieldsOf(path)[index]
                    .Where(field => field.Key != "user_id")
                    .OrderBy(field => field.Key, StringComparer.Ordinal)
                    .Select(field => $"{field.Key}={field.Value}")
            );
        Assert.Equal(
            $"item_category={item.category} item_count=2 item_effect_type={item.effect_type} item_id=3",
            Fields("debug/itemGrant")
        );
        // The accessory was typed without a count, which is sent as 1.
        Assert.Equal(
            $"item_category=equipment item_count=1 item_effect_type=equipment item_id={accessory}",
            Fields("debug/itemGrant", 1)
        );
        Assert.Equal($"unit_id={unit}", Fields("debug/unitGrant"));
        // Three numbers typed as 1 3 2 stand for type, id and count in that order.
        Assert.Equal("item_count=2 item_id=3 item_type=1", Fields("debug/presentGrant"));
        Assert.Equal(
            $"facility_add_level=1 facility_id={facility.facility_id} hex_id={facility.hex_id}",
            Fields("debug/updatePlayerFacility")
        );
    }

    [Fact]
    public void The_cheat_popup_keeps_off_the_fixed_places_and_asks_before_another_language()
    {
        game.Server.Settings.DebugEndpoints = true;
        // Records what the server has really handled; this bag may be filled from whichever thread
        // raises the event.
        var served = new System.Collections.Concurrent.ConcurrentBag<string>();
        game.Server.Served += served.Add;
        game.Show<UIPopup_CheatBox>(PopupType.CheatBox);
        game.Type("inputCheats[5]", "51 1");
        game.Tap("btnCheats[5]");
        Assert.Equal("Not allow this positon. already fixed.:51", game.Message);
        Taps("btnApply");

        game.Show<UIPopup_CheatBox>(PopupType.CheatBox);
        // The second toggle is English, the language in use, so tapping it asks nothing.
        game.Tap("toggleLanguage[1]");
        Assert.Null(game.Message);
        game.Tap("toggleLanguage[2]");
        game.Tap("btnNo");
        game.Advance(1);

        // After No the toggle is back on the language in use.
        Assert.True(game.WaitFor<UIPopup_CheatBox>().Object.Find("toggleLanguage[1]")!.Require<Toggle>().Value);
        Assert.Equal(LanguageType.English, GD.Language);
        Assert.DoesNotContain("debug/updatePlayerFacility", served);
    }

    /// <summary>
    /// Opens the options straight on a tab, without the header and the tab it remembers.
    /// </summary>
    private void OpenOptions(int tab) => game.Show<UIPopup_Config>(PopupType.Config).Set(tab, null);

    /// <summary>
    /// Taps the named objects in turn. The half second after each lets popups finish opening or
    /// closing before the next name is looked up.
    /// </summary>
    private void Taps(params string[] names)
    {
        foreach (var name in names)
        {
            game.Tap(name);
            game.Advance(0.5f);
        }
    }

    /// <summary>
    /// Opens a menu of the contact form and picks a row by its index from zero: 3 is April for the
    /// month and 1 is the 2nd for the day.
    /// </summary>
    private void Pick(string field, int entry)
    {
        Taps(field);
        game.Tap(game.All<UIScr_DropDownItem>().Single(row => row.scrollitem_Index == entry));
    }

    /// <summary>Reports an error, with the user it signed in all the same, if any.</summary>
    private sealed class RefusingSignIn(string? userId = null) : ISignIn
    {
        public const string Error = "The service refused.";

        public void Activate() { }

        /// <summary>
        /// Answers before it returns, so a test needs no waiting; a null user means that nobody was
        /// signed in.
        /// </summary>
        public void SignIn(Action<SignInResult> onDone) => onDone(new(userId, Error));
    }
}
