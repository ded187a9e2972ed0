namespace Orrisfall.Game;

// The speed of the whole battle, and the pauses of single combatants.
public sealed partial class BattleManager
{
    private const float FastScale = 1.8f;

    /// <summary>Pauses nest: a combatant stands still while its count is above 0.</summary>
    private readonly Dictionary<BattleActor, int> pauseCount = [];
    private readonly List<BattleActor> mysterySkillPlayingActors = [];
    private SpeedType speedBeforePause;

    public enum SpeedType
    {
        Normal,
        Fast,
        Pause,
    }

    /// <summary>A speed chosen while the battle is paused is the one at which it goes on.</summary>
    public SpeedType Speed
    {
        get;
        set
        {
            if (Pause && value != SpeedType.Pause)
            {
                speedBeforePause = value;
                return;
            }
            field = value;
            Time.Scale = value switch
            {
                SpeedType.Normal => SpeedMultiplier,
                SpeedType.Fast => SpeedMultiplier * FastScale,
                _ => 0,
            };
        }
    }

    /// <summary>Slow motion for skills. It changes how fast the steps come, never what happens in them.</summary>
    public float SpeedMultiplier
    {
        get;
        set
        {
            field = value;
            Speed = Speed;
        }
    } = 1;

    public bool Pause
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                speedBeforePause = Speed;
            Speed = value ? SpeedType.Pause : speedBeforePause;
        }
    }

    public bool IsMysterySkillRunning => mysterySkillPlayingActors.Count > 0;

    /// <summary>The team whose special began last.</summary>
    public BattleActor.TeamType MysterySkillTeam { get; private set; }

    public void PauseActor(BattleActor target)
    {
        if (CountPause(target, +1) == 1 && Actors.Contains(target))
            target.Pause = true;
    }

    public void ResumeActor(BattleActor target)
    {
        if (CountPause(target, -1) == 0 && Actors.Contains(target))
            target.Pause = false;
    }

    public void PauseAllActors() => Actors.ForEach(PauseActor);

    public void ResumeAllActors() => Actors.ForEach(ResumeActor);

    /// <summary>Everybody whose special is playing runs on, and the rest wait for the last of them.</summary>
    public void MysterySkillBegin(BattleActor actor)
    {
        MysterySkillTeam = actor.Team;
        mysterySkillPlayingActors.Add(actor);
        PauseAllActors();
        for (var i = 0; i < mysterySkillPlayingActors.Count; i++)
        {
            ResumeActor(mysterySkillPlayingActors[i]);
            if (i > 0)
                ResumeActor(actor);
        }
    }

    public void MysterySkillEnd(BattleActor actor)
    {
        for (var i = 0; i < mysterySkillPlayingActors.Count; i++)
        {
            if (i > 0)
                PauseActor(actor);
            PauseActor(mysterySkillPlayingActors[i]);
        }
        ResumeAllActors();
        mysterySkillPlayingActors.Remove(actor);
    }

    private int CountPause(BattleActor target, int change) =>
        pauseCount[target] = pauseCount.GetValueOrDefault(target) + change;

    private void ResetSpeed()
    {
        Pause = false;
        Speed = SpeedType.Normal;
        SpeedMultiplier = 1;
    }
}
