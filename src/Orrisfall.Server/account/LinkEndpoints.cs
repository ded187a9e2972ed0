/*
 * Records each link in two places that must change together: the account's Links document holds
 * the user's digest by provider, and a shared key leads from that digest back to the account. Link
 * checks who owns the user and then leaves the work to MoveLink, which clears old links through
 * Detach before it writes both sides.
 */
namespace Orrisfall.Server;

/// <summary>Links between accounts and the users of the sign-in providers. Knowing a user's id proves being that user.</summary>
internal static class LinkEndpoints
{
    private const string NoUser = "0";
    private const int TakeOver = 0;

    [Endpoint("data/linked", Access.Account)]
    private static Data_Linked Linked(Account account) =>
        new() { data = { providers = [.. account.Doc<Links>().Users.Keys.Cast<int>().Order()] } };

    [Endpoint("data/linkFlag", Access.Account)]
    private static Data_LinkFlag FindOwner(Account account, string link_sns_id, int authFlag)
    {
        if (account.Transaction.FindAccountByKey(AccountKeys.LinkedUser(link_sns_id)) is not { } owner)
            return new();

        // Only a take-over issues credentials, with which the caller can log in as the owner. Any
        // other flag gets empty ones and just the list of servers.
        var auth = authFlag == TakeOver ? owner.IssueCredentials() : new();
        return new()
        {
            data = new()
            {
                linkFlag = true,
                playerAuth = auth,
                servers = ServersOf<Data_LinkFlag.ServerData>(owner),
            },
        };
    }

    [Endpoint("data/link", Access.Account)]
    private static Data_Link Link(Account account, string link_sns_id, SignInProvider provider)
    {
        // The user id "0" asks to unlink the provider.
        if (link_sns_id == NoUser)
        {
            Detach(account, provider);
            return Describe(account, linked: false);
        }

        var owner = account.Transaction.FindAccountByKey(AccountKeys.LinkedUser(link_sns_id));
        // A user linked to this same account passes and is linked afresh.
        Refuse.If(owner is not null && owner.Id != account.Id, Errors.AlreadyLinked);
        return MoveLink(account, link_sns_id, provider);
    }

    [Endpoint("data/updateLink", Access.Account)]
    private static Data_Link MoveLink(Account account, string link_sns_id, SignInProvider provider)
    {
        Refuse.If(link_sns_id is "" or NoUser, Errors.BadRequest);
        var user = AccountKeys.LinkedUser(link_sns_id);
        // The owner may be this very account, with the user under another provider. First throws
        // if the owner's Links lacks the digest, so it relies on both sides being in step.
        if (account.Transaction.FindAccountByKey(user) is { } owner)
            Detach(owner, owner.Doc<Links>().Users.First(link => link.Value == user).Key);

        // Drops the user whom this provider had before; the key would otherwise still lead to this
        // account after the entry is overwritten.
        Detach(account, provider);
        account.Doc<Links>().Users[provider] = user;
        account.AddKey(user);
        return Describe(account, linked: true);
    }

    private static void Detach(Account account, SignInProvider provider)
    {
        // Without a link for the provider there is no key to remove, and nothing happens.
        if (account.Doc<Links>().Users.Remove(provider, out var user))
            account.Transaction.RemoveKey(user);
    }

    private static Data_Link Describe(Account account, bool linked) =>
        new() { data = { linked = linked, servers = ServersOf<Data_Link.ServerData>(account) } };

    private static List<T> ServersOf<T>(Account account)
        where T : Data_Link.ServerData, new() =>
        [
            .. account.Players.Select(player => new T
            {
                server_id = player.World.Id,
                level = player.Data.level,
                recommend_unit_id = player.Data.recommend_unit_id,
            }),
        ];

    /// <summary>The digest of the linked user of each provider.</summary>
    private sealed class Links
    {
        public Dictionary<SignInProvider, string> Users { get; set; } = [];
    }
}
