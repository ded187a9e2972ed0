using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Orrisfall.Content;

/// <summary>
/// The source files that the running code was compiled from, read from its debug symbols. The files on disk may have
/// been edited since, and a cache keyed by those would file old output under new sources.
/// </summary>
internal static class CompiledSources
{
    /// <summary>The checksum of each source file, by its path in the checkout.</summary>
    public static SortedDictionary<string, byte[]> Checksums { get; } = ReadChecksums();

    /// <summary>The path in the checkout of the file that holds a method.</summary>
    public static string FileOf(MethodInfo method)
    {
        using var symbols = Open(Path.ChangeExtension(method.Module.Assembly.Location, ".pdb"));
        var reader = symbols.GetMetadataReader();
        var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken);
        return PathOf(reader, reader.GetMethodDebugInformation(handle).GetSequencePoints().First().Document);
    }

    private static SortedDictionary<string, byte[]> ReadChecksums()
    {
        var checksums = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "Orrisfall.*.pdb"))
        {
            using var symbols = Open(file);
            var reader = symbols.GetMetadataReader();
            foreach (var document in reader.Documents)
                checksums[PathOf(reader, document)] = reader.GetBlobBytes(reader.GetDocument(document).Hash);
        }
        return checksums;
    }

    private static MetadataReaderProvider Open(string file) =>
        MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(file));

    private static string PathOf(MetadataReader reader, DocumentHandle document)
    {
        var path = reader.GetString(reader.GetDocument(document).Name).Replace('\\', '/');
        var start = Math.Max(
            path.LastIndexOf("/src/Orrisfall.", StringComparison.Ordinal),
            path.LastIndexOf("/tests/Orrisfall.", StringComparison.Ordinal)
        );
        return path[(start + 1)..];
    }
}
