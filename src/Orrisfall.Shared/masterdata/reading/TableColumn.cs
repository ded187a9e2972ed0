using System.Globalization;
using System.Reflection;

namespace Orrisfall.Shared;

/// <summary>One column of a table: a public int, long, float or string field of its row class.</summary>
public sealed class TableColumn(FieldInfo member)
{
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    private const string WholeMarks = "+-";
    private const string DecimalMarks = "+-.,eE";
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    private readonly TypeCode type = Type.GetTypeCode(member.FieldType);

    public string Name => member.Name;
    public Type ValueType => member.FieldType;
    public bool IsText => type == TypeCode.String;

    public bool Has<T>()
        where T : Attribute => member.IsDefined(typeof(T));

    public T? Mark<T>()
        where T : Attribute => member.GetCustomAttribute<T>();

    public object Get(BaseTableRow row) => member.GetValue(row)!;

    public string GetText(BaseTableRow row) => Convert.ToString(Get(row), Culture)!;

    public void Set(BaseTableRow row, object value) => member.SetValue(row, value);

    /// <summary>Sets the column from a field's text; false if it is not a number where one is needed.</summary>
    public bool TryRead(BaseTableRow row, string text)
    {
        if (Parse(text.Length == 0 && !IsText ? "0" : text) is not { } value)
            return false;
        Set(row, value);
        return true;
    }

    private object? Parse(string text) =>
        type switch
        {
            TypeCode.String => text,
            TypeCode.Int32 when int.TryParse(Unpadded(text), Culture, out var number) && HoldsOnly(text, WholeMarks) =>
                number,
            TypeCode.Int64 when long.TryParse(Unpadded(text), Culture, out var number) && HoldsOnly(text, WholeMarks) =>
                number,
            TypeCode.Single
                when float.TryParse(Unpadded(text), FloatStyle, Culture, out var number)
                    && HoldsOnly(text, DecimalMarks) => number,
            _ => null,
        };

    /// <summary>
    /// A number without the blanks around it, of every kind that the parser drops in front of a field (the number
    /// reader itself knows only a few). A field of blanks alone stays no number.
    /// </summary>
    private static string Unpadded(string text) => text.Trim();

    /// <summary>
    /// The number reader takes more than a field's number may hold: null characters after an integer's digits, and
    /// words such as "NaN" or "Infinity" for a float. So a field holds digits, blanks and the given marks only; a float
    /// of any size still reads (one beyond the largest float rounds to an infinity).
    /// </summary>
    private static bool HoldsOnly(string text, string marks) =>
        text.All(letter => char.IsAsciiDigit(letter) || char.IsWhiteSpace(letter) || marks.Contains(letter));
}
