namespace Orrisfall.Game;

/// <summary>What the union's views lay out alike.</summary>
internal static class UnionKit
{
    /// <summary>A pane that explains something: a picture, a heading and a paragraph.</summary>
    public static Node Explanation(out SceneObject pane, Icon icon, string headingKey, string textKey) =>
        Kit.Column(
                Kit.Stack(Kit.Glow(170).At(0, 0), Kit.Image(icon, 104)).Height(116),
                Kit.Heading(headingKey),
                Kit.Text(textKey, TextStyle.Body)
            )
            .Middle()
            .Padding(12, 0)
            .Out(out pane);

    /// <summary>Shows one of a set of panes and hides the others.</summary>
    public static void ShowOnly(this SceneObject[] panes, int shown)
    {
        foreach (var (index, pane) in panes.Index())
            pane.SetActive(index == shown);
    }
}
