namespace Orrisfall.Game;

/// <summary>The heartbeat, which keeps the session alive.</summary>
public sealed class Simultaneous_Connection : Component
{
    private const int SecondsBetweenPings = 180;

    private Routine? heartbeat;

    /// <summary>Pings now and starts the heartbeat over.</summary>
    public void SendPing()
    {
        heartbeat?.Stop();
        heartbeat = StartRoutine(Beat());
    }

    private IEnumerator Beat()
    {
        var clock = GlobalGameDataProcess.Instance;
        while (true)
        {
            StartRoutine(Api.coPing(Account.UserID));
            var lastPing = clock.realServerTimeStamp;
            while (clock.realServerTimeStamp - lastPing < SecondsBetweenPings)
                yield return Wait.Seconds(1);
        }
    }
}
