namespace Orrisfall.Game;

/// <summary>Lists several received things: presents, the contents of a box, a purchase or a gacha's box reward.</summary>
[Popup(PopupType.ItemGetAll)]
public sealed class UIPopup_ItemGetAll : RewardListPopup
{
    public GetItemType m_eType { get; private set; }

    public void Set(GetItemType type, List<GetItemData> presents) =>
        setScreen(type, presents.Select(present => present.Reward));

    public void Set(GetItemType type, List<UseItem> items) =>
        setScreen(type, items.Select(item => Reward.Item(item.item_id, item.item_count)));

    public void Set(GetItemType type, List<AddItem> items) =>
        setScreen(type, items.Select(item => Reward.Item(item.item_id, item.item_count)));

    /// <summary>
    /// Closing runs both callbacks, in this order, also by the back key: a gacha's box hands in the reading of the
    /// roster, which nothing else on the gacha screen does, so a unit that the box paid would be missing from the unit
    /// list until the next home.
    /// </summary>
    public void Set(
        GetItemType type,
        List<GachaItem> items,
        List<GachaUnit> units,
        Action? action,
        Action? actionClose = null
    )
    {
        setScreen(
            type,
            [
                .. items.Select(item => Reward.Item(item.item_id, item.count)),
                .. units.Select(unit => Reward.Unit(unit.unit_id)),
            ]
        );
        cbClose = action + actionClose;
    }

    /// <summary>Tells of the dark matter that came with bought stones, if any did.</summary>
    public void SetMagicStoneFund(int darkMatterCount) => PurchaseExtras.Announce(darkMatterCount, null);

    /// <summary>A gacha entry that is neither an item nor a unit leaves its row as it was.</summary>
    protected override bool Fills(Reward reward) => m_eType != GetItemType.Gacha || reward.Id != 0;

    private void setScreen(GetItemType type, IEnumerable<Reward> rewards)
    {
        m_eType = type;
        ShowRewards(UIScr_ItemGetAllItem.Path, rewards);
    }
}

[Template(Path)]
public sealed class UIScr_ItemGetAllItem : RewardRow
{
    public const string Path = "UI/Prefab/Scr_ItemGetAllItem";

    /// <summary>A received row names and counts what came; it draws no picture of it.</summary>
    protected override bool IsPictured => false;

    protected override bool HasOddShade => true;

    /// <summary>A received count is written in plain digits.</summary>
    protected override string CountOf(Reward reward) => $"×{reward.Count}";
}
