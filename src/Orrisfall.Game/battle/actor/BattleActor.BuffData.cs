namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    public enum BuffType
    {
        Sleep,
        Palalysis,

        /// <summary>Slows its holder more and more, and then turns into <see cref="Freeze"/>.</summary>
        PostFreeze,
        Freeze,
        Petrifaction,
        Silence,
        Slowness,

        /// <summary>Lowers evasion.</summary>
        Pressure,

        /// <summary>Lowers accuracy.</summary>
        Darkness,
        PhysicalOffenseDown,
        MagicalOffenseDown,
        PhysicalDefenseDown,
        MagicalDefenseDown,
        Poison,
        Burn,
        Charmed,
        Confusion,

        /// <summary>Drains SP.</summary>
        Depression,

        /// <summary>Turns healing into damage.</summary>
        Curse,

        /// <summary>Fills SP.</summary>
        Enhancement,

        /// <summary>Raises evasion.</summary>
        Outclass,

        /// <summary>Raises accuracy.</summary>
        Concentration,
        PhysicalOffenseUp,
        MagicalOffenseUp,
        PhysicalDefenseUp,
        MagicalDefenseUp,
        Revive,
        Swiftness,
        CriticalHitRateUp,
        CriticalDamageRateUp,
        CriticalHitReduceRateUp,
        CriticalDamageReduceRateUp,
        CriticalHitRateDown,
        CriticalDamageRateDown,
        CriticalHitReduceRateDown,
        CriticalDamageReduceRateDown,

        /// <summary>Heals over time.</summary>
        Hot,
        Provocation,
        HPUp,

        /// <summary>The number of kinds; no buff is of it.</summary>
        ENUM_MAX,
    }

    /// <summary>A condition on one combatant, good or bad. A combatant holds one for each effect row at most.</summary>
    public sealed class BuffData
    {
        public int EffectID;

        /// <summary>The holder.</summary>
        public BattleActor? Target;
        public required BattleActor Caster;
        public BuffType Type;

        /// <summary>Seconds left; null lasts until it is removed.</summary>
        public float? Time;
        public float Rate;

        /// <summary>What each tick of <see cref="BuffType.Hot"/> heals.</summary>
        public int Value;

        /// <summary>Seconds since it came, or since its last tick.</summary>
        public float EffectedTime;
        public SceneObject? EffectObject;
        public bool IsPassive;

        public BuffData Cleanup()
        {
            EffectManager.Instance.Return(EffectObject);
            EffectObject = null;
            return this;
        }

        /// <summary>Whether a whole period has passed, which is then used up.</summary>
        public bool Ticks(float period)
        {
            if (EffectedTime < period)
                return false;
            EffectedTime -= period;
            return true;
        }
    }
}
