/*
 * Fills the static BattleManager fields that describe a fight: scripts, title, player units, enemy
 * waves and time limit. SetUp writes them all from the quest and deck, taking the waves from
 * WavesOf, which pairs each wave's enemies with its drops.
 */
namespace Orrisfall.Game;

/// <summary>Hands a quest over to the battle.</summary>
public static class QuestBattle
{
    public static void SetUp(master_questRow quest, PlayerDeck deck, List<DropItem> drops, bool withStory)
    {
        // Without a story all three scripts become null, so none set for an earlier quest remains.
        var playsStory = withStory && quest.HasStory;
        BattleManager.BattleBeforeScript = playsStory ? quest.script_battle_before : null;
        BattleManager.BattleAfterScript = playsStory ? quest.script_battle_after : null;
        BattleManager.QuestEndScript = playsStory ? quest.script_end : null;
        BattleManager.StageName =
            quest.Kind == QuestType.main ? $"{quest.chapter_id}-{quest.area_no}  {quest.name}" : quest.name;
        // OfType leaves out null results, so a unit the roster cannot supply takes no place.
        BattleManager.PlayerUnitDatas =
        [
            .. deck.player_unit.ToArray().Select(unit => Roster.GetUnitData(unit.id)).OfType<UnitData>(),
        ];
        BattleManager.EnemyWaveDatas = WavesOf(quest, drops);
        BattleManager.LimitTime = quest.limit_time;
    }

    public static List<BattleManager.WaveData> WavesOf(master_questRow quest, List<DropItem> drops)
    {
        // Drops number their waves from 1 while index starts at 0, so the first wave takes drops
        // whose wave is 1.
        return
        [
            .. Tables
                .WavesOf(quest.id)
                .Select(
                    (wave, index) =>
                        new BattleManager.WaveData
                        {
                            SceneName = wave.scene_name,
                            UnitDatas = [.. Tables.EnemiesOf(wave).Select(enemy => new UnitData(enemy))],
                            DropItems = drops.FindAll(drop => drop.wave == index + 1),
                        }
                ),
        ];
    }
}
