/*
 * Runs the unit's behaviour as a state machine. ChangeState calls ExitState for the old state and
 * EnterState for the new one, and OnUpdate calls RunState once a frame. Wait and Move alternate to
 * make the stroll, Request and Fealty fall back to Wait by themselves, and the other states last
 * until ChangeState is called from elsewhere. The states share timeLeft as their clock and
 * fowardDir as the direction to face.
 */
using static Orrisfall.Game.Actor;

namespace Orrisfall.Game;

public sealed partial class WorldActor
{
    private const float TurnSpeed = 20;
    private const float PoseDelay = 2;

    /// <summary>Where the tutorial's unit waits, in z.</summary>
    private const float ReadyZ = 50;

    /// <summary>The seconds left of a wait or a walk.</summary>
    private float timeLeft;

    /// <summary>
    /// Level direction toward the camera, taken by AimAtCamera when a state is entered and not
    /// updated as the camera moves.
    /// </summary>
    private Vector3 fowardDir;

    public WorldAIState State { get; private set; }

    /// <summary>
    /// ExitState must run while State still holds the old value, and EnterState after it holds the
    /// new one. Setting the same state again also leaves and enters it, which restarts its timer
    /// and animation.
    /// </summary>
    public void ChangeState(WorldAIState state)
    {
        ExitState();
        State = state;
        EnterState();
    }

    protected override void OnUpdate()
    {
        RunState();
        FitCollider();
    }

    private void EnterState()
    {
        // The agent moves only during Move. A unit that has not been through Begin has no agent,
        // and nothing happens here.
        navMeshAgent?.IsStopped = State != WorldAIState.Move;
        switch (State)
        {
            case WorldAIState.Idle or WorldAIState.Wait:
                // Idle draws a time too, but only Wait counts it down.
                timeLeft = Rand.Range(4f, 8f);
                actor.Play(AnimationType.BattleIdle);
                break;
            case WorldAIState.Move:
                timeLeft = Rand.Range(1.5f, 2.5f);
                actor.Play(AnimationType.Walk);
                break;
            case WorldAIState.Request or WorldAIState.Fealty:
                AimAtCamera();
                SetIconState(WorldActorIcon.none);
                if (State is WorldAIState.Fealty)
                    SetTextBox(true, "");
                actor.Play(AnimationType.Key_Motion);
                break;
            case WorldAIState.CommandReady or WorldAIState.CommandReady_Tutorial:
                BeginPresentation();
                break;
            case WorldAIState.Ready:
                WorldFloatingIcon?.VisibleIcon(false);
                navMeshAgent?.Warp(new(0, Object.Position.Y, ReadyZ));
                // Taken from a walk, it would otherwise walk on the spot for as long as it is ready.
                actor.Play(AnimationType.BattleIdle);
                break;
            case WorldAIState.InsideCastle:
                StartRoutine(coPose());
                break;
        }
    }

    private void RunState()
    {
        switch (State)
        {
            // The guard itself takes the frame's time off the clock, so it must be evaluated
            // exactly once a frame.
            case WorldAIState.Wait when (timeLeft -= Time.Delta) <= 0:
                navMeshAgent?.SetDestination(WorldCharManager.Instance.Ground.GetPoint());
                ChangeState(WorldAIState.Move);
                break;
            // Ends on time or on arrival, whichever comes first. At speed 3 a walk of 2.5 seconds
            // covers about 7.5 units, so a distant target is not reached. Without an agent the
            // distance comparison is false and only the clock counts.
            case WorldAIState.Move
                when (timeLeft -= Time.Delta) <= 0 || navMeshAgent?.RemainingDistance < navMeshAgent?.StoppingDistance:
                ChangeState(WorldAIState.Wait);
                break;
            case WorldAIState.Request or WorldAIState.Fealty:
                Turn();
                // Request ends on the first frame after it is entered; Fealty holds until its
                // motion has played out.
                if (State is WorldAIState.Request || !actor.IsPlaying)
                    ChangeState(WorldAIState.Wait);
                break;
            case WorldAIState.CommandReady or WorldAIState.CommandReady_Tutorial:
                Turn();
                break;
            case WorldAIState.InsideCastle when !actor.IsPlaying:
                actor.Play(AnimationType.Union_Idle);
                break;
        }
    }

    private void ExitState()
    {
        if (State is WorldAIState.Fealty)
            SetTextBox(false, "");
        else if (State is WorldAIState.CommandReady or WorldAIState.CommandReady_Tutorial)
            EndPresentation();
        else if (State is WorldAIState.InsideCastle)
            WorldCamera.ReleaseFocusObject();
    }

    /// <summary>
    /// Height is dropped so that the unit stays upright when the camera is above it.
    /// </summary>
    private void AimAtCamera() =>
        fowardDir = ((WorldCamera.MainCamera.Object.Position - Object.Position) with { Y = 0 }).Normalized();

    /// <summary>
    /// Covers a share of the remaining angle each frame: at 60 frames a second, 20 / 60, or a
    /// third. From 0.05 seconds a frame upward the share is clamped to 1, so the turn cannot
    /// overshoot.
    /// </summary>
    private void Turn() =>
        Object.Rotation = Quaternion.Slerp(
            Object.Rotation,
            MathX.LookRotation(fowardDir),
            MathX.Clamp01(TurnSpeed * Time.Delta)
        );

    private IEnumerator coPose()
    {
        yield return Wait.Seconds(PoseDelay);
        actor.Play(AnimationType.Union_Idle);
    }
}
