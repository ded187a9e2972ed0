/*
 * Filters noise one sample at a time; band and low carry over between calls, so each sound needs
 * its own instance, kept in one mutable variable and fed in order.
 */
namespace Orrisfall.Content;

/// <summary>A resonant filter whose centre may move from sample to sample.</summary>
internal struct BandPass(float resonance)
{
    private const float HighestCentre = Mix.SampleRate * 0.45f;

    private float band;
    private float low;

    public float Next(float input, float centre)
    {
        // The tangent grows without bound towards half the sample rate, so the centre stops at
        // 9922.5 Hz.
        var slope = MathF.Tan(MathF.PI * MathF.Min(centre, HighestCentre) / Mix.SampleRate);
        var output = (band + slope * (input - low)) / (1 + slope * (slope + 1 / resonance));
        low += 2 * slope * output;
        band = 2 * output - band;
        // The raw peak equals the resonance; dividing brings it to 1.
        return output / resonance;
    }
}
