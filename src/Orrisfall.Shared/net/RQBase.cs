namespace Orrisfall.Shared;

/// <summary>The base of every request record.</summary>
public class RQBase;
