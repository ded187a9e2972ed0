/*
 * Builds locks, tails, buns and beards from ribbons, tubes and balls around an origin that stands
 * for the centre of the head, with +y up and +z towards the face. Locks that cling to the skull
 * get their points from OnScalp and become ribbons in Strand; other pieces list their points
 * outright, with the width or radius as the fourth number. Tailor.Hair paints the pieces over a
 * Cap, and its Wear step moves them to the real head, so coordinates here must stay relative to
 * the head's centre.
 */
namespace Orrisfall.Content;

/// <summary>Pieces of hair, unpainted, about the centre of the standard head.</summary>
static class Hair
{
    /// <summary>
    /// Thickness ratio for the ribbons made by Strand; Beard and Spike pass their own.
    /// </summary>
    const float Flatness = 0.42f;
    /// <summary>
    /// Exceeds the default Face radii (0.7, 0.62, 0.64) by 0.06 to 0.07, so the cap clears the
    /// skin. It doesn't follow a Face given other radii.
    /// </summary>
    static readonly Vector3 Scalp = new(0.76f, 0.68f, 0.71f);

    /// <summary>Covers the skull from the brow to the nape, under the locks.</summary>
    public static Shape Cap() =>
        Shape.Surface(
            10,
            4,
            (u, v) =>
            {
                // Folds the full turn into an angle from the face: 0 at u = 0 and 1, 90 at u =
                // 0.25, 180 at the back.
                var fromFront = 180 - MathF.Abs(u * 360 - 180);
                // The edge stays at elevation 34 up to 45 degrees from the front, then falls
                // evenly to −46 by 105 degrees; at 75 it is −6.
                var hairline = float.Lerp(34, -46, Math.Clamp((fromFront - 45) / 60, 0, 1));
                return Shape.OnSphere(u * 360, float.Lerp(hairline, 90, v)) * Scalp;
            }
        );

    /// <summary>Five locks over the brow, their tips blown aside by <paramref name="sweep"/> degrees.</summary>
    public static Shape Fringe(float sweep = 0) =>
        Shape.Repeat(
            5,
            i =>
                Lock(
                    (i - 2) * 25,
                    i == 2 ? 0
                        : i % 2 == 0 ? 2
                        : 11,
                    0.2f,
                    sweep + (i - 2) * 1.5f
                )
        );

    /// <summary>A fringe opened to both sides.</summary>
    public static Shape Parted() => (Lock(14, 12, 0.21f, 22) + Lock(38, -2, 0.21f, 22)).Paired();

    /// <summary>A lock down each cheek.</summary>
    public static Shape Sides(float drop = 0.45f, float curl = -0.1f) => Hanging(69, drop, curl, 0.17f).Paired();

    /// <summary>Locks all round the back, turning in (negative) or out at their ends.</summary>
    public static Shape Back(float drop, float curl = -0.12f) =>
        Shape.Repeat(5, i => Hanging(104 + i * 38, drop, curl, 0.31f));

    /// <summary>A short cut, ragged at the nape.</summary>
    public static Shape Crop() => Shape.Repeat(7, i => Lock(78 + i * 34, i % 6 == 0 ? -30 : -42, 0.25f, 0, 1.12f));

    /// <summary>Tufts that stand up from the crown and lean back.</summary>
    public static Shape Spikes(float length = 0.4f) =>
        Shape.Merge(
            new (float Heading, float Elevation)[]
            {
                (25, 56),
                (-30, 64),
                (-72, 34),
                (84, 30),
                (100, 62),
                (-125, 50),
                (135, 26),
                (-130, 16),
                (178, 40),
            }.Select(at => Spike(Shape.OnSphere(at.Heading, at.Elevation), length))
        );

    /// <summary>
    /// The root at y 0.62 lies under the scalp's top at 0.68, which hides the tube's open end.
    /// </summary>
    public static Shape Cowlick() =>
        Shape.Tube(
            3,
            (0, 0.62f, 0.1f, 0.04f),
            (0.03f, 0.9f, 0.14f, 0.055f),
            (0.2f, 1.02f, 0.2f, 0.04f),
            (0.38f, 0.9f, 0.24f, 0)
        );

    /// <summary>
    /// One tail is drawn on the right and OnBoth supplies the other. A larger drop lowers just the
    /// last three points: at 1 the tip reaches y = −0.7 while the root stays on the skull.
    /// </summary>
    public static Shape TwinTails(float drop, float thickness = 0.25f) =>
        Shape
            .Tube(
                5,
                (0.62f, 0.38f, -0.2f, 0.07f),
                (0.92f, 0.4f, -0.25f, thickness * 0.75f),
                (1.08f, 0.3f - drop * 0.42f, -0.28f, thickness),
                (0.95f, 0.3f - drop * 0.8f, -0.26f, thickness * 0.55f),
                (1.08f, 0.3f - drop, -0.2f, 0)
            )
            .OnBoth(Bone.HairR);

