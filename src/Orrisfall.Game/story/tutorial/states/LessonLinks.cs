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
    /// <summary>The tutorial that was due when the state was last entered.</summary>
    public TutorialDataProcess.AddPhase AddPhase { get; private set; }

    protected override void OnBegin()
    {
        AddPhase = (TutorialDataProcess.AddPhase)Tutorial.CurrentAddTutorialValue;
        if (Graph is LessonGraph lesson)
            lesson.Lesson = AddPhase;
        if (AddPhase is >= TutorialDataProcess.AddPhase.quest and <= TutorialDataProcess.AddPhase.eventquest)
            Transition(nextStates.ElementAtOrDefault((int)AddPhase - 1));
    }
}

/// <summary>Branches by the current screen.</summary>
public sealed class AddTutorial_ScreenSelecter : StateBehaviour
{
    public ScreenState Branch_A { get; init; }

    /// <summary>Left at no screen, it takes every screen other than <see cref="Branch_A"/>.</summary>
    public ScreenState Branch_B { get; init; } = ScreenState.Total;
    public string? BranchStateA { get; init; }
    public string? BranchStateB { get; init; }

    protected override void OnBegin()
    {
        var screen = Screens.GetLastkScreen();
        if (screen == Branch_A)
            Transition(BranchStateA);
        else if (Branch_B == ScreenState.Total || screen == Branch_B)
            Transition(BranchStateB);
    }
}

/// <summary>Does nothing, and never moves on by itself: its settings only name a step for whoever builds the graph.</summary>
public sealed class AddTutorial_Execute : StateBehaviour
{
    public enum Type
    {
        none,
        quest_move_questArea,
        quest_select_questIcon_1_3,
        quest_battleStart_1_3,
    }

    public Type ExecuteType { get; init; }
    public string? NextState { get; init; }
}

/// <summary>Goes straight on to the next added tutorial.</summary>
public sealed class AddTutorial_Restart : StateBehaviour
{
    protected override void OnBegin() => AddedTutorial.Main.Restart();
}
