/*
 * Checks the chat from its text parsing up to whole conversations between a running game and its
 * server. The first tests call the parsers and the message store directly; the later ones start a
 * GameDriver, tap and type as a player would, then compare the popup's rows, the recorded requests
 * and the server's own view. A message posted to the server comes back as a push, lands in
 * ChatDataProcess.MessageList and becomes one or more rows of TalkList, so a test waits with
 * WaitForChat before it asserts. The server pushes only to a connection that subscribed to the
 * room's channel, which the game does when it reads that room. Steps that depend on a push
 * therefore wait for the subscription first.
 */
using Orrisfall.Server;
using static Orrisfall.Game.UIPopup_ChatTop.TalkType;

namespace Orrisfall.Tests;

public sealed class ChatTests
{
    /// <summary>
    /// A sound push, which the reading test damages by replacing exact pieces of this text. A piece
    /// spelled differently here, such as a space after a colon, would make the replacement do
    /// nothing, and the flawed case would then be read as sound.
    /// </summary>
    private const string Push = """
        ["e","c",{"room_id":2,"player_id":7,"unit_id":3,"name":null,"message":"hi","id":1,"modified":"then",
        "recommend_player_unit_id":1,"recommend_unit_id":3,"grade":4,"power_level":0,"sub_grade":null}]
        """;

    /// <summary>
    /// A stamp tag is found in any letter case and with leading zeros, so (STAMP:[007]) gives 7. A
    /// blank inside the tag, empty brackets, a letter, a full-width digit, a trailing comma or a
    /// number too large for an int leaves the tag unread. A replay tag may hold one number or two,
    /// and a later pair wins over an earlier single: (replay:[9])(replay:[345,2]) gives 345 and 2.
    /// </summary>
    [Theory]
    [InlineData("Hello (STAMP:[007]) all", 7, 0, 0)]
    [InlineData("(stamp: [12]) (stamp:[]) (stamp:[1a]) (stamp:[１]) (replay:[345,])", -1, 0, 0)]
    [InlineData("(stamp:[99999999999]) (replay:[1,99999999999])", -1, 0, 0)]
    [InlineData("(replay:[9])(replay:[345,2])", -1, 345, 2)]
    [InlineData("(stamp:[3])(replay:[7])", 3, 7, 0)]
    public void Tags_are_found_anywhere_in_a_text(string text, int stampId, int recordId, int limitedId)
    {
        // A missing stamp is told by -1 and not by 0, while a missing replay leaves both of its
        // numbers at 0.
        Assert.Equal(stampId, ChatDataProcess.IsStampID(text));
        // Whether a replay is expected is derived from the record number, so a case here cannot
        // describe a found replay whose record is 0.
        Assert.Equal(recordId != 0, ChatDataProcess.IsReplayID(text, out var record, out var limited));
        Assert.Equal((recordId, limitedId), (record, limited));
    }

    /// <summary>
    /// The cut falls at the second equals sign: vesk_session=ab=cd keeps the name, the first sign
    /// and ab, and loses =cd.
    /// </summary>
    [Theory]
    [InlineData("vesk_session=abc", "vesk_session=abc")]
    [InlineData("vesk_session=ab=cd", "vesk_session=ab")]
    [InlineData("", "")]
    public void The_chat_server_gets_the_session_cookie_cut_at_a_second_equals_sign(string text, string sent) =>
        Assert.Equal(sent, ChatProcess.CookieOf(text));

    [Fact]
    public void A_push_is_dropped_unless_every_member_is_there_and_can_be_read_as_its_kind()
    {
        var read = ChatPush.Read(Push)!;
        // A null name is read as empty text, the push's "modified" arrives as created, and
        // player_server_id stays 0 because the push does not carry it. That member is thus not
        // among those whose absence drops a push.
        Assert.Equal((2, "", "then", 0), (read.room_id, read.name, read.created, read.player_server_id));

        // A number sent as text is read as the number, and a number where a text is due as its figures.
        var converted = ChatPush.Read(Push.Replace("\"grade\":4", "\"grade\":\"4\"").Replace("\"hi\"", "17"))!;
        Assert.Equal((4, "17"), (converted.grade, converted.message));

        (string, string)[] flaws =
        [
            ("\"grade\":4,", ""),
            ("\"grade\":4", "\"grade\":\"four\""),
            ("\"grade\":4", "\"grade\":\"99999999999\""),
            ("\"grade\":4", "\"grade\":99999999999"),
            ("\"hi\"", "{}"),
            ("\"c\"", "\"\""),
            ("}]", ""),
        ];
        // One flaw at a time is put into an otherwise sound push, so a null can only come from
        // that flaw. The number 99999999999 exceeds an int both as text and as a number, and
        // cutting the closing brackets leaves broken JSON; Read answers null for these instead of
        // throwing.
        Assert.All(flaws, flaw => Assert.Null(ChatPush.Read(Push.Replace(flaw.Item1, flaw.Item2))));
    }

    [Fact]
    public void Pushes_are_appended_as_they_come_and_a_read_of_the_room_replaces_them()
    {
        using var engine = new HeadlessEngine();
        var store = ChatDataProcess.Instance;
        static MessageList Message(int id, int room = 2) => new() { id = id, room_id = room };

        // Room 2 goes from [5, 6] to [1, 2] when the read replaces it, then to [1, 2, 2] with the
        // next push. The store does not compare ids, so whoever adds a message twice gets it
        // twice.
        store.AddChatData(Message(5));
        store.AddChatData(Message(6));
        store.SetMessageList(2, [Message(1), Message(2)]);
        store.AddChatData(Message(2));
        store.AddChatData(Message(2, room: 3));

        Assert.Equal([1, 2, 2], store.MessageList[2].Select(message => message.id));
        // The message for room 3 carries the same id as one in room 2, yet is kept apart: lists
        // are held by room, and replacing one room's list leaves the others alone.
        Assert.Equal([2], store.MessageList[3].Select(message => message.id));
    }

