namespace Orrisfall.Game;

/// <summary>Shows or hides one part of the caster, and leaves it so.</summary>
public sealed class SetActiveAction : TimelineAction
{
    [TimelineCasterObject]
    public string? TargetObject;
    public bool Active;

    public override IEnumerator? OnBeginAction(float time)
    {
        Caster.FindByNameRecursively(TargetObject)?.SetActive(Active);
        return null;
    }
}
