namespace Orrisfall.Tests;

/// <summary>Notes where its object hung when it was destroyed.</summary>
internal sealed class ParentWhenDestroyed : Component
{
    public SceneObject? Parent { get; private set; }

    protected override void OnDestroy() => Parent = Object.Parent;
}
