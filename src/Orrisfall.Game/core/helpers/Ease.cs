/*
 * Computes each curve from progress alone, without state or clamping, so a value outside 0..1 runs
 * on past the curve: InQuad(2) gives 4.
 */
namespace Orrisfall.Game;

/// <summary>Easing curves: each maps progress 0..1 onto 0..1.</summary>
public static class Ease
{
    public static float InQuad(float v) => v * v;

    public static float OutQuad(float v) => -v * (v - 2f);

    public static float InOutQuad(float v)
    {
        var u = 2f * v;
        // The halves meet at v = 0.5, where u = 1 gives -0.5 * (0 - 1) = 0.5.
        return u < 1f ? 0.5f * u * u : -0.5f * ((u - 1f) * (u - 3f) - 1f);
    }

    public static float OutQuartic(float v) => 1f - Fourth(v - 1f);

    public static float InOutQuartic(float v)
    {
        var u = 2f * v;
        return u < 1f ? 0.5f * Fourth(u) : -0.5f * (Fourth(u - 2f) - 2f);
    }

    public static float InOutSine(float v) => -0.5f * (MathF.Cos(MathF.PI * v) - 1f);

    /// <summary>
    /// The power alone would end at 1 - 1/1024, so the end point is returned exactly.
    /// </summary>
    public static float OutExpo(float v) => v == 1f ? 1f : 1f - MathF.Pow(2f, -10f * v);

    private static float Fourth(float x) => x * x * x * x;
}
