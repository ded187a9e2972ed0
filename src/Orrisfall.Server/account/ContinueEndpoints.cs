namespace Orrisfall.Server;

/// <summary>Continue codes, which take an account to another device.</summary>
internal static class ContinueEndpoints
{
    private const int CodeLength = 12;

    [Endpoint("data/code", Access.Account)]
    private static Data_Code ShowCode(Account account)
    {
        var issued = account.Doc<IssuedCode>();
        if (issued.Code.Length == 0)
        {
            issued.Code = Secrets.NewCode(CodeLength);
            account.AddKey(AccountKeys.ContinueCode(issued.Code));
        }
        return new() { data = { code = issued.Code } };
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

    /// <summary>Kept so that the player sees the same code every time.</summary>
    private sealed class IssuedCode
    {
        public string Code { get; set; } = "";
    }
}
