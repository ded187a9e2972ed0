/*
 * Gives the shop views their common layout, price and count texts, and the rewards behind a table
 * row. Screen only hands its back button out; the view then passes it to BindBack, which makes it
 * leave the screen.
 */
namespace Orrisfall.Game;

/// <summary>The parts that the shops' views share.</summary>
internal static class ShopKit
{
    /// <summary>A framed strip of scenery with its words on the left, clear of the emblem.</summary>
    public static Node Banner(out Picture art, float height, params IEnumerable<Node> words) =>
        Kit.DarkCard(
                Kit.Picture(out art, PictureFit.Cover).Fill(5),
                Kit.Column(words).Left().Middle().Gap(2).Margin(left: 10, right: 200).Grow()
            )
            .Height(height);

    public static Node Screen(Scenery scenery, out Button back, params IEnumerable<Node> children) =>
        Kit.Overlay(Kit.Backdrop(scenery), Kit.Page(children), Kit.BackButton(out back));

    public static void BindBack(Button back)
    {
        back.SetEventOnClick(() => Screens.backScreen(true));
        back.SoundCancel();
    }

    /// <summary>
    /// RedIf(true, "300") gives "[ff0000]300[-]"; the [-] keeps the red from running into the text
    /// that follows.
    /// </summary>
    public static string RedIf(bool isShort, string price) => isShort ? $"[ff0000]{price}[-]" : price;

    public static string PurchasesLeft(int left, int limit) => SystemString.Format("msg_buy_count_limit", left, limit);

    /// <summary>
    /// An item_id below 1 marks a row that sells equipment, so the reward is built from
    /// equipment_id instead.
    /// </summary>
    public static Reward RewardOf(master_shop_itemRow row) =>
        row.item_id < 1 ? Reward.Accessory(row.equipment_id, row.item_count) : Reward.Item(row.item_id, row.item_count);

    public static List<Reward> ContentsOf(int packId) =>
        [.. Tables.ContentsOfPack(packId).Select(row => Reward.Item(row.item_id, row.item_count))];
}
