/*
 * Stages battles and their result popups for the gallery. Most views start a quest with FightQuest
 * and either picture the fight or end it at once, through Win or EndQuestBattle, and then tap
 * through the steps of the result. The arena view instead fills the shared PvP data itself and
 * starts a battle between two given teams. Views may call one another to reach a state, as Retreat
 * does with Pause.
 */
using static Orrisfall.Game.UIPopup_BattleResultNew;
using BuffType = Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Dev;

internal static class BattleScreenViews
{
    /// <summary>The veteran's next quest, and the last boss that it has beaten.</summary>
    private const int NewQuest = 25;
    private const int BossQuest = 20;

    [Gallery(ScreenState.Game, After = 0.25f)]
    private static void Screen(GameDriver game)
    {
        var screen = game.FightQuest(NewQuest);
        game.Advance(0.25f);
        game.Picture("start");
        game.Advance(4);
        game.Picture("fight");
        game.Tap(screen.Characters[0], "subSkillButton");

        var units = screen.Characters.Select(panel => panel.Actor!).ToList();
        // The picture is taken in the callback given to Hold, not after Hold returns, so it
        // belongs to the long press.
        game.Hold(screen.Characters[1].SkillButton, 0.5f, () => game.Picture("skill"));
        // Two units get full SP but only unit 1 is tapped, so unit 3 keeps a full gauge for the
        // last state.
        units[1].SP = units[3].SP = BattleActor.MaxSP;
        game.Tap(screen.Characters[1].SkillButton);
        game.Advance(0.6f);
        game.Picture("cut-in");
        // The skill must be over before the units are changed below, or its cut-in would still be
        // running in the last state.
        game.WaitUntil(() => !BattleManager.Instance.IsMysterySkillRunning);

        // Dresses each unit differently for one picture: unit 0 at a quarter of its HP with three
        // ailments, unit 2 with three boons, unit 4 struck for all the HP it has left. The team
        // must therefore have at least five members.
        units[0].HP = units[0].MaxHP / 4;
        Afflict(units[0], BuffType.Poison, BuffType.Sleep, BuffType.PhysicalOffenseDown);
        Afflict(units[2], BuffType.Enhancement, BuffType.Revive, BuffType.MagicalOffenseUp);
        units[4].OnDamaged(units[0], units[4].HP, isCritical: true);
        screen.Characters[3].ActiveTalk(true);
        screen.ShowBossStart();
    }

    /// <summary>
    /// The second argument tells this view from Screen, which has the same ScreenState.
    /// </summary>
    [Gallery(ScreenState.Game, "arena")]
    private static void Arena(GameDriver game)
    {
        var arena = PvPDataProcess.Instance;
        arena.MyDataInfo = new() { rank = 128 };
        arena.TargetPlayerData = new()
        {
            name = "Maribel of the Mill",
            zizireru_rank = 97,
            recommend_unit = new() { recommend_unit_id = 9, grade = 5 },
        };
        // The opponent's data and the battle mode live in shared objects, so they are set before
        // StartBattle.
        BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
        game.ReadHoldings();
        game.StartBattle(GameDriver.Heroes(30, 4, 2, 4, 5), GameDriver.Heroes(30, 4, 7, 8, 9), scene: "104");
        game.Advance(4);
    }

    [Gallery(PopupType.BattlePause)]
    private static void Pause(GameDriver game)
    {
        game.FightQuest(NewQuest);
        game.Advance(2);
        game.Tap("pauseButton");
    }

    [Gallery(PopupType.BattleRetreat)]
    private static void Retreat(GameDriver game)
    {
        // Pause returns with its popup open, and the retreat button is tapped there.
        Pause(game);
        game.Tap("m_btnRetreat");
    }

    [Gallery(PopupType.BattleResultNew, After = 2)]
    private static void Victory(GameDriver game)
    {
        Win(game, NewQuest);
        game.TapResultTo(WinResultStepType.Win_Levelup);
        game.Picture("player");
        game.TapResultTo(WinResultStepType.Unit_List);
        game.Picture("units");
        // Taps a point on the screen rather than a named button to move on from the unit list.
        game.TapAt(0, 330);
        game.Advance(0.7f);
        game.Picture("boxes");
    }

    [Gallery(PopupType.BattleResultNew, "level-up", From = Opening.Off)]
    private static void LevelUp(GameDriver game)
    {
        // Starts from Opening.Off so that the account can be altered as it logs in. Experience is
        // put one below the threshold: with a threshold of 500 the player has 499, and a single
        // point from the quest raises the level.
        game.LogIn(
            Account.Veteran,
            player => player.Data.exp = player.Tables.player_expList[player.Data.level + 1].threshold_exp - 1
        );
        Win(game, BossQuest);
        game.TapResultTo(WinResultStepType.Win_Levelup);
    }

    [Gallery(PopupType.BattleResultNew, "defeat", After = 1)]
    private static void Defeat(GameDriver game)
    {
        game.FightQuest(NewQuest);
        game.EndQuestBattle(isVictory: false);
    }

    [Gallery(PopupType.BattleAnalysis)]
    private static void Analysis(GameDriver game)
    {
        game.FightQuest(BossQuest);
        // Lets the fight play itself out on auto instead of calling EndQuestBattle, so the
        // analysis has a real fight to show.
        game.Tap("autoButton");
        game.WaitFor<UIPopup_BattleResultNew>(240);
        game.TapResultTo(WinResultStepType.Reward);
        game.Tap("btnAnalytics");
    }

    [Gallery(PopupType.BattleResult)]
    private static void PlainResult(GameDriver game)
    {
        // Winning a quest also leaves CurrentQuestResult filled; the newer popup is closed and the
        // plain one is shown with that same result, first as a defeat, then as a victory.
        Win(game, NewQuest).ClosePopup();
        var result = QuestDataProcess.Instance.CurrentQuestResult!;
        var popup = game.Show<UIPopup_BattleResult>(PopupType.BattleResult);
        popup.Set(null, false, result);
        game.Advance(1);
        game.Picture("defeat");
        popup.Set(null, true, result);
        game.Advance(2);
        game.Picture("victory");
        game.Tap("btnWin_Next");
        game.Advance(1);
    }

    private static UIPopup_BattleResultNew Win(GameDriver game, int questId)
    {
        game.FightQuest(questId);
        return game.EndQuestBattle(isVictory: true);
    }

    /// <summary>
    /// Puts each given buff on the unit, with the unit as its own caster. EffectID is the negated
    /// type, so different types get different IDs: a type of value 3 becomes -3.
    /// </summary>
    private static void Afflict(BattleActor unit, params BuffType[] types)
    {
        foreach (var type in types)
            unit.AddBuff(
                new()
                {
                    Caster = unit,
                    EffectID = -(int)type,
                    Type = type,
                    Time = 10,
                    Rate = 0.2f,
                }
            );
    }
}
