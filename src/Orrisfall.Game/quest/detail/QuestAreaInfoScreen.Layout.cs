/*
 * Builds the quest detail screen from a poster, a card of facts and a footer with the sweep and
 * start buttons. Layout joins the pieces, and the out parameters inside them fill the widget
 * fields, which the rest of the class then writes to and shows or hides. Nothing may touch those
 * fields before Layout has run. The bottom of the page is left empty for the deck screen, whose
 * constants set the heights here.
 */
namespace Orrisfall.Game;

public sealed partial class QuestAreaInfoScreen
{
    /// <summary>
    /// Fixed width of the enemy caption, so that the icon list beside it takes what the row has
    /// left after the 200 of the level label.
    /// </summary>
    private const float CaptionWidth = 110;

    private Button btnBack = null!;
    /// <summary>
    /// Its tap runs through OnClickStartButton, which offers extra plays instead of a battle when
    /// none are left.
    /// </summary>
    private Button StartButton = null!;
    /// <summary>
    /// Shown for a quest cleared with the best grade. A locked feature leaves it visible under the
    /// lock cover.
    /// </summary>
    private Button SweepButton = null!;
    /// <summary>
    /// Shown when the player's record of the quest says that its plays can be recovered.
    /// </summary>
    private Button RefreshCountButton = null!;
    /// <summary>
    /// Shown for quests of the unit kind, where it opens the story popup.
    /// </summary>
    private Button questSummaryButton = null!;
    private Label labelQuestNumber = null!;
    private Label labelQuestName = null!;
    private Label labelAP = null!;
    /// <summary>
    /// Price of recovering plays, taken from the player's record; it reads 0 without one.
    /// </summary>
    private Label labelRemainCost = null!;
    private Label labelRemainCount = null!;
    private Label labelRemainTime = null!;
    private Label labelButtonLock = null!;
    private Label labelAvgEnemyLevel = null!;
    private Label labelEnemyTrend = null!;
    private Label labelDropItem = null!;
    private StarRow toggleStar = null!;
    /// <summary>
    /// State 0 is the action point icon and state 1 the elixir icon, in the order in which Footer
    /// lists them. ShowHeading picks 1 for limited quests, so a change of that order must be made
    /// in both places.
    /// </summary>
    private UIStateToggle toggleMaterial = null!;
    private UIRecycleScrollView roleScrollview = null!;
    private UIRecycleScrollView rewardScrollview = null!;
    /// <summary>
    /// The whole clock row, so that icon, caption and time vanish together when there is no end to
    /// show.
    /// </summary>
    private SceneObject goRemainTime = null!;
    /// <summary>
    /// The whole row of plays left, with its buy button. It is hidden when the quest's maximum
    /// daily limit is 0.
    /// </summary>
    private SceneObject goRemainCount = null!;
    /// <summary>
    /// Cover laid over the sweep button, with labelButtonLock on it to tell what is missing.
    /// </summary>
    private SceneObject goButtonLock = null!;
    /// <summary>
    /// Blinking mark on the start button. ContinueTutorial hides it unless the tutorial awaits a
    /// press of start.
    /// </summary>
    private SceneObject goTutorial = null!;
    /// <summary>
    /// Second backdrop, drawn over the plain one. OnEnter shows or hides it by the current quest
    /// type.
    /// </summary>
    private SceneObject goEventQuestBG = null!;

