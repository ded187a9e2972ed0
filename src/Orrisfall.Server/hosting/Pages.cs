namespace Orrisfall.Server;

/// <summary>
/// The files of content/pages. A text is served as it is; an HTML file is the body of a page, in a shared frame. A page
/// may be asked for in a language's folder, which holds its translation; what is not translated comes in English.
/// </summary>
internal static class Pages
{
    private const string HelpFolder = "help/";

    public static (string MediaType, string Text)? Find(string? name)
    {
        if (name is null)
            return null;
        var language = Array.Find(Protocol.PageLanguages, folder => name.StartsWith(folder));
        name = name[(language?.Length ?? 0)..];
        if (name.EndsWith(".txt") && Translated(language, name) is { } text)
            return ("text/plain", text);

        // An article that nobody has written yet leads to the guide's front page.
        var body =
            Translated(language, $"{name.TrimEnd('/')}.html")
            ?? (name.StartsWith(HelpFolder) ? Translated(language, HelpFolder + "index.html") : null);
        return body is null
            ? null
            : ("text/html", Read("frame.html")!.Replace("{lang}", LanguageCode(language)).Replace("{body}", body));
    }

    private static string? Translated(string? language, string fileName) =>
        (language is null ? null : Read(language + fileName)) ?? Read(fileName);

    private static string LanguageCode(string? language) =>
        language switch
        {
            "Japanese/" => "ja",
            "Korean/" => "ko",
            _ => "en",
        };

    private static string? Read(string fileName)
    {
        using var stream = typeof(Pages).Assembly.GetManifestResourceStream($"pages/{fileName}");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
