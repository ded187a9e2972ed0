namespace Orrisfall.Server;

/// <summary>Drawing lots with unequal chances.</summary>
public static class WeightedDraw
{
    /// <summary>One entry, each with a chance in proportion to its weight.</summary>
    public static T PickWeighted<T>(this Random random, IReadOnlyList<T> entries, Func<T, double> weight)
    {
        var left = random.NextDouble() * entries.Sum(weight);
        foreach (var entry in entries)
        {
            left -= weight(entry);
            if (left < 0)
                return entry;
        }
        return entries.Last(entry => weight(entry) > 0);
    }
}
