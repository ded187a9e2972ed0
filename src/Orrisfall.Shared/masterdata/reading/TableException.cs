namespace Orrisfall.Shared;

/// <summary>A table's text can't be turned into rows. The message says where.</summary>
public sealed class TableException(string message) : Exception(message);
