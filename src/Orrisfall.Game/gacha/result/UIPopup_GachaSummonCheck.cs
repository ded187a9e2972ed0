namespace Orrisfall.Game;

/// <summary>Asks the player to agree to the price of a summon.</summary>
[Popup(PopupType.SummonCheck)]
public sealed class UIPopup_GachaSummonCheck : DialogPopup
{
    /// <summary>By the id of the currency item.</summary>
    private static readonly Dictionary<int, string> CurrencyKeys = new()
    {
        [226] = "label_cash",
        [2] = "word_gamecoin",
        [1] = "word_p_coin",
    };

    private Label m_labelDesc = null!;
    private Button m_btnCancel = null!,
        m_btnOk = null!;
    private Action<int>? m_Action;
    private int m_nValue;

    /// <param name="nValue">The number of pulls, which <paramref name="cb"/> is given.</param>
    /// <param name="nCoinType">The id of the currency item.</param>
    public void Set(int nValue, int nCoinType, int nCoin, Action<int>? cb)
    {
        (m_nValue, m_Action) = (nValue, cb);
        m_labelDesc.Text = CurrencyKeys.TryGetValue(nCoinType, out var key)
            ? $"{Text(key)} {SystemString.Format("msg_gacha_summon_using", SB.NumberStr(nCoin))}"
            : "";
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_ok2",
            out btnClose,
            Kit.Text(out m_labelDesc, TextStyle.Body),
            Kit.Buttons(
                Kit.SecondaryButton(out m_btnCancel, "word_cancel"),
                Kit.PrimaryButton(out m_btnOk, "word_summon")
            )
        );

    protected override void Bind()
    {
        BindCancel(m_btnCancel);
        m_btnOk.Clicked = EventOk;
    }

    private void EventOk()
    {
        m_Action?.Invoke(m_nValue);
        ClosePopup();
    }
}
