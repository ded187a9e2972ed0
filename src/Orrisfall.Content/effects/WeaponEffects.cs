/*
 * Builds the effects of plain weapons in four groups, which Build joins into one sequence: hits,
 * swings, areas and missiles. Hits are wrapped by OnBody, the rest by Effect. Impact, Cut and Arc
 * return small arrays of layers that the groups spread into their own lists, often after altering
 * every layer with Select. A change to one of these three therefore shows in several effects at
 * once.
 */
using static Orrisfall.Content.Fx;
using static Orrisfall.Engine.SoftShape;

namespace Orrisfall.Content;

/// <summary>Blows and missiles of plain weapons. A hit is centred on the body; a projectile flies along its z axis.</summary>
internal sealed class WeaponEffects : EffectSet
{
    public override IEnumerable<SceneObject> Build() => [.. Hits(), .. Swings(), .. Areas(), .. Missiles()];

    /// <summary>
    /// Later steps applied through Select reach both layers of a Cut, so the second stroke of the
    /// cross is delayed as a whole. The claw makes three parallel cuts at offsets -0.35, 0 and
    /// 0.35, six streaks in all.
    /// </summary>
    private static SceneObject[] Hits() =>
        [
            OnBody("Hit/slash", [.. Impact(Gold, 0.7f), .. Cut(Blue, 3.2f, -40)]),
            OnBody(
                "Hit/cross",
                [
                    .. Cut(Red, 3.2f, -45),
                    .. Cut(Orange, 3.2f, 45).Select(layer => layer.After(0.1f)),
                    .. Impact(Gold, 0.8f),
                ]
            ),
            OnBody(
                "Hit/claw",
                [
                    .. new[] { -0.35f, 0, 0.35f }.SelectMany(x => Cut(Red, 2, -25).Select(layer => layer.At(0, x))),
                    Sparks(Cream, 8, 1.2f),
                ]
            ),
            OnBody(
                "Hit/pierce",
                [Pop(Sparkle, White, 2, 0.22f), Pop(Ring, Frost, 1.3f), Sparks(Frost, 12, 1.5f).Or(White)]
            ),
            OnBody(
                "Hit/blunt",
                [
                    .. Impact(Orange, 1.2f),
                    Pop(Ring, Cream, 1.9f),
                    Spray(Star, Gold, 5, 0.45f, 1.3f).Tumble().Additive(0),
                ]
            ),
            OnBody(
                "Hit/critical",
                [Pop(Rays, Orange, 3.6f, 0.35f), .. Impact(Gold, 1.4f), Pop(Ring, Red, 2.6f, 0.35f)]
            ),
            OnBody("Hit/guard", [Pop(Bubble, Frost, 2.2f), Sparks(White, 8, 1.2f)]),
            OnBody(
                "Hit/bomb",
                [
                    Spray(Smoke, Rock.Darker(0.4f), 8, 1.4f, 1.3f, 0.8f).Tumble(60).Additive(0),
                    Spray(Smoke, Orange, 9, 1.3f, 1).Or(Gold).Tumble(),
                    .. Impact(Gold, 1.7f),
                ]
            ),
        ];

    /// <summary>
    /// Turn and Spin are given to both layers of an Arc alike, which keeps the white slash on top
    /// of the coloured one as they sweep.
    /// </summary>
    private static SceneObject[] Swings() =>
        [
            Effect("Swing/arc", Arc(Frost, 2.8f).Select(layer => layer.Turn(20).Spin(-620))),
            Effect(
                "Swing/heavy",
                [.. Arc(Orange, 3.6f).Select(layer => layer.Turn(30).Spin(-560)), Sparks(Gold, 10, 1.8f)]
            ),
            Effect(
                "Swing/muzzle",
                [Spray(Smoke, White.WithAlpha(0.6f), 5, 0.55f, 0.5f).Tumble(60).Additive(0), .. Impact(Orange, 0.8f)]
            ),
        ];

