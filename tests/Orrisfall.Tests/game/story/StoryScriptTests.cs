/*
 * Checks the text rules of story scripts and colours on plain strings, with no game running. A
 * script is split into lines, a line into command items or page segments, and markers are
 * replaced, each by a static method tested by itself.
 */
namespace Orrisfall.Tests;

public sealed class StoryScriptTests
{
    /// <summary>
    /// The byte order mark goes, the empty line between \r\n and \r is dropped, and ¥n becomes \n.
    /// </summary>
    [Fact]
    public void Lines_are_trimmed_whatever_ends_them() =>
        Assert.Equal(["a", @"b\n", "c"], UIPopup_Textbox.ScriptToLines("\uFEFF a \r\n\r\tb¥n\rc"));

    /// <summary>
    /// A cut needs a brace depth of exactly zero: in the last case the stray } makes it -1, so the
    /// next comma stays.
    /// </summary>
    [Theory]
    [InlineData("NAME,,key,", "NAME||key")]
    [InlineData("BG, x,{flip:1,fade:2}", "BG| x|flip:1,fade:2")]
    [InlineData("A,{b{c,d}},e", "A|b{c,d}|e")]
    [InlineData("A,b},c{,d", "A|b},c{|d")]
    public void Commands_are_cut_at_commas_outside_groups(string line, string items) =>
        Assert.Equal(items, string.Join('|', UIPopup_Textbox.ParseCommand(line)));

    [Fact]
    public void A_replacement_ignores_case_and_is_not_looked_into_again() =>
        Assert.Equal(
            "Hi <%(user_name)>, <%(user_name)>!",
            UIPopup_Textbox.ReplaceIgnoreCase(
                "Hi %(user_name), %(USER_NAME)!",
                StoryScript.UserNameMarker,
                "<%(user_name)>"
            )
        );

    /// <summary>
    /// In the last case the doubled backslash becomes one and makes no stop, the unknown \q
    /// vanishes and the lone final backslash stays.
    /// </summary>
    [Theory]
    [InlineData(@"a\fb", "a<stop>|b")]
    [InlineData(@"a\f", "a<stop>|")]
    [InlineData(@"a\nb\\f\qc\", "a\nb\\fc\\")]
    public void Text_is_cut_at_page_stops(string line, string segments) =>
        Assert.Equal(
            segments,
            string.Join('|', StoryScript.Segments(line).Select(each => each.Text + (each.IsStop ? "<stop>" : "")))
        );

    /// <summary>
    /// Short forms double each digit, so c is CC, 204 of 255, or 0.8.
    /// </summary>
    [Theory]
    [InlineData("f80", "FF8800", 1f)]
    [InlineData("f80c", "FF8800", 0.8f)]
    [InlineData("ff8800", "FF8800", 1f)]
    [InlineData("FF880033", "FF8800", 0.2f)]
    [InlineData("#8040c0", "8040C0", 1f)]
    public void A_colour_is_written_in_three_four_six_or_eight_digits(string written, string rgb, float alpha)
    {
        Assert.True(Color.TryParse(written, out var color));
        Assert.Equal((rgb, alpha), (color.ToHex(), MathF.Round(color.A, 2)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ff")]
    [InlineData("12345")]
    [InlineData("ggg")]
    public void Other_colours_are_refused(string written) => Assert.False(Color.TryParse(written, out _));
}
