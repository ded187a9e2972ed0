namespace Orrisfall.Game;

/// <summary>Fills pictures from the bundles.</summary>
public static class PictureLoading
{
    /// <summary>Empties the picture, and shows the texture once it has arrived. Of several requests, the last wins.</summary>
    public static void Load(this Picture picture, string? path)
    {
        var wanted = picture.Object.Get<WantedPicture>() ?? picture.Object.Add<WantedPicture>();
        (picture.Texture, wanted.Path) = (null, path);
        if (!string.IsNullOrEmpty(path))
            ResourceManager.Instance.LoadAssetCallback<Texture>(
                path,
                texture => picture.Texture = path == wanted.Path ? texture : picture.Texture
            );
    }

    private sealed class WantedPicture : Component
    {
        public string? Path { get; set; }
    }
}
