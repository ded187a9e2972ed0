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
    public void While_it_tells_that_it_has_finished_it_is_the_current_one_and_only_then()
    {
        var (_, typewriter) = Type("ab");
        var seen = new List<AdvancedTypewriter?>();
        typewriter.onFinished += () => seen.Add(AdvancedTypewriter.current);
        typewriter.ResetToBeginning();
        typewriter.Finish();
        typewriter.Finish();
        typewriter.ResetToBeginning();
        game.Advance(1);

        // Once when stopped short, never when already stopped, and once more at the end of the text.
        Assert.Equal(3, seen.Count);
        Assert.All(seen, each => Assert.Same(typewriter, each));
        Assert.Null(AdvancedTypewriter.current);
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
