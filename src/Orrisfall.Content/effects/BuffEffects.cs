/*
 * Builds looping auras for buffs and ailments, and heals that play once and end. Build joins three
 * groups, and EffectLibrary, which finds the class by reflection, keys the templates by name, so a
 * name repeated in any set makes the library throw. Each effect is a list of Fx layers passed to
 * OnBody, which brings upright layers in front of the figure and leaves ground-facing ones at its
 * depth. Blessing, Underfoot and Crust supply layers that several effects share. An aura needs
 * Loop on each layer that should last; Hold and Orbit already include it.
 */
using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>Heals, and the auras that loop for as long as a buff lasts. All of them stand at the figure's feet.</summary>
internal sealed class BuffEffects : EffectSet
{
    /// <summary>
    /// Heights are in layer units, where a figure stands two tall, so this is its middle; AddLayers
    /// multiplies by 1.3 to reach world units.
    /// </summary>
    private const float Chest = 1;
    /// <summary>
    /// Clears the top of a two-unit figure by 0.7, leaving room for marks that circle or hang
    /// there.
    /// </summary>
    private const float Overhead = 2.7f;

    public override IEnumerable<SceneObject> Build() => [.. Heals(), .. StatAuras(), .. Ailments()];

    /// <summary>
    /// None of these layers loop, so each heal runs out by itself. The prefix of the revival
    /// effect's name matters: EffectBuilder uses it to choose a different output from that of the
    /// other heals.
    /// </summary>
    private static SceneObject[] Heals() =>
        [
            OnBody("Heal/single", Blessing(Green, Mint, Cross, 1)),
            OnBody("Heal/group", [Fx.Sigil(Green, 6, 1.2f), .. Blessing(Green, Mint, Cross, 2.2f)]),
            OnBody("Heal/cleanse", Blessing(Blue, Frost, Bubble, 1)),
            OnBody("Heal/spirit", Blessing(Orange, Gold, Sparkle, 1)),
            OnBody("Heal/song", Blessing(Pink, Cream, Heart, 1)),
            OnBody(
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
        // Each row yields an up and a down effect, twelve in all, and the stat's text becomes part
        // of both names.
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
            // With the default speed of 2 and a life of at most 0.9 seconds, a chevron starting at
            // 0.5 climbs about 1.8, ending near the head.
            yield return OnBody(
                $"Buff/{stat}_up",
                Underfoot(colour),
                Rise(Chevron, colour.Lighter(0.15f), 6, 0.8f, 1.15f).At(0.5f).Additive(0).Loop()
            );
            // The negative speed makes the chevrons sink, so they start high, at 2, and end no
            // lower than about 0.56 (1.6 × 0.9 = 1.44 down). Turn(180) flips the picture to point
            // the way it moves. The ring is Night for every stat, so only the chevrons tell which
            // one fell.
            yield return OnBody(
                $"Buff/{stat}_down",
                Underfoot(Night),
                Rise(Chevron, colour.Darker(0.35f), 6, 0.8f, 1.15f, -1.6f).Turn(180).At(2).Additive(0).Loop()
            );
        }
        yield return OnBody(
            "Buff/regen",
            Underfoot(Green),
            Rise(Cross, Green, 4, 0.7f, 1.15f, 1.6f).At(0.5f).Or(Mint).Loop()
        );
        yield return OnBody("Buff/vigor", Underfoot(Pink), Rise(Heart, Red, 3, 0.6f, 1.15f, 1.4f).At(0.5f).Loop());
        yield return OnBody(
            "Buff/spirit",
            Underfoot(Gold),
            Rise(Sparkle, Gold, 9, 0.65f, 1.1f).Or(Cream).Swirl(200).Loop()
        );
        // The low alpha keeps the figure visible through the bubble, even while two copies overlap
        // as Hold fades one into the next.
        yield return OnBody(
            "Buff/barrier",
            Hold(Bubble, Frost.WithAlpha(0.35f), 3).At(Chest + 0.1f),
            Orbit(Sparkle, White, 0.4f, 1.2f).At(Chest)
        );
        // The ring lies flat like a halo, and because it faces the ground InFront gives it no
        // depth offset, while the sparkles around it do get one.
        yield return OnBody(
            "Buff/revive",
            Hold(Ring, Gold, 1).Facing(Facing.Ground).At(Overhead),
            Orbit(Sparkle, Cream, 0.35f, 0.5f).At(Overhead)
        );
    }

