namespace Orrisfall.Game;

/// <summary>A graph that leads the player from control to control.</summary>
public abstract class LessonGraph : StateGraph
{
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

    protected void Point(string state, string key, HandPose pose, string next, string awaited = "") =>
        AddState(
            state,
            new AddTutorial_Pointer
            {
                PointKey = key,
                Pose = pose,
                WaitingEventName = awaited,
                NextState = next,
            }
        );

    protected void PointAtMenu(string state, string next) => Point(state, TutorialFlag.Menu, HandPose.LowerLeft, next);

    protected void Await(string state, string next) => AddState(state, new AddTutorial_WaitTransition(next));
}
