namespace Orrisfall.Game;

/// <summary>Writes usage events to the log and sends nothing.</summary>
public sealed class LoggedAnalytics : IAnalytics
{
    public void Event(string name) => Log.Info($"Analytics: {name}");

    public void Revenue(string currency, double amount) => Log.Info($"Analytics: revenue of {amount} {currency}");

    public void SetUser(string id) => Log.Info($"Crash reports: {id}");
}
