/*
 * Builds the dialogue effects as templates from a small palette and a few recipes. Build lists
 * them, the recipes (Entrance, Burst, Volley, Scatter, Drift) supply the layers they have in
 * common, and Flat turns a name and its layers into a scaled object whose emitters ignore the time
 * scale. StoryBuilder then stores each one under its position in the list.
 */
namespace Orrisfall.Content;

/// <summary>The effects that story scripts show by number: flat, in interface units, and on the real clock.</summary>
internal static class DialogueEffects
{
    /// <summary>
    /// A layer placed 1 from the centre lies 95 interface units away from it.
    /// </summary>
    private const float UnitsPerLayerUnit = 95;

    private static readonly Color Gold = Color.Hex(0xFFD23C);
    private static readonly Color Cream = Color.Hex(0xFFF6C8);
    private static readonly Color Orange = Color.Hex(0xFF7A1E);
    private static readonly Color Red = Color.Hex(0xF5362F);
    private static readonly Color Violet = Color.Hex(0xB078FF);
    private static readonly Color Night = Color.Hex(0x35185E);
    private static readonly Color Green = Color.Hex(0x7CF08C);
    private static readonly Color Stone = Color.Hex(0xA8A498);

    /// <summary>
    /// The order is part of the contract: StoryBuilder numbers the effects by position, so
    /// inserting or moving one changes what existing scripts show. Add new ones at the end. The
    /// names do not enter the asset path.
    /// </summary>
    public static IEnumerable<SceneObject> Build() =>
        [
            Flat("entrance", Entrance(Gold)),
            Flat("fierce entrance", Entrance(Red)),
            Flat("monster's entrance", Entrance(Violet)),
            Flat("blow", [Fx.Pop(SoftShape.Slash, Cream, 3.5f).Turn(30), .. Burst(Gold)]),
            Flat("monster's blow", [Fx.Pop(SoftShape.Slash, Red, 3.5f).Turn(200), .. Burst(Violet)]),
            Flat("shot", [Fx.Pop(SoftShape.Streak, Cream, 0.5f, 0.15f).Aspect(12).Turn(80), .. Burst(Gold, 0.1f)]),
            Flat("spell", [Fx.Pop(SoftShape.Ring, Gold, 3.5f, 0.45f), Scatter(SoftShape.Star, Gold, 14, 0.45f)]),
            Flat("explosions", Volley(Orange)),
            Flat("thrown spell", [Fx.Gather(Gold, 2, 0.4f), .. Burst(Gold, 0.6f)]),
            Flat("spells", Volley(Gold)),
            Flat("blast", [Scatter(SoftShape.Flame, Orange, 22, 1.4f), Fx.Pop(SoftShape.Ring, Cream, 6, 0.5f)]),
            Flat("healing", [Fx.Pop(SoftShape.Glow, Green, 5, 1), Drift(SoftShape.Cross, Green, 0.4f)]),
            Flat("magic circle", [Fx.Pop(SoftShape.Sigil, Violet, 4.5f, 1.2f).Spin(70).Fade(0, 1, 1, 0)]),
            Flat("smoke", [Scatter(SoftShape.Smoke, Night, 18, 1.8f).Life(1.2f).Grow(0.5f, 1, 1.1f).Additive(0)]),
            Flat("rubble", [Scatter(SoftShape.Diamond, Stone, 16, 0.5f).Tumble().Additive(0)]),
            Flat(
                "drowsy dust",
                [Fx.Pop(SoftShape.Glow, Violet, 9, 2), Drift(SoftShape.Sparkle, Cream, 0.5f, 2.6f).Or(Violet)]
            ),
        ];

    private static Fx[] Entrance(Color colour) =>
        [Fx.Pop(SoftShape.Rays, colour, 6, 0.7f).Spin(40), Scatter(SoftShape.Sparkle, colour, 18, 0.5f).Or(Cream)];

    /// <summary>
    /// The delay applies to both layers, so that star and sparks stay together when a burst follows
    /// something else, as in the shot (0.1) or the thrown spell (0.6).
    /// </summary>
    private static Fx[] Burst(Color colour, float delay = 0) =>
        [
            Fx.Pop(SoftShape.Star, colour, 2.2f).After(delay),
            Fx.Sparks(colour, 14, 2).Shape(EmitterShape.Wheel).After(delay),
        ];

    /// <summary>
    /// Three bursts at fixed spots, starting at 0, 0.2 and 0.4 seconds. At takes the vertical
    /// offset first, hence Y before X.
    /// </summary>
    private static IEnumerable<Fx> Volley(Color colour) =>
        new Vector2[] { new(-0.6f, 0.7f), new(0.7f, -0.1f), new(-0.3f, -0.8f) }.SelectMany(
            (spot, index) => Burst(colour, index * 0.2f).Select(layer => layer.At(spot.Y, spot.X))
        );

    private static Fx Scatter(SoftShape picture, Color colour, int count, float size) =>
        Fx.Spray(picture, colour, count, size, reach: 2, life: 0.8f).Shape(EmitterShape.Wheel);

    /// <summary>
    /// The third argument grows in step with the radius: 40 at radius 1, 104 at the drowsy dust's
    /// 2.6.
    /// </summary>
    private static Fx Drift(SoftShape picture, Color colour, float size, float radius = 1) =>
        Fx.Rise(picture, colour, 40 * radius, size, radius, speed: 3).For(1.2f).At(-1.2f);

    private static SceneObject Flat(string name, IEnumerable<Fx> layers)
    {
        var root = SceneObject.Template(name);
        // The scale sits on a child, which leaves the root's own scale free.
        var scaled = root.AddChild("Layers");
        scaled.LocalScale = new(UnitsPerLayerUnit);
        EffectSet.AddLayers(scaled, layers);
        // Runs after the layers are added, since it reaches only emitters that already exist.
        // Inactive ones are included, or they would still follow the game's time scale once
        // switched on.
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.IgnoreTimeScale = true;
        return root;
    }
}
