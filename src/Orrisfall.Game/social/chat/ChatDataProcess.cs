using System.Text.RegularExpressions;

namespace Orrisfall.Game;

/// <summary>The messages known of each room, and the tags that make a message a stamp or a replay.</summary>
public sealed partial class ChatDataProcess : MonoSingleton<ChatDataProcess>
{
    public const int NoStamp = -1;

    /// <summary>By room type, in the order of arrival. A room has no list until something is stored for it.</summary>
    public Dictionary<int, List<MessageList>> MessageList { get; } = [];
    public List<MasterChatRoom>? ChatRoomList { get; private set; }
    public MasterChatRoom? CurrentChatRoom { get; private set; }

    [GeneratedRegex(@"\(stamp:\[([0-9]+)\]\)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex stampRegex { get; }

    [GeneratedRegex(@"\(replay:\[([0-9]+),([0-9]+)\]\)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex replayRegex { get; }

    [GeneratedRegex(@"\(replay:\[([0-9]+)\]\)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex replayOldRegex { get; }

    /// <summary>The stamp that a text names, or <see cref="NoStamp"/>.</summary>
    public static int IsStampID(string? text) => NumbersOf(stampRegex, text) is [var id] ? id : NoStamp;

    /// <param name="limitedId">The limited colosseum, or 0 for the normal one.</param>
    public static bool IsReplayID(string? text, out int id, out int limitedId)
    {
        var numbers = NumbersOf(replayRegex, text) ?? NumbersOf(replayOldRegex, text);
        (id, limitedId) = (numbers?[0] ?? 0, numbers?.ElementAtOrDefault(1) ?? 0);
        return numbers != null;
    }

    public void SetMessageList(int room_id, List<MessageList>? messages) => MessageList[room_id] = messages ?? [];

    /// <summary>
    /// Adds a pushed message as it comes. A message's push reaches the game before any later read of its room, which
    /// replaces the list, so nothing here is merged.
    /// </summary>
    public void AddChatData(MessageList msg)
    {
        MessageList.TryAdd(msg.room_id, []);
        MessageList[msg.room_id].Add(msg);
    }

    public void SetChatRoomList(List<MasterChatRoom> rooms) => ChatRoomList = rooms;

    public void SetCurrentChatRoom(MasterChatRoom room) => CurrentChatRoom = room;

    /// <summary>Null when the text has no such tag, or one whose number is too large to mean anything.</summary>
    private static List<int>? NumbersOf(Regex tag, string? text)
    {
        if (tag.Match(text ?? "") is not { Success: true } match)
            return null;
        List<int> numbers = [];
        foreach (var digits in match.Groups.Values.Skip(1))
        {
            if (!int.TryParse(digits.Value, out var number))
                return null;
            numbers.Add(number);
        }
        return numbers;
    }
}
