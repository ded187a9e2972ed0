/*
 * Fills one list row with an expiry text, which the caller has already formatted, and a count; Set
 * writes both labels on every call, so a reused row keeps nothing from its last entry.
 */
namespace Orrisfall.Game;

/// <summary>How many copies of an item expire at one time.</summary>
[Template(Path)]
public sealed class UIScr_ItemExpirationDateItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_ItemExpirationDateItem";

    private Label labelTime = null!,
        labelCount = null!;

    public void Set(int count, string date) =>
        (labelTime.Text, labelCount.Text) = (date, SystemString.Format("word_count", count));

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Image(Icon.Clock, 32),
            Kit.Text(out labelTime).Left().Grow(),
            Kit.Text("msg_remain", TextStyle.Caption),
            Kit.Text(out labelCount)
        );
}
