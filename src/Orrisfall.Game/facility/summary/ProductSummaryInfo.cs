namespace Orrisfall.Game;

/// <summary>What all the facilities of one detail type add up to.</summary>
public sealed class ProductSummaryInfo
{
    public int itemIndex;
    public string buffType = "";
    public float productAmount;
    public float productStore;
}
