using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

// The result popups and the ways out of a battle.
public sealed partial class GameScreen
{
    public void ShowBattleFinish(bool isVictory)
    {
        if (
            Quests.CurrentQuestResult is { } result
            && Popups.ShowPopup<UIPopup_BattleResultNew>(PopupType.BattleResultNew) is { } popup
        )
            StartRoutine(popup.Set(isVictory, result));
    }

    public void ShowPVPBattleFinish(bool isVictory) =>
        Popups.ShowPopup<UIPopup_PvPBattleResult>(PopupType.PvPBattleResult)?.Set(OnExitClick, isVictory);

    public void OnExitClick() => Exit();

    public void Exit() =>
        FadeTo(NextPhase == Phase.fragment_scenario ? ScreenState.MyPage : ScreenState.QuestAreaSelect);

    public void ExitPvP() => FadeTo(ScreenState.Pvp);

    public void ExitEventQuest() => FadeTo(ScreenState.EventQuest);

    /// <summary>
    /// Goes home, where the name is asked for. Reporting the naming phase here would move the tutorial past it, and the
    /// home would never ask.
    /// </summary>
    public void TutorialExit()
    {
        SetBlackPanelVisible(true);
        SetCharacterRootVisible(true);
        FadeTo(ScreenState.MyPage);
    }

    /// <summary>Has the server record what is left of the opening, phase by phase, and goes home.</summary>
    public IEnumerator coTutorialSkip()
    {
        while (Tutorial.isOpening)
            yield return Tutorial.coPass(NextPhase);
        SetCharacterRootVisible(true);
        FadeTo(ScreenState.MyPage);
    }

    private static void FadeTo(ScreenState state) => FadeLoading.Process(Screens.SetAsync(state));
}