    [Fact]
    public void A_text_of_two_lines_takes_one_row_of_three_two_rows_and_of_seven_two_rows_with_its_first_four_lines()
    {
        using var game = GameDriver.Start();
        var friend = game.AddNeighbour("Wren", 4);
        var chat = game.OpenChat();
        static string Lines(int count) => string.Join("\n", Enumerable.Range(1, count));

        foreach (var count in new[] { 2, 3, 7 })
            game.Say(friend, Lines(count));
        // Five rows are one for the text of two lines and two each for the texts of three and
        // seven lines.
        game.WaitForChat(() => chat.TalkList.Count == 5);

        // An empty row follows the talk row whose text needs the extra height. It is an entry of
        // TalkList like any other, so counts and indexes elsewhere in these tests include such
        // rows.
        Assert.Equal([talk, talk, empty, talk, empty], chat.TalkList.Select(row => row.TalkType));
        Assert.Equal(
            [Lines(2), Lines(3), Lines(4)],
            chat.TalkList.Where(row => row.TalkType == talk).Select(row => row.Message)
        );
    }

    [Fact]
    public void Text_stamps_and_whispers_go_both_ways_also_after_the_server_restarts()
    {
        using var game = GameDriver.Start();
        // The name starts with what the labels would take for a colour tag. The check after the
        // reopening wants it shown literally, brackets included.
        var friend = game.AddNeighbour("[ff0000]Red", 4);
        var chat = game.OpenChat();

        game.Type("inputChat", "Good [b]morning");
        game.Tap("btnSend");
        game.WaitForChat(() => chat.TalkList.Count == 1);
        game.Tap("btnStamp");
        game.Tap(game.All<StampIcon>()[1]);
        // The text takes one row and the stamp two, a stamp row and an empty one, which makes
        // three.
        game.WaitForChat(() => chat.TalkList.Count == 3);

        // The count is taken before the restart because the log keeps its earlier lines. Only a
        // number above this one proves a new connection.
        var connects = Connects(game);
        // The process is remembered so that the end of the test can tell whether the same one
        // lived through the restart. Only then must its loss of the connection be in the log.
        var listener = GlobalGameDataProcess.Instance.chatProcess;
        // A process that the home has only just put in place may not have connected yet, and has nothing to lose.
        var wasConnected = listener?.IsConnected == true;
        game.RestartServer();
        game.WaitForChat(() => Connects(game) > connects);
        // Connected again, the game hears nothing until it reads a room again.
        game.Say(friend, new string('W', ChatRules.MessageLimit));
        AssertDeaf(game, ChatRules.WorldRoom);
        // The long message was not pushed to the game, so the open popup still has the three rows
        // from before the restart.
        Assert.Equal(3, chat.TalkList.Count);
        game.Back();
        chat = game.OpenChat();
        // Reading the room again fetches the history, which holds the missed message too. Its text
        // fills a talk row and an empty row, so 3 + 2 = 5.
        game.WaitForChat(() => chat.TalkList.Count == 5);
        Assert.Equal([talk, stamp, empty, talk, empty], chat.TalkList.Select(row => row.TalkType));
        Assert.True(game.Shows(Markup.Literal("[ff0000]Red")));

        // Row 3 is the friend's long text, after the player's talk row, the stamp and the stamp's
        // empty row. Tapping the icon of one of the player's own rows would not name the friend.
        game.Tap(game.All<UIScr_ChatList>()[3], "tsmIcon");
        game.Tap("btnTalk");
        // The subscription to the private room has to stand before the whisper is sent, or its
        // push would go by unheard and the wait below would run out.
        game.WaitUntilListening(ChatRules.PrivateRoom);
        game.Say(friend, "for everyone");
        game.Type("inputChat", "our secret");
        game.Tap("btnSend");
        // The fourth message of room 1 is "for everyone", after the greeting, the stamp and the
        // long text. It is still received while the private room is on show, since going to
        // another room does not end the earlier subscription.
        game.WaitForChat(() => chat.TalkList.Count > 0 && ChatDataProcess.Instance.MessageList[1].Count == 4);

        // Only the whisper is in the rows, although the store has just taken in a public message
        // as well.
        Assert.Equal("our secret", Assert.Single(chat.TalkList).Message);
        // The history is read as the friend, which shows that the whisper reached the addressee on
        // the server and not just the sender's own screen.
        Assert.Single(game.Server.WithPlayer(friend, player => ChatRooms.History(player, ChatRules.PrivateRoom)));

        // Every push is logged, but a whisper only by its length.
        var log = game.Log.Lines;
        Assert.DoesNotContain(log, line => line.Contains("our secret"));
        // "our secret" has ten characters, counting the blank.
        Assert.Contains(log, line => line.Contains("(10 characters)"));
        Assert.Contains(log, line => line.Contains("for everyone"));
        // A connect and a loss are logged alike, with the socket's id and whether it is open. A slow machine may
        // connect more than once before the restart, so the loss is looked for after the first connect. A connection
        // that the home replaced meanwhile is closed, not lost, and logs nothing more.
        var states = log.Where(line => line.StartsWith("OnConnect:")).ToList();
        // The first state has to be a connect with a socket id. The looser pattern below allows an
        // empty id, as a line about a lost connection may have none.
        Assert.Matches("^OnConnect:[^ ]+ , True$", states[0]);
        Assert.All(states, line => Assert.Matches("^OnConnect:[^ ]* , (True|False)$", line));
        if (wasConnected && GlobalGameDataProcess.Instance.chatProcess == listener)
            Assert.Contains(states.Skip(1), line => line.EndsWith(" , False"));
        Assert.EndsWith(" , True", states[^1]);
    }

