/*
 * Makes the garments of the figure, each added to the Tailor's list of pieces on a bone and
 * returning the Tailor for chaining. Trunk clothes are lathes or surfaces in body coordinates,
 * with y = 0 at the ground, and Fitted scales them by girth; limbs use the rig's joints instead.
 * Methods read girth, rig, Trim and Skin when called, so Build, Colors and Head must come before
 * the clothes that depend on them.
 */
using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

sealed partial class Tailor
{
    private const float Waist = 0.9f;
    private const float Knee = 0.36f;
    /// <summary>
    /// Ratio of depth to width: at girth 1, a radius of 0.3 becomes 0.3 across and 0.258 deep.
    /// </summary>
    private const float Slimness = 0.86f;

    /// <summary>
    /// Fitted binds what lies below 0.8 to the pelvis, so the top bends at the waist while its
    /// upper part follows the spine.
    /// </summary>
    public Tailor Top(Rgb cloth) =>
        Add(Fitted(Lathe(8, (0, 0.5f), (0.29f, 0.62f), (0.27f, Waist), (0.3f, 1.15f), (0.13f, 1.42f))).Paint(cloth));

    /// <summary>Flares from the waist down to <paramref name="hemY"/>, ending in a band of trim.</summary>
    public Tailor Skirt(Rgb cloth, float hemY, float flare)
    {
        // Under a long skirt the legs swing from the knee, or they would kick through it.
        if (hemY < Knee)
            rig = rig with { Hip = rig.Hip with { Y = Knee } };
        // The hem must stay below Waist, since the next step divides by the gap between them.
        var band = hemY + 0.09f;
        // Narrows the flare slightly for the trim's upper edge. With hemY 0.4 and flare 0.5 the
        // step is 0.05 / 0.5 = 0.1, giving 0.478.
        var inset = float.Lerp(flare, 0.28f, 0.05f / (Waist - hemY));
        // The middle ring is wider than a straight cone would be, which bells the skirt. The top
        // ring, 0.26 at y 0.94, tucks inside the Top.
        var cone = Lathe(
            10,
            (inset, band),
            (float.Lerp(flare, 0.28f, 0.42f), (band + Waist) / 2),
            (0.26f, Waist + 0.04f)
        );
        // The profile starts on the axis, so the hem also closes the skirt from below.
        var hem = Lathe(10, (0, band), (flare, hemY), (flare, hemY), (inset, band));
        return Add(Fitted(cone.Paint(cloth.Darker(0.1f), cloth) + hem.Paint(Trim)), Bone.Pelvis);
    }

    /// <summary>
    /// At 0.335 it clears the Top's widest 0.3 and the Front's 0.315. The buckle is fitted along
    /// with the strap, so it stays on the surface at any girth.
    /// </summary>
    public Tailor Belt(Rgb strap, float width = 0.1f) =>
        Add(
            Fitted(
                Lathe(8, (0.335f + width * 0.1f, Waist - width / 2), (0.335f, Waist + width / 2)).Paint(strap)
                    + Gem(0.08f, 0.17f).At(0, Waist, 0.35f).Paint(Gold)
            )
        );

    /// <summary>A panel down the front: a bib, a tabard or an apron.</summary>
    public Tailor Front(Rgb cloth, float hemY = Waist, float flare = 0.26f)
    {
        // X is the radius and Y the height; the rest is padding for Spline. The Max keeps the
        // second point at least 0.1 above the hem: the default 0.9 gives 1.0, an apron at 0.4
        // gives 0.94.
        Vector4[] profile =
        [
            new(flare + 0.03f, hemY, 0, 0),
            new(0.295f, MathF.Max(Waist + 0.04f, hemY + 0.1f), 0, 0),
            new(0.315f, 1.16f, 0, 0),
            new(0.2f, 1.35f, 0, 0),
        ];
        var panel = Surface(
            2,
            3,
            (u, v) => OnSphere(u * 64 - 32, 0) * Spline(profile, v).X + Vector3.UnitY * Spline(profile, v).Y
        );

        // Moved forward after fitting, so the 0.015 gap isn't scaled by girth.
        return Add(Fitted(panel).At(0, 0, 0.015f).Paint(cloth).WithoutOutline());
    }

    /// <summary>
    /// Without a glove the hand takes the face's skin at the time of the call, so Head must already
    /// have run.
    /// </summary>
    public Tailor Arms(Rgb sleeve, Rgb? glove = null, float cuff = 0.105f, float hand = 0.115f)
    {
        var arm = Lathe(6, (0, -0.42f), (cuff, -0.44f), (cuff, -0.44f), (0.11f, -0.08f), (0, 0.08f))
            .Paint(sleeve)
            .At(rig.Shoulder);
        // The hand sits at rig.Hand on its own bone, where Right and Left also put what is held.
        return Add(arm.OnBoth(Bone.ArmR) + Ball(hand, 5).Paint(glove ?? Skin).At(rig.Hand).OnBoth(Bone.HandR));
    }

