namespace Orrisfall.Game;

/// <summary>The line above an inventory list: a count on the left, and the sort and filter buttons.</summary>
internal static class ListTools
{
    public static Node Bar(out Label count, out Button sort, out Label sortName, out Button search) =>
        Kit.Row(
                Kit.Text(out count).Left().Grow(),
                Tool(out sort, Icon.Sort, Kit.Text(out sortName, ButtonLook.Secondary.Text).FontSize(20)),
                Tool(out search, Icon.Filter, Kit.Text("word_search", ButtonLook.Secondary.Text).FontSize(20))
            )
            .Gap(8);

    /// <summary>The same, with the count apart from a caption that it follows as on one line.</summary>
    public static Node Bar(out Label caption, out Label count, out Button sort, out Label sortName, out Button search)
    {
        var counted = Kit.Text(out count);
        var blank = count.MeasureText("0 0").X - 2 * count.MeasureText("0").X;
        return Kit.Row(
                Kit.Row(Kit.Text(out caption), counted).Gap(blank).Left().Grow(),
                Tool(out sort, Icon.Sort, Kit.Text(out sortName, ButtonLook.Secondary.Text).FontSize(20)),
                Tool(out search, Icon.Filter, Kit.Text("word_search", ButtonLook.Secondary.Text).FontSize(20))
            )
            .Gap(8);
    }

    /// <summary>The name of a sort that runs in either direction.</summary>
    public static string SortName(string key, bool descending) =>
        SystemString.Get(key) + SystemString.Get(descending ? "word_descending" : "word_ascending");

    public static Node Tool(out Button button, Icon icon, Node caption) =>
        Kit.Button(out button, ButtonLook.Secondary, Kit.Image(icon, 28), caption)
            .Height(Theme.SmallButtonHeight)
            .MinWidth(120)
            .MaxWidth(200)
            .Padding(12, 2, 14, 5);
}