    [Fact]
    public void Two_players_talk_in_public_and_in_private_over_their_own_connections_also_after_a_restart()
    {
        using var game = GameDriver.Start();
        // The client is given a function and not the server itself, so that its calls after the
        // restart go to the server that then stands.
        var friend = new TestClient(() => game.Server);
        var login = friend.LogIn(game.Server.CreateAccount(veteran: true).Auth);
        friend.Call<Boot_server>("boot/server", new { login.playerManage.player_server_id });
        var chat = game.OpenChat();

        // The second player listens as any socket.io client would, and asks for its channels at every connect.
        List<MessageList> heard = [];
        int[] rooms = [ChatRules.WorldRoom, ChatRules.PrivateRoom];
        // This query is lazy: running through it makes the two chat/index calls anew. The
        // Connected handler below relies on that to ask for the channels after a reconnect;
        // turning it into a list here would keep the names of the first connect.
        var channels = rooms.Select(room => friend.Call<Chat_Index>("chat/index", new { room_id = room }).channel_name);
        // Declared before it is built because the Connected handler refers to the connection that
        // is being made.
        ChatConnection? ears = null;
        // The address and the cookie are fixed here, once. Hearing messages after the restart thus
        // depends on the server keeping its chat port and the friend's session.
        ears = new ChatConnection(new($"http://127.0.0.1:{game.Server.ChatPort}/socket.io/"), friend.Cookie)
        {
            Connected = (_, _) =>
                channels.ToList().ForEach(channel => ears?.Emit(ChatRules.SubscribeEvent, new { channel })),
            Disconnected = (_, _) => { },
            Received = (_, packet) => heard.AddRange(ChatPush.Read(packet) is { } message ? [message] : []),
            Failed = _ => { },
        };
        // Using variables are disposed in reverse order, so this connection is closed before the
        // game and its server go.
        using var _ = ears;
        ears.Open();
        // Without this wait the greeting could be sent before the friend is subscribed, and the
        // count of heard messages would never reach 1.
        WaitUntilFriendListens();

        game.Type("inputChat", "Hello over there");
        game.Tap("btnSend");
        game.WaitForChat(() => heard.Count == 1);
        Say(ChatRules.WorldRoom, "Hello back");
        Say(ChatRules.WorldRoom, SystemString.Format("text_chat_stamp", 2));
        // The two texts take a row each and the stamp takes two, which makes four rows. The friend
        // hears three messages because its own come back to it as well.
        game.WaitForChat(() => chat.TalkList.Count == 4 && heard.Count == 3);
        Assert.Equal([talk, talk, stamp, empty], chat.TalkList.Select(row => row.TalkType));
        Assert.Equal(game.PlayerId, heard[0].player_id);

        var connects = Connects(game);
        game.RestartServer();
        // The friend subscribes again by itself, as its Connected handler runs at the reconnect.
        // The game does not, which is what the check below shows.
        WaitUntilFriendListens();
        game.WaitForChat(() => Connects(game) > connects);
        // Connected again, the game listens only to the room that it reads next: the private one that it goes to.
        AssertDeaf(game, ChatRules.WorldRoom);
        // Row 1 is "Hello back", the friend's first text, so its icon leads to a whisper to the
        // friend.
        game.Tap(game.All<UIScr_ChatList>()[1], "tsmIcon");
        game.Tap("btnTalk");
        game.WaitUntilListening(ChatRules.PrivateRoom);
        game.Type("inputChat", "our secret");
        game.Tap("btnSend");
        game.WaitForChat(() => heard.Count == 4);
        Say(ChatRules.PrivateRoom, "safe with me", game.PlayerId);
        // The private room holds two whispers of one row each. The friend has by now heard the
        // three public messages and these two.
        game.WaitForChat(() => chat.TalkList.Count == 2 && heard.Count == 5);

        string[] whispers = ["our secret", "safe with me"];
        Assert.Equal(whispers, chat.TalkList.Select(row => row.Message));
        // The first three heard are the public messages, so skipping them leaves the whispers in
        // the order they were said.
        Assert.Equal(whispers, heard.Skip(3).Select(message => message.message));

        // A target of 0 names nobody, as a public room needs. The answer is asserted so that a
        // refused text fails here and not as a later wait that runs out.
        void Say(int room, string message, int target = 0) =>
            Assert.True(
                friend
                    .Call<Chat_Write>(
                        "chat/write",
                        new
                        {
                            room_id = room,
                            target_player_id = target,
                            message,
                        }
                    )
                    .write
            );

        // The server is asked afresh at each try, so the same wait serves before and after the
        // restart. It passes only once both rooms are subscribed to.
        void WaitUntilFriendListens() =>
            game.WaitForChat(() =>
                game.Server.WithPlayer(
                    friend.Id,
                    player => rooms.All(room => game.Server.Service<ChatServer>().IsListening(player, room))
                )
            );
    }

    [Fact]
    public void A_channel_named_before_the_connection_stands_is_dropped_and_named_again_is_subscribed_to()
    {
        using var game = GameDriver.Start();
        var holder = GlobalGameDataProcess.Instance;
        string ChannelOf(int room) => game.FromServer(player => ChatRooms.ChannelOf(player, room));
        holder.ConnectChat();
        var connection = holder.chatProcess!;
        // This is the condition that the test needs: were the connection already up, the channel
        // named next would be subscribed to and nothing would show that it can be dropped.
        Assert.False(connection.IsConnected);

        holder.JoinChannel(ChannelOf(ChatRules.WorldRoom));
        game.WaitForChat(() => connection.IsConnected);
        // The server takes a connection's subscriptions in order, so the earlier name would be heard by now.
        holder.JoinChannel(ChannelOf(ChatRules.PrivateRoom));
        game.WaitUntilListening(ChatRules.PrivateRoom);
        Assert.False(IsListening(game, ChatRules.WorldRoom));

        // The same channel name that was dropped is taken now that the connection stands, so the
        // drop leaves nothing behind that would block a second try.
        holder.JoinChannel(ChannelOf(ChatRules.WorldRoom));
        game.WaitUntilListening(ChatRules.WorldRoom);
    }

