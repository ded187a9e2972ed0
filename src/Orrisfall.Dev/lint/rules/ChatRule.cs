namespace Orrisfall.Dev;

/// <summary>Rooms are looked up by id and by type alike, and rooms and stamps are named by text keys.</summary>
internal sealed class ChatRule : ILintRule
{
    public void Check(Lint lint)
    {
        var rooms = lint.Tables.chat_roomList;
        lint.RequireRows(rooms, ChatRules.WorldRoom, ChatRules.UnionRoom, ChatRules.PrivateRoom);
        lint.Require(rooms.Data.Count == ChatRules.PrivateRoom, "the private room must be the last of four");
        foreach (var room in rooms.Rows)
        {
            lint.Require(room.id == room.room_type, $"chat room {room.id} has another number as its type");
            lint.RequireText(room.name);
        }
        foreach (var stamp in lint.Tables.stampDataList)
            lint.RequireText(stamp.name);
    }
}
