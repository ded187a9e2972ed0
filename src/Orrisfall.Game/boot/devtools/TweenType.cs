namespace Orrisfall.Game;

/// <summary>The easings that the camera move of <see cref="TESTSCRIPT"/> can give each axis.</summary>
public enum TweenType
{
    linear,
    quat_in,
    quat_out,
    quat_inout,
    sin_in,
    sin_out,
    sin_inout,
    cube_in,
    cube_out,
    cube_inout,

    /// <summary>The number of easings; eases as <see cref="linear"/>.</summary>
    count,
}

public static class TweenTypes
{
    /// <summary>
    /// The value at time <paramref name="t"/> of a change that lasts <paramref name="d"/>. Only the linear and sine
    /// easings stop at the end; the others run on past it.
    /// </summary>
    public static float CalcTweenValue(this TweenType type, float t, float d, float start, float change)
    {
        var p = t / d;
        var q = t / (d / 2);
        var held = Math.Min(p, 1);
        return type switch
        {
            TweenType.quat_in => start + change * p * p,
            TweenType.quat_out => start - change * p * (p - 2),
            TweenType.quat_inout => q < 1 ? start + change / 2 * q * q : start - change / 2 * ((q - 1) * (q - 3) - 1),
            TweenType.sin_in => start + change - change * MathF.Cos(held * MathF.PI / 2),
            TweenType.sin_out => start + change * MathF.Sin(held * MathF.PI / 2),
            TweenType.sin_inout => start - change / 2 * (MathF.Cos(held * MathF.PI) - 1),
            TweenType.cube_in => start + change * Cube(p),
            TweenType.cube_out => start + change * (Cube(p - 1) + 1),
            TweenType.cube_inout => q < 1 ? start + change / 2 * Cube(q) : start + change / 2 * (Cube(q - 2) + 2),
            _ => start + change * held,
        };
    }

    private static float Cube(float value) => value * value * value;
}
