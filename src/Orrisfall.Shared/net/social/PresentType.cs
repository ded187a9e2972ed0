namespace Orrisfall.Shared;

/// <summary>A tab of the present box, and the filter that asks for its list.</summary>
public enum PresentType : byte
{
    NoLimit,
    Limit,
    Receive,
}
