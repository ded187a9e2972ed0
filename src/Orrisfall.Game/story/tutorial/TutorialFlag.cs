namespace Orrisfall.Game;

/// <summary>Marks a control that a tutorial can leave tappable while it blocks everything else.</summary>
public sealed class TutorialFlag : Component
{
    /// <summary>The point that it answers to; empty answers to every one.</summary>
    public string key = "";
}
