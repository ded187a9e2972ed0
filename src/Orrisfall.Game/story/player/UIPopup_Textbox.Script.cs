namespace Orrisfall.Game;

// The run loop: lines, pages, taps and waits.
public sealed partial class UIPopup_Textbox
{
    private const float autoDelayTime = 3;

    private readonly TimedActions actions = new();
    private string page = "";
    private int taps;
    private float autoTimer;
    private bool waitingForActions;

    /// <summary>True while a page stop waits for the reader.</summary>
    public bool autoWaiting { get; private set; }

    /// <summary>A script's lines that are not empty, trimmed, with the yen sign read as a backslash.</summary>
    public static IEnumerable<string> ScriptToLines(string content) => StoryScript.ScriptToLines(content);

    /// <summary>The items of a command line, given without its outer brackets.</summary>
    public static string[] ParseCommand(string content) => StoryScript.ParseCommand(content);

    public static string ReplaceIgnoreCase(string source, string find, string replace) =>
        StoryScript.ReplaceIgnoreCase(source, find, replace);

    private IEnumerator RunScript(string script)
    {
        page = "";
        foreach (var line in ScriptToLines(script).Where(line => !StoryScript.IsComment(line)))
            yield return StoryScript.CommandOf(line) is { } command
                ? RunCommand(command.WithUserName(Account.UserName))
                : RunText(line);
        yield return Wait.While(() => actions.IsRunning && !isSkipping);
        OnClickCloseButton();
    }

    private IEnumerator RunCommand(StoryCommand command)
    {
        Execute(command);
        if (!waitingForActions)
            yield break;
        yield return TapOr(() => !actions.IsRunning || isSkipping);
        CleanupRunningActions();
        waitingForActions = false;
    }

    private IEnumerator RunText(string line)
    {
        TextLabel.Text = page;
        foreach (var segment in StoryScript.Segments(line))
        {
            var start = TextLabel.Text == "" ? 0 : TextLabel.ProcessedText.Length;
            page += WithUserName(segment.Text);
            TextLabel.Text =
                GD.Language == LanguageType.Japanese
                    ? GlobalUtils.GetUILabelWrappedJapaneseText(TextLabel, page)
                    : page;
            // In full screen the typewriter stands still, and the line waits for the text box to come back.
            if (!isSkipping)
                yield return TypeFrom(start);
            if (!isSkipping && segment.IsStop)
                yield return WaitAtPageStop();
        }
    }

    private IEnumerator TypeFrom(int start)
    {
        TextTypewriterEffect.Enabled = true;
        TextTypewriterEffect.ResetToBeginning();
        TextTypewriterEffect.SetStartPosition(start);
        yield return TapOr(() => !TextTypewriterEffect.isActive);
        FinishTyping();
    }

    private void FinishTyping()
    {
        TextTypewriterEffect.Enabled = false;
        TextTypewriterEffect.Finish();
    }

    private IEnumerator WaitAtPageStop()
    {
        autoWaiting = true;
        autoTimer = autoDelayTime;
        yield return TapOr(() => false);
        autoWaiting = false;
        TextLabel.Text = page = "";
        CleanupRunningActions();
    }

    /// <summary>Only a tap from now on counts, so that one tap never ends two waits.</summary>
    private Wait TapOr(Func<bool> condition)
    {
        var before = taps;
        return Wait.Until(() => taps != before || condition());
    }

    private void Tap() => taps++;

    private void UpdateAutoAdvance()
    {
        NextMark.SetActive(autoWaiting);
        if (!AutoToggle.Value || !autoWaiting || currentVoice is { IsPlaying: true })
            autoTimer = autoDelayTime;
        else if ((autoTimer -= Time.UnscaledDelta) <= 0)
        {
            autoWaiting = false;
            Tap();
        }
    }

    /// <summary>Ends every running animation at once, in its end state.</summary>
    public void CleanupRunningActions() => actions.FinishAll();

    /// <summary>Starts an animation after <paramref name="delay"/> seconds; while skipping it ends at once.</summary>
    public void RunAction(float delay, float length, Action<float> function)
    {
        if (isSkipping)
            function(1);
        else
            actions.Start(delay, length, function);
    }

    private static string WithUserName(string text) => StoryScript.WithUserName(text, Account.UserName);
}
