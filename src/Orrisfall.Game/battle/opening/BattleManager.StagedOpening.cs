using static Orrisfall.Game.BattleActor;
using Motion = Orrisfall.Game.Actor.AnimationType;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

// The opening as the Court tells it, staged in code. It plays when an opening battle is set up with waves of its own:
// the three of the Court against Berrin and four more, Lilac and four more, and then Rowan, Berrin and Lilac.
public sealed partial class BattleManager
{
    private const string PlayerMarks = "point";
    private const string EnemyMarks = "enemy_point";
    private static readonly Vector3 Retreat = new(-10, 0, 0);

    private OpeningSet? openingSet;

    private List<BattleActor> Court => [Cast(Inkwell), Cast(Vesper), Cast(Cinderwick)];

    private static void ShowCaption(BattleActor leader, string key)
    {
        leader.Actor?.Play(Motion.Union_Idle);
        UIPopup_Textbox.Terminate();
        Popups.ShowPopup<UIPopup_TutorialEvent01>(PopupType.Tutorial_Event01)?.Set(SystemString.Get(key));
    }

    private IEnumerator HandWaveToOpening(int waveIndex)
    {
        // Each wave builds the rigs of its staging; a wave past the third is not staged.
        int[] rigs = waveIndex switch
        {
            0 => [0, 1, 2],
            1 => [2, 3],
            2 => [2, 3, 4],
            _ => [],
        };
        var set = openingSet = new OpeningSet(rigs);
        remainTime = NoTimeLimit;
        // The last wave also readies the Queen's farewell, which follows it.
        var (scripts, wave) = waveIndex switch
        {
            0 => ((string[])["tutorial_op_03_1"], FixedTutorialBattleWave1(set)),
            1 => (["tutorial_op_06_1"], FixedTutorialBattleWave2(set)),
            2 => (["tutorial_op_08_1", "tutorial_op_11"], FixedTutorialBattleWave3(set)),
            _ => ([], null),
        };
        if (wave == null)
            yield break;
        // The story player stays open, unseen, for the wave's first story.
        foreach (var script in scripts)
            yield return UIPopup_Textbox.PreloadFromFileAsync(script);
        StartBattleRoutine(wave);
    }

    private IEnumerator FixedTutorialBattleWave1(OpeningSet set)
    {
        TutorialBegineSetting();
        var leader = Cast(Berrin);
        var cast = WaveList(leader);
        set.Park(0, PlayerMarks, Court, 1, 2, 3);
        GetGameScreen()?.SetBlackPanelVisible(true);
        yield return PlayScript("tutorial_op_01");

        GetGameScreen()?.SetBlackPanelVisible(false);
        SoundManager.Instance.Play("se_adv_04");
        set.Show(0);
        Court.ForEach(actor => actor.Actor?.Play(Motion.Run));
        yield return Tutorial.coPassOnce(Phase.opening_point1);
        yield return Wait.Seconds(1.8f);
        Court.ForEach(actor => actor.Actor?.Play(Motion.BattleIdle));
        yield return Wait.Seconds(1);
        yield return PlayScript("tutorial_op_02");

        set.Park(1, EnemyMarks, cast.Skip(3), 1, 2, 3, 4, 5);
        leader.Object.SetActive(false);
        set.PlaceEffects(1, "Camera_00", "enemy_point_01");
        set.Show(1);
        yield return Wait.Seconds(1);
        yield return set.Appear(leader);
        yield return IntroduceLeader(leader, "tutorial_op_03_1", 4.3f, "tutorial_event_text01", 3.5f);
        yield return PlayScript("tutorial_op_03_2");
        yield return Wait.Seconds(0.5f);

        StartBattleRoutine(PlayScript("tutorial_op_04"));
        // A staging camera is also put out of the picture, or it would paint its sky over the fight. The next rig's
        // cameras stay as they are, for it takes over the picture when it is shown.
        set.TurnOffCameras(rig: 0);
        set.TurnOffCameras(rig: 1);
        TurnOffCamera(set.Rigs[0]!);
        TurnOffCamera(set.Rigs[1]!);
        set.Part(1, "Camera_00").Require<Camera>().LayerMask = 0;
        BeginOpeningFight("battle_01");
        foreach (var actor in Court.Append(leader))
            actor.HP = Unbeatable;
        foreach (var panel in GetGameScreen()?.Characters ?? [])
            if (panel.Actor != null && Court.Contains(panel.Actor))
                panel.IsSkillEnabled = false;
        yield return Settle(cast, testEvery: 0);
        yield return LeaderExit(set, cast, "tutorial_op_05", rig: 2);
    }

