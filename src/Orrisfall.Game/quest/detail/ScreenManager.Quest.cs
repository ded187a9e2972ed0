namespace Orrisfall.Game;

public sealed partial class ScreenManager
{
    /// <summary>Opens a quest's detail from anywhere, with the world map behind it. Run it <see cref="BehindFade"/>.</summary>
    public IEnumerator coMoveQuestAreaInfoScreen(master_questRow quest)
    {
        (QuestAreaSelectScreen.Menu Menu, int Sub)? opened = quest.Kind switch
        {
            QuestType.main => (QuestAreaSelectScreen.Menu.story, quest.chapter_id),
            QuestType.unit => (QuestAreaSelectScreen.Menu.character, quest.unit_id),
            QuestType.limited => (QuestAreaSelectScreen.Menu.limit, 0),
            QuestType.event_quest when quest.limited_type == QuestRules.BeginnerGroup => (
                QuestAreaSelectScreen.Menu.beginner,
                0
            ),
            QuestType.event_quest => (QuestAreaSelectScreen.Menu.event_quest, 0),
            // The map has no menu of its own for the other kinds, and opens where the slot already points.
            _ => null,
        };
        if (opened is var (menu, sub))
            GD.SetQuestMenuString((int)menu, sub, 0, menu == QuestAreaSelectScreen.Menu.story ? 0 : 1);

        yield return SetAsync(ScreenState.QuestAreaSelect);
        yield return Wait.Seconds(0.2f);
        OpenQuestDetail(quest.id);
    }

    /// <summary>Lays a quest's detail over the active screens, which come back when it is left.</summary>
    public void OpenQuestDetail(int questId)
    {
        Quests.CurQuestIndex = questId;
        Push();
        Add(ScreenState.QuestAreaInfo, true);
    }
}
