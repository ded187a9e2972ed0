namespace Orrisfall.Game;

public sealed partial class DeckArrangeScreen
{
    /// <summary>The strip along the bottom edge that is left to the opener's buttons.</summary>
    public const float FooterHeight = 124;

    /// <summary>From the bottom edge to the top of the deck's card. The opener's content belongs above it.</summary>
    public const float ReservedHeight = 404;

    private const float LimitOverhang = 14;
    private const float LockTextWidth = 78;

    /// <summary>The roster's icons are smaller than those of the deck.</summary>
    private const float ListIconScale = 0.75f;
    private const float ModelRoomHeight = 250;

    private readonly CharIcon_Deck[] deckSlots = new CharIcon_Deck[MaxCharCount];
    private readonly Button[] btnEmptySlots = new Button[MaxCharCount];
    private UIRecycleScrollView scrollview = null!;
    private UIStateToggle toggleEquip = null!;
    private Button btnArrange = null!,
        btnSelectCharClose = null!,
        btnRecommend = null!,
        btnEquip = null!;
    private Label labelTotalPower = null!,
        labelQuestTotalPower = null!,
        labelName = null!,
        labelRank = null!,
        labelLimit = null!,
        labelEquipLock = null!;
    private SceneObject goSelectChar = null!,
        goModelRoom = null!,
        goQuest = null!,
        goArena = null!,
        goLimit = null!,
        goDeckMessage = null!,
        goEquipLock = null!,
        goTutorialArrange = null!,
        goTutorialUnit = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Column(Kit.Space(ModelRoomHeight).Out(out goModelRoom), UnitList().Grow())
                .Gap(0)
                .Fill()
                .Padding(16, Theme.HeaderHeight + 8, 16, ReservedHeight - LimitOverhang + 6),
            DeckCard()
                .Size(InterfaceRoot.DesignSize.X - 24, ReservedHeight - FooterHeight - LimitOverhang)
                .Pin(Anchor.Bottom, 0, FooterHeight)
        );

    /// <summary>Above the button's left half, since the tutorial's hand comes in from the upper right.</summary>
    private static Node TapHint(out SceneObject hint) =>
        Kit.Stack(Kit.Tag("label_tab").At(0, 0).Bob()).Size(80, 28).Pin(Anchor.Top, -48, 28).Hidden().Out(out hint);

    private Node UnitList() =>
        Kit.DarkCard(IconGrid.Dark(out scrollview, "msg_no_record").Grow())
            .Padding(10)
            .Blocking()
            .FadeIn(duration: 0.15f)
            .Out(out goSelectChar);

    private Node DeckCard() =>
        Kit.DarkCard(Summary(), Kit.Row(Kit.Repeat(MaxCharCount, Slot)).Gap(14).Margin(bottom: 28), Actions())
            .Blocking()
            .With(Kit.Tag(out labelLimit).MaxWidth(540).Pin(Anchor.Top, 0, LimitOverhang).Out(out goLimit))
            // A word about the deck, where the limit line stands; entering the screen hides it.
            .With(Kit.Tag(out _).MaxWidth(540).Pin(Anchor.Top, 0, LimitOverhang).Hidden().Out(out goDeckMessage));

    private Node Summary() =>
        Kit.Row(
                Kit.Row(
                        Kit.Image(Icon.Deck, 34),
                        Kit.Text("label_deck_members").Left().Grow(),
                        TotalPower(out labelQuestTotalPower)
                    )
                    .Gap(6)
                    .Grow()
                    .Out(out goQuest),
                Kit.Row(
                        Kit.Image(Icon.Ranking, 32),
                        Kit.Text("screen_ranking", TextStyle.Caption),
                        Kit.Text(out labelRank, TextStyle.Accent),
                        Kit.Text(out labelName).Left().Grow(),
                        TotalPower(out labelTotalPower)
                    )
                    .Gap(8)
                    .Grow()
                    .Out(out goArena)
            )
            .Gap(8)
            .Height(36);

    private static Node TotalPower(out Label label) =>
        Kit.Row(Kit.Text("word_total_power", TextStyle.Caption), Kit.Amount(Icon.Power, out label, TextStyle.Accent))
            .Gap(8);

    private Node Slot(int index) =>
        Kit.Stack(
                Kit.Part(out deckSlots[index]),
                Kit.DarkWell(Kit.Image(Icon.Plus, 40).Alpha(0.5f)).Fill().Tappable(out btnEmptySlots[index])
            )
            .Size(IconLook.Size);

    private Node Actions() =>
        Kit.Buttons(
                Kit.SmallButton(out btnEquip, "word_recommend_equip")
                    .With(
                        Kit.Lamp(out toggleEquip),
                        Kit.Cover(
                                out goEquipLock,
                                // The tutorial's windows around the buttons beside it cross the lock's middle, so
                                // its text keeps to the left end, clear of them, and the lock itself to the right.
                                Kit.Row(
                                        Kit.Text(out labelEquipLock, IconLook.SmallStyle with { Wraps = true })
                                            .MaxWidth(LockTextWidth),
                                        Kit.Spacer(),
                                        Kit.Image(Icon.Lock, 28)
                                    )
                                    .FillWidth()
                                    .Padding(10, 0, 14, 0)
                            )
                            .Tint(Theme.Night)
                            // The button follows the deck's badges alone, so the lock must keep its taps.
                            .Tappable(out _)
                    ),
                Kit.SmallButton(out btnRecommend, "label_recommend_deck")
                    .Add(new TutorialFlag { key = RecommendFlag })
                    .With(TapHint(out goTutorialUnit)),
                Kit.SmallButton(out btnArrange, "label_deck")
                    .Add(new TutorialFlag { key = ArrangeFlag })
                    .With(TapHint(out goTutorialArrange)),
                Kit.SmallButton(out btnSelectCharClose, "label_deck_done", ButtonLook.Positive)
            )
            .Gap(10);
}
