using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class ChatServerTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_a_session_that_plays_is_admitted_and_rubbish_does_it_no_harm()
    {
        foreach (var cookie in new[] { "a=b", $"{Protocol.SessionCookie}=forged", server.Connect().Cookie })
        {
            using var stranger = new ChatListener(server.Server, cookie);
            Assert.False(stranger.IsAdmitted);
        }

        var client = server.LogIn();
        using var listener = new ChatListener(server.Server, client.Cookie);
        foreach (var rubbish in new[] { "", "42", "42[", "42{}", "42[1,2]", "9" })
            listener.Send(rubbish);
        Assert.True(listener.Subscribe(Index(client, ChatRules.WorldRoom).channel_name));
    }

    [Fact]
    public void A_private_message_reaches_its_two_parties_and_nobody_else()
    {
        var (ann, bob, eve) = (server.LogIn(veteran: true), server.LogIn(), server.LogIn());
        using var toAnn = Listen(ann, ChatRules.PrivateRoom);
        using var toBob = Listen(bob, ChatRules.PrivateRoom);
        using var toEve = Listen(eve, ChatRules.PrivateRoom);
        var bobsChannel = Index(bob, ChatRules.PrivateRoom).channel_name;
        Assert.False(toEve.Subscribe(bobsChannel));

        Assert.Equal(0, Write(ann, ChatRules.PrivateRoom, "ひみつ", bob.Id));

        Assert.All([toAnn.NextMessage(), toBob.NextMessage()], push => Assert.Equal("ひみつ", push.message));
        Assert.False(toEve.Subscribe(bobsChannel));
        server.Restart();
        var prying = eve.Call<Chat_Index>("chat/index", new { room_id = 4, target_player_id = bob.Id });
        Assert.Empty(prying.messageList);
        Assert.Equal(ann.Id, Assert.Single(Index(bob, ChatRules.PrivateRoom).messageList).player_id);
    }

    [Fact]
    public void The_union_room_is_closed_to_a_member_who_has_moved_on()
    {
        var (master, member, rival) = (server.LogIn(veteran: true), server.LogIn(), server.LogIn());
        master.Call("union/create", new { name = "Ours" });
        rival.Call("union/create", new { name = "Theirs" });
        var ours = master.Data.union_id;
        member.Change(player => player.Family.Join(ours));
        using var listener = Listen(member, ChatRules.UnionRoom);
        Write(master, ChatRules.UnionRoom, "welcome");
        Assert.Equal("welcome", listener.NextMessage().message);

        rival.Change(player => player.Family.TakeServant(player.World.GetPlayer(member.Id)));
        Write(master, ChatRules.UnionRoom, "good riddance");

        Assert.False(listener.Subscribe(Index(master, ChatRules.UnionRoom).channel_name));
    }

    [Fact]
    public void Bad_messages_are_refused_and_history_keeps_the_latest()
    {
        var client = server.LogIn(veteran: true);
        Assert.Equal(Errors.Locked, Write(server.LogIn(), 1, "too early"));
        Assert.Equal(Errors.NotFound, Write(client, 9, "nowhere"));
        Assert.Equal(Errors.NoUnion, Write(client, ChatRules.UnionRoom, "alone"));
        Assert.Equal(Errors.PlayerNotFound, Write(client, ChatRules.PrivateRoom, "nobody"));
        Assert.Equal(Errors.NotOneself, Write(client, ChatRules.PrivateRoom, "me", client.Id));
        Assert.All([" ", "a\nb", new string('a', 71)], text => Assert.Equal(Errors.BadText, Write(client, 1, text)));

        for (var number = 1; number <= 52; number++)
            Write(client, 1, $"{number}");

        var history = Index(client, 1).messageList;
        Assert.Equal(("3", "52"), (history[0].message, history[^1].message));
    }

    private static Chat_Index Index(TestClient client, int room_id) =>
        client.Call<Chat_Index>("chat/index", new { room_id });

    private static int Write(TestClient client, int room_id, string message, int target_player_id = 0) =>
        client.CodeOf(
            "chat/write",
            new
            {
                room_id,
                message,
                target_player_id,
            }
        );

    private ChatListener Listen(TestClient client, int room)
    {
        var listener = new ChatListener(server.Server, client.Cookie);
        Assert.True(listener.Subscribe(Index(client, room).channel_name));
        return listener;
    }
}
