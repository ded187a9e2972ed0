/*
 * Interpolates, wraps, damps and turns values with pure static functions that keep no state of
 * their own; SmoothDamp leaves its velocity with the caller, who passes it back on the next step.
 * The scalar helpers rest on Clamp01 and Repeat, and the rotation helpers build on each other:
 * RotateTowards measures with Angle, and ToEuler undoes Euler. Angles go in and out in degrees and
 * become radians only around the trigonometric calls.
 */
namespace Orrisfall.Engine;

/// <summary>The arithmetic that <see cref="MathF"/> and System.Numerics lack. Angles are in degrees.</summary>
public static class MathX
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Stays between the two ends.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero. Descending ends work too: from 10 to 0, the
    /// value 7.5 gives -2.5 / -10 = 0.25.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t) => Clamp01(t) * Clamp01(t) * (3 - 2 * Clamp01(t));

    /// <summary>Halves round to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps into 0 to <paramref name="length"/>, also from below.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>
    /// Runs up to length and back down with a period of twice the length: with length 3, 5 gives 3
    /// - |5 - 3| = 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>
    /// A negative step throws, because Math.Clamp rejects a minimum above its maximum.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized() * step;

    /// <summary>Follows a goal like a critically damped spring, which gets most of the way in <paramref name="seconds"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float seconds, float delta)
    {
        var stiffness = 2 / seconds;
        var decay = MathF.Exp(-stiffness * delta);
        // Uses the velocity from before the step, so it must come before the next line overwrites
        // it. Together these lines solve the spring exactly for delta, so two half steps land
        // where one whole step does, apart from rounding.
        var push = (velocity + stiffness * (from - to)) * delta;
        velocity = (velocity - stiffness * push) * decay;
        return to + (from - to + push) * decay;
    }

    /// <summary>Zero stays zero.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > 1e-5f and var length ? vector / length : Vector3.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegToRad, x * DegToRad, z * DegToRad);

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The inverse of <see cref="Euler(Vector3)"/>, each angle 0 to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        // With pitch at 90 degrees up or down, yaw and roll turn about the same axis and can't be
        // told apart, so yaw takes the whole turn and roll is 0.
        var (yaw, roll) =
            MathF.Abs(m.M32) > 0.999999f
                ? (MathF.Atan2(-m.M13, m.M11), 0f)
                : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new(Wrap(pitch), Wrap(yaw), Wrap(roll));

        // Snaps rounding noise to 0, since a tiny negative angle would otherwise wrap to nearly
        // 360.
        static float Wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Repeat(radians * RadToDeg, 360);
    }

    /// <summary>The rotation without roll whose z axis points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(forward.X, forward.Z),
            MathF.Atan2(-forward.Y, MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z)),
            0
        );

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence Abs; Min keeps rounding from
    /// pushing Acos out of its domain into NaN.
    /// </summary>
    public static float Angle(Quaternion from, Quaternion to) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * RadToDeg;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float degrees) =>
        Angle(from, to) is var angle && angle <= degrees ? to : Quaternion.Slerp(from, to, degrees / angle);

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        // Set after the product, so the position is neither scaled nor turned.
        matrix.Translation = position;
        return matrix;
    }
}
