namespace Orrisfall.Game;

/// <summary>
/// Blocks every touch but those on the flagged controls of its key and points at the last of them, until a screen says
/// that it was followed. The control found on the first visit is kept for later ones.
/// </summary>
public sealed class AddTutorial_Pointer : StateBehaviour
{
    private const float SearchSeconds = 0.1f;

    /// <summary>How long the search for the control, or a tap on it that leads nowhere, may last before the lesson is given up.</summary>
    private const float PatienceSeconds = 6;

    private bool isPressed;
    private bool wasTapped;
    private bool wasRefused;
    private float stuckSeconds;

    /// <summary>Off, the state neither blocks nor points, and only waits to be moved on.</summary>
    public bool OnOff { get; init; } = true;

    /// <summary>Takes away the block and the hand at any word from a screen, even one that does not move it on.</summary>
    public bool OffWhenEnd { get; init; }

    /// <summary>The clear window of the dimmed screen, in interface units.</summary>
    public Vector2 Size { get; init; }

    public string PointKey { get; init; } = "";
    public string WaitingEventName { get; init; } = "";

    /// <summary>Moves the hand on from the control's middle, in interface units.</summary>
    public Vector3 PointerOffset { get; init; }

    /// <summary>Turns the hand from pointing up, in degrees.</summary>
    public Vector3 PointerRotation { get; init; }
    public string? NextState { get; init; }

    /// <summary>The control that the block leaves free; none until it is first found.</summary>
    public SceneObject? TriggerObject { get; private set; }

    private static UIStaticHeader? Header => UIStaticHeader.Instance;

    public void Next(string eventName)
    {
        if (OffWhenEnd)
            PutAway();
        if (eventName == "" || eventName == WaitingEventName)
            Transition(NextState);
    }

    /// <summary>Takes away the block and the hand while a change of screen or a popup runs, or brings them back.</summary>
    public void HidePointer(bool value)
    {
        if (value)
        {
            PutAway();
            return;
        }
        TriggerObject = Block();
        if (OnOff && TriggerObject != null)
            ShowHand();
    }

    protected override void OnBegin()
    {
        (isPressed, wasTapped, wasRefused, stuckSeconds) = (false, false, false, 0);
        TransparentLoading.Process(true, coPoint());
    }

    /// <summary>
    /// Gives the lesson up when a tap on its control leads nowhere, as a claim with nothing to claim does: the block would
    /// otherwise leave the player nothing else to tap.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!TriggerObject.IsAlive())
            return;
        wasRefused |= wasTapped && Popups.IsShow(PopupType.MsgBox);
        if (Input.PointerPressed)
            isPressed = IsPointerOnTrigger();
        if (Input.PointerReleased)
            wasTapped |= isPressed && IsPointerOnTrigger();
        if (
            wasTapped
            && !LoadingOverlay.IsAnyBusy
            && (stuckSeconds += Time.UnscaledDelta) > PatienceSeconds
            && Graph is LessonGraph lesson
        )
        {
            PutAway();
            lesson.GiveUp(wasRefused);
        }
    }

    private bool IsPointerOnTrigger() => Pointer.HitTest(Input.PointerPosition)?.IsUnder(TriggerObject!) == true;

    private IEnumerator coPoint()
    {
        for (var giveUpAt = Time.RealElapsed + PatienceSeconds; !TriggerObject.IsAlive(); )
        {
            if (!State.IsCurrent)
                yield break;
            TriggerObject = Block();
            if (TriggerObject.IsAlive())
                break;
            // Off, the state looks for nothing; and a control that never comes would keep every touch blocked.
            if (!OnOff)
                yield break;
            if (Time.RealElapsed >= giveUpAt && Graph is LessonGraph lesson)
            {
                PutAway();
                lesson.GiveUp(wasRefused: false);
                yield break;
            }
            yield return Wait.RealSeconds(SearchSeconds);
        }
        if (OnOff && State.IsCurrent)
            ShowHand();
    }

    private SceneObject? Block() => Header?.SetBlockTutorialBG(OnOff, default, Size.X, Size.Y, PointKey);

    private void ShowHand() =>
        Tutorial.SetTutorialPointer(true, TriggerObject!.Position, PointerRotation, PointerOffset);

    private void PutAway()
    {
        Header?.SetBlockTutorialBG(false, default, Size.X, Size.Y, PointKey);
        if (TutorialDataProcess.IsInstanceExists)
            Tutorial.SetTutorialPointer(false);
    }
}
