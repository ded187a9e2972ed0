/*
 * Numbers the refusals of the quest code, 800 to 807, for starting, ending and sweeping quests and
 * buying plays.
 */
namespace Orrisfall.Server;

public static partial class Errors
{
    public const int QuestLocked = 800;
    public const int PlayerLevelTooLow = 801;
    public const int NoPlaysLeft = 802;
    public const int NoExtraPlay = 803;
    public const int NoOpenRun = 804;
    public const int NotSweepable = 805;
    public const int UnitMustJoin = 806;
    public const int UnitNotAllowed = 807;
}
