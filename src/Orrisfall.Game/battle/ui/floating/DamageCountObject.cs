/*
 * Shows the result of one hit or heal over a point of the 3D scene, as a number, a word mark, or
 * both for a critical. Create takes an instance through Pop, and Set then puts its widgets into
 * the state for one Type. Layout stacks one numeral and eight marks at fixed places, so Set only
 * switches them on and off. The rise, the fade and the return to the pool belong to FloatingPop.
 */
namespace Orrisfall.Game;

/// <summary>The number, or the miss, guard or resist mark, that pops up where a hit or a heal landed.</summary>
[Template(Path)]
public sealed class DamageCountObject() : FloatingPop(new(Lift: 8, RiseSpeed: 24, FadeStart: 0.3f, End: 0.6f))
{
    private const string Path = "UI/Prefab/DamageCountObject";

    private static readonly TextStyle normalFont = Font(30, 0xFFE3DC, 0xFF6A5E, 0x5E1620);
    private static readonly TextStyle criticalFont = Font(42, 0xFFC2B0, 0xFF3A46, 0x4A0A14);
    private static readonly TextStyle healFont = Font(32, 0xEFFFD8, 0x6CE85A, 0x14481C);
    private static readonly TextStyle subHealFont = Font(26, 0xE2F6FF, 0x58B8FF, 0x143460);
    private static readonly TextStyle enemyNormalFont = Font(32, 0xFFFFFF, 0xFFE9A8, 0x4A2C10);
    private static readonly TextStyle enemyCriticalFont = Font(46, 0xFFF6B0, 0xFFA020, 0x6E2408);
    /// <summary>
    /// White from top to foot, because Mark gives each label its colour, and the same font thus
    /// serves both sides.
    /// </summary>
    private static readonly TextStyle markFont = Font(22, 0xFFFFFF, 0xFFFFFF, 0x14162E);
    private static readonly Color allyMark = Color.Hex(0xA8DCFF);
    private static readonly Color enemyMark = Color.Hex(0xFFD468);

    private Label criticalSprite = null!;
    private Label enemyCriticalSprite = null!;
    private Label missSprite = null!;
    private Label enemyMissSprite = null!;
    private Label guardSprite = null!;
    private Label enemyGuardSprite = null!;
    private Label resistSprite = null!;
    private Label enemyResistSprite = null!;
    private Numeral damageLabel = null!;

    /// <summary>The plain kinds show over the player's units, the enemy kinds over their foes.</summary>
    public enum Type
    {
        /// <summary>
        /// Guard, Resist and Miss, with their enemy forms, show a mark and no number. The two
        /// criticals show both, and the remaining kinds show a number alone.
        /// </summary>
        Damage,
        Critical,
        Heal,
        SubHeal,
        Guard,
        Resist,
        Miss,
        EnemyDamage,
        EnemyCritical,
        EnemyGuard,
        EnemyResist,
        EnemyMiss,
    }

    /// <summary>
    /// Does nothing when Pop finds no battle on screen. For the kinds that show only a mark, the
    /// damage is ignored.
    /// </summary>
    public static void Create(Vector3 worldPosition, Type type, int damage) =>
        Pop<DamageCountObject>(Path, worldPosition)?.Set(type, damage);

    /// <summary>
    /// The critical marks stand 30 above the number, as they appear together with it. The others
    /// share its place at 0, 0, which works only because FontOf gives their types no font and the
    /// number is then off.
    /// </summary>
    protected override Node Layout() =>
        Kit.Stack(
            Kit.Numeral(out damageLabel).At(0, 0),
            Mark(out criticalSprite, "label_battle_critical", allyMark, 30, 18),
            Mark(out enemyCriticalSprite, "label_battle_critical", enemyMark, 30, 18),
            Mark(out missSprite, "label_battle_miss", allyMark),
            Mark(out enemyMissSprite, "label_battle_miss", enemyMark),
            Mark(out guardSprite, "label_battle_guard", allyMark),
            Mark(out enemyGuardSprite, "label_battle_guard", enemyMark),
            Mark(out resistSprite, "label_battle_resist", allyMark),
            Mark(out enemyResistSprite, "label_battle_resist", enemyMark)
        );

    private static Node Mark(out Label mark, string key, Color color, float y = 0, float size = 22) =>
        Kit.Text(out mark, key, markFont with { Size = size }).Set<Label>(label => label.Color = color).At(0, y);

    /// <summary>
    /// The outline grows with the text: size 30 gets about 3.3 and size 46 about 5.1.
    /// </summary>
    private static TextStyle Font(float size, uint top, uint foot, uint outline) =>
        new(size, new(Color.Hex(top), Color.Hex(top)))
        {
            Foot = Color.Hex(foot),
            Outline = size / 9,
            OutlineColor = Color.Hex(outline),
        };

    /// <summary>
    /// Null means that the type has no number. A new type that should show one needs an entry here.
    /// </summary>
    private static TextStyle? FontOf(Type type) =>
        type switch
        {
            Type.Damage => normalFont,
            Type.Critical => criticalFont,
            Type.Heal => healFont,
            Type.SubHeal => subHealFont,
            Type.EnemyDamage => enemyNormalFont,
            Type.EnemyCritical => enemyCriticalFont,
            _ => null,
        };

    /// <summary>
    /// Sets all eight marks on every call, as a pooled instance still carries the state of its last
    /// use.
    /// </summary>
    private void Set(Type type, int damage)
    {
        Show(criticalSprite, Type.Critical);
        Show(enemyCriticalSprite, Type.EnemyCritical);
        Show(missSprite, Type.Miss);
        Show(enemyMissSprite, Type.EnemyMiss);
        Show(guardSprite, Type.Guard);
        Show(enemyGuardSprite, Type.EnemyGuard);
        Show(resistSprite, Type.Resist);
        Show(enemyResistSprite, Type.EnemyResist);

        // Without a number, the label keeps the text and font that it had.
        var font = FontOf(type);
        // The type alone decides, so a damage of 0 still shows as a number.
        damageLabel.Enabled = font != null;
        if (font != null)
            (damageLabel.Style, damageLabel.Value) = (font, damage);

        // Hidden by its alpha, which needs no re-flow.
        void Show(Label mark, Type shownFor) => mark.Alpha = type == shownFor ? 1 : 0;
    }
}
