namespace Orrisfall.Game;

/// <summary>Random order, drawn lazily.</summary>
public static class SequenceExtensions
{
    /// <summary>
    /// Yields the elements in random order with one draw for each element taken, which a seeded replay relies on.
    /// <paramref name="random"/> draws from its first bound up to but not including its second.
    /// </summary>
    public static IEnumerable<T> Random<T>(this IEnumerable<T> source, Func<int, int, int> random)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(random);
        var buffer = source.ToArray();
        for (var i = 0; i < buffer.Length; i++)
        {
            var j = random(i, buffer.Length);
            yield return buffer[j];
            buffer[j] = buffer[i];
        }
    }

    /// <summary>With a generator of its own, so that it neither follows nor moves on the engine's shared one.</summary>
    public static IEnumerable<T> Random<T>(this IEnumerable<T> source) => source.Random(Rand.Fresh());
}