    /// <summary>
    /// Hose reaches just above the rig's hip. A long Skirt lowers that hip to the knee, so call it
    /// first; legs made earlier keep their full height while the joint moves.
    /// </summary>
    public Tailor Legs(Rgb hose, Rgb boot)
    {
        var leg = Tube(5, (0, 0.2f, 0, 0.095f), (0, rig.Hip.Y + 0.04f, 0, 0.125f)).Paint(hose);
        // The warp stretches the toes forward, most at the ground and not at all from y 0.225 up:
        // z 0.14 at y 0.03 becomes about 0.249. The heel, at negative z, is unchanged.
        var foot = Lathe(6, (0, 0), (0.14f, 0.03f), (0.125f, 0.16f), (0.13f, 0.33f))
            .Warp(p => p with { Z = p.Z + MathF.Max(p.Z, 0) * MathF.Max(0.9f - p.Y * 4, 0) });
        return Add((leg + foot.Paint(boot)).At(rig.Hip.X, 0, 0).OnBoth(Bone.LegR));
    }

    public Tailor Collar(Rgb cloth, float thickness = 0.085f) =>
        Add(Fitted(Ring(0.23f, thickness, 7).At(0, 1.33f, 0.02f)).Paint(cloth));

    /// <summary>A short cape round the shoulders.</summary>
    public Tailor Mantle(Rgb cloth) =>
        Add(Fitted(Lathe(8, (0.46f, 1.1f), (0.37f, 1.28f), (0.14f, 1.44f))).Paint(cloth));

    public Tailor Scarf(Rgb cloth) =>
        Collar(cloth, 0.11f)
            .Add(
                Ribbon(
                        4,
                        0.3f,
                        _ => Vector3.UnitZ,
                        new(-0.1f, 1.33f, -0.25f, 0.08f),
                        new(-0.5f, 1.22f, -0.5f, 0.14f),
                        new(-0.85f, 1.25f, -0.62f, 0.16f),
                        new(-1.2f, 1.02f, -0.7f, 0)
                    )
                    .Paint(cloth),
                Bone.Trail
            );

    /// <summary>
    /// Spans 136 degrees centred on the back, from radius 0.72 at the hem to 0.28 at the shoulders.
    /// hangsFree stops Fitted from giving the low part to the pelvis, so the whole cloth trails.
    /// </summary>
    public Tailor Cape(Rgb outside, Rgb lining, float hemY = 0.3f) =>
        Add(
            Fitted(
                    Surface(
                        4,
                        2,
                        (u, v) =>
                            OnSphere(112 + u * 136, 0) * (0.72f - 0.44f * v * v)
                            + Vector3.UnitY * float.Lerp(hemY, 1.36f, v)
                    ),
                    hangsFree: true
                )
                .Paint(outside)
                .TwoSided(lining),
            Bone.Trail
        );

    public Tailor Pauldrons(Rgb metal) =>
        Add(
            Dome(0.2f, 0.19f, 6)
                .Paint(metal)
                .Glossy()
                .Turn(z: -28)
                .At(rig.Shoulder + new Vector3(0.06f, -0.03f, 0))
                .Paired()
        );

    /// <summary>
    /// The colour changes over a short stretch, from root at y 1 to tip at y 1.25.
    /// </summary>
    public Tailor Tail(Rgb root, Rgb tip, float thickness) =>
        Add(
            Tube(
                    5,
                    (0, 0.68f, -0.2f, 0.06f),
                    (-0.35f, 0.6f, -0.62f, thickness * 0.8f),
                    (-0.75f, 0.92f, -0.75f, thickness),
                    (-0.82f, 1.3f, -0.7f, thickness * 0.7f),
                    (-1.02f, 1.52f, -0.68f, 0)
                )
                .Paint(p => root.Mix(tip, (p.Y - 1) * 4)),
            Bone.Pelvis
        );

    /// <summary>
    /// The shafts are copied round the upright axis before the slant; afterwards they would circle
    /// outside the quiver.
    /// </summary>
    public Tailor Quiver(Rgb feathers) =>
        Add(
            (
                Cylinder(0.13f, 0.7f, 5).Paint(Leather)
                + Gem(0.07f, 0.34f, 3).At(0.07f, 0.85f, 0).Around(3).Paint(feathers)
            )
                .Turn(z: -48)
                .At(-0.1f, 0.72f, -0.36f)
        );

    /// <summary>Cuts a garment to the body's build. What hangs well below the waist stays with the hips.</summary>
    Shape Fitted(Shape garment, bool hangsFree = false) =>
        garment
            .Scale(girth, 1, girth * Slimness)
            .Map(v => !hangsFree && v.Position.Y < Waist - 0.1f ? v with { Bone = (int)Bone.Pelvis } : v);
}
