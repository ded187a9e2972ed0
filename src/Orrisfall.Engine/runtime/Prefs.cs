/*
 * Keeps the settings as strings in a dictionary and mirrors it to a JSON file in the data folder.
 * Runtime.Start calls Load before the start-up hooks, so these can already read settings. Setters
 * only change the dictionary and raise a flag; SaveIfChanged, run at the end of each frame and at
 * shutdown, writes the whole store when the flag is up.
 */
using System.Globalization;
using System.Text.Json;

namespace Orrisfall.Engine;

/// <summary>The persistent key-value settings store. Changes reach the disk at the end of their frame.</summary>
public static class Prefs
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions format = new() { WriteIndented = true };
    private static Dictionary<string, string> values = [];
    private static string path = "";
    private static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value)
    {
        // Writing an equal value asks for no save, and the |= keeps one that is already due.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Writes the store now.</summary>
    public static void Save()
    {
        // Lowered before the write, so a failed save is logged once and not retried every frame;
        // the next change writes everything again.
        changed = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    internal static void SaveIfChanged()
    {
        if (changed)
            Save();
    }

    internal static void Load(string folder)
    {
        (path, values, changed) = (Path.Combine(folder, FileName), [], false);
        if (!File.Exists(path))
            return;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be read and were set aside: {exception.Message}");
            // Moved aside so that the next save does not overwrite it. The move can fail too, and
            // the guard lets the start go on with an empty store.
            Runtime.Guard(() => File.Move(path, path + ".unreadable", overwrite: true));
        }
    }

    /// <summary>
    /// TryParse refuses null, so a missing key and unreadable text both give the fallback: "1.5"
    /// read as an int does.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : struct, IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
