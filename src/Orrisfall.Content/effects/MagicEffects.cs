/*
 * Generates the spell effects from a table, so that all schools share the same five layouts and
 * differ only in colours, mote picture, weight and tumble. Build passes every School through Cast,
 * Projectile, Ray, Hit and Area, then appends one hand-laid lightning bolt. Motes gives the
 * school's pieces their common look, and callers that want weight add Gravity themselves. Changing
 * a layout method therefore changes that spell for every school.
 */
using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>For each school of magic: a cast, a projectile, a beam, a hit and an area spell.</summary>
internal sealed class MagicEffects : EffectSet
{
    /// <param name="Mote">The picture of the pieces that it throws about.</param>
    /// <param name="Weight">How fast those fall; negative rises.</param>
    private sealed record School(string Name, Color Deep, Color Bright, SoftShape Mote, float Weight, float Tumble);

    /// <summary>
    /// A new row adds five effects. Its name ends their paths and must be unique; "lightning" would
    /// clash with the bolt's Area/lightning and make the library throw.
    /// </summary>
    private static readonly School[] Schools =
    [
        new("fire", Red.Lighter(0.05f), Gold, Flame, -7, 0),
        new("ice", Blue.Lighter(0.2f), Frost.Lighter(0.5f), Diamond, 5, 200),
        new("thunder", Violet, Gold.Lighter(0.3f), Sparkle, 0, 500),
        new("water", Blue, Frost, Bubble, 4, 0),
        new("wind", Green.Darker(0.2f), Mint, Leaf, -1, 400),
        new("earth", Rock, Sand, Diamond, 12, 300),
        new("holy", Gold, Cream, Sparkle, -3, 0),
        new("dark", Night, Violet, Flame, -4, 0),
        new("star", Pink, Gold, Star, 2, 300),
        new("poison", Violet, Green, Bubble, -3, 0),
    ];

    /// <summary>
    /// Ten schools with five effects each, plus the bolt, give 51 templates.
    /// </summary>
    public override IEnumerable<SceneObject> Build() =>
        Schools
            .SelectMany(school => new[] { Cast(school), Projectile(school), Ray(school), Hit(school), Area(school) })
            .Append(Lightning());

    /// <summary>A forked bolt from the sky to the effect's foot, made of streaks laid end to end.</summary>
    private static SceneObject Lightning()
    {
        // Points run from the ground up, as sideways offset and height. Each neighbouring pair
        // makes one segment, so six points give five.
        Vector2[] joints =
        [
            new(0, 0),
            new(0.5f, 1.5f),
            new(-0.4f, 2.2f),
            new(0.6f, 4),
            new(-0.3f, 4.8f),
            new(0.7f, 7.5f),
        ];
        // The path is laid twice, a wide violet glow and a thin cream core. Only the strokes call
        // InFront, since Effect, unlike OnBody, does not do it for its layers.
        return Effect(
            "Area/lightning",
            [
                Shock(Gold, 4),
                .. joints.Zip(joints.Skip(1), (from, to) => Stroke(from, to, Violet, 0.8f)),
                .. joints.Zip(joints.Skip(1), (from, to) => Stroke(from, to, Cream, 0.3f)),
                Sparks(Gold, 16, 2.4f).Shape(EmitterShape.Dome),
            ]
        );

        static Fx Stroke(Vector2 from, Vector2 to, Color colour, float width)
        {
            // Makes each streak a quarter longer than its segment, so that neighbours run past
            // their shared joint.
            const float overlap = 1.25f;
            var (middle, along) = ((from + to) / 2, to - from);
            // Aspect is height over width, so the first segment, 1.58 long, needs 1.58 × 1.25 /
            // 0.8 = 2.47 at width 0.8. Atan2 takes its arguments this way round to measure the
            // tilt from upright, here about -18 degrees. Grow(1) stops the usual swelling, which
            // would shift the ends off the joints, and At takes height before x.
            return Pop(Streak, colour, width, 0.4f)
                .Aspect(along.Length() * overlap / width)
                .Turn(float.RadiansToDegrees(MathF.Atan2(-along.X, along.Y)))
                .Grow(1)
                .Fade(1, 0.3f, 1, 1, 0)
                .At(middle.Y, middle.X)
                .InFront();
        }
    }

