using System.Net;
using System.Text.Json.Nodes;

namespace Orrisfall.Server;

internal sealed record WireRequest(
    string Path,
    Dictionary<string, string> Form,
    string SessionToken,
    string RequestId,
    bool WantsCipher
);

internal sealed record WireReply(int Status, string Text, string? NewSessionToken = null);

/// <summary>Answers one game request: checks the session, runs the endpoint once and seals the reply.</summary>
internal sealed class Exchange(GameServer server, WireRequest wire)
{
    private readonly ServerSettings settings = server.Settings;
    private readonly Mainternance? maintenance = server.Settings.Maintenance;
    private readonly StoredReply storedReply = new(wire);
    private KeyPair? replyKeys;
    private string? newSessionToken;
    private bool repeated;

    /// <summary>The fields that the request was run with, once it has been.</summary>
    public IReadOnlyDictionary<string, string> Fields { get; private set; } = new Dictionary<string, string>();

    /// <param name="blankField">A text field of the reply's body that is answered empty, to see how a client copes.</param>
    public WireReply Answer(int? forcedCode, string? blankField = null)
    {
        var outcome =
            maintenance is not null ? new Outcome()
            : forcedCode is { } code ? new Outcome { code = code }
            : Attempt();
        if (blankField != null && outcome.body.ContainsKey(blankField))
        {
            outcome = new Outcome
            {
                code = outcome.code,
                contents = outcome.contents,
                body = (JsonObject)outcome.body.DeepClone(),
            };
            outcome.body[blankField] = "";
        }
        if (outcome.code == Errors.BadCredentials)
            return new((int)HttpStatusCode.Unauthorized, "");

        var text = Envelope.Seal(WireJson.Write(ToReply(outcome)), wire.WantsCipher ? replyKeys : null);
        return new((int)HttpStatusCode.OK, text, newSessionToken);
    }

    private Outcome Attempt()
    {
        if (Endpoint.Find(wire.Path, settings) is not { } endpoint)
            return new Outcome { code = Errors.UnknownEndpoint };
        try
        {
            // What a key exchange opens is worth no wait for the disk: a client whose session was lost logs in again.
            var outcome = server.Transact(
                transaction => Run(transaction, endpoint),
                durable: endpoint.Access != Access.Public
            );
            // A repeat is answered with what the first try saved, which may still be on its way to the disk.
            if (repeated)
                server.WaitForCommitsSoFar();
            return outcome;
        }
        catch (Refusal refusal)
        {
            return new Outcome { code = refusal.Code };
        }
        catch (Exception exception) when (Database.IsWriteFailure(exception))
        {
            server.Report(new InvalidOperationException($"{wire.Path} could not be saved.", exception));
            return AttemptWithoutSaving(endpoint);
        }
        catch (Exception exception)
        {
            server.Report(new InvalidOperationException($"{wire.Path} failed.", exception));
            return new Outcome { code = Errors.Internal };
        }
    }

    /// <summary>Answers a request that only reads, on a disk that takes no writes, and refuses one that would change anything.</summary>
    private Outcome AttemptWithoutSaving(Endpoint endpoint)
    {
        try
        {
            return server.TransactWithoutSaving(transaction => Run(transaction, endpoint));
        }
        catch (Refusal refusal)
        {
            return new Outcome { code = refusal.Code };
        }
        catch (Exception exception)
        {
            server.Report(new InvalidOperationException($"{wire.Path} failed.", exception));
            return new Outcome { code = Errors.Internal };
        }
    }

    private Outcome Run(Transaction transaction, Endpoint endpoint)
    {
        (replyKeys, newSessionToken) = (null, null);
        if (endpoint.Access == Access.Public)
        {
            var plain = Arguments.Plain(wire.Form);
            Fields = plain.Texts();
            return RunPublic(endpoint, new Request(transaction, wire.Path, plain, null));
        }

        var session = Session.Resume(transaction, wire.SessionToken).OrRefuse(Errors.SessionExpired);
        replyKeys = session.Keys;
        Refuse.If(session.Access < endpoint.Access, Errors.SessionExpired);
        if (!endpoint.Repeatable && storedReply.Find(transaction) is { } earlier)
        {
            repeated = true;
            return earlier;
        }

        var arguments = Arguments.Sealed(wire.Form, session.Keys, settings.PlainRequests);
        Fields = arguments.Texts();
        var request = new Request(transaction, wire.Path, arguments, session);
        var outcome =
            endpoint.Access == Access.Player
                ? RunForPlayer(endpoint, request)
                : Success(RunReadingOnlyIfAsked(endpoint, request));
        if (!endpoint.Repeatable)
            storedReply.Store(transaction, outcome);
        return outcome;
    }

    private Outcome RunPublic(Endpoint endpoint, Request request)
    {
        var outcome = Success(RunReadingOnlyIfAsked(endpoint, request));
        if (request.OpenedSession is { } opened)
        {
            (newSessionToken, replyKeys) = opened;
            // A client back at its title sends the cookie that it had: it will not use that session, nor its replies, again.
            Session.End(request.Transaction, wire.SessionToken);
        }
        return outcome;
    }

    private static Outcome RunForPlayer(Endpoint endpoint, Request request)
    {
        var player = request.Player;
        player.Publish(new RequestStarted(request.Path));
        player.Data.last_play_time = player.NowText;
        var body = RunReadingOnlyIfAsked(endpoint, request);

        var replying = new Replying(request.Path, []);
        player.Publish(replying);
        var outcome = Success(body);
        outcome.contents = replying.UnlockedContents;
        return outcome;
    }

    /// <summary>
    /// Runs the endpoint, and refuses it when it changed anything in a transaction that saves nothing, unless it only
    /// reads. What the request did before the endpoint, such as counting its time, can be done again next time.
    /// </summary>
    private static object? RunReadingOnlyIfAsked(Endpoint endpoint, Request request)
    {
        var changed =
            request.Transaction.SavesNothing && !endpoint.Reads ? request.Transaction.WatchForChanges() : null;
        var body = endpoint.Run(request);
        Refuse.If(changed?.Invoke() == true, Errors.Internal);
        return body;
    }

    private static Outcome Success(object? body) =>
        new() { body = body is null ? [] : WireJson.Read<JsonObject>(WireJson.Write(body)) };

    private ResponseDefault<object> ToReply(Outcome outcome) =>
        new()
        {
            maintenance = maintenance ?? new(),
            version = settings.RequiredVersion,
            version_android = settings.RequiredVersion,
            version_ios = settings.RequiredVersion,
            patch_pc = settings.PatchVersion,
            patch_android = settings.PatchVersion,
            patch_ios = settings.PatchVersion,
            contents = outcome.contents,
            code = outcome.code,
            time = ServerDate.ToUnix(Transaction.ReadClock(settings)),
            body = outcome.body,
        };
}