    private IEnumerator FixedTutorialBattleWave2(OpeningSet set)
    {
        TutorialBegineSetting();
        var leader = Cast(Lilac);
        var cast = WaveList(leader);
        set.Park(2, PlayerMarks, Court, 1, 2, 3);
        set.Park(2, EnemyMarks, cast.Skip(3), 2, 1, 3, 4, 5);
        leader.Object.SetActive(false);
        set.PlaceEffects(2, "Camera_02", "enemy_point_02");
        set.Show(2);
        set.ShowCamera(2, "Camera_01");
        yield return Wait.Seconds(1);
        yield return set.Appear(leader, meanwhile: Tutorial.coPassOnce(Phase.opening_point2));
        set.HideCamera(2, "Camera_01");
        set.ShowCamera(2, "Camera_02");
        yield return IntroduceLeader(leader, "tutorial_op_06_1", 4.633f, "tutorial_event_text02", 4);
        yield return PlayScript("tutorial_op_06_2");

        set.TurnOffCameras(rig: 2);
        TurnOffCamera(set.Rigs[2]!);
        set.Part(2, "Camera_02").Require<Camera>().LayerMask = 0;
        BeginOpeningFight("battle_01");
        yield return Settle(cast, testEvery: 0.1f);
        yield return LeaderExit(set, cast, "tutorial_op_06_3", rig: 3);
    }

    private IEnumerator FixedTutorialBattleWave3(OpeningSet set)
    {
        TutorialBegineSetting();
        var (rowan, berrin, lilac) = (Cast(Rowan), Cast(Berrin), Cast(Lilac));
        set.Park(3, PlayerMarks, Court, 1, 2, 3);
        set.Park(3, EnemyMarks, [rowan, berrin, lilac], 3, 1, 2);
        foreach (var hero in (BattleActor[])[rowan, berrin, lilac])
            hero.Object.SetActive(false);
        set.PlaceEffects(3, "Camera_01", "enemy_point_03");
        set.PlaceDisappearance(rowan.Object);
        set.Show(3);
        set.HideCamera(3, "Camera_00");
        set.ShowCamera(3, "Camera_01");
        yield return Tutorial.coPassOnce(Phase.opening_point3);
        yield return Wait.Seconds(1);
        yield return set.Appear(rowan);
        set.HideCamera(3, "Camera_01");
        set.ShowCamera(3, "Camera_02");
        yield return IntroduceLeader(rowan, "tutorial_op_08_1", 4.72f, "tutorial_event_text03", 3);
        yield return Reinforce(set, lilac, "enemy_point_02", "tutorial_op_08_2");
        yield return Reinforce(set, berrin, "enemy_point_01", "tutorial_op_08_3");
        yield return Wait.Seconds(1);

        // The closing rig waits with its still camera, which sees nothing, until the Court walks off.
        var (still, front) = (set.Part(4, "Camera_00"), set.Part(4, "Camera_front_00"));
        front.SetActive(false);
        still.SetActive(true);
        set.TurnOffCameras(rig: 3);
        TurnOffCamera(set.Rigs[3]!);
        still.Require<Camera>().LayerMask = 0;
        StartBattleRoutine(PlayScript("tutorial_op_09"));
        BeginOpeningFight("battle_02");
        yield return Wait.Seconds(8);
        yield return TeachCourtSpecials((Vesper, 2), (Cinderwick, 1), (Inkwell, 5.5f));
        GetGameScreen()?.SetCharacterRootVisible(false);
        StandDown(enemiesFall: true, [.. Court, rowan, berrin, lilac]);
        yield return PlayScript("tutorial_op_10");

        set.Rigs[4]!.SetActive(true);
        front.SetActive(true);
        still.SetActive(false);
        yield return Wait.Seconds(0.5f);
        Cast(Inkwell).ChangeState(StateType.Next);
        yield return Wait.Seconds(0.5f);
        // The battle's release ends this routine, and the rest outlives it.
        openingEnd = StartRoutine(CloseOpening(withMovie: true));
    }

