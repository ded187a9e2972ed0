namespace Orrisfall.Desktop;

/// <summary>Where the game keeps its data and finds its content.</summary>
internal static class Folders
{
    /// <summary>The system's place for this user's application data.</summary>
    public static string UserData =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    /// <summary>The packed content: beside the program, or in the artifacts of the checkout that built it.</summary>
    public static string FindContent()
    {
        string[] places = ["content", "../../../content"];
        return places
                .Select(place => Path.GetFullPath(place, AppContext.BaseDirectory))
                .FirstOrDefault(Directory.Exists)
            ?? throw new StartFailure("The game's content is missing: ./run builds it.");
    }
}
