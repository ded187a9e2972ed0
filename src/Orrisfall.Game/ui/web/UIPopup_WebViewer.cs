namespace Orrisfall.Game;

/// <summary>Shows a web page inside a popup.</summary>
[Popup(PopupType.WebViewer)]
public sealed class UIPopup_WebViewer : DialogPopup
{
    private Label titleLabel = null!;
    private WebView webView = null!;

    public string Url { get; private set; } = "";

    public void Set(string title, string url)
    {
        titleLabel.Text = title;
        Navigate(url);
    }

    public void Navigate(string url)
    {
        if (url.Length > 0)
            webView.Load(Url = url);
    }

    public override void OnExit() => webView.Clear();

    protected override Node Layout() => Kit.Dialog(out titleLabel, out btnClose, Kit.Part(out webView).Height(760));
}
