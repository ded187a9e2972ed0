namespace Orrisfall.Engine;

/// <summary>Data that bundles hold and that clones share instead of copying: meshes, textures, clips, texts.</summary>
public abstract class Asset
{
    public string Name = "";
}
