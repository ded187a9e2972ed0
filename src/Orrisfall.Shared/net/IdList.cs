namespace Orrisfall.Shared;

/// <summary>Numbers joined by commas, as requests carry them.</summary>
public static class IdList
{
    /// <summary>The numbers in order, skipping every part that is empty or no number.</summary>
    public static IEnumerable<int> Parse(string text)
    {
        foreach (var part in text.Split(','))
        {
            if (int.TryParse(part, out var id))
                yield return id;
        }
    }
}
