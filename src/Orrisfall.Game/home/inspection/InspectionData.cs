namespace Orrisfall.Game;

public enum InspectionType
{
    unit,
    facility,
}

/// <summary>One target of a batch inspection.</summary>
/// <param name="id">What its request names it by: the player unit id, or the master facility id.</param>
/// <param name="key">A facility's player facility id.</param>
public readonly record struct InspectionData(InspectionType type, int id, int key = 0);
