using System.Text.RegularExpressions;

namespace Orrisfall.Server;

/// <summary>The way in: version check, key exchange, login and server choice.</summary>
internal static class BootEndpoints
{
    /// <summary>Answered in the clear, since a client back at the title may hold keys that we no longer know.</summary>
    [Endpoint("boot/version", Access.Public)]
    private static Boot_Version Version(Request request)
    {
        var underReview = request.Transaction.Settings.JudgeVersion;
        return new() { judgeVersion = { android = underReview, ios = underReview } };
    }

    [Endpoint("boot/index", Access.Public)]
    private static Boot_index ExchangeKeys(Request request, string? pass = null, string? iv = null)
    {
        var builtIn = request.Transaction.Settings.ClientKey;
        var clientKeys = new KeyPair(pass ?? builtIn, iv ?? builtIn);
        Refuse.Unless(
            Regex.IsMatch(clientKeys.Pass, "^[ -~]{32}") && Regex.IsMatch(clientKeys.Iv, @"^[0-9A-Fa-f]{32}\z"),
            Errors.BadRequest
        );

        var token = Secrets.NewToken();
        var session = Session.Open(request.Transaction, token);
        request.OpenedSession = (token, clientKeys);
        return new() { serverPass = session.Keys.Pass, serverIv = session.Keys.Iv };
    }

    /// <summary>A device id is no secret, so it never finds an account: a device without credentials gets a new one.</summary>
    [Endpoint("boot/login", Access.Session)]
    private static Boot_login Login(Request request, string? hash = null, string sign = "", string device_uniq_id = "")
    {
        var transaction = request.Transaction;
        Refuse.If(hash is null && device_uniq_id.Length == 0, Errors.BadRequest);
        var account = hash is null
            ? Account.Create(transaction)
            : transaction.FindAccountByKey(AccountKeys.Login(hash, sign)).OrRefuse(Errors.BadCredentials);

        account.CountLogin();
        request.Session!.AccountId = account.Id;
        request.Session.WorldId = 0;
        return new()
        {
            playerManage = account.Data,
            serverListData = ServerList.Servers(transaction),
            // Sent back even when unchanged: after an account switch the client files them under the new player id.
            playerAuth = hash is null ? account.IssueCredentials() : new() { hash = hash, sign = sign },
            serverManage = ServerList.Figures(transaction),
        };
    }

    [Endpoint("boot/server", Access.Account)]
    private static Boot_server EnterServer(Request request, Account account, int player_server_id)
    {
        var server = account.Tables.serverList.GetRow(player_server_id).OrRefuse();
        var world = request.Transaction.World(server.id);
        var player = world.FindPlayer(account.Id);
        Refuse.If(player is null && server.is_account_creating_lock != 0, Errors.ServerClosed);
        player ??= world.CreatePlayer(account);

        account.Data.player_server_id = request.Session!.WorldId = world.Id;
        player.Publish(new RequestStarted(request.Path));
        player.Publish(new PlayerLoggedIn());
        player.Data.last_play_time = player.NowText;
        return new() { playerManage = account.Data, playerData = player.Data };
    }

    /// <summary>Runs no game rule, since the client ignores this reply and would miss whatever it announced.</summary>
    [Endpoint("ping", Access.Account, Repeatable = true)]
    private static Ping KeepAlive() => new();
}
