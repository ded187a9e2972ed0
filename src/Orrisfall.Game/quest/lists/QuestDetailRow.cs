/*
 * Draws one quest as a row of a recycled list and passes its taps on to overridable handlers.
 * Layout makes the widgets and OnCreate ties the two buttons to their handlers, while Show fills
 * the row with a quest. Everything about the player's progress is looked up through that quest, so
 * nothing here can be read before Show has stored it. The texts that change when plays are bought
 * are written separately, so that a purchase can refresh them without filling the whole row again.
 */
namespace Orrisfall.Game;

/// <summary>One quest of a list: its grade, drops, cost and plays left.</summary>
public abstract class QuestDetailRow : UIRecycleScrollItem
{
    public const float Height = 206;

    private Label labelQuestName = null!;
    private Label labelAPTitle = null!;
    /// <summary>
    /// Stays null in a row without a SelectCaption, since Layout then makes no caption label.
    /// </summary>
    private Label? labelAPText;
    private Label labelAPNumber = null!;
    private Label labelTodayRemainCount = null!;
    private Label labelRemainCost = null!;
    private Button btnSelect = null!;
    private Button btnRefreshCount = null!;
    private UIStateToggle toggleCost = null!;
    private StarRow toggleStar = null!;
    private QuestDrops drops = null!;

    public QuestBase Data { get; private set; } = null!;

    /// <summary>Read from the store, whose groups every list request replaces.</summary>
    protected PlayerQuest? Record => Quests.GetQuestProgress(Data.Base.id);

    /// <summary>
    /// A quest without a record counts as having no plays left.
    /// </summary>
    protected int RemainCount => Record?.PlaysLeft ?? 0;

    /// <summary>The line that tells the plays left.</summary>
    protected abstract string RemainText { get; }

    /// <summary>
    /// Also the callback given to ExtraPlays.Offer, so it reads the record afresh. Without a record
    /// the price is 0 and the default OffersPlays hides the button.
    /// </summary>
    public void RefreshRemainCount()
    {
        labelTodayRemainCount.Text = RemainText;
        labelRemainCost.Text = SB.NumberStr(Record?.needPfCoin ?? 0);
        btnRefreshCount.SetActive(OffersPlays);
    }

    /// <summary>Whether the row offers more plays for stones.</summary>
    protected virtual bool OffersPlays => Record is { canRecovery: true };

    /// <summary>After plays were bought from the row: more are offered only while none are left.</summary>
    protected void ShowPlaysBought()
    {
        labelTodayRemainCount.Text = RemainText;
        // Goes by the count alone, not by canRecovery: with 2 plays left the button is hidden,
        // with 0 it shows. The price label keeps its last text.
        btnRefreshCount.SetActive(RemainCount == 0);
    }

    /// <summary>The caption over the select button, if the row has one.</summary>
    protected virtual string? SelectCaption => null;

    protected abstract void EventSelect();

    protected virtual void EventRefreshCount() => ExtraPlays.Offer(Record, RefreshRemainCount);

    protected void Show(QuestBase data)
    {
        Data = data;
        labelQuestName.Text = data.Base.name;
        labelAPNumber.Text = SB.NumberStr(data.Base.necessary_elixir);
        // Picks between the two cost icons listed in SelectButton: state 0 for limited quests, 1
        // for all other kinds.
        toggleCost.SetToggleState(data.Base.Kind == QuestType.limited ? 0 : 1);
        toggleStar.Set(Record?.clear_result ?? 0, QuestRules.BestGrade);
        drops.Set(QuestDrops.Of(data.Base));
        RefreshRemainCount();
    }

    /// <summary>
    /// Hands back the pooled reward icons. Between two quests this isn't needed, as drops.Set
    /// releases the old icons itself.
    /// </summary>
    protected override void OnReleaseUIResources() => drops.Release();

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnSelect.Clicked = EventSelect;
        btnRefreshCount.Clicked = EventRefreshCount;
    }

    /// <summary>
    /// SelectCaption is read here, before Show has set Data, so an override can't depend on the
    /// quest.
    /// </summary>
    protected override Node Layout() =>
        Kit.Card(
                Kit.Row(
                    Kit.Text(out labelQuestName, TextStyle.Heading).Left().Grow(),
                    Kit.Stars(out toggleStar, QuestRules.BestGrade, 34)
                ),
                Kit.Row(
                    Kit.Column(Kit.Text("label_important_drop_item", TextStyle.Caption), Kit.Part(out drops))
                        .Gap(0)
                        .Left()
                        .Grow(),
                    SelectCaption is { } caption
                        ? Kit.Column(Kit.Text(out labelAPText, caption, TextStyle.Caption), SelectButton()).Gap(0)
                        : SelectButton()
                ),
                Kit.Row(Kit.Text(out labelTodayRemainCount, TextStyle.Small).Left().Grow(), BuyButton()).Height(44)
            )
            .Padding(16, 8)
            .Gap(2);

    private Node SelectButton()
    {
        var cost = Kit.Row(
            Kit.Text(out labelAPTitle).FontSize(17),
            Kit.States(out toggleCost, 26, Icon.Elixir, Icon.ActionPoint),
            Kit.Text(out labelAPNumber)
        );
        var button = Kit.CostButton(out btnSelect, out var label, cost.Gap(4).Center(), ButtonLook.Secondary);
        label.Key = "label_select";
        labelAPTitle.Key = "label_consump";
        return button.Width(170);
    }

    private Node BuyButton() =>
        Kit.Button(
                out btnRefreshCount,
                ButtonLook.Positive,
                Kit.Text("label_buy", ButtonLook.Positive.Text).FontSize(19),
                Kit.Amount(Icon.Stone, out labelRemainCost, TextStyle.Overlay)
            )
            .Padding(10, 0, 10, 3)
            .Size(170, 44);
}
