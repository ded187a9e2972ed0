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
}
