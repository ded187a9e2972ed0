namespace Orrisfall.Content;

/// <summary>How a bundle reaches the player.</summary>
internal enum Delivery : byte
{
    Remote,
    Local,
    BuiltIn,
}

/// <summary>What one builder puts in one bundle. Each asset is encoded as it is added, and threads may add at once.</summary>
public sealed class BundleContent
{
    private readonly AssetEncoder encoder;

    internal BundleContent(string name, Delivery delivery, BundleFile file, AssetSchema schema)
    {
        (Name, Delivery, File) = (name, delivery, file);
        encoder = new AssetEncoder(file, schema);
    }

    internal string Name { get; }
    internal Delivery Delivery { get; }
    internal BundleFile File { get; }
    internal SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);

    public void Add(string path, Asset asset) => encoder.Add(FullPath(path), asset);

    public void Add(string path, SceneObject template) => encoder.Add(FullPath(path), template);

    public void AddText(string path, string text) =>
        Add(path, new TextAsset { Name = Path.GetFileNameWithoutExtension(path), Text = text });

    /// <summary>Adds a scene whose roots are the children of <paramref name="template"/>.</summary>
    public void AddScene(string path, SceneObject template) => Add(Catalog.ScenePath(path), template);

    /// <summary>Has another bundle loaded whenever this one is. An asset that both use needs none of this.</summary>
    public BundleContent DependsOn(string bundle)
    {
        lock (Dependencies)
            Dependencies.Add(ContentOutput.FileNameOf(bundle));
        return this;
    }

    private string FullPath(string path) => Delivery == Delivery.BuiltIn ? path : Catalog.PathPrefix + path;
}