    private static SceneObject Cast(School school) =>
        Effect(
            "Cast/" + school.Name,
            Fx.Sigil(school.Deep, 2.8f, 0.9f),
            Fx.Sigil(school.Bright, 1.8f, 0.9f).Spin(-110),
            Motes(Rise(school.Mote, school.Bright, 26, 0.4f, 1.1f, 2.4f).Swirl(200), school),
            Gather(school.Bright, 1.4f, 0.4f).At(1)
        );

    /// <summary>
    /// Trail pieces stay in world space and are left behind, while the two Hold layers travel with
    /// the projectile. All of them loop, so the effect does not end by itself.
    /// </summary>
    private static SceneObject Projectile(School school) =>
        Effect(
            "Projectile/" + school.Name,
            Trail(Glow, school.Deep, 80, 1.2f).Additive(0.1f),
            Motes(Trail(school.Mote, school.Bright, 40, 0.6f, 0.4f), school).Gravity(school.Weight / 2),
            Hold(Glow, school.Bright, 1.1f),
            Hold(Sparkle, White, 0.9f).Spin(400)
        );

    private static SceneObject Hit(School school) =>
        OnBody(
            "Hit/" + school.Name,
            Pop(Glow, school.Deep, 3, 0.4f).Additive(0.1f),
            Pop(Ring, school.Bright, 2.4f, 0.22f),
            Motes(Spray(school.Mote, school.Bright, 16, 0.7f, 2.2f, 0.65f), school).Gravity(school.Weight),
            Sparks(school.Bright, 10, 1.8f),
            Pop(Sparkle, White.WithAlpha(0.7f), 1.3f, 0.2f)
        );

    /// <summary>
    /// The circle shows first and everything else follows 0.15 seconds later. Motes fall or rise at
    /// half weight here, as in the projectile, against full weight in a hit.
    /// </summary>
    private static SceneObject Area(School school) =>
        Effect(
            "Area/" + school.Name,
            Fx.Sigil(school.Deep, 6, 1.2f),
            Shock(school.Bright, 7.5f, 0.6f).After(0.15f),
            Fx.Pillar(school.Deep, 4, 7, 0.9f).After(0.15f).Additive(0.15f),
            Fx.Pillar(school.Bright, 1.8f, 8, 0.7f).After(0.15f),
            Motes(Rise(school.Mote, school.Bright, 80, 1, 2.5f, 6).Swirl(160).After(0.15f), school)
                .Gravity(school.Weight / 2),
            Sparks(White, 18, 3.5f, 0.5f).Shape(EmitterShape.Dome).After(0.15f)
        );

    /// <summary>Runs from its root to the child "end_target", which a skill moves onto its target.</summary>
    private static SceneObject Ray(School school)
    {
        // Shared by the glows and the strands, so that both ends and the beam between them go out
        // together.
        const float seconds = 0.7f;
        var root = Effect(
            "Beam/" + school.Name,
            Pop(Glow, school.Deep, 2, seconds),
            Pop(Sparkle, White, 1.6f, seconds).Spin(300)
        );
        // The distance is only a starting place. The end's layers are its children, so they follow
        // when it is moved, and the strands aim at the same object.
        var end = root.AddChild("end_target", Vector3.UnitZ * 4);
        AddLayers(
            end,
            Pop(Glow, school.Deep, 2.6f, seconds),
            Pop(Rays, school.Bright, 2.6f, seconds).Spin(200),
            Motes(Rise(school.Mote, school.Bright, 50, 0.55f, 0.2f, 4).Shape(EmitterShape.Sphere).Life(0.35f), school)
        );
        // Three lines over the same path, each narrower than the last, shade from the deep colour
        // to a white core.
        foreach (var (colour, width) in new[] { (school.Deep, 1.2f), (school.Bright, 0.6f), (White, 0.25f) })
        {
            var strand = root.AddChild("Strand");
            var line = strand.Add<Line>();
            (line.StartColor, line.EndColor, line.Additive) = (colour, colour, 0.2f);
            var beam = strand.Add<LightBeam>();
            (beam.Target, beam.Width, beam.Seconds) = (end, width, seconds);
        }
        return root;
    }

    /// <summary>
    /// Tumble is skipped at zero because even Tumble(0) would set a random starting angle, and
    /// flames or bubbles would no longer stand upright. The layer is changed in place, and any
    /// Additive set before this call is overwritten.
    /// </summary>
    private static Fx Motes(Fx layer, School school) =>
        (school.Tumble > 0 ? layer.Tumble(school.Tumble) : layer)
            .Or(Color.Lerp(school.Deep, school.Bright, 0.35f))
            .Additive(0.1f);
}
