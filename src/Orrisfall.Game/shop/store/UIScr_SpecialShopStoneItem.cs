/*
 * Fills a stone pack's row with a yen price and its sale term, after PackRow.Set has written the
 * common parts.
 */
namespace Orrisfall.Game;

/// <summary>A pack of stones.</summary>
[Template(Path)]
public sealed class UIScr_SpecialShopStoneItem : PackRow
{
    public const string Path = "UI/Prefab/Scr_SpecialShopStoneItem";

    private Label labelTerm = null!;

    protected override bool Fill(master_special_shop_item_packRow pack, SpecialShop_GetShopObjects.ShopData? state)
    {
        // Replaces the price that PackRow.Set wrote, so a count of 480 reads ￥480.
        labelPrice.Text = $"￥{pack.selling_token_count}";
        // Five parts of the start come before five of the end, so places 0 to 4 of the format are
        // the start. An unreadable start, or an end that EndOf drops, leaves the label empty and
        // hidden.
        labelTerm.Text =
            EndOf(pack) is { } end && TableDate.TryParse(pack.selling_start_datetime, out var start)
                ? SystemString.Format("label_from_to", [.. PartsOf(start), .. PartsOf(end)])
                : "";
        ShowIfWritten(labelTerm);
        return true;
    }

    protected override Node Texts() =>
        Kit.Column(Kit.Text(out labelName, TextStyle.Label), Kit.Text(out labelTerm, TextStyle.Caption));

    private static object[] PartsOf(DateTime date) =>
        [date.Year, $"{date:MM}", $"{date:dd}", $"{date:HH}", $"{date:mm}"];
}
