/*
 * Checks the popups of the tutorial in a running game: the tip with its two buttons, the short
 * message and the title. Each test shows a popup through the manager, calls Set on it and then
 * taps or advances time, checking on both sides of the moment it should close.
 */
namespace Orrisfall.Tests;

public sealed class TutorialPopupTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(Account.Veteran);

    /// <summary>
    /// Marks a case that presses the back key; it is not the name of a button.
    /// </summary>
    private const string BackKey = "back key";

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(UIPopup_TutorialTip.TipType.fruit, "btnOk", "Tutorial_17_Popup3")]
    [InlineData(UIPopup_TutorialTip.TipType.fruit, "btnClose", "Tutorial_17_Popup3")]
    [InlineData(UIPopup_TutorialTip.TipType.inspection, "btnClose", "Tutorial_07_Popup1")]
    [InlineData(UIPopup_TutorialTip.TipType.welcome, "btnOk", null)]
    [InlineData(UIPopup_TutorialTip.TipType.facility, "btnOk", null)]
    // The back key closes a tip as its close button does, so that the step waiting for it goes on.
    [InlineData(UIPopup_TutorialTip.TipType.fruit, BackKey, "Tutorial_17_Popup3")]
    public void Either_button_of_a_tip_tells_its_step_once_reports_only_the_two_reported_tips_and_closes(
        UIPopup_TutorialTip.TipType tip,
        string button,
        string? report
    )
    {
        List<string> reported = [];
        void Watch(LogLevel level, string text)
        {
            // Keeps the event's name alone, from behind the first "::" up to the last "<".
            if (text.Contains("Singular_Event::"))
                reported.Add(text[(text.IndexOf("::") + 2)..text.LastIndexOf('<')]);
        }
        List<int> told = [];
        UIPopupManager.Instance.ShowPopup<UIPopup_TutorialTip>(PopupType.TutorialTip)!.Set(tip, told.Add);
        game.Settle();
        // Watching starts after the popup has settled, so only what the button causes is counted.
        // The event is static and outlives the test, so the handler is taken off even when a tap
        // throws.
        Log.Written += Watch;
        try
        {
            if (button == BackKey)
                game.Back();
            else
                game.Tap(button);
            game.Settle();
        }
        finally
        {
            Log.Written -= Watch;
        }

        // One entry of 0 means the step was told exactly once.
        Assert.Equal([0], told);
        Assert.Equal(report == null ? [] : [report], reported);
        Assert.False(game.IsShowing<UIPopup_TutorialTip>());
    }

    [Fact]
    public void The_short_message_breaks_its_line_where_told_and_closes_after_three_seconds_of_game_time()
    {
        // At double speed three seconds of game time last 1.5 real ones: after 1.4 the message has
        // used 2.8 and stays, after 1.6 it has used 3.2 and is gone.
        Time.Scale = 2;
        UIPopupManager.Instance.ShowPopup<UIPopup_TutorialEvent01>(PopupType.Tutorial_Event01)!.Set("a\\nb");
        game.Step();
        Assert.Equal("a\nb", game.TextOf("labelText"));

        game.Advance(1.4f);
        Assert.True(game.IsShowing<UIPopup_TutorialEvent01>());
        game.Advance(0.2f);
        Assert.False(game.IsShowing<UIPopup_TutorialEvent01>());
    }

    [Fact]
    public void A_title_fades_in_after_its_delay_closes_after_its_fade_and_a_second_title_is_not_cut_short_by_the_first()
    {
        var title = UIPopupManager.Instance.ShowPopup<UIPopup_TutorialTitle>(PopupType.TutorialTitle)!;
        string Shown() => title.Object.Find("labelText")!.Require<Label>().Text;
        // A delay of 2 and the three seconds a title stays make 5, so it shows at 4.9 and is gone
        // by 5.1.
        title.Set("word_ok", 2);
        game.Step();
        Assert.Equal(SystemString.Get("word_ok"), Shown());
        game.Advance(4.9f);
        Assert.True(game.IsShowing<UIPopup_TutorialTitle>());
        game.Advance(0.2f);
        Assert.False(game.IsShowing<UIPopup_TutorialTitle>());

        // The first title would close at 3 s, one second into the second.
        title = UIPopupManager.Instance.ShowPopup<UIPopup_TutorialTitle>(PopupType.TutorialTitle)!;
        title.Set("word_ok", 0);
        game.Advance(2);
        // The second Set starts the three seconds anew at 2, so the title lasts until 5.
        title.Set("word_cancel", 0);
        game.Advance(2);
        Assert.True(game.IsShowing<UIPopup_TutorialTitle>());
        Assert.Equal(SystemString.Get("word_cancel"), Shown());
        game.Advance(1.1f);
        Assert.False(game.IsShowing<UIPopup_TutorialTitle>());
    }
}
