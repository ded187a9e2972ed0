/*
 * Draws a face's eyes for a given mood. Eyes asks Eye for each side, and Eye picks an open, shut
 * or wincing form and adds brow or tear. Shapes are worked out for the +x eye in units where the
 * eye spans -1 to 1, then mapped by EyeAt and EyeSize. EyePatch is separate, and Eyes only leaves
 * out the eye it covers.
 */
namespace Orrisfall.Content;

public sealed partial record Face
{
    public Shape Eyes(Mood mood) => Eye(mood, -1).Flipped() + (Patch ? Shape.Empty : Eye(mood, 1));

    /// <summary>The eye on the +x side. The glint goes by <paramref name="side"/>, so both eyes catch the same light.</summary>
    Shape Eye(Mood mood, int side) =>
        mood switch
        {
            Mood.Happy => ShutEye(x => 0.32f - 0.62f * x * x) + Eyebrow(-0.1f, 0),
            Mood.Hurt => Wince(0.5f) + Wince(-0.5f),
            Mood.Angry => OpenEye(0.55f, 0.42f, 0.9f, side) + Eyebrow(0.5f, -0.07f),
            Mood.Sad => OpenEye(0.55f, -0.3f, 1, side) + Eyebrow(-0.45f, -0.04f) + Tear(),
            Mood.Surprised => OpenEye(1, 0, 0.72f, side) + Eyebrow(-0.15f, 0.04f),
            _ => OpenEye(Lid, Slant, 1, side) + Eyebrow(Slant, (Lid - 0.9f) * 0.12f),
        };

    Shape OpenEye(float lid, float slant, float irisSize, int side)
    {
        var deep = Iris.Darker(0.85f);
        // Flipping the other eye turns -0.3 back to +0.3, so both glints fall on the same side.
        // The height drops with the lid: 0.36 for lid 0.8, but -0.16 for lid 0.2.
        var glint = Part(new(0.3f * side, MathF.Min(0.36f, lid - 0.36f)), new(0.25f, 0.22f), 5, 3, _ => 0xFFFFFF);
        if (Beady)
            return Part(Vector2.Zero, new(0.8f, 1), 10, 1, y => deep.Mix(Iris, 0.1f - y)) + glint;

        // Layer numbers rise from the white at 0 through iris, pupil and glint to the rim at 4;
        // keep that order when adding a part.
        var eye = Shape.Merge(
            Part(Vector2.Zero, Vector2.One, 8, 0, y => ((Rgb)0xFFFFFF).Mix(0xC9C4E0, y)),
            Part(
                new(-0.08f, -0.02f),
                new Vector2(0.78f, 0.97f) * irisSize,
                10,
                1,
                y => deep.Mix(Iris, 0.62f - y).Lighter(-y - 0.5f)
            ),
            Part(new(-0.08f, 0.05f), new Vector2(0.36f, 0.48f) * irisSize, 6, 2, _ => deep.Darker(0.3f)),
            glint,
            Stroke(
                5,
                4,
                Line,
                t => (Place(Rim(t)), 0.012f + (Lashes ? 0.026f : 0.018f) * float.SinPi(Math.Clamp(t, 0, 1) * 0.8f))
            )
        );
        if (Shape.Detail > 1)
            eye += Part(new(-0.08f - 0.3f * side, -0.52f), new(0.12f, 0.1f), 4, 3, _ => 0xFFFFFF);
        if (!Lashes)
            return eye;
        var corner = Place(Rim(0.84f));
        return eye + Stroke(1, 4, Line, t => (corner + new Vector2(0.1f, 0.035f) * t, 0.034f * (1 - t)));

        // Points above the lid line are pressed down onto it, so every part is shut by the same
        // lid. With lid 0.6 and slant 0.35, the point (0.5, 0.9) drops to 0.6 + 0.175 - 0.03 =
        // 0.745.
        Vector2 Place(Vector2 p) =>
            EyeAt + EyeSize * new Vector2(p.X, MathF.Min(p.Y, lid + slant * p.X - 0.12f * p.X * p.X));
        Vector2 Rim(float t) => new(-float.CosPi(0.13f + t * 0.84f) * 1.03f, float.SinPi(0.13f + t * 0.84f));
        // Turns the placed height back into eye units for colorAt, so shading follows the final
        // position after the lid.
        Shape Part(Vector2 at, Vector2 size, int sides, int layer, Func<float, Rgb> colorAt) =>
            Patchwork(sides, layer, round => Place(at + round * size), p => colorAt((p.Y - EyeAt.Y) / EyeSize.Y));
    }

    Shape ShutEye(Func<float, float> curve) =>
        Stroke(
            4,
            1,
            Line,
            t => (EyeAt + EyeSize * new Vector2(t * 2 - 1, curve(t * 2 - 1)), 0.014f + 0.02f * float.SinPi(t))
        );

    /// <summary>
    /// Both strokes of the hurt eye start at the same inner point and part towards the outer side,
    /// ending 0.5 above and below it.
    /// </summary>
    Shape Wince(float rise) =>
        Stroke(1, 1, Line, t => (EyeAt + EyeSize * new Vector2(t * 1.6f - 0.8f, rise * t - 0.1f), 0.03f - 0.01f * t));

    /// <summary>
    /// Offsets are added to EyeAt directly, so the brow's length does not grow with EyeSize; only
    /// its height does.
    /// </summary>
    Shape Eyebrow(float slant, float lift) =>
        Beady
            ? Shape.Empty
            : Stroke(
                2,
                1,
                Brow,
                t =>
                    (
                        EyeAt
                            + new Vector2(
                                t * 0.28f - 0.15f,
                                EyeSize.Y + 0.11f + lift + slant * (t - 0.5f) * 0.26f + 0.02f * float.SinPi(t)
                            ),
                        0.02f - 0.01f * t
                    )
            );

    Shape Tear() => Oval(EyeAt + EyeSize * new Vector2(0.75f, -0.85f), new(0.04f, 0.05f), 5, 5, _ => 0xBFE8FF);

    Shape EyePatch() =>
        Oval(EyeAt, EyeSize * new Vector2(1.1f, 0.9f), 8, 2, _ => Line)
        + Stroke(4, 1, Line, t => (EyeAt + new Vector2(t * 1.2f - 0.75f, 0.5f - t * 0.7f), 0.022f));
}
