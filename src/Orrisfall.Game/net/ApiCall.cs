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
/// <typeparam name="TKey">The endpoint's wrapper record, which names its reply record.</typeparam>
/// <typeparam name="TReply">The endpoint's reply record, which the reply is read into.</typeparam>
/// <typeparam name="T">The body of the reply record.</typeparam>
public sealed class ApiCall<TKey, TReply, T>(APIRequest api, string path) : IEnumerator, IDisposable
    where TKey : ReplyWrapper<TReply>
    where TReply : ResponseDefault<T>, new()
    where T : new()
{
    private readonly List<(Runs Runs, Func<TReply, IEnumerator?> Handle)> steps = [];
    private readonly List<Func<bool>> guards = [];
    private Action<VkWebJSON<TKey, TReply>>? addParameters;
    private Action? changeForRetry;
    private Func<ApiCall<TKey, TReply, T>>? retriedAs;
    private Func<IEnumerator>? duringTutorial;
    private bool hasRun;
    private Check skipped;
    private bool onlyIp;
    private bool isRepeating;
    private bool isRetry;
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

    /// <summary>
    /// A request sent again and again asks about its failure once: while the box of an earlier failure of its path is
    /// open or waiting to show, the next one passes in silence. A retry that the player asked for always reports.
    /// </summary>
    private bool ReportsFailure => !isRepeating || isRetry || !api.IsAskingAbout(path);

    /// <summary>Sends nothing and runs no step unless the condition holds when the routine starts.</summary>
    public ApiCall<TKey, TReply, T> When(Func<bool> condition) => Describe(() => guards.Add(condition));

    public ApiCall<TKey, TReply, T> UnlessTutorial() => When(() => !TutorialDataProcess.IsPending);

    /// <summary>
    /// Runs the given routine in place of this one while a tutorial phase is pending when the routine starts, a
    /// retry included.
    /// </summary>
    public ApiCall<TKey, TReply, T> InTutorialRun(Func<IEnumerator> standIn) =>
        Describe(() => duringTutorial = standIn);

    public ApiCall<TKey, TReply, T> With(RQBase record) =>
        Describe(() => addParameters = web => web.AddEncrypt(GD.GetJsonData(record)));

    /// <summary>
    /// Encrypted fields, as name, value, name, value, also while replies come in the clear. Every value travels as
    /// text.
    /// </summary>
    public ApiCall<TKey, TReply, T> WithFields(params object[] fields) => SealedFields(fields, always: true);

    /// <summary>Fields that are encrypted only while replies are too.</summary>
    public ApiCall<TKey, TReply, T> WithFieldsSealedLikeReplies(params object[] fields) =>
        SealedFields(fields, always: false);

    /// <summary>For a request that comes before the key exchange: plain fields, and a reply under the client's keys.</summary>
    public ApiCall<TKey, TReply, T> WithPlainFields(params object[] fields) =>
        Describe(() => (addParameters, decryptedByServer) = (web => web.AddFields(fields), false));

    private ApiCall<TKey, TReply, T> SealedFields(object[] fields, bool always) =>
        Describe(() =>
            addParameters = web =>
            {
                web.AddFields(fields);
                if (always || Setting.instance.IsEncrypted)
                    web.MakeEncrypt();
            }
        );

    public ApiCall<TKey, TReply, T> ToBareAddress() => Describe(() => onlyIp = true);

    /// <summary>
    /// For a request that is sent again and again: its failures do not pile up one box for each. A box that offers a
    /// retry is never replaced by another, so otherwise every failure would queue one more box, each to be tapped
    /// away and each sending again, for as long as the failures last.
    /// </summary>
    public ApiCall<TKey, TReply, T> Repeating() => Describe(() => isRepeating = true);

    /// <summary>Runs the exchange inside this routine, so that it ends with whatever runs the routine.</summary>
    public ApiCall<TKey, TReply, T> Nested() => Describe(() => isNested = true);

    public ApiCall<TKey, TReply, T> Without(Check checks) => Describe(() => skipped |= checks);

    /// <summary>Runs before each retry, whether a box offered it for a refusal, a lost reply or a lost network.</summary>
    public ApiCall<TKey, TReply, T> WhenRetried(Action change) => Describe(() => changeForRetry = change);

    /// <summary>Offers another endpoint's routine, for the same request, wherever a box offers a retry.</summary>
    public ApiCall<TKey, TReply, T> RetriedAs(Func<ApiCall<TKey, TReply, T>> copy) => Describe(() => retriedAs = copy);

    /// <summary>Adds a step that runs after code 0. Steps run in the order in which they were added.</summary>
    public ApiCall<TKey, TReply, T> Then(Action<T>? step) => Add(Runs.OnSuccess, reply => step?.Invoke(reply.body));

    public ApiCall<TKey, TReply, T> Then(Action? step) => Add(Runs.OnSuccess, _ => step?.Invoke());

    /// <summary>Adds a routine that runs after code 0 and is waited for. It may be null.</summary>
    public ApiCall<TKey, TReply, T> Then(Func<T, IEnumerator?> step) =>
        AddRoutine(Runs.OnSuccess, reply => step(reply.body));

    public ApiCall<TKey, TReply, T> Then(Func<IEnumerator?> step) => AddRoutine(Runs.OnSuccess, _ => step());

    public ApiCall<TKey, TReply, T> ThenReply(Action<TReply> step) => Add(Runs.OnSuccess, step);

    /// <summary>Adds a step that runs after any other code, once its box is shown.</summary>
    public ApiCall<TKey, TReply, T> OnRefused(Action<TReply> step) => Add(Runs.OnRefusal, step);

    /// <summary>Adds a step that runs whatever the code. A refusal's body holds only defaults.</summary>
    public ApiCall<TKey, TReply, T> ThenEvenIfRefused(Action<T> step) => Add(Runs.Always, reply => step(reply.body));

    public ApiCall<TKey, TReply, T> ThenEvenIfRefused(Func<T, IEnumerator?> step) =>
        AddRoutine(Runs.Always, reply => step(reply.body));

    bool IEnumerator.MoveNext() => (running ??= Run()).MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();

    void IDisposable.Dispose() => (running as IDisposable)?.Dispose();

    private IEnumerator Run()
    {
        if (hasRun)
            changeForRetry?.Invoke();
        (isRetry, hasRun) = (hasRun, true);
        if (duringTutorial is { } standIn && TutorialDataProcess.IsPending)
        {
            yield return standIn();
            yield break;
        }
        if (!guards.All(holds => holds()) || !IsReachable())
            yield break;

        var web = new VkWebJSON<TKey, TReply>(requestId);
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
        {
            // The server may have acted all the same, so the retry keeps this request's id.
            api.OnError(path, web.GlobalErrorMsg, RetryCopy());
            NoteAsking();
        }
    }

    private IEnumerator Handle(TReply reply)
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

    private bool IsReachable()
    {
        if (!Has(Check.Reachability))
            return true;
        if (!ReportsFailure)
            return Phone.Device.IsOnline;
        if (api.CheckInternetReachability(RetryCopy()))
            return true;
        NoteAsking();
        return false;
    }

    private void NoteAsking()
    {
        if (isRepeating)
            api.AskingAbout(path);
    }

    /// <summary>This routine again, or the one that stands in for it, under the same request id.</summary>
    private IEnumerator RetryCopy()
    {
        if (retriedAs?.Invoke() is not { } copy)
            return Run();
        copy.requestId = requestId;
        return copy;
    }

    private bool Has(Check check) => !skipped.HasFlag(check);

    private ApiCall<TKey, TReply, T> Add(Runs runs, Action<TReply> step) =>
        AddRoutine(
            runs,
            reply =>
            {
                step(reply);
                return null;
            }
        );

    private ApiCall<TKey, TReply, T> AddRoutine(Runs runs, Func<TReply, IEnumerator?> step) =>
        Describe(() => steps.Add((runs, step)));

    private ApiCall<TKey, TReply, T> Describe(Action change)
    {
        change();
        return this;
    }
}
