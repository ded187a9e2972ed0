/*
 * Lays out one skill row: icon, name with kind and effects, cost, and raise button, under a cover
 * for a slot that is not yet open. Set and ShowCost fill the fields bound here and switch the
 * parts on and off. Two locks are kept apart: the cover over the row depends on the unit's slot,
 * while lockSkill covers the raise button alone and depends on the content type.
 */
namespace Orrisfall.Game;

public sealed partial class SkillItem
{
    /// <summary>
    /// Used twice, and both must agree: Layout shrinks the box around the icon, and Set scales the
    /// icon itself. An icon of size 100 gets a box of 60.
    /// </summary>
    private const float IconScale = 0.6f;

    private readonly ContentLock lockSkill = new();
    /// <summary>
    /// The maximum mark hangs on the raise button, so hiding goAction for a closed slot hides goMax
    /// too.
    /// </summary>
    private SceneObject goRow = null!,
        goCost = null!,
        goAction = null!,
        goMax = null!;
    private Label labelSkillName = null!,
        labelKind = null!,
        labelGold = null!,
        labelMaterial = null!;
    /// <summary>
    /// The locked button is the cover itself, so a tap on a closed slot still opens the skill's
    /// details.
    /// </summary>
    private Button btnSkillUp = null!,
        btnLockedSkill = null!;
    private SkillIcon skillIcon = null!;
    private SkillEffectIcons effectIcons = null!;
    private Sprite sprMaterial = null!;
    /// <summary>
    /// Set passes slot + 1, so slot 0 asks for one star and slot 2 for three.
    /// </summary>
    private StarRow starsToOpen = null!;

    protected override Node Layout() =>
        Kit.ListRow(
                Kit.Stack(Kit.Part(out skillIcon).Size(IconLook.Size).At(0, 0)).Size(IconLook.Size * IconScale),
                Kit.Column(
                        Kit.Text(out labelSkillName),
                        Kit.Row(Kit.Text(out labelKind, TextStyle.Small), Kit.Part(out effectIcons)).Gap(8)
                    )
                    .Gap(2)
                    .Left()
                    .Middle()
                    .Grow(),
                Kit.Column(
                        Kit.Amount(Icon.Gold, out labelGold, TextStyle.Small),
                        Kit.Amount(out sprMaterial, out labelMaterial, TextStyle.Small)
                    )
                    .Gap(2)
                    .Left()
                    .Middle()
                    .Width(96)
                    .Out(out goCost),
                Kit.SmallButton(out btnSkillUp, "label_skill_raise", ButtonLook.Positive)
                    .Size(124, 60)
                    .With(Kit.Tag("label_growth_max").Pin(Anchor.TopRight, 8, 10).Out(out goMax), lockSkill.Cover)
                    .Out(out goAction)
            )
            .Gap(10)
            .With(
                Kit.Cover(
                        out _,
                        Kit.Column(
                                Kit.Row(
                                        Kit.Image(Icon.Lock, 26),
                                        Kit.Text("word_get_skill_condition", TextStyle.Overlay)
                                    )
                                    .Gap(4),
                                Kit.Stars(out starsToOpen, PlayerUnit.SkillSlots, 24),
                                Kit.Text("word_get_skill_getdesc", TextStyle.Overlay with { Size = 16 })
                            )
                            .Gap(0)
                            .Width(220)
                            .Pin(Anchor.Right, -8)
                    )
                    .Tint(Theme.Night.WithAlpha(0.45f))
                    .Tappable(out btnLockedSkill)
            )
            .Out(out goRow);
}
