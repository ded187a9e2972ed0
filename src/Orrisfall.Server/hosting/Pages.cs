namespace Orrisfall.Server;

/// <summary>The files of content/pages. A text is served as it is; an HTML file is the body of a page, in a shared frame.</summary>
internal static class Pages
{
    private const string HelpFolder = "help/";

    public static (string MediaType, string Text)? Find(string? name)
    {
        if (name is null)
            return null;
        if (name.EndsWith(".txt") && Read(name) is { } text)
            return ("text/plain", text);

        // An article that nobody has written yet leads to the guide's front page.
        var body =
            Read($"{name.TrimEnd('/')}.html") ?? (name.StartsWith(HelpFolder) ? Read(HelpFolder + "index.html") : null);
        return body is null ? null : ("text/html", Read("frame.html")!.Replace("{body}", body));
    }

    private static string? Read(string fileName)
    {
        using var stream = typeof(Pages).Assembly.GetManifestResourceStream($"pages/{fileName}");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
