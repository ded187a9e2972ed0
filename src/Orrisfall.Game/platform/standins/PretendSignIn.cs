namespace Orrisfall.Game;

/// <summary>A provider with one user, who always agrees to sign in and who outlives the deletion of the game's data.</summary>
public sealed class PretendSignIn(SignInProvider provider) : ISignIn
{
    public void Activate() => Log.Info($"Sign-in: {provider} is ready");

    public void SignIn(Action<SignInResult> onDone) => SignIn([], onDone);

    /// <summary>The user grants whatever is asked.</summary>
    public void SignIn(IReadOnlyList<string> permissions, Action<SignInResult> onDone) =>
        onDone(new(PrivateFileStore.Identity($"{provider} user"), Permissions: permissions));
}
