namespace Orrisfall.Game;

/// <summary>The numbered button of one quest in a unit's series: grey with a grey number while locked, blue when open, green once cleared.</summary>
public sealed class UnitQuestMark : View
{
    private const float Size = 44;

    private Button toggleMark = null!;
    private Label labelQuestNumber = null!;
    private Sprite toggleFocus = null!;

    /// <param name="record">Null while the quest is locked.</param>
    public void Set(master_questRow quest, int number, PlayerQuest? record, Action onPress)
    {
        labelQuestNumber.Text = $"{number}";
        toggleMark.Clicked = onPress;
        toggleMark.Background!.SpriteName = record?.clear_count > 0 ? Chrome.ButtonGreen : Chrome.ButtonBlue;
        toggleMark.Background.Grayscale = toggleFocus.Grayscale = record == null;
        labelQuestNumber.Color = record == null ? Color.Gray : Color.White;
        toggleFocus.SetActive(
            Tables
                .WavesOf(quest.id)
                .SelectMany(Tables.DropsOf)
                .Any(drop => Tables.itemList.GetRow(drop.item_id)?.effect_type == nameof(Item_EffectType.unit_fragment))
        );
    }

    protected override Node Layout() =>
        Kit.Frame(Chrome.ButtonBlue, Kit.Text(out labelQuestNumber, TextStyle.Overlay with { Size = 20 }))
            .Size(Size)
            .Tappable(out toggleMark)
            .With(Kit.Image(out toggleFocus, Icon.Fragment, 22).Pin(Anchor.TopRight, 6, 7));
}
