using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>Growth, building, summoning and the small effects of everyday life.</summary>
internal sealed class CelebrationEffects : EffectSet
{
    public override IEnumerable<SceneObject> Build() => [.. Everyday(), .. Building(), .. Summoning()];

    private static SceneObject[] Everyday() =>
        [
            Effect("common/ef_level_up", [.. Ascent(Gold, 1), Rise(Chevron, Gold, 16, 0.55f, 1, 3.5f)]),
            Effect("UI/ef_ability_up", [.. Ascent(Blue, 1), Fx.Sigil(Frost, 3, 1.1f)]),
            Effect(
                "common/grade_up",
                [.. Ascent(Violet, 1.6f), Fx.Sigil(Gold, 4.5f, 1.4f), Confetti(3).At(2).After(0.3f)]
            ),
            Effect("common/dust", Dust(Sand, 7, 0.6f, 0.8f, 0.5f)),
            Effect(
                "common/knock_out",
                // Thin and low, so that the puff marks the fall without hiding those who fight on around it.
                Spray(Smoke, White.WithAlpha(0.45f), 7, 0.75f, 1, 0.7f).Tumble(60).Additive(0).At(0.6f),
                Spray(Star, Gold, 6, 0.45f, 1.7f, 0.7f).Tumble().Additive(0).At(1)
            ),
            Effect("common/appear", [.. Ascent(Frost, 0.8f), Dust(White, 8, 0.7f, 1.2f)]),
            Effect(
                "common/special",
                Gather(Gold, 2.4f, 0.45f).Or(White).At(1),
                Fx.Sigil(Gold, 3.4f, 1),
                // Low and small, so that the burst rings the figure instead of hiding it.
                Pop(Rays, Gold, 2.6f, 0.4f).At(0.15f).After(0.45f).Spin(80),
                Shock(Cream, 3.5f).After(0.45f)
            ),
            Effect(
                "common/sparkle",
                Rise(Sparkle, Cream, 9, 0.55f, 0.9f, 0.4f).Or(Gold).Shape(EmitterShape.Sphere).Loop()
            ),
            Effect(
                "common/hearts",
                Rise(Heart, Pink, 16, 0.6f, 0.7f).Or(Red).Additive(0).At(1.2f),
                Spray(Sparkle, White, 8, 0.4f, 1.3f).At(1.4f)
            ),
            Effect("common/confetti", Confetti(3).At(1.5f)),
            Effect(
                "common/petals",
                Rise(Leaf, Violet.Lighter(0.5f), 8, 0.35f, 6, -1)
                    .Or(Pink.Lighter(0.5f))
                    .Tumble(120)
                    .Life(6)
                    .Additive(0)
                    .At(5)
                    .Loop()
                    .With(settings => settings.Flutter = 0.6f)
            ),
        ];

    /// <summary>How much larger than a figure's effects those of a building site are laid out.</summary>
    private const float PlotScale = 1.7f;

    private static SceneObject[] Building() =>
        [
            Site(
                "Facility/ef_build_start",
                [Ghost(Cream, 0.7f), Ghost(White, 0.9f).After(0.15f)],
                Shock(Cream, 6),
                Dust(Sand, 16, 1.7f, 2.4f)
            ),
            Site(
                "Facility/ef_building",
                [Ghost(Sand, 1.6f).For(1.6f).Loop(), Ghost(White, 1.6f).After(0.8f).For(1.6f).Loop()],
                Rise(Smoke, Sand, 16, 2.2f, 1.8f, 1.4f).Or(White).Tumble(60).Additive(0).At(0.6f).Loop(),
                Spray(Star, Gold, 3, 0.55f, 3, 0.7f)
                    .Shape(EmitterShape.Dome)
                    .Gravity(6)
                    .Tumble()
                    .At(1.5f)
                    .For(0.25f)
                    .Loop()
            ),
            Site(
                "Facility/ef_build_end",
                [Ghost(Gold, 1), Ghost(Cream, 1.3f).After(0.2f)],
                [.. Ascent(Gold, 1.8f), Dust(White, 14, 1.5f, 3), Confetti(3.5f).At(2.5f)]
            ),
            CastleRite(),
            Effect("Facility/ef_continent_island", Rite(Frost, 14, 5)),
        ];

    /// <summary>
    /// The effect of a building site. Its first two layers are lit copies of the facility's own meshes, which the
    /// game gives them; the rest is laid out at the size of a plot.
    /// </summary>
    private static SceneObject Site(string name, Fx[] copies, params IEnumerable<Fx> layers)
    {
        var effect = Effect(name, copies);
        var plot = effect.AddChild("Plot");
        plot.LocalScale = new Vector3(PlotScale);
        AddLayers(plot, layers);
        return effect;
    }

