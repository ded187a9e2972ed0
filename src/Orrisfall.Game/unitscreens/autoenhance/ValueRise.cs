/*
 * Draws a number that may have changed: Layout creates the labels, and Show, which needs them,
 * fills both and hides the second part when the values are equal.
 */
namespace Orrisfall.Game;

/// <summary>A number and, if it changed, an arrow to what it has become.</summary>
public sealed class ValueRise : View
{
    private Label labelBefore = null!,
        labelAfter = null!;
    /// <summary>
    /// Holds the arrow and labelAfter together, so 5 and 5 leave a single 5 in view.
    /// </summary>
    private SceneObject goRise = null!;

    public void Show(int before, int after)
    {
        (labelBefore.Text, labelAfter.Text) = (SB.NumberStr(before), SB.NumberStr(after));
        goRise.SetActive(before != after);
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Text(out labelBefore),
                Kit.Row(Kit.Image(Icon.ArrowRight, 22).Tint(Theme.Amber), Kit.Text(out labelAfter, TextStyle.Good))
                    .Gap(8)
                    .Out(out goRise)
            )
            .Gap(8);
}
