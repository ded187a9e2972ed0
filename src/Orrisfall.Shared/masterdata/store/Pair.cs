namespace Orrisfall.Shared;

/// <summary>A dictionary key of two parts.</summary>
public readonly record struct Pair<T1, T2>(T1 Key1, T2 Key2);