    /// <summary>
    /// The tutorial's end has the home load as on its first visit, which connects the chat once more. A connection
    /// added beside the one before would leave that one open to the chat server for the rest of the run.
    /// </summary>
    [Fact]
    public void A_home_that_connects_the_chat_again_after_the_tutorial_keeps_one_connection_that_hears_each_message_once()
    {
        // Starting shortly before the tutorial's end lets the home connect the chat on its own,
        // and then again once the tutorial is complete.
        using var game = GameDriver.StartTutorialAt(MainTutorial.SecondQuestWon);
        var friend = game.AddNeighbour("Green", 4);
        game.FollowTutorial(() => game.TutorialPhase == TutorialDataProcess.Phase.complete);
        game.WaitUntil(
            () => !ScreenManager.Instance.IsChanging && UIPopupManager.Instance.Top is UIPopup_WebViewer,
            20
        );
        // The greetings of a first visit are read and closed.
        for (var closed = 0; UIPopupManager.Instance.Top != null && closed < 5; closed++)
            game.Back();
        game.OpenChat();

        game.Say(friend, "once only");
        game.WaitForChat(() =>
            ChatDataProcess.Instance.MessageList[ChatRules.WorldRoom].Exists(said => said.message == "once only")
        );
        // The wait above ends at the first copy of the message. This pause and the step after it
        // give a second copy, from a second connection, the time to arrive and be stored.
        Thread.Sleep(500);
        game.Step();

        Assert.Single(ChatDataProcess.Instance.MessageList[ChatRules.WorldRoom], said => said.message == "once only");
        // The server's count finds a connection that was left open even if nothing in the game
        // refers to it any more. The search below covers the game's side and includes inactive
        // objects.
        Assert.Equal(1, game.Server.Service<ChatServer>().ConnectionCount);
        Assert.Single(Scenes.FindAll<ChatProcess>(includeInactive: true));
    }

    [Fact]
    public void No_text_is_sent_with_a_banned_word_or_to_nobody_a_stamp_is_left_to_the_server_and_a_refused_text_is_kept()
    {
        using var game = GameDriver.Start();
        var writes = 0;
        // Counts the writes that reached the server from the start of the test, so the 0 further
        // down speaks for the banned word as well as for the whisper to nobody.
        game.Server.Served += path => writes += path == "chat/write" ? 1 : 0;
        game.OpenChat();

        game.Type("inputChat", TableManager.Instance.ngword_en_chatList.Data.Keys.First());
        game.Tap("btnSend");
        Assert.True(game.Shows(SystemString.Get("label_ng_word")));

        game.Tap("toggleMenu[3]");
        game.Type("inputChat", "psst");
        game.Tap("btnSend");
        Assert.Equal((SystemString.Get("msg_chat_no_select_target"), 0), (game.Message, writes));
        game.Back();
        game.Tap("btnStamp");
        game.Tap(game.All<StampIcon>()[0]);
        // A stamp in the private room goes out with target 0, where a text was stopped in the
        // game. It is also the only write requested so far, which Single confirms.
        Assert.Equal("0", Assert.Single(game.Requests.FieldsOf("chat/write"))["target_player_id"]);
        Assert.NotEqual(SystemString.Get("msg_chat_no_select_target"), game.Message);
        game.Back();

        // Tab 1 is the union's room. The server's refusal names the union, and the typed text must
        // still stand in the field so that the player need not write it again.
        game.Tap("toggleMenu[1]");
        game.Type("inputChat", "anyone?");
        game.Tap("btnSend");
        Assert.Contains("union", game.Message);
        Assert.Equal("anyone?", game.All<TextInput>().Single().Value);
    }

    [Fact]
    public void Only_a_text_that_held_nothing_but_emoji_is_not_sent_and_blanks_go_as_they_stand()
    {
        using var game = GameDriver.Start();
        game.OpenChat();

        // This emoji lies outside the basic plane and takes two chars in a C# string. With it
        // removed nothing is left of the text, so no request is made.
        game.Type("inputChat", "\U0001F600");
        game.Tap("btnSend");
        Assert.Empty(game.Requests.FieldsOf("chat/write"));

        game.Type("inputChat", "  ");
        game.Tap("btnSend");
        // Two blanks are text of their own and go out untrimmed. That there is a single write in
        // the whole test shows again that the emoji sent none.
        Assert.Equal("  ", Assert.Single(game.Requests.FieldsOf("chat/write"))["message"]);
    }

    [Fact]
    public void A_destination_shows_the_sender_s_last_row_and_a_replay_row_has_no_text()
    {
        using var game = GameDriver.Start();
        var (talker, sharer) = (game.AddNeighbour("Talker", 4), game.AddNeighbour("Sharer", 4));
        game.Say(talker, "first");
        game.Say(sharer, SystemString.Format("text_chat_replay", 404, 0));
        game.Say(talker, "second");
        var chat = game.OpenChat();
        // Two texts and a replay take one row each. The destination list built from them has one
        // row per sender, so Talker's "second" stands in place of "first".
        game.WaitForChat(() => chat.TalkList.Count == 3);

        UIPopupManager
            .Instance.ShowPopup<UIPopup_ChatDestinationList>(PopupType.ChatDestinationList)!
            .Set(chat.TalkList, (_, _) => { });
        game.Settle();

        // The rows are sorted by height, highest first, so that they compare in the order seen on
        // the screen and not in the order in which the search finds them.
        var rows = game.All<UIScr_UserTalkList>().OrderByDescending(row => row.Object.Position.Y).ToList();
        Assert.Equal(["second", ""], rows.Select(row => row.Object.Find("labelMessage")!.Require<Label>().Text));
    }

