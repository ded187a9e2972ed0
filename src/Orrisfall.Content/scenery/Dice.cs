namespace Orrisfall.Content;

/// <summary>Chance for scenery: the same seed gives the same place on every machine.</summary>
public sealed class Dice(int seed)
{
    int rolls;

    public float Between(float low, float high) =>
        float.Lerp(low, high, Shape.Noise(new Vector3(++rolls, rolls % 7, 0), seed) * 0.5f + 0.5f);

    public int Below(int count) => Math.Min((int)Between(0, count), count - 1);

    public Rgb OneOf(params Rgb[] colors) => colors[Below(colors.Length)];
}
