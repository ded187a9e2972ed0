namespace Orrisfall.Server;

/// <summary>Makes coming requests go wrong, to see how a client copes. Paths are endpoint or content paths.</summary>
public sealed class Faults
{
    public const string AnyPath = "*";

    private readonly List<Fault> planned = [];
    private readonly ManualResetEventSlim diskFree = new(initialState: true);
    private readonly SemaphoreSlim sweepsFree = new(1, 1);
    private int sweepsHeld;

    /// <summary>The request is carried out and saved, then the connection is cut.</summary>
    public void DropReply(string path, int times = 1) => Plan(new(path) { Drop = true }, times);

    /// <summary>The request is carried out and saved, then answered with nonsense.</summary>
    public void GarbleReply(string path, int times = 1) => Plan(new(path) { Garble = true }, times);

    /// <summary>The request is carried out and saved, and answered with the text field of that name in its body empty.</summary>
    public void BlankField(string path, string field, int times = 1) => Plan(new(path) { BlankField = field }, times);

    /// <summary>The request is carried out and saved, and answered late.</summary>
    public void DelayReply(string path, TimeSpan delay, int times = 1) => Plan(new(path) { Delay = delay }, times);

    /// <summary>The request is refused with a code of the server-error table, and not carried out.</summary>
    public void Refuse(string path, int code, int times = 1) => Plan(new(path) { Code = code }, times);

    /// <summary>Downloads whose path contains the text get "404 Not Found".</summary>
    public void FailDownload(string part, int times = int.MaxValue) => Plan(new(part) { Download = true }, times);

    /// <summary>Every change to the database fails from now on, as on a full disk, until <see cref="Clear"/>.</summary>
    public void FillDisk() => DiskIsFull = true;

    internal bool DiskIsFull { get; private set; }

    /// <summary>Every wait for the disk lasts until <see cref="Clear"/>, as on a disk that is slow to write.</summary>
    public void HoldDisk() => diskFree.Reset();

    /// <summary>Returns once the disk is not held.</summary>
    internal void AwaitDisk() => diskFree.Wait();

    /// <summary>
    /// Old sessions are left alone until <see cref="Clear"/>, so that the storage work of requests can be counted on
    /// its own. A sweep under way is let finish first.
    /// </summary>
    public void HoldSweeps()
    {
        if (Interlocked.Exchange(ref sweepsHeld, 1) == 0)
            sweepsFree.Wait();
    }

    /// <summary>False while sweeps are held; otherwise holds them off until <see cref="EndSweep"/>.</summary>
    internal bool BeginSweep() => sweepsFree.Wait(0);

    internal void EndSweep() => sweepsFree.Release();

    public void Clear()
    {
        DiskIsFull = false;
        diskFree.Set();
        if (Interlocked.Exchange(ref sweepsHeld, 0) == 1)
            sweepsFree.Release();
        lock (planned)
            planned.Clear();
    }

    internal Fault? TakeForRequest(string path) =>
        Take(fault => !fault.Download && (fault.Path == path || fault.Path == AnyPath));

    internal Fault? TakeForDownload(string path) => Take(fault => fault.Download && path.Contains(fault.Path));

    private void Plan(Fault fault, int times)
    {
        fault.Remaining = times;
        lock (planned)
            planned.Add(fault);
    }

    private Fault? Take(Predicate<Fault> applies)
    {
        lock (planned)
        {
            var fault = planned.Find(applies);
            if (fault is not null && --fault.Remaining <= 0)
                planned.Remove(fault);
            return fault;
        }
    }

    internal sealed class Fault(string path)
    {
        public string Path => path;
        public bool Drop { get; init; }
        public bool Garble { get; init; }
        public bool Download { get; init; }
        public TimeSpan Delay { get; init; }
        public string? BlankField { get; init; }
        public int? Code { get; init; }
        public int Remaining { get; set; }
    }
}
