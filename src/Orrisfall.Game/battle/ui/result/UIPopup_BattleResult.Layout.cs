namespace Orrisfall.Game;

public sealed partial class UIPopup_BattleResult
{
    private readonly CharIcon_BattleResult[] charIcons = new CharIcon_BattleResult[QuestOutcome.MaxDeckUnitCount];
    private SceneObject goVictory = null!;
    private SceneObject goWinContents = null!;
    private Label labelPlayerLv = null!;
    private Label labelGetPlayerExp = null!;
    private Label labelNextPlayerExp = null!;
    private Label labelGetGameCoin = null!;
    private Label labelGetUnitExp = null!;
    private Label labelGetEquipExp = null!;
    private Button btnWin_Next = null!;
    private Button btnWin_Analysis = null!;
    private SceneObject goItem = null!;
    private UIRecycleScrollView itemScrollView = null!;
    private Button btnItemOK = null!;
    private Button btnItemRetry = null!;
    private SceneObject goDefeat = null!;
    private Label labelLose_Desc = null!;
    private Label labelLose_ApReturn = null!;
    private Button btnLose_Exit = null!;
    private Button btnLose_Retry = null!;

    protected override Node Layout() =>
        Kit.Modal(
            Kit.Overlay(VictoryBanner(), Summary().Out(out goWinContents), Drops().Out(out goItem))
                .Hidden()
                .Out(out goVictory),
            Defeat().Hidden().Out(out goDefeat)
        );

    private static Node Line(Icon icon, string caption, out Label value) =>
        Kit.Row(Kit.Image(icon), Kit.Literal(caption).Left().Grow(), Kit.Text(out value, TextStyle.Heading));

    private Node Summary() =>
        Kit.Overlay(
            Sheet(
                Kit.Heading(out labelPlayerLv),
                Kit.Well(
                    Line(Icon.Exp, SystemString.Get("label_get_player") + " EXP", out labelGetPlayerExp),
                    Line(Icon.LevelUp, SystemString.Get("label_next"), out labelNextPlayerExp),
                    Line(Icon.Gold, SystemString.Get("word_acquisition") + " GOLD", out labelGetGameCoin),
                    Line(Icon.Units, SystemString.Get("label_unit_get_exp"), out labelGetUnitExp),
                    Line(Icon.Accessory, SystemString.Get("label_get_equipment_proficiency"), out labelGetEquipExp)
                ),
                Kit.Row(Kit.Repeat(charIcons.Length, slot => Kit.Part(out charIcons[slot])))
                    .Gap(8)
                    .Margin(top: 14, bottom: 50)
            ),
            Footer(
                Kit.SecondaryButton(out btnWin_Analysis, "label_battle_analysis_title"),
                Kit.PrimaryButton(out btnWin_Next, "label_next")
            )
        );

    private Node Drops() =>
        Kit.Overlay(
            Sheet(
                Kit.Heading("label_get_item"),
                Kit.Well(Kit.GridList(out itemScrollView, 4, 120, "label_no_get_item").Height(250))
            ),
            Footer(Kit.SecondaryButton(out btnItemRetry, "label_retry"), Kit.PrimaryButton(out btnItemOK, "word_ok"))
        );

    private Node Defeat() =>
        Kit.Overlay(
            DefeatBanner(),
            Sheet(Kit.Text(out labelLose_Desc, TextStyle.Body), Kit.Text(out labelLose_ApReturn, TextStyle.Number))
                .Padding(36)
                .At(0, 40),
            Footer(
                    Kit.SecondaryButton(out btnLose_Exit, "word_retreat"),
                    Kit.PrimaryButton(out btnLose_Retry, "label_retry")
                )
                .At(0, -110)
        );
}
