namespace Orrisfall.Shared;

/// <summary>
/// Marks the row class of a table that only the server reads, through <see cref="MasterData.ServerTable"/>.
/// It is written and checked like any other, but stays out of the bundles.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServerTableAttribute : Attribute;
