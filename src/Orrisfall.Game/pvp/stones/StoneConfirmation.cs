namespace Orrisfall.Game;

/// <summary>Asks before stones are spent. Its opener makes the request, or leads to the store.</summary>
public abstract class StoneConfirmation : DialogPopup
{
    public const int Spend = 0;
    public const int BuyStones = 1;

    private Action<int>? callback;
    private SceneObject goShort = null!;
    private Label labelQuestion = null!,
        labelCost = null!,
        labelShort = null!;
    private Button btnCancel = null!,
        btnOk = null!,
        btnBuy = null!;

    /// <param name="texts">The question, the cost line (given the price) and the spending button's words; none leaves them as they are.</param>
    /// <param name="isShortPriced">Whether the line for too few stones is given the price too.</param>
    protected void Ask(
        Action<int> onAnswer,
        int price,
        (string Question, string Cost, string Ok)? texts,
        bool isShortPriced = false
    )
    {
        callback = onAnswer;
        var isAffordable = Account.Cash_All >= price;
        if (texts is { } words)
        {
            labelQuestion.Key = words.Question;
            labelCost.Text = SystemString.Format(words.Cost, price);
            btnOk.Object.GetInChildren<Label>(includeInactive: true)!.Key = words.Ok;
        }
        labelShort.Text = isShortPriced
            ? SystemString.Format("msg_not_enough_cash", price)
            : SystemString.Get("msg_not_enough_cash");
        btnOk.SetActive(isAffordable);
        goShort.SetActive(!isAffordable);
        btnBuy.SetActive(!isAffordable);
    }

    protected Node Question(Icon subject) =>
        Kit.Column(
            Kit.Image(subject, 88),
            Kit.Text(out labelQuestion, TextStyle.Body),
            Kit.Well(
                Kit.Text(out labelCost, TextStyle.Accent),
                Kit.Text(out labelShort, "msg_not_enough_cash", TextStyle.Warning).Out(out goShort)
            )
        );

    protected Node Answers() =>
        Kit.Buttons(
            Kit.SecondaryButton(out btnCancel, "word_cancel"),
            Kit.PrimaryButton(out btnOk, "word_buy"),
            Kit.PrimaryButton(out btnBuy, "word_paid_pf_coin_buy")
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOk.Clicked = () => Answer(Spend);
        btnBuy.Clicked = () => Answer(BuyStones);
    }

    /// <summary>The opener hears the answer while the popup still stands; then it closes.</summary>
    private void Answer(int answer)
    {
        callback?.Invoke(answer);
        ClosePopup();
    }
}
