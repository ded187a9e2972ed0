/*
 * Compares both teams' battle totals in two facing columns of rows. Open shows the popup and calls
 * Set, which picks the combatants and turns all categories on; from then on every toggle leads
 * through OnToggleCategory to RefreshData. That finds one maximum over both teams and passes it to
 * each filled row, so all bars share a scale. Layout must have run before any of this, as it fills
 * the row arrays and the control fields.
 */
namespace Orrisfall.Game;

/// <summary>After a battle: what each combatant still on stage dealt, took and healed.</summary>
[Popup(PopupType.BattleAnalysis)]
public sealed class UIPopup_BattleAnalysis : UIPopup
{
    /// <summary>
    /// Rows for each team. Further actors of a team are left out, of the rows and of the maximum
    /// alike.
    /// </summary>
    private const int TeamSize = 5;

    private readonly UIAnalysisRow[] playerRows = new UIAnalysisRow[TeamSize];
    private readonly UIAnalysisRow.Mirrored[] enemyRows = new UIAnalysisRow.Mirrored[TeamSize];
    private Button closeButton = null!;
    private Toggle dealtToggle = null!;
    private Toggle takenToggle = null!;
    private Toggle healToggle = null!;
    private Label clearTimeLabel = null!;
    private Label maxDamageLabel = null!;
    private BattleActor[] players = [];
    private BattleActor[] enemies = [];

    /// <summary>
    /// If no popup comes back, nothing is filled in.
    /// </summary>
    public static void Open() => Popups.ShowPopup<UIPopup_BattleAnalysis>(PopupType.BattleAnalysis)?.Set();

    public void Set()
    {
        var battle = BattleManager.Instance;
        // The lists are kept for later toggles, while the totals are read from the actors again at
        // each refresh.
        players = [.. battle.Actors.Where(actor => actor.Team == BattleActor.TeamType.Player).Take(TeamSize)];
        enemies = [.. battle.Actors.Where(actor => actor.Team == BattleActor.TeamType.Enemy).Take(TeamSize)];
        clearTimeLabel.Text = SystemString.Format(
            "label_battle_analysis_clear_time",
            battle.ElapsedTime / 60,
            battle.ElapsedTime % 60
        );
        dealtToggle.Value = takenToggle.Value = healToggle.Value = true;
        // Called directly, so that the rows are filled whether or not the assignments above raise
        // Changed.
        OnToggleCategory();
    }

    public void RefreshData(bool showDealt, bool showTaken, bool showHeal)
    {
        // Only shown categories count: with 300 dealt and 500 taken, hiding taken lowers the
        // maximum to 300 and lengthens the dealt bars. The seed of 1 keeps the rows from dividing
        // by 0 when every total is 0 or every category is off.
        var maxValue = players
            .Concat(enemies)
            .Aggregate(1, (max, actor) => GetMaxValue(max, actor, showDealt, showTaken, showHeal));
        maxDamageLabel.Text = SB.NumberStr(maxValue);
        for (var slot = 0; slot < TeamSize; slot++)
        {
            // A team with fewer than five combatants yields null for the remaining slots, and Fill
            // hides those rows.
            Fill(playerRows[slot], players.ElementAtOrDefault(slot));
            Fill(enemyRows[slot], enemies.ElementAtOrDefault(slot));
        }

        void Fill(UIAnalysisRow row, BattleActor? actor)
        {
            row.SetActive(actor != null);
            if (actor != null)
                row.SetData(maxValue, actor, showDealt, showTaken, showHeal);
        }
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_battle_analysis_title",
            out closeButton,
            Kit.Row(
                    Kit.Image(Icon.Clock, 32),
                    Kit.Text(out clearTimeLabel).Left().Grow(),
                    Kit.Text(out maxDamageLabel, TextStyle.Accent)
                )
                .Gap(8),
            Kit.Row(Team(slot => Kit.Part(out playerRows[slot])), Team(slot => Kit.Part(out enemyRows[slot])))
                .Gap(8)
                .Top(),
            Kit.Row(
                    Category(out dealtToggle, "label_battle_analysis_dealt", UIAnalysisRow.DealtColor),
                    Category(out takenToggle, "label_battle_analysis_taken", UIAnalysisRow.TakenColor),
                    Category(out healToggle, "label_battle_analysis_heal", UIAnalysisRow.HealColor)
                )
                .Gap(6)
        );

    protected override void OnCreate()
    {
        closeButton.SetEventOnClick(OnClickCloseButton);
        // The handler ignores the value it is given and reads all three toggles, so one serves
        // them all.
        dealtToggle.Changed = takenToggle.Changed = healToggle.Changed = _ => OnToggleCategory();
        GlobalUtils.SetUISound(Object);
        // Comes after the call that takes in the whole popup, so the close button's own sound is
        // chosen last.
        closeButton.SoundCancel();
    }

    /// <summary>The larger of the given maximum and the actor's shown totals; the maximum itself without an actor.</summary>
    public static int GetMaxValue(int maxValue, BattleActor? actor, bool showDealt, bool showTaken, bool showHeal) =>
        actor == null
            ? maxValue
            : Math.Max(
                Math.Max(maxValue, showDealt ? actor.TotalDealt : 0),
                Math.Max(showTaken ? actor.TotalTaken : 0, showHeal ? actor.TotalHeal : 0)
            );

    /// <summary>
    /// Calls the given function once for each slot, and that call also stores the new row in its
    /// array through the out argument.
    /// </summary>
    private static Node Team(Func<int, Node> row) =>
        Kit.Well([.. Kit.Repeat(TeamSize, slot => row(slot).Height(UIAnalysisRow.Height))]).Padding(6, 8).Gap(8).Grow();

    private static Node Category(out Toggle toggle, string key, Color color) =>
        Kit.Tab(
                out toggle,
                Kit.Row(Kit.Frame(Chrome.GlossyPill).Tint(color).Size(20), Kit.Text(key, TextStyle.Overlay)).Gap(8)
            )
            .Grow();

    /// <summary>
    /// Every change makes the visible rows grow again from the start, because SetData resets their
    /// growth.
    /// </summary>
    public void OnToggleCategory() => RefreshData(dealtToggle.Value, takenToggle.Value, healToggle.Value);

    public void OnClickCloseButton() => ClosePopup();
}
