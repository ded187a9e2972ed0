namespace Orrisfall.Game;

/// <summary>A character of a story scene. Its picture shows the product of its two colours.</summary>
public sealed class CharacterData
{
    public static readonly Color Dimmed = new(0.4f, 0.4f, 0.4f);

    public CharacterData(string key, string resourceName, string name, CharacterImage image)
    {
        (Key, ResourceName, Name, Image) = (key, resourceName, name, image);
        BaseColor = Dimmed;
    }

    public string Key { get; }
    public string ResourceName { get; }
    public string Name { get; }
    public CharacterImage Image { get; }

    /// <summary>The colour that actions animate.</summary>
    public Color MainColor
    {
        get;
        set => Image.Color = (field = value) * BaseColor;
    } = Color.White;

    /// <summary>Lit while speaking, else dimmed; its alpha fades the character in and out.</summary>
    public Color BaseColor
    {
        get;
        set => Image.Color = MainColor * (field = value);
    }

    public float BaseAlpha
    {
        get => BaseColor.A;
        set => BaseColor = BaseColor.WithAlpha(value);
    }
}
