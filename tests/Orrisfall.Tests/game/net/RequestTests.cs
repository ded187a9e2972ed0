/*
 * Sends the client's requests to a test server that can drop, delay, garble or refuse replies, and
 * checks what the player is shown, what is sent again and which callbacks run. The usual path is
 * to set a fault, run a routine, read the message of the box, tap a button, and wait for a
 * callback or a count. Two records tell what was sent: served holds the paths the server handled,
 * and game.Requests.Paths holds those of the client in order. Each test has its own driver and
 * server, so faults and counts do not carry over.
 */
using System.Collections.Concurrent;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class RequestTests : IDisposable
{
    private const string BuyGold = "player/addGameCoin";

    private readonly GameDriver game = GameDriver.Start();
    /// <summary>
    /// The bag keeps no order, so the tests ask it just whether, or how often, a path was served.
    /// It accepts additions from several threads at once.
    /// </summary>
    private readonly ConcurrentBag<string> served = [];

    public RequestTests() => game.Server.Served += served.Add;

    private static APIRequest Api => APIRequest.Instance;
    /// <summary>
    /// Adds both balances, so a charge shows whichever of them it is taken from, and reads them
    /// from the server's record instead of the client's copy.
    /// </summary>
    private long Stones => game.FromServer(player => player.Data.pf_coin_1 + player.Data.paid_pf_coin_1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Either fault strikes after the purchase is booked, so the client sees a failure although the
    /// stones are gone. The retry has to end in success without a second charge.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_lost_after_the_server_acted_charges_once(bool garbled)
    {
        if (garbled)
            game.Server.Faults.GarbleReply(BuyGold);
        else
            game.Server.Faults.DropReply(BuyGold);
        var (before, succeeded) = (Stones, 0);

        game.Run(BuyGoldCall().Then(() => succeeded++));
        // Read while the box is still open, so it holds the balance after the first send alone.
        var charged = Stones;
        Assert.True(charged < before);
        Assert.Contains($"(url={BuyGold})", game.Message);
        game.Tap("btnYes");
        game.WaitUntil(() => succeeded == 1);

        Assert.Equal(charged, Stones);
    }

    /// <summary>
    /// A request is given up after about five seconds: 4.9 leaves it running and 0.2 more passes
    /// the limit. The first time this leads to a second send, the second time to the box.
    /// </summary>
    [Fact]
    public void A_slow_reply_is_asked_for_once_more_and_then_given_up()
    {
        game.Server.Faults.DelayReply(BuyGold, TimeSpan.FromMinutes(1), times: 2);
        var routine = Api.StartRoutine(BuyGoldCall());
        long? charged = null;

        // The driver's clock stands still while a request is in flight, so these frames are run without it.
        for (var sends = 1; sends <= 2; sends++)
        {
            // Waits in real time, up to ten seconds, because the server answers outside the game's
            // frames.
            Assert.True(SpinWait.SpinUntil(() => served.Count(path => path == BuyGold) == sends, 10_000));
            // The first pass stores the balance after the charge, and the second compares with it,
            // so a resend that charged again would fail here.
            Assert.Equal(charged ??= Stones, Stones);
            Runtime.Step(4.9f);
            Assert.True(routine.IsRunning);
            Runtime.Step(0.2f);
        }

        game.Step();
        Assert.Equal($" (url={BuyGold})", game.Message);
    }

    /// <summary>
    /// The button alone does not tell the cases apart: Internal and BadRequest both offer btnYes,
    /// but just the first sends the request again. The refusal is used up by the first send, so a
    /// request that is repeated succeeds.
    /// </summary>
    [Theory]
    [InlineData(Errors.Internal, "btnYes", true)]
    [InlineData(4711, "btnYes", true)]
    [InlineData(Errors.NotAllowed, "btnOK", false)]
    [InlineData(Errors.BadRequest, "btnYes", false)]
    public void The_error_table_decides_whether_a_refusal_can_be_retried(int code, string button, bool retries)
    {
        List<string> calls = [];
        game.Server.Faults.Refuse("data/linked", code);
        var request = Api.StartRoutine(
            Api.RequestAsync<Data_Linked>("data/linked", null, _ => calls.Add("success"), () => calls.Add("error"))
        );

        game.Tap(button);
        game.WaitUntil(() => request.IsOver);

        // Comparing the whole list also proves that one callback ran, once, and not both.
        Assert.Equal([retries ? "success" : "error"], calls);
    }

    /// <summary>
    /// Once the title has set up the tables, a refusal is told even when the error table came in without rows (a load
    /// that stopped before it): the code has no row, so the box offers the retry.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refusal_after_the_tables_were_set_up_without_error_rows_offers_the_retry(bool generic)
    {
        // Emptying the table after the start gives the same state as a load that stopped before
        // it.
        TableManager.Instance.server_errorList.Data.Clear();
        var path = generic ? "data/linked" : "player/getSelfObjects";
        game.Server.Faults.Refuse(path, Errors.Internal);
        var errors = 0;

        var request = Api.StartRoutine(
            generic ? Api.RequestAsync<Data_Linked>(path, null, null, () => errors++) : Api.coPlayerGetSelfObjects()
        );
        // Also ends when the request is over without a box, so a refusal that is not told fails at
        // the next line instead of waiting on.
        game.WaitUntil(() => game.Message is not null || request.IsOver);

        Assert.Equal(SystemString.Get("word_network_error"), game.Message);
        game.Tap("btnNo");
        game.WaitUntil(() => request.IsOver);
        // Declining the retry runs the error callback of the generic request. The endpoint routine
        // was given no callback, so its count stays at 0.
        Assert.Equal(generic ? 1 : 0, errors);
    }

    /// <summary>
    /// The back key on a refusal whose only way on is the title: the generic request asked a question, which the key
    /// leaves unanswered, so the request gives up where it stands; an endpoint routine's box takes its one way out.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_on_a_refusal_that_offers_only_the_title(bool generic)
    {
        var path = generic ? "data/linked" : "player/getSelfObjects";
        game.Server.Faults.Refuse(path, Errors.SessionExpired);
        var errors = 0;
        var request = Api.StartRoutine(
            generic ? Api.RequestAsync<Data_Linked>(path, null, null, () => errors++) : Api.coPlayerGetSelfObjects()
        );
        game.WaitUntil(() => game.Message is not null);
        Assert.Equal(TableManager.Instance.server_errorList.GetRow(Errors.SessionExpired)!.text, game.Message);

        game.Back();
        // For the generic request the wait is expected to run out, which shows that the key did
        // not lead to the title. The check that a manager exists comes first, so that looking does
        // not rely on one while the scenes change.
        var atTitle = game.TryWaitUntil(
            () => UIPopupManager.IsInstanceExists && UIPopupManager.Instance.IsShow(PopupType.TitleTop),
            10
        );

        Assert.Equal(!generic, atTitle);
        Assert.Equal(generic ? 1 : 0, errors);
        if (generic)
            Assert.True(request.IsOver && !UIPopupManager.Instance.IsShow(PopupType.MsgBox));
    }

    /// <summary>
    /// The network is checked before sending: the box appears and the server has seen nothing. The
    /// retry then sends the same request, and its callback receives the code.
    /// </summary>
    [Fact]
    public void Without_a_network_nothing_is_sent_until_the_retry()
    {
        var device = (DesktopDevice)Phone.Device;
        string? code = null;
        device.IsOnline = false;
        game.Run(Api.coDataCode(issued => code = issued));
        Assert.Equal(SystemString.Get("msg_no_network"), game.Message);
        Assert.DoesNotContain("data/code", served);

        device.IsOnline = true;
        game.Tap("btnYes");
        game.WaitUntil(() => code is not null);
    }

    [Theory]
    [InlineData("msg_maintenance_goto_title", PopupType.Maintenance)]
    [InlineData("msg_update_goto_title", PopupType.UpdateApp)]
    [InlineData("msg_patch_update", PopupType.TitleTop)]
    public void Maintenance_an_update_and_a_patch_each_lead_back_to_the_title(string textKey, PopupType afterwards)
    {
        // The server puts these settings into its replies, so any request can bring the news. The
        // patch version changes in all three cases, which also shows that maintenance and an
        // update come before a patch.
        var settings = game.Server.Settings;
        settings.Maintenance = afterwards == PopupType.Maintenance ? new() { startDate = "2027-01-01 00:00:00" } : null;
        settings.RequiredVersion = afterwards == PopupType.UpdateApp ? "9.9.9" : "";
        settings.PatchVersion = "2";
        var handled = false;

        game.Run(Api.coDataCode(_ => handled = true));
        Assert.Equal(SystemString.Get(textKey), game.Message);
        // With a patch the reply still reaches its callback before the player is sent back; with
        // maintenance or an update it does not.
        Assert.Equal(afterwards == PopupType.TitleTop, handled);

        game.Tap("btnApply");
        game.WaitUntil(() => UIPopupManager.IsInstanceExists && UIPopupManager.Instance.IsShow(afterwards));
        // After a patch the title has to be passable again with the new version.
        if (handled)
            game.PassTitle();
        if (afterwards != PopupType.Maintenance)
            return;
        // A window with no end yet shows its end as the empty text.
        var start = GlobalUtils.GetLocalTimeFromUTC("2027-01-01 00:00:00");
        // The server gives the start in UTC and the label shows it in local time. Nine hours ahead
        // of UTC, midnight is shown with the hour "09". The year is passed as a number, the other
        // parts as two digits.
        var startText = SystemString.Format(
            "label_schedult_time",
            start.Year,
            $"{start:MM}",
            $"{start:dd}",
            $"{start:HH}",
            $"{start:mm}"
        );
        Assert.Equal(
            SystemString.Format("label_maintenance_schedule_number", startText, ""),
            game.TextOf("labelMaintenance_Schedule_Number")
        );
    }

    /// <summary>
    /// The header asks for a higher version, but an empty client version must not count as an old
    /// one. The patch version is the client's own, so that it cannot raise a box instead.
    /// </summary>
    [Fact]
    public void A_client_of_no_version_is_never_asked_to_update_when_no_review_version_is_known()
    {
        Setting.instance.GameClientVersion = "";
        var header = new ResponseHeader
        {
            code = 0,
            version_android = "9.9.9",
            patch_android = AccountManager.Instance.PatchVersion,
        };

        Assert.Equal(0, Api.CheckMaintenance(header, null));
        game.Step();
        Assert.False(GlobalGameDataProcess.Instance.IsMaintenance);
        Assert.Null(game.Message);
    }

    /// <summary>
    /// With no reply there is no code to look up, so the box shows the general server error, and
    /// btnYes starts the routine handed over as the retry.
    /// </summary>
    [Fact]
    public void A_refusal_box_without_a_reply_offers_the_retry()
    {
        var retried = false;
        IEnumerator Retry()
        {
            retried = true;
            yield break;
        }

        Api.OnError(null, Retry());
        game.WaitUntil(() => game.Message is not null);
        Assert.Equal(SystemString.Get("msg_server_error"), game.Message);
        game.Tap("btnYes");
        game.WaitUntil(() => retried);
    }

    [Fact]
    public void The_heartbeat_pings_on_the_tick_after_the_one_that_saw_three_minutes_pass()
    {
        game.FrameSeconds = 0.25f;
        List<float> pings = [];
        // Three pings give two gaps of about 181 seconds each, so the limit of 1000 seconds leaves
        // ample room. The count before the loop keeps earlier pings out of the measurement.
        for (var seen = served.Count(path => path == "ping"); pings.Count < 3; )
        {
            game.Step();
            var now = served.Count(path => path == "ping");
            if (now > seen)
                pings.Add(Time.Elapsed);
            seen = now;
            Assert.True(Time.Elapsed < 1000, "the heartbeat stopped");
        }

        // The check of each one-second tick reads the span measured on the tick before it.
        Assert.All(
            pings.Zip(pings.Skip(1), (earlier, later) => later - earlier),
            gap => Assert.InRange(gap, 180.5f, 181.5f)
        );
    }

    /// <summary>A chat connection kept beside the next would stay open, and hear each message of its rooms again.</summary>
    [Fact]
    public void Each_start_of_the_heartbeat_adds_one_and_each_chat_connection_replaces_the_one_before()
    {
        var heartbeat = Scenes.Find<Simultaneous_Connection>()!;
        // Ends the heartbeat that the game started itself, so that just the two started below are
        // counted.
        heartbeat.StopAllRoutines();
        heartbeat.SendPing();
        heartbeat.SendPing();
        var holder = GlobalGameDataProcess.Instance;
        var first = holder.chatProcess;
        holder.ConnectChat();
        var second = holder.chatProcess;
        holder.ConnectChat();
        // A frame passes before the search, and the search includes inactive objects, so a
        // replaced connection that was merely switched off would be found.
        game.Step();
        Assert.NotSame(first, second);
        Assert.NotSame(second, holder.chatProcess);
        Assert.Same(holder.chatProcess, Assert.Single(Scenes.FindAll<ChatProcess>(includeInactive: true)));
        game.FrameSeconds = 0.25f;

        // 179 seconds is just short of the three minutes and 184 is past them. Both heartbeats
        // ping in between, which takes the count from 2 to 4.
        game.Advance(179);
        Assert.Equal(2, served.Count(path => path == "ping"));
        game.Advance(5);
        Assert.Equal(4, served.Count(path => path == "ping"));
    }

    /// <summary>
    /// The heartbeat goes on pinging while the game is offline, and each ping's box would offer a retry that no other
    /// box may replace: one more box every three minutes, however long the game stays offline.
    /// </summary>
    [Theory]
    [InlineData(600)]
    [InlineData(1800)]
    public void A_game_left_offline_asks_about_the_network_once_and_not_again_at_every_ping(int secondsOffline)
    {
        // At about 181 seconds between pings, 600 seconds hold about three of them and 1800 about
        // nine, yet one box is expected in both cases.
        var device = (DesktopDevice)Phone.Device;
        game.FrameSeconds = 0.25f;
        device.IsOnline = false;
        game.Advance(secondsOffline);
        // The network is back before the first tap, so the retry gets through and does not raise
        // the same box again.
        device.IsOnline = true;

        var boxes = 0;
        for (; UIPopupManager.Instance.IsShow(PopupType.MsgBox); boxes++)
        {
            Assert.Equal(SystemString.Get("msg_no_network"), game.Message);
            game.Tap("btnYes");
            // Leaves a second for a further box to open, which the loop would then count.
            game.Advance(1);
        }
        Assert.Equal(1, boxes);
    }

    /// <summary>
    /// The ping's box opens over the one already there, and answering it brings "news" back with
    /// its own callback intact.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ping_that_fails_while_another_box_is_open_still_offers_its_retry(bool offline)
    {
        var device = (DesktopDevice)Phone.Device;
        var (answered, pings) = (false, served.Count(path => path == "ping"));
        UIPopupManager.Instance.ShowMsgBox("news", () => answered = true, null, false);
        if (offline)
            device.IsOnline = false;
        else
            game.Server.Faults.DropReply("ping");

        game.Run(Api.coPing(game.PlayerId));
        game.Step();
        Assert.EndsWith(offline ? SystemString.Get("msg_no_network") : " (url=ping)", game.Message);
        device.IsOnline = true;
        game.Tap("btnYes");
        game.WaitUntil(() => game.Message == "news");
        game.Tap("btnYes");
        game.WaitUntil(() => answered);

        // Offline, the first ping never reaches the server, so the retry alone counts. With a lost
        // reply the server has handled both sends, which makes two.
        Assert.Equal(offline ? pings + 1 : pings + 2, served.Count(path => path == "ping"));
    }

    /// <summary>
    /// Three requests lose their replies and two plain boxes are open around them, which makes five
    /// boxes. Each tap has to settle exactly one of them, in whatever order they come up.
    /// </summary>
    [Fact]
    public void No_retry_and_no_question_is_lost_when_boxes_meet()
    {
        List<string> done = [];
        game.Server.Faults.DropReply(Faults.AnyPath, times: 3);
        UIPopupManager.Instance.ShowMsgBox("question", () => done.Add("question"), null, false);
        game.Run(BuyGoldCall().Then(() => done.Add("gold")));
        game.Run(Api.coDataCode(_ => done.Add("code")));
        game.Run(Api.coPing(game.PlayerId));
        UIPopupManager.Instance.ShowMsgBox("news", () => done.Add("news"), null, false);
        // Counted after the first ping was served, so that just its retry raises the number.
        var pings = served.Count(path => path == "ping");
        // The ping has no callback to note it in done, so its retry is counted by what the server
        // handled.
        int Answered() => done.Count + served.Count(path => path == "ping") - pings;

        for (var answered = 1; answered <= 5; answered++)
        {
            game.Tap("btnYes");
            game.WaitUntil(() => Answered() == answered);
        }

        game.Advance(1);
        // Sorted by name, because the order in which the boxes are answered is not under test.
        Assert.Equal(["code", "gold", "news", "question"], done.Order());
        Assert.Equal(pings + 1, served.Count(path => path == "ping"));
        Assert.False(UIPopupManager.Instance.IsShow(PopupType.MsgBox));
    }

    /// <summary>
    /// The old box is told to hide and the next one is asked for at once, so the new message has to
    /// wait for the closing. A popup opened afterwards must still not cover it.
    /// </summary>
    [Fact]
    public void The_box_of_a_lost_reply_stays_on_top_even_when_it_waits_for_a_closing_box()
    {
        UIPopupManager.Instance.ShowMsgBox("question", () => { }, null, false);
        game.Step();
        game.All<UIMsgBox>().Single().SetHide();
        Api.OnError(BuyGold, "", null);
        game.WaitUntil(() => game.Message?.EndsWith($"(url={BuyGold})") == true);

        UIPopupManager.Instance.ShowPopup(PopupType.Config, true);
        game.Step();
        Assert.Equal(9999, game.All<UIMsgBox>().Single().Panel.Depth);
    }

    [Fact]
    public void The_quest_mission_and_link_lists_log_no_code_and_a_retried_mission_list_still_calls_back()
    {
        // Counts the log lines that give a reply's code. The profile request, which does log one,
        // shows that the count works.
        int Codes() => game.Log.Lines.Count(line => line.StartsWith("code:"));
        (string Path, IEnumerator Routine, bool Logs)[] requests =
        [
            ("quest/getQuestList", Api.coQuestGetQuestList(QuestType.main), false),
            ("mission/getPlayerMissionList", Api.coMissionGetPlayerMissionList(), false),
            ("unit/getPlayerUnitEquipList", Api.coUnitGetPlayerUnitEquipList("1", APIRequest.WornLinks), false),
            ("player/getProfile", Api.coPlayerGetProfile(), true),
        ];
        foreach (var (path, routine, logs) in requests)
        {
            var before = Codes();
            game.Run(routine);
            Assert.Contains(path, served);
            // The path is passed as the failure message, so that a failing case names itself.
            Assert.True(Codes() == before + (logs ? 1 : 0), path);
        }

        var (told, stored) = (0, MissionDataProcess.Instance.MissionDataList);
        game.Server.Faults.DropReply("mission/getPlayerMissionList");
        game.Run(Api.coMissionGetPlayerMissionList(() => told++));
        game.Tap("btnYes");
        // One send comes from the loop above, one lost its reply, and the third is the retry.
        game.WaitUntil(() => served.Count(path => path == "mission/getPlayerMissionList") == 3);
        game.Advance(1);

        // A different list object shows that the retried reply was stored, and not just reported
        // to the callback.
        Assert.NotSame(stored, MissionDataProcess.Instance.MissionDataList);
        Assert.Equal(1, told);
    }

    [Fact]
    public void While_a_tutorial_phase_is_pending_the_guarded_reads_send_nothing_and_call_nothing_back()
    {
        var unit = CharacterDataProcess.Instance.CharList.Values.First();
        // Queues a power for the unit. It has to be still queued at the end, because the update
        // that would report it is held back.
        CharacterDataProcess.Instance.AddUnitPowerRefreshList(unit, 1234);
        var told = 0;
        // The number of requests so far. What a guarded routine sent would be added after it.
        var asked = game.Requests.Paths.Count;
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.facility_scenario;
        IEnumerator[] guarded =
        [
            Api.coHomeIndex(true),
            Api.coHomeBadge(_ => told++),
            Api.coUnitGetPlayerUnitObjects(""),
            Api.coUnitUpdateTotalPower($"{unit.Data.id}", "1234"),
            Api.coUnitGetPlayerUnitEquipList($"{unit.Data.id}", APIRequest.AllLinks, _ => told++),
            Api.coQuestGetQuestList(QuestType.main),
            Api.coDeckUpdatePlayerDeck(1, $"{unit.Data.id},0,0,0,0", true, 5, _ => told++),
        ];
        foreach (var routine in guarded)
            game.Run(routine);
        Assert.Equal((asked, 0), (game.Requests.Paths.Count, told));
        Assert.Equal(1234, CharacterDataProcess.Instance.QueuedPowers[unit.Data.id]);

        // A routine without the guard still asks.
        game.Run(Api.coPlayerGetProfile());
        Assert.Equal("player/getProfile", Assert.Single(game.Requests.Paths.Skip(asked)));
    }

    /// <summary>
    /// The summon is created before the phase is set, so the question cannot be settled on
    /// creation. In the retry case it has already been started and stopped for want of a network
    /// when the phase changes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_summon_asks_whether_the_tutorial_runs_when_it_starts_and_again_when_it_is_retried(bool onRetry)
    {
        var device = (DesktopDevice)Phone.Device;
        var summon = Api.coGachaExecute(2, 1);
        var asked = game.Requests.Paths.Count;
        if (onRetry)
        {
            device.IsOnline = false;
            game.Run(summon);
            Assert.Equal(SystemString.Get("msg_no_network"), game.Message);
            device.IsOnline = true;
        }
        TutorialDataProcess.Instance.NEXT_TutorialPhase = TutorialDataProcess.Phase.gacha_execute;

        if (onRetry)
            game.Tap("btnYes");
        else
            Api.StartRoutine(summon);
        // Looks at just these two paths, since other requests may be sent meanwhile. While the
        // tutorial runs, setData goes out in place of execute.
        string[] summons = ["gacha/execute", "tutorial/setData"];
        IEnumerable<string> Sent() => game.Requests.Paths.Skip(asked).Where(summons.Contains);
        game.WaitUntil(() => Sent().Any());

        Assert.Equal("tutorial/setData", Assert.Single(Sent()));
    }

    /// <summary>
    /// A refusal is still a reply, so the callback gets the ids that were sent. With a lost reply
    /// it is not called while the box is waiting for its answer. A box is shown in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_fealty_raise_still_hands_its_ids_back_and_a_lost_one_does_not(bool isLost)
    {
        var ids = string.Join(',', CharacterDataProcess.Instance.CharList.Keys.Take(2));
        if (isLost)
            game.Server.Faults.DropReply("unit/fealtyUp");
        else
            game.Server.Faults.Refuse("unit/fealtyUp", Errors.NotReady);
        string? told = null;

        game.Run(Api.coUnitFealtyUp(ids, back => told = back));

        Assert.NotNull(game.Message);
        Assert.Equal(isLost ? null : ids, told);
    }

    [Fact]
    public void A_routine_s_fields_travel_encrypted_also_while_replies_come_in_the_clear()
    {
        var setting = Setting.instance;
        // Switches the replies to clear text. The server still has to be able to read the
        // request's fields, which shows in its serving the path without an error box.
        setting.ViewTagType = 0;
        try
        {
            game.Run(Api.coTutorialGetProcess(0));

            Assert.Null(game.Message);
            Assert.Contains("tutorial/getProgress", served);
        }
        finally
        {
            // Put back even when an assertion fails, so that the shared setting is not left at 0.
            setting.ViewTagType = Setting.Encrypted;
        }
    }

    [Fact]
    public void Each_routine_reads_its_reply_through_the_records_of_its_endpoint()
    {
        (IEnumerator Routine, string Family, Type Body)[] routines =
        [
            (Api.coHomeIndex(false), "HomeIndex", typeof(Home_index)),
            (Api.coBootVersion((_, _) => { }), "BootVersion", typeof(Boot_Version)),
            (Api.coPing(1), "Ping", typeof(Ping)),
            (Api.coDataCode(null), "DataCode", typeof(Data_Code)),
            (Api.coPlayerGetItemList(), "PlayerGetItemList", typeof(Player_GetItemList)),
            (Api.coPlayerGetEquipmentList(), "PlayerEquipmentList", typeof(Player_EquipmentList)),
            (Api.coPlayerUseItem(1, 1), "PlayerUseItem", typeof(Player_UseItem)),
            (Api.coPlayerUseItem_AP(1, 1), "PlayerUseItemAP", typeof(Player_UseItemAP)),
            (Api.coUseAPPotion(1, 1, 1), "PlayerUseItemAP", typeof(Player_UseItemAP)),
            (Api.coPlayerAddActionPoint(1), "VipAddActionPoint", typeof(Vip_AddActionPoint)),
            (Api.coQuestGetQuestList("main"), "QuestGetQuestList", typeof(Quest_GetQuestList)),
            (Api.coMissionGetIncentive("1"), "MissionGetIncentive", typeof(Mission_GetIncentive)),
            (Api.coTutorialGetData(), "TutorialGetData", typeof(Tutorial_GetData)),
            (Api.coTutorialSetData(""), "TutorialSetData", typeof(Tutorial_SetData)),
            (Api.coTutorialGetProcess(1), "TutorialGetProgress", typeof(Tutorial_GetProgress)),
            (Api.coDebugPresentGrant(1, 1, 1), "DebugUnitGrant", typeof(Debug_UnitGrant)),
            (Api.coDebugUpdatePlayerTutorial(0), "DebugUpdatePlayerLevel", typeof(Debug_UpdatePlayerLevel)),
        ];
        // The routines are not run here. The type arguments of each one name its request, its
        // reply and the reply's body, so coHomeIndex gives apiHomeIndex, RDHomeIndex and
        // Home_index. Two routines may share a family, as the two for PlayerUseItemAP do.
        foreach (var (routine, family, body) in routines)
            Assert.Equal(
                ["api" + family, "RD" + family, body.Name],
                routine.GetType().GetGenericArguments().Select(type => type.Name)
            );

        var home = MyPageDataProcess.Instance;
        // Drops the reply stored earlier, so that what is read below comes from this request.
        home.Release();
        game.Run(Api.coHomeIndex(false));
        Assert.Equal("RDHomeIndex", home.responseData?.GetType().Name);
        Assert.Equal(
            game.FromServer(player => (player.Data.level, player.Data.game_coin_1)),
            (home.responseData!.body.player_data.level, home.responseData.body.player_data.game_coin_1)
        );
    }

    /// <summary>
    /// Builds the purchase without starting it, so that a test can attach a callback with Then
    /// before it runs.
    /// </summary>
    private static ApiCall<apiPlayerAddGameCoin, RDPlayerAddGameCoin, Player_AddGameCoin> BuyGoldCall() =>
        new(Api, BuyGold);
}
