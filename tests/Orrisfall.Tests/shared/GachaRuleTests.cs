namespace Orrisfall.Tests;

public class GachaRuleTests
{
    // Single precision leaves some discounted prices a hair below a whole number (799.99994 for 20 % off 1,000), so
    // the price that is shown, confirmed and charged must round rather than cut.
    [Theory]
    [InlineData(300, 10, 10, 2700)]
    [InlineData(300, 10, 0, 3000)]
    [InlineData(100, 10, 20, 800)]
    [InlineData(100, 5, 20, 400)]
    [InlineData(100, 10, 1, 990)]
    [InlineData(333, 10, 3, 3230)]
    [InlineData(150, 3, 50, 225)]
    public void A_discounted_price_is_charged_as_the_nearest_whole_number(
        int priceOfOne,
        int pulls,
        int discountRate,
        int charged
    ) => Assert.Equal(charged, GachaRules.Whole(GachaRules.Discounted(priceOfOne, pulls, discountRate)));
}
