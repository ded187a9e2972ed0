namespace Orrisfall.Tests;

public sealed class TextTests : IDisposable
{
    private readonly WidgetBench bench = new();

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("[ff7633]2[-]/3", "2/3")]
    [InlineData("[61E9EFFF]a[80]b[-]", "ab")]
    [InlineData("[Boss] [123] [] [ff", "[Boss] [123] [] [ff")]
    public void Only_colour_codes_are_markup_and_none_in_literal_text(string text, string read)
    {
        Assert.Equal(read, Markup.Strip(text));
        Assert.Equal(text, Markup.Strip(Markup.Literal(text)));
    }

    [Theory]
    [InlineData("one [ff0000]two[-] three", "one two", "one [ff0000]two[-]\nthree")]
    [InlineData("あいうえ。おか", "あいうえ", "あいう\nえ。おか")]
    [InlineData("등불 길은북쪽", "등불 길은북", "등불\n길은북쪽")]
    [InlineData("mmmmm\n\nm", "mmm", "mmm\nmm\n\nm")]
    // Japanese ends a line between its phrases rather than inside a word, when a phrase ends far enough along.
    [InlineData("ヴェスクのかけら", "ヴェスクのか", "ヴェスクの\nかけら")]
    [InlineData("かけらを集めてヴェスクを仲間に", "かけらを集めてヴェ", "かけらを集めて\nヴェスクを仲間に")]
    [InlineData("ユニットを強化する", "ユニットを強化", "ユニットを\n強化する")]
    // A phrase that ends too early, or a word longer than the line, breaks where the characters allow.
    [InlineData("仲間になるまでもうすこし", "仲間になるまでもう", "仲間になるまでもう\nすこし")]
    // Nor does it keep words whole at the cost of a line more.
    [InlineData(
        "おかえりなさい！リストを作っておきました。",
        "おかえりなさい！リスト",
        "おかえりなさい！リスト\nを作っておきました。"
    )]
    public void Lines_break_where_each_script_allows(string text, string widthOf, string wrapped)
    {
        bench.Show(Kit.Text(out var label, TextStyle.Body).At(0, 0));
        label.Width = label.MeasureText(widthOf).X + 1;
        label.Text = text;
        Assert.Equal(wrapped, label.ProcessedText);
        Assert.Equal("", label.MissingGlyphs);
    }

    [Theory]
    [InlineData("あい\r\nう", "あいう", "あい\r\nう")]
    [InlineData("あいうえ。お\r\nか", "あいうえ", "あいう\nえ。お\nか")]
    // Where a line has no break to choose, the label cuts it anywhere, even before a full stop or a small kana; the
    // character before the cut then goes down with it.
    [InlineData("mmmm。", "mmmm", "mmm\nm。")]
    [InlineData("mmmmっ\r\nか", "mmmm", "mmm\nmっ\nか")]
    [InlineData("mmmmmmmm」」", "mmmm", "mmmm\nmmm\nm」」")]
    [InlineData("mmm𠀋、", "mmm𠀋", "mmm\n𠀋、")]
    [InlineData("[ff0000]mmmm[-]。", "mmmm", "[ff0000]mmm\nm[-]。")]
    // A character that goes down may push the line past the width, and that line is wrapped and mended in turn.
    [InlineData("ーーーー。。。。", "ーーーー", "ーーー\nー。。\n。。")]
    // A line of one character keeps it, rather than leave an empty line that would wrap the same way for ever.
    [InlineData("m。", "m", "m\n。")]
    public void A_wrapped_text_keeps_its_own_line_ends_unless_it_needs_breaking(
        string text,
        string widthOf,
        string wrapped
    )
    {
        bench.Show(Kit.Text(out var label, TextStyle.Body).At(0, 0));
        label.Width = label.MeasureText(widthOf).X + 1;
        Assert.Equal(wrapped, GlobalUtils.GetUILabelWrappedJapaneseText(label, text));
    }

    /// <summary>In a field as wide as "abcd" and as high as one line, at 30 units.</summary>
    [Theory]
    [InlineData("ab", true, 30, 30, false)]
    [InlineData("abcdef", true, 18, 29, false)]
    [InlineData("abcd abcd abcd abcd abcd abcd abcd abcd", true, 16, 16, true)]
    [InlineData("abcdef", false, 30, 30, false)]
    public void A_label_shrinks_until_its_text_fits_and_says_when_even_its_smallest_size_does_not(
        string text,
        bool shrinks,
        float smallest,
        float largest,
        bool overflows
    )
    {
        bench.Show(Kit.Text(out var label, TextStyle.Body with { Size = 30, Wraps = false }).At(0, 0));
        (label.Width, label.Height, label.Shrinks) = (label.MeasureText("abcd").X + 1, 40, shrinks);
        label.Text = text;
        Assert.InRange(label.FittedFontSize, smallest, largest);
        Assert.Equal(overflows, label.Overflows);
        // One that may not shrink is cut to an ellipsis instead, which is no overflow.
        Assert.Equal(shrinks && !overflows, !label.ProcessedText.Contains('\n'));
    }

    [Fact]
    public void A_label_with_a_foot_colour_fades_to_it_from_the_tops_of_its_letters_to_their_feet()
    {
        bench.Show(Kit.Text(out var label, new TextStyle(120, Theme.Text)).At(0, 0));
        (label.Text, label.Color, label.FootColor) = ("H", Color.Red, new Color(0, 1, 0));
        bench.Step();

        // Over black, the share of red in a row tells how far down the fade it is, however much of it the ink covers.
        using var frame = Desktop.OffscreenRenderer.Shared.Capture();
        var redShares = new List<float>();
        for (var y = 0; y < frame.Height; y++)
        {
            var (red, green) = (0f, 0f);
            for (var x = 0; x < frame.Width; x++)
                (red, green) = (red + frame.GetPixel(x, y).Red, green + frame.GetPixel(x, y).Green);
            if (red + green > 255 * 4)
                redShares.Add(red / (red + green));
        }
        Assert.True(redShares.Count > 40, $"{redShares.Count} rows of ink");
        Assert.InRange(redShares[0], 0.85f, 1);
        Assert.InRange(redShares[redShares.Count / 2], 0.35f, 0.65f);
        Assert.InRange(redShares[^1], 0, 0.15f);
    }

    [Fact]
    public void A_field_takes_composed_and_pasted_text_up_to_its_limit()
    {
        bench.Show(Kit.Input(out var input, characterLimit: 6).Width(300));
        var submitted = 0;
        input.Submitted = () => submitted++;
        bench.Tap(input);

        Input.QueueComposition("하");
        bench.Step();
        Assert.Equal(("", "하"), (input.Value, input.Label.Text));

        bench.Host.Clipboard = "a\nbc😀";
        Input.QueueText("한글😀");
        foreach (var key in new[] { Key.Backspace, Key.Left, Key.Paste, Key.Enter })
            Input.QueueKey(key);
        bench.Step(5);
        Assert.Equal(("한abc글", 1, false), (input.Value, submitted, input.IsFocused));
    }
}
