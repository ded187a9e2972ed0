namespace Orrisfall.Game;

/// <summary>An item's icon beside its name, a count and its description, on parchment.</summary>
public sealed class ItemSummary : View
{
    private ItemIcon icon = null!;
    private Label labelName = null!,
        labelOwnedCaption = null!,
        labelCount = null!,
        labelDesc = null!;

    /// <summary>The caption that a held stack's count follows, apart from it, as on a line of its own.</summary>
    public string CountCaption
    {
        set => labelOwnedCaption.Text = value;
    }

    /// <summary>Shows an item with a count, which follows its caption and a colon.</summary>
    /// <param name="isGrouped">Whether the count is grouped by thousands.</param>
    public void Set(int itemId, string countCaptionKey, long count, float iconScale = 1, bool isGrouped = true)
    {
        Describe(itemId, iconScale);
        CountCaption = $"{SystemString.Get(countCaptionKey)} :";
        labelOwnedCaption.Object.SetActive(true);
        labelCount.Text = isGrouped ? SB.NumberStr(count) : $"{count}";
    }

    /// <summary>Shows a held stack, its count after the caption and on its icon too, in plain figures.</summary>
    public void Set(ItemBase item)
    {
        Describe(item.ItemIndex, 1);
        labelOwnedCaption.Object.SetActive(true);
        labelCount.Text = $"{item.Count}";
        icon.SetDisplay(item);
    }

    private void Describe(int itemId, float iconScale)
    {
        var row = Tables.itemList.GetRow(itemId);
        icon.SetDisplay(itemId);
        icon.SetSize(iconScale);
        // An item that the tables lack is left unnamed: the words already here belong to the item shown before it.
        labelName.Text = row?.name ?? "";
        labelDesc.Text = row?.description ?? "";
    }

    protected override Node Layout()
    {
        var count = Kit.Text(out labelCount, TextStyle.Accent);
        // As wide as the blank between the caption and the count on one line.
        var blank = labelCount.MeasureText("0 0").X - 2 * labelCount.MeasureText("0").X;
        return Kit.Row(
                Kit.Part(out icon).Size(IconLook.Size),
                Kit.Column(
                        Kit.Text(out labelName, TextStyle.Heading).Left(),
                        Kit.Row(Kit.Text(out labelOwnedCaption, TextStyle.Accent).Hidden(), count).Gap(blank).Left(),
                        Kit.Text(out labelDesc, TextStyle.Note).Left().Top().MinHeight(52)
                    )
                    .Gap(2)
                    .Grow()
            )
            .Gap(16)
            .On(Surface.Light);
    }
}
