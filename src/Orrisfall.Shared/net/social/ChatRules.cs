namespace Orrisfall.Shared;

/// <summary>What the game and the chat server agree on. A room's number is its <c>room_type</c>.</summary>
public static class ChatRules
{
    public const int WorldRoom = 1;
    public const int UnionRoom = 2;
    public const int PrivateRoom = 4;

    public const int MessageLimit = 70;

    /// <summary>The event that asks for a channel's messages, and the one that answers it.</summary>
    public const string SubscribeEvent = "subscribe";
}