    /// <summary>
    /// The whirl spaces three arcs 120 degrees apart, so they fill the circle evenly. In the volley
    /// the dust waits 0.35, close to the streaks' life of 0.36, so that it rises as the first of
    /// them end.
    /// </summary>
    private static SceneObject[] Areas() =>
        [
            Effect(
                "Area/whirl",
                [
                    .. new[] { 0, 120, 240 }.SelectMany(turn =>
                        Arc(Frost, 4.5f)
                            .Select(layer => layer.Facing(Facing.Ground).Turn(turn).Spin(-900).Life(0.5f).At(0.8f))
                    ),
                    Dust(Sand, 10, 0.8f, 2.2f),
                ]
            ),
            Effect(
                "Area/quake",
                [
                    Shock(Cream, 7),
                    Shock(Orange, 5).After(0.1f),
                    Dust(Sand, 16, 1.4f, 3),
                    Spray(Diamond, Rock, 16, 0.55f, 3, 0.8f).Shape(EmitterShape.Dome).Gravity(12).Tumble().Additive(0),
                ]
            ),
            Effect(
                "Area/volley",
                [
                    Rise(Streak, Cream, 60, 0.2f, 2.4f, -16)
                        .Or(Gold)
                        .At(5)
                        .Life(0.36f)
                        .Facing(Facing.Velocity)
                        .Aspect(9)
                        .For(0.6f),
                    Rise(Sparkle, Gold, 40, 1, 2.4f, 0.2f).Life(0.2f).After(0.3f).For(0.6f),
                    Dust(Sand, 10, 0.9f, 2.2f).After(0.35f),
                ]
            ),
        ];

    private static SceneObject[] Missiles() =>
        [Missile("Projectile/arrow", Gold, 1.5f, 0.3f), Missile("Projectile/bullet", Orange, 0.8f, 0.45f)];

    /// <summary>
    /// The spark count is cut to a whole number, so the bomb's scale of 1.7 gives 17. The times
    /// stay fixed whatever the scale.
    /// </summary>
    private static Fx[] Impact(Color colour, float scale) =>
        [
            // The white heart stays small and thin, so that the one struck shows through it.
            Pop(Glow, colour.WithAlpha(0.7f), 1.8f * scale, 0.22f),
            Pop(Sparkle, White.WithAlpha(0.7f), 1.1f * scale, 0.18f).Tumble(0),
            Sparks(colour, (int)(10 * scale), 1.4f * scale).Or(Cream),
        ];

    /// <summary>
    /// The division by 6 and the aspect of 6 cancel out, so the coloured streak is as long as
    /// asked. The white one comes to 10/11 of that: a length of 3.2 gives about 2.9, which keeps it
    /// inside the colour.
    /// </summary>
    private static Fx[] Cut(Color colour, float length, float turn) =>
        [
            Pop(Streak, colour, length / 6).Aspect(6).Turn(turn).Additive(0.1f),
            Pop(Streak, White, length / 11, 0.28f).Aspect(10).Turn(turn),
        ];

    /// <summary>
    /// The white slash is a tenth smaller than the coloured one, and both grow by the same range,
    /// so their proportion holds: a size of 2.8 gives 2.52.
    /// </summary>
    private static Fx[] Arc(Color colour, float size) =>
        [Pop(Slash, colour, size).Grow(0.8f, 1), Pop(Slash, White.WithAlpha(0.55f), size * 0.9f, 0.2f).Grow(0.8f, 1)];

    private static SceneObject Missile(string name, Color colour, float length, float width)
    {
        var root = Effect(name, Trail(Glow, colour, 90, width * 2, 0.2f), Hold(Sparkle, White, 0.55f));
        var shaft = root.AddChild("Shaft").Add<Line>();
        // The line starts at the origin and runs back along -z, so the root marks the tip and the
        // arrow's tail lies at z -1.5. With WorldSpace off, the points are local and travel with
        // the missile.
        shaft.SetPoints(Vector3.Zero, -Vector3.UnitZ * length);
        (shaft.WorldSpace, shaft.StartWidth, shaft.EndWidth) = (false, width, width / 2);
        (shaft.StartColor, shaft.EndColor) = (White, colour);
        return root;
    }
}
