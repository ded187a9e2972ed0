namespace Orrisfall.Server;

/// <summary>The web pages of content/pages. Each file there is a page's body; they share one frame.</summary>
internal static class Pages
{
    private const string HelpFolder = "help/";

    public static string? Find(string? name)
    {
        if (name is null)
            return null;

        // An article that nobody has written yet leads to the guide's front page.
        var body = Read(name.TrimEnd('/')) ?? (name.StartsWith(HelpFolder) ? Read(HelpFolder + "index") : null);
        return body is null ? null : Read("frame")!.Replace("{body}", body);
    }

    private static string? Read(string name)
    {
        using var stream = typeof(Pages).Assembly.GetManifestResourceStream($"pages/{name}.html");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
