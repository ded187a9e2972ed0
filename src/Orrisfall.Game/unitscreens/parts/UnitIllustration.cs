namespace Orrisfall.Game;

/// <summary>A picture that loads a unit's illustration. One that arrives after another was asked for is dropped.</summary>
public sealed class UnitIllustration : Picture
{
    private string? wanted;

    public void Show(master_unitRow unit)
    {
        Clear();
        var path = wanted = unit.character_img;
        ResourceManager.Instance.LoadAssetCallback<Texture>(
            path,
            texture =>
            {
                if (!IsDestroyed && wanted == path)
                    Texture = texture;
            }
        );
    }

    public void Clear() => (wanted, Texture) = (null, null);
}
