namespace Orrisfall.Tests;

/// <summary>
/// A plain player, who is given nothing and does everything by taps. They fight on auto, and look after their company
/// only when the road is barred.
/// </summary>
internal sealed partial class Traveller(GameDriver game, Action<string> diary)
{
    /// <summary>Long frames keep the journey quick. A battle takes the same steps at any frame rate.</summary>
    private const float Frame = 0.1f;
    private const float GlanceSeconds = 0.5f;
    private const float BannerSeconds = 5;
    private const int MostGlances = 1000;

    /// <summary>Any other message box is a refusal, which a player who keeps to the rules should never meet.</summary>
    private static readonly string[] HarmlessBoxes = ["msg_request_sns_connect"];

    private readonly DateTime departure = game.Host.Now;

    /// <summary>The time since the first launch, breaks included.</summary>
    public TimeSpan TimeTaken => game.Host.Now + game.Server.Settings.ClockOffset - departure;

    private static TutorialDataProcess Tutorial => TutorialDataProcess.Instance;

    private static bool IsUncovered =>
        UIPopupManager.Instance.PopupCount == 0 && !ScreenManager.Instance.IsChanging && !Tutorial.isEquipment;

    private bool IsAtHome =>
        IsUncovered && Scenes.Find<MyPageScreen>() is { IsEntering: false } && game.CanTap("btnMainQuest");

    /// <summary>Plays from the logos through the main tutorial and the lessons that follow at once.</summary>
    public void PlayTutorial()
    {
        (game.FrameSeconds, game.SkipsGreetings) = (Frame, false);
        game.Boot();
        game.PassTitle();
        game.FollowTutorial(() => !TutorialDataProcess.IsPending);
        game.FollowTutorial(() => Tutorial.CurrentAddTutorialValue == Server.AddedTutorials.Equipment);
        Note("finished the tutorial");
    }

    private void GoHome() =>
        TapThrough(
            () => IsAtHome,
            () =>
            {
                if (!game.IsShowing<MyPageScreen>() && game.CanTap("btnMyPage"))
                    game.Tap("btnMyPage");
            }
        );

    /// <summary>Opens an entry of the home's menu, and closes whatever is announced there.</summary>
    private T Visit<T>(string entry)
        where T : Component
    {
        GoHome();
        game.Tap(entry);
        var place = game.WaitFor<T>();
        ClosePopups();
        return place;
    }

    /// <summary>One announcement follows another after a pause.</summary>
    private void ClosePopups()
    {
        while (game.TryWaitUntil(() => !IsUncovered, 2 * GlanceSeconds))
            TapThrough(() => IsUncovered);
    }

    /// <summary>Skips stories, follows lessons and closes popups until the goal is reached.</summary>
    /// <param name="otherwise">What to do when nothing is in the way.</param>
    private void TapThrough(Func<bool> goal, Action? otherwise = null)
    {
        for (var glance = 0; glance < MostGlances && !goal(); glance++, game.Advance(GlanceSeconds))
        {
            if (game.Story != null && UIPopupManager.Instance.Top == game.Story)
                game.SkipStory();
            else if (Tutorial.isEquipment && game.IsShowing<TutorialHand>())
                game.FollowTutorial(() => !Tutorial.isEquipment);
            // Both close by themselves, and the back key could go past them to the screen below.
            else if (UIPopupManager.Instance.Top is (UIPopup_ContentRelease or UIPopup_TotalPowerUp) and var passing)
                SitOut(passing);
            else if (UIPopupManager.Instance.PopupCount > 0)
                Dismiss();
            else
                otherwise?.Invoke();
        }
        game.WaitUntil(goal, GlanceSeconds, "the way to clear");
    }

    private void Dismiss()
    {
        if (game.Message is { } message)
            Assert.Contains(message, HarmlessBoxes.Select(key => SystemString.Get(key)));
        game.Back();
    }

    private void SitOut(UIPopup banner)
    {
        if (!game.TryWaitUntil(() => UIPopupManager.Instance.Top != banner, BannerSeconds))
            game.Back();
    }

    private void TapIfOffered(string name)
    {
        if (game.CanTap(name))
            game.Tap(name);
    }

    private void Note(string deed) =>
        diary(
            $"{TimeTaken:hh\\:mm\\:ss} level {game.Player.level}, power {CharacterDataProcess.Instance.GetTotalPower}: {deed}"
        );
}
