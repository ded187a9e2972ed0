namespace Orrisfall.Game;

// The shots before a wave and after a victory. They draw nothing from the battle's generator.
public sealed partial class BattleManager
{
    private const float SecondsBeforeVoice = 0.3f;
    private const float SecondsAfterVoice = 3.3f;
    private const float OpeningZoomSeconds = 0.2f;
    private const float DriftShare = 0.8f;

    /// <summary>The victory is a picture of the whole side, so its shot is soon on the middle.</summary>
    private const float VictoryDriftShare = 0.2f;

    /// <summary>Lines the winning side up for the camera, and takes the other off the stage.</summary>
    public void ShowVictoryAnimation(bool isVictory)
    {
        var team = isVictory ? BattleActor.TeamType.Player : BattleActor.TeamType.Enemy;
        if (Living(team).Random().FirstOrDefault() is not { } speaker)
            return;
        RepositionActorsForReady(team);
        foreach (var actor in Actors)
            if (actor.Team != team)
                actor.Release();
            else if (!actor.IsDead)
                actor.PlayKeyMotion();
        speaker.PlayVoice(row => GlobalUtils.Choose(row.voice_win_001, row.voice_win_002));
        Film("CameraWorks/battle_victory_camera", speaker, CenterOf(team), VictoryDriftShare);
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

        if (bossActor != null)
        {
            bossActor.PlayKeyMotion();
            yield return Introduce("CameraWorks/boss_battle_start_camera", bossActor, center: null);
            GetGameScreen()?.ShowBossStart();
        }
        else if (waveIndex == 0)
            GetGameScreen()?.ShowBattleStart();
        else
            GetGameScreen()?.ShowWaveStart(waveIndex + 1);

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
        yield return Introduce("CameraWorks/battle_start_camera", speaker, CenterOf(speaker.Team));
    }

    private IEnumerator Introduce(string shot, BattleActor speaker, Vector3? center)
    {
        var speed = Speed;
        Speed = SpeedType.Normal;
        SetControlsShown(false);
        Film(shot, speaker, center);

        yield return Wait.RealSeconds(SecondsBeforeVoice);
        speaker.PlayVoice(row =>
            GlobalUtils.Choose(row.voice_battle_start_001, row.voice_battle_start_002, row.voice_battle_start_003)
        );
        yield return Wait.RealSeconds(SecondsAfterVoice);

        CameraWorker?.Stop();
        CameraWorker?.ResetPositions();
        Speed = speed;
        SetControlsShown(true);
    }

    /// <summary>Starts on the speaker, and drifts to the middle of the line-up as the shot widens.</summary>
    private void Film(string shot, BattleActor speaker, Vector3? center, float driftShare = DriftShare)
    {
        if (CameraWorker is not { } rig || Resources.Load<Clip>(shot) is not { } clip)
            return;
        rig.ResetPositions();
        rig.Object.Euler = RotationOf(speaker.Team);
        rig.Play(clip);
        var from = speaker.Object.Position;
        rig.StartRoutine(
            GlobalUtils.ProcessDelta(
                clip.Length * driftShare,
                t => rig.Object.Position = MathX.Lerp(from, center ?? from, t),
                t => Ease.InOutQuad(t * t)
            )
        );
    }

    private Vector3 CenterOf(BattleActor.TeamType team) =>
        GlobalUtils.CenterPosition(Living(team).Select(actor => actor.Object.Position));

    private void SetControlsShown(bool shown)
    {
        GetGameScreen()?.SetInterfaceVisible(shown);
        SetDraggableCameraEnabled(shown);
    }
}
