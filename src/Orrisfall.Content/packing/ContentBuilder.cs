namespace Orrisfall.Content;

/// <summary>Makes assets for the packer. Deriving from this is all it takes to register one.</summary>
public abstract class ContentBuilder
{
    /// <summary>
    /// The files and folders, relative to the checkout, whose change must run this builder again. All the
    /// code that it can reach counts without being listed.
    /// </summary>
    public virtual string[] Inputs => [];

    /// <summary>Runs on a worker thread beside other builders, with no engine. The same inputs must give the same output.</summary>
    public abstract void Build(ContentOutput output);

    /// <summary>Whether its output may be kept by the hash of its code and inputs alone.</summary>
    internal virtual bool Cached => true;
}
