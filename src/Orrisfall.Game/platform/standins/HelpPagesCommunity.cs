/*
 * Opens a help page by name or number in the web popup, then starts a routine that waits for the
 * popup to close before it invokes the caller's callback.
 */
namespace Orrisfall.Game;

/// <summary>Shows the server's help pages in the web popup, in place of a forum.</summary>
public sealed class HelpPagesCommunity : ICommunity
{
    public void ShowWidget() => Log.Info("Community: widget started");

    public void OpenHome(Action? onClosed = null) => Open("index", onClosed);

    public void OpenArticle(int id, Action? onClosed = null) => Open($"{id}", onClosed);

    private static void Open(string page, Action? onClosed)
    {
        Popups
            .ShowPopup<UIPopup_WebViewer>(PopupType.WebViewer)
            ?.Set(SystemString.Get("label_notice"), BuildSettings.HelpUrl(page));
        // Starts even when ShowPopup returns null, so the callback does not depend on getting a
        // popup here.
        Popups.StartRoutine(ReportClosing(onClosed));
    }

    private static IEnumerator ReportClosing(Action? onClosed)
    {
        yield return Popups.Closed(PopupType.WebViewer);
        onClosed?.Invoke();
    }
}
