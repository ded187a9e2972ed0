/*
 * Numbers the social area's refusals, 1750 to 1758; ChatEndpoints.Write uses NoUnion and
 * NotOneself.
 */
namespace Orrisfall.Server;

public static partial class Errors
{
    public const int NoUnion = 1750;
    public const int NotOneself = 1751;
    public const int AlreadyInUnion = 1752;
    public const int UnionNameTaken = 1753;
    public const int AlreadyServing = 1754;
    public const int FamilyFull = 1755;
    public const int AlreadyRequested = 1756;
    public const int RequestGone = 1757;
    public const int CannotServe = 1758;
}
