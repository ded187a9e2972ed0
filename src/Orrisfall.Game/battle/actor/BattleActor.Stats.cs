using static Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Game;

// The stats with the buffs counted, in the order in which the buffs arrived. Nothing is clamped here.
public sealed partial class BattleActor
{
    private const float baseRotateSpeed = 72;
    private const float baseMoveSpeed = 10;

    public int Strength => BaseStrength;
    public int Intelligence => BaseIntelligence;
    public int Agility => BaseAgility;
    public int Health => BaseHealth;

    public int MaxHP => Scaled(BaseMaxHP, HPUp);
    public int PhysicalAttack => Scaled(BasePhysicalAttack, PhysicalOffenseUp, PhysicalOffenseDown);
    public int MagicalAttack => Scaled(BaseMagicalAttack, MagicalOffenseUp, MagicalOffenseDown);
    public int PhysicalDefense => Scaled(BasePhysicalDefense, PhysicalDefenseUp, PhysicalDefenseDown, Petrifaction);
    public int MagicalDefense => Scaled(BaseMagicalDefense, MagicalDefenseUp, MagicalDefenseDown, Petrifaction);

    public float CriticalHitRate => Shifted(BaseCriticalHitRate, CriticalHitRateUp, CriticalHitRateDown);
    public float CriticalDamageRate => Shifted(BaseCriticalDamageRate, CriticalDamageRateUp, CriticalDamageRateDown);
    public float CriticalHitReduceRate =>
        Shifted(BaseCriticalHitReduceRate, CriticalHitReduceRateUp, CriticalHitReduceRateDown);
    public float CriticalDamageReduceRate =>
        Shifted(BaseCriticalDamageReduceRate, CriticalDamageReduceRateUp, CriticalDamageReduceRateDown);

    public float Hit => Multiplied(BaseHit, Concentration, Darkness);
    public float Evade => Multiplied(BaseEvade, Outclass, Pressure);

    /// <summary>Seconds from the start of one turn to the next.</summary>
    public float TurnDelay
    {
        get
        {
            var delay = BaseTurnDelay;
            foreach (var buff in Buffs)
                if (buff.Type == Slowness)
                    delay *= 1 + buff.Rate;
                else if (buff.Type == Swiftness)
                    delay /= 1 + buff.Rate;
            return delay;
        }
    }

    /// <summary>A factor: 1, and less while ice creeps up.</summary>
    public float MoveSpeed
    {
        get
        {
            var factor = 1f;
            foreach (var buff in Buffs)
                if (buff.Type == PostFreeze)
                    factor *= 0.9f - 0.7f * MathF.Min(buff.EffectedTime / FreezingSeconds, 1);
            return factor;
        }
    }

    /// <summary>Degrees a step.</summary>
    public float RotateSpeed => MoveSpeed * CustomUpdateManager.FrameSecond * baseRotateSpeed * 10;

    public float Range =>
        Position switch
        {
            PositionType.Dealer => 5.2f,
            PositionType.Nuker => 7.4f,
            PositionType.Healer => 9.6f,
            _ => 3,
        };

    private int Scaled(int value, BuffType up, BuffType? down = null, BuffType? alsoUp = null) =>
        MathX.CeilToInt(Shifted(1, up, down, alsoUp) * value);

    private float Shifted(float value, BuffType up, BuffType? down, BuffType? alsoUp = null)
    {
        foreach (var buff in Buffs)
            if (buff.Type == up || buff.Type == alsoUp)
                value += buff.Rate;
            else if (buff.Type == down)
                value -= buff.Rate;
        return value;
    }

    private float Multiplied(float value, BuffType up, BuffType down)
    {
        foreach (var buff in Buffs)
            if (buff.Type == up)
                value *= 1 + buff.Rate;
            else if (buff.Type == down)
                value *= 1 - buff.Rate;
        return value;
    }
}
