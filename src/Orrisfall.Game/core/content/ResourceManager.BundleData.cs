namespace Orrisfall.Game;

public sealed partial class ResourceManager
{
    /// <summary>What the catalogues and the manifest say of one bundle, and whether it is loaded.</summary>
    public sealed class BundleData(string name)
    {
        public readonly string Name = name;
        public uint Size;
        public AssetBundle? AssetBundle;
        public Hash128 Hash;
        public int Version;

        /// <summary>Every bundle that it depends on, however indirectly.</summary>
        public BundleData[] Dependencies = [];
        public bool IsLoading;
        public bool IsRemote = true;

        public string ShortName => Path.GetFileNameWithoutExtension(Name);

        /// <summary>The assets already loaded from it stay usable.</summary>
        public void Unload() => AssetBundle = null;
    }
}
