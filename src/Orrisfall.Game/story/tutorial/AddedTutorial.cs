namespace Orrisfall.Game;

/// <summary>One of the guided tutorials that follow the main one, as the screens see it. Each does nothing unless it runs.</summary>
public sealed class AddedTutorial(string graphName)
{
    public static AddedTutorial Main { get; } = new("AddTutorial");
    public static AddedTutorial Equipment { get; } = new("AddTutorial_Equipment");

    public string GraphName => graphName;

    /// <summary>Null unless its graph is running.</summary>
    public string? CurrentState => NotBuilt.Yet<string?>(null);

    /// <summary>Tells the pointer of a state that it was followed, which moves the graph on.</summary>
    public void Advance(string state, string eventName = "") => NotBuilt.Yet();

    public void HidePointer(string state) => NotBuilt.Yet();
}
