/*
 * Advances a combatant by one fixed step according to its state. CustomUpdate is the entry, called
 * through CustomUpdateManager, and does nothing without a model or while paused. In a fight,
 * StepFight runs the turn delay, buffs and extensions, then StepMove picks a target, walks into
 * range and takes a turn or fires the special. States without a case here, such as Wait and Dead,
 * stand still, and their buffs do not tick. Distances and angles are scaled by FrameSecond, so the
 * pace is set per second.
 */
namespace Orrisfall.Game;

// What each state does in a step.
public sealed partial class BattleActor
{
    private const string RevivalEffect = "Effect/Public_Buff_Debuff/ef_buff_revival_00.prefab";
    private const int RevivalEffectStep = 36;
    private const float RunningHeight = 0.2f;
    private const float LeavingPace = 0.8f;
    private const float BackingPace = 0.2f;
    private const float DisappearDistance = 6;

    /// <summary>Steps still to wait in range before the first skill.</summary>
    private int attackWait;
    /// <summary>
    /// Seconds until the next regular turn. It may drop below zero and simply means ready from then
    /// on; it also runs while walking, so a unit can arrive ready.
    /// </summary>
    private float nextSkillDelay;
    private bool lastMovingState;

    /// <summary>Whom it walks to and faces.</summary>
    public BattleActor? TargetActor { get; private set; }

    /// <summary>Where it backs away to in <see cref="StateType.TutorialDisappear"/>.</summary>
    public Vector3 disappearPos { get; set; }

    private float Stride => CustomUpdateManager.FrameSecond * baseMoveSpeed * MoveSpeed;

    public void CustomUpdate()
    {
        if (Actor == null || Actor.Pause)
            return;
        switch (State)
        {
            case StateType.Move or StateType.Attack:
                StepFight();
                break;
            case StateType.Resurrect:
                StepResurrect();
                break;
            case StateType.Next:
                TurnTowards(MathX.Euler(BattleManager.actorRotationLeft));
                // Nothing here ends the run; it lasts until another state is set.
                Object.Position -= Vector3.UnitX * (Stride * LeavingPace);
                break;
            case StateType.TutorialDisappear:
                StepDisappear();
                break;
        }
    }

    private void StepFight()
    {
        nextSkillDelay -= CustomUpdateManager.FrameSecond;
        // During its own special only the turn delay above goes on: buffs, extensions, walking and
        // turning all wait.
        if (isMysterySkill)
            return;

        TickBuffs();
        foreach (var extension in Extensions)
            extension.OnUpdate(this);
        Actor?.Speed = IsBuffExists(BuffType.Freeze, BuffType.Petrifaction) ? 0 : MoveSpeed;
        if (IsBuffExists(BuffKinds.Disabling))
            return;

        if (State == StateType.Move)
            StepMove();
        // StepMove may have just begun a special, hence the second test of isMysterySkill. Equal
        // positions are left out because they give no direction to look in.
        if (!isMysterySkill && TargetActor != null && TargetActor.Object.Position != Object.Position)
            TurnTowards(MathX.LookRotation(TargetActor.Object.Position - Object.Position));
    }

    private void StepMove()
    {
        TargetActor = GetTargetEnemyActor();
        var isMoving = TargetActor != null && Approach(TargetActor);
        // A special skill that has just begun ends the step; any other skill takes over the clip when its timeline
        // first runs.
        if (TargetActor != null && !isMoving && ActInRange())
            return;
        if (isMoving == lastMovingState)
            return;
        lastMovingState = isMoving;
        Actor?.Play(isMoving ? Actor.AnimationType.Run : Actor.AnimationType.BattleIdle);
    }

    /// <summary>Runs along its own lane. False once the target is in range.</summary>
    private bool Approach(BattleActor target)
    {
        var position = Object.Position;
        var goal = new Vector3(target.Object.Position.X, RunningHeight, position.Z);
        // Only the distance along X counts, so a target in another lane is in range however far
        // apart the lanes are. A Dealer at X 0 with a target at X 8 runs until the gap is 5.2 or
        // less.
        if (MathF.Abs(goal.X - position.X) <= Range)
            return false;
        Object.Position = MathX.MoveTowards(position, goal, Stride);
        return true;
    }

    /// <summary>Answers whether its special skill has begun.</summary>
    private bool ActInRange()
    {
        // Comes before both waits below, so an automatic special needs a full gauge but neither
        // attackWait nor nextSkillDelay to run out.
        if (UseMysterySkillAsAuto)
            OnClickMysterySkillButton();
        if (State == StateType.Attack)
            return true;
        // Zero still costs a step. Agility 80 sets the wait to 20, so 21 steps in range pass
        // before a turn can be taken on the 22nd.
        if (attackWait >= 0)
            attackWait--;
        else if (nextSkillDelay <= 0)
            TakeTurn();
        return false;
    }

    private void TurnTowards(Quaternion rotation) =>
        Object.Rotation = MathX.RotateTowards(Object.Rotation, rotation, RotateSpeed);

    private void StepResurrect()
    {
        // Counting down from 120, the effect is requested on the 84th step and the unit rises on
        // the 120th; after a fall with Revive these are the 164th and 200th.
        if (--resurrectFrame == RevivalEffectStep)
            EffectManager.Instance.GetFromAssetBundleCallback(RevivalEffect, ShowAtFeet);
        if (resurrectFrame > 0)
            return;
        nextSkillDelay = 0;
        // Set before entering Move, so the unit is never active with the zero HP that Fall left.
        HP = MathX.RoundToInt(resurrectHPRate * MaxHP);
        ChangeState(StateType.Move);
    }

    private void ShowAtFeet(SceneObject? effect)
    {
        // The callback may bring no effect, or come when the combatant is already destroyed.
        if (effect == null || IsDestroyed)
            return;
        GlobalUtils.SetParent(effect, Object);
        effect.SetLayerRecursively(Object.Layer);
    }

    private void StepDisappear()
    {
        var position = Object.Position;
        if (Vector3.Distance(position, disappearPos) <= DisappearDistance)
        {
            ChangeState(StateType.Ready);
            return;
        }
        // Looks away from the goal while moving towards it, which fits the reversed walk clip
        // started on entry. It stops 6 units short and becomes Ready.
        TurnTowards(MathX.LookRotation(position - disappearPos));
        Object.Position = MathX.MoveTowards(position, disappearPos, Stride * BackingPace);
    }
}
