namespace Orrisfall.Widgets;

/// <summary>One texture holding many named sprites.</summary>
public sealed class Atlas : Asset
{
    public readonly Texture Texture;
    public readonly AtlasSprite[] Sprites;

    /// <summary>Interface units per pixel: 0.5 for art drawn at twice its size.</summary>
    public readonly float PixelSize;

    private Dictionary<string, AtlasSprite>? byName;

    public Atlas(string name, Texture texture, AtlasSprite[] sprites, float pixelSize = 0.5f)
    {
        Name = name;
        Texture = texture;
        Sprites = sprites;
        PixelSize = pixelSize;
    }

    public AtlasSprite? Find(string name) =>
        (byName ??= Sprites.ToDictionary(sprite => sprite.Name)).GetValueOrDefault(name);
}