    [Fact]
    public void A_stamp_is_offered_only_once_the_server_clock_has_passed_its_release()
    {
        using var game = GameDriver.Start();
        var stamps = TableManager.Instance.stampDataList;
        var now = GlobalGameDataProcess.Instance.ServerTime;
        // Only the stamp released a second ago is offered. The first, released at the very time
        // read from the server clock, is not: being equal does not count as past.
        foreach (var (index, stamp) in stamps.Index())
            stamp.started_at = TableDate.Format(
                index switch
                {
                    0 => now,
                    1 => now.AddSeconds(-1),
                    _ => now.AddDays(1),
                }
            );

        game.Show<UIPopup_ChatStampSelect>(PopupType.ChatStamp).Set(null);
        game.Settle();

        Assert.Equal([stamps[1].id], game.All<StampIcon>().Select(icon => icon.Base!.id));
    }

    [Fact]
    public void The_stamp_picker_is_a_plain_window_of_stamps_that_its_close_button_shuts()
    {
        using var game = GameDriver.Start();
        game.OpenChat();
        game.Tap("btnStamp");
        var picker = game.WaitFor<UIPopup_ChatStampSelect>();

        // The picker shows at least one stamp and no visible label with text in it, which is what
        // makes it a plain window.
        Assert.Equal(
            (true, false),
            (
                game.All<StampIcon>().Any(),
                picker
                    .Object.GetAllInChildren<Label>()
                    .Any(label => label.Object.IsActiveInHierarchy && label.Text != "")
            )
        );
        game.Tap(picker, "btnClose");
        game.WaitUntil(() => !game.IsShowing<UIPopup_ChatStampSelect>());
    }

    [Fact]
    public void A_stamp_row_of_the_destinations_names_its_stamp_in_the_player_s_language_and_never_by_its_key()
    {
        using var game = GameDriver.Start();
        var stamper = game.AddNeighbour("Stamper", 4);
        game.Say(stamper, SystemString.Format("text_chat_stamp", 2));
        var chat = game.OpenChat();
        game.WaitForChat(() => chat.TalkList.Count > 0);

        UIPopupManager
            .Instance.ShowPopup<UIPopup_ChatDestinationList>(PopupType.ChatDestinationList)!
            .Set(chat.TalkList, (_, _) => { });
        game.Settle();

        // A stamp's name is a text key, which the row shows as its text.
        var key = TableManager.Instance.stampList[2].name;
        // Makes sure that the key has a text of its own. If the two were equal, a row that showed
        // the bare key would pass the next check.
        Assert.NotEqual(key, SystemString.Get(key));
        var row = game.All<UIScr_UserTalkList>().Single();
        Assert.Equal($"({SystemString.Get(key)})", row.Object.Find("labelMessage")!.Require<Label>().Text);
    }

    [Fact]
    public void A_destination_shows_every_line_of_the_sender_s_row()
    {
        using var game = GameDriver.Start();
        var talker = game.AddNeighbour("Talker", 4);
        game.Say(talker, "one\ntwo\nthree");
        var chat = game.OpenChat();
        // Three lines take two rows in the chat, so the wait asks only for some row and does not
        // depend on that count.
        game.WaitForChat(() => chat.TalkList.Count > 0);

        UIPopupManager
            .Instance.ShowPopup<UIPopup_ChatDestinationList>(PopupType.ChatDestinationList)!
            .Set(chat.TalkList, (_, _) => { });
        game.Settle();

        var row = game.All<UIScr_UserTalkList>().Single();
        Assert.Equal("one\ntwo\nthree", row.Object.Find("labelMessage")!.Require<Label>().Text);
    }

    [Fact]
    public void A_sender_s_unit_is_shown_only_once_the_sender_has_been_read_and_only_talk_leads_anywhere()
    {
        using var game = GameDriver.Start();
        var talker = game.AddNeighbour("Talker", 4);
        var popup = game.Show<UIPopup_ChatUserInfo>(PopupType.ChatUserInfo);
        var icon = popup.Object.GetAllInChildren<CharIcon>().Single().Object;

        // The reply is lost on its way, so the popup has asked for the sender but knows nothing of
        // them. Its icon must stay hidden until the retry brings the answer.
        game.Server.Faults.DropReply("player/getPlayerObjects");
        popup.Set(talker, 4, 3, 1, 1, null);
        game.WaitUntil(() => game.Message != null);
        Assert.False(icon.IsActiveInHierarchy);

        game.TapText(SystemString.Get("word_retry"));
        game.Settle();
        Assert.Equal("Talker", game.TextOf("labelName"));
        Assert.True(icon.IsActiveInHierarchy);

        // The profile and mute buttons are there, live, and lead nowhere.
        var screen = game.Screen;
        // The screen is noted beforehand, since the point of the two taps is that neither the
        // screen nor the popup changes.
        Assert.True(popup.Object.Find("btnMute")!.Require<Button>().IsEnabled);
        game.Tap("btnProfile");
        game.Tap("btnMute");
        game.Settle();
        Assert.Equal(screen, game.Screen);
        Assert.True(popup.Object.IsActiveInHierarchy);

        // A unit that the tables lack leaves the icon on show, empty: neither the unit shown before nor the grade that
        // the message named, which belongs to a unit.
        popup.Set(talker, 987654, 3, 1, 1, null);
        game.Settle();
        Assert.Equal((true, true), (icon.IsActiveInHierarchy, icon.Find("goEmpty")!.IsActive));
        Assert.Equal(
            (0, false),
            (icon.Find("starsRarity")!.Children.Count(star => star.IsActive), icon.Find("sprStarColor")!.IsActive)
        );
    }

