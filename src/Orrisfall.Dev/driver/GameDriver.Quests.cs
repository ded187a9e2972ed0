namespace Orrisfall.Dev;

public sealed partial class GameDriver
{
    /// <summary>Opens the detail of a quest of any kind, with its deck, as a how-to-get row would.</summary>
    public QuestAreaInfoScreen OpenQuest(int id)
    {
        ScreenManager.BehindFade(ScreenManager.Instance.coMoveQuestAreaInfoScreen(TableManager.Instance.questList[id]));
        WaitFor<DeckArrangeScreen>();
        Settle();
        return WaitFor<QuestAreaInfoScreen>();
    }

    /// <summary>Waits until the world map's camera is at rest.</summary>
    public QuestAreaSelectScreen WaitForMap()
    {
        var map = WaitFor<QuestAreaSelectScreen>();
        Settle();
        WaitUntil(() => !map.isFlying);
        return map;
    }

    /// <summary>Plays a started quest out: skips its story, fights its waves and taps on to the last page of its result.</summary>
    /// <param name="atOnce">Fells each wave instead of fighting it.</param>
    public void FinishQuest(bool atOnce = false)
    {
        const float Patience = 400;
        for (
            var end = Time.RealElapsed + Patience;
            !CanTap("btnStageSelect") && !CanTap("btnNext") && !CanTap("btnWithdrawal");
            Advance(0.5f)
        )
        {
            if (Time.RealElapsed > end)
                throw Failure("The quest did not come to its result.");
            if (Story != null)
                SkipStory();
            else if (IsShowing<UIPopup_BattleResultNew>())
                Back();
            else if (atOnce && IsShowing<GameScreen>() && BattleManager.Instance.IsPlayingBattle)
                Fell(BattleActor.TeamType.Enemy);
        }
    }
}
