namespace Orrisfall.Tests;

public sealed class TypewriterTests : IDisposable
{
    private readonly GameDriver game = new();

    public TypewriterTests() => game.BootBare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_restart_shows_the_first_character_at_once()
    {
        var (label, typewriter) = Type("Hello");
        typewriter.ResetToBeginning();
        Assert.Equal("H", label.Text);
        Assert.True(typewriter.isActive);
    }

    [Fact]
    public void Only_a_period_that_stands_where_a_character_is_due_pauses()
    {
        var (label, typewriter) = Type("[ff0000]. b");
        typewriter.delayOnPeriod = 1;
        typewriter.ResetToBeginning();

        game.Advance(0.3f);

        Assert.Equal("[ff0000]. b", label.Text);
        Assert.False(typewriter.isActive);
    }

    [Theory]
    [InlineData("a\U0001F600b", 0f)]
    [InlineData("a\U0001F600b", 0.08f)]
    [InlineData("red[-]", 0f)]
    [InlineData("red[-]", 0.08f)]
    public void Typing_never_splits_a_character_and_ends_even_after_a_closing_code(string text, float fade)
    {
        var (label, typewriter) = Type(text);
        (typewriter.fadeInTime, typewriter.charsPerSecond) = (fade, 20);
        var shown = new List<string>();
        typewriter.ResetToBeginning();
        for (var frame = 0; frame < 60 && typewriter.isActive; frame++)
        {
            shown.Add(label.Text);
            game.Step();
        }

        Assert.False(typewriter.isActive);
        Assert.Equal(text, label.Text);
        static bool IsSplit(string shown, int at) =>
            char.IsHighSurrogate(shown[at]) && (at + 1 == shown.Length || !char.IsLowSurrogate(shown[at + 1]));
        Assert.DoesNotContain(shown, each => Enumerable.Range(0, each.Length).Any(at => IsSplit(each, at)));
    }

    [Fact]
    public void While_it_tells_that_it_has_finished_it_is_the_current_one_and_runs_on_only_at_the_end_of_its_text()
    {
        var (_, typewriter) = Type("ab");
        var seen = new List<(AdvancedTypewriter?, bool)>();
        typewriter.onFinished += () => seen.Add((AdvancedTypewriter.current, typewriter.isActive));
        typewriter.ResetToBeginning();
        typewriter.Finish();
        typewriter.Finish();
        typewriter.ResetToBeginning();
        game.Advance(1);

        // Once when stopped short, never when already stopped, and once more at the end of the text. A stop has
        // already ended the run as it tells; the end of the text ends it just after.
        Assert.Equal([(typewriter, false), (typewriter, false), (typewriter, true)], seen);
        Assert.Null(AdvancedTypewriter.current);
        Assert.False(typewriter.isActive);
    }

    [Fact]
    public void The_label_is_written_only_when_a_character_shows_or_a_fade_moves()
    {
        var (label, typewriter) = Type("abcdef");
        typewriter.ResetToBeginning();
        Assert.Equal("a", label.Text);

        // A frame is shorter than a character's time at 20 a second.
        label.Text = "xyz";
        game.Step();
        Assert.Equal("xyz", label.Text);

        // Enabled again, it waits for the character due before it blanks the label.
        typewriter.Enabled = false;
        typewriter.Enabled = true;
        game.Step();
        Assert.Equal(("xyz", true), (label.Text, typewriter.isActive));
        game.Advance(0.1f);
        Assert.StartsWith("x", label.Text);
        Assert.NotEqual("xyz", label.Text);
    }

    [Fact]
    public void A_rate_below_one_counts_as_one_and_is_kept_as_one()
    {
        var (_, typewriter) = Type("ab");
        typewriter.charsPerSecond = -5;
        typewriter.ResetToBeginning();
        Assert.Equal(1, typewriter.charsPerSecond);
    }

    [Fact]
    public void A_fade_goes_by_the_real_time_of_a_long_frame()
    {
        var (label, typewriter) = Type("ab");
        typewriter.fadeInTime = 1;
        typewriter.ResetToBeginning();

        game.FrameSeconds = 1;
        game.Step();
        Assert.Equal(("ab", true), (label.Text, typewriter.isActive));
        game.Step();
        Assert.False(typewriter.isActive);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.08f)]
    public void A_label_that_keeps_its_size_ends_as_its_plain_text(float fade)
    {
        // The story box types each segment from the end of the text it already shows: a code left behind the last
        // character would count as shown, and the next segment's first characters would come untyped.
        var (label, typewriter) = Type("ab");
        (typewriter.keepFullDimensions, typewriter.fadeInTime) = (true, fade);
        typewriter.ResetToBeginning();
        game.Advance(1);

        Assert.Equal(("ab", "ab", false), (label.Text, label.ProcessedText, typewriter.isActive));
    }

    [Theory]
    [InlineData("")]
    [InlineData("…")]
    public void A_page_of_one_character_or_none_tells_its_end_to_a_caller_that_listens_after_starting_it(string text)
    {
        // The story player starts a page and then listens: an end told inside the start would be lost, and the page
        // would wait for ever.
        var (label, typewriter) = Type(text);
        typewriter.SetStartPosition(0);
        var ends = 0;
        typewriter.onFinished += () => ends++;
        game.Advance(1);

        Assert.Equal(1, ends);
        Assert.Equal(text, label.Text);
        Assert.False(typewriter.isActive);
    }

    [Fact]
    public void A_start_further_in_shows_only_the_text_before_it_until_the_next_frame_types_on()
    {
        var (label, typewriter) = Type("abcd");
        typewriter.keepFullDimensions = true;
        typewriter.SetStartPosition(2);
        Assert.Equal("ab", label.Text);

        game.Step();
        Assert.Equal("abc" + Markup.Alpha(0) + "d", label.Text);
    }

    [Fact]
    public void A_label_that_keeps_its_size_brings_its_scroll_view_down_once_as_typing_starts_further_in()
    {
        var page = SceneObject.Template("Page");
        Kit.Scroll(out var view, Kit.Text(out var label, TextStyle.Body)).Build(page);
        UIMainRoot.Instance!.SetChild(default, page);
        label.Text = "abcd";
        game.Step();
        var typewriter = label.Object.Add(new AdvancedTypewriter { keepFullDimensions = true, scrollView = view });
        typewriter.Finish();
        var moves = 0;
        view.WentToBottom = () => moves++;

        typewriter.SetStartPosition(2);
        Assert.Equal(1, moves);
        game.Advance(1);
        // The text keeps its size all along: the end of typing does not move the view again.
        Assert.Equal((false, 1), (typewriter.isActive, moves));
    }

    [Fact]
    public void Enabled_again_after_a_pause_it_catches_up_on_the_time_it_was_due()
    {
        var (label, typewriter) = Type("abcdefghijklmnopqrstuvwxyz");
        typewriter.ResetToBeginning();
        typewriter.Enabled = false;
        game.Advance(0.5f);

        label.Text = "abcdefghijklmnopqrstuvwxyz";
        typewriter.Enabled = true;
        game.Step();

        // The next character was due half a second ago: at 20 a second, ten or so come in one frame.
        Assert.True(label.Text.Length >= 10, label.Text);
    }

    private (Label, AdvancedTypewriter) Type(string text)
    {
        var label = new SceneObject("Words").Add(new Label { Text = text });
        UIMainRoot.Instance!.SetChild(default, label.Object);
        game.Step();
        return (label, label.Object.Add<AdvancedTypewriter>());
    }
}
