namespace Orrisfall.Game;

/// <summary>One stat of a unit: its base, and the bonuses on it in percent.</summary>
public sealed class CharStatItem
{
    public string StatName { get; private set; } = "";
    public float BaseValue { get; private set; }
    public float EquipmentValue { get; private set; }
    public float FacilityValue { get; private set; }

    /// <summary>What the unit's skin adds; kept with the row, but no part of its total.</summary>
    public float SkinValue { get; private set; }
    public float MasterValue { get; private set; }
    public float TotalValue { get; private set; }

    /// <summary>Whether the stat itself is a percentage.</summary>
    public bool IsRate { get; private set; }

    public void Set(string name, int baseValue, float equipment, float master, float facility, int skin, bool isRate)
    {
        (StatName, BaseValue, EquipmentValue, MasterValue, FacilityValue, SkinValue, IsRate) = (
            name,
            baseValue,
            equipment,
            master,
            facility,
            skin,
            isRate
        );
        TotalValue =
            MasterValue * 0.01f * BaseValue
            + (EquipmentValue * 0.01f * BaseValue + BaseValue + FacilityValue * 0.01f * BaseValue);
    }
}
