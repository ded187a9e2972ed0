using Team = Orrisfall.Game.BattleActor.TeamType;

namespace Orrisfall.Dev;

// Playing a quest's battle through to its result.
public sealed partial class GameDriver
{
    /// <summary>Starts a quest with the current deck, and waits until its first wave is being fought.</summary>
    public GameScreen FightQuest(int questId)
    {
        var tables = TableManager.Instance;
        var quest = tables.questList[questId];
        Run(APIRequest.Instance.coQuestGetQuestList(quest.Kind));
        Run(APIRequest.Instance.coUnitGetPlayerUnitObjects(""));Run(APIRequest.Instance.coPlayerGetItemList());
        Run(APIRequest.Instance.coReloadDeck(1));AccountManager.Instance.SetCurrentDeck(1);
        QuestDataProcess.Instance.CurQuestIndex = questId;
        Run(APIRequest.Instance.RequestAsync<Quest_QuestStart>("quest/questStart", ["quest_id", questId, "deck_type", 1], b => QuestDataProcess.Instance.CurrentQuestStart = b.data));
        BattleManager.PlayerUnitDatas = QuestOutcome.DeckUnits();
        BattleManager.EnemyWaveDatas = [.. tables.WavesOf(questId).Select((w, i) => new BattleManager.WaveData { SceneName = w.scene_name, UnitDatas = [.. tables.EnemiesOf(w).Select(e => new UnitData(e))], DropItems = QuestDataProcess.Instance.CurrentQuestStart!.playerQuestInfo.drop.Where(d => d.wave == i + 1).ToList() })];
        (BattleManager.LimitTime, BattleManager.StageName) = (180, quest.name);
        Go(ScreenState.Game);
        WaitUntil(() => BattleManager.Instance.IsPlayingBattle, 60);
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
            var losers = battle.Actors.Where(actor => actor.Team == (isVictory ? Team.Enemy : Team.Player)).ToList();
            var winner = battle.Actors.Except(losers).First();
            foreach (var loser in losers.Where(actor => actor.IsActiveState))
                loser.OnDamaged(winner, loser.HP, isCritical: false);
            Step();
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
