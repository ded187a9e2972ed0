namespace Orrisfall.Content;

/// <summary>Packs the text files that need no builder of their own.</summary>
internal sealed class PlainFilesBuilder : ContentBuilder
{
    /// <summary>Each folder here is a remote bundle, and the path of a file inside it is its asset path.</summary>
    private const string BundlesFolder = "content/bundles";

    /// <summary>Handed to the local server as they are.</summary>
    private const string ServerFolder = "content/server";

    public override string[] Inputs => [BundlesFolder, ServerFolder];

    public override void Build(ContentOutput output)
    {
        foreach (var file in Repository.FilesIn(BundlesFolder))
        {
            if (file.Split('/', 2) is not [var bundle, var path])
                throw new InvalidDataException($"{BundlesFolder}/{file} must be in a folder named after its bundle.");
            output.Remote(bundle).AddText(path, File.ReadAllText(Repository.PathOf($"{BundlesFolder}/{file}")));
        }
        foreach (var file in Repository.FilesIn(ServerFolder))
            output.AddServerFile(file, File.ReadAllBytes(Repository.PathOf($"{ServerFolder}/{file}")));
    }
}
