namespace Orrisfall.Game;

/// <summary>Slows the whole battle down, or speeds it up, until its timeline stops.</summary>
public sealed class TimeScaleAction : TimelineAction
{
    public float Scale = 1;

    public override IEnumerator? OnBeginAction()
    {
        BattleManager.Instance.SpeedMultiplier = Scale;
        return null;
    }

    public override void OnCleanup()
    {
        // Setting it writes the time scale, which is not to be undone while a lesson holds the game still.
        if (BattleManager.IsInstanceExists && BattleManager.Instance.SpeedMultiplier != 1)
            BattleManager.Instance.SpeedMultiplier = 1;
    }
}