    /// <summary>The Court, the wave's leader, and then everybody else in the order of the battle.</summary>
    private List<BattleActor> WaveList(BattleActor leader)
    {
        List<BattleActor> cast = [.. Court, leader];
        return [.. cast, .. Actors.Except(cast)];
    }

    private IEnumerator IntroduceLeader(
        BattleActor leader,
        string script,
        float talkSeconds,
        string caption,
        float captionSeconds
    )
    {
        leader.Actor?.Play(Motion.Union_Key);
        yield return Wait.Seconds(0.7f);
        StartBattleRoutine(PlayScript(script));
        yield return Wait.Seconds(talkSeconds);
        ShowCaption(leader, caption);
        yield return Wait.Seconds(captionSeconds);
    }

    private static IEnumerator Reinforce(OpeningSet set, BattleActor hero, string mark, string script)
    {
        set.PlaceStages(3, mark);
        set.PlaceDisappearance(hero.Object);
        yield return set.Appear(hero);
        hero.Actor?.Play(Motion.Union_Idle);
        yield return Wait.Seconds(1.5f);
        yield return PlayScript(script);
    }

    /// <summary>Lets the battle run until four of the wave's enemies have fallen and everybody else stands still.</summary>
    /// <param name="testEvery">Seconds between looks at the fallen; 0 for every frame.</param>
    private IEnumerator Settle(List<BattleActor> cast, float testEvery)
    {
        while (cast.Count(actor => actor.Team == TeamType.Enemy && actor.State == StateType.Dead) < 4)
            yield return testEvery > 0 ? Wait.Seconds(testEvery) : null;
        SetDraggableCameraEnabled(false);
        yield return Wait.Until(BringToRest);
        UIPopup_Textbox.Terminate();
        GetGameScreen()?.SetCharacterRootVisible(false);
        yield return Wait.Seconds(1);
    }

    /// <summary>Fills the gauges of the Court and clears their buffs at once, then asks for their specials in turn.</summary>
    /// <param name="turns">Whose special to ask for, and how long to watch it.</param>
    private IEnumerator TeachCourtSpecials(params (int UnitId, float Seconds)[] turns)
    {
        SetDraggableCameraEnabled(false);
        foreach (var (unitId, _) in turns)
        {
            Cast(unitId).SP = MaxSP;
            Cast(unitId).ClearBuffs(includePassive: false);
        }
        foreach (var (unitId, seconds) in turns)
        {
            yield return GuidedTouch(Cast(unitId));
            yield return Wait.Seconds(seconds);
        }
    }

    /// <summary>The leader, at the wave list's fourth place, backs away and vanishes, and the list's players walk on.</summary>
    private IEnumerator LeaderExit(OpeningSet set, List<BattleActor> cast, string script, int rig)
    {
        var leader = cast[3];
        yield return PlayScript(script);
        set.Show(rig);
        IsPlayingBattle = false;
        leader.disappearPos = leader.Object.Position + Retreat;
        leader.ChangeState(StateType.TutorialDisappear);
        yield return Wait.Seconds(3);
        yield return set.Disappear(leader);
        yield return Wait.Seconds(1);
        cast.Where(actor => actor.Team == TeamType.Player).ToList().ForEach(actor => actor.ChangeState(StateType.Next));
        yield return Wait.Seconds(SecondsRunningOn);
        StartBattleRoutine(FadeLoading.ProcessAsync(LoadWave(++waveCurrent, null)));
    }
}
