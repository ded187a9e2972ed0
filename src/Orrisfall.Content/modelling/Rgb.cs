namespace Orrisfall.Content;

/// <summary>An opaque paint colour, usually written as a hexadecimal number: <c>0x4A7BD0</c>.</summary>
public readonly record struct Rgb(Vector3 Value)
{
    private static readonly Vector3 ShadowTint = new(0.16f, 0.10f, 0.30f);

    public static implicit operator Rgb(int hex) =>
        new(new Vector3((hex >> 16) & 255, (hex >> 8) & 255, hex & 255) / 255f);

    public Rgb Mix(Rgb other, float amount) => new(Vector3.Lerp(Value, other.Value, Math.Clamp(amount, 0, 1)));

    public Rgb Lighter(float amount) => Mix(0xFFFDF4, amount);

    /// <summary>Darkens towards violet, which keeps a colour lively where black would muddy it.</summary>
    public Rgb Darker(float amount) => Mix(new Rgb(Value * ShadowTint), amount);
}
