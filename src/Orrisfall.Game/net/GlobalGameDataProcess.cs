namespace Orrisfall.Game;

/// <summary>The server clock, the maintenance flag and the owner of the chat connection.</summary>
public sealed class GlobalGameDataProcess : MonoSingleton<GlobalGameDataProcess>
{
    private long serverTime;
    private float lastServerTime;
    private bool isFirst;

    /// <summary>The last header check found maintenance or a required update.</summary>
    public bool IsMaintenance { get; set; }

    public bool bIsFirstLoad { get; set; }
    public ChatProcess? chatProcess { get; private set; }

    /// <summary>The server clock in Unix seconds; 0 until the first reply.</summary>
    public long realServerTimeStamp => serverTime == 0 ? 0 : serverTime + (long)(Time.RealElapsed - lastServerTime);

    /// <summary>The server clock in UTC.</summary>
    public DateTime ServerTime => ServerDate.FromUnix(realServerTimeStamp);

    public void SetServerTime(long timeStamp) => (serverTime, lastServerTime) = (timeStamp, Time.RealElapsed);

    /// <summary>Nothing to prepare: the clock starts at the epoch and is set by the first reply.</summary>
    public void Initialize() { }

    public void InitializeFirst() => isFirst = bIsFirstLoad = false;

    /// <summary>False on the first call after <see cref="InitializeFirst"/>, and true from then on.</summary>
    public bool IsFirst()
    {
        var asked = isFirst;
        isFirst = true;
        return asked;
    }

    /// <summary>Opens a new chat connection, which takes the place of the one before.</summary>
    public void ConnectChat()
    {
        // The home connects again whenever it loads as on a first visit, as it does after the tutorial's end. One
        // left beside the new connection would stay open to the chat server for the rest of the run, and had it
        // joined a room, every message of that room would be heard twice.
        if (chatProcess.IsAlive())
            chatProcess.Remove();
        chatProcess = Object.Add<ChatProcess>();
        chatProcess.Initialize();
    }

    public void JoinChannel(string channel_name) => chatProcess?.JoinChannel(channel_name);
}
