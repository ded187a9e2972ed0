namespace Orrisfall.Game;

// The opening battle: what its graphs ask of it.
public sealed partial class BattleManager
{
    /// <summary>The step after the three guided fights.</summary>
    public const int ClosingStep = 4;

    private const int Unbeatable = 999_999_999;
    private const int FirstWaveHP = 10_000;

    private const int Rowan = 2;
    private const int Berrin = 3;
    private const int Lilac = 4;
    private const int Inkwell = 6;
    private const int Cinderwick = 7;
    private const int Vesper = 8;
    private const int Mossback = 12;

    /// <summary>The two who only pose for the first shots.</summary>
    private static readonly int[] Extras = [25, 26];

    private static readonly Vector3 OffStage = new(100, 0, 0);

    private readonly List<Routine> tutorialPlaySkillList = [];

    /// <summary>The extras, out of the fight but still standing where they were sent, until the battle is released.</summary>
    private readonly List<BattleActor> extras = [];

    /// <summary>Begins a guided fight, from 1 to 3, or the opening's end.</summary>
    public void Tutorial_Next(int currentBattleType)
    {
        StopPlaySkill();
        if (currentBattleType == ClosingStep)
            openingEnd = StartRoutine(Tutorial_Op_End());
        if (currentBattleType is < 1 or >= ClosingStep)
            return;

        foreach (var actor in Actors)
            actor.HP = currentBattleType == 1 && actor.Team == BattleActor.TeamType.Enemy ? FirstWaveHP : Unbeatable;

        // The others of the company only pose for the opening shots: they stand still, far off, for the fight. Their
        // pause is counted like a special's, or the end of the first special would send them back into the fight.
        foreach (var actor in Actors)
            if (actor.Team == BattleActor.TeamType.Player && !IsHero(actor.UnitData))
            {
                PauseActor(actor);
                actor.Object.Position = OffStage;
            }
        if (currentBattleType == 1)
            foreach (var id in Extras)
                if (Actors.Find(actor => actor.UnitData.Base.id == id) is { } extra)
                {
                    Actors.Remove(extra);
                    pauseCount.Remove(extra);
                    extras.Add(extra);
                }

        SetDraggableCameraEnabled(false);
        BeginOpeningFight("battle_01");
        StartBattleRoutine(
            currentBattleType switch
            {
                1 => coTutorialBattleProcess01(),
                2 => coTutorialBattleProcess02(),
                _ => coTutorialBattleProcess03(),
            }
        );
    }

    /// <summary>Ends the shot that led into a fight and lines the fighters up. Those parked off the stage stay there.</summary>
    public void LineUpOpeningFight()
    {
        EndShot();
        var parked = Actors.FindAll(actor => actor.Object.Position == OffStage);
        RepositionActors();
        parked.ForEach(actor => actor.Object.Position = OffStage);
    }

    /// <summary>Every camera on and under the object sees nothing from now on.</summary>
    public void TurnOffCamera(SceneObject go)
    {
        foreach (var camera in go.GetAllInChildren<Camera>(includeInactive: true))
            camera.LayerMask = 0;
    }

    /// <summary>Takes the camera and the unit panels from the player.</summary>
    public void TutorialBegineSetting()
    {
        if (CameraWorker == null)
            return;
        SetDraggableCameraEnabled(false);
        GetGameScreen()?.SetCharacterRootVisible(false);
    }

    /// <summary>The opening hands nothing back when it ends.</summary>
    public void TutorialEndSetting() { }

    /// <summary>Films a combatant at the tip of its team.</summary>
    public void FilmOpening(string shot, BattleActor subject)
    {
        EndShot();
        var tip = RepositionActorsForReady(subject.Team)!.Object;
        (tip.Position, subject.Object.Position) = (subject.Object.Position, tip.Position);
        foreach (var actor in Living(subject.Team))
        {
            var room = Tables.unit_rscList[actor.UnitData.Base.id].size_width * actor.Object.LocalScale.X;
            actor.Object.Position = subject.Object.Position + (actor.Object.Position - subject.Object.Position) * room;
        }
        Film(shot, subject);
    }

    /// <summary>Plays a skill for show. A repeated one waits <paramref name="Delay"/> before each play, and never calls back.</summary>
    public void TutorialPlaySkill(SceneObject actorObject, int skill_id, bool isLoop, float Delay, Action? callback)
    {
        if (isLoop)
            tutorialPlaySkillList.Add(StartBattleRoutine(coRepeatTutorialPlaySkill(actorObject, skill_id, Delay)));
        else
            PlaySkill(actorObject, skill_id, callback);
    }

    public void StopPlaySkill()
    {
        tutorialPlaySkillList.ForEach(show => show.Stop());
        tutorialPlaySkillList.Clear();
    }

    /// <summary>The others of the player's team are only there for the picture.</summary>
    private static bool IsHero(UnitData unit) => unit.Base.id is Rowan or Berrin or Lilac;

    private static void PlaySkill(SceneObject actorObject, int skill_id, Action? callback) =>
        actorObject.Get<BattleActor>()?.TutorialPlaySkill(skill_id, isBasicAttack: skill_id == 0, callback);

    private static IEnumerator coRepeatTutorialPlaySkill(SceneObject actorObject, int skill_id, float Delay)
    {
        while (true)
        {
            yield return Wait.Seconds(Delay);
            var isReady = false;
            PlaySkill(actorObject, skill_id, () => isReady = true);
            yield return null;
            while (!isReady)
                yield return null;
        }
    }

    private BattleActor Cast(int unitId) => Actors.First(actor => actor.UnitData.Base.id == unitId);

    private void EndShot()
    {
        CameraWorker?.StopAllRoutines();
        CameraWorker?.Stop();
        CameraWorker?.ResetPositions();
    }

    private void BeginOpeningFight(string music)
    {
        SoundManager.Instance.Play(music);
        BattleStart();
        GetGameScreen()?.SetCharacterRootVisible(true);
        SetDraggableCameraEnabled(true);
    }

    /// <summary>The extras are no combatants any more, so the release of the battle would leave them behind.</summary>
    private void ReleaseExtras()
    {
        foreach (var extra in extras)
        {
            extra.Release();
            InstanceManager.Instance.Return(extra.Object);
            extra.Object.Destroy();
        }
        extras.Clear();
    }

    /// <summary>Removes the graph and the props. No combatant may hang under them any more.</summary>
    private void ClearOpening()
    {
        StopPlaySkill();
        openingGraph?.Stop();
        openingGraph?.Object.Destroy();
        openingGraph = null;
        // The staging goes with the scene that holds it.
        openingSet = null;
    }
}
