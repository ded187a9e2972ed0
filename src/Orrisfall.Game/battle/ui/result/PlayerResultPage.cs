/*
 * Builds the victory page with the player's level, experience gauge and gains, and writes a
 * quest's figures into it. Layout creates the widgets and stores them in the label and slider
 * fields through out parameters, so it has to run before Set, which only writes to those fields.
 * Lines joins the heading, the gauge and the given rows, and Enter staggers the rows by position.
 * LevelUp uses the same builders with two more rows and extends Set for its extra figure.
 */
namespace Orrisfall.Game;

/// <summary>The first page of a victory: the player's experience and gold, line by line.</summary>
public class PlayerResultPage : View
{
    public const float FirstLineDelay = 1.3f;
    public const float LineInterval = 0.4f;

    private Label labelNickLevel = null!;
    private Slider sliderExp = null!;
    private Label labelAcquireExpValue = null!;
    private Label labelNextLevelExpValue = null!;
    private Label labelAcquireGoldValue = null!;

    public virtual void Set(QuestResultData result, PlayerExpGain gain)
    {
        // The name comes from the account rather than the string table, so it goes through
        // Markup.Literal before it joins the label's text.
        var name = Markup.Literal(Account.MyPageData.name);
        labelNickLevel.Text = $"{name} {SystemString.Format("label_lv", gain.Level)}";
        sliderExp.Value = gain.Progress;
        labelAcquireExpValue.Text = $"{result.exp}";
        labelNextLevelExpValue.Text = gain.RemainingText;
        labelAcquireGoldValue.Text = $"+{result.gold}";
    }

    protected override Node Layout() => Lines(Experience(), NextLevel(), Gold());

    /// <summary>Set after the captions of the experience lines.</summary>
    private const string CaptionMark = "  :";

    private static Node Line(Icon icon, string key, out Label value) => Line(icon, Kit.Text(key), out value);

    private static Node Line(Icon icon, Node caption, out Label value) =>
        Kit.ListRow(
                Kit.Image(icon, 44),
                caption.Left().Grow(),
                Kit.Text(out value, TextStyle.Number with { Size = 28 })
            )
            .Padding(14, 6, 20, 6);

    private static Node Enter(Node line, int index)
    {
        // index is the row's place in the arguments of Lines, counted from 0. The third row waits
        // 1.3 + 2 * 0.4 = 2.1 seconds, and its slide and fade start together.
        var delay = FirstLineDelay + index * LineInterval;
        return line.SlideIn(60, 0, delay).FadeIn(delay);
    }

    private Node Lines(params IEnumerable<Node> lines) =>
        Kit.Column(
                Kit.Heading(out labelNickLevel),
                Kit.Gauge(out sliderExp, Theme.Blue, 22),
                Kit.Well(lines.Select(Enter)).Padding(10)
            )
            .Gap(10)
            .On(Surface.Light);

    /// <summary>
    /// The caption is already looked up and joined with the mark, so it goes in as a literal and
    /// not as a string key.
    /// </summary>
    private static Node MarkedCaption(string key) => Kit.Literal(SystemString.Get(key) + CaptionMark);

    private Node Experience() => Line(Icon.Exp, MarkedCaption("label_get_player_total_exp"), out labelAcquireExpValue);

    private Node NextLevel() => Line(Icon.LevelUp, MarkedCaption("label_next"), out labelNextLevelExpValue);

    private Node Gold() => Line(Icon.Gold, "lebel_acquire_gold", out labelAcquireGoldValue);

    /// <summary>The same when the player's level rose, with the action points that this gives.</summary>
    public sealed class LevelUp : PlayerResultPage
    {
        private Label labelIncreaseAPValue = null!;

        public override void Set(QuestResultData result, PlayerExpGain gain)
        {
            base.Set(result, gain);
            labelIncreaseAPValue.Text = $"+{gain.ActionPoints}";
        }

        /// <summary>
        /// The banner counts as a row and takes index 2, which puts the action points at 2.5
        /// seconds and moves the gold from 2.1 to 2.9.
        /// </summary>
        protected override Node Layout() =>
            Lines(
                Experience(),
                NextLevel(),
                Kit.Text("label_battle_level_up", TextStyle.Banner with { Size = 44 }).Pulse(1.06f),
                Line(Icon.ActionPoint, "label_levelup_increaseAP", out labelIncreaseAPValue),
                Gold()
            );
    }
}
