namespace Orrisfall.Shared;

/// <summary>The values of a mission's status.</summary>
public static class MissionStatus
{
    public const int Open = 0;
    public const int Cleared = 1;
    public const int Received = 2;
}
