/*
 * Checks how the server frames requests and replies, and what it guarantees around them: the
 * cipher and cookie, stored replies, undone refusals, document listings, error codes, maintenance,
 * and its pages and content. The first test speaks the protocol by hand over HTTP, while the
 * others use TestClient or, for pages, a bare HttpClient. xUnit builds a new instance for each
 * test case, so a case has its own server and may restart it or change its settings without
 * touching another.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class ServerFrameTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_client_that_shares_no_code_with_the_game_can_log_in()
    {
        // Cookies by hand: the session is the first piece of Set-Cookie that begins with its name, sent back as it came.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, UseCookies = false });
        // The local functions below capture these three variables, so assigning new keys or a new
        // cookie changes how the next request is sent. The iv is read as hex, so its 32 characters
        // make 16 bytes.
        string key = new('A', 64),
            iv = new('b', 32),
            cookie = "";
        // The cipher takes the first 32 characters of the key as ASCII bytes, which gives a
        // 256-bit key. It is built on each call because the key changes after the key exchange.
        Aes Cipher()
        {
            var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(key[..32]);
            return aes;
        }
        // The JSON travels as base64 of its AES-CBC ciphertext in a single form field named data.
        Dictionary<string, string> Data(string json) =>
            new()
            {
                ["data"] = Convert.ToBase64String(
                    Cipher().EncryptCbc(Encoding.UTF8.GetBytes(json), Convert.FromHexString(iv))
                ),
            };
        async Task<JsonNode> Post(string path, Dictionary<string, string> form)
        {
            using var request = new HttpRequestMessage(
                HttpMethod.Post,
                $"{server.Server.Url}{path}/?view_type=encrypted"
            )
            {
                Content = new FormUrlEncodedContent(form),
            };
            request.Headers.TryAddWithoutValidation("Cookie", cookie);
            using var response = await http.SendAsync(request);
            // The name is 12 characters long, and the length test keeps the slice from throwing on
            // shorter pieces. From "vesk_session=abc; path=/" this keeps "vesk_session=abc"; a
            // reply without such a piece leaves the cookie as it was.
            if (response.Headers.TryGetValues("Set-Cookie", out var setCookie))
                cookie =
                    string.Join(", ", setCookie)
                        .Split(';')
                        .FirstOrDefault(piece => piece.Length >= 12 && piece[..12].ToLowerInvariant() == "vesk_session")
                    ?? cookie;

            // The envelope says whether its result is base64 ciphertext (1) or plain JSON.
            // Decryption uses the keys held at this moment, so the reply to boot/index is read
            // before the server's keys take over.
            var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            var reply =
                (int)envelope["encrypted"]! == 1
                    ? JsonNode.Parse(
                        Cipher()
                            .DecryptCbc(
                                Convert.FromBase64String((string)envelope["result"]!),
                                Convert.FromHexString(iv)
                            )
                    )!
                    : envelope["result"]!;
            Assert.Equal(0, (int)reply["code"]!);
            Assert.True((long)reply["time"]! > 0);
            return reply["body"]!;
        }

        // The order matters: the exchange brings the server's keys, the login is encrypted with
        // them, and a world is chosen before the player's own endpoints are called.
        await Post("boot/version", new() { ["user_id"] = "0" });
        var index = await Post("boot/index", new() { ["pass"] = key, ["iv"] = iv });
        (key, iv) = ((string)index["serverPass"]!, (string)index["serverIv"]!);
        var login = await Post("boot/login", Data("""{"platform":"android","device_uniq_id":"x"}"""));
        var entered = await Post("boot/server", Data("""{"player_server_id":"1"}"""));
        var id = (int)login["playerManage"]!["id"]!;
        await Post("ping", Data($$"""{"player_id":"{{id}}"}"""));
        // An empty data field goes out as it is, without encryption, and must still be accepted.
        var home = await Post("home/index", new() { ["data"] = "" });

        Assert.StartsWith("vesk_session=", cookie);
        // The login reply was made before boot/server chose a world, so its list still reads "0".
        Assert.Equal("0", (string)login["playerManage"]!["player_server_id_list"]!);
        Assert.Equal(id, (int)entered["playerData"]!["id"]!);
        Assert.Equal(id, (int)home["player_data"]!["id"]!);
    }

    [Fact]
    public void A_repeated_request_id_gets_the_stored_reply_even_after_a_restart()
    {
        var client = server.Connect();
        // Each request that really runs creates an account with the next id, so the id returned
        // shows whether the server ran the request or repeated a reply.
        int NewAccount(string? id) =>
            client.Send<Boot_login>("boot/login", new { device_uniq_id = "d" }, id).body.playerManage.id;

        var first = NewAccount("one");
        server.Restart();

        // If the repeat of "one" had run again, it would have returned first + 1 and moved the
        // rest up by one. Requests without an id are not matched with each other, so both nulls
        // create accounts.
        Assert.Equal(
            [first, first + 1, first + 2, first + 3],
            [NewAccount("one"), NewAccount("two"), NewAccount(null), NewAccount(null)]
        );
    }

    [Fact]
    public void A_refusal_undoes_every_change_and_sends_nothing_out()
    {
        var client = server.LogIn();
        var announced = false;

        // Three kinds of effect come before the refusal: the player's data, a document of the
        // world, and an action queued for after the commit. None may outlast it.
        Assert.Throws<Refusal>(() =>
            client.Change(player =>
            {
                player.Data.exp = 77;
                player.World.Doc<Note>(1).Text = "lost";
                player.Transaction.AfterCommit(() => announced = true);
                Refuse.If(true, Errors.NotAllowed);
            })
        );

        Assert.False(announced);
        Assert.Equal(0, client.Data.exp);
        Assert.Null(client.Read(player => player.World.FindDoc<Note>(1)));
    }

    [Fact]
    public void Documents_are_listed_with_the_changes_of_the_running_transaction()
    {
        var client = server.LogIn();
        // Another player's note in the same world must stay out of this player's list, yet it
        // counts in PlayersWith below.
        server.LogIn().Change(other => other.Doc<Note>(5).Text = "not mine");
        client.Change(player => Array.ForEach([10, 2, 3], key => player.Doc<Note>(key).Text = $"{key}"));
        // After the restart the earlier notes have to come from storage, while the deletion and
        // the new note exist only in the running transaction.
        server.Restart();

        client.Change(player =>
        {
            player.DeleteDoc<Note>(3);
            player.Doc<Note>(9).Text = "9";
            // Keys sort as numbers: 2, 9, 10. Sorted as text, 10 would come first.
            Assert.Equal(["2", "9", "10"], player.AllDocs<Note>().Select(note => note.Text));
            Assert.Equal(2, player.World.PlayersWith<Note>().Count());
        });
    }

    /// <summary>
    /// The rows are a missing field, a word for a number, a number beyond 32 bits (the largest is
    /// 2147483647), an array for a number, and an array in place of the whole object.
    /// </summary>
    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"player_server_id":"one"}""")]
    [InlineData("""{"player_server_id":99999999999}""")]
    [InlineData("""{"player_server_id":[1]}""")]
    [InlineData("""[1]""")]
    public void Malformed_fields_are_refused(string json) =>
        Assert.Equal(Errors.BadRequest, server.LogIn().CodeOf("boot/server", JsonNode.Parse(json)));

    [Fact]
    public void No_endpoint_crashes_on_nonsense_or_answers_a_stranger()
    {
        var stranger = server.Connect();
        var player = server.LogIn(veteran: true);
        // Set before the loop, because the settings are passed to Endpoint.Find, which is asked
        // about each path as the loop runs.
        server.Settings.DebugEndpoints = true;

        foreach (
            var path in Endpoint.Paths.Where(path => Endpoint.Find(path, server.Settings)!.Access > Access.Session)
        )
        {
            Assert.Equal(Errors.SessionExpired, stranger.CodeOf(path));
            // The text cannot be decrypted to fields, so the request must end as a bad one. The
            // call without fields after it may succeed or be refused, but not with the internal
            // error.
            Assert.Equal(Errors.BadRequest, player.Post<object>(path, new() { ["data"] = "nonsense" }).code);
            Assert.NotEqual(Errors.Internal, player.CodeOf(path));
        }
    }

    [Fact]
    public void Every_code_has_a_row_in_the_error_table() =>
        Assert.DoesNotContain(
            typeof(Errors).GetFields(),
            code => server.Tables.server_errorList.GetRow((int)code.GetValue(null)!) is null
        );

    [Fact]
    public void Maintenance_is_announced_with_code_0_and_runs_nothing()
    {
        var client = server.LogIn();
        // The server reads this setting after the login, so a session that is already open meets
        // the maintenance too.
        server.Settings.Maintenance = new() { startDate = "2027-03-10 11:00:00" };

        var reply = client.Send<Boot_server>("boot/server", new { player_server_id = 2 });

        Assert.Equal((0, "2027-03-10 11:00:00"), (reply.code, reply.maintenance.startDate));
        // The request asked for world 2; still being in world 1 shows that it was not carried out,
        // although the code is 0.
        Assert.Equal(1, client.Read(player => player.World.Id));
    }

    /// <summary>
    /// The last two rows try to leave the content folder, one with an encoded slash after the dots
    /// and one with a remainder that begins with a slash, as an absolute path does.
    /// </summary>
    [Theory]
    [InlineData("Web/terms", HttpStatusCode.OK)]
    [InlineData("Web/support/tickets/new", HttpStatusCode.OK)]
    [InlineData("Web/help/4711", HttpStatusCode.OK)]
    [InlineData("orrisfall/live/android/7/android.hash", HttpStatusCode.OK)]
    [InlineData("orrisfall/live/..%2Fserver/Tables/master_serverFile.txt", HttpStatusCode.NotFound)]
    [InlineData("orrisfall/live//etc/passwd", HttpStatusCode.NotFound)]
    public async Task Pages_and_content_are_served_and_nothing_else(string path, HttpStatusCode status)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Matches the 7 in the path of the android.hash row.
        server.Settings.PatchVersion = "7";
        Assert.Equal(status, (await http.GetAsync(server.Server.Url + path)).StatusCode);
    }

    /// <summary>
    /// The last row names no language folder and gets English.
    /// </summary>
    [Theory]
    [InlineData("Web/Korean/terms", "ko", "이용 약관")]
    [InlineData("Web/Japanese/help/4711", "ja", "プレイガイド")]
    [InlineData("Web/English/privacy", "en", "Privacy policy")]
    [InlineData("Web/help/2", "en", "Climbing the ranks")]
    public async Task A_page_comes_in_the_language_of_its_folder(string path, string language, string heading)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var page = await http.GetStringAsync(server.Server.Url + path);
        Assert.Contains($"<html lang=\"{language}\">", page);
        Assert.Contains($"<h1>{heading}</h1>", page);
    }

    /// <summary>
    /// A document type of the tests' own, so that they can store and list documents without
    /// depending on the game's.
    /// </summary>
    private sealed class Note
    {
        public string Text { get; set; } = "";
    }
}
