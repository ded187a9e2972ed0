namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    public static void SendSingular(string event_name) => Phone.Analytics.Event(event_name);
}
