namespace Orrisfall.Engine;

/// <summary>A range from which each particle draws its own value. Write it as a number or as (min, max).</summary>
public struct Between(float min, float max)
{
    public float Min = min;
    public float Max = max;

    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal readonly float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
