/*
 * Kills server and game processes at random moments, damages the save and the tables, and occupies
 * ports, then checks that the next start recovers or reports the trouble. The servers under test
 * keep their data in a temporary folder, while the TestServer field lends its content directory
 * and its clients. Child processes run the development build and are killed and waited for in
 * finally blocks, because the next start uses the same files. SettingsWith does the same job for
 * servers created inside the test process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>The server against a machine that kills it, damages its files and takes its ports.</summary>
public sealed class SturdinessTests : IDisposable
{
    /// <summary>
    /// The size of a SQLite page here, so the two damaged offsets strike the first page, which
    /// holds the file's header, and the second.
    /// </summary>
    private const int PageSize = 4096;

    // The game plays under the window bench's agent, whose log names each state that the title passes through.
    private const string TitleShown = "Title: TouchWait";

    /// <summary>A few in every run of the tests; <c>ORRISFALL_KILLS=50</c> asks for a longer siege.</summary>
    internal static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("ORRISFALL_KILLS"), out var n)
        ? n
        : 3;

    private readonly TestServer server = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_killed_server_starts_again_with_everything_that_it_acknowledged()
    {
        PlayerAuth auth;
        // The account is made in this process, and the server is disposed before a child process
        // opens the same folder.
        using (var first = new GameServer(SettingsWith()))
            auth = first.CreateAccount(veteran: true).Auth;
        var acknowledged = 0;

        // One run more than there are kills to check: with 3, the server starts four times, and
        // the last three starts verify what the kill before them left.
        for (var run = 0; run <= Kills; run++)
        {
            using var process = StartServing();
            try
            {
                var client = server.Connect(ServingUrl(process));
                client.Call("boot/server", new { client.LogIn(auth).playerManage.player_server_id });
                // The request that was cut off may or may not have been saved.
                if (run > 0)
                    Assert.InRange(int.Parse(CommentOf(client)), acknowledged, acknowledged + 1);
                // The count goes on from what was acknowledged. If 41 was confirmed and 42 was
                // saved unconfirmed, the next run accepts either and then writes 42 again.
                acknowledged = CountUntilKilled(client, process, acknowledged);
            }
            finally
            {
                process.Kill();
                // The next run opens the same folder, so this process must be gone first.
                process.WaitForExit();
            }
        }
    }

    [Fact]
    public void The_game_killed_at_any_moment_of_its_start_reaches_its_title_the_next_time()
    {
        var data = folder.PathOf("game");
        var log = Path.Combine(data, "log.txt");
        var untilTitle = TimeSpan.FromMinutes(2);
        for (var run = 0; run <= Kills; run++)
        {
            // The game sets its last log aside as it starts, which must not be mistaken for this start's.
            Directory.CreateDirectory(data);
            // Deleting a missing file is no error, but a missing folder would be, hence the folder
            // is made first.
            File.Delete(log);
            using var game = StartGame(data);
            try
            {
                // Every other start is cut off while it boots, downloads or shows the title; the rest must get there first.
                var cutOff = run < Kills && run % 2 == 0;
                var clock = Stopwatch.StartNew();
                var patience = cutOff ? TimeSpan.FromMilliseconds(Random.Shared.Next(3000)) : untilTitle;
                while (clock.Elapsed < patience && !game.HasExited && !ReadShared(log).Contains(TitleShown))
                    Thread.Sleep(10);
                // Read once after the wait, so that the checks and the failure message speak of
                // the same text.
                var written = ReadShared(log);
                Assert.False(game.HasExited, $"The game ended at its start {run}: {written}");
                if (!cutOff)
                {
                    Assert.Contains(TitleShown, written);
                    Assert.DoesNotContain(" Error: ", written);
                    // Lets the game run on for up to a second, so that the kill also strikes work
                    // done after the title appears.
                    Thread.Sleep(Random.Shared.Next(1000));
                }
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
    }

    [Fact]
    public void The_game_reaches_its_title_on_a_server_whose_client_key_is_not_the_built_in_one()
    {
        const string key = "0123456789abcdef0123456789ABCDEF";
        var data = Directory.CreateDirectory(folder.PathOf("game")).FullName;
        var log = Path.Combine(data, "log.txt");
        // The server comes first, because the game needs the address that it prints once it is
        // serving.
        using var serving = StartServing("--client-key", key);
        using var game = StartGame(data, ["--server", ServingUrl(serving), "--client-key", key]);
        try
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromMinutes(2) && !game.HasExited && !ReadShared(log).Contains(TitleShown))
                Thread.Sleep(10);
            Assert.Contains(TitleShown, ReadShared(log));
        }
        finally
        {
            game.Kill();
            serving.Kill();
            game.WaitForExit();
            serving.WaitForExit();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(PageSize)]
    public void A_damaged_save_is_reported_and_left_as_it_is(int damagedAt)
    {
        using (var first = new GameServer(SettingsWith()))
            first.CreateAccount(veteran: true);
        var path = folder.PathOf("server.db");
        var bytes = File.ReadAllBytes(path);
        // Overwrites one whole page and keeps the bytes, so that the file can be compared after
        // the failed start.
        bytes.AsSpan(damagedAt, PageSize).Fill(0xAB);
        File.WriteAllBytes(path, bytes);

        // The message must name the file, so that whoever reads it knows which one is damaged.
        Assert.Contains(path, Assert.Throws<IOException>(() => new GameServer(SettingsWith())).Message);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void An_empty_save_is_reported_and_left_as_it_is()
    {
        using (var first = new GameServer(SettingsWith()))
            first.CreateAccount(veteran: true);
        var path = folder.PathOf("server.db");
        // SQLite takes a file of no bytes for a new database, so without a check the server would
        // start with the accounts silently gone.
        File.WriteAllBytes(path, []);

        Assert.Contains(path, Assert.Throws<IOException>(() => new GameServer(SettingsWith())).Message);
        Assert.Empty(File.ReadAllBytes(path));
    }

    /// <summary>
    /// The first text has a quote that is not closed; the second reads well as rows but has none of
    /// the expected columns.
    /// </summary>
    [Theory]
    [InlineData("\"never closed\nx,y\nx,y\n")]
    [InlineData("x,y\nx,y\nx,y\nx,y\n")]
    public void Damaged_tables_are_reported(string text)
    {
        // Copies the folder layout and file names of the real content, so that the tables are
        // found and their text is what fails.
        var tables = Directory.CreateDirectory(folder.PathOf("server/Tables")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(server.Settings.ContentDirectory, "server/Tables")))
            File.WriteAllText(Path.Combine(tables, Path.GetFileName(file)), text);

        Assert.Throws<IOException>(() => new GameServer(SettingsWith(content: folder.Path)));
    }

    [Fact]
    public void Taken_ports_are_traded_for_free_ones_or_reported()
    {
        // Port 0 lets the system pick a free port, which the listener then holds for the whole
        // test.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var taken = ((IPEndPoint)squatter.LocalEndpoint).Port;

        // These settings do not ask for free ports as a fallback, so the taken chat port must stop
        // the start.
        var insisting = new ServerSettings
        {
            DataDirectory = folder.Path,
            ContentDirectory = server.Settings.ContentDirectory,
            ChatPort = taken,
        };
        Assert.Throws<IOException>(() => new GameServer(insisting));
        // Both ports are set to the taken one here, with the fallback on. The login below shows
        // that the game's port was replaced too.
        using var second = new GameServer(SettingsWith(taken));

        Assert.NotEqual(taken, second.ChatPort);
        Assert.NotEqual(0, server.Connect(second.Url).LogIn().playerManage.id);
    }

    private static string CommentOf(TestClient client) =>
        client.Call<Player_GetProfile>("player/getProfile").data.basic_info.comment;

    /// <returns>The last number that the server said it had saved.</returns>
    private static int CountUntilKilled(TestClient client, Process process, int count)
    {
        // The count rises only after the call has returned, so it stands for what the server
        // confirmed, not for what was sent.
        void SaveNext()
        {
            client.Call("player/updateComment", new { text = $"{count + 1}" });
            count++;
        }

        // Saved before the timer starts, so that each run confirms at least one number and the
        // next finds a comment it can parse.
        SaveNext();
        // Fires once, within 200 ms; the infinite period keeps it from repeating.
        using var killer = new Timer(_ => process.Kill(), null, Random.Shared.Next(200), Timeout.Infinite);
        try
        {
            while (true)
                SaveNext();
        }
        catch (Exception cutOff) when (cutOff is HttpRequestException or IOException or SocketException)
        {
            return count;
        }
    }

    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
            return "";
        // Shares the file for writing as well, since the game still has its log open while this
        // reads it.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Blocks until the server writes its first line, so it also waits for the start, and takes the
    /// address from that line.
    /// </summary>
    private static string ServingUrl(Process serving) =>
        Regex.Match(serving.StandardOutput.ReadLine()!, @"http://\S+").Value;

    private static Process StartGame(string data, string[]? options = null)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Content.Repository.PathOf("artifacts/bin/Orrisfall.Dev/app/Orrisfall.Dev.dll"),
                "bench-window",
                data,
                .. options ?? [],
            ]
        );
        // The offscreen and dummy drivers let the game run on a machine without a display or
        // sound.
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(start)!;
    }

    /// <summary>
    /// Port 0 gives each start free ports, so its address must be read from the redirected output.
    /// </summary>
    private Process StartServing(params string[] options) =>
        Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [
                    Content.Repository.PathOf("artifacts/bin/Orrisfall.Dev/app/Orrisfall.Dev.dll"),
                    .. "serve --port 0 --chat-port 0 --data-dir".Split(' '),
                    folder.Path,
                    .. options,
                ]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;

    /// <summary>
    /// One number serves both ports, and 0 leaves the choice to the system. Without a content
    /// folder of its own, the server uses the one of the test server.
    /// </summary>
    private ServerSettings SettingsWith(int port = 0, string? content = null) =>
        new()
        {
            DataDirectory = folder.Path,
            ContentDirectory = content ?? server.Settings.ContentDirectory,
            Port = port,
            ChatPort = port,
            FallBackToFreePorts = true,
        };
}