    /// <summary>A copy of a mesh that swells a little and fades, glowing.</summary>
    private static Fx Ghost(Color colour, float life) =>
        Pop(Glow, colour.WithAlpha(0.6f), 1, life).Grow(1, 1.04f, 1.08f).Fade(0, 0.8f, 0.5f, 0).Additive(1);

    /// <summary>
    /// The rite over the castle, made where the castle stands and as wide as it, with a glowing copy of the castle that
    /// the game gives its mesh and that stands at the castle's size.
    /// </summary>
    private static SceneObject CastleRite()
    {
        const float CastleWidth = 2.45f;
        var effect = Effect("Facility/ef_Demon_Castle_recover");
        effect.LocalPosition = Homeland.CastleSite;
        var rite = effect.AddChild("Rite");
        rite.LocalScale = new Vector3(CastleWidth);
        AddLayers(rite, Rite(Gold, 14, 5));
        var copy = effect.AddChild("Demon_Castle_dummy_obj");
        copy.LocalScale = new Vector3(1.02f);
        copy.Add(
            new MeshRenderer
            {
                SharedMaterial = new Material
                {
                    Shading = Shading.Unlit,
                    Blend = Blend.Additive,
                    Tint = Gold.WithAlpha(0.3f),
                    Haze = 0,
                },
            }
        );
        return effect;
    }

    private static SceneObject[] Summoning() =>
        [
            Effect(
                "Summon/circle",
                Hold(SoftShape.Sigil, Frost, 5, 4).Facing(Facing.Ground).Spin(22.5f),
                Hold(Glow, Blue, 7).Facing(Facing.Ground),
                Rise(Sparkle, Frost, 18, 0.4f, 2.4f).Or(Cream).Swirl(60).Loop()
            ),
            Effect("Summon/charge", Rite(Violet, 5, 2)),
            Effect("Summon/burst", Reveal(Frost, 1)),
            Effect("Summon/burst_rare", [.. Reveal(Gold, 1.4f), Confetti(4)]),
            Effect(
                "Summon/halo",
                Hold(Glow, Orange.WithAlpha(0.5f), 5),
                Hold(Rays, Gold, 6, 3).Spin(10),
                Rise(Sparkle, Cream, 10, 0.5f, 2.2f, 0.5f).Shape(EmitterShape.Wheel).Loop()
            ),
        ];

    private static Fx[] Ascent(Color colour, float scale) =>
        [
            Shock(colour, 3.6f * scale, 0.6f),
            Fx.Pillar(colour, 2.2f * scale, 5 * scale, 0.9f),
            Rise(Streak, White, 36, 0.12f * scale, scale, 6 * scale).Or(colour).Aspect(8).Life(0.5f),
            Rise(Sparkle, Cream, 26, 0.5f * scale, 1.1f * scale, 3 * scale).Swirl(260),
        ];

    /// <summary>A great circle that gathers light for some seconds and then lets it go.</summary>
    private static Fx[] Rite(Color colour, float size, float seconds) =>
        [
            Fx.Sigil(colour, size, seconds + 1).Spin(30),
            Fx.Sigil(Cream, size * 0.6f, seconds + 1).Spin(-50),
            Rise(Sparkle, Cream, 40, size * 0.1f, size / 2, size * 0.7f).Or(colour).Swirl(90).For(seconds),
            Fx.Pillar(colour.WithAlpha(0.7f), size * 0.8f, size * 1.6f, seconds + 1).Fade(0, 0.4f, 0.7f, 1, 0),
            Shock(White, size * 1.8f, 0.8f).After(seconds),
        ];

    private static Fx[] Reveal(Color colour, float scale) =>
        [
            Pop(Glow, colour, 5 * scale, 0.6f),
            Pop(Rays, colour.Lighter(0.4f), 6 * scale, 0.8f).Spin(40),
            Pop(Ring, White, 4 * scale, 0.45f),
            Spray(Sparkle, Cream, 22, 0.6f * scale, 2.6f * scale, 0.9f).Shape(EmitterShape.Wheel),
        ];

    private static Fx Confetti(float reach) =>
        Spray(Square, Gold, 50, 0.15f, reach, 1.4f)
            .Or(Pink)
            .Or(Frost)
            .Or(Green)
            .Aspect(1.7f)
            .Tumble(500)
            .Gravity(3)
            .Additive(0);
}
