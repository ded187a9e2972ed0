/*
 * Builds the node tree of a unit's panel and hands its parts to the fields that the rest of the
 * class drives. Layout stacks the medallion, the sub-skill button and the state marks; the out
 * parameters fill the fields while the tree is being built, so nothing may use them earlier. Most
 * changing parts start hidden or empty and are switched on by the per-frame update. Both gauges
 * come from the same helper, and health gets a second, red bar for low values.
 */
namespace Orrisfall.Game;

public sealed partial class GameScreenCharacter
{
    private const float Diameter = 126;
    /// <summary>
    /// Half of this is 60, the same as MarkRadius, which keeps the moving marks on the ring. The
    /// two must change together.
    /// </summary>
    private const float RingDiameter = Diameter - 6;
    private const float PortraitDiameter = 94;
    private const float SubSkillSize = 52;

    /// <summary>
    /// The sweeps have opposite signs, so the two bars run opposite ways round from starts only
    /// 0.062 apart. Health ends at 1.041 + 0.918 = 1.959 and SP at 0.979 - 0.958 = 0.021.
    /// </summary>
    private readonly ArcGauge hpSlider = new(start: 1.041f, sweep: 0.918f);
    private readonly ArcGauge spSlider = new(start: 0.979f, sweep: -0.958f);
    private Sprite iconSprite = null!;
    private Numeral spLabel = null!;
    private UIButtonExtended mysterySkillButton = null!;
    private SceneObject mysterySkillEnabledObject = null!;
    private SceneObject readyGlow = null!;
    private SceneObject subSkillObject = null!;
    private UIButtonExtended subSkillButton = null!;
    private Sprite skillIconSpr = null!;
    private Numeral subSkillCooltimeLabel = null!;
    private Sprite subSkillCooltimeSprite = null!;
    private SceneObject talkObject = null!;
    private SceneObject hpFireEffectObject = null!;
    private SceneObject hpPoisonEffectObject = null!;
    private SceneObject spEnhanceEffectObject = null!;
    private SceneObject resuscitationIconObject = null!;
    private SceneObject offenceUpIconObject = null!;
    private SceneObject offenceDownIconObject = null!;
    private SceneObject bubbleStateObject = null!;
    private UIStateToggle bubbleStateToggle = null!;

    /// <summary>
    /// Children are listed from back to front, with the glow behind the medallion. The burn, poison
    /// and enhancement marks sit at the centre only until SetHP and SetSP move them to the ends of
    /// their bars. The two offence marks can share one place because ShowBuffs shows at most one of
    /// them.
    /// </summary>
    protected override Node Layout() =>
        Kit.Stack(
                Kit.Glow(Diameter * 1.7f).At(0, 0).Blink(0.45f).Hidden().Out(out readyGlow),
                Medallion().Size(Diameter).At(0, 0).Tappable(out mysterySkillButton),
                SubSkill().At(0, 102),
                Mark("buff_Burn", out hpFireEffectObject).At(0, 0).Pulse(1.2f, 0.3f),
                Mark("buff_Poison", out hpPoisonEffectObject).At(0, 0).Pulse(1.2f, 0.45f),
                Mark("buff_Enhancement", out spEnhanceEffectObject).At(0, 0).Pulse(1.2f, 0.3f),
                Mark("buff_Revive", out resuscitationIconObject).At(-47, -52),
                Mark("buff_PhysicalOffenseUp", out offenceUpIconObject).At(47, -52),
                Mark("buff_PhysicalOffenseDown", out offenceDownIconObject).At(47, -52),
                Kit.Bubble(DisablingStates.Icon(out bubbleStateToggle, 32))
                    .Padding(5)
                    .At(-42, 52)
                    .Bob(0, 4)
                    .Hidden()
                    .Out(out bubbleStateObject),
                Talk().At(0, 118).Bob().Hidden().Depth(1).Out(out talkObject)
            )
            .Size(Diameter);

    private static Node Disc(float diameter, Color color) => Kit.Image(Chrome.Disc, diameter).Tint(color).At(0, 0);

    /// <summary>
    /// Marks start hidden; ShowBuffs decides in each update which of them are on.
    /// </summary>
    private static Node Mark(string sprite, out SceneObject mark) => Kit.Image(sprite, 28).Hidden().Out(out mark);

