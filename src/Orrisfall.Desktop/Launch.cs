namespace Orrisfall.Desktop;

/// <summary>Points the game at its servers before the engine starts.</summary>
internal static class Launch
{
    /// <summary>Starts the local server unless another is named. Disposing of the result stops it.</summary>
    public static IDisposable? Start(string dataFolder, string contentFolder, string? serverUrl)
    {
        NotBuilt.Yet();
        return null;
    }
}
