/*
 * Labels one tab with its range of servers, reports a click on it to the list, and lights up when
 * the list names its page.
 */
namespace Orrisfall.Game;

/// <summary>The button of one page of the server list.</summary>
[Template(Path)]
public sealed class UIScr_TitleServerListMenu : View
{
    public const string Path = "UI/Prefab/Scr_TitleServerListMenu";

    private Toggle m_toggleMenu = null!;
    private Label m_labelName = null!;
    private int m_nMenuIdx;

    public void Set(int value, Action<int> callback)
    {
        m_nMenuIdx = value;
        // Apart from the recommended page, the value is the first server number of the page: with
        // a page size of 10, 11 gives "11-20".
        m_labelName.Text =
            value == UIPopup_TitleServerList.RecommendedPage
                ? SystemString.Get("word_recommended")
                : $"{value}-{value + UIPopup_TitleServerList.PageSize - 1}\n{SystemString.Get("word_server")}";
        Touchable.Of(m_toggleMenu.Object).Clicked = _ => callback(value);
    }

    /// <summary>
    /// Given the same chosen page, each button compares it with its own, so the one that matches
    /// turns on and the others turn off.
    /// </summary>
    public void setSelect(int value) => m_toggleMenu.Value = value == m_nMenuIdx;

    protected override void OnCreate() => GlobalUtils.SetUISound(Object);

    protected override Node Layout() => Kit.Tab(out m_toggleMenu, out m_labelName).Size(200, 68);
}
