/*
 * Joins two values into one dictionary key, equal when both parts are equal.
 */
namespace Orrisfall.Shared;

/// <summary>A dictionary key of two parts.</summary>
public readonly record struct Pair<T1, T2>(T1 Key1, T2 Key2)
{
    /// <summary>
    /// Overflow wraps around instead of throwing; only Key1 is multiplied, so the parts' order
    /// counts.
    /// </summary>
    public override int GetHashCode() =>
        unchecked(
            EqualityComparer<T1>.Default.GetHashCode(Key1!) * -1521134295
            + EqualityComparer<T2>.Default.GetHashCode(Key2!)
            + 630527586
        );
}
