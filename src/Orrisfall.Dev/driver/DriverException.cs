namespace Orrisfall.Dev;

/// <summary>The game did not do what a test or a gallery view expected of it.</summary>
public sealed class DriverException(string message) : Exception(message);
