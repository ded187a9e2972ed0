using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>Heals, and the auras that loop for as long as a buff lasts. All of them stand at the figure's feet.</summary>
internal sealed class BuffEffects : EffectSet
{
    private const float Chest = 1;
    private const float Overhead = 2.3f;

    public override IEnumerable<SceneObject> Build() => [.. Heals(), .. StatAuras(), .. Ailments()];

    private static SceneObject[] Heals() =>
        [
            Effect("Heal/single", Blessing(Green, Mint, Cross, 1)),
            Effect("Heal/group", [Fx.Sigil(Green, 6, 1.2f), .. Blessing(Green, Mint, Cross, 2.2f)]),
            Effect("Heal/cleanse", Blessing(Blue, Frost, Bubble, 1)),
            Effect("Heal/spirit", Blessing(Orange, Gold, Sparkle, 1)),
            Effect("Heal/song", Blessing(Pink, Cream, Heart, 1)),
            Effect(
                "Public_Buff_Debuff/ef_buff_revival_00",
                [
                    Fx.Sigil(Gold, 3.2f, 1.3f),
                    Fx.Pillar(Cream, 1.6f, 7, 1.1f),
                    .. Blessing(Gold, White, Leaf, 1.3f),
                    Pop(Rays, Cream, 4.5f, 0.6f).At(Chest).After(0.5f).Spin(60),
                ]
            ),
        ];

    private static IEnumerable<SceneObject> StatAuras()
    {
        foreach (
            var (stat, colour) in new[]
            {
                ("attack", Red),
                ("magic", Violet),
                ("defence", Blue),
                ("critical", Gold),
                ("speed", Green),
                ("aim", Frost),
            }
        )
        {
            yield return Effect(
                $"Buff/{stat}_up",
                Underfoot(colour),
                Rise(Chevron, colour.Lighter(0.15f), 5, 0.7f, 0.9f).At(0.5f).Additive(0).Loop()
            );
            yield return Effect(
                $"Buff/{stat}_down",
                Underfoot(Night),
                Rise(Chevron, colour.Darker(0.35f), 5, 0.7f, 0.9f, -1.6f).Turn(180).At(2).Additive(0).Loop()
            );
        }
        yield return Effect(
            "Buff/regen",
            Underfoot(Green),
            Rise(Cross, Green, 4, 0.55f, 0.9f, 1.6f).At(0.5f).Or(Mint).Loop()
        );
        yield return Effect("Buff/vigor", Underfoot(Pink), Rise(Heart, Red, 3, 0.5f, 0.9f, 1.4f).At(0.5f).Loop());
        yield return Effect(
            "Buff/spirit",
            Underfoot(Gold),
            Rise(Sparkle, Gold, 9, 0.45f, 0.8f).Or(Cream).Swirl(200).Loop()
        );
        yield return Effect(
            "Buff/barrier",
            Hold(Bubble, Frost.WithAlpha(0.35f), 2.7f).InFront().At(Chest),
            Orbit(Sparkle, White, 0.4f, 1.2f).At(Chest)
        );
        yield return Effect(
            "Buff/revive",
            Hold(Ring, Gold, 1).Facing(Facing.Ground).At(Overhead),
            Orbit(Sparkle, Cream, 0.35f, 0.5f).At(Overhead)
        );
    }

