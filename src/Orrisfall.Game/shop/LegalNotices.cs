namespace Orrisfall.Game;

/// <summary>The legal notices that a screen which sells something shows in Japanese.</summary>
internal static class LegalNotices
{
    /// <summary>A shop's and the store's are titles alone: a press on them does nothing.</summary>
    public static Node ForShop() => Row(Title("word_goods_law"), Title("word_bill_payment_law"));

    public static Node ForSummons() => Row(TermsOfSale(), PaymentTerms(), Notice("word_warnning", "msg_summon_notice"));

    private static Node TermsOfSale() => Notice("word_goods_law", "msg_terms_of_sale");

    private static Node PaymentTerms() => Notice("word_bill_payment_law", "msg_payment_terms");

    private static Node Row(params IEnumerable<Node> notices) =>
        GD.Language == LanguageType.Japanese ? Kit.Row(notices) : Kit.Row(notices).Hidden();

    private static Node Title(string titleKey) => Kit.SmallButton(out _, titleKey).Grow();

    private static Node Notice(string titleKey, string textKey)
    {
        var node = Kit.SmallButton(out var btnNotice, titleKey).Grow();
        btnNotice.Clicked = () => Popups.ShowMsgBox(SystemString.Get(titleKey), SystemString.Get(textKey));
        return node;
    }
}
