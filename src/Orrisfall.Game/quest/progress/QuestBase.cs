namespace Orrisfall.Game;

/// <summary>A unit, limited or event quest's row, with the player's record of it. A locked quest has no record.</summary>
public sealed class QuestBase(master_questRow row, PlayerQuest? record)
{
    public master_questRow Base { get; } = row;
    public PlayerQuest? PlayerQuest { get; set; } = record;
}
