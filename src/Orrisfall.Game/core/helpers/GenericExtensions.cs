namespace Orrisfall.Game;

/// <summary>Helpers for lists.</summary>
public static class GenericExtensions
{
    /// <summary>Inserts into a list kept ascending by a key, after the items whose key is equal.</summary>
    public static void AddSorted<TSource, T>(this IList<TSource> list, TSource item, Func<TSource, T> selector)
        where T : IComparable<T>
    {
        var key = selector(item);
        int low = 0,
            high = list.Count;
        while (high > low)
        {
            var middle = (low + high) / 2;
            if (selector(list[middle]).CompareTo(key) <= 0)
                low = middle + 1;
            else
                high = middle;
        }
        list.Insert(high, item);
    }
}
