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
        while (StoryControl("BackgroundEventTrigger") is { } stage)
        {
            if (Story!.autoWaiting)
                pages.Add(Markup.Strip(TextOf("TextLabel")));
            TapScreen(stage);
        }
        return pages;
    }

    /// <summary>Skips the story that is playing, if one is. In the opening it skips only that scene.</summary>
    public void SkipStory()
    {
        Settle();
        while (StoryControl("SkipButton") is { } skip)
        {
            TapScreen(skip);
            if (Message == SystemString.Get("label_skip_opening"))
                TapText(SystemString.Get("btn_skip_only_op"));
        }
    }

    /// <summary>Where to touch a control of the story. Null once no story plays, as one may end by itself.</summary>
    private Vector2? StoryControl(string name)
    {
        Vector2? Point() => Story?.Object.Find(name) is { } control ? PointOn(control) : null;

        WaitUntil(() => Story == null || Point() != null, ReachSeconds, $"the story's {name}");
        return Point();
    }
}
