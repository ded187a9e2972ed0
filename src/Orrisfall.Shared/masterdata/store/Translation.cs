namespace Orrisfall.Shared;

/// <summary>A language into which the Japanese content texts are translated.</summary>
public enum Translation
{
    Korean,
    English,
}
