namespace Orrisfall.Game;

/// <summary>The connection to the chat server.</summary>
public sealed class ChatProcess : Component
{
    public void Initialize() => NotBuilt.Yet();

    public void JoinChannel(string channel_name) => NotBuilt.Yet();
}
