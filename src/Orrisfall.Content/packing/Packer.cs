using System.Diagnostics;
using System.Globalization;

namespace Orrisfall.Content;

/// <summary>
/// Turns the builders' output into the content folder: <c>app</c> ships with the game, <c>cdn</c> is what the content
/// server serves, and <c>server</c> is the game server's own data.
/// </summary>
public sealed class Packer
{
    public const string ContentServerFolderName = "cdn";
    public const string ServerFolderName = "server";

    /// <summary>The folder of the catalogue, which the game server must announce as its patch version.</summary>
    public const string PatchVersion = "1";

    private const string StampName = ".stamp";
    private const string LockName = ".lock";
    private const string CodeNotesName = ".code";

    public string Folder { get; init; } = Repository.PathOf("artifacts/content");
    public string CacheFolder { get; init; } = BuildCache.UserFolder;
    public IReadOnlyList<ContentBuilder> Builders { get; init; } = AllBuilders();

    /// <summary>Runs every builder, whatever the cache holds.</summary>
    public bool Rebuild { get; init; }

    /// <summary>Told of each builder that had to run.</summary>
    public Action<string>? Report { get; init; }

    /// <summary>Brings this checkout's content folder up to date, and returns it.</summary>
    public static string Pack() => new Packer().Run();

    /// <summary>
    /// Packs into <paramref name="folder"/> content whose tables hold <paramref name="rows"/>, written by table in the
    /// sources' form, as they stand: each takes the place of a row with its key, or joins the table.
    /// </summary>
    public static string PackWithRows(string folder, IReadOnlyList<(string Table, string Source)> rows) =>
        new Packer
        {
            Folder = folder,
            Builders =
            [
                .. AllBuilders().Select(builder => builder is TablesBuilder ? new TablesBuilder(rows) : builder),
            ],
        }.Run();

    /// <exception cref="PackException">A builder failed, or two disagree.</exception>
    public string Run()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        using var held = FileLock.Take(Path.Combine(Folder, LockName));
        var builderKeys = new BuilderKeys(Path.Combine(Folder, CodeNotesName));
        var keys = Builders.AsParallel().AsOrdered().Select(builderKeys.Of).ToArray();
        var inputs = $"{string.Join(' ', keys)} {BuilderKeys.OfPacker()}";
        if (!Rebuild && IsUpToDate(inputs))
            return Folder;

        var outputs = BuildAll(keys);
        var packed = new PackedFiles();
        foreach (var (builder, output) in Builders.Zip(outputs))
            packed.Add(builder.GetType().Name, output);
        var files = packed.Finish();
        WriteFolder(files);
        File.WriteAllLines(
            Path.Combine(Folder, StampName),
            [inputs, Listing(), .. outputs.SelectMany(output => output.SchemaLines).Distinct()]
        );
        return Folder;
    }

    private static ContentBuilder[] AllBuilders() =>
        [
            .. typeof(Packer)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ContentBuilder)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (ContentBuilder)Activator.CreateInstance(type)!),
        ];

    private bool IsUpToDate(string inputs) =>
        Path.Combine(Folder, StampName) is var stamp
        && File.Exists(stamp)
        && File.ReadAllLines(stamp) is [var packedInputs, var listing, .. var schema]
        && packedInputs == inputs
        && listing == Listing()
        && schema.All(AssetSchema.StillHolds);

    private ContentOutput[] BuildAll(Hash128[] keys)
    {
        var cache = new BuildCache(CacheFolder);
        // A thread each, because one may sit waiting for another checkout's build.
        var builds = Builders.Zip(
            keys,
            (builder, key) =>
                Task.Factory.StartNew(
                    () =>
                        builder.Cached
                            ? cache.GetOrBuild(builder.GetType().Name, key, Rebuild, () => Build(builder))
                            : Build(builder),
                    TaskCreationOptions.LongRunning
                )
        );
        return Task.WhenAll(builds).GetAwaiter().GetResult();
    }

    private ContentOutput Build(ContentBuilder builder)
    {
        var clock = Stopwatch.StartNew();
        var output = new ContentOutput();
        try
        {
            builder.Build(output);
        }
        catch (Exception exception)
        {
            throw new PackException($"{builder.GetType().Name} failed: {exception.Message}", exception);
        }
        Report?.Invoke(
            $"{builder.GetType().Name}: {output.Bundles.Sum(bundle => bundle.File.Paths.Count)} assets in {clock.Elapsed.TotalSeconds:0.0} s"
        );
        return output;
    }

    /// <summary>Leaves unchanged files alone, since a running game or server may be reading them.</summary>
    private void WriteFolder(Dictionary<string, byte[]> files)
    {
        File.Delete(Path.Combine(Folder, StampName));
        foreach (var stale in PackedPaths().Where(path => !files.ContainsKey(path)).ToList())
            File.Delete(Path.Combine(Folder, stale));
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(Folder, name);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                AtomicFile.Write(path, bytes);
        }
    }

    private IEnumerable<string> PackedPaths() => Repository.FilesIn(Folder);

    private string Listing() =>
        string.Join(' ', PackedPaths().Select(path => $"{path}={Fingerprint(new(Path.Combine(Folder, path)))}"));

    private static string Fingerprint(FileInfo file) => $"{file.Length}@{file.LastWriteTimeUtc.Ticks}";
}
