namespace Orrisfall.Game;

/// <summary>
/// The graph of some added tutorials, as the screens see it. Only the current state can be moved on; a pointer can be
/// put away from any state of the graph.
/// </summary>
public sealed class AddedTutorial(string graphName)
{
    public static AddedTutorial Main { get; } = new(AddedTutorialGraph.Name);
    public static AddedTutorial Equipment { get; } = new(EquipmentTutorialGraph.Name);

    public bool Exists => StateGraph.Find(graphName) != null;

    /// <summary>The tutorial that the graph was last sent to.</summary>
    public TutorialDataProcess.AddPhase? Lesson => (StateGraph.Find(graphName) as LessonGraph)?.Lesson;

    /// <summary>Null unless its graph is running.</summary>
    public string? CurrentState => StateGraph.Find(graphName)?.CurrentState?.Name;

    /// <summary>Tells a state that what it waits for has happened, which moves the graph on.</summary>
    public void Advance(string state, string eventName = "")
    {
        if (Current(state) is not { } current)
            return;
        current.Get<AddTutorial_Pointer>()?.Next(eventName);
        current.Get<AddTutorial_WaitTransition>()?.Next();
    }

    /// <summary>
    /// Takes away the block and the hand of the pointer of that state, current or not: they are shared by every state,
    /// so this puts away whatever points now.
    /// </summary>
    public void HidePointer(string state) =>
        StateGraph.Find(graphName)?.FindState(state)?.Get<AddTutorial_Pointer>()?.HidePointer(true);

    /// <summary>
    /// Makes the graph from its template, to last until the return to the title. It plays from its first state as of
    /// its first frame. Null when the template or its graph is missing.
    /// </summary>
    public StateGraph? Create()
    {
        Templates.Instantiate($"Graph/{graphName}", Tutorial.Object);
        return StateGraph.Find(graphName);
    }

    /// <summary>Plays the graph from its first state again.</summary>
    public void Restart() => StateGraph.Find(graphName)?.Play();

    private GraphState? Current(string state) =>
        CurrentState == state ? StateGraph.Find(graphName)!.CurrentState : null;
}
