/*
 * Plays the tutorials up to chosen points and pictures their steps and popups. The main path is
 * Follow: it logs in with a new account advanced to a given status, then lets FollowTutorial play
 * on until a condition holds. The opening battle is followed directly, and its staged form first
 * needs decks, a battle mode and a flag, which StartStagedOpening and OpenStagedOpening set before
 * the game screen opens. Tips, Caption and Title skip the playing and show their popups outright.
 */
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;
using TipType = Orrisfall.Game.UIPopup_TutorialTip.TipType;

namespace Orrisfall.Dev;

/// <summary>The tutorials, with a picture of every step.</summary>
public static class TutorialViews
{
    /// <summary>Opens the form of the opening that is staged in code, which the game itself does not play.</summary>
    public static void StartStagedOpening(GameDriver game)
    {
        const int Strong = 50;
        const int Weak = 5;
        var enemy = BattleActor.TeamType.Enemy;
        game.Go(ScreenState.BlackScreen);
        TutorialDataProcess.Tutorial_AddDeck(BattleActor.TeamType.Player, (6, Strong), (8, Strong), (7, Strong));
        // The enemy gets three decks and the player one; within each pair, the second number is
        // Strong or Weak.
        TutorialDataProcess.Tutorial_AddDeck(enemy, (3, Strong), (25, Weak), (26, Weak), (23, Weak), (24, Weak));
        TutorialDataProcess.Tutorial_AddDeck(enemy, (4, Strong), (5, Weak), (22, Weak), (9, Weak), (11, Weak));
        TutorialDataProcess.Tutorial_AddDeck(enemy, (2, Strong), (3, Strong), (4, Strong));
        // ForEach reaches only the waves already in the list, so this has to follow the calls that
        // add the decks.
        BattleManager.EnemyWaveDatas!.ForEach(wave => wave.SceneName = "115_1");
        OpenStagedOpening(game);
    }

    /// <summary>Opens the form of the opening staged in code on the decks already given.</summary>
    public static void OpenStagedOpening(GameDriver game)
    {
        // Mode and flag are set before the screen changes, so that the battle finds them when it
        // starts.
        BattleManager.BattleMode = BattleManager.BattleModeType.Tutorial_Opening;
        BattleManager.IsStagedOpening = true;
        game.Go(ScreenState.Game);
    }

    [Gallery("TutorialOpening", From = Opening.New)]
    private static void OpeningBattle(GameDriver game)
    {
        // Wave indexes count from zero, so these give the pictures "title1" and "title3". The
        // condition asks for the title popup as well as the index, because the index alone does
        // not show that the title is up.
        foreach (var wave in (int[])[0, 2])
        {
            game.FollowTutorial(() =>
                BattleManager.Instance.WaveIndex == wave && game.IsShowing<UIPopup_TutorialTitle>()
            );
            game.Advance(2.5f);
            game.Picture($"title{wave + 1}");
        }
        game.FollowTutorial(game.IsShowing<UIPopup_CreateNickname>);
    }

    [Gallery("TutorialStagedOpening", From = Opening.New)]
    private static void StagedOpening(GameDriver game)
    {
        // The story of the new game has to be waiting before StartStagedOpening leaves it for the
        // black screen.
        game.WaitForStory();
        StartStagedOpening(game);
        game.FollowTutorial(game.IsShowing<UIPopup_VideoPlayer>);
        game.Advance(3);
    }

    /// <summary>
    /// The phase alone is not enough to stop on: the story must be present too, or the view could
    /// end before its text box exists.
    /// </summary>
    [Gallery("TutorialHome", From = Opening.Off)]
    private static void Home(GameDriver game) =>
        Follow(game, MainTutorial.Named, () => game.TutorialPhase == Phase.gacha_scenario && game.Story != null);

    [Gallery("TutorialSummon", From = Opening.Off)]
    private static void Summon(GameDriver game) =>
        Follow(game, MainTutorial.FirstQuestWon, () => game.TutorialPhase == Phase.quest_second_arrange);

    [Gallery("TutorialDeck", From = Opening.Off)]
    private static void Deck(GameDriver game) =>
        Follow(game, MainTutorial.Summoned, () => AddedTutorial.Main.CurrentState != null);

    [Gallery("TutorialLessons", From = Opening.Off)]
    private static void Lessons(GameDriver game)
    {
        // Follows the added tutorials until equipment is the current one. Only then is the level
        // raised on the server, which brings on the accessory lesson.
        Follow(
            game,
            MainTutorial.Finished,
            () => TutorialDataProcess.Instance.CurrentAddTutorialValue == AddedTutorials.Equipment
        );
        game.OnServer(player => player.Experience.SetLevel(6));
        // The first home after the level that opens accessories only makes their lesson ready; the next begins it.
        game.Go(ScreenState.MyPage);
        game.Advance(2);
        game.Go(ScreenState.MyPage);
        // Goes on until the lesson has a message on show, and ends there.
        game.FollowTutorial(() => game.Message != null);
    }

    [Gallery(PopupType.TutorialTip, From = Opening.Bare)]
    private static void Tips(GameDriver game)
    {
        // GetValues goes in ascending order of value. Each tip before fruit is pictured and closed
        // with its button, so that the next can open; fruit ends the method with its tip still
        // open.
        foreach (var type in Enum.GetValues<TipType>())
        {
            game.Show<UIPopup_TutorialTip>(PopupType.TutorialTip).Set(type, null);
            game.Advance(1);
            if (type == TipType.fruit)
                return;
            game.Picture($"{type}");
            game.Tap("btnOk");
        }
    }

    [Gallery(PopupType.Tutorial_Event01)]
    private static void Caption(GameDriver game) =>
        game.Show<UIPopup_TutorialEvent01>(PopupType.Tutorial_Event01).Set(SystemString.Get("tutorial_event_text01"));

    [Gallery(PopupType.TutorialTitle, After = 1.5f)]
    private static void Title(GameDriver game) =>
        game.Show<UIPopup_TutorialTitle>(PopupType.TutorialTitle).Set("tutorial_title_wood", 0);

    /// <summary>
    /// Views that use this open with Opening.Off, since the login happens here. PlayTutorialUpTo
    /// prepares the player during the login, before any step is followed.
    /// </summary>
    private static void Follow(GameDriver game, int status, Func<bool> until)
    {
        game.LogIn(Account.New, player => player.PlayTutorialUpTo(status));
        game.FollowTutorial(until);
    }
}
