namespace Orrisfall.Content;

/// <summary>The content can't be packed. The message names the builder at fault.</summary>
public sealed class PackException(string message, Exception? cause = null) : Exception(message, cause);
