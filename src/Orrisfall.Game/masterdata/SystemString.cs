namespace Orrisfall.Game;

/// <summary>The interface texts by key, in the player's language. They are written in <c>content/texts</c>.</summary>
public static class SystemString
{
    /// <summary>The texts that work before anything is downloaded.</summary>
    public const string BuiltInTable = "CSV/InternalStringTable";

    private static string m_word_x = "";

    public static systemstringList Strings { get; private set; } = new();

    /// <summary>The sign between an icon and its count. Fetched once, as every item icon asks for it.</summary>
    public static string word_x
    {
        get
        {
            if (m_word_x.Length == 0)
                m_word_x = Get("word_x");
            return m_word_x;
        }
    }

    /// <summary>A text, or its key and "?" if there is none. Line breaks are removed if <paramref name="bIsNewLineCut"/>.</summary>
    public static string Get(string? key, bool bIsNewLineCut = false)
    {
        if (key == null)
            return "";
        if (Strings.GetRow(key) is not { } row)
            return key + "?";
        var text = GD.Language switch
        {
            LanguageType.English => row.str_en,
            LanguageType.Japanese => row.str_ja,
            _ => row.str_kr,
        };
        return text.Replace(@"\n", bIsNewLineCut ? "" : "\n");
    }

    /// <summary>
    /// A name that a table's row gives: our tables write a text key there, shown in the player's language, and a name
    /// that is no key is shown as it stands, safe as markup.
    /// </summary>
    public static string Name(string name) => Strings.GetRow(name) != null ? Get(name) : Markup.Literal(name);

    /// <summary>A text with its placeholders filled; the rest stays as written.</summary>
    public static string Format(string key, params object?[] args) => SB.FormatStr(Get(key), args);

    [StartupHook]
    private static void OnRuntimeInitialize()
    {
        if (Resources.Load<TextAsset>(BuiltInTable) is { } table)
            Strings.SetRow(table.Text);
    }

    [ShutdownHook]
    private static void Reset() => (Strings, m_word_x) = (new(), "");
}
