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
    public void Lines_break_where_each_script_allows(string text, string widthOf, string wrapped)
    {
        bench.Show(Kit.Text(out var label, TextStyle.Body).At(0, 0));
        label.Width = label.MeasureText(widthOf).X + 1;
        label.Text = text;
        Assert.Equal(wrapped, label.ProcessedText);
        Assert.Equal("", label.MissingGlyphs);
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
