using AngleSharp.Html.Parser;

namespace Orrisfall.Game;

/// <summary>Stands in for a browser view: it shows a page's headings, paragraphs and lists, and runs nothing.</summary>
public sealed class WebView : View
{
    private ScrollView scroll = null!;
    private Label labelStatus = null!;
    private SceneObject? page;
    private Routine? loading;

    /// <summary>An address without a host names one of the game server's pages.</summary>
    public void Load(string url)
    {
        Clear();
        loading = StartRoutine(Fetch(url.Contains("://") ? url : BuildSettings.Page(url)));
    }

    public void Clear()
    {
        loading?.Stop();
        page?.DestroyNow();
        page = null;
    }

    protected override Node Layout() =>
        Kit.Stack(Kit.Scroll(out scroll).Fill(), Kit.EmptyNotice(out labelStatus)).On(Surface.Light);

    private static Node BlockOf(AngleSharp.Dom.IElement element)
    {
        var words = string.Join(' ', element.TextContent.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
        var (text, style) = element.LocalName switch
        {
            "h1" => (words, TextStyle.Title),
            "p" => (words, TextStyle.Body),
            "li" => ($"• {words}", TextStyle.Body),
            _ => (words, TextStyle.Accent with { Size = 25 }),
        };
        return Kit.Literal(text, style).Wrap().Left().Set<Label>(label => label.ReadsMarkup = false);
    }

    private IEnumerator Fetch(string url)
    {
        ShowStatus("label_page_loading");
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is not null)
        {
            ShowStatus("label_page_failed");
            yield break;
        }

        using var document = new HtmlParser().ParseDocument(request.Text);
        labelStatus.SetActive(false);
        page = Kit.Column(document.QuerySelectorAll("h1, h2, h3, p, li").Select(BlockOf))
            .On(Surface.Light)
            .ToTemplate("Page");
        GlobalUtils.SetParent(page, scroll.Content!.Object);
        scroll.ResetPosition();
    }

    private void ShowStatus(string textKey)
    {
        labelStatus.Text = SystemString.Get(textKey);
        labelStatus.SetActive(true);
    }
}
