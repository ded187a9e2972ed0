/*
 * Puts the server under load, repetition and failing storage, and checks what must hold: one
 * charge per purchase, a bounded cost and number of sessions, refused writes on a full disk, and
 * secrets that are not readable in its files. Tests reach past the network where they must,
 * through Faults to hold or fill the disk, Transact to open sessions in bulk, and Settings to move
 * the clock. A fault stays in force until Faults.Clear, so tests that may fail while holding one
 * clear it in a finally block. Timings are mostly printed, while the assertions rest on counts and
 * order.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using Orrisfall.Server;
using Xunit.Abstractions;

namespace Orrisfall.Tests;

/// <summary>The server against clients that flood it, repeat themselves, skip its cipher, and a disk that fills up.</summary>
public sealed class SturdinessAttackTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// With the requests of each, 50 times 100, this puts 5,000 requests between the purchase and
    /// its repeat.
    /// </summary>
    private const int OtherPlayers = 50;
    private const int RequestsEach = 100;
    private const int ManySessions = 20_000;
    /// <summary>
    /// This many sessions are opened after the oldest one in the test of waiting sessions, enough
    /// to push that one out.
    /// </summary>
    private const int WaitingKept = 10_000;
    private const int Flooders = 8;
    /// <summary>
    /// An odd number, so that the median of the turns is a true middle value.
    /// </summary>
    private const int Rounds = 9;
    private const int PingsPerRound = 40;

    /// <summary>The pace of the requests of clients that have not logged in, as the server keeps it.</summary>
    private static readonly TimeSpan StrangersApart = TimeSpan.FromMilliseconds(4);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_resent_purchase_is_charged_once_after_thousands_of_other_requests_and_only_to_its_session()
    {
        var buyer = server.LogIn(veteran: true);
        (long Gold, long Stones) Wallet(TestClient client) =>
            client.Read(player =>
                (player.Wallet.Balance(Item_EffectType.game_coin), player.Wallet.Balance(Item_EffectType.platform_coin))
            );
        // Balances are taken before and after the purchase, so that a repeat can be compared with
        // exactly one charge.
        var before = Wallet(buyer);
        var bought = buyer.Send<Player_AddGameCoin>("player/addGameCoin", requestId: "purchase").body.data;
        var once = Wallet(buyer);

        // Every other player numbers its requests from 0, as no client knows the ids of another.
        Parallel.For(
            0,
            OtherPlayers,
            new ParallelOptions { MaxDegreeOfParallelism = Flooders },
            _ =>
            {
                var other = server.LogIn();
                // The ids "0" to "99" recur for each player, and the replies to them must not push
                // out the buyer's stored one.
                for (var id = 0; id < RequestsEach; id++)
                    Assert.Equal(0, other.Send<Ping>("ping", new { player_id = other.Id }, $"{id}").code);
            }
        );
        var resent = buyer.Send<Player_AddGameCoin>("player/addGameCoin", requestId: "purchase");

        // Without this, a purchase that changed nothing would satisfy the later comparisons.
        Assert.NotEqual(before, once);
        // The resent reply must carry the coin total of the first reply, not merely succeed.
        Assert.Equal((0, bought.game_coin_1), (resent.code, resent.body.data.game_coin_1));
        Assert.Equal(once, Wallet(buyer));

        // Another session uses the same request id. It must get a reply about its own player, and
        // the buyer's wallet must stay as it was.
        var stranger = server.LogIn(veteran: true);
        var strangers = stranger.Send<Player_AddGameCoin>("player/addGameCoin", requestId: "purchase").body.data;
        Assert.Equal(stranger.Id, strangers.id);
        Assert.Equal(once, Wallet(buyer));
    }

    [Fact]
    public async Task A_resent_purchase_is_answered_only_once_the_purchase_is_on_the_disk()
    {
        var buyer = server.LogIn(veteran: true);
        long Gold() => buyer.Read(player => player.Wallet.Balance(Item_EffectType.game_coin));
        var before = Gold();
        ResponseDefault<Player_AddGameCoin> Buy() =>
            buyer.Send<Player_AddGameCoin>("player/addGameCoin", requestId: "purchase");

        // From here on commits wait for the disk, while reads already see what the purchase
        // changed.
        server.Server.Faults.HoldDisk();
        try
        {
            // The call blocks until it is answered, so it runs on a task while this thread watches
            // the balance.
            var first = Task.Run(Buy);
            var clock = Stopwatch.StartNew();
            while (Gold() == before)
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The purchase was not made.");
            // The purchase is made and waits for the disk; its repeat has nothing to wait for but the same.
            var resent = Task.Run(Buy);
            // WhenAny returns the delay if the repeat is still waiting after half a second. A
            // repeat answered sooner would have promised a purchase that a crash could still lose.
            Assert.NotSame(resent, await Task.WhenAny(resent, Task.Delay(TimeSpan.FromMilliseconds(500))));
            Assert.False(first.IsCompleted);
            // Releases the disk for both calls, which must then agree on the result.
            server.Server.Faults.Clear();
            var (bought, repeated) = (await first, await resent);
            Assert.Equal((0, 0), (bought.code, repeated.code));
            Assert.Equal(bought.body.data.game_coin_1, repeated.body.data.game_coin_1);
        }
        finally
        {
            // Clears the hold even when an assertion fails, so that no request is left waiting on
            // it while the server is disposed.
            server.Server.Faults.Clear();
        }
    }

    [Fact]
    public void A_key_exchange_reads_no_more_stored_sessions_at_20000_than_at_10()
    {
        // Old sessions are ended on a clock of their own, whose work would count with any exchange that it met.
        long StepsOfAKeyExchange()
        {
            // An exchange outside the measurement comes first, so that one-time work is not
            // counted in the steps of the second.
            server.Connect();
            server.Server.Faults.HoldSweeps();
            try
            {
                var before = server.Server.StorageSteps;
                server.Connect();
                return server.Server.StorageSteps - before;
            }
            finally
            {
                server.Server.Faults.Clear();
            }
        }

        // Ten sessions for the first measurement, then 19,990 more to make 20,000 for the second.
        AddSessions(10);
        var few = StepsOfAKeyExchange();
        AddSessions(ManySessions - 10);
        var many = StepsOfAKeyExchange();

        output.WriteLine($"Steps of a key exchange: {few} beside 10 sessions, {many} beside {ManySessions}.");
        // A quarter more is tolerated: 40 steps beside 10 sessions allow up to 50 beside 20,000. A
        // scan of the stored sessions would far exceed that.
        Assert.InRange(many, 0, few + few / 4);
    }

    /// <summary>
    /// Counts what holds: the flood comes at the server's pace, and every ping is answered. How long the pings took is
    /// printed beside the load average, since other work on the machine weighs on any time.
    /// </summary>
    [Fact]
    public void A_flood_of_key_exchanges_beside_20000_sessions_comes_at_a_steady_pace_while_a_player_pings()
    {
        var player = server.LogIn();
        AddSessions(ManySessions);
        var exchanges = 0L;
        // Replies may be served on several threads at once, hence the interlocked addition; other
        // paths add 0.
        server.Server.Served += path => Interlocked.Add(ref exchanges, path == "boot/index" ? 1 : 0);
        // The gate of the flood. The threads live through the whole test and exchange keys only
        // while it is set.
        using var flooding = new ManualResetEventSlim();
        var over = false;
        var inFlight = 0;
        var flood = Enumerable
            .Range(0, Flooders)
            .Select(_ => new Thread(() =>
            {
                while (!Volatile.Read(ref over))
                {
                    // The wait gives up after 10 ms so that a thread looks at the stop flag again.
                    // With an endless wait, the threads would sleep on after the last reset and
                    // Join would not return.
                    if (!flooding.Wait(10))
                        continue;
                    // Counted before the look, so that once none is in flight after the reset, none can begin.
                    Interlocked.Increment(ref inFlight);
                    if (flooding.IsSet)
                        server.Connect();
                    Interlocked.Decrement(ref inFlight);
                }
            }))
            .ToList();
        flood.ForEach(thread => thread.Start());

        // Turn about, and compare each turn with its neighbour, so that what else the machine does weighs on both alike.
        List<(double Quiet, double Flooded)> turns = [];
        var floodTime = TimeSpan.Zero;
        var flooded = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            var quiet = Median(PingTimes(player));
            var before = Interlocked.Read(ref exchanges);
            var clock = Stopwatch.StartNew();
            flooding.Set();
            var floodedPing = Median(PingTimes(player));
            flooding.Reset();
            // Waits for exchanges already begun, so that they fall into this turn's count and time
            // and do not disturb the next quiet turn.
            SpinWait.SpinUntil(() => Volatile.Read(ref inFlight) == 0);
            // The clock is read after that wait, because the exchanges finished during it are
            // counted as well.
            floodTime += clock.Elapsed;
            flooded += Interlocked.Read(ref exchanges) - before;
            turns.Add((quiet, floodedPing));
        }
        Volatile.Write(ref over, true);
        flood.ForEach(thread => thread.Join());

        // Divides within each turn before taking the median: 2 ms quiet and 3 ms flooded count as
        // 1.5, whatever the other turns took.
        var ratio = Median([.. turns.Select(turn => turn.Flooded / turn.Quiet)]);
        output.WriteLine(
            $"Median ping: {Median([.. turns.Select(turn => turn.Quiet)]):F2} ms quiet, "
                + $"{Median([.. turns.Select(turn => turn.Flooded)]):F2} ms under {Flooders} threads of key exchanges "
                + $"({flooded / floodTime.TotalSeconds:F0} a second) beside {ManySessions} sessions; "
                + $"{ratio:F2} times as long, by the median of {Rounds} turns; load average {LoadAverage()}."
        );
        // A turn may begin with an exchange that the pace had already let through, and a timer may wake a little early.
        Assert.InRange(flooded, 1, (long)(floodTime / StrangersApart) + 2 * Rounds);
    }

    [Fact]
    public void Sessions_that_never_log_in_are_bounded_and_idle_ones_end()
    {
        var now = TestServer.Start;
        // The lambda captures the variable, not its value, so each change of now below moves the
        // server's clock.
        server.Settings.Clock = () => now;
        var player = server.LogIn();
        var oldest = server.Connect();
        // Makes the oldest session older than the ones that follow, so that it is clear which must
        // go first.
        now += TimeSpan.FromSeconds(1);
        // Opens the sessions in one transaction, past the pace kept for strangers, at which 10,000
        // exchanges would take some 40 seconds.
        server.Server.Transact(transaction =>
        {
            for (var i = 0; i < WaitingKept; i++)
                Session.Open(transaction, Secrets.NewToken());
            return 0;
        });
        now += TimeSpan.FromSeconds(1);
        // Two sessions, because newest is questioned straight away while waiting must stay idle
        // until the clock has moved.
        var (newest, waiting) = (server.Connect(), server.Connect());
        // A login without credentials is refused by a live session, and logs nobody in.
        int Alive(TestClient client) => client.CodeOf("boot/login");

        var clock = Stopwatch.StartNew();
        // Asked again and again, since the surplus session need not have ended by the time the
        // exchanges above are answered.
        while (Alive(oldest) != Errors.SessionExpired)
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The oldest of too many sessions was kept.");
        Assert.Equal(Errors.BadRequest, Alive(newest));

        // A game back at its title exchanges keys again, with the cookie that it had.
        var again = server.LogIn();
        // The exchange hands out a new cookie, so the old one is put back by hand to show that the
        // exchange ended its session.
        var before = again.Cookie;
        again.Post<Boot_index>("boot/index", new() { ["pass"] = again.Keys.Pass, ["iv"] = again.Keys.Iv });
        again.Cookie = before;
        Assert.Equal(Errors.SessionExpired, again.CodeOf("ping"));

        // Eleven minutes end a session that has not logged in, while one that has logged in lives
        // on.
        now += TimeSpan.FromMinutes(11);
        Assert.Equal(Errors.SessionExpired, Alive(waiting));
        Assert.Equal(0, player.CodeOf("ping"));
        // The ping before this renewed the session, so exactly seven idle days are still allowed.
        // The next ping renews it again, and seven days and one second are then too long.
        now += TimeSpan.FromDays(7);
        Assert.Equal(0, player.CodeOf("ping"));
        now += TimeSpan.FromDays(7) + TimeSpan.FromSeconds(1);
        Assert.Equal(Errors.SessionExpired, player.CodeOf("ping"));
    }

    [Fact]
    public void A_full_disk_answers_reads_and_refuses_writes_with_the_server_error_even_when_logging_fails()
    {
        var client = server.LogIn(veteran: true);
        client.Call("player/updateComment", new { text = "kept" });
        // The failure handler itself throws, so the server must still answer when it cannot even
        // report what went wrong.
        server.Settings.OnFailure = _ => throw new IOException("No space left on device");
        server.Server.Faults.FillDisk();
        // Time has passed, as the game's time of play and its action points would be written on any other disk.
        server.Advance(TimeSpan.FromMinutes(30));

        Assert.Equal("kept", CommentOf(client));
        // These requests would normally store something too, but their answers do not depend on
        // it, so they succeed on the full disk.
        Assert.Equal(0, client.CodeOf("home/index"));
        Assert.Equal(0, client.CodeOf("ping", new { player_id = client.Id }));
        // These requests exist to change something, so a write that fails must be told to the
        // client.
        Assert.Equal(Errors.Internal, client.CodeOf("player/updateComment", new { text = "lost" }));
        Assert.Equal(Errors.Internal, client.CodeOf("player/addGameCoin"));

        server.Server.Faults.Clear();
        // The refused text must not surface once the disk has room, and writing must work again
        // without a restart.
        Assert.Equal("kept", CommentOf(client));
        client.Call("player/updateComment", new { text = "written" });
        Assert.Equal("written", CommentOf(client));
    }

    [Fact]
    public void Plain_fields_are_refused_once_a_session_has_its_keys_unless_the_server_is_in_development()
    {
        var client = server.LogIn(veteran: true);
        var gold = client.Data.game_coin_1;
        var plain = new Dictionary<string, string> { ["text"] = "plain" };
        // An empty data field is accepted on its own, but must not carry plain fields in beside
        // it.
        var plainBesideEmpty = new Dictionary<string, string> { ["data"] = "", ["text"] = "plain" };

        Assert.Equal(
            [Errors.NotEncrypted, Errors.NotEncrypted, Errors.NotEncrypted],
            [
                client.Post<object>("player/updateComment", plain).code,
                client.Post<object>("player/updateComment", plainBesideEmpty).code,
                client.Post<object>("player/addGameCoin", new() { ["type"] = "gold" }).code,
            ]
        );
        // The refusals must also have had no effect: the gold and the comment are as before.
        Assert.Equal(gold, client.Data.game_coin_1);
        Assert.NotEqual("plain", CommentOf(client));
        // What the game sends plainly by design: the version check, the key exchange, and an empty request.
        Assert.Equal(0, server.Connect().Post<object>("boot/version", new() { ["user_id"] = "0" }).code);
        Assert.Equal(0, client.Post<object>("home/index", new() { ["data"] = "" }).code);

        // Sends the very same fields on the same session, so only the setting can account for the
        // different answer.
        server.Settings.PlainRequests = true;
        Assert.Equal(0, client.Post<object>("player/updateComment", plain).code);
        Assert.Equal("plain", CommentOf(client));
    }

    [Fact]
    public void Continue_codes_and_session_keys_are_not_stored_in_the_clear_and_still_work_after_a_restart()
    {
        var client = server.LogIn(veteran: true);
        var code = client.Call<Data_Code>("data/code").data.code;
        var keys = client.Keys;
        // Stops the server before its files are read, so that they are complete and no longer in
        // use.
        server.Server.Dispose();

        AssertNotStored(code, keys.Pass, keys.Iv);

        server.Restart();
        // The same session and the same code after a restart show that both can be recovered from
        // their stored form.
        Assert.Equal(code, client.Call<Data_Code>("data/code").data.code);
        var newDevice = server.Connect();
        newDevice.LogIn();
        // The new device logs in as an account of its own first, and the code then leads it to the
        // veteran's id.
        Assert.Equal(client.Id, newDevice.Call<Data_Confirm>("data/confirm", new { code }).data.id);
    }

    [Fact]
    public void A_file_of_the_version_that_kept_secrets_in_the_clear_opens_with_them_sealed()
    {
        var client = server.LogIn(veteran: true);
        var code = client.Call<Data_Code>("data/code").data.code;
        server.Server.Dispose();
        // Pooling is off so that closing the connection really releases the file before the server
        // opens it again.
        using (var old = new SqliteConnection($"Data Source={server.DataFolder}/server.db;Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            // Turns the current file back into the older layout: sessions become documents with
            // readable keys, the issued code becomes readable, the newer tables go, and version 0
            // marks the file as one to convert.
            command.CommandText = """
                INSERT INTO documents SELECT 0, 'Session', 0, digest, json_object('Digest', digest, 'Pass', $pass,
                    'Iv', $iv, 'AccountId', account, 'WorldId', world, 'LastSeen', '2027-03-10T12:00:00Z') FROM sessions;
                UPDATE documents SET json = json_object('Code', $code) WHERE kind = 'ContinueEndpoints+IssuedCode';
                DROP TABLE sessions;
                DROP TABLE session_replies;
                CREATE TABLE replies (sequence INTEGER PRIMARY KEY, id TEXT UNIQUE, reply TEXT NOT NULL);
                PRAGMA user_version = 0;
                """;
            command.Parameters.AddWithValue("$pass", client.Keys.Pass);
            command.Parameters.AddWithValue("$iv", client.Keys.Iv);
            command.Parameters.AddWithValue("$code", code);
            command.ExecuteNonQuery();
        }

        server.Restart();
        // The call succeeds only if the session's keys came through the conversion, and the code
        // must be the one issued before it.
        Assert.Equal(code, client.Call<Data_Code>("data/code").data.code);
        server.Server.Dispose();
        AssertNotStored(code, client.Keys.Pass, client.Keys.Iv);
        // The converted file must open a second time as well.
        server.Restart();
    }

    /// <summary>
    /// Searches the files in the data folder as hex, because they are binary: the secret "Ab" is
    /// looked for as 4162. The server must be stopped first.
    /// </summary>
    private void AssertNotStored(params string[] secrets)
    {
        var stored = string.Concat(
            Directory.GetFiles(server.DataFolder).Select(file => Convert.ToHexString(File.ReadAllBytes(file)))
        );
        foreach (var secret in secrets)
            Assert.DoesNotContain(Convert.ToHexString(Encoding.UTF8.GetBytes(secret)), stored);
    }

    private static string CommentOf(TestClient client) =>
        client.Call<Player_GetProfile>("player/getProfile").data.basic_info.comment;

    /// <summary>
    /// Times whole round trips, including the client's own work. A refused ping fails the test, so
    /// the list holds answered pings only.
    /// </summary>
    private static List<double> PingTimes(TestClient player)
    {
        List<double> times = [];
        for (var i = 0; i < PingsPerRound; i++)
        {
            var clock = Stopwatch.StartNew();
            Assert.Equal(0, player.CodeOf("ping", new { player_id = player.Id }));
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    /// <summary>
    /// The first word of that file is the load over the last minute; systems without it print
    /// "unknown".
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>
    /// Takes the element at half the count of the sorted list: the fifth of 9, or the 21st of 40,
    /// the upper of the two middle ones. An empty list throws.
    /// </summary>
    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    /// <summary>Sessions of players who logged in, which nothing bounds but their idle time.</summary>
    private void AddSessions(int count) =>
        server.Server.Transact(transaction =>
        {
            // Setting an account makes the session count as logged in, so the limit on waiting
            // sessions does not remove it.
            for (var i = 0; i < count; i++)
                Session.Open(transaction, Secrets.NewToken()).AccountId = 1;
            return 0;
        });
}
