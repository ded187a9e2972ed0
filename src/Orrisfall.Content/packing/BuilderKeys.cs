using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Orrisfall.Content;

/// <summary>Works out the hash of everything that a builder's output depends on.</summary>
internal sealed partial class BuilderKeys
{
    private const string Project = "src/Orrisfall.Content/";

    /// <summary>The packer's own folder decides no builder's output; the format version stands in for it.</summary>
    private const string PackerFolder = Project + "packing";

    private readonly List<Source> sources =
    [
        .. CompiledSources
            .Checksums.Keys.Where(file => file.StartsWith(Project) && !IsUnder(file, PackerFolder))
            .Select(Scan),
    ];

    /// <summary>The hash of the code that lays the builders' outputs out as files.</summary>
    public static Hash128 OfPacker() =>
        Hash128.Of([
            .. CompiledSources
                .Checksums.Where(source => IsUnder(source.Key, PackerFolder))
                .SelectMany(source => source.Value),
        ]);

    public Hash128 Of(ContentBuilder builder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string name, byte[] checksum)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(name));
            hash.AppendData(checksum);
        }

        Add($"{builder.GetType().FullName} {BundleFile.FormatVersion}", []);
        var inputs = builder.Inputs.Select(input => input.TrimEnd('/')).ToList();
        var code = inputs.Concat(SourceFoldersOf(builder)).ToList();
        foreach (var (file, checksum) in CompiledSources.Checksums)
            if (code.Any(input => IsUnder(file, input)))
                Add(file, checksum);
        foreach (var file in inputs.SelectMany(FilesOf).Where(file => !file.EndsWith(".cs")))
            Add(file, SHA256.HashData(File.ReadAllBytes(Repository.PathOf(file))));
        return Hash128.Of(hash.GetHashAndReset());
    }

    /// <summary>The builder's own folder, and the folders of the types that its code names, however indirectly.</summary>
    private HashSet<string> SourceFoldersOf(ContentBuilder builder)
    {
        var own = FolderOf(CompiledSources.FileOf(builder.GetType().GetMethod(nameof(builder.Build))!));
        var reached = sources.Where(source => IsUnder(source.File, own)).ToHashSet();
        var pending = new Queue<Source>(reached);
        while (pending.TryDequeue(out var user))
            foreach (var source in sources)
                if (source.Types.Any(user.Names.Contains) && reached.Add(source))
                    pending.Enqueue(source);
        return [own, .. reached.Select(source => FolderOf(source.File))];
    }

    private static IEnumerable<string> FilesOf(string input) =>
        File.Exists(Repository.PathOf(input)) ? [input] : Repository.FilesIn(input).Select(file => $"{input}/{file}");

    /// <summary>A file at the top of the project stands for itself, since its folder is everything.</summary>
    private static string FolderOf(string file) =>
        file.LastIndexOf('/') is var end && end == Project.Length - 1 ? file : file[..end];

    private static bool IsUnder(string file, string input) =>
        file.StartsWith(input, StringComparison.Ordinal) && (file.Length == input.Length || file[input.Length] == '/');

    private static Source Scan(string file)
    {
        var text = File.Exists(Repository.PathOf(file)) ? File.ReadAllText(Repository.PathOf(file)) : "";
        var names = new HashSet<string>();
        var spanNames = names.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var match in TypeName().EnumerateMatches(text))
            spanNames.Add(text.AsSpan(match.Index, match.Length));
        return new Source(file, [.. TypeDeclaration().Matches(text).Select(match => match.Groups[1].Value)], names);
    }

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w+")]
    private static partial Regex TypeName();

    [GeneratedRegex(@"^(?:[a-z]+ )*(?:class|struct|record|enum|interface) ([A-Z]\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    private sealed record Source(string File, string[] Types, HashSet<string> Names);
}