    private static SceneObject[] Ailments() =>
        [
            Effect(
                "Buff/sleep",
                Rise(Bubble, Frost, 2.5f, 0.65f, 0.3f, 0.8f).Life(1.4f).Grow(0.2f, 0.7f, 1).At(1.8f).Loop(),
                Orbit(Star, Cream, 0.22f, 0.6f).Swirl(90).At(Overhead)
            ),
            Effect(
                "Buff/paralysis",
                Rise(Streak, Gold, 26, 0.16f, 0.9f, 0)
                    .Or(White)
                    .Shape(EmitterShape.Sphere)
                    .Aspect(7)
                    .Tumble(0)
                    .Life(0.14f)
                    .At(Chest)
                    .Loop(),
                Hold(Glow, Gold.WithAlpha(0.3f), 2.4f, 0.2f).At(Chest)
            ),
            Effect(
                "Buff/freeze",
                [.. Crust(Frost.WithAlpha(0.5f)), Rise(Sparkle, White, 5, 0.4f, 0.8f, 1).At(0.5f).Loop()]
            ),
            Effect(
                "Buff/petrify",
                [.. Crust(Color.Hex(0x8E8A99, 0.75f)), Rise(Smoke, Sand, 3, 0.4f, 0.7f, 0.5f).Additive(0).Loop()]
            ),
            Effect(
                "Buff/silence",
                Hold(Disc, White, 0.75f).Additive(0).At(Overhead),
                Hold(Cross, Violet, 0.6f).Turn(45).Additive(0).At(Overhead)
            ),
            Effect(
                "Buff/darkness",
                Orbit(Smoke, Night.WithAlpha(0.8f), 0.9f, 0.45f).Additive(0).Tumble(60).At(1.6f),
                Underfoot(Night)
            ),
            Effect(
                "Buff/poison",
                Underfoot(Violet),
                Rise(Bubble, Violet, 9, 0.45f, 0.7f, 1.5f).Or(Green).Additive(0).At(0.5f).Loop()
            ),
            Effect(
                "Buff/burn",
                Underfoot(Orange),
                Rise(Flame, Orange, 16, 0.85f, 0.6f, 1.8f).Or(Gold).Or(Red).At(0.3f).Loop()
            ),
            Effect("Buff/charm", Orbit(Heart, Pink, 0.5f, 0.65f).Additive(0).At(Overhead)),
            Effect("Buff/confusion", Orbit(Star, Gold, 0.5f, 0.65f).Or(Frost).Tumble().Additive(0).At(Overhead)),
            Effect(
                "Buff/gloom",
                Orbit(Smoke, Color.Hex(0x596080), 0.9f, 0.3f).Additive(0).At(Overhead + 0.3f),
                Rise(Streak, Frost, 14, 0.1f, 0.6f, -3).Aspect(4).Life(0.45f).At(Overhead).Loop()
            ),
            Effect("Buff/curse", Underfoot(Night), Orbit(Flame, Violet, 0.85f, 0.9f).Or(Night).Additive(0).At(Chest)),
            Effect(
                "Buff/taunt",
                Underfoot(Red),
                Pop(Cross, Red, 0.6f, 0.6f).Turn(45).Additive(0).At(Overhead - 0.2f, 0.4f).For(0.6f).Loop(),
                Rise(Smoke, White, 3, 0.45f, 0.5f, 1).At(1.9f).Loop()
            ),
        ];

    private static Fx[] Blessing(Color deep, Color bright, SoftShape mote, float scale) =>
        [
            Shock(deep, 2.8f * scale, 0.7f),
            Fx.Pillar(deep.WithAlpha(0.7f), 2 * scale, 3.6f, 0.9f),
            Rise(mote, deep, 20 * scale, 0.55f, 0.9f * scale, 2.6f).Or(bright),
            Rise(Sparkle, White, 20 * scale, 0.35f, scale, 3).Swirl(240),
        ];

    private static Fx Underfoot(Color colour) =>
        Hold(Ring, colour.WithAlpha(0.55f), 1.9f).Facing(Facing.Ground).Additive(0.1f);

    /// <summary>Three crystals that hide the figure's legs.</summary>
    private static IEnumerable<Fx> Crust(Color colour) =>
        new[]
        {
            (Size: 1.9f, X: 0, Turn: 0),
            (Size: 1.2f, X: -0.55f, Turn: 22),
            (Size: 1.2f, X: 0.55f, Turn: -22),
        }.Select(shard =>
            Hold(Diamond, colour, shard.Size)
                .Aspect(1.3f)
                .Turn(shard.Turn)
                .At(shard.Size * 0.45f, shard.X)
                .InFront()
                .Additive(0)
        );
}
