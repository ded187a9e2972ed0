namespace Orrisfall.Game;

/// <summary>Shows a web page inside a popup.</summary>
[Popup(PopupType.WebViewer)]
public sealed class UIPopup_WebViewer : DialogPopup
{
    private Label titleLabel = null!;
    private WebView webView = null!;

    private bool isEntered;

    /// <summary>The page last set, which each showing of the popup opens.</summary>
    public string Url { get; private set; } = "";

    public void Set(string title, string url)
    {
        titleLabel.Text = title;
        Url = url;
        Navigate(url);
    }

    /// <summary>Waits for the popup to be shown; a page set before then opens when it is.</summary>
    public void Navigate(string url)
    {
        if (url.Length > 0 && isEntered)
            webView.Load(url);
    }

    public override void OnEnter()
    {
        isEntered = true;
        Navigate(Url);
    }

    public override void OnExit()
    {
        isEntered = false;
        webView.Clear();
    }

    protected override Node Layout() => Kit.Dialog(out titleLabel, out btnClose, Kit.Part(out webView).Height(760));
}
