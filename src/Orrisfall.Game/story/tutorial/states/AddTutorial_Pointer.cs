namespace Orrisfall.Game;

/// <summary>Points at a flagged control and blocks all the others, until a screen says that it was followed.</summary>
public sealed class AddTutorial_Pointer : StateBehaviour
{
    /// <summary>How long a control may stay away, or a tap on it lead nowhere, before the lesson is given up.</summary>
    private const float PatienceSeconds = 6;

    private bool isHidden;
    private bool isPressed;
    private bool wasTapped;
    private bool wasRefused;
    private float stuckSeconds;
    private ScreenState beganOn;

    /// <summary>Off, the state neither blocks nor points, and only waits to be moved on.</summary>
    public bool OnOff { get; init; } = true;

    /// <summary>Takes away the block and the hand at any word from a screen, even one that does not move it on.</summary>
    public bool OffWhenEnd { get; init; }

    /// <summary>The dimmed window's size; zero fits it around the control.</summary>
    public Vector2 Size { get; init; }

    public string PointKey { get; init; } = "";

    public HandPose Pose { get; init; }

    /// <summary>Moves the hand on from where its pose puts it.</summary>
    public Vector3 PointerOffset { get; init; }

    /// <summary>Turns the hand on from its pose, in degrees.</summary>
    public Vector3 PointerRotation { get; init; }
    public string WaitingEventName { get; init; } = "";
    public string? NextState { get; init; }

    public void Next(string eventName)
    {
        if (OffWhenEnd)
            HidePointer(true);
        if (eventName == "" || eventName == WaitingEventName)
            Transition(NextState);
    }

    /// <summary>Takes away the block and the hand while a change of screen or a popup runs, or brings them back.</summary>
    public void HidePointer(bool value)
    {
        isHidden = value;
        Release();
    }

    protected override void OnBegin() =>
        (isHidden, wasTapped, wasRefused, stuckSeconds, beganOn) = (false, false, false, 0, CurrentScreen);

    protected override void OnLateUpdate()
    {
        if (!OnOff || isHidden || Screens.Get<GameScreen>() != null || UIStaticHeader.Instance is not { } header)
            return;
        // A player whom a popup led to another screen plays there freely, and the lesson goes on when they come back.
        if (CurrentScreen != beganOn)
        {
            Release();
            return;
        }

        var target = FindTarget();
        var isCovered = LoadingOverlay.IsAnyBusy || Popups.Top != target?.GetInParents<UIPopup>();
        Watch(target);
        // A popup lies above the block, and keeps touches from the rest by itself.
        header.LiftOverBlock(target?.GetInParents<UIPopup>() == null ? target : null);
        if (target == null || isCovered)
            Tutorial.StopPointing();
        else
            PointAt(target);

        if (target != null && !wasTapped)
            stuckSeconds = 0;
        else if (!isCovered)
            stuckSeconds += Time.UnscaledDelta;
        if (stuckSeconds > PatienceSeconds)
            ((LessonGraph)Graph).GiveUp(wasRefused);
    }

    protected override void OnEnd() => Release();

    private void PointAt(SceneObject target)
    {
        var area = target.Require<Widget>().WorldRect;
        if (Size != default)
        {
            var corner = area.Center - Size / 2;
            area = new Rect(corner.X, corner.Y, Size.X, Size.Y);
        }
        Tutorial.PointAt(area, Pose, PointerOffset, PointerRotation);
    }

    private static ScreenState CurrentScreen => ScreenManager.Instance.GetLastkScreen();

    private SceneObject? FindTarget() =>
        TutorialFlag.Find(PointKey) is { } found && Pointer.ScreenPointOf(found.Require<Widget>()) != null
            ? found
            : null;

    /// <summary>Watches the pointer itself, since a disabled or locked control reports no click.</summary>
    private void Watch(SceneObject? target)
    {
        wasRefused |= wasTapped && Popups.IsShow(PopupType.MsgBox);
        if (Input.PointerPressed)
            isPressed = IsPointerOn(target);
        if (Input.PointerReleased)
            wasTapped |= isPressed && IsPointerOn(target);
    }

    private static bool IsPointerOn(SceneObject? target) =>
        target != null && Pointer.HitTest(Input.PointerPosition)?.IsUnder(target) == true;

    private void Release()
    {
        UIStaticHeader.Instance?.SetBlockTutorialBG(false);
        if (TutorialDataProcess.IsInstanceExists)
            Tutorial.SetTutorialPointer(false);
    }
}
