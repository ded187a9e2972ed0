/*
 * Creates an account and its player on the first server that is not locked against new accounts,
 * all within the caller's transaction, then issues the login credentials.
 */
namespace Orrisfall.Server;

/// <summary>An account made without a client, and the credentials that log in to it.</summary>
public sealed record PreparedAccount(int Id, PlayerAuth Auth)
{
    private const string VeteranName = "Wayfarer";

    internal static PreparedAccount Create(Transaction transaction, bool veteran)
    {
        var account = Account.Create(transaction);
        var server = ServerList.Servers(transaction).First(each => each.is_account_creating_lock == 0);
        var player = transaction.World(server.id).CreatePlayer(account);
        if (veteran)
        {
            player.Data.name = VeteranName;
            player.Data.tutorial_status = 0;
            // The listeners of MakeVeteran fill in the rest, such as the estate.
            player.Publish(new MakeVeteran());
        }
        return new(account.Id, account.IssueCredentials());
    }
}
