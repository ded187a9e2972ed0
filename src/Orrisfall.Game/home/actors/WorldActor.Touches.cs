/*
 * Turns pointer input on the unit into callbacks. InitInteraction adds the collider and registers
 * WatchPointer, which sends a click to OnActorPressed and a held pointer to OnInspection. The
 * callbacks are filled in by the initializers and the tutorial setters, and one that is not set is
 * skipped. OnUpdate calls FitCollider, which widens the collider during a sweep.
 */
namespace Orrisfall.Game;

public sealed partial class WorldActor
{
    private const float TapRadius = 2;

    /// <summary>A unit that waits for an inspection is easier to catch during a sweep.</summary>
    private const float SweepRadius = 10;

    private CapsuleCollider? collider;

    // A castle unit answers only the information callback.
    private Action<WorldActor>? infoCB;
    private Action<WorldActor>? fealtyCB;
    private Action<WorldActor>? requestCB;
    private Action<WorldActor>? followCamCB;
    private Action<InspectionData>? inspectionCB;

    private Action<WorldActor>? tutorialFealtyCB;
    private Action<WorldActor>? tutorialRequestCB;

    private bool IsSweepTarget => IconState is WorldActorIcon.fealty && InspectionControll.Instance.IsPlaying;

    public void OnActorPressed(bool inspectionAll)
    {
        // During the main tutorial a tap raises the first fealty or takes the first proposal, and does nothing else.
        if (TutorialDataProcess.IsPending)
        {
            var phase = TutorialDataProcess.Instance.NEXT_TutorialPhase;
            if (phase is TutorialDataProcess.Phase.inspection_fealtyup)
                tutorialFealtyCB?.Invoke(this);
            else if (phase is TutorialDataProcess.Phase.facility_create)
                tutorialRequestCB?.Invoke(this);
            return;
        }

        // The icon decides which callback answers. A castle unit has no floating icon, so its
        // state reads as none and it reaches infoCB. With inspectionAll set, a request is passed
        // over.
        if (IconState is WorldActorIcon.none)
            infoCB?.Invoke(this);
        else if (IconState is WorldActorIcon.fealty)
            fealtyCB?.Invoke(this);
        else if (IconState is WorldActorIcon.request && !inspectionAll)
            requestCB?.Invoke(this);
        // Tested after the callbacks, so that a focus set by one of them keeps the camera from
        // following.
        if (WorldCamera.FocusObject is null)
            followCamCB?.Invoke(this);
    }

    public void SetTutorialFealtyCB(Action<WorldActor>? cb) => tutorialFealtyCB = cb;

    public void SetTutorialRequestCB(Action<WorldActor>? cb) => tutorialRequestCB = cb;

    /// <summary>A sweep passes over the unit.</summary>
    public void OnInspection()
    {
        // A unit without player data has no id or fealty to report, so it is passed over along
        // with units that are not sweep targets.
        if (!IsSweepTarget || WorldCharData.CharData?.Data is not { } unit)
            return;
        inspectionCB?.Invoke(new InspectionData(InspectionType.unit, unit.id, 0));
        // Reports the fealty one higher than the unit holds, so 4 is sent as 5; the unit's own
        // value is not changed here.
        HomeScreen?.UnitFealtyUpEvent(unit.id, unit.fealty + 1);
    }

    private void InitInteraction()
    {
        collider = Object.Add(
            new CapsuleCollider
            {
                Center = new(0, 1.5f, 0),
                Height = 3,
                Radius = TapRadius,
            }
        );
        UpdateObserver.Set(Object, WatchPointer);
    }

    private void WatchPointer()
    {
        // A click is tested first, so a frame that is both click and hold counts as a press only.
        var input = InputManager.Instance;
        if (input.IsClicked() && Pointer.Hovered == Object)
            OnActorPressed(false);
        else if (input.IsHolded() && Pointer.Hovered == Object)
            OnInspection();
    }

    /// <summary>
    /// Set anew each frame, because both the icon and the sweep can change: 10 for a target,
    /// otherwise 2. Before InitInteraction there is no collider to fit.
    /// </summary>
    private void FitCollider() => collider?.Radius = IsSweepTarget ? SweepRadius : TapRadius;
}
