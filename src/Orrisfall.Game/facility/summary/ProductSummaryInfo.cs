namespace Orrisfall.Game;

/// <summary>What all the facilities of one detail type add up to.</summary>
public sealed class ProductSummaryInfo
{
    public int itemIndex;
    public string buffType = "";
    public float productAmount;
    public float productStore;

    /// <summary>Adds one facility of the type: its value and store, its type's name after those so far, and its item.</summary>
    public void SetProductFacilityInfo(float amount, float store, string buffType, int itemIndex)
    {
        productAmount += amount;
        productStore += store;
        this.buffType += buffType;
        this.itemIndex += itemIndex;
    }
}
