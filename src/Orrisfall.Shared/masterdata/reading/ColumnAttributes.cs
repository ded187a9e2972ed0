namespace Orrisfall.Shared;

/// <summary>The column by which rows are found, where that is not the first.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeyAttribute : Attribute;

/// <summary>Places a derived row's column among those of its base.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PositionAttribute(int index) : Attribute
{
    public int Index => index;
}

/// <summary>A running number that nothing refers to. The packer fills it in where a source leaves it out.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerialAttribute : Attribute;

/// <summary>A date and time such as 2026/1/31 12:00:00.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DateAttribute : Attribute;

/// <summary>The key of another table's row. An empty text or a number below 1 names none.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class RefAttribute(Type rowType) : Attribute
{
    public Type RowType => rowType;
}

public sealed class RefAttribute<TRow>() : RefAttribute(typeof(TRow))
    where TRow : BaseTableRow;

/// <summary>One of a few names, or empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class OneOfAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;
}

public sealed class NameOfAttribute<TEnum>() : OneOfAttribute(Enum.GetNames<TEnum>())
    where TEnum : struct, Enum;

/// <summary>A Japanese text that the overlay replaces from another table's row with the same id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class TranslatedAttribute(Type rowType, string suffix) : Attribute
{
    public TableSchema Table => TableSchema.Of(rowType);
    public TableColumn Japanese => Table.Column("str_ja" + suffix)!;
    public TableColumn Korean => Table.Column("str_kr" + suffix)!;
    public TableColumn English => Table.Column("str_en" + suffix)!;
}

public sealed class TranslatedAttribute<TRow>(string suffix = "") : TranslatedAttribute(typeof(TRow), suffix)
    where TRow : BaseTableRow;

/// <summary>A Japanese text that the overlay replaces from another column of the same row.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SelfTranslatedAttribute(string korean, string english) : Attribute
{
    public string Korean => korean;
    public string English => english;
}
