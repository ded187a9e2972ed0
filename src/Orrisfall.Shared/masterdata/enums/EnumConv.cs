namespace Orrisfall.Shared;

/// <summary>Converts between an enumeration's members and their exact names, as table columns hold them.</summary>
public sealed class EnumConv<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, string> _enumToStr = Enum.GetValues<T>()
        .ToDictionary(each => each, each => each.ToString());
    private readonly Dictionary<string, T> _strToEnum = Enum.GetValues<T>().ToDictionary(each => each.ToString());

    public string toStr(T member) =>
        _enumToStr.TryGetValue(member, out var name) ? name : throw NoMember(member.ToString());

    public T toEnum(string name) => TryToEnum(name, out var member) ? member : throw NoMember(name);

    /// <summary>False for none and for a text that names no member.</summary>
    public bool TryToEnum(string? name, out T member)
    {
        member = default;
        return name != null && _strToEnum.TryGetValue(name, out member);
    }

    private static ArgumentException NoMember(string name) => new($"\"{name}\" is no member of {typeof(T).Name}.");
}
