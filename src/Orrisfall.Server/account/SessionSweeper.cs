namespace Orrisfall.Server;

/// <summary>Ends the sessions that are over, a few at a time, away from the requests of the players.</summary>
internal sealed class SessionSweeper : IDisposable
{
    private const int Batch = 500;
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly GameServer server;
    private readonly Timer timer;
    private int sweeping;

    public SessionSweeper(GameServer server)
    {
        this.server = server;
        timer = new Timer(_ => Sweep(), null, Every, Every);
    }

    public void Dispose()
    {
        using var stopped = new ManualResetEvent(false);
        if (timer.Dispose(stopped))
            stopped.WaitOne();
    }

    private void Sweep()
    {
        if (Interlocked.Exchange(ref sweeping, 1) == 1)
            return;
        if (!server.Faults.BeginSweep())
        {
            Volatile.Write(ref sweeping, 0);
            return;
        }
        try
        {
            // Each batch is a transaction of its own, so that the players' requests come between them.
            while (server.Transact(transaction => Session.SweepSome(transaction, Batch), durable: false)) { }
        }
        catch (Exception failure)
        {
            server.Report(new InvalidOperationException("Ending old sessions failed.", failure));
        }
        finally
        {
            server.Faults.EndSweep();
            Volatile.Write(ref sweeping, 0);
        }
    }
}
