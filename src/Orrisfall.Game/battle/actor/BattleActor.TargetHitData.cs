namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    public sealed partial class HitData
    {
        /// <summary>What is still to be delivered to one target.</summary>
        public sealed class TargetHitData(BattleActor caster, BattleActor target, int effectId, bool isPassive)
        {
            /// <summary><see cref="HitType.None"/> once it is spent.</summary>
            public HitType Type;
            public int Value;
            public BuffType? BuffType;
            public float BuffRate;
            public float? BuffTime;

            /// <summary>The shares still to come, in the units of the hit actions' factors.</summary>
            public float RemainFactor = 1;

            public BattleActor Target => target;

            /// <summary>
            /// Delivers one share. Damage and healing are split in proportion, and anything else comes whole with the
            /// first share. Answers the buff that it added, if any.
            /// </summary>
            public BuffData? Process(float factor)
            {
                if (factor <= 0)
                    return null;
                var share = MathF.Min(factor, RemainFactor);
                BuffData? added = null;
                if (Type is >= HitType.PhysicalAttack and <= HitType.Heal)
                    DeliverAmount(share);
                else
                    added = DeliverWhole();
                RemainFactor -= share;
                return added;
            }

            private void DeliverAmount(float share)
            {
                if (share > 0)
                {
                    var amount = MathX.RoundToInt(share / RemainFactor * Value);
                    // What was dealt leaves the hit, a sleeper's extra included.
                    Value -= Type == HitType.Heal ? Heal(amount) : Hurt(amount);
                }
                if (Value >= 1)
                    return;
                // A spent heal keeps nothing; a spent blow keeps what it had left.
                if (Type == HitType.Heal)
                    Value = 0;
                Type = HitType.None;
            }

            private int Heal(int amount)
            {
                if (target.IsBuffExists(BattleActor.BuffType.Curse))
                    target.OnDamaged(caster, amount, isCritical: false);
                else
                    target.OnRecovered(caster, amount);
                return amount;
            }

            /// <summary>Answers the amount dealt, which a sleeper's waking changes.</summary>
            private int Hurt(int amount)
            {
                if (target.FindBuff(BattleActor.BuffType.Sleep) is { } sleep)
                {
                    amount = MathX.RoundToInt(sleep.Rate * amount);
                    target.RemoveBuff(BattleActor.BuffType.Sleep);
                }
                target.OnDamaged(
                    caster,
                    amount,
                    Type is HitType.PhysicalCriticalAttack or HitType.MagicalCriticalAttack
                );
                caster.OnHitDataProcessed(amount);
                return amount;
            }

            /// <summary>Spends the hit, unless it had nothing to give: no kind, or a buff hit that holds no buff.</summary>
            private BuffData? DeliverWhole()
            {
                switch (Type)
                {
                    case HitType.Evaded:
                        target.OnEvaded(caster);
                        break;
                    case HitType.Buff when BuffType is { } kind:
                        (Type, BuffType) = (HitType.None, null);
                        return Give(kind);
                    case HitType.Cancellation:
                        target.CancelAilment();
                        break;
                    case HitType.Resuscitation:
                        if (target.IsDead)
                            target.OnResurrected(BuffRate);
                        break;
                    case HitType.BuffExtension:
                        target.ExtendBuffs(BuffRate);
                        break;
                    default:
                        return null;
                }
                Type = HitType.None;
                return null;
            }

            private BuffData? Give(BuffType kind)
            {
                var buff = new BuffData
                {
                    EffectID = effectId,
                    Target = target,
                    Caster = caster,
                    Type = kind,
                    Time = BuffTime,
                    Rate = BuffRate,
                    Value = Value,
                    IsPassive = isPassive,
                };
                return target.AddBuff(buff) ? buff : null;
            }
        }
    }
}
