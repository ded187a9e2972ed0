namespace Orrisfall.Game;

/// <summary>Waits until a screen moves it on.</summary>
public sealed class AddTutorial_WaitTransition(string nextState) : StateBehaviour
{
    public void Next() => Transition(nextState);
}

/// <summary>Branches to the added tutorial that is due, and stays if it has no link for it.</summary>
/// <param name="nextStates">The first state of each, in their order.</param>
public sealed class AddTutorial_Selector(params string[] nextStates) : StateBehaviour
{
    protected override void OnBegin()
    {
        var due = Tutorial.CurrentAddTutorialValue;
        ((LessonGraph)Graph).Lesson = (TutorialDataProcess.AddPhase)due;
        Transition(nextStates.ElementAtOrDefault(due - 1));
    }
}

/// <summary>Branches by the current screen.</summary>
public sealed class AddTutorial_ScreenSelecter : StateBehaviour
{
    public ScreenState Branch_A { get; init; }

    /// <summary>Null for every other screen.</summary>
    public ScreenState? Branch_B { get; init; }
    public string? BranchStateA { get; init; }
    public string? BranchStateB { get; init; }

    protected override void OnBegin()
    {
        var screen = Screens.GetLastkScreen();
        if (screen == Branch_A)
            Transition(BranchStateA);
        else if (Branch_B == null || screen == Branch_B)
            Transition(BranchStateB);
    }
}

/// <summary>Goes straight on to the next added tutorial.</summary>
public sealed class AddTutorial_Restart : StateBehaviour
{
    protected override void OnBegin() => AddedTutorial.Main.Restart();
}
