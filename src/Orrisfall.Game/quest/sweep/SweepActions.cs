namespace Orrisfall.Game;

/// <summary>What the buttons of a sweep list do with a quest.</summary>
/// <param name="Refresh">Given the id of a quest of which a play was bought.</param>
public sealed record SweepActions(Action<QuestBase> Invasion, Action<QuestBase> Sweep, Action<int>? Refresh);
