using System.Security.Cryptography;
using System.Text;

namespace Orrisfall.Content;

/// <summary>Works out the hash of everything that a builder's output depends on: its code and its input files.</summary>
/// <param name="folder">Where it notes each builder's code hash, so that only a new compilation is walked.</param>
internal sealed class BuilderKeys(string folder)
{
    private static readonly Hash128 compilation = Hash128.Of([
        .. new[] { typeof(Packer), typeof(GD), typeof(MasterData), typeof(Widgets.Kit), typeof(Asset) }.SelectMany(
            type => type.Module.ModuleVersionId.ToByteArray()
        ),
    ]);

    /// <summary>Stands for the code that lays the builders' outputs out as files.</summary>
    public static Guid OfPacker() => typeof(Packer).Module.ModuleVersionId;

    public Hash128 Of(ContentBuilder builder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{BundleFile.FormatVersion} {CodeHashOf(builder.GetType())}"));
        foreach (var file in builder.Inputs.Select(input => input.TrimEnd('/')).SelectMany(FilesOf))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(SHA256.HashData(File.ReadAllBytes(Repository.PathOf(file))));
        }
        return Hash128.Of(hash.GetHashAndReset());
    }

    private static IEnumerable<string> FilesOf(string input) =>
        File.Exists(Repository.PathOf(input)) ? [input] : Repository.FilesIn(input).Select(file => $"{input}/{file}");

    private string CodeHashOf(Type builder)
    {
        var note = Path.Combine(folder, $".{builder.Name}");
        var compiled = $"{compilation} {builder.Module.ModuleVersionId}";
        if (File.Exists(note) && File.ReadAllLines(note) is [var noted, var known] && noted == compiled)
            return known;
        var hash = $"{new ReachableCode(builder).Hash}";
        AtomicFile.Write(note, Encoding.UTF8.GetBytes($"{compiled}\n{hash}"));
        return hash;
    }
}
