namespace Orrisfall.Shared;

/// <summary>
/// For-each over a dictionary's entries, in its own order, without a heap object. The dictionary must not change
/// during the loop.
/// </summary>
public static class GCFreeDictionaryIterator
{
    public static Iterator<Dictionary<TKey, TValue>.Enumerator, TKey, TValue> GCFreeIterator<TKey, TValue>(
        Dictionary<TKey, TValue> dictionary
    )
        where TKey : notnull => new(dictionary.GetEnumerator());

    public static Iterator<OrderedDictionary<TKey, TValue>.Enumerator, TKey, TValue> GCFreeIterator<TKey, TValue>(
        OrderedDictionary<TKey, TValue> dictionary
    )
        where TKey : notnull => new(dictionary.GetEnumerator());

    /// <summary>Its own enumerator: the loop takes a copy and advances the dictionary's enumerator inside it.</summary>
    public struct Iterator<TEnumerator, TKey, TValue>(TEnumerator enumerator)
        where TEnumerator : struct, IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private TEnumerator enumerator = enumerator;

        public readonly Iterator<TEnumerator, TKey, TValue> GetEnumerator() => this;

        public bool MoveNext() => enumerator.MoveNext();

        public readonly KeyValuePair<TKey, TValue> Current => enumerator.Current;
    }
}
