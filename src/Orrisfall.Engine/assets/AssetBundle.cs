namespace Orrisfall.Engine;

/// <summary>An open bundle. Each asset is decoded when it is first asked for, and is the same object from then on.</summary>
public sealed class AssetBundle
{
    /// <summary>Ends the path of a template whose children are the roots of a scene.</summary>
    public const string SceneExtension = ".scene";

    private readonly BundleFile file;

    internal AssetBundle(BundleFile file) => this.file = file;

    public IEnumerable<string> Paths => file.Paths.Keys;

    /// <summary>Null if the file is missing or no bundle.</summary>
    public static AssetBundle? FromFile(string path) =>
        BundleFiles.Read(path) is var (_, file) ? new AssetBundle(file) : null;

    /// <summary>Null if the bytes are no bundle.</summary>
    public static AssetBundle? FromBytes(byte[] bytes) =>
        BundleFiles.Parse(Hash128.Of(bytes), bytes) is { } file ? new AssetBundle(file) : null;

    /// <summary>The <see cref="Asset"/> or template at a path, in any letter case; null if there is none of that type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (!file.Paths.TryGetValue(path, out var hash))
            return null;
        try
        {
            return DecodedAssets.Get(file, hash) as T;
        }
        catch (Exception exception)
            when (exception
                    is InvalidDataException
                        or IOException
                        or ArgumentException
                        or KeyNotFoundException
                        or InvalidCastException
                        or FormatException
            )
        {
            Log.Error($"The asset \"{path}\" cannot be read: {exception.Message}");
            return null;
        }
    }
}
