namespace Orrisfall.Game;

/// <summary>One row of a sweep's result.</summary>
/// <param name="Party">For the totals: the units of the deck slot by slot, as they were before the sweep.</param>
public sealed record QuestSweepResultData(
    UIScr_QuestSweepResult.SweepResultType ResultType,
    QuestSweepResult Data,
    IReadOnlyList<UnitData?> Party
);
