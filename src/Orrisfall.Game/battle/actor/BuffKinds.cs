using static Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Game;

/// <summary>The families of buffs that the rules treat alike, and the effect types that give each kind.</summary>
public static class BuffKinds
{
    /// <summary>The holder neither moves nor acts.</summary>
    public static readonly BattleActor.BuffType[] Disabling = [Sleep, Palalysis, Freeze, Petrifaction];

    /// <summary>The holder takes friend for foe.</summary>
    public static readonly BattleActor.BuffType[] Beguiling = [Charmed, Confusion];

    /// <summary>Their arrival and their end interrupt the holder's turn.</summary>
    public static readonly BattleActor.BuffType[] Controlling = [.. Disabling, .. Beguiling];

    /// <summary>The holder's rotation gives only normal attacks.</summary>
    public static readonly BattleActor.BuffType[] Muting = [Silence, .. Beguiling];

    /// <summary>The holder cannot use its special or its sub skill.</summary>
    public static readonly BattleActor.BuffType[] Sealing = [.. Controlling, Silence, Depression];

    /// <summary>What a cleanse removes. A random ailment is drawn from it by index, so the order is fixed.</summary>
    public static readonly BattleActor.BuffType[] Ailments =
    [
        Sleep,
        Palalysis,
        Freeze,
        Petrifaction,
        Silence,
        Poison,
        Burn,
        Charmed,
        Confusion,
        Depression,
        Curse,
    ];

    /// <summary>What a buff extension lengthens.</summary>
    public static readonly BattleActor.BuffType[] Extensible =
    [
        Enhancement,
        Outclass,
        Concentration,
        PhysicalOffenseUp,
        MagicalOffenseUp,
        PhysicalDefenseUp,
        MagicalDefenseUp,
        Swiftness,
        CriticalHitRateUp,
        CriticalDamageRateUp,
        CriticalHitReduceRateUp,
        CriticalDamageReduceRateUp,
        Hot,
        HPUp,
    ];

    public static bool Includes(ReadOnlySpan<BattleActor.BuffType> kinds, BattleActor.BuffType kind)
    {
        foreach (var each in kinds)
            if (each == kind)
                return true;
        return false;
    }

    /// <summary>The kind that an effect row gives; null if it is no buff.</summary>
    public static BattleActor.BuffType? Of(string type, string attribute) =>
        (type, attribute) switch
        {
            ("sleep", _) => Sleep,
            ("palalysis", _) => Palalysis,
            ("freeze", _) => PostFreeze,
            ("petrifaction", _) => Petrifaction,
            ("silence", _) => Silence,
            ("slowness", _) => Slowness,
            ("pressure", _) => Pressure,
            ("darkness", _) => Darkness,
            ("offence_down", BattleActor.HitData.PhysicalAttribute) => PhysicalOffenseDown,
            ("offence_down", BattleActor.HitData.MagicalAttribute) => MagicalOffenseDown,
            ("defence_down", BattleActor.HitData.PhysicalAttribute) => PhysicalDefenseDown,
            ("defence_down", BattleActor.HitData.MagicalAttribute) => MagicalDefenseDown,
            ("poison", _) => Poison,
            ("burn", _) => Burn,
            ("charmed", _) => Charmed,
            ("confusion", _) => Confusion,
            ("depression", _) => Depression,
            ("curse", _) => Curse,
            ("enhancement", _) => Enhancement,
            ("outclass", _) => Outclass,
            ("concentration", _) => Concentration,
            ("offence_up", BattleActor.HitData.PhysicalAttribute) => PhysicalOffenseUp,
            ("offence_up", BattleActor.HitData.MagicalAttribute) => MagicalOffenseUp,
            ("defence_up", BattleActor.HitData.PhysicalAttribute) => PhysicalDefenseUp,
            ("defence_up", BattleActor.HitData.MagicalAttribute) => MagicalDefenseUp,
            ("revive", _) => Revive,
            ("swiftness", _) => Swiftness,
            ("critical_hit_rate_up", _) => CriticalHitRateUp,
            ("critical_damage_rate_up", _) => CriticalDamageRateUp,
            ("critical_resist_hit_rate_up", _) => CriticalHitReduceRateUp,
            ("critical_resist_damage_rate_up", _) => CriticalDamageReduceRateUp,
            ("critical_hit_rate_down", _) => CriticalHitRateDown,
            ("critical_damage_rate_down", _) => CriticalDamageRateDown,
            ("critical_resist_hit_rate_down", _) => CriticalHitReduceRateDown,
            ("critical_resist_damage_rate_down", _) => CriticalDamageReduceRateDown,
            ("hot", _) => Hot,
            ("provocation", _) => Provocation,
            ("hp_up", _) => HPUp,
            _ => null,
        };
}
