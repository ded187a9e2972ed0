namespace Orrisfall.Game;

/// <summary>A summon's cost in some currency item, held against what the player has of it.</summary>
public readonly record struct GachaPrice(int ItemId, float Cost, bool IsDiscounted = false)
{
    private const string ShortColor = "[EE5151]";
    private const string DiscountColor = "[f6f21b]";

    /// <summary>By <see cref="CurrencyIndex"/>.</summary>
    public static string[] CurrencyIcons => [Icon.Stone, Icon.Gold, Icon.StonePaid];

    public int CurrencyIndex => GD.GetTokenToggleIndex(ItemId);
    public int Amount => GachaRules.Whole(Cost);
    public bool IsAffordable => Balance >= Cost;
    public string Text =>
        (
            !IsAffordable ? ShortColor
            : IsDiscounted ? DiscountColor
            : ""
        ) + SB.NumberStr(Amount);

    private long Balance =>
        CurrencyIndex switch
        {
            1 => Account.Gold,
            2 => Account.Cash_Paid,
            _ => Account.Cash_All,
        };

    /// <summary>Asks the player to agree to the price, and then calls back with the count.</summary>
    public void Confirm(int count, Action<int> onAgreed) =>
        Popups.ShowPopup<UIPopup_GachaSummonCheck>(PopupType.SummonCheck)?.Set(count, ItemId, Amount, onAgreed);
}
