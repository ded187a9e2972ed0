namespace Orrisfall.Game;

/// <summary>The receiving side of the chat: subscribes to channels, and hands what is pushed to the store and the popup.</summary>
public sealed class ChatProcess : Component
{
    /// <summary>Every channel asked for, since the server forgets them with the connection.</summary>
    private readonly List<string> channels = [];
    private ChatConnection? Manager;
    private bool wasLost;

    /// <summary>The subscriptions renewed after a lost connection that the server has yet to answer.</summary>
    private int renewalsPending;

    public bool IsConnected { get; private set; }

    private static UIPopup_ChatTop? OpenPopup => Popups.GetPopup<UIPopup_ChatTop>(PopupType.ChatTop);

    public void Initialize()
    {
        var setting = Setting.instance;
        var address = new Uri(setting.isCheckVersion ? Setting.Check_Socket : Setting.Live_Socket);
        Manager = new ChatConnection(address, setting.Cookie_id)
        {
            Connected = OnConnect,
            Disconnected = OnDisConnect,
            Received = OnChat,
            Failed = error => Log.Warning($"Error: {error}"),
        };
        Manager.Open();
    }

    /// <summary>Subscribes now if connected, and after every later connect.</summary>
    public void JoinChannel(string channel_name)
    {
        if (channel_name == "")
            return;
        if (!channels.Contains(channel_name))
            channels.Add(channel_name);
        if (IsConnected)
            Subscribe(channel_name);
    }

    protected override void OnDestroy() => Manager?.Dispose();

    private void Subscribe(string channel) => Manager?.Emit(ChatRules.SubscribeEvent, new { channel });

    private void OnConnect()
    {
        Log.Info("Chat connected.");
        IsConnected = true;
        renewalsPending = wasLost ? channels.Count : 0;
        channels.ForEach(Subscribe);
    }

    private void OnDisConnect()
    {
        Log.Warning("Chat disconnected.");
        (IsConnected, wasLost) = (false, true);
    }

    /// <summary>What was written while the connection was down is never pushed, so the room on show is read again.</summary>
    private void OnSubscribe(string packet)
    {
        Log.Info($"OnSubscribe {packet}");
        if (renewalsPending > 0 && --renewalsPending == 0)
            OpenPopup?.Reload();
    }

    /// <summary>Never logs a message, which may be private.</summary>
    private void OnChat(string name, string packet)
    {
        if (ChatPush.Read(packet) is not { } message)
        {
            if (name == ChatRules.SubscribeEvent)
                OnSubscribe(packet);
            return;
        }
        ChatDataProcess.Instance.AddChatData(message);
        OpenPopup?.OnMessagePushed(message.room_id);
    }
}