    /// <summary>
    /// Later children lie over earlier ones, so the back button comes last to stay on top. The
    /// poster grows into whatever height the facts and the spacer leave. The spacer keeps the page
    /// clear of the deck screen: it is the deck's reserved height less the menu's height and 4
    /// more.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(),
            Kit.Backdrop(Scenery.Velvet).Out(out goEventQuestBG),
            Kit.Page(Poster().Grow(), Facts(), Kit.Space(DeckArrangeScreen.ReservedHeight - Theme.MenuHeight - 4))
                .Gap(8),
            Footer().Height(DeckArrangeScreen.FooterHeight).FillWidth().Pin(Anchor.Bottom),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// The scenery and the dark fade at its top are one clipped stack behind the card's rows, and
    /// the fade keeps the number and name readable. The spacer pushes the summary button and the
    /// clock row to the bottom edge.
    /// </summary>
    private Node Poster() =>
        Kit.DarkCard(
                Kit.Stack(
                        Kit.Backdrop(Scenery.Grounds, shade: 0),
                        Kit.Frame(Chrome.FadeDown)
                            .Tint(Theme.Night.WithAlpha(0.85f))
                            .Height(130)
                            .FillWidth()
                            .Pin(Anchor.Top)
                    )
                    .Fill(5)
                    .Clipped(),
                Kit.Row(
                    Kit.Text(out labelQuestNumber, TextStyle.Accent).FontSize(32),
                    Kit.Text(out labelQuestName, TextStyle.Title).Left().Grow()
                ),
                Kit.Row(Kit.Stars(out toggleStar, QuestRules.BestGrade, 46)).Left(),
                Kit.Spacer(),
                Kit.Row(Kit.SmallButton(out questSummaryButton, "label_summary")).Left(),
                Kit.Row(
                        Kit.DarkWell(
                                Kit.Row(
                                        Kit.Image(Icon.Clock, 26),
                                        Kit.Text("label_remain_time", TextStyle.Small),
                                        Kit.Text(out labelRemainTime, TextStyle.Accent)
                                    )
                                    .Gap(8)
                            )
                            .Padding(12, 5)
                    )
                    .Left()
                    .Out(out goRemainTime)
            )
            .Padding(20, 16)
            .Gap(4);

    /// <summary>
    /// Both lists are empty here; ShowEnemies and ShowDrops fill them for each quest. The buy
    /// button and the count share one row, so hiding goRemainCount removes both, whatever the
    /// button's own state.
    /// </summary>
    private Node Facts() =>
        Kit.Card(
                Kit.Row(
                    Kit.Text(out labelEnemyTrend, TextStyle.Small).Left().Width(CaptionWidth),
                    Kit.SidewaysList(out roleScrollview, 52).Height(46).Grow(),
                    Kit.Text(out labelAvgEnemyLevel).Right().Width(200)
                ),
                Kit.Divider(),
                Kit.Text(out labelDropItem, TextStyle.Small).Left(),
                Kit.SidewaysList(out rewardScrollview, 76).Height(72),
                Kit.Row(
                        Kit.Text("label_remain_count_today", TextStyle.Small),
                        Kit.Text(out labelRemainCount, TextStyle.Accent).Left().Grow(),
                        Kit.Button(
                                out RefreshCountButton,
                                ButtonLook.Secondary,
                                Kit.Row(
                                        Kit.Text("label_buy", ButtonLook.Secondary.Text).FontSize(20),
                                        Kit.Amount(Icon.Stone, out labelRemainCost)
                                    )
                                    .Center()
                                    .Grow()
                            )
                            .Size(190, Theme.SmallButtonHeight)
                    )
                    .MinHeight(32)
                    .Out(out goRemainCount)
            )
            .Gap(6);

    /// <summary>
    /// The start label is a local, as its text is set once here and does not change with the quest.
    /// The cost beside it does change, so its icon and number are kept in fields. The tutorial flag
    /// on the start button marks it as a place that the tutorial can point at.
    /// </summary>
    private Node Footer() =>
        Kit.Row(
                Kit.SecondaryButton(out SweepButton, "word_run_invasion")
                    .Size(220, 84)
                    .With(
                        Kit.Cover(out goButtonLock, Kit.Text(out labelButtonLock, TextStyle.Note).Center())
                            .Middle()
                            .Blocking()
                    ),
                Kit.CostButton(
                        out StartButton,
                        out var labelStart,
                        Kit.Row(
                                Kit.States(out toggleMaterial, 28, Icon.ActionPoint, Icon.Elixir),
                                Kit.Text(out labelAP)
                            )
                            .Gap(4)
                            .Center()
                    )
                    .Set<Widget>(_ => labelStart.Text = SystemString.Get("word_invasion"))
                    .Size(320, 84)
                    .Flag(TutorialFlag.QuestStart)
                    .With(Kit.Tag("label_tab", Theme.Red).Pin(Anchor.TopRight, 6, 10).Blink().Out(out goTutorial))
            )
            .Center();
}
