namespace Orrisfall.Shared;

/// <summary>A unit's stats with its facility and accessory bonuses added.</summary>
public readonly record struct BuffedStats(
    int Strength,
    int Intelligence,
    int Health,
    int Agility,
    int MaxHP,
    int PhysicalAttack,
    int MagicalAttack,
    int PhysicalDefense,
    int MagicalDefense,
    float CriticalHitRate,
    float CriticalDamageRate,
    float CriticalHitReduceRate,
    float CriticalDamageReduceRate
);
