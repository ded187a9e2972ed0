/*
 * Lays out one source row: a kind icon, a column of texts and quest facts, and a column of
 * buttons. It only creates the widgets and assigns them to the fields through out parameters;
 * ShowQuest and its helpers fill them for a quest, so Layout has to run before them.
 */
namespace Orrisfall.Game;

public sealed partial class UIScr_AccHowToGetItem
{
    /// <summary>
    /// Serves both as the button column's width and as the recharge button's least width, which
    /// keeps the two in line.
    /// </summary>
    private const float ButtonWidth = 140;

    private Sprite sprKind = null!,
        sprCost = null!;
    private StarRow starsClear = null!;
    private Label labelTitle = null!,
        labelStageNumber = null!,
        labelStageName = null!,
        labelCost = null!,
        labelRemainCount = null!,
        labelAction = null!,
        labelRechargeCost = null!;
    private Button btnAction = null!,
        btnRecharge = null!;
    /// <summary>
    /// goQuestFacts wraps the stars, cost and remaining plays so that they switch together. goLock
    /// starts hidden and is set from the source's availability.
    /// </summary>
    private SceneObject goQuestFacts = null!,
        goLock = null!;

    protected override Node Layout() =>
        Kit.ListRow(
                Kit.Tile(72, Kit.Image(out sprKind, "", 54)),
                Kit.Column(
                        Kit.Row(
                                Kit.Text(out labelTitle, TextStyle.Caption),
                                Kit.Text(out labelStageNumber, TextStyle.Caption)
                            )
                            .Gap(8)
                            .Left(),
                        Kit.Text(out labelStageName).Left(),
                        Kit.Row(
                                Kit.Stars(out starsClear, QuestRules.BestGrade, 24),
                                Kit.Amount(out sprCost, out labelCost, TextStyle.Small),
                                Kit.Text(out labelRemainCount, TextStyle.Caption).Left().Grow()
                            )
                            .Gap(8)
                            .Left()
                            .Out(out goQuestFacts)
                    )
                    .Gap(2)
                    .Middle()
                    .Grow(),
                Kit.Column(
                        // The lock is a mark on the button's corner: the quest can still be looked at from here.
                        Kit.SmallButton(out btnAction, out labelAction)
                            .With(Kit.Image(Icon.Lock, 26).Pin(Anchor.TopLeft, -8, 8).Hidden().Out(out goLock)),
                        RechargeButton()
                    )
                    .Gap(4)
                    .Middle()
                    .Width(ButtonWidth)
            )
            .Padding(12, 4)
            .Gap(10);

    /// <summary>
    /// RefreshQuestProgress shows this button when no plays are left and the quest can be swept.
    /// With a daily limit of 3, 5 plays made and 2 recovered, 3 + 2 - 5 = 0 brings it up; a main
    /// quest has no count, so it does not.
    /// </summary>
    private Node RechargeButton() =>
        Kit.Button(
                out btnRecharge,
                ButtonLook.Positive,
                Kit.Text("label_update", ButtonLook.Positive.Text).FontSize(16).Grow(),
                Kit.Amount(Icon.Stone, out labelRechargeCost, IconLook.SmallStyle).Gap(0)
            )
            .Height(Theme.SmallButtonHeight)
            .MinWidth(ButtonWidth)
            .Padding(8, 2, 8, 5)
            .Gap(2);
}
