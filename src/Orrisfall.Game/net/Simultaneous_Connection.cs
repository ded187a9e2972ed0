namespace Orrisfall.Game;

/// <summary>The heartbeat, which keeps the session alive.</summary>
public sealed class Simultaneous_Connection : Component
{
    private const int SecondsBetweenPings = 180;

    /// <summary>Pings now and starts one more heartbeat; those started before go on beating.</summary>
    public void SendPing() => StartRoutine(Beat());

    private IEnumerator Beat()
    {
        var clock = GlobalGameDataProcess.Instance;
        var lastPing = Ping(clock);
        long span = 0;
        while (true)
        {
            yield return Wait.Seconds(1);
            // Each tick judges the span it measured on the tick before, so a ping goes out one tick after the period.
            if (span >= SecondsBetweenPings)
                lastPing = Ping(clock);
            span = clock.realServerTimeStamp - lastPing;
        }
    }

    private long Ping(GlobalGameDataProcess clock)
    {
        StartRoutine(Api.coPing(Account.UserID));
        return clock.realServerTimeStamp;
    }
}
