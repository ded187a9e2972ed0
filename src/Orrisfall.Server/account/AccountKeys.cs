/*
 * Leads from a secret to an account without storing the secret: a shared document, filed under the
 * secret's digest, holds the account's id. Each kind of secret has its own prefix, so the same
 * text used as a code and as a user id gives different digests.
 */
namespace Orrisfall.Server;

/// <summary>The secrets that lead to an account: login credentials, continue codes and linked users.</summary>
internal static class AccountKeys
{
    /// <summary>
    /// Adds a key and removes none, so credentials issued earlier go on working on other devices.
    /// </summary>
    public static PlayerAuth IssueCredentials(this Account account)
    {
        var auth = new PlayerAuth { hash = Secrets.NewToken(), sign = Secrets.NewToken() };
        account.AddKey(Login(auth.hash, auth.sign));
        return auth;
    }

    public static string Login(string hash, string sign) => Secrets.Digest($"login\n{hash}\n{sign}");

    /// <summary>
    /// Forgives stray spaces and lower case in typed codes: " ab12 " finds AB12.
    /// </summary>
    public static string ContinueCode(string code) => Secrets.Digest($"code\n{code.Trim().ToUpperInvariant()}");

    public static string LinkedUser(string userId) => Secrets.Digest($"link\n{userId}");

    /// <summary>
    /// A digest that already has a key is pointed at this account instead.
    /// </summary>
    public static void AddKey(this Account account, string digest) =>
        account.Transaction.Shared.Doc<Key>(digest).AccountId = account.Id;

    public static void RemoveKey(this Transaction transaction, string digest) =>
        transaction.Shared.DeleteDoc<Key>(digest);

    public static Account? FindAccountByKey(this Transaction transaction, string digest) =>
        transaction.Shared.FindDoc<Key>(digest) is { } key ? Account.Find(transaction, key.AccountId) : null;

    private sealed class Key
    {
        public int AccountId { get; set; }
    }
}
