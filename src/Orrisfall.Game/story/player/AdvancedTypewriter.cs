namespace Orrisfall.Game;

/// <summary>Reveals the text of its object's label character by character, in real time.</summary>
public sealed class AdvancedTypewriter : Component
{
    public int charsPerSecond = 20;

    /// <summary>Above 0, each character fades in over this many seconds.</summary>
    public float fadeInTime;
    public float delayOnPeriod;
    public float delayOnNewLine;

    /// <summary>Follows the text as it grows.</summary>
    public ScrollView? scrollView;

    /// <summary>Keeps the rest of the text in the label, invisible, so that the label keeps its size.</summary>
    public bool keepFullDimensions;

    private readonly List<FadeEntry> mFade = [];
    private string mFullText = "";
    private int mCurrentOffset;
    private float? mNextChar;
    private bool mReset = true;

    /// <summary>Raised when the whole text shows, also by <see cref="Finish"/>.</summary>
    public event Action? onFinished;

    public bool isActive { get; private set; }

    /// <summary>The typewriter that is telling that it has finished, and only while it does.</summary>
    public static AdvancedTypewriter? current { get; private set; }

    private Label mLabel => Object.Require<Label>();

    /// <summary>Starts again on the label's text; the first character may show at once.</summary>
    public void ResetToBeginning()
    {
        Finish();
        (isActive, mReset, mNextChar) = (true, true, null);
        Step();
    }

    /// <summary>Starts again on the label's text, whose first characters show at once.</summary>
    public void SetStartPosition(int position)
    {
        Finish();
        isActive = true;
        TakeText();
        FollowWithScrollView(keepFullDimensions);
        mNextChar = null;
        mCurrentOffset = Math.Clamp(position, 0, mFullText.Length);
        // Only the text before the start shows; the invisible rest comes back with the next character.
        mLabel.Text = mFullText[..mCurrentOffset];
    }

    public void Finish()
    {
        if (!isActive)
            return;
        isActive = false;
        if (!mReset)
        {
            mCurrentOffset = mFullText.Length;
            mFade.Clear();
            ShowRevealed();
        }
        FollowWithScrollView(keepFullDimensions);
        TellFinished();
    }

    private void TellFinished()
    {
        current = this;
        try
        {
            onFinished?.Invoke();
        }
        finally
        {
            current = null;
        }
    }

    protected override void OnEnable() => mReset = isActive = true;

    protected override void OnUpdate() => Step();

    private void Step()
    {
        if (!isActive)
            return;
        if (mReset)
        {
            TakeText();
            FollowWithScrollView(keepFullDimensions);
        }
        var revealed = mCurrentOffset;
        while (mCurrentOffset < mFullText.Length && (mNextChar ??= Time.RealElapsed) <= Time.RealElapsed)
            RevealNext();

        // Fades keep to the real clock too, as the characters do, however long the frame was.
        var wasFading = mFade.Count > 0;
        foreach (var entry in mFade)
            entry.alpha += Time.RealDelta / fadeInTime;
        mFade.RemoveAll(entry => entry.alpha >= 1);
        // Between characters the label is left alone, with whatever its owner has written into it.
        if (wasFading || mCurrentOffset != revealed)
            ShowRevealed();
        FollowWithScrollView(mCurrentOffset != revealed && fadeInTime <= 0 && !keepFullDimensions);
        // All of the text already shows, where a label that keeps its size has been followed from the start. Its
        // listeners still see it running; it stops as soon as they have heard.
        if (!wasFading && mCurrentOffset == mFullText.Length)
        {
            TellFinished();
            isActive = false;
        }
    }

    /// <summary>Keeps the time the next character is due: only a restart clears it.</summary>
    private void TakeText()
    {
        (mFullText, mCurrentOffset, mReset) = (mLabel.ProcessedText, 0, false);
        mFade.Clear();
    }

    /// <summary>Reveals one character, with any codes before it.</summary>
    private void RevealNext()
    {
        charsPerSecond = Math.Max(1, charsPerSecond);
        var start = mCurrentOffset;
        while (Markup.SkipCode(mFullText, ref mCurrentOffset)) { }
        if (mCurrentOffset < mFullText.Length)
        {
            // The pause goes by the character where this step began, which a code before it hides.
            mNextChar += 1f / charsPerSecond + PauseAfter(start);
            mCurrentOffset += char.IsSurrogatePair(mFullText, mCurrentOffset) ? 2 : 1;
        }
        if (fadeInTime > 0)
            mFade.Add(new(start, mFullText[start..mCurrentOffset]));
    }

    private float PauseAfter(int index) =>
        mFullText[index] switch
        {
            '\n' => delayOnNewLine,
            '.' or '!' or '?' when index == mFullText.Length - 1 || mFullText[index + 1] <= ' ' => delayOnPeriod,
            _ => 0,
        };

    private void ShowRevealed()
    {
        var settled = mFullText[..(mFade.Count > 0 ? mFade[0].index : mCurrentOffset)];
        var fading = string.Concat(mFade.Select(entry => Markup.Alpha(entry.alpha) + entry.text));
        // Once all of it shows there is no rest to keep: the label ends as its plain text, so that text appended
        // later and typed from its end starts exactly where this one stopped.
        var keepsRest = keepFullDimensions && mCurrentOffset < mFullText.Length;
        mLabel.Text = settled + fading + (keepsRest ? Markup.Alpha(0) + mFullText[mCurrentOffset..] : "");
    }

    /// <summary>
    /// A label that keeps its full size is followed when it is taken and when it is finished; one that grows, as each
    /// character shows.
    /// </summary>
    private void FollowWithScrollView(bool when)
    {
        if (when)
            scrollView?.ResetPositionToBottom();
    }

    private sealed record FadeEntry(int index, string text)
    {
        public float alpha;
    }
}
