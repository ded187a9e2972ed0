/*
 * Shows one combatant's totals as up to three bars that grow from nearly nothing to full length.
 * SetData stores the totals and sets the growth back to 0; OnUpdate then advances it each frame
 * and has UpdateValues redraw bars and numbers until it reaches 1. Bar lengths are shares of the
 * maximum that the caller passes, so rows compare only if they are given the same one.
 */
namespace Orrisfall.Game;

/// <summary>A combatant's portrait with its growing bars of damage dealt, damage taken and healing done.</summary>
public class UIAnalysisRow : View
{
    public const float Height = 84;

    private const float IconSize = 72;
    private const float BarWidth = 174;
    private const float sliderCenterY = 1;
    private const float sliderMargin = 27;
    private const float GrowthSeconds = 0.5f;
    private const float LabelInset = 4;

    /// <summary>The share of its bar that a total of 0 still shows.</summary>
    private const float Sliver = 0.01f;

    /// <summary>
    /// Public because the popup tints its category tabs with the same colors, which makes the tabs
    /// the legend for the bars.
    /// </summary>
    public static readonly Color DealtColor = Color.Hex(0xFF9A3C);
    public static readonly Color TakenColor = Theme.Blue;
    public static readonly Color HealColor = Theme.Green;

    private Slider DealtSlider = null!;
    private Label DealtLabel = null!;
    private Slider TakenSlider = null!;
    private Label TakenLabel = null!;
    private Slider HealSlider = null!;
    private Label HealLabel = null!;
    private SceneObject TransCharIcon = null!;
    private CharIcon? charIcon;
    private (int Dealt, int Taken, int Heal) totals;
    /// <summary>
    /// A divisor in UpdateValues. It starts at 1 because OnUpdate may draw before SetData has been
    /// called, and callers must pass at least 1 too.
    /// </summary>
    private int maxValue = 1;
    private float delta;

    /// <summary>
    /// Read while the layout is built, where it decides the portrait's side, the direction of the
    /// bars and the pivot of their numbers.
    /// </summary>
    protected virtual bool IsMirrored => false;

    public void SetData(int maxValue, BattleActor actor, bool showDealt, bool showTaken, bool showHeal)
    {
        (delta, this.maxValue, totals) = (0, maxValue, (actor.TotalDealt, actor.TotalTaken, actor.TotalHeal));
        DealtSlider.SetActive(showDealt);
        TakenSlider.SetActive(showTaken);
        HealSlider.SetActive(showHeal);
        // Must follow the SetActive calls, since it spaces only the bars that are active.
        CentreBars();
        UpdateValues();

        // A row is filled again at every change of category, so the former icon goes back to the
        // pool before another is taken. The first time there is none.
        UIPool.Instance.Return(UIResPath.CharIcon, charIcon?.Object);
        charIcon = UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, TransCharIcon);
        charIcon.Set(actor.UnitData);
        charIcon.Object.LocalScale = Vector3.One * (IconSize / IconLook.Size);
    }

    protected override Node Layout()
    {
        var portrait = Kit.Slot(out TransCharIcon, IconSize);
        var bars = Kit.Stack(
                Bar(out DealtSlider, out DealtLabel, DealtColor),
                Bar(out TakenSlider, out TakenLabel, TakenColor),
                Bar(out HealSlider, out HealLabel, HealColor)
            )
            .Size(BarWidth, Height);
        return (IsMirrored ? Kit.Row(bars, portrait) : Kit.Row(portrait, bars)).Gap(6);
    }

    protected override void OnUpdate()
    {
        if (delta >= 1)
            return;
        // Unscaled time keeps the growth at half a second whatever the battle's time scale. The
        // clamp lets it end at exactly 1, where the updates stop.
        delta = MathX.Clamp01(delta + Time.UnscaledDelta / GrowthSeconds);
        UpdateValues();
    }

    /// <summary>The value rides at the moving end of its bar, and stays inside the track.</summary>
    public static void AdjustLabelPosition(Label label, Slider slider)
    {
        var reach = BarWidth / 2 - LabelInset;
        // The pivot that Bar sets makes this the number's leading edge. With a reach of 83 and a
        // label 30 wide, it runs from -53 for an empty bar, where the other edge touches -83, to
        // 83 for a full one.
        var end = MathX.Lerp(label.Measure().X - reach, reach, slider.Value);
        label.Object.LocalPosition = new(slider.IsInverted ? -end : end, 0, 0);
    }

    private Node Bar(out Slider slider, out Label label, Color color)
    {
        var value = Kit.Text(out label, TextStyle.Overlay with { Size = 16 });
        var bar = Kit.Gauge(out slider, color, 24).Width(BarWidth).At(0, 0);
        slider.IsInverted = IsMirrored;
        return bar.With(value.At(0, 0).Pivot(IsMirrored ? Anchor.Left : Anchor.Right));
    }

    private void CentreBars()
    {
        // Heal gets the lowest offset and dealt the highest. Three bars sit at -26, 1 and 28, two
        // at -12.5 and 14.5, and a single one at 1.
        var shown = new[] { HealSlider, TakenSlider, DealtSlider }.Where(bar => bar.Object.IsActive).ToList();
        foreach (var (index, bar) in shown.Index())
            bar.Object.LocalPosition = new(0, sliderCenterY + sliderMargin * (index - (shown.Count - 1) / 2f), 0);
    }

    public void UpdateValues()
    {
        var grown = Ease.OutExpo(delta);
        Show(DealtSlider, DealtLabel, totals.Dealt);
        Show(TakenSlider, TakenLabel, totals.Taken);
        Show(HealSlider, HealLabel, totals.Heal);

        void Show(Slider bar, Label label, int total)
        {
            // Rounded up, so a small total shows 1 rather than 0 once growth begins. The text must
            // be set before the label is placed, because placing measures it.
            label.Text = SB.NumberStr((int)Math.Ceiling((double)grown * total));
            // A fully grown 500 out of 1000 gives 0.5 * 0.99 + 0.01 = 0.505, and the maximum
            // itself gives 1.
            bar.Value = grown * total / maxValue * (1 - Sliver) + Sliver;
            AdjustLabelPosition(label, bar);
        }
    }

    /// <summary>A row of the other team: its portrait is on the right and its bars grow to the left.</summary>
    public sealed class Mirrored : UIAnalysisRow
    {
        protected override bool IsMirrored => true;
    }
}