    /// <summary>A clock ahead of the server's puts a last play in the future, which reads as playing now.</summary>
    [Theory]
    [InlineData(0.5, "msg_login_ing", 0)]
    [InlineData(5, "msg_login_hour_ago", 5)]
    [InlineData(3 * 24 + 2, "msg_login_day_ago01", 3)]
    [InlineData(45 * 24, "msg_login_day_ago02", 10)]
    [InlineData(-3, "msg_login_ing", 0)]
    [InlineData(-(2 * 24 + 3), "msg_login_ing", 0)]
    public void A_sender_s_last_login_is_worded_by_hours_then_days_and_never_as_days_to_come(
        double hoursAgo,
        string key,
        int count
    )
    {
        using var game = GameDriver.Start();
        var talker = game.AddNeighbour("Talker", 4);
        // The last play is set on the server and against the server's own clock, before the popup
        // opens, because the popup reads the sender's data when it is set.
        game.OnServer(player =>
            player.World.GetPlayer(talker).Data.last_play_time = ServerDate.Format(
                player.Now - TimeSpan.FromHours(hoursAgo)
            )
        );
        game.Show<UIPopup_ChatUserInfo>(PopupType.ChatUserInfo).Set(talker, 4, 3, 1, 1, null);
        game.Settle();

        Assert.Equal(SystemString.Format(key, count), game.TextOf("labelLastLogin"));
    }

    [Fact]
    public void Talking_to_a_sender_from_the_advice_room_goes_to_the_private_room_and_writes_to_that_player_alone()
    {
        const int Advice = 3;
        using var game = GameDriver.Start();
        var sage = game.AddNeighbour("Sage", 4);
        game.Say(sage, "ask me anything", Advice);
        var chat = game.OpenChat();
        game.Tap("toggleMenu[2]");
        game.WaitForChat(() => chat.TalkList.Count == 1);

        // Talking from here takes two steps: the icon opens the sender's popup, and its button
        // switches the chat to the private room with that sender as the target.
        game.Tap(game.All<UIScr_ChatList>()[0], "tsmIcon");
        game.Tap("btnTalk");
        game.Type("inputChat", "just between us");
        game.Tap("btnSend");

        // The request itself is checked, so the test needs no wait for a subscription or a push.
        var write = Assert.Single(game.Requests.FieldsOf("chat/write"));
        Assert.Equal(($"{ChatRules.PrivateRoom}", $"{sage}"), (write["room_id"], write["target_player_id"]));

        // Opened again, the chat has forgotten whom it named, though it still writes to them.
        Assert.Equal(SystemString.Format("label_chat_tell_to", "Sage"), game.TextOf("labelTell"));
        game.Back();
        game.OpenChat();
        game.Tap("toggleMenu[3]");
        Assert.Equal("", game.TextOf("labelTell"));
    }

    [Fact]
    public void A_push_to_a_room_left_earlier_is_kept_without_showing_it_in_the_room_on_show()
    {
        const int Advice = 3;
        using var game = GameDriver.Start();
        var sage = game.AddNeighbour("Sage", 4);
        var chat = game.OpenChat();
        game.Tap("toggleMenu[2]");
        // The chat opened on the world room before this tab was chosen, so the game is now
        // subscribed to both. The test depends on the earlier subscription being kept.
        game.WaitUntilListening(Advice);

        game.Say(sage, "over in the world");
        // The push has to be in the store before the rows are looked at; an empty list seen
        // earlier would prove nothing.
        game.WaitForChat(() => ChatDataProcess.Instance.MessageList[ChatRules.WorldRoom].Count == 1);
        Assert.Empty(chat.TalkList);
        game.Say(sage, "ask me anything", Advice);
        game.WaitForChat(() => chat.TalkList.Count == 1);
        Assert.Equal("ask me anything", chat.TalkList[0].Message);
    }

    [Fact]
    public void Tabs_past_the_room_list_stand_empty_and_choosing_one_asks_for_nothing()
    {
        using var game = GameDriver.Start();
        // A room list of two, which a refused read leaves standing.
        ChatDataProcess.Instance.SetChatRoomList([
            new() { room_type = ChatRules.WorldRoom, name = "word_chat_world" },
            new() { room_type = 3, name = "word_chat_advice" },
        ]);
        // The server's answer would replace the room list set above by its own, so the read is
        // refused. Back then closes the message about the refusal and leaves the chat open.
        game.Server.Faults.Refuse("chat/index", Errors.NotAllowed);
        game.Tap("btnChat");
        game.Back();
        var chat = game.WaitFor<UIPopup_ChatTop>();
        game.Settle();
        var tabs = chat
            .Object.GetAllInChildren<Toggle>(includeInactive: true)
            .Where(tab => tab.Object.Name.StartsWith("toggleMenu"))
            .ToList();
        Assert.Equal(4, tabs.Count(tab => tab.Object.IsActiveInHierarchy));
        // The state of the tabs is kept from before the tap, to show that choosing a tab without a
        // room neither lights it nor puts out the one that was lit.
        var lit = tabs.Select(tab => tab.Value).ToList();

        game.Tap("toggleMenu[3]");
        game.Settle();

        // The single request is the one made on opening.
        Assert.Single(game.Requests.FieldsOf("chat/index"));
        Assert.Equal(lit, tabs.Select(tab => tab.Value));
        Assert.False(tabs[3].Value);
    }

    [Fact]
    public void The_list_is_covered_while_it_is_rebuilt_and_uncovered_at_its_bottom()
    {
        using var game = GameDriver.Start();
        var sage = game.AddNeighbour("Sage", 4);
        var chat = game.OpenChat();
        var cover = chat.Object.Find("frontBG")!;
        Assert.False(cover.IsActive);
        for (var said = 1; said <= 12; said++)
            game.Say(sage, $"word {said}");
        game.WaitForChat(() => chat.TalkList.Count == 12);
        game.Settle();

        // The routine runs at once up to its first pause, so the cover is already there before the
        // game steps. One step is then enough to finish the rebuild and take the cover away.
        chat.StartRoutine(chat.coRefreshScroll(ChatRules.WorldRoom));
        Assert.True(cover.IsActive);
        game.Step();

        Assert.False(cover.IsActive);
        var list = chat.Object.GetAllInChildren<UIRecycleScrollView>()[0].scrollview;
        // A progress of 1 is the bottom of the list, compared to two decimals. Twelve messages are
        // there so that the list has something to scroll.
        Assert.Equal(1, list.Progress, 2);
    }

