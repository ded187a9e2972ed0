/*
 * Carries a combatant from one state to the next and does the work due on entry, such as clips,
 * clearing buffs, starting a skill, falling or reviving. ChangeState ends the skill of an attack,
 * sets State, then runs the entry work. That work may call ChangeState again, so State can differ
 * from the requested one on return: an attack without a timeline is back in Move at once. What
 * follows in later steps, such as counting resurrectFrame down, is driven by CustomUpdate.
 */
namespace Orrisfall.Game;

// What entering each state does.
public sealed partial class BattleActor
{
    private const int ResurrectSteps = 120;

    /// <summary>A unit that revives by itself first has to finish falling.</summary>
    private const int FallSteps = 80;

    private int resurrectFrame;
    /// <summary>
    /// Share of MaxHP to stand up with. It is applied only when the countdown ends, against the
    /// MaxHP of that moment.
    /// </summary>
    private float resurrectHPRate;

    public StateType State { get; private set; }

    /// <summary>Whether it can be damaged, healed or buffed, and can use a skill.</summary>
    public bool IsActiveState => State is StateType.Move or StateType.Attack or StateType.Wait;

    public bool IsDead => State == StateType.Dead;

    /// <summary>Neither dead nor waiting to get up again.</summary>
    public bool IsStanding => State is not (StateType.Dead or StateType.Resurrect);

    private bool IsInterfaceShowable => Actor != null && CameraWork.IsInterfaceShowable(Object);

    public void ChangeState(StateType state)
    {
        if (State == StateType.Attack)
            SetCurrentSkill(null, false);
        State = state;
        switch (state)
        {
            case StateType.Ready:
                LeaveFight(Actor.AnimationType.BattleIdle);
                break;
            case StateType.Move:
                // Matches the idle clip started below, so StepMove changes clips only once the
                // unit begins to run.
                lastMovingState = false;
                Actor?.Play(Actor.AnimationType.BattleIdle);
                break;
            case StateType.Attack:
                BeginAttack();
                break;
            case StateType.Dead or StateType.TutorialDown:
                Fall();
                break;
            case StateType.Resurrect:
                resurrectFrame = ResurrectSteps;
                break;
            case StateType.Next:
                LeaveFight(Actor.AnimationType.Run);
                break;
            case StateType.TutorialDisappear:
                Actor?.PlayReversed(Actor.AnimationType.Walk);
                break;
        }
    }

    public void OnResurrected(float targetHpRate)
    {
        resurrectHPRate = targetHpRate;
        ChangeState(StateType.Resurrect);
    }

    private void OnTimelineFinished()
    {
        SetCurrentSkill(null, false);
        // The state may have changed while the timeline ran, and a fallen unit, for one, must not
        // be sent back to Move.
        if (State != StateType.Attack)
            return;
        ProcessRemainHitDatas();
        ChangeState(StateType.Move);
    }

    private void LeaveFight(Actor.AnimationType animation)
    {
        Actor?.Speed = 1;
        Actor?.Play(animation);
        ClearBuffs(includePassive: false);
    }

    private void BeginAttack()
    {
        // Counted from the start of the skill, so playing time is part of the delay. Skills used
        // out of turn pass here too and push the next regular turn back by a full TurnDelay.
        nextSkillDelay = TurnDelay;
        if (currentSkill is { } skill)
            Announce(skill);
        if (currentSkill?.Timeline is { } timeline)
            timeline.Play(OnTimelineFinished);
        else
        {
            ProcessRemainHitDatas();
            ChangeState(StateType.Move);
        }
    }

    private void Announce(SkillData skill)
    {
        if (skill == basicSkill)
        {
            if (Rand.Value < 0.5f)
                PlayVoice(static row =>
                    GlobalUtils.Choose(row.voice_attack_001, row.voice_attack_002, row.voice_attack_003)
                );
            return;
        }
        var voice = GlobalUtils.Choose(skill.Voice1, skill.Voice2);
        if (!isMysterySkill && IsInterfaceShowable)
            SkillNameObject.Create(LabelPosition, skill.Name);
        SoundManager.Instance.Play(voice);
    }

    private void Fall()
    {
        // Must be read before ClearBuffs removes the buffs. The cast to float? makes Max answer
        // null when there is no Revive buff, instead of throwing; of several, the highest rate
        // counts.
        var reviveRate = Buffs.Where(buff => buff.Type == BuffType.Revive).Max(buff => (float?)buff.Rate);
        (HP, SP, TargetActor) = (0, 0, null);
        Actor?.Play(Actor.AnimationType.Dead);
        Actor?.Speed = 1;
        PlayVoice(static row => row.voice_down);
        ClearBuffs(includePassive: true);

        if (reviveRate is not { } rate)
        {
            Battle.OnActorDead(this);
            return;
        }
        OnResurrected(rate);
        // Has to follow OnResurrected, whose state change sets the counter to 120; the wait
        // becomes 200 steps.
        resurrectFrame += FallSteps;
    }
}
