namespace Orrisfall.Game;

/// <summary>Slows the whole battle down, or speeds it up, until its timeline stops.</summary>
public sealed class TimeScaleAction : TimelineAction
{
    public float Scale = 1;

    public override IEnumerator? OnBeginAction(float time)
    {
        BattleManager.Instance.SpeedMultiplier = Scale;
        return null;
    }

    public override void OnCleanup()
    {
        // A pause keeps the time scale at 0 through this.
        if (BattleManager.IsInstanceExists)
            BattleManager.Instance.SpeedMultiplier = 1;
    }
}
