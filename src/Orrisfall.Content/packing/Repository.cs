namespace Orrisfall.Content;

/// <summary>The checkout that this program was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The full path of a file or folder given relative to the checkout, such as <c>content/art</c>.</summary>
    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>The files under a folder, in a fixed order, as paths relative to it. None if it is missing.</summary>
    public static IEnumerable<string> FilesIn(string relativeFolder, string pattern = "*")
    {
        var folder = PathOf(relativeFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory
            .EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith('.'))
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Orrisfall.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException($"No checkout lies above {AppContext.BaseDirectory}.");
    }
}
