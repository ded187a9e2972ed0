namespace Orrisfall.Shared;

/// <summary>An enumeration whose names are learnt from a table, numbered from 0 as they first appear.</summary>
public sealed class CustomEnum
{
    private readonly Dictionary<string, int> values = [];

    public void Add(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            values.TryAdd(key, values.Count);
    }

    /// <summary>The number of a name, or -1.</summary>
    public int GetInt(string? key) => !string.IsNullOrEmpty(key) && values.TryGetValue(key, out var value) ? value : -1;

    /// <summary>The name with a number, or an empty text.</summary>
    public string GetStr(int value)
    {
        foreach (var (key, number) in values)
            if (number == value)
                return key;
        return "";
    }
}
