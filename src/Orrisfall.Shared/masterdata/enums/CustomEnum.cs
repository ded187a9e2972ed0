namespace Orrisfall.Shared;

/// <summary>An enumeration whose names are learnt from a table, numbered from 0 as they first appear.</summary>
public sealed class CustomEnum
{
    private readonly List<string> values = [];

    public void Add(string? key)
    {
        if (!string.IsNullOrEmpty(key) && !values.Contains(key))
            values.Add(key);
    }

    /// <summary>The number of a name, or -1.</summary>
    public int GetInt(string? key) => key == null ? -1 : values.IndexOf(key);

    /// <summary>The name with a number, or an empty text.</summary>
    public string GetStr(int value) => values.ElementAtOrDefault(value) ?? "";
}
