/*
 * Numbers the arena's refusals, 1300 to 1305; buying points when they are already full gives 1304.
 */
namespace Orrisfall.Server;

public static partial class Errors
{
    public const int NoMatchPoints = 1300;
    public const int OpponentNotOffered = 1301;
    public const int OpponentOvertaken = 1302;
    public const int NoOpenBout = 1303;
    public const int MatchPointsFull = 1304;
    public const int UnitBarred = 1305;
}
