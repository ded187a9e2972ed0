namespace Orrisfall.Game;

/// <summary>An item's icon beside its name, a count and its description, on parchment.</summary>
public sealed class ItemSummary : View
{
    private ItemIcon icon = null!;
    private Label labelName = null!,
        labelCount = null!,
        labelDesc = null!;

    /// <param name="isGrouped">Whether the count is grouped by thousands.</param>
    public void Set(int itemId, string countCaptionKey, long count, float iconScale = 1, bool isGrouped = true)
    {
        var row = Tables.itemList.GetRow(itemId);
        icon.SetDisplay(itemId);
        icon.SetSize(iconScale);
        labelName.Text = row?.name ?? "";
        labelCount.Text = $"{SystemString.Get(countCaptionKey)} : {(isGrouped ? SB.NumberStr(count) : count)}";
        labelDesc.Text = row?.description ?? "";
    }

    /// <summary>Shows a held stack, its count on its icon too, in plain figures.</summary>
    public void Set(ItemBase item, string countCaptionKey)
    {
        Set(item.ItemIndex, countCaptionKey, item.Count, isGrouped: false);
        icon.SetDisplay(item);
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Part(out icon).Size(IconLook.Size),
                Kit.Column(
                        Kit.Text(out labelName, TextStyle.Heading).Left(),
                        Kit.Text(out labelCount, TextStyle.Accent).Left(),
                        Kit.Text(out labelDesc, TextStyle.Note).Left().Top().MinHeight(52)
                    )
                    .Gap(2)
                    .Grow()
            )
            .Gap(16)
            .On(Surface.Light);
}