    /// <summary>
    /// The aside factor multiplies x at each point, so 0 hangs the tail on the midline and the
    /// default 0.35 carries its tip to 0.98.
    /// </summary>
    public static Shape Ponytail(float drop, float aside = 0.35f) =>
        Shape
            .Tube(
                6,
                (0, 0.5f, -0.42f, 0.09f),
                (aside * 0.4f, 0.92f, -0.68f, 0.22f),
                (aside * 1.6f, 0.55f, -1.02f, 0.3f),
                (aside * 2, 0.6f - drop * 0.6f, -0.98f, 0.21f),
                (aside * 2.8f, 0.6f - drop, -1.05f, 0)
            )
            .On(Bone.HairBack);

    /// <summary>A plait over the right shoulder.</summary>
    public static Shape Plait() =>
        Shape.Tube(
            5,
            (0.58f, -0.2f, -0.05f, 0.1f),
            (0.62f, -0.45f, 0.1f, 0.16f),
            (0.6f, -0.62f, 0.2f, 0.08f),
            (0.58f, -0.76f, 0.28f, 0.13f),
            (0.56f, -0.9f, 0.33f, 0.05f),
            (0.56f, -1f, 0.35f, 0.09f),
            (0.6f, -1.2f, 0.36f, 0)
        );

    /// <summary>
    /// Each centre lies about 0.12 outside the scalp, less than the radius of 0.27, so the bun
    /// sinks into the hair.
    /// </summary>
    public static Shape Buns() => Shape.Ball(0.27f, 6).At(0.62f, 0.56f, -0.1f).Paired();

    /// <summary>
    /// Length moves only the last two points: 0.5 puts them at y = −0.9 and −1.1. Below about 0.03
    /// the third point would rise above the second. The paired tube is the moustache.
    /// </summary>
    public static Shape Beard(float length) =>
        Shape.Ribbon(
            6,
            0.62f,
            _ => Vector3.UnitZ,
            new(0, -0.36f, 0.2f, 0.52f),
            new(0, -0.62f, 0.36f, 0.46f),
            new(0, -0.6f - length * 0.6f, 0.46f, 0.27f),
            new(0, -0.6f - length, 0.52f, 0)
        )
        + Shape.Tube(4, (0, -0.31f, 0.62f, 0.04f), (0.17f, -0.39f, 0.63f, 0.095f), (0.44f, -0.36f, 0.56f, 0)).Paired();

    /// <summary>A lock that lies on the skull from the crown down to an elevation.</summary>
    static Shape Lock(float heading, float tip, float width, float sweep, float flare = 1) =>
        Strand(
            OnScalp(heading, 84, 0.96f, 0),
            OnScalp(heading, float.Lerp(84, tip, 0.26f), 1, width * 0.7f),
            OnScalp(heading, float.Lerp(84, tip, 0.52f), 1.02f, width),
            OnScalp(heading + sweep * 0.45f, float.Lerp(84, tip, 0.76f), 1.03f, width * 0.85f),
            OnScalp(heading + sweep, tip, flare, 0)
        );

    /// <summary>
    /// Follows the skull down to elevation 6, then falls free. The tip ends at drop + 0.12 below
    /// the head's centre, and curl scales its distance from the axis: −0.12 gives a factor of
    /// 0.808, turning it inwards.
    /// </summary>
    static Shape Hanging(float heading, float drop, float curl, float width)
    {
        var level = Shape.OnSphere(heading, 0) * Scalp;
        return Strand(
            OnScalp(heading, 80, 0.96f, 0),
            OnScalp(heading, 44, 1.02f, width * 0.8f),
            OnScalp(heading, 6, 1.04f, width),
            new(level * (1.02f + curl * 0.1f) - Vector3.UnitY * drop * 0.62f, width * 0.85f),
            new(level * (1 + curl * 1.6f) - Vector3.UnitY * (drop + 0.12f), 0)
        );
    }

    /// <summary>
    /// The lean is a fixed vector added to the outward one, so tufts share one direction and differ
    /// in reach: about 0.7 of the length facing front, 1.44 facing back. The first point, at 0.85
    /// of the root, is buried under the cap.
    /// </summary>
    static Shape Spike(Vector3 outward, float length)
    {
        var root = outward * Scalp;
        var tip = root + (outward + new Vector3(-0.35f, 0.05f, -0.4f)) * length;
        return Shape.Ribbon(
            4,
            0.8f,
            null,
            new(root * 0.85f, 0.27f),
            new(root + outward * length * 0.35f, 0.19f),
            new(tip, 0)
        );
    }

    /// <summary>
    /// Packs the position with the width in W, as the ribbon expects. A lift of 1 touches the cap;
    /// the 0.96 used at the crown starts a lock beneath it.
    /// </summary>
    static Vector4 OnScalp(float heading, float elevation, float lift, float width) =>
        new(Shape.OnSphere(heading, elevation) * Scalp * lift, width);

    /// <summary>
    /// The direction passed for a point is its own position, with y held at −0.1 or above; (0.7,
    /// −0.6, 0) gives (0.7, −0.1, 0), so low hanging ends still face sideways, not down.
    /// </summary>
    static Shape Strand(params Vector4[] path) =>
        Shape.Ribbon(4, Flatness, p => p with { Y = MathF.Max(p.Y, -0.1f) }, path);
}
