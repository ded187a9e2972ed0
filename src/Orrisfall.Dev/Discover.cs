namespace Orrisfall.Dev;

internal static class Discover
{
    /// <summary>One instance of each class of this assembly that is a <typeparamref name="T"/>, in name order.</summary>
    public static IEnumerable<T> All<T>() =>
        typeof(Discover)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
