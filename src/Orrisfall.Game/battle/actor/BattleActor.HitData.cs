namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    public enum HitType
    {
        None,
        Evaded,
        PhysicalAttack,
        PhysicalCriticalAttack,
        MagicalAttack,
        MagicalCriticalAttack,
        Heal,
        Buff,

        /// <summary>Never settled: a random ailment is given as a <see cref="Buff"/>. Delivers nothing.</summary>
        RandomBadStatus,
        Cancellation,
        Resuscitation,
        BuffExtension,
    }

    /// <summary>
    /// What one effect row of a skill does to each of its targets. It is settled when the skill starts, and the
    /// timeline then delivers it in shares.
    /// </summary>
    public sealed partial class HitData
    {
        public const string PhysicalAttribute = "phisical";
        public const string MagicalAttribute = "magic";

        private const float MaxCriticalBonus = 1000;
        private const float MaxDamage = 1_000_000_000;
        private const float MinSpread = 1;

        private readonly BattleActor caster;
        private readonly skill_effectRow effect;
        private readonly float rate;
        private readonly float? duration;

        public HitData(BattleActor caster, skill_effectRow effect, int skillLevel, bool isPassive)
        {
            (this.caster, this.effect) = (caster, effect);
            rate = (effect.lvup_rate * (skillLevel - 1) + effect.rate) * 0.01f;
            duration = effect.effect_time > 0 ? effect.effect_time + effect.lvup_effect_time * (skillLevel - 1) : null;
            Targets = caster
                .GetTargetActorsByEffect(
                    effect.sort,
                    effect.scope,
                    descending: effect.order_by == "desc",
                    deadOnly: effect.dead_status == "dead_only",
                    effect.count_min,
                    effect.count_max
                )
                .ConvertAll(target => new TargetHitData(caster, target, effect.id, isPassive));

            var buffType =
                effect.type == "random_bad_status"
                    ? BuffKinds.Ailments[BattleManager.Randomizer.Next(0, BuffKinds.Ailments.Length)]
                    : BuffKinds.Of(effect.type, effect.attribute);
            foreach (var hit in Targets)
                Settle(hit, buffType);
        }

        public List<TargetHitData> Targets { get; }

        /// <summary>Ties it to the hit actions of the timeline.</summary>
        public int GroupIndex => effect.group_index;

        /// <summary>
        /// Debuffs can push an attack below 0, where it counts as 0: the formula squares it, so a negative attack would
        /// strike as hard as a positive one, and a heal worked out from it would take HP away.
        /// </summary>
        private int Power =>
            effect.attribute switch
            {
                PhysicalAttribute => Math.Max(0, caster.PhysicalAttack),
                MagicalAttribute => Math.Max(0, caster.MagicalAttack),
                _ => 0,
            };

        /// <summary>What was not delivered is not delivered later either.</summary>
        public void ProcessRemain() { }

        /// <summary>Delivers a share to every target, the last first.</summary>
        public void Process(float factor)
        {
            for (var i = Targets.Count - 1; i >= 0; i--)
                Targets[i].Process(factor);
        }

        private void Settle(TargetHitData hit, BuffType? buffType)
        {
            (hit.BuffType, hit.BuffRate, hit.BuffTime) = (buffType, rate, duration);
            if (effect.type is "heal" or "hot")
                hit.Value = MathX.RoundToInt(rate * Power);
            hit.Type = effect.type switch
            {
                "attack" when effect.attribute == PhysicalAttribute => RollPhysical(hit),
                "attack" when effect.attribute == MagicalAttribute => RollMagical(hit),
                "heal" => HitType.Heal,
                "cancellation" => HitType.Cancellation,
                "resuscitation" => HitType.Resuscitation,
                "buff_extension" => HitType.BuffExtension,
                _ => buffType == null ? HitType.None : HitType.Buff,
            };
        }

        private HitType RollPhysical(TargetHitData hit)
        {
            if (BattleManager.RandomFloat() * 100 >= caster.Hit + 100 - hit.Target.Evade)
                return HitType.Evaded;
            return RollDamage(hit, hit.Target.PhysicalDefense)
                ? HitType.PhysicalCriticalAttack
                : HitType.PhysicalAttack;
        }

        private HitType RollMagical(TargetHitData hit) =>
            RollDamage(hit, hit.Target.MagicalDefense) ? HitType.MagicalCriticalAttack : HitType.MagicalAttack;

        /// <summary>
        /// The divisor of the damage formula. A defence debuffed far enough below 0 would bring it to 0 or below, where
        /// the blow would divide by zero or turn negative and deal nothing just as the target is weakest; there it stays at
        /// the smallest divisor whole stats can give, so the lower the defence, the harder the blow, never the softer.
        /// </summary>
        private static float Spread(float attack, int defense) => Math.Max(MinSpread, 2f * defense + attack);

        /// <summary>Answers whether the hit is critical.</summary>
        private bool RollDamage(TargetHitData hit, int defense)
        {
            var isCritical = BattleManager.RandomFloat() < caster.CriticalHitRate - hit.Target.CriticalHitReduceRate;
            float attack = Power;
            var damage = attack == 0 ? 0 : rate * (attack * attack) / Spread(attack, defense);
            if (isCritical)
                damage *=
                    1
                    + Math.Clamp(caster.CriticalDamageRate - hit.Target.CriticalDamageReduceRate, 0, MaxCriticalBonus);
            hit.Value = MathX.RoundToInt(Math.Clamp(damage, 0, MaxDamage) * BattleManager.RandomFloat(0.99f, 1.01f));
            return isCritical;
        }
    }
}
