using static Orrisfall.Game.BattleActor;

namespace Orrisfall.Game;

// The three guided fights of the opening, and the lesson in the first quest.
public sealed partial class BattleManager
{
    /// <summary>Rowan's special routs the wildlife.</summary>
    private IEnumerator coTutorialBattleProcess01()
    {
        yield return Wait.Seconds(3);
        yield return TeachSpecials((Rowan, 6.5f));
        StandDown(enemiesFall: true);
        yield return Wait.Until(() => Actors.Count(actor => actor.State == StateType.TutorialDown) >= 2);
        yield return Wait.Seconds(1);
        yield return PlayScript("new_tutorial_op_01_05");
        GoToNextOpeningWave();
    }

    /// <summary>The keeper shows its special, and all three answer with theirs.</summary>
    private IEnumerator coTutorialBattleProcess02()
    {
        yield return Wait.Seconds(6);
        Unleash(Mossback);
        yield return Wait.Seconds(9);
        Cast(Mossback).UseMysterySkillAsAuto = false;
        StartBattleRoutine(PlayScript("new_tutorial_op_02_04"));
        yield return Wait.Seconds(5.5f);
        SetDraggableCameraEnabled(false);
        yield return TeachSpecials((Rowan, 2), (Lilac, 1.5f), (Berrin, 6.5f));
        StandDown(enemiesFall: false);
        yield return Wait.Seconds(2.5f);
        yield return PlayScript("new_tutorial_op_02_06");
        GoToNextOpeningWave();
    }

    /// <summary>The fight that cannot be won.</summary>
    private IEnumerator coTutorialBattleProcess03()
    {
        yield return Wait.Seconds(7);
        Pause = true;
        yield return PlayScript("new_tutorial_op_03_04");
        ResumeOpening();
        Unleash(Vesper);
        Unleash(Cinderwick);
        yield return Wait.Seconds(12);
        StandDown(enemiesFall: false);
        Cast(Inkwell).Object.SetActive(false);
        yield return Wait.Seconds(2);
        yield return PlayScript("new_tutorial_op_03_05");
        openingGraph?.SetParameter(OpeningGraph.Fought, true);
    }

    /// <summary>Points out the first unit's special if its gauge fills during this wave.</summary>
    private IEnumerator coTutorialBattle01()
    {
        var pupil = Actors.First(actor => actor.Team == TeamType.Player);
        yield return Wait.Until(() => pupil.SP >= MaxSP || !IsPlayingBattle);
        if (IsPlayingBattle)
            yield return GuidedTouch(pupil, isOpening: false);
    }

    private void Unleash(int unitId) => (Cast(unitId).SP, Cast(unitId).UseMysterySkillAsAuto) = (MaxSP, true);

    /// <param name="turns">Whose special to ask for, and how long to watch it.</param>
    private IEnumerator TeachSpecials(params (int UnitId, float Seconds)[] turns)
    {
        foreach (var (unitId, seconds) in turns)
        {
            // The fight runs on between the turns, and the keeper's blows and stare can leave a unit stunned or turned to
            // stone, which would ignore the tap.
            Cast(unitId).LiftSeals();
            Cast(unitId).SP = MaxSP;
            yield return GuidedTouch(Cast(unitId));
            yield return Wait.Seconds(seconds);
        }
    }

    /// <summary>Freezes the battle until the unit's panel is tapped.</summary>
    /// <param name="isOpening">
    /// The opening enables the button and puts the clock back to normal time, its controls being hidden. In a quest the
    /// full gauge has already enabled the button, if the battle lets it be tapped, and the fight goes on at the speed it
    /// had, or at the one chosen during the wait.
    /// </param>
    private IEnumerator GuidedTouch(BattleActor actor, bool isOpening = true)
    {
        if (GetGameScreen()?.Characters.FirstOrDefault(each => each.Actor == actor) is not { } panel)
            yield break;
        panel.ActiveTalk(true);
        if (isOpening)
            panel.IsSkillEnabled = true;
        Pause = true;
        try
        {
            yield return GlobalUtils.WaitForWidgetTrigger(panel.SkillButton);
        }
        finally
        {
            panel.ActiveTalk(false);
            if (isOpening)
                ResumeOpening();
            else
                Pause = false;
        }
    }

    /// <summary>
    /// The opening is timed for the normal clock, so it goes on at normal time, whatever speed the saved fast toggle
    /// chose. That speed stays set.
    /// </summary>
    private void ResumeOpening()
    {
        Pause = false;
        Time.Scale = 1;
    }

    /// <summary>
    /// Empties the gauges and stops the fight at once, of everybody or of those given, cutting short any special that is
    /// still playing.
    /// </summary>
    private void StandDown(bool enemiesFall, IEnumerable<BattleActor>? only = null)
    {
        foreach (var actor in only ?? Actors)
        {
            actor.SP = 0;
            actor.ChangeState(enemiesFall && actor.Team == TeamType.Enemy ? StateType.TutorialDown : StateType.Ready);
        }
    }

    private void GoToNextOpeningWave()
    {
        SetDraggableCameraEnabled(false);
        var next = ++waveCurrent;
        StartBattleRoutine(
            FadeLoading.ProcessAsync(next == 1 ? TutorialLoadWave2(next, null) : TutorialLoadWave3(next, null))
        );
    }
}
