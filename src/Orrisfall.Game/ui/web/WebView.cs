/*
 * Fetches a page and rebuilds its readable parts as a column of labels and link cards inside a
 * scroll view. Load drops what is there and starts the Fetch routine, which shows a status text
 * while it waits, then parses the answer and turns each matching element into a node. Clicking a
 * link card calls Load again with the link's absolute address, so browsing is a loop through the
 * same path.
 */
using AngleSharp.Html.Parser;
using IElement = AngleSharp.Dom.IElement;

namespace Orrisfall.Game;

/// <summary>Stands in for a browser view: it shows a page's headings, paragraphs, lists and links, and runs nothing.</summary>
public sealed class WebView : View
{
    private const string Links = "a[href]";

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
        // The routine is stopped first, or a fetch still waiting could add its page after this one
        // was cleared.
        loading?.Stop();
        page?.DestroyNow();
        page = null;
    }

    protected override Node Layout() =>
        Kit.Stack(Kit.Scroll(out scroll).Fill(), Kit.EmptyNotice(out labelStatus)).On(Surface.Light);

    /// <summary>
    /// A null separator splits at any white space, so line breaks and indents in the source shrink
    /// to single spaces.
    /// </summary>
    private static string WordsOf(IElement element) =>
        string.Join(' ', element.TextContent.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));

    /// <summary>A block that is nothing but a link is shown as that link alone.</summary>
    private static bool IsOnlyALink(IElement block) =>
        block.QuerySelector(Links) is { } link && WordsOf(link) == WordsOf(block);

    private static Node BlockOf(IElement element)
    {
        var words = WordsOf(element);
        // Only h2 and h3 reach the last case, since links go to LinkOf.
        var (text, style) = element.LocalName switch
        {
            "h1" => (words, TextStyle.Title),
            "p" => (words, TextStyle.Body),
            "li" => ($"• {words}", TextStyle.Body),
            _ => (words, TextStyle.Accent with { Size = 25 }),
        };
        return Kit.Literal(text, style).Wrap().Left().Set<Label>(label => label.ReadsMarkup = false);
    }

    /// <summary>A link follows the text that it stands in. One that leads to no web page is plain text.</summary>
    private Node LinkOf(IElement link, Uri from)
    {
        var text = Kit.Literal(WordsOf(link), TextStyle.Body)
            .Wrap()
            .Left()
            .Set<Label>(label => label.ReadsMarkup = false);
        // A relative href is resolved against the current page: "item" on /news/list leads to
        // /news/item. A mailto link fails the scheme test.
        if (!Uri.TryCreate(from, link.GetAttribute("href"), out var target) || target.Scheme is not ("http" or "https"))
            return text;
        var card = Kit.Card(Kit.Row(text.Grow(), Kit.Image(Icon.ArrowRight, 28).Tint(Theme.Amber)))
            .Blocking()
            .Add(out Button button)
            .Named("btnLink");
        button.SetEventOnClick(() => Load(target.AbsoluteUri));
        button.SoundOK();
        return card;
    }

    private IEnumerator Fetch(string url)
    {
        ShowStatus("label_page_loading");
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is not null)
        {
            // Load has already removed the old page, so the message stands alone.
            ShowStatus("label_page_failed");
            yield break;
        }

        using var document = new HtmlParser().ParseDocument(request.Text);
        labelStatus.SetActive(false);
        // Matches come in document order. A paragraph holding just a link is dropped while the
        // link stays, because IsOnlyALink searches only the descendants of an element.
        var blocks = document.QuerySelectorAll($"h1, h2, h3, p, li, {Links}").Where(block => !IsOnlyALink(block));
        page = Kit.Column(blocks.Select(block => block.Matches(Links) ? LinkOf(block, new Uri(url)) : BlockOf(block)))
            .On(Surface.Light)
            .Padding(0, 0, 14, 12)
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
