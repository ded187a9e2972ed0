/*
 * Collects a builder's bundles and loose server files, and saves and restores them for the build
 * cache. Remote, Local and BuiltIn all go through Bundle, which creates a bundle on first request
 * and returns the same one afterwards. Write puts out three counted lists, the schema lines, the
 * bundles and the server files, and Read takes them back in that order, so the two must change
 * together. The bundles of one output share a single AssetSchema.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;

namespace Orrisfall.Content;

/// <summary>Receives what a builder makes. Several builders may add to the same bundle.</summary>
public sealed partial class ContentOutput
{
    private const string BundleExtension = ".bundle";

    private readonly ConcurrentDictionary<string, BundleContent> bundles = new();
    private readonly AssetSchema schema = new();
    /// <summary>
    /// The schema lines that came with a restored output. They stay apart from the live schema, and
    /// SchemaLines joins the two, so writing a restored output again keeps them.
    /// </summary>
    private readonly List<string> cachedSchema = [];

    /// <summary>Assets that the game loads at once with <see cref="Resources.Load"/>, before any download.</summary>
    public BundleContent BuiltIn => Bundle(Resources.BundleName, Delivery.BuiltIn);

    internal IEnumerable<BundleContent> Bundles => bundles.Values;
    internal ConcurrentDictionary<string, byte[]> ServerFiles { get; } = new();
    internal IEnumerable<string> SchemaLines => cachedSchema.Concat(schema.Lines);

    /// <summary>A bundle that the game downloads from the content server. Its file is the name and ".bundle".</summary>
    public BundleContent Remote(string name) => Bundle(FileNameOf(name), Delivery.Remote);

    /// <summary>A bundle that ships with the game.</summary>
    public BundleContent Local(string name) => Bundle(FileNameOf(name), Delivery.Local);

    /// <summary>A loose file for the local server.</summary>
    public void AddServerFile(string path, byte[] bytes) => ServerFiles[path] = bytes;

    public void AddServerFile(string path, string text) => AddServerFile(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Accepts a name with or without the extension: "movie" and "movie.bundle" both give
    /// "movie.bundle". "Movie" throws because of its capital, and ".movie" because the first
    /// character must be a letter or digit.
    /// </summary>
    internal static string FileNameOf(string bundle) =>
        !BundleName().IsMatch(bundle)
            ? throw new ArgumentException($"\"{bundle}\" is no bundle name: use a-z, 0-9, \"_\", \"-\" and \".\".")
        : bundle.EndsWith(BundleExtension) ? bundle
        : bundle + BundleExtension;

    /// <summary>Null if a saved type has changed since, in a way that makes the assets unreadable.</summary>
    internal static ContentOutput? Read(BinaryReader reader)
    {
        var output = new ContentOutput();
        Repeat(reader, () => output.cachedSchema.Add(reader.ReadString()));
        // The check comes before the bundles are read, so an outdated output is dropped without
        // parsing them.
        if (!output.cachedSchema.All(AssetSchema.StillHolds))
            return null;
        Repeat(
            reader,
            () =>
            {
                // Arguments are evaluated from left to right, so their order here is the order of
                // the bytes in the file.
                var bundle = new BundleContent(
                    reader.ReadString(),
                    (Delivery)reader.ReadByte(),
                    BundleFile.Parse(ReadBytes(reader)),
                    output.schema
                );
                Repeat(reader, () => bundle.Dependencies.Add(reader.ReadString()));
                output.bundles[bundle.Name] = bundle;
            }
        );
        // The key in the brackets is read before the value on the right, matching the order in
        // Write.
        Repeat(reader, () => output.ServerFiles[reader.ReadString()] = ReadBytes(reader));
        return output;
    }

    internal void Write(BinaryWriter writer)
    {
        WriteAll(writer, SchemaLines, writer.Write);
        WriteAll(
            writer,
            Bundles,
            bundle =>
            {
                writer.Write(bundle.Name);
                writer.Write((byte)bundle.Delivery);
                WriteBytes(writer, bundle.File.ToBytes());
                WriteAll(writer, bundle.Dependencies, writer.Write);
            }
        );
        WriteAll(
            writer,
            ServerFiles,
            file =>
            {
                writer.Write(file.Key);
                WriteBytes(writer, file.Value);
            }
        );
    }

    private BundleContent Bundle(string fileName, Delivery delivery)
    {
        // Threads that race for a new name may each construct a bundle, but all of them receive
        // the one that was stored, so they add to the same content.
        var bundle = bundles.GetOrAdd(fileName, name => new BundleContent(name, delivery, new BundleFile(), schema));
        // A bundle keeps the delivery of its first request. Asking for Remote("a") and then
        // Local("a") throws.
        return bundle.Delivery == delivery
            ? bundle
            : throw new ArgumentException($"{fileName} is already {bundle.Delivery}.");
    }

    /// <summary>
    /// Reads the count that WriteAll puts first, then runs the action once for each item. The
    /// action must consume exactly one item, or all that follows is misread.
    /// </summary>
    private static void Repeat(BinaryReader reader, Action readItem)
    {
        for (var count = reader.ReadInt32(); count > 0; count--)
            readItem();
    }

    private static void WriteAll<T>(BinaryWriter writer, IEnumerable<T> items, Action<T> writeItem)
    {
        // The list fixes the items before they are counted, so the count matches what follows and
        // a lazy sequence runs only once.
        var all = items.ToList();
        writer.Write(all.Count);
        all.ForEach(writeItem);
    }

    /// <summary>
    /// The inner call takes the length that WriteBytes put in front of the bytes.
    /// </summary>
    private static byte[] ReadBytes(BinaryReader reader) => reader.ReadBytes(reader.ReadInt32());

    private static void WriteBytes(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    [GeneratedRegex("^[a-z0-9][a-z0-9_.-]*$")]
    private static partial Regex BundleName();
}
