namespace Orrisfall.Game;

/// <summary>Where an item can be had, the latest quest first.</summary>
[Popup(PopupType.ItemHowToGet)]
public sealed class UIPopup_ItemHowToGet : HowToGetPopup
{
    private const int MostSources = 101;

    private RewardIcon icon = null!;
    private Label labelNoSource = null!;

    protected override string OwnedSeparator => "  : ";

    /// <param name="isGold">Whether the count shown is the player's gold.</param>
    /// <param name="cbListRefresh">Runs after a sweep from one of the rows.</param>
    public void SetItem(int itemId, bool isGold = false, Action? cbListRefresh = null)
    {
        if (icon.SetItem(itemId, 0, GlobalUtils.cbTabItemDetail) is not { } item)
            return;
        icon.SetDisableItemCount();
        var sources = OpenSources(Tables.howToGetItemList, itemId).Take(MostSources).Reverse();
        Show(item.name, isGold ? Account.Gold : UIPopup_ItemDetail.OwnedCount(item), [.. sources], cbListRefresh);
    }

    /// <remarks>
    /// Beside the list's own empty text the popup keeps a second caption that tells the same; it is laid out hidden,
    /// and nothing shows it.
    /// </remarks>
    protected override Node Layout() =>
        LayoutAround(
            Kit.Part(out icon),
            Kit.Text(out labelNoSource, "label_have_no_quest_toget", TextStyle.Caption).Hidden()
        );
}
