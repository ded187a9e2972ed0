namespace Orrisfall.Game;

/// <summary>The steps of the standard endpoint routine that an endpoint may leave out.</summary>
[Flags]
public enum Check
{
    Reachability = 1,
    Clock = 2,

    /// <summary>Maintenance, required version, patch and content unlocks.</summary>
    Header = 4,
    ErrorBox = 8,

    /// <summary>The log line with the reply's code.</summary>
    CodeLog = 16,
}

/// <summary>
/// The standard endpoint routine. Its methods describe one endpoint; nothing is sent until it runs as a routine. The
/// Retry of an error box runs the same description again.
/// </summary>
public sealed class ApiCall<T>(APIRequest api, string path) : IEnumerator, IDisposable
    where T : new()
{
    private readonly List<(Runs Runs, Func<ResponseDefault<T>, IEnumerator?> Handle)> steps = [];
    private readonly List<Func<bool>> guards = [];
    private Action<VkWebJSON<apiDefault<T>, ResponseDefault<T>>>? addParameters;
    private Action? changeForRetry;
    private Func<ApiCall<T>>? retriedAs;
    private bool hasRun;
    private Check skipped;
    private bool onlyIp;
    private bool isRepeating;
    private bool isNested;
    private bool decryptedByServer = true;
    private string requestId = APIRequest.NewRequestId();
    private IEnumerator? running;

    private enum Runs
    {
        OnSuccess,
        OnRefusal,
        Always,
    }

    object? IEnumerator.Current => running?.Current;

    private bool ReportsFailure => !isRepeating || !Popups.IsShow(PopupType.MsgBox);

    /// <summary>Sends nothing and runs no step unless the condition holds when the routine starts.</summary>
    public ApiCall<T> When(Func<bool> condition) => Describe(() => guards.Add(condition));

    public ApiCall<T> UnlessTutorial() => When(() => !TutorialDataProcess.IsPending);

    public ApiCall<T> With(RQBase record) =>
        Describe(() => addParameters = web => web.AddEncrypt(GD.GetJsonData(record)));

    /// <summary>Encrypted fields, as name, value, name, value. Every value travels as text.</summary>
    public ApiCall<T> WithFields(params object[] fields) =>
        Describe(() =>
            addParameters = web =>
            {
                web.AddFields(fields);
                if (Setting.instance.IsEncrypted)
                    web.MakeEncrypt();
            }
        );

    /// <summary>For a request that comes before the key exchange: plain fields, and a reply under the client's keys.</summary>
    public ApiCall<T> WithPlainFields(params object[] fields) =>
        Describe(() => (addParameters, decryptedByServer) = (web => web.AddFields(fields), false));

    public ApiCall<T> ToBareAddress() => Describe(() => onlyIp = true);

    /// <summary>For a request that is sent again and again: its failures do not pile up behind an open box.</summary>
    public ApiCall<T> Repeating() => Describe(() => isRepeating = true);

    /// <summary>Runs the exchange inside this routine, so that it ends with whatever runs the routine.</summary>
    public ApiCall<T> Nested() => Describe(() => isNested = true);

    public ApiCall<T> Without(Check checks) => Describe(() => skipped |= checks);

    /// <summary>Runs before each retry, whether a box offered it for a refusal, a lost reply or a lost network.</summary>
    public ApiCall<T> WhenRetried(Action change) => Describe(() => changeForRetry = change);

    /// <summary>Offers another endpoint's routine, for the same request, wherever a box offers a retry.</summary>
    public ApiCall<T> RetriedAs(Func<ApiCall<T>> copy) => Describe(() => retriedAs = copy);

    /// <summary>Adds a step that runs after code 0. Steps run in the order in which they were added.</summary>
    public ApiCall<T> Then(Action<T>? step) => Add(Runs.OnSuccess, reply => step?.Invoke(reply.body));

    public ApiCall<T> Then(Action? step) => Add(Runs.OnSuccess, _ => step?.Invoke());

    /// <summary>Adds a routine that runs after code 0 and is waited for. It may be null.</summary>
    public ApiCall<T> Then(Func<T, IEnumerator?> step) => AddRoutine(Runs.OnSuccess, reply => step(reply.body));

    public ApiCall<T> Then(Func<IEnumerator?> step) => AddRoutine(Runs.OnSuccess, _ => step());

    public ApiCall<T> ThenReply(Action<ResponseDefault<T>> step) => Add(Runs.OnSuccess, step);

    /// <summary>Adds a step that runs after any other code, once its box is shown.</summary>
    public ApiCall<T> OnRefused(Action<ResponseDefault<T>> step) => Add(Runs.OnRefusal, step);

    /// <summary>Adds a step that runs whatever the code. A refusal's body holds only defaults.</summary>
    public ApiCall<T> ThenEvenIfRefused(Action<T> step) => Add(Runs.Always, reply => step(reply.body));

    public ApiCall<T> ThenEvenIfRefused(Func<T, IEnumerator?> step) =>
        AddRoutine(Runs.Always, reply => step(reply.body));

    bool IEnumerator.MoveNext() => (running ??= Run()).MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();

    void IDisposable.Dispose() => (running as IDisposable)?.Dispose();

    private IEnumerator Run()
    {
        if (hasRun)
            changeForRetry?.Invoke();
        hasRun = true;
        if (!guards.All(holds => holds()) || !IsReachable())
            yield break;

        var web = new VkWebJSON<apiDefault<T>, ResponseDefault<T>>(requestId);
        addParameters?.Invoke(web);
        if (isNested)
            yield return web.Parse(path, onlyIp, decryptedByServer);
        else
        {
            var exchange = api.StartRoutine(web.Parse(path, onlyIp, decryptedByServer));
            yield return exchange;
            if (!exchange.Completed)
                yield break;
        }

        if (web.rp is { } reply)
            yield return Handle(reply);
        else if (ReportsFailure)
            // The server may have acted all the same, so the retry keeps this request's id.
            api.OnError(path, web.GlobalErrorMsg, RetryCopy());
    }

    private IEnumerator Handle(ResponseDefault<T> reply)
    {
        requestId = APIRequest.NewRequestId();
        if (Has(Check.CodeLog))
            Log.Info($"code:{reply.code}");
        if (Has(Check.Clock))
            GlobalGameDataProcess.Instance.SetServerTime(reply.time);
        if (Has(Check.Header) && api.CheckMaintenance(reply, (reply.body as Boot_Version)?.judgeVersion) == 1)
            yield break;
        if (reply.code != 0 && Has(Check.ErrorBox))
            api.OnError(reply, RetryCopy());

        var outcome = reply.code == 0 ? Runs.OnSuccess : Runs.OnRefusal;
        foreach (var step in steps.Where(step => step.Runs == outcome || step.Runs == Runs.Always))
            if (step.Handle(reply) is { } routine)
                yield return routine;
    }

    private bool IsReachable() =>
        !Has(Check.Reachability)
        || (ReportsFailure ? api.CheckInternetReachability(RetryCopy()) : Phone.Device.IsOnline);

    /// <summary>This routine again, or the one that stands in for it, under the same request id.</summary>
    private IEnumerator RetryCopy()
    {
        if (retriedAs?.Invoke() is not { } copy)
            return Run();
        copy.requestId = requestId;
        return copy;
    }

    private bool Has(Check check) => !skipped.HasFlag(check);

    private ApiCall<T> Add(Runs runs, Action<ResponseDefault<T>> step) =>
        AddRoutine(
            runs,
            reply =>
            {
                step(reply);
                return null;
            }
        );

    private ApiCall<T> AddRoutine(Runs runs, Func<ResponseDefault<T>, IEnumerator?> step) =>
        Describe(() => steps.Add((runs, step)));

    private ApiCall<T> Describe(Action change)
    {
        change();
        return this;
    }
}
