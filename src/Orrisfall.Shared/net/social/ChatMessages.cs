/*
 * Carries the chat requests and replies as plain field holders without logic. Objects and lists
 * start as empty instances and strings as "", so a reply that sets nothing can still be read
 * without null checks.
 */
namespace Orrisfall.Shared;

/// <summary>The request of "chat/index".</summary>
public class RQChatIndex : RQBase
{
    public int room_id;
    public int target_player_id;
}

/// <summary>The reply body of "chat/index".</summary>
public class Chat_Index
{
    public string channel_name = "";
    public string broadcast_name = "";
    public MasterChatRoom masterChatRoom = new();
    public List<MessageList> messageList = [];
    public List<MasterChatRoom> masterChatRoomList = [];
}

/// <summary>The request of "chat/write".</summary>
public class RQChatWrite : RQBase
{
    public int room_id;
    public int target_player_id;
    /// <summary>
    /// ChatRules.MessageLimit sets the agreed limit at 70; assigning this field does not apply it.
    /// </summary>
    public string message = "";
}

/// <summary>The reply body of "chat/write".</summary>
public class Chat_Write
{
    public bool write;
}

/// <summary>One chat room.</summary>
public class MasterChatRoom
{
    public int id;
    /// <summary>
    /// Compared with the ChatRules constants: 1 is the world room, 2 the union room and 4 a private
    /// room, so the values are not consecutive.
    /// </summary>
    public int room_type;
    public string name = "";
    public string caption = "";
    public int channel_type;
}

/// <summary>One chat message.</summary>
public class MessageList
{
    public int id;
    public int room_id;
    public int player_id;
    public int player_server_id;
    public string name = "";
    public int unit_id;
    public string message = "";
    public string created = "";
    public string modified = "";
    public int recommend_player_unit_id;
    public int recommend_unit_id;
    public int grade;
    public int power_level;
    public int sub_grade;
}
