namespace Orrisfall.Game;

/// <summary>The receiving side of the chat: subscribes to channels, and hands what is pushed to the store and the popup.</summary>
public sealed class ChatProcess : Component
{
    private ChatConnection? Manager;

    /// <summary>The id of the socket that the last connect reported; null while there is none.</summary>
    private string? currentSocket;

    public bool IsConnected { get; private set; }

    private static UIPopup_ChatTop? OpenPopup => Popups.GetPopup<UIPopup_ChatTop>(PopupType.ChatTop);

    public void Initialize()
    {
        var setting = Setting.instance;
        var address = new Uri(setting.isCheckVersion ? Setting.Check_Socket : Setting.Live_Socket);
        Manager = new ChatConnection(address, CookieOf(setting.Cookie_id))
        {
            Connected = OnConnect,
            Disconnected = OnDisConnect,
            Received = OnChat,
            Failed = error => Log.Warning($"Error: {error}"),
        };
        Manager.Open();
    }

    /// <summary>The session cookie for the chat server: its name, and its value up to any further "=". Empty for none.</summary>
    public static string CookieOf(string text) => text.Split('=') is [var name, var value, ..] ? $"{name}={value}" : "";

    /// <summary>
    /// Subscribes while connected. No channel is kept: a name given while not connected is dropped, and after a lost
    /// connection the next read of a room subscribes again.
    /// </summary>
    public void JoinChannel(string channel_name)
    {
        if (IsConnected && currentSocket != null)
            Subscribe(channel_name);
    }

    protected override void OnDestroy() => Manager?.Dispose();

    private void Subscribe(string channel) => Manager?.Emit(ChatRules.SubscribeEvent, new { channel });

    private void OnConnect(string socket, bool isOpen)
    {
        Log.Warning($"OnConnect:{socket} , {isOpen}");
        (IsConnected, currentSocket) = (true, socket);
    }

    private void OnDisConnect(string socket, bool isOpen)
    {
        Log.Warning($"OnConnect:{socket} , {isOpen}");
        (IsConnected, currentSocket) = (false, null);
    }

    private void OnChat(string name, string packet)
    {
        var shown = ChatPush.ForLog(packet);
        Log.Warning("OnChat");
        Log.Warning(currentSocket ?? "");
        Log.Warning(shown.Packet);
        Log.Warning(shown.Arguments);
        if (shown.First is { } first)
            Log.Info(first);

        if (name == ChatRules.SubscribeEvent)
            OnSubscribe(shown);
        if (ChatPush.Read(packet) is not { } message)
            return;
        ChatDataProcess.Instance.AddChatData(message);
        OpenPopup?.OnMessagePushed(message.room_id);
    }

    /// <summary>The server's answer to a subscription, which is only logged.</summary>
    private void OnSubscribe(ChatPush.Shown shown)
    {
        Log.Warning("OnSubscribe");
        Log.Warning(currentSocket ?? "");
        Log.Warning(shown.Packet);
        Log.Warning(shown.Arguments);
    }
}
