namespace Orrisfall.Game;

/// <summary>Shows or hides an object as its state begins. Both settings may be read from the graph's parameters.</summary>
public sealed class ActivateTransform(Func<StateGraph, SceneObject?> Target, Func<StateGraph, bool> isActive)
    : StateBehaviour
{
    public ActivateTransform(string targetParameter, bool isActive)
        : this(graph => graph.GetParameter<SceneObject>(targetParameter), _ => isActive) { }

    protected override void OnBegin() => Target(Graph)?.SetActive(isActive(Graph));
}