    [Fact]
    public void Opened_on_the_private_room_the_chat_offers_a_destination_but_names_none_until_a_tab_is_chosen()
    {
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_chat_room",
                    """
                    id | room_type | is_default | name
                    1 | 1 | 0 | word_chat_world
                    2 | 2 | 0 | word_union_menu
                    3 | 3 | 0 | word_chat_advice
                    4 | 4 | 1 | word_chat_private
                    """
                ),
            ]
        );
        game.Tap("btnChat");
        game.WaitUntilListening(ChatRules.PrivateRoom);
        var chat = game.WaitFor<UIPopup_ChatTop>();
        game.Settle();
        bool IsShown(string name) => chat.Object.Find(name)!.IsActiveInHierarchy;
        Assert.Equal((true, false), (IsShown("btnChangeTarget"), IsShown("labelTell")));

        // The private tab is the one already open, so the test goes to another and back to make a
        // real choice of it. That choice is what brings up the destination's label.
        game.Tap("toggleMenu[0]");
        game.Tap("toggleMenu[3]");
        game.Settle();

        Assert.Equal((true, true), (IsShown("btnChangeTarget"), IsShown("labelTell")));
    }

    [Fact]
    public void In_the_private_room_the_input_text_makes_way_for_the_destination_inside_the_field()
    {
        using var game = GameDriver.Start();
        var sage = game.AddNeighbour("Sage", 4);
        game.Say(sage, "psst", ChatRules.PrivateRoom);
        var chat = game.OpenChat();
        var input = chat.Object.Find("inputChat")!.Require<TextInput>();
        var field = input.Get<Widget>()!;
        var tell = chat.Object.Find("labelTell")!.Require<Label>();
        (float Typed, float Hint) Starts() => (input.Label.WorldRect.X, input.Placeholder.WorldRect.X);
        game.Settle();
        var home = Starts();

        game.Tap("toggleMenu[3]");
        game.Settle();
        // The text moves 200 to the right as soon as the private room is chosen, even before there
        // is a destination to show.
        Assert.Equal((home.Typed + 200, home.Hint + 200), Starts());
        game.Tap("btnChangeTarget");
        game.Tap(game.All<UIScr_UserTalkList>()[0]);
        game.Settle();
        Assert.True(tell.Object.IsActiveInHierarchy);
        Assert.Equal(SystemString.Format("label_chat_tell_to", "Sage"), tell.Text);
        // The destination stands in the field, on the input's own row, ahead of the text.
        Assert.True(
            field.WorldRect.Contains(tell.WorldRect.Min) && field.WorldRect.Contains(tell.WorldRect.Max),
            $"{tell.WorldRect} in {field.WorldRect}"
        );
        Assert.True(tell.WorldRect.XMax <= input.Label.WorldRect.X);
        Assert.True(input.Label.WorldRect.XMax <= field.WorldRect.XMax);

        game.Tap("toggleMenu[0]");
        game.Settle();
        Assert.Equal(home, Starts());
        Assert.False(tell.Object.IsActiveInHierarchy);

        // Opening the chat again hides the destination, and leaves the text where the last room put it.
        game.Tap("toggleMenu[3]");
        game.Back();
        game.OpenChat();
        game.Settle();
        Assert.Equal((home.Typed + 200, home.Hint + 200), Starts());
        Assert.False(tell.Object.IsActiveInHierarchy);
    }

    /// <summary>
    /// The wording around the name differs by language and the name by length, so the cases vary
    /// both to try how much of the field the destination takes up.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "Sage")]
    [InlineData(DeviceLanguage.English, "Marigold Thistle")]
    [InlineData(DeviceLanguage.Japanese, "Marigold Thistle")]
    [InlineData(DeviceLanguage.Korean, "Marigold Thistle")]
    public void A_short_whisper_shows_whole_after_any_destination(DeviceLanguage language, string name)
    {
        using var game = GameDriver.Start(language: language);
        game.Say(game.AddNeighbour(name, 4), "psst", ChatRules.PrivateRoom);
        var chat = game.OpenChat();
        game.Tap("toggleMenu[3]");
        game.Tap("btnChangeTarget");
        game.Tap(game.All<UIScr_UserTalkList>()[0]);
        game.Type("inputChat", "On my way!");
        game.Settle();

        var input = chat.Object.Find("inputChat")!.Require<TextInput>();
        var field = input.Get<Widget>()!.WorldRect;
        var tell = chat.Object.Find("labelTell")!.Require<Label>();
        Assert.Equal("On my way!", input.Label.Text);
        // The destination may be set in smaller type to fit, but not below 16, where it would be
        // hard to read.
        Assert.InRange(tell.FittedFontSize, 16, tell.FontSize);
        // The destination has to end before the typed text begins, and the text before the field
        // ends. Together with the unshortened text above, this shows that the whisper is seen
        // whole.
        Assert.True(input.Label.WorldRect.X >= tell.WorldRect.XMax, $"{input.Label.WorldRect} after {tell.WorldRect}");
        Assert.True(input.Label.WorldRect.XMax <= field.XMax, $"{input.Label.WorldRect} in {field}");
    }

    [Fact]
    public void Opened_on_a_default_room_that_is_not_the_first_the_first_tab_can_be_chosen_at_once()
    {
        const int Advice = 3;
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_chat_room",
                    """
                    id | room_type | is_default | name
                    1 | 1 | 0 | word_chat_world
                    3 | 3 | 1 | word_chat_advice
                    """
                ),
            ]
        );
        game.Tap("btnChat");
        game.WaitUntilListening(Advice);
        var chat = game.WaitFor<UIPopup_ChatTop>();

        game.Tap("toggleMenu[0]");
        game.Settle();

        // Two reads in this order show that the chat opened on the advice room and that the tap on
        // the first tab was not passed over as if that tab were already chosen.
        Assert.Equal(
            [$"{Advice}", $"{ChatRules.WorldRoom}"],
            game.Requests.FieldsOf("chat/index").Select(fields => fields["room_id"])
        );
        Assert.Same(chat, game.WaitFor<UIPopup_ChatTop>());
    }

    /// <summary>With no room marked as the default the world room opens; with two, the later one.</summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 3)]
    public void The_chat_opens_on_the_last_room_marked_as_the_default(
        int worldIsDefault,
        int adviceIsDefault,
        int opened
    )
    {
        // The order of the rows decides between two defaults: advice stands below world here, so
        // with both marked it is room 3 that opens.
        using var game = GameDriver.Start(
            tables:
            [
                (
                    "master_chat_room",
                    $"""
                    id | room_type | is_default | name
                    1 | 1 | {worldIsDefault} | word_chat_world
                    3 | 3 | {adviceIsDefault} | word_chat_advice
                    """
                ),
            ]
        );
        game.Tap("btnChat");
        game.WaitUntilListening(opened);
        game.WaitFor<UIPopup_ChatTop>();

        Assert.Equal([$"{opened}"], game.Requests.FieldsOf("chat/index").Select(fields => fields["room_id"]));
    }

    [Fact]
    public void A_fight_shared_while_the_chat_is_closed_shows_once_in_the_chat_that_it_opens()
    {
        using var game = GameDriver.Start(Dev.Account.Veteran);
        game.OpenArena();
        game.PlayArenaMatch(isWon: true);
        game.Tap("btnMenuHistory");
        game.Tap("btnShare");
        // The chat opens and reads the room, which already holds the fight; its push comes as well.
        var chat = game.WaitFor<UIPopup_ChatTop>();
        // This log line tells that the push has come. Without waiting for it, a second row for the
        // same fight could still turn up after the check.
        game.WaitForChat(() => game.Log.Lines.Count(line => line == "OnChat") >= 1);
        game.WaitForChat(() => !LoadingOverlay.IsInputBlocked);

        Assert.Single(chat.TalkList, row => row.TalkType == replay);
    }

    [Fact]
    public void A_bubble_keeps_the_same_margins_round_any_text_and_a_replay_s_button_stands_just_past_its_text()
    {
        using var game = GameDriver.Start();
        var talker = game.AddNeighbour("Talker", 4);
        game.Say(talker, "Hi");
        game.Say(talker, "A message long enough to take a second line");
        game.Say(talker, SystemString.Format("text_chat_replay", 404, 0));
        var chat = game.OpenChat();
        game.WaitForChat(() => chat.TalkList.Count == 3);
        game.Settle();

        // Highest first matches the order in which the messages were said, so rows 0 and 1 are the
        // texts and row 2 is the replay.
        var rows = game.All<UIScr_ChatList>().OrderByDescending(row => row.Object.Position.Y).ToList();
        Rect RectOf(int row, string name) => rows[row].Object.Find(name)!.Require<Widget>().WorldRect;
        (float, float) Margins(Rect outer, Rect inner) => (outer.Width - inner.Width, outer.Height - inner.Height);

        Assert.Equal([talk, talk, replay], chat.TalkList.Select(row => row.TalkType));
        Assert.All(
            [0, 1],
            row => Assert.Equal((50f, 22f), Margins(RectOf(row, "spriteTalk"), RectOf(row, "labelMessage")))
        );
        // Makes sure that the longer text did wrap, so the equal margins above were measured on
        // bubbles of two different heights.
        Assert.True(RectOf(1, "labelMessage").Height > RectOf(0, "labelMessage").Height);
        var (text, button) = (RectOf(2, "labelReplay"), RectOf(2, "btnReplay"));
        // A replay's bubble is wider than its text by 100 and not by 50, which leaves room for the
        // button, centred 30 past the text's right edge.
        Assert.Equal((100f, 22f), Margins(RectOf(2, "spriteReplay"), text));
        Assert.Equal(text.XMax + 30, button.Center.X);
    }

    [Fact]
    public void A_replay_that_cannot_be_had_leaves_the_chat_as_it_was()
    {
        using var game = GameDriver.Start();
        game.Say(game.PlayerId, SystemString.Format("text_chat_replay", 404, 0));
        game.OpenChat();

        game.Tap("btnReplay");

        game.TapText(SystemString.Get("word_ok"));
        // A replay that starts would keep the chat here, to be brought back later. With none to be
        // had nothing may be kept, and the chat stays usable.
        Assert.Null(ScreenManager.Instance.objMenuSend);
        Assert.True(game.CanTap("btnSend"));

        // Nor does the chat come back by itself at the next screen.
        game.Back();
        game.Go(ScreenState.ItemList);
        Assert.False(game.IsShowing<UIPopup_ChatTop>());
    }

    /// <summary>How often the game's chat connection has stood, as its log tells.</summary>
    private static int Connects(GameDriver game) =>
        game.Log.Lines.Count(line => line.StartsWith("OnConnect:") && line.EndsWith(" , True"));

    /// <summary>
    /// The server is asked, since the game's having sent a subscription does not yet mean that it
    /// has been taken.
    /// </summary>
    private static bool IsListening(GameDriver game, int room) =>
        game.FromServer(player => game.Server.Service<ChatServer>().IsListening(player, room));

    /// <summary>Gives a subscription that the game might send time to reach the server, then finds none.</summary>
    private static void AssertDeaf(GameDriver game, int room)
    {
        // The first pause lets news of the connection reach the game, the step lets the game act
        // on it, and the second pause lets a subscription sent by that step reach the server.
        // Without the step between them, a wrongly sent subscription could be missed.
        Thread.Sleep(500);
        game.Step();
        Thread.Sleep(500);
        Assert.False(IsListening(game, room));
    }
}
