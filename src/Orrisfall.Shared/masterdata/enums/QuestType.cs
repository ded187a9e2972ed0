namespace Orrisfall.Shared;

/// <summary>The kind of a quest.</summary>
public enum QuestType
{
    main,
    unit,
    limited,
    event_quest,
    tower,
}
