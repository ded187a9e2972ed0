namespace Orrisfall.Dev;

// Getting through story scenes, by taps.
public sealed partial class GameDriver
{
    /// <summary>The story that is playing, if one is.</summary>
    public UIPopup_Textbox? Story => UIPopup_Textbox.Current is { IsPlaying: true } story ? story : null;

    /// <summary>Waits for a story, and until its first page is typed.</summary>
    public UIPopup_Textbox WaitForStory(float seconds = 30)
    {
        WaitUntil(() => Story is { autoWaiting: true }, seconds);
        return Story!;
    }

    /// <summary>Taps through the story that is playing and any that follows at once, and returns the pages.</summary>
    public List<string> ReadStory()
    {
        var pages = new List<string>();
        Settle();
        while (Story is { } story)
        {
            if (story.autoWaiting)
                pages.Add(Markup.Strip(TextOf("TextLabel")));
            Tap("BackgroundEventTrigger");
        }
        return pages;
    }

    /// <summary>Skips the story that is playing, if one is. In the opening it skips only that scene.</summary>
    public void SkipStory()
    {
        Settle();
        while (Story != null)
        {
            Tap("SkipButton");
            if (Message == SystemString.Get("label_skip_opening"))
                TapText(SystemString.Get("btn_skip_only_op"));
        }
    }
}