    private static Node Talk() =>
        Kit.Column(
                Kit.Bubble(Kit.Text("lable_hud_tab_mysteryskill", TextStyle.Small with { Wraps = true })).Padding(8),
                Kit.Image(Icon.ArrowDown, 40).Tint(Theme.Amber)
            )
            .Gap(0)
            .Width(Diameter);

    private static Node Gauge(ArcGauge gauge, float area, Color color, params IEnumerable<Node> bars)
    {
        // The groove is drawn to the same area that a full value reaches, so a full bar just
        // covers it. The bar itself starts at 0 and grows through the gauge's Value.
        var groove = gauge.Arc(out _, RingDiameter, color.Darker(0.72f), area);
        var node = Kit.Stack([groove, gauge.Arc(out var bar, RingDiameter, color, 0), .. bars]).At(0, 0).Add(gauge);
        // SetSP, ShowBuffs and HealthGauge use Foreground without a null check, so it has to be
        // set here.
        gauge.Foreground = bar;
        return node;
    }

    /// <summary>
    /// The discs shrink towards the front: 126 for the base, 120 for the gauges, 96 for the gold
    /// and 90 for the portrait, which leaves a gold rim 3 wide. The star of the ready state lies
    /// over the SP number, which SetSP hides at that moment.
    /// </summary>
    private Node Medallion() =>
        Kit.Stack(
            Disc(Diameter, Color.Hex(0x0D0F24)),
            HealthGauge(),
            Gauge(spSlider, spSliderArea, Theme.Blue),
            Disc(PortraitDiameter + 2, Theme.Gold),
            Kit.Image(out iconSprite, "", PortraitDiameter - 4).At(0, 0).Set<Sprite>(face => face.IsRound = true),
            Kit.Frame(Chrome.Track).Size(40, 26).At(44, -6).With(Kit.Numeral(out spLabel).At(0, 0)),
            Kit.Stack(
                    Kit.Image(Chrome.Ring, PortraitDiameter + 2).Tint(Color.Hex(0xFFF0A8)).At(0, 0).Blink(0.45f),
                    Kit.Image(Chrome.Star, 44).At(44, -5).Pulse(1.2f, 0.45f)
                )
                .At(0, 0)
                .Hidden()
                .Out(out mysterySkillEnabledObject)
        );

    /// <summary>
    /// Gauge runs to its end before the argument of Add is evaluated, so Foreground is already set
    /// when the warning slider reads it. LowHP is on the same scale as the gauge's Value, where
    /// full health is 0.905 and not 1.
    /// </summary>
    private Node HealthGauge() =>
        Gauge(hpSlider, hpSliderArea, Theme.Green, hpSlider.Arc(out var warning, RingDiameter, Theme.Red, 0))
            .Add(
                new WarningSlider
                {
                    normalSlider = hpSlider.Foreground!,
                    warningSlider = warning,
                    WarningValue = LowHP,
                }
            );

    private Node SubSkill()
    {
        // The skill's own picture, darkened, runs down over it with the count.
        var shade = Kit.Image(out subSkillCooltimeSprite, Chrome.Disc, SubSkillSize).Tint(Theme.Dim).At(0, 0);
        (subSkillCooltimeSprite.FillDirection, subSkillCooltimeSprite.InvertFill) = (FillDirection.Radial, true);
        // The shade carries the same picture as the icon beneath it, so it needs the same round
        // cut or its corners would stick out.
        subSkillCooltimeSprite.IsRound = true;
        var button = Kit.Stack(
                Disc(SubSkillSize + 10, Theme.Night),
                Disc(SubSkillSize + 6, Theme.Gold),
                Kit.Image(out skillIconSpr, "", SubSkillSize).At(0, 0).Set<Sprite>(icon => icon.IsRound = true),
                shade,
                Kit.Numeral(out subSkillCooltimeLabel, TextStyle.Number with { Size = 26 }).At(0, 0)
            )
            .Size(SubSkillSize + 10)
            .Tappable(out subSkillButton);
        // The outer stack is what Initialize hides when the unit has no open sub-skill, taking the
        // button, shade and count with it.
        return Kit.Stack(button).Out(out subSkillObject);
    }
}
