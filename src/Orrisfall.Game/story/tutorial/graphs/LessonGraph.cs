namespace Orrisfall.Game;

/// <summary>A graph that leads the player from control to control.</summary>
public abstract class LessonGraph : StateGraph
{
    /// <summary>Between the control and the edge of the clear window around it.</summary>
    private const float WindowMargin = 32;

    /// <summary>The added tutorial that is being played.</summary>
    public TutorialDataProcess.AddPhase Lesson { get; set; }

    /// <summary>Ends a lesson that cannot be followed, and counts it as done so that it does not trap the player again.</summary>
    /// <param name="wasRefused">A message has told the player why. Without one, the step is broken.</param>
    public void GiveUp(bool wasRefused)
    {
        var report = $"The {Lesson} tutorial ends early, at {CurrentState?.Name}.";
        if (wasRefused)
            Log.Warning(report);
        else
            Log.Error(report);
        Stop();
        TransparentLoading.Process(true, Api.coTutorialSetProcess((int)Lesson, 1));
    }

    /// <summary>
    /// Adds a state that points at the control of <paramref name="key"/>, of <paramref name="size"/> in interface units,
    /// from the side of <paramref name="pose"/>.
    /// </summary>
    protected void Point(string state, string key, HandPose pose, Vector2 size, string next, string awaited = "") =>
        AddState(state, Pointer(key, pose, size, next, awaited, isLast: false));

    /// <summary>As <see cref="Point"/>, for the last control of a lesson, whose block and hand go when it is followed.</summary>
    protected void PointLast(string state, string key, HandPose pose, Vector2 size, string next, string awaited = "") =>
        AddState(state, Pointer(key, pose, size, next, awaited, isLast: true));

    private static AddTutorial_Pointer Pointer(
        string key,
        HandPose pose,
        Vector2 size,
        string next,
        string awaited,
        bool isLast
    ) =>
        new()
        {
            PointKey = key,
            OffWhenEnd = isLast,
            Size = size + new Vector2(WindowMargin),
            PointerRotation = pose.Rotation,
            PointerOffset = pose.Offset(size),
            WaitingEventName = awaited,
            NextState = next,
        };

    protected void PointAtMenu(string state, string next) =>
        Point(state, TutorialFlag.Menu, HandPose.LowerLeft, new(56, 56), next);

    protected void Await(string state, string next) => AddState(state, new AddTutorial_WaitTransition(next));
}
