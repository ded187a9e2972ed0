using Team = Orrisfall.Game.BattleActor.TeamType;

namespace Orrisfall.Dev;

// Playing a quest's battle through to its result.
public sealed partial class GameDriver
{
    /// <summary>Starts a quest from its detail, without its story, and waits until its first wave is being fought.</summary>
    public GameScreen FightQuest(int questId)
    {
        ReadHoldings();
        OpenQuest(questId);
        Tap("StartButton");
        if (Message == SystemString.Get("msg_skip_scenario"))
            Tap("btnYes");
        WaitForFight();
        return WaitFor<GameScreen>();
    }

    /// <summary>Fells a team, wave after wave, until the quest's result is up.</summary>
    public UIPopup_BattleResultNew EndQuestBattle(bool isVictory)
    {
        var battle = BattleManager.Instance;
        while (true)
        {
            WaitUntil(() => battle.IsPlayingBattle || IsShowing<UIPopup_BattleResultNew>(), 60);
            if (!battle.IsPlayingBattle)
                return WaitFor<UIPopup_BattleResultNew>();
            Fell(isVictory ? Team.Enemy : Team.Player);
        }
    }

    /// <summary>Taps a victory's pages on, closing the popups on the way, until <paramref name="step"/> has played.</summary>
    public void TapResultTo(UIPopup_BattleResultNew.WinResultStepType step)
    {
        var result = WaitFor<UIPopup_BattleResultNew>();
        bool IsCovered() => UIPopupManager.Instance.Top != result;
        while (true)
        {
            WaitUntil(() => IsCovered() || result.StepState == UIPopup_BattleResultNew.ResultStepState.Finish);
            if (IsCovered())
            {
                Advance(1);
                if (IsCovered())
                    Back();
            }
            else if (result.Step >= step)
                return;
            else
                TapAt(0, 330);
        }
    }
}
