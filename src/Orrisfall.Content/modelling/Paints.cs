/*
 * Each hexadecimal literal becomes an Rgb through that type's implicit conversion from int, so red
 * is the highest of the three bytes.
 */
namespace Orrisfall.Content;

/// <summary>The colours of materials that many models share.</summary>
public static class Paints
{
    /// <summary>
    /// Bytes 247, 197 and 72, each divided by 255, give about (0.97, 0.77, 0.28).
    /// </summary>
    public static readonly Rgb Gold = 0xF7C548;
    public static readonly Rgb Steel = 0xD3DEEC;
    public static readonly Rgb Iron = 0x737D96;
    public static readonly Rgb Wood = 0x9A6638;
    public static readonly Rgb Leather = 0x6F4630;
    public static readonly Rgb Cream = 0xFFF6E4;
    public static readonly Rgb Charcoal = 0x3A3650;
    public static readonly Rgb Blossom = 0xFFB3C4;
    public static readonly Rgb Leaf = 0x6CBF4E;
}
