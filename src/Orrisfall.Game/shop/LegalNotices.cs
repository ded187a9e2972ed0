namespace Orrisfall.Game;

/// <summary>The legal notices that a screen which sells something shows in Japanese.</summary>
internal static class LegalNotices
{
    /// <summary>A shop's and the store's are titles alone: a press on them does nothing.</summary>
    public static Node ForShop() => Row(Title("word_goods_law"), Title("word_bill_payment_law"));

    private static Node Row(params IEnumerable<Node> notices) =>
        GD.Language == LanguageType.Japanese ? Kit.Row(notices) : Kit.Row(notices).Hidden();

    private static Node Title(string titleKey) => Kit.SmallButton(out _, titleKey).Grow();
}
