namespace Orrisfall.Game;

/// <summary>A push service that is always available and never has a message.</summary>
public sealed class SilentPushMessaging : IPushMessaging
{
    public void CheckDependencies(Action<bool> onChecked) => onChecked(true);

    public void Subscribe(Action onToken, Action<string> onMessage) => onToken();
}
