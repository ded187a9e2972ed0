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
}

public static class TweenTypes
{
    /// <summary>The value at time <paramref name="t"/> of a change that lasts <paramref name="d"/>.</summary>
    public static float CalcTweenValue(this TweenType type, float t, float d, float start, float change) =>
        start + change * ShareAt(type, Math.Min(t / d, 1));

    private static float ShareAt(TweenType type, float p) =>
        type switch
        {
            TweenType.quat_in => Ease.InQuad(p),
            TweenType.quat_out => Ease.OutQuad(p),
            TweenType.quat_inout => Ease.InOutQuad(p),
            TweenType.sin_in => 1 - MathF.Cos(p * MathF.PI / 2),
            TweenType.sin_out => MathF.Sin(p * MathF.PI / 2),
            TweenType.sin_inout => Ease.InOutSine(p),
            TweenType.cube_in => Cube(p),
            TweenType.cube_out => Cube(p - 1) + 1,
            TweenType.cube_inout => p < 0.5f ? Cube(2 * p) / 2 : Cube(2 * p - 2) / 2 + 1,
            _ => p,
        };

    private static float Cube(float value) => value * value * value;
}
