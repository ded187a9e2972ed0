/*
 * Runs a whole game, client and server, and checks what the union screens show, which requests go
 * out and what the client keeps in UnionDataProcess. A test starts its own GameDriver, brings the
 * game to a known state, then taps and types by widget name and reads labels, standing units or
 * the request log. State is set in three ways: through game.OnServer, by filling
 * UnionDataProcess.Instance directly, or through game.Server.Faults, which makes one path refuse
 * or garble its reply. Such setup has to come before the tap or screen change that sends the
 * request. The request log keeps growing, so a test that asks what a single step sends clears it
 * first.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class UnionTests
{
    [Fact]
    public void A_player_with_no_union_is_told_so_in_one_text_in_every_language()
    {
        // The title is expected in English although the device is Korean, so a title looked up by
        // language would fail here.
        using var game = GameDriver.Start(language: DeviceLanguage.Korean);
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();

        Assert.Equal("No Union!", game.TextOf("labelUnionTitle"));
    }

    [Theory]
    [InlineData("Knights")]
    // A name is a player's own text: a colour code typed into it is shown as typed and restyles nothing.
    [InlineData("[ff0000]Red[-] Knights")]
    public void A_member_sees_the_level_name_and_id_of_the_union_that_the_server_gives(string name)
    {
        using var game = GameDriver.Start();
        // The union is written and joined before the screen opens, so that the reads made on
        // opening already find the player in union 1024.
        game.OnServer(player =>
        {
            // The record is filled in place and its values return in the title: "Knights" gives
            // "Lv.3 Knights [id:1024]". For the second name the brackets must outlast
            // Markup.Strip, which they do only if the screen keeps them from acting as markup.
            var union = player.World.Doc<UnionData>(1024);
            (union.id, union.master_player_id, union.name, union.level) = (1024, player.Id, name, 3);
            player.Family.Join(1024);
        });

        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();

        // As the player reads it: a union's name is shown as typed, whatever brackets it holds.
        Assert.Equal($"Lv.3 {name} [id:1024]", Markup.Strip(game.TextOf("labelUnionTitle")));
        // Request fields are compared as text, so the id is "1024" here and not a number.
        Assert.Equal("1024", game.Requests.Last("union/getData")["union_id"]);
    }

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Japanese)]
    [InlineData(DeviceLanguage.Korean)]
    public void The_form_or_recruit_button_reads_on_one_line_in_every_language(DeviceLanguage language)
    {
        using var game = GameDriver.Start(language: language);
        game.Go(ScreenState.Union);
        game.Settle();

        // Single also checks that the button holds exactly one label, so the measurements below
        // cannot be taken from the wrong one.
        var label = game.WaitFor<UnionScreen>().Object.Find("btnRequest")!.GetAllInChildren<Label>().Single();
        // ProcessedText is the text after layout. Equality with the plain string means that
        // wrapping has put in no line break and cut nothing off.
        Assert.Equal(SystemString.Get("label_union_recruit"), label.ProcessedText);
        // Shrinking alone could satisfy this check, so the next one limits it: a caption set at
        // size 20 must still be drawn at 15 or more.
        Assert.False(label.Overflows);
        // Still about as large as the buttons' captions beside it.
        Assert.True(label.FittedFontSize >= label.FontSize * 0.75f, $"{label.FittedFontSize} of {label.FontSize}");
    }

    [Fact]
    public void A_waiting_list_is_read_under_the_full_screen_touch_block()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();
        game.Tap("btnRequest");
        game.Type("inputText", "Larks");
        game.Tap("btnCreate");
        game.Tap("btnUnionSetting");
        // Looks for an active sprite and not just for a UIBlackScreen, because the object may
        // exist while it shows nothing.
        bool Blocked() =>
            game.All<UIBlackScreen>()
                .SelectMany(black => black.Object.GetAllInChildren<Sprite>())
                .Any(sprite => sprite.Object.IsActiveInHierarchy);

        // The block goes on with the tap, before the request is answered, and off once the list has come.
        var blockedBeforeTheAnswer = false;
        // Advances a single frame, since letting the game settle here would run past the block
        // that is to be seen.
        game.TapAndAdvance("toggleTabs[2]", game.FrameSeconds);
        // Stops once the request is logged, or after ten frames. One blocked frame is enough,
        // hence the |=. If the request were logged within the first frame the body would not run
        // and the flag would stay false, so the test also requires the block to come before the
        // request.
        for (var frame = 0; frame < 10 && !game.Requests.Paths.Contains("union/officerRequestList"); frame++)
        {
            blockedBeforeTheAnswer |= Blocked();
            game.Step();
        }
        Assert.True(blockedBeforeTheAnswer);

        game.Settle();
        Assert.False(Blocked());
        // The loop can also end by its frame count, so this confirms that the list was really
        // asked for.
        Assert.Contains("union/officerRequestList", game.Requests.Paths);
    }

    [Fact]
    public void The_input_box_sends_all_that_was_typed_however_long()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();
        // Nineteen digits, which still fit in a long. The comparison is made on text, so a box
        // that cut the input short would show up as missing digits.
        const string id = "1234567890123456789";

        game.Tap("btnRequest");
        game.Type("inputText", id);
        game.Tap("btnOfficer");

        Assert.Equal(id, game.Requests.Last("union/officerRequest")["officer_id"]);
    }

    [Fact]
    public void The_input_box_keeps_what_was_typed_when_it_is_opened_again()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();
        game.Tap("btnRequest");
        game.Type("inputText", "Larks");
        game.Tap("btnClose");

        // Nothing is typed this time, so the name in the request can only be the text left from
        // before the box was closed.
        game.Tap("btnRequest");
        game.Tap("btnCreate");

        Assert.Equal("Larks", game.Requests.Last("union/create")["name"]);
    }

    [Fact]
    public void A_union_is_founded_and_an_accepted_servant_stands_in_its_scene()
    {
        using var game = GameDriver.Start();
        // Enters through the menu buttons and not through game.Go, so the player's own way to the
        // screen is covered too.
        game.Tap("btnMenu");
        game.Tap("btnMainUnion");
        var screen = game.WaitFor<UnionScreen>();
        // Only one unit stands at first, which is the base for the count of two after an asker is
        // accepted.
        Assert.Single(screen.Standing);

        game.Tap("btnRequest");
        game.Type("inputText", "Larks");
        var box = game.All<UIPopup_UnionInputBox>().Single().Object;
        // A local function, so each call reads the box afresh. Hidden labels are left out, and a
        // message appearing inside the box would change the result.
        string[] Shown() =>
            [
                .. box.GetAllInChildren<Label>()
                    .Where(label => label.Object.IsActiveInHierarchy)
                    .Select(label => label.Text),
            ];
        // Taken after the typing, so the later comparison also proves that the refused tap leaves
        // the typed name in place.
        var shown = Shown();
        // A name is no player's id: the request is not sent and nothing else changes.
        game.Tap("btnServant");
        Assert.Equal(shown, Shown());
        Assert.DoesNotContain("union/servantRequest", game.Requests.Paths);
        game.Tap("btnCreate");
        game.Tap("btnUnionSetting");
        game.Tap("toggleTabs[2]");
        // A tab that is already on is not switched on again, so its list is not read again.
        game.Tap("toggleTabs[2]");
        Assert.Single(game.Requests.Paths, path => path == "union/officerRequestList");
        // Keeps the list as first read. Index 2 is still used after two askers have been answered,
        // so this relies on the client putting a new list in place and not removing entries from
        // this one.
        var askers = UnionDataProcess.Instance.InstanceOfficerWaitList;
        // Rows close up after each answer. From askers 0, 1 and 2, accepting row 1 leaves 0 and 2;
        // refusing row 0 then removes asker 0, and asker 2 is the only one left.
        game.Tap("btnApply[1]");
        game.Tap("btnCancel[0]");
        Assert.Equal(askers[2].id, Assert.Single(UnionDataProcess.Instance.InstanceOfficerWaitList).id);
        // No servant asks: every row is hidden, and nothing is said in their place.
        game.Tap("toggleTabs[3]");
        Assert.Empty(UnionDataProcess.Instance.InstanceServantWaitList);
        var rows = game.All<UIPopup_UnionMemberRequest>().Single().Object.GetAllInChildren<Label>();
        Assert.DoesNotContain(rows, label => label.Object.Name == "labelEmpty");
        Assert.DoesNotContain(rows, label => label.Object.Name.StartsWith("labelName"));
        // Closing after a change stands the family again from its own read alone.
        game.Requests.Clear();
        game.Tap("btnClose");
        // The player's own unit and the asker accepted from the officer list; the ID check after
        // the relaunch shows that it is asker 1.
        Assert.Equal(2, screen.Standing.Count);
        Assert.Equal(["union/myFamilyList"], game.Requests.Paths.Where(path => path.StartsWith("union/")));

        // After a relaunch the union's name and the accepted servant must still be there, so
        // neither may depend on what the earlier session held. The screen variable belongs to that
        // session and is not used again.
        game.Relaunch();
        game.Go(ScreenState.Union);
        var servant = game.WaitFor<UnionScreen>().Standing[1];
        Assert.Contains("Larks", game.TextOf("labelUnionTitle"));
        // Noted before the close-up, so that going back can be checked to return the unit to
        // exactly the same place.
        var place = servant.Object.Position;
        game.TapStanding(servant);
        Assert.Equal($"ID:{askers[1].player_id}", game.TextOf("labelName"));
        game.Back();
        Assert.Equal(place, servant.Object.Position);

        // Opens the close-up again in order to leave for home from inside it. The name plate must
        // go then too, not only when the player steps back first.
        game.TapStanding(servant);
        game.Tap("btnMyPage");
        game.WaitForQuietHome();
        Assert.Empty(game.All<UIUnionPlayerName>());
    }

    [Fact]
    public void The_back_key_closes_the_request_list_without_telling_the_union_of_an_answer()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        var screen = game.WaitFor<UnionScreen>();
        game.Tap("btnRequest");
        game.Type("inputText", "Larks");
        game.Tap("btnCreate");
        game.Tap("btnUnionSetting");
        game.Tap("toggleTabs[2]");
        game.Tap("btnApply[0]");
        // Makes sure that the answer really went out; without it, the missing family read below
        // would prove nothing. The log is then cleared so that it holds only what the back key
        // causes.
        Assert.Contains("union/officerAgree", game.Requests.Paths);
        game.Requests.Clear();

        game.Back();

        game.WaitUntil(() => !UIPopupManager.Instance.IsShow(PopupType.UnionMemberRequest));
        game.Settle();
        Assert.DoesNotContain("union/myFamilyList", game.Requests.Paths);
        // The scene still shows one unit although an asker was accepted. Closing with btnClose
        // reads the family again, as the founding test shows, but the back key does not.
        Assert.Single(screen.Standing);
    }

    [Fact]
    public void A_waiting_list_s_rows_stay_out_of_reach_until_the_other_list_arrives_and_a_request_tab_hides_them_at_once()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();
        game.Tap("btnUnionSetting");
        game.Tap("toggleTabs[2]");
        var popup = game.All<UIPopup_UnionMemberRequest>().Single().Object;
        // Only active labels count, so hidden rows add nothing and an empty result means that no
        // row is showing.
        string[] Rows() =>
            [
                .. popup
                    .GetAllInChildren<Label>()
                    .Where(label => label.Object.Name.StartsWith("labelName") && label.Object.IsActiveInHierarchy)
                    .Select(label => label.Text),
            ];
        var officers = Rows();
        Assert.NotEmpty(officers);

        // The officers stay in their rows, out of reach, while the servants are read.
        game.TapAndAdvance("toggleTabs[3]", 0);
        game.WaitUntil(() => !game.CanTap("btnApply[0]"), 1);
        Assert.Equal(officers, Rows());
        game.Settle();
        var servants = Rows();
        // The two lists must differ, or the earlier check that the officers stayed in their rows
        // could not tell old rows from new ones.
        Assert.NotEqual(officers, servants);
        Assert.True(game.CanTap("btnApply[0]"));

        game.Tap("toggleTabs[2]");
        Assert.Equal(officers, Rows());
        // Tab 0 is not a waiting list, so the rows must be gone, not merely out of reach.
        game.Tap("toggleTabs[0]");
        Assert.Empty(Rows());
    }

    [Fact]
    public void The_close_up_stands_before_the_bottom_layers_background_in_a_grey_light_that_ends_with_the_scene()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        var screen = game.WaitFor<UnionScreen>();
        var bottom = UIMainRoot.Instance!.GetRoot(UIRootType.Bottom);

        // The scene has its main light besides UILight, and the check at the end covers both: no
        // directional light may be left at home.
        Assert.NotNull(DirectionalLight.Main);
        var light = Assert.Single(game.All<DirectionalLight>(), light => light.Object.Name == "UILight");
        Assert.Equal((new Color(200 / 255f, 200 / 255f, 200 / 255f), 1f), (light.Color, light.Intensity));
        // The light reaches the UIModel layer only, so it does not change how anything on other
        // layers is lit.
        Assert.Equal(Layers.Mask(Layers.UIModel), light.CullingMask);
        game.TapStanding(screen.Standing[0]);
        Assert.True(game.IsShowing<UnionPlayerInfoScreen>());
        // In close-up the background hangs under the shared bottom root and is its only child. All
        // its parts must be on the UIBottom layer, not just the topmost object.
        var background = Assert.Single(bottom.Children);
        Assert.True(background.IsActive);
        Assert.All(background.Tree(), part => Assert.Equal(Layers.UIBottom, part.Layer));
        Assert.Equal(Layers.UIBottom, UIMainRoot.Instance.UIBottomCamera.Object.Layer);

        game.Tap("btnMyPage");
        game.WaitForQuietHome();
        Assert.Empty(game.All<DirectionalLight>());
        Assert.Empty(bottom.Children);
        // The background is handed back to the screen that lent it. Left under the shared root, it
        // would outlast the scene.
        Assert.Same(screen.Object, background.Parent);
    }

    /// <summary>A refusal carries no family and no record, so the family and the records read before stay.</summary>
    [Fact]
    public void A_refused_family_or_union_read_keeps_what_was_read_before_and_tells_no_record()
    {
        using var game = GameDriver.Start();
        var union = UnionDataProcess.Instance;
        var servant = new UnionServant
        {
            player = new() { player_unit = CharacterDataProcess.Instance.CaptainChar!.Data },
        };
        // Union 7 is put straight into the client's store, so there is something that a refused
        // read could wrongly wipe.
        union.SetMyFamily(new() { officer = [new() { union_id = 7, name = "Lanterns" }], servant = [servant] });
        var known = new UnionData { id = 7, name = "Lanterns" };
        union.SetUnionData(known);
        game.Server.Faults.Refuse("union/myFamilyList", Errors.NoUnion);
        game.Server.Faults.Refuse("union/getData", Errors.NoUnion);

        // The request coroutines are run directly, without a screen, so nothing but the two
        // refused reads can touch the store.
        game.Run(APIRequest.Instance.coUnionMyFamilyList(game.PlayerId));
        var told = new List<UnionData>();
        // Asks for union 8 while 7 is the one known, so a record made up from the refusal could
        // not pass for the old one. The callback collects into told, which must stay empty.
        game.Run(APIRequest.Instance.coUnionGetData(8, told.Add));

        Assert.Same(servant, Assert.Single(union.MyServantList));
        Assert.Equal((7, "Lanterns"), (union.MyUnionID, union.MyUnionName));
        Assert.Same(known, union.MyUnionData);
        // Id 0 is what an unfilled UnionData carries, so this catches an empty record stored from
        // the refusal, and the next line one stored under the id asked for.
        Assert.Null(union.GetUnionData(0));
        Assert.Null(union.GetUnionData(8));
        Assert.Empty(told);
    }

    /// <summary>A refused waiting list carries no requests, so the rows show the requests read before.</summary>
    [Fact]
    public void Seven_servant_requests_fill_the_five_rows_with_the_first_five()
    {
        using var game = GameDriver.Start();
        var askers = new List<long>();
        game.OnServer(player =>
        {
            // The residents' own welcome comes first, so that the list holds exactly seven.
            ResidentUnions.Welcome(player);
            // The count is taken anew on each pass, so only the missing requests are added: if the
            // welcome leaves three, four more follow.
            while (player.FamilyRequests.For(FamilyRole.Servant).Count() < 7)
                player.FamilyRequests.Receive(player.World.CreateResident("Asker"), FamilyRole.Servant);
            // Notes the askers in the server's own order, because the comparison below checks the
            // order as well as the ids.
            askers.AddRange(player.FamilyRequests.For(FamilyRole.Servant).Select(entry => (long)entry.AskerId));
        });
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();
        game.Tap("btnUnionSetting");
        game.Tap("toggleTabs[3]");
        game.Settle();

        var listed = UnionDataProcess.Instance.InstanceServantWaitList;
        Assert.Equal(7, listed.Count);
        Assert.Equal(askers, listed.Select(request => (long)request.player_id));
        var rows = game.All<UIPopup_UnionMemberRequest>()
            .Single()
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.Name.StartsWith("labelName") && label.Object.IsActiveInHierarchy)
            .Select(label => label.Text);
        // The client keeps all seven requests but shows the first five, in list order, each by its
        // player's id.
        Assert.Equal(listed.Take(5).Select(request => $"ID:{request.player_id}"), rows);
    }

    [Fact]
    public void A_refused_waiting_list_keeps_the_requests_read_before_and_shows_them()
    {
        using var game = GameDriver.Start();
        var union = UnionDataProcess.Instance;
        // One officer request against two servant requests, with no id in common, so rows filled
        // from the wrong list would be noticed.
        List<OfficerRequestData> officers = [new() { id = 5, player_id = 51 }];
        List<ServantRequestData> servants = [new() { id = 6, player_id = 61 }, new() { id = 7, player_id = 71 }];
        union.SetInstanceOfficerWaitList(officers);
        union.SetInstanceServantWaitList(servants);
        game.Go(ScreenState.Union);
        game.WaitFor<UnionScreen>();
        game.Tap("btnUnionSetting");
        string[] Rows() =>
            [
                .. game.All<UIPopup_UnionMemberRequest>()
                    .Single()
                    .Object.GetAllInChildren<Label>()
                    .Where(label => label.Object.Name.StartsWith("labelName") && label.Object.IsActiveInHierarchy)
                    .Select(label => label.Text),
            ];

        foreach (
            var (tab, path, shown) in new[]
            {
                (2, "union/officerRequestList", new[] { "ID:51" }),
                (3, "union/servantRequestList", ["ID:61", "ID:71"]),
            }
        )
        {
            // The refusal is set before the tap, because switching to the tab is what sends the
            // request.
            game.Server.Faults.Refuse(path, Errors.NoUnion);
            game.Tap($"toggleTabs[{tab}]");
            // The refusal is told to the player in a message, which is dismissed before the rows
            // are read and the next tab is tapped.
            Assert.NotNull(game.Message);
            game.Tap("btnOK");
            game.Settle();
            Assert.Equal(shown, Rows());
        }
        // The very same list objects must remain, so a refusal may not even swap in an equal copy.
        Assert.Same(officers, union.InstanceOfficerWaitList);
        Assert.Same(servants, union.InstanceServantWaitList);
    }

    [Fact]
    public void The_info_screen_keeps_the_panel_last_chosen_when_it_opens_again()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        var screen = game.WaitFor<UnionScreen>();
        game.TapStanding(screen.Standing[0]);
        var info = game.WaitFor<UnionPlayerInfoScreen>();
        // Reads through the info variable, not through a fixed screen, so after info is assigned
        // again below it reports on the newly opened screen.
        bool[] Panels() => [.. Enumerable.Range(0, 3).Select(i => info.Object.Find($"goPanels[{i}]")!.IsActive)];
        Assert.Equal([true, false, false], Panels());

        // Battle is the third panel, index 2, which is far enough from the default panel 0 to show
        // that the choice was kept.
        game.Tap(info, "toggleBattle");
        game.Tap(info, "btnClose");
        game.Settle();
        game.TapStanding(screen.Standing[0]);
        info = game.WaitFor<UnionPlayerInfoScreen>();

        Assert.Equal([false, false, true], Panels());
    }

    [Fact]
    public void The_report_opens_on_the_page_last_read()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        var screen = game.WaitFor<UnionScreen>();
        game.Tap(screen, "btnReport");
        var report = game.WaitFor<UIPopup_UnionReport>();
        // Follows the report variable as well, so the last check reads the popup opened second.
        bool[] Pages() => [report.Object.Find("goPanels[0]")!.IsActive, report.Object.Find("goPanels[1]")!.IsActive];
        Assert.Equal([true, false], Pages());

        game.Tap(report, "toggleIndivisual");
        game.Tap(report, "btnOK");
        game.Settle();
        game.Tap(screen, "btnReport");
        report = game.WaitFor<UIPopup_UnionReport>();

        Assert.Equal([false, true], Pages());
    }

    [Fact]
    public void The_family_stands_in_the_pose_its_models_take_by_themselves()
    {
        using var game = GameDriver.Start();
        var unit = CharacterDataProcess.Instance.CaptainChar!.Data;
        var servant = new UnionServant { player = new() { player_unit = unit } };
        UnionDataProcess.Instance.SetMyFamily(new() { servant = [servant] });
        // An unreadable reply leaves the seeded family in place, so the servant stands beside the
        // player's own unit without the server knowing of one.
        game.Server.Faults.GarbleReply("union/myFamilyList");

        game.Go(ScreenState.Union);

        var standing = game.WaitFor<UnionScreen>().Standing;
        Assert.Equal(2, standing.Count);
        Assert.All(
            standing,
            each =>
            {
                var clips = each.Object.GetInChildren<ClipPlayer>()!;
                // No animation has been asked of the actor, and the clip that plays is the model's
                // own default. Both are checked, since a pose set by the screen could show in
                // either.
                Assert.Equal(Actor.AnimationType.None, each.GetActor().Current);
                Assert.Equal(clips.DefaultClip!.Name, Actor.GetCurrentAnimation(clips));
            }
        );
    }

    [Fact]
    public void A_fifth_servant_is_not_stood()
    {
        using var game = GameDriver.Start();
        var unit = CharacterDataProcess.Instance.CaptainChar!.Data;
        var servant = new UnionServant { player = new() { player_unit = unit } };
        // The same servant five times over, so the entries can be told apart only by their place
        // in the list and the limit has to work by count.
        UnionDataProcess.Instance.SetMyFamily(new() { servant = [.. Enumerable.Repeat(servant, 5)] });
        // A reply that cannot be read leaves the family as it was.
        game.Server.Faults.GarbleReply("union/myFamilyList");

        game.Go(ScreenState.Union);

        Assert.Equal(1 + Family.MostServants, game.WaitFor<UnionScreen>().Standing.Count);
    }

    [Fact]
    public void A_unit_in_close_up_hides_only_the_navigation_and_the_placeholders_do_nothing()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        var screen = game.WaitFor<UnionScreen>();

        game.Tap("btnOption");
        game.Tap("btnOfficerFamily");
        // Neither button may change the state or raise a message.
        Assert.Equal((UnionScreen.UnionScreenState.myfamily, null), (screen.State, game.Message));
        game.TapStanding(screen.Standing[0]);
        // First throws when nothing matches, so btnOption must still be in the tree and only be
        // inactive, while btnMyFamily stays visible beside it.
        Assert.True(screen.Object.Tree().First(each => each.Name == "btnMyFamily").IsActiveInHierarchy);
        Assert.False(screen.Object.Tree().First(each => each.Name == "btnOption").IsActiveInHierarchy);
        game.Back();

        // Leaving by the screen's own button after the close-up shows that the navigation works
        // again.
        game.Tap(screen, "btnMyPage");
        game.WaitForQuietHome();
    }

    [Fact]
    public void Leaving_for_another_screen_with_a_unit_in_close_up_ends_both_screens_and_the_union_opens_as_new()
    {
        using var game = GameDriver.Start();
        game.Go(ScreenState.Union);
        var screen = game.WaitFor<UnionScreen>();
        game.TapStanding(screen.Standing[0]);
        Assert.True(game.IsShowing<UnionPlayerInfoScreen>());

        game.Go(ScreenState.Mission);
        game.WaitFor<MissionScreen>();
        // The close-up is a screen of its own above the union, so it must be gone from the manager
        // too, not just covered by the mission screen.
        Assert.Null(ScreenManager.Instance.Get(ScreenState.UnionPlayerInfo));

        game.Go(ScreenState.Union);
        // The variable is assigned again because the earlier screen has ended, and its units can
        // no longer be tapped.
        screen = game.WaitFor<UnionScreen>();
        Assert.False(game.IsShowing<UnionPlayerInfoScreen>());
        Assert.True(screen.Object.Tree().First(each => each.Name == "btnOption").IsActiveInHierarchy);
        // A close-up must open from the new screen, which would fail if it still took the earlier
        // one to be open.
        game.TapStanding(screen.Standing[0]);
        Assert.True(game.IsShowing<UnionPlayerInfoScreen>());
    }
}
