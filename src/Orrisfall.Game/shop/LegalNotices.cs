namespace Orrisfall.Game;

/// <summary>The notices that a screen which sells something must offer in Japan.</summary>
internal static class LegalNotices
{
    public static Node ForShop() => Row(TermsOfSale(), PaymentTerms());

    public static Node ForSummons() => Row(TermsOfSale(), PaymentTerms(), Notice("word_warnning", "msg_summon_notice"));

    private static Node TermsOfSale() => Notice("word_goods_law", "msg_terms_of_sale");

    private static Node PaymentTerms() => Notice("word_bill_payment_law", "msg_payment_terms");

    private static Node Row(params IEnumerable<Node> notices) =>
        GD.Language == LanguageType.Japanese ? Kit.Row(notices) : Kit.Row(notices).Hidden();

    private static Node Notice(string titleKey, string textKey)
    {
        var node = Kit.SmallButton(out var btnNotice, titleKey).Grow();
        btnNotice.Clicked = () => Popups.ShowMsgBox(SystemString.Get(titleKey), SystemString.Get(textKey));
        return node;
    }
}
