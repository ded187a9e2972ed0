namespace Orrisfall.Game;

/// <summary>A dialog with a grid of items, of which the player picks one to see it described.</summary>
public abstract class ItemChoicePopup : DialogPopup
{
    private const int None = -1;
    private const float MostLines = 3.4f;
    private const float DescriptionHeight = 164;

    private UIRecycleScrollView scrollview = null!;
    private Widget gridFrame = null!;
    private ItemSummary summary = null!;
    private SceneObject goNothingChosen = null!,
        goChosen = null!;
    private List<ItemAmount> choices = [];
    private int chosenIndex = None;

    protected ItemAmount? Chosen => chosenIndex == None ? null : choices[chosenIndex];

    /// <summary>The size of the icons to choose from, against a full icon.</summary>
    protected virtual float ChoiceScale => IconGrid.Scale;

    /// <summary>The size of the chosen item's icon beside its description.</summary>
    protected virtual float ChosenScale => 1;

    /// <summary>Whether the chosen item's count is grouped by thousands.</summary>
    protected virtual bool IsCountGrouped => true;

    public override void OnExit() => scrollview.Destory();

    protected Node ChoicePanes(string hintKey) =>
        Kit.Column(
            // An empty grid says nothing of its own: the hint that nothing is chosen stands below it.
            IconGrid.Light(out scrollview, emptyKey: null).Out(out gridFrame),
            Kit.Card(
                    Kit.Text(hintKey, TextStyle.Body).Out(out goNothingChosen),
                    Kit.Column(Kit.Text("word_product_info", TextStyle.Caption).Left(), Kit.Part(out summary))
                        .Gap(2)
                        .Out(out goChosen)
                )
                .MinHeight(DescriptionHeight)
        );

    protected void SetChoices(IEnumerable<ItemAmount> items)
    {
        (choices, chosenIndex) = ([.. items], None);
        gridFrame.Height = IconGrid.HeightFor(choices.Count, MostLines);
        scrollview.Init<ItemIcon>(UIResPath.ItemIcon, choices.Count, FillIcon);
        ShowChoice();
    }

    /// <summary>Runs when the choice has changed, and when there is none yet.</summary>
    protected virtual void OnChoiceShown() { }

    private void FillIcon(ItemIcon icon, int index)
    {
        icon.SetDisplay(choices[index].ItemId, _ => Choose(index));
        icon.SetSize(ChoiceScale);
        icon.SetCount(choices[index].Count);
        icon.setStatusEnable(ItemIcon.StatusType.Selected, index == chosenIndex);
    }

    private void Choose(int index)
    {
        if (index == chosenIndex)
            return;
        chosenIndex = index;
        scrollview.RefreshItems();
        ShowChoice();
    }

    private void ShowChoice()
    {
        goNothingChosen.SetActive(Chosen == null);
        goChosen.SetActive(Chosen != null);
        if (Chosen is { } item)
            summary.Set(item.ItemId, "word_quantity", item.Count, ChosenScale, isGrouped: IsCountGrouped);
        OnChoiceShown();
    }
}
