namespace Orrisfall.Shared;

/// <summary>Gives the number of an enumeration's member.</summary>
public sealed class EnumToInt<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, int> _enumKey = Enum.GetValues<T>()
        .ToDictionary(each => each, each => Convert.ToInt32(each));

    public int this[T member] => _enumKey[member];
}
