namespace Orrisfall.Game;

/// <summary>The steps of linking an account to a sign-in provider, which the options and the title share.</summary>
public static class AccountLinking
{
    /// <summary>What a link check wants of the account that it finds.</summary>
    private const int TakeOver = 0;
    private const int ListServers = 1;

    /// <summary>What the social provider is asked to let the game read.</summary>
    private static readonly string[] SocialPermissions = ["public_profile", "email"];

    public static string NameKeyOf(SignInProvider provider) =>
        provider == SignInProvider.Games ? "label_sns_google" : "label_sns_facebook";

    /// <summary>Signs in, then offers to link the user, or to switch to the account that the user already has.</summary>
    /// <param name="onCancelled">Runs when the sign-in left nobody signed in.</param>
    /// <param name="onError">
    /// Where given, gets the error of a sign-in that signed a user in all the same, who is then not linked.
    /// </param>
    public static void SignInAndLink(
        SignInProvider provider,
        Action? onCancelled,
        Action<string>? onError = null,
        Action? onLinked = null
    ) =>
        Phone
            .SignInOf(provider)
            .SignIn(
                provider == SignInProvider.Social ? SocialPermissions : [],
                result =>
                {
                    if (result.UserId is not { } userId)
                    {
                        Log.Info($"The sign-in with {provider} did not finish.");
                        onCancelled?.Invoke();
                    }
                    else if (onError is not null && result.Error is { } error)
                        onError(error);
                    else
                    {
                        foreach (var permission in result.Permissions ?? [])
                            Log.Info($"Permission: {permission}");
                        CheckLink(userId, ListServers, found => Offer(found, userId, provider, onLinked));
                    }
                }
            );

    /// <summary>
    /// Whether the games service already has its user signed in, who is then only named in the log. Their id stays out
    /// of it: the game server hands the login of the account linked to that id to whoever presents it, so the id opens
    /// the account as a password would.
    /// </summary>
    public static bool NamesSignedInUser(SignInProvider provider)
    {
        if (provider != SignInProvider.Games || Phone.GamesSignIn.SignedInName is not { } name)
            return false;
        Log.Info($"Signed in to {provider} as {name}");
        return true;
    }

    public static void AskToUnlink(SignInProvider provider) =>
        BootQuestions.Ask("msg_link_remove", () => Link(APIRequest.NoLinkedUser, provider, null));

    /// <summary>Files the linked account's credentials as this device's, so that the next login enters that account.</summary>
    public static void SwitchAccount(string userId) =>
        CheckLink(
            userId,
            TakeOver,
            found =>
            {
                if (!found.linkFlag)
                    return;
                Account.StoreLogin(Account.UserID, found.playerAuth);
                Restart();
            }
        );

    public static void MoveLink(string userId, SignInProvider provider) =>
        Api.StartRoutine(
            Api.RequestAsync<Data_UpdateLink>(
                "data/updateLink",
                ["link_sns_id", userId, "cancel", 0, "provider", (int)provider],
                body => OnMoved(provider, body.data)
            )
        );

    /// <summary>A link that the server did not move files no credentials, but the game starts again all the same.</summary>
    internal static void OnMoved(SignInProvider provider, Data_Link.LinkData moved)
    {
        Log.Info($"linked:{moved.linked}");
        if (moved.linked)
            Account.StoreLogin(Account.UserID, moved.playerAuth);
        ShowResult(provider, moved.linked, Restart);
    }

    public static void ShowResult(SignInProvider provider, bool linked, Action? onConfirmed)
    {
        Popups.ShowPopup<UIPopup_SnSComplete>(PopupType.SnSComplete)?.Set(provider, linked, onConfirmed);
        Popups.GetPopup<UIPopup_Config>(PopupType.Config)?.RefreshAccount();
    }

    /// <summary>Forgets the account and all options but the development test server, and returns to the title.</summary>
    public static void LogOut()
    {
        Account.DeleteLocalData(keepTestServer: true);
        Api.OnClickTitle();
    }

    private static void Restart() => Api.ShowThenTitle("msg_restart_game");

    private static void CheckLink(string userId, int authFlag, Action<Data_LinkFlag.LinkData> onFound) =>
        Api.StartRoutine(
            Api.RequestAsync<Data_LinkFlag>(
                "data/linkFlag",
                ["link_sns_id", userId, "cancel", 0, "authFlag", authFlag],
                body => onFound(body.data)
            )
        );

    private static void Offer(Data_LinkFlag.LinkData found, string userId, SignInProvider provider, Action? onLinked)
    {
        if (found.linkFlag)
            Popups.ShowPopup<UIPopup_SNSAccount>(PopupType.SNSAccount)?.Set(found.servers, userId, provider);
        else
            BootQuestions.Ask("msg_question_link_sns", () => Link(userId, provider, onLinked));
    }

    private static void Link(string userId, SignInProvider provider, Action? onLinked) =>
        TransparentLoading.Process(true, Api.coDataLink(userId, provider, 0, onLinked));
}
