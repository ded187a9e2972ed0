/*
 * Keeps a dictionary of strings as one JSON file. Get, Set and DeleteAll go through Read and
 * Write, which handle the whole file each time, so nothing is cached between calls and separate
 * instances with the same file name see each other's changes.
 */
using System.Security.Cryptography;

namespace Orrisfall.Game;

/// <summary>Texts by key in a file of the data folder that only its owner can read.</summary>
public sealed class PrivateFileStore(string fileName) : ICredentialStore
{
    private string FilePath => Path.Combine(Runtime.Host.DataFolder, fileName);

    /// <summary>An unguessable id that is made on first use and then stays with this data folder.</summary>
    public static string Identity(string name)
    {
        var identities = new PrivateFileStore("identities.json");
        if (identities.Get(name) is { } known)
            return known;
        var id = RandomNumberGenerator.GetHexString(40, lowercase: true);
        identities.Set(name, id);
        return id;
    }

    public string? Get(string key) => Read().GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        var values = Read();
        values[key] = value;
        Write(values);
    }

    public void DeleteAll() => Write([]);

    private Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(FilePath) ? WireJson.Read<Dictionary<string, string>>(File.ReadAllText(FilePath)) : [];
        }
        catch (Exception exception) when (WireJson.IsUndecodable(exception))
        {
            // The file is moved away so that the next Write does not replace its content. The
            // caller gets an empty dictionary, so Identity then makes new ids.
            Log.Warning($"{fileName} could not be read and was set aside.");
            File.Move(FilePath, FilePath + ".unreadable", overwrite: true);
            return [];
        }
    }

    private void Write(Dictionary<string, string> values)
    {
        Directory.CreateDirectory(Runtime.Host.DataFolder);
        var draft = FilePath + ".tmp";
        // The block closes the draft before the move, and the old file stays whole if writing
        // fails.
        using (var writer = new StreamWriter(OwnerOnlyFile.Open(draft, FileMode.Create)))
            writer.Write(WireJson.Write(values));
        File.Move(draft, FilePath, overwrite: true);
    }
}
