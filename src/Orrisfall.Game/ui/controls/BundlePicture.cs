namespace Orrisfall.Game;

/// <summary>Fills the picture beside it from the bundles. Of several requests, the last one wins.</summary>
public sealed class BundlePicture : Component
{
    private string wanted = "";

    public void Load(string path)
    {
        var picture = Object.Require<Picture>();
        (picture.Texture, wanted) = (null, path);
        if (path != "")
            ResourceManager.Instance.LoadAssetCallback<Texture>(
                path,
                texture => picture.Texture = path == wanted ? texture : picture.Texture
            );
    }
}

public static class PictureLoading
{
    /// <summary>Empties the picture, and shows the texture once it has arrived. No path leaves it empty.</summary>
    public static void Load(this Picture picture, string? path) =>
        (picture.Object.Get<BundlePicture>() ?? picture.Object.Add<BundlePicture>()).Load(path ?? "");
}
