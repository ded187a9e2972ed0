namespace Orrisfall.Game;

/// <summary>A provider with one user, who always agrees to sign in and who outlives the deletion of the game's data.</summary>
public sealed class PretendSignIn(SignInProvider provider) : ISignIn
{
    private bool isSignedIn;

    /// <summary>The user is signed in from their first sign-in until the game stops.</summary>
    public string? SignedInName => isSignedIn ? UserName : null;

    private string UserName => $"{provider} user";

    public void Activate() => Log.Info($"Sign-in: {provider} is ready");

    public void SignIn(Action<SignInResult> onDone) => SignIn([], onDone);

    /// <summary>The user grants whatever is asked.</summary>
    public void SignIn(IReadOnlyList<string> permissions, Action<SignInResult> onDone)
    {
        isSignedIn = true;
        onDone(new(PrivateFileStore.Identity(UserName), Permissions: permissions));
    }
}
