namespace Orrisfall.Game;

/// <summary>Shows or hides parts of the caster for a time.</summary>
public sealed class ChildToggleAction : TimelineAction
{
    public List<string> ChildNames = [];

    /// <summary>Whether the parts are normally shown; the action gives them the other state.</summary>
    public bool ActivateAtStart;
    public float Time;

    public override IEnumerator OnBeginAction(float time)
    {
        SetChildrenActive(!ActivateAtStart);
        for (var passed = 0f; passed < Time; passed += CustomUpdateManager.FrameSecond * timeline.Speed)
            yield return null;
        SetChildrenActive(ActivateAtStart);
    }

    public override void OnCleanup() => SetChildrenActive(ActivateAtStart);

    private void SetChildrenActive(bool active)
    {
        foreach (var name in ChildNames)
            timeline.Caster?.Object.FindByNameRecursively(name)?.SetActive(active);
    }
}
