using System.Text.Json;

namespace Orrisfall.Server;

/// <summary>Continue codes, which take an account to another device.</summary>
internal static class ContinueEndpoints
{
    private const int CodeLength = 12;

    [Endpoint("data/code", Access.Account)]
    private static Data_Code ShowCode(Request request, Account account)
    {
        var vault = request.Transaction.Server.Vault;
        var issued = account.Doc<IssuedCode>();
        // A code sealed under another storage key is lost to us, though it still works for whoever wrote it down.
        if (vault.Open(issued.Sealed) is not { } code)
        {
            code = Secrets.NewCode(CodeLength);
            issued.Sealed = vault.Seal(code);
            account.AddKey(AccountKeys.ContinueCode(code));
        }
        return new() { data = { code = code } };
    }

    [Endpoint("data/confirm", Access.Account)]
    private static Data_Confirm Confirm(Request request, string code)
    {
        var player = OwnerOf(request, code).LastPlayer.OrRefuse(Errors.BadContinueCode).Data;
        return new()
        {
            data =
            {
                id = player.id,
                name = player.name,
                recommend_unit_id = player.recommend_unit_id,
                last_play_time = player.last_play_time,
                level = player.level,
            },
        };
    }

    [Endpoint("data/connect", Access.Account)]
    private static Data_Connect Connect(Request request, string code) =>
        new()
        {
            data =
            {
                playerAuth = OwnerOf(request, code).IssueCredentials(),
                serverManage = ServerList.Figures(request.Transaction),
            },
        };

    private static Account OwnerOf(Request request, string code) =>
        request.Transaction.FindAccountByKey(AccountKeys.ContinueCode(code)).OrRefuse(Errors.BadContinueCode);

    /// <summary>Seals the codes that older versions kept in the clear.</summary>
    internal static void SealCodes(Database database, Vault vault)
    {
        foreach (var (id, json) in database.ListWithJson(DocumentCache.KindOf<IssuedCode>()))
            if (JsonSerializer.Deserialize<OldIssuedCode>(json) is { Code.Length: > 0 } old)
                database.Write(id, JsonSerializer.Serialize(new IssuedCode { Sealed = vault.Seal(old.Code) }));
    }

    /// <summary>Kept so that the player sees the same code every time. Sealed, as the server must show it again.</summary>
    private sealed class IssuedCode
    {
        public string Sealed { get; set; } = "";
    }

    private sealed class OldIssuedCode
    {
        public string Code { get; set; } = "";
    }
}
