using static Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    private const float FreezingSeconds = 3;
    private const float HPTickSeconds = 3;
    private const float SPTickSeconds = 1;

    private readonly List<BuffData> tickingBuffs = [];

    /// <summary>In order of arrival.</summary>
    public List<BuffData> Buffs { get; } = [];

    public bool IsBuffExists(params ReadOnlySpan<BuffType> types) => FindBuff(types) != null;

    public BuffData? FindBuff(params ReadOnlySpan<BuffType> types)
    {
        foreach (var buff in Buffs)
            if (BuffKinds.Includes(types, buff.Type))
                return buff;
        return null;
    }

    /// <summary>Adds the buff, in place of an earlier one from the same effect row. False if it is refused.</summary>
    public bool AddBuff(BuffData buff)
    {
        if (!OnBuffAdding(buff.Type))
            return false;

        buff.Target = this;
        var shareOfHP = (float)HP / MaxHP;
        if (Buffs.Find(held => held.EffectID == buff.EffectID) is { } earlier)
            TakeOver(earlier, buff);
        Buffs.Add(buff);
        if (buff is { Type: HPUp, IsPassive: true })
            HP = MathX.RoundToInt(shareOfHP * MaxHP);
        return true;
    }

    /// <summary>Removes every buff of those kinds but the passive ones, and answers whether there was any.</summary>
    public bool RemoveBuff(params ReadOnlySpan<BuffType> types)
    {
        var before = Buffs.Count;
        for (var i = Buffs.Count - 1; i >= 0; i--)
            if (!Buffs[i].IsPassive && BuffKinds.Includes(types, Buffs[i].Type))
                EndBuff(Buffs[i]);
        return Buffs.Count < before;
    }

    /// <summary>Unlike any other removal, this does not interrupt the combatant's turn.</summary>
    public void ClearBuffs(bool includePassive)
    {
        for (var i = Buffs.Count - 1; i >= 0; i--)
            if (includePassive || !Buffs[i].IsPassive)
                Discard(Buffs[i]);
    }

    /// <summary>Removes what was cast on the holder that keeps it from its special, and nothing else.</summary>
    public void LiftSeals()
    {
        for (var i = Buffs.Count - 1; i >= 0; i--)
            if (!Buffs[i].IsPassive && BuffKinds.Includes(BuffKinds.Sealing, Buffs[i].Type))
                Discard(Buffs[i]);
    }

    private void CancelAilment()
    {
        if (
            Buffs.Find(static buff => !buff.IsPassive && BuffKinds.Includes(BuffKinds.Ailments, buff.Type)) is
            { } ailment
        )
            EndBuff(ailment);
    }

    private void ExtendBuffs(float factor)
    {
        foreach (var buff in Buffs)
            if (!buff.IsPassive && BuffKinds.Includes(BuffKinds.Extensible, buff.Type))
                buff.Time *= factor;
    }

    private bool OnBuffAdding(BuffType type)
    {
        if (!IsActiveState)
            return false;
        if (BuffKinds.Includes(BuffKinds.Controlling, type) && !IsBuffExists(type))
        {
            TerminateCurrentSkill();
            if (State != StateType.Wait)
                ChangeState(StateType.Move);
            if (type == Freeze)
                return true;
        }
        if (type == Burn && RemoveBuff(Freeze, PostFreeze))
            return false;
        if (IsInterfaceShowable)
            BuffNameObject.Create(LabelPosition, type);
        return true;
    }

    private void OnBuffRemoved(BuffType type)
    {
        if (!BuffKinds.Includes(BuffKinds.Controlling, type))
            return;
        TerminateCurrentSkill();
        ChangeState(StateType.Move);
    }

    /// <summary>The new buff keeps the longer time and the rhythm of the ticks, and ice stays frozen.</summary>
    private void TakeOver(BuffData earlier, BuffData buff)
    {
        Discard(earlier);
        if (buff.Type == PostFreeze && earlier.Type == Freeze)
            buff.Type = Freeze;
        if (earlier.Time > buff.Time)
            buff.Time = earlier.Time;
        buff.EffectedTime = earlier.EffectedTime;
    }

    private void EndBuff(BuffData buff)
    {
        OnBuffRemoved(buff.Type);
        Discard(buff);
    }

    private void Discard(BuffData buff)
    {
        buff.Cleanup();
        Buffs.Remove(buff);
    }

    private void TickBuffs()
    {
        tickingBuffs.Clear();
        tickingBuffs.AddRange(Buffs);
        foreach (var buff in tickingBuffs)
        {
            if (!Buffs.Contains(buff))
                continue;
            buff.Time -= CustomUpdateManager.FrameSecond;
            buff.EffectedTime += CustomUpdateManager.FrameSecond;
            Tick(buff);
            if (buff.Time <= 0)
                EndBuff(buff);
        }
    }

    private void Tick(BuffData buff)
    {
        switch (buff.Type)
        {
            case PostFreeze when buff.EffectedTime >= FreezingSeconds:
                OnBuffAdding(Freeze);
                buff.Type = Freeze;
                break;
            case Poison or Burn when buff.Ticks(HPTickSeconds):
                OnDamaged(buff.Caster, MathX.CeilToInt(buff.Rate * MaxHP), isCritical: false);
                break;
            case Hot when buff.Ticks(HPTickSeconds):
                OnRecovered(buff.Caster, buff.Value);
                break;
            case Depression when buff.Ticks(SPTickSeconds):
                SP = Math.Max(0, SP - MathX.RoundToInt(buff.Rate * 1000));
                break;
            case Enhancement when buff.Ticks(SPTickSeconds):
                RecoverySP(MathX.RoundToInt(buff.Rate * 100));
                break;
        }
    }
}
