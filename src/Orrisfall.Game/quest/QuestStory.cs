namespace Orrisfall.Game;

/// <summary>What the stories before and after a quest share.</summary>
internal static class QuestStory
{
    /// <summary>Hides the screen and the header behind the story.</summary>
    public static void Cover()
    {
        Screens.Add(ScreenState.BlackScreen, false);
        UIStaticHeader.Instance?.SetUI(ScreenState.Game);
    }
}
