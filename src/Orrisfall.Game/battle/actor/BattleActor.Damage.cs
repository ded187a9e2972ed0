namespace Orrisfall.Game;

// Receiving damage, healing and misses.
public sealed partial class BattleActor
{
    private const int SPForFirstHit = 150;
    private const int SPForKill = 150;

    /// <summary>What losing all of its HP would earn a combatant.</summary>
    private const float SPForFullDamage = 700;
    private const float HeavyHitShare = 0.3f;
    private const float FlashSeconds = 0.1f;

    public int TotalDealt { get; private set; }
    public int TotalTaken { get; private set; }
    public int TotalHeal { get; private set; }

    public void OnDamaged(BattleActor caster, int damage, bool isCritical)
    {
        if (!IsActiveState)
            return;
        CryOut(damage);
        DamageCountObject.Create(LabelPosition, NumberType(damage, isCritical), damage);

        HP -= damage;
        if (HP < 1)
        {
            caster.RecoverySP(SPForKill);
            ChangeState(StateType.Dead);
        }
        else
            RecoverySP(MathX.RoundToInt(damage * SPForFullDamage / MaxHP));

        Actor?.FlashColor(FlashSeconds, Color.White);
        TotalTaken += damage;
        caster.TotalDealt += damage;
    }

    public void OnRecovered(BattleActor caster, int heal)
    {
        if (!IsActiveState)
            return;
        DamageCountObject.Create(LabelPosition, DamageCountObject.Type.Heal, heal);
        // HP left above the maximum by a lost buff stays until a heal tops it up, and that heal counts what it took.
        var healed = heal;
        HP += heal;
        if (HP >= MaxHP)
            (healed, HP) = (healed - (HP - MaxHP), MaxHP);
        caster.TotalHeal += healed;
    }

    /// <summary>Counts amounts in the battle's analysis.</summary>
    public void OnAnanysisAdded(int dealt, int taken, int heal)
    {
        TotalDealt += dealt;
        TotalTaken += taken;
        TotalHeal += heal;
    }

    public void OnEvaded(BattleActor caster)
    {
        if (IsActiveState)
            DamageCountObject.Create(LabelPosition, NumberType(0, isCritical: false), 0);
    }

    /// <summary>The first blow of a skill earns its SP, whatever it dealt.</summary>
    private void OnHitDataProcessed(int totalDamage)
    {
        if (shouldRecoverySp)
            RecoverySP(SPForFirstHit);
        shouldRecoverySp = false;
    }

    private void CryOut(int damage)
    {
        if (VoiceRow == null || damage == 0)
            return;
        if (damage >= HeavyHitShare * MaxHP)
            PlayVoice(static row => row.voice_damege_003);
        else if (Rand.Value < 0.5f)
            PlayVoice(static row => GlobalUtils.Choose(row.voice_damege_001, row.voice_damege_002));
    }

    private DamageCountObject.Type NumberType(int damage, bool isCritical) =>
        (Team, damage, isCritical) switch
        {
            (TeamType.Player, 0, _) => DamageCountObject.Type.Miss,
            (TeamType.Player, _, true) => DamageCountObject.Type.Critical,
            (TeamType.Player, _, _) => DamageCountObject.Type.Damage,
            (_, 0, _) => DamageCountObject.Type.EnemyMiss,
            (_, _, true) => DamageCountObject.Type.EnemyCritical,
            _ => DamageCountObject.Type.EnemyDamage,
        };
}
