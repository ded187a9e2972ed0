/*
 * Derives a combatant's fighting stats from its base values and the buffs it holds at that moment.
 * The results are not stored: each read of a buffed stat walks Buffs again, so a change in the
 * list shows at once. Summed adds rates to a starting value while Multiplied compounds them, so
 * the choice of helper decides how buffs stack. The step code paces itself by MoveSpeed,
 * RotateSpeed, Range and TurnDelay, and target sorting reads several of the others.
 */
using static Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Game;

// The stats with the buffs counted. Nothing is clamped here.
public sealed partial class BattleActor
{
    private const float baseRotateSpeed = 72;
    private const float baseMoveSpeed = 10;

    public int Strength => BaseStrength;
    public int Intelligence => BaseIntelligence;
    public int Agility => BaseAgility;
    public int Health => BaseHealth;

    public int MaxHP => MathX.CeilToInt(Summed(1, HPUp) * BaseMaxHP);
    /// <summary>
    /// A down of 0.5 and an up of 0.25 leave a factor of 0.75, so a base of 100 gives 75. Keep the
    /// order of the passes: float sums can differ in the last bit, and rounding up can turn that
    /// into a whole point.
    /// </summary>
    public int PhysicalAttack =>
        MathX.CeilToInt(Summed(Summed(1, PhysicalOffenseDown, -1), PhysicalOffenseUp) * BasePhysicalAttack);
    public int MagicalAttack =>
        MathX.CeilToInt(Summed(Summed(1, MagicalOffenseDown, -1), MagicalOffenseUp) * BaseMagicalAttack);
    public int PhysicalDefense =>
        MathX.CeilToInt(
            Summed(Summed(Summed(1, Petrifaction), PhysicalDefenseUp), PhysicalDefenseDown, -1) * BasePhysicalDefense
        );
    public int MagicalDefense =>
        MathX.CeilToInt(
            Summed(Summed(Summed(1, Petrifaction), MagicalDefenseUp), MagicalDefenseDown, -1) * BaseMagicalDefense
        );

    /// <summary>
    /// Here rates are added to the base itself rather than scaling it: a base of 0.25 with an up of
    /// 0.5 gives 0.75.
    /// </summary>
    public float CriticalHitRate => Summed(Summed(BaseCriticalHitRate, CriticalHitRateUp), CriticalHitRateDown, -1);
    public float CriticalDamageRate =>
        Summed(Summed(BaseCriticalDamageRate, CriticalDamageRateUp), CriticalDamageRateDown, -1);
    public float CriticalHitReduceRate =>
        Summed(Summed(BaseCriticalHitReduceRate, CriticalHitReduceRateUp), CriticalHitReduceRateDown, -1);
    public float CriticalDamageReduceRate =>
        Summed(Summed(BaseCriticalDamageReduceRate, CriticalDamageReduceRateUp), CriticalDamageReduceRateDown, -1);

    public float Hit => Multiplied(Multiplied(BaseHit, Darkness, -1), Concentration);
    public float Evade => Multiplied(Multiplied(BaseEvade, Pressure, -1), Outclass);

    /// <summary>Seconds from the start of one turn to the next.</summary>
    public float TurnDelay
    {
        get
        {
            // Slowness of 0.5 turns 3 seconds into 4.5, and Swiftness of 0.5 divides that back to
            // 3. Division keeps a positive delay above zero however many positive rates stack.
            var delay = Multiplied(BaseTurnDelay, Slowness);
            foreach (var buff in Buffs)
                if (buff.Type == Swiftness)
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
            // One such buff gives 0.9 at first and falls evenly to 0.2 when EffectedTime reaches
            // FreezingSeconds; two at their full effect give 0.04.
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

    // Each kind is counted in a pass of its own, kind after kind, and within a kind in the order of arrival.
    private float Summed(float value, BuffType kind, int sign = 1)
    {
        foreach (var buff in Buffs)
            if (buff.Type == kind)
                value += sign * buff.Rate;
        return value;
    }

    /// <summary>
    /// Two rates of 0.5 make 2.25 times the value, where Summed starting from 1 would make 2.
    /// </summary>
    private float Multiplied(float value, BuffType kind, int sign = 1)
    {
        foreach (var buff in Buffs)
            if (buff.Type == kind)
                value *= 1 + sign * buff.Rate;
        return value;
    }
}
