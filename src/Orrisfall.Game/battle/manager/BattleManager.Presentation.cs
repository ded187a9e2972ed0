/*
 * Stages the camera shots around the fighting. LoadWave starts ProcessBattleStart, which plays the
 * players' line-up and the script on the first wave, introduces a boss where there is one, and
 * only then starts the fight; CloseBattle calls ShowVictoryAnimation. Film aims the camera for
 * both. Introduce wraps it with normal speed, hidden controls and a voice line, then gives speed,
 * controls and camera back.
 */
namespace Orrisfall.Game;

// The shots before a wave and after a victory. They draw nothing from the battle's generator.
public sealed partial class BattleManager
{
    private const float SecondsBeforeVoice = 0.3f;
    private const float SecondsAfterVoice = 3.3f;
    private const float OpeningZoomSeconds = 0.2f;

    /// <summary>Lines the winning side up for the camera, and takes the other off the stage.</summary>
    public void ShowVictoryAnimation(bool isVictory)
    {
        var team = isVictory ? BattleActor.TeamType.Player : BattleActor.TeamType.Enemy;
        // With nobody of that side alive there is no speaker, and the line-up, the release and the
        // shot are all left out.
        if (Living(team).Random().FirstOrDefault() is not { } speaker)
            return;
        RepositionActorsForReady(team);
        // Fallen winners match neither branch: they stay, without a motion.
        foreach (var actor in Actors)
            if (actor.Team != team)
                actor.Release();
            else if (!actor.IsDead)
                actor.PlayKeyMotion();
        speaker.PlayVoice(row => GlobalUtils.Choose(row.voice_win_001, row.voice_win_002));
        Film("CameraWorks/battle_victory_camera", speaker);
    }

    private static IEnumerator PlayScript(string? scriptName)
    {
        if (!string.IsNullOrEmpty(scriptName))
            yield return UIPopup_Textbox.LoadFromFileAsync(scriptName, null, null);
    }

    private IEnumerator ProcessBattleStart(int waveIndex, string? scriptName, BattleActor? bossActor)
    {
        if (waveIndex == 0)
        {
            yield return BattleStartAnimation();
            yield return PlayScript(scriptName);
        }

        // A boss in the first wave is introduced after the players' shot and the script, and its
        // banner replaces the battle start's.
        if (bossActor != null)
        {
            bossActor.PlayKeyMotion();
            yield return Introduce("CameraWorks/boss_battle_start_camera", bossActor);
            GetGameScreen()?.ShowBossStart();
        }
        else if (waveIndex == 0)
            GetGameScreen()?.ShowBattleStart();
        else
            GetGameScreen()?.ShowWaveStart(waveIndex + 1);

        // The line-up shot moved the players into a wedge, so everybody goes back to their
        // fighting places before the fight starts.
        RepositionActors();
        BattleStart();
        if (waveIndex == 0)
            CameraWorker?.SetMotionBlur(OpeningZoomSeconds);
        if (Tutorial.NEXT_TutorialPhase == TutorialDataProcess.Phase.quest_first_victory)
            StartBattleRoutine(coTutorialBattle01());
    }

    private IEnumerator BattleStartAnimation()
    {
        if (Living(BattleActor.TeamType.Player).Random().FirstOrDefault() is not { } speaker)
            yield break;
        RepositionActorsForReady(BattleActor.TeamType.Player);
        Actors.ForEach(actor => actor.PlayKeyMotion());
        yield return Introduce("CameraWorks/battle_start_camera", speaker);
    }

    private IEnumerator Introduce(string shot, BattleActor speaker)
    {
        // The speed found here is put back below. The waits use real time, so the shot lasts 0.3 +
        // 3.3 = 3.6 seconds.
        var speed = Speed;
        Speed = SpeedType.Normal;
        SetControlsShown(false);
        Film(shot, speaker);

        yield return Wait.RealSeconds(SecondsBeforeVoice);
        speaker.PlayVoice(row =>
            GlobalUtils.Choose(row.voice_battle_start_001, row.voice_battle_start_002, row.voice_battle_start_003)
        );
        yield return Wait.RealSeconds(SecondsAfterVoice);

        // The clip moves the pivots, so it has to stop before they are reset.
        CameraWorker?.Stop();
        CameraWorker?.ResetPositions();
        Speed = speed;
        SetControlsShown(true);
    }

    /// <summary>
    /// The shot is taken from where the speaker stands, facing the way its side faces. Its clip moves the pivots; the
    /// lens stays as the fight left it.
    /// </summary>
    private void Film(string shot, BattleActor speaker)
    {
        // Without a rig or a clip only the picture is missing; Introduce still plays its voice and
        // waits.
        if (CameraWorker is not { } rig || Resources.Load<Clip>(shot) is not { } clip)
            return;
        (rig.Object.Position, rig.Object.Euler) = (speaker.Object.Position, RotationOf(speaker.Team));
        rig.Play(clip);
    }

    private void SetControlsShown(bool shown)
    {
        GetGameScreen()?.SetInterfaceVisible(shown);
        SetDraggableCameraEnabled(shown);
    }
}
