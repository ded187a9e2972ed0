using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Orrisfall.Dev;

// Chat and the union.
public sealed partial class GameDriver
{
    /// <summary>Long enough for a connection attempt to time out and be repeated on a busy machine.</summary>
    private static readonly TimeSpan ChatPatience = TimeSpan.FromMinutes(2);

    /// <summary>Waits in real time, because the chat connection does not hold the virtual clock.</summary>
    public void WaitForChat(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        const int PollMilliseconds = 5;
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed > ChatPatience)
                throw Failure($"Waited in vain for {what}.");
            Thread.Sleep(PollMilliseconds);
        }
        Settle();
    }

    /// <summary>Waits until what is written to a room will be pushed to the game.</summary>
    public void WaitUntilListening(int room) =>
        WaitForChat(() => FromServer(player => Server.Service<ChatServer>().IsListening(player, room)));

    /// <summary>
    /// Opens the chat once its connection stands: the room read on opening subscribes only while connected, and on a
    /// busy machine the connection can take longer than the read.
    /// </summary>
    public UIPopup_ChatTop OpenChat()
    {
        WaitForChat(() => GlobalGameDataProcess.Instance.chatProcess is { IsConnected: true });
        Tap("btnChat");
        WaitUntilListening(ChatRules.WorldRoom);
        return WaitFor<UIPopup_ChatTop>();
    }

    /// <summary>Makes another player, whose captain is a unit of the given kind, and returns their id.</summary>
    public int AddNeighbour(string name, int unitId) =>
        FromServer(player =>
        {
            const int Level = 24;
            var neighbour = player.World.CreateResident(name);
            neighbour.Experience.SetLevel(Level);
            var captain = neighbour.Roster.Add(unitId);
            neighbour.Roster.Raise(captain, Level, gradeSteps: 3);
            neighbour.Roster.SetCaptain(captain);
            return neighbour.Id;
        });

    /// <summary>Writes as any player. A private message goes to the player of this game.</summary>
    public void Say(int senderId, string text, int room = ChatRules.WorldRoom) =>
        OnServer(player =>
            ChatRooms.Post(player.World.GetPlayer(senderId), room, text, room == ChatRules.PrivateRoom ? player : null)
        );

    /// <summary>Taps a unit that stands in the union's courtyard.</summary>
    public void TapStanding(UnionActor actor) => TapWorld(actor.Object.Position + new Vector3(0, 1.5f, 0));
}
