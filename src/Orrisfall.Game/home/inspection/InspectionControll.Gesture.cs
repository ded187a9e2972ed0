namespace Orrisfall.Game;

// The hold, the zoom out and back, and the sparkle under the finger.
public sealed partial class InspectionControll
{
    private const string CursorPath = "Common/Prefab/UI_touch_effect_00";
    private const float HoldSeconds = 0.5f;
    private const float CancellingPan = 10;

    /// <summary>Widest zoom rates per second.</summary>
    private const float ZoomOutSpeed = 1.5f;

    /// <summary>The press check, then the zoom back: while it is set, no new press begins.</summary>
    private Routine? m_PressRoutine;

    private Routine? m_CameraPinchingRoutine;
    private SceneObject? InspectCursor;
    private float fPrevPinchi;

    /// <summary>The zoom out has reached the widest view, and the camera is not yet back where it was.</summary>
    private bool isPinching;

    private static InputManager Finger => InputManager.Instance;
    private static bool IsPopupOpen => Popups.PopupCount > 0;

    /// <summary>A second finger makes the touch a pinch, which calls the gesture off.</summary>
    private static bool IsHeldAlone => Finger.IsHolded() && Finger.Count() <= 1;

    protected override void OnEnable()
    {
        Finger.OnPreEvent += OnPreEvent;
        Finger.OnPanning += OnPanning;
    }

    protected override void OnDisable()
    {
        if (!InputManager.IsInstanceExists)
            return;
        Finger.OnPreEvent -= OnPreEvent;
        Finger.OnPanning -= OnPanning;
    }

    protected override void OnUpdate()
    {
        if (!IsCollecting)
            return;
        if (!Finger.IsHolded() || IsPopupOpen)
            setRelease();
        else
            FollowFinger();
    }

    [Template(CursorPath)]
    private static SceneObject Cursor()
    {
        var trail = new ParticleSettings
        {
            Loop = true,
            Rate = 50,
            WorldSpace = true,
            Shape = EmitterShape.Sphere,
            Radius = 22,
            Life = (0.35f, 0.6f),
            Speed = (10, 50),
            Size = (22, 42),
            SizeOverLife = [1, 0.2f],
            Colors = [Theme.Amber, Theme.Parchment],
            Picture = SoftShape.Sparkle,
        };
        var cursor = SceneObject.Template("UI_touch_effect_00");
        cursor.Add(new ParticleEmitter { Settings = trail, IgnoreTimeScale = true });
        cursor.SetLayerRecursively(Layers.TouchEffect);
        return cursor;
    }

    private void OnPreEvent(PreInputArguments arguments)
    {
        if (!IsEnabled || IsPlaying || m_PressRoutine != null || IsRunning(m_CameraPinchingRoutine))
            return;
        if (arguments.Cancel || Pointer.IsOverWidget || IsPopupOpen)
            return;
        if (WorldCamera.FocusObject is null)
            m_PressRoutine = StartRoutine(delayPressedCheck());
    }

    private void OnPanning(Vector2 pan)
    {
        // A drag during the zoom back ends the gesture again, and the zoom back starts over from where it is.
        if (IsEnabled && m_PressRoutine != null && !IsPlaying && pan.Length() > CancellingPan)
            setRelease();
    }

    private static bool IsRunning(Routine? routine) => routine is { IsRunning: true };

    /// <summary>The frame of the press counts as the first of the hold.</summary>
    private IEnumerator delayPressedCheck()
    {
        m_listTarget.Clear();
        var held = 0f;
        while (true)
        {
            held += Time.UnscaledDelta;
            if (!IsHeldAlone)
            {
                setRelease();
                yield break;
            }
            if (held >= HoldSeconds)
                break;
            yield return null;
        }
        Finger.Cancel();
        // The zoom out is a routine of its own: an end called meanwhile leaves it to reach the widest view.
        m_CameraPinchingRoutine = StartRoutine(coCameraPinching());
    }

    private IEnumerator coCameraPinching()
    {
        fPrevPinchi = WorldCamera.fZoomRate;
        var widest = MyPageDataProcess.Instance.Pinch_Out;
        var isHeld = true;
        yield return ZoomTo(
            widest,
            () =>
            {
                isHeld &= Finger.IsHolded();
                WorldCamera.processOnPinching(widest * ZoomOutSpeed * Time.Delta);
            }
        );

        IsCollecting = isPinching = true;
        cbInspection?.Invoke(Began);
        // A second finger calls the sweep off only if it is still down when the widest view is reached.
        if (isHeld && IsHeldAlone)
            FollowFinger();
        else
            setRelease();
    }

    private IEnumerator coCameraPinchingBack()
    {
        var from = WorldCamera.fZoomRate;
        yield return ZoomTo(fPrevPinchi, () => WorldCamera.processOnPinching(2 - 10 * Time.Delta, fPrevPinchi, from));
        isPinching = false;
        m_PressRoutine = null;
    }

    /// <summary>Also ends when the camera will not move, as while it has a focus or avoids an obstacle.</summary>
    private static IEnumerator ZoomTo(float rate, Action step)
    {
        for (var before = float.NaN; WorldCamera.fZoomRate != rate && WorldCamera.fZoomRate != before; )
        {
            before = WorldCamera.fZoomRate;
            step();
            yield return null;
        }
    }

    private void FollowFinger()
    {
        var cursor = ReadyCursor();
        cursor.Position = GlobalUtils.Position0ToCamera(default) with { Z = cursor.Position.Z };
        cursor.SetActive(true);
    }

    /// <summary>The sparkle, made under the touch effects at their origin the first time it is needed.</summary>
    private SceneObject ReadyCursor()
    {
        if (!InspectCursor.IsAlive())
            InspectCursor = Templates.Build(CursorPath)!.EnterWorld(UIMainRoot.Instance?.goTouchEffect);
        return InspectCursor;
    }
}
