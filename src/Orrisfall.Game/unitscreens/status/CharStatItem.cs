namespace Orrisfall.Game;

/// <summary>One stat of a unit: its base, and the bonuses on it in percent.</summary>
/// <param name="IsRate">Whether the stat itself is a percentage.</param>
public sealed record CharStatItem(
    string StatName,
    float BaseValue,
    float EquipmentValue = 0,
    float MasterValue = 0,
    float FacilityValue = 0,
    bool IsRate = false
)
{
    public float TotalValue =>
        MasterValue * 0.01f * BaseValue
        + (EquipmentValue * 0.01f * BaseValue + BaseValue + FacilityValue * 0.01f * BaseValue);
}