    /// <summary>
    /// Every layer here loops, either through Hold and Orbit or by an explicit Loop. Call order
    /// counts where setters share a setting: Tumble overwrites both rotation and spin, so a Turn
    /// placed before it would be lost. In paralysis, Tumble(0) gives each streak a random angle
    /// without turning it, and 36 a second living 0.14 seconds leaves about five showing at once.
    /// In taunt, the cross lives as long as its 0.6 second cycle, so a new one springs up as the
    /// last fades.
    /// </summary>
    private static SceneObject[] Ailments() =>
        [
            OnBody(
                "Buff/sleep",
                Rise(Bubble, Frost, 2.5f, 0.65f, 0.3f, 0.8f).Life(1.4f).Grow(0.2f, 0.7f, 1).At(2.3f).Loop(),
                Orbit(Star, Cream, 0.22f, 0.6f).Swirl(90).At(Overhead)
            ),
            OnBody(
                "Buff/paralysis",
                Rise(Streak, Gold, 36, 0.2f, 1.1f, 0)
                    .Or(White)
                    .Shape(EmitterShape.Sphere)
                    .Aspect(7)
                    .Tumble(0)
                    .Life(0.14f)
                    .At(Chest)
                    .Loop(),
                Hold(Glow, Gold.WithAlpha(0.3f), 2.4f, 0.2f).At(Chest)
            ),
            OnBody(
                "Buff/freeze",
                [.. Crust(Frost.WithAlpha(0.5f)), Rise(Sparkle, White, 5, 0.4f, 0.8f, 1).At(0.5f).Loop()]
            ),
            OnBody(
                "Buff/petrify",
                [.. Crust(Color.Hex(0x8E8A99, 0.75f)), Rise(Smoke, Sand, 3, 0.4f, 0.7f, 0.5f).Additive(0).Loop()]
            ),
            OnBody(
                "Buff/silence",
                Hold(Disc, White, 0.75f).Additive(0).At(Overhead),
                Hold(Cross, Violet, 0.6f).Turn(45).Additive(0).At(Overhead)
            ),
            OnBody(
                "Buff/darkness",
                Orbit(Smoke, Night.WithAlpha(0.8f), 0.9f, 0.45f).Additive(0).Tumble(60).At(1.6f),
                Underfoot(Night)
            ),
            OnBody(
                "Buff/poison",
                Underfoot(Violet),
                Rise(Bubble, Violet, 12, 0.65f, 1, 1.5f).Or(Green).Additive(0).At(0.5f).Loop()
            ),
            OnBody(
                "Buff/burn",
                Underfoot(Orange),
                Rise(Flame, Orange, 16, 0.85f, 0.6f, 1.8f).Or(Gold).Or(Red).At(0.3f).Loop()
            ),
            OnBody("Buff/charm", Orbit(Heart, Pink, 0.65f, 0.75f).Additive(0).At(Overhead)),
            OnBody("Buff/confusion", Orbit(Star, Gold, 0.7f, 0.75f).Or(Frost).Tumble().Additive(0).At(Overhead)),
            OnBody(
                "Buff/gloom",
                Orbit(Smoke, Color.Hex(0x596080), 0.9f, 0.3f).Additive(0).At(Overhead + 0.3f),
                Rise(Streak, Frost, 14, 0.1f, 0.6f, -3).Aspect(4).Life(0.45f).At(Overhead).Loop()
            ),
            OnBody("Buff/curse", Underfoot(Night), Orbit(Flame, Violet, 0.85f, 0.9f).Or(Night).Additive(0).At(Chest)),
            OnBody(
                "Buff/taunt",
                Underfoot(Red),
                Pop(Cross, Red, 0.6f, 0.6f).Turn(45).Additive(0).At(Overhead - 0.2f, 0.4f).For(0.6f).Loop(),
                Rise(Smoke, White, 3, 0.45f, 0.5f, 1).At(1.9f).Loop()
            ),
        ];

    /// <summary>
    /// Scale widens the ring, pillar and streams and raises the emission rates, but piece sizes,
    /// speeds and pillar height stay fixed, so a group heal spreads out without growing taller.
    /// Rise emits for half a second, so scale 1 gives about 12 motes and 2.2 about 26.
    /// </summary>
    private static Fx[] Blessing(Color deep, Color bright, SoftShape mote, float scale) =>
        [
            Shock(deep, 2.8f * scale, 0.7f),
            Fx.Pillar(deep.WithAlpha(0.7f), 2 * scale, 3.6f, 0.9f),
            Rise(mote, deep, 24 * scale, 0.7f, 1.1f * scale, 3).Or(bright),
            Rise(Sparkle, White, 20 * scale, 0.35f, scale, 3).Swirl(240),
        ];

    /// <summary>
    /// Facing the ground is what keeps the ring beneath the figure: OnBody would otherwise draw it
    /// in front of the legs.
    /// </summary>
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
            Hold(Diamond, colour, shard.Size).Aspect(1.3f).Turn(shard.Turn).At(shard.Size * 0.45f, shard.X).Additive(0)
        );
}
