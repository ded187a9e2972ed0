using Orrisfall.Server;
using Menu = Orrisfall.Game.QuestAreaSelectScreen.Menu;

namespace Orrisfall.Tests;

/// <summary>
/// Popups whose close button leads on to something, where the back key only closes them, but where a lesson waits.
/// </summary>
public sealed class PopupBackKeyTests
{
    private const string Exchange = "exchange",
        NewBuilding = "new building",
        UnitQuests = "unit quests",
        AutoEnhancement = "auto enhancement";

    /// <summary>The level at which the lessons reach the automatic enhancement.</summary>
    private const int AutoEnhancementLevel = 6;

    [Theory]
    [InlineData(Exchange, false)]
    [InlineData(Exchange, true)]
    [InlineData(NewBuilding, false)]
    [InlineData(NewBuilding, true)]
    [InlineData(UnitQuests, false)]
    [InlineData(UnitQuests, true)]
    public void The_back_key_closes_without_what_the_close_button_leads_on_to(string popup, bool byBackKey)
    {
        using var game = GameDriver.Start();
        var (shown, followed) = Open(game, popup);

        if (byBackKey)
            game.Back();
        else
            game.Tap(shown, "btnClose");
        game.Advance(1);

        Assert.False(shown.Object.IsActive);
        Assert.Equal(!byBackKey, followed());
    }

    /// <summary>
    /// A lesson that waits for the popup's close step keeps the back key to the popup's own buttons: closed plainly,
    /// the popup would leave the lesson with nothing to go on with.
    /// </summary>
    [Theory]
    [InlineData(NewBuilding, false)]
    [InlineData(NewBuilding, true)]
    [InlineData(AutoEnhancement, false)]
    [InlineData(AutoEnhancement, true)]
    public void In_a_lesson_the_back_key_keeps_to_what_the_lesson_waits_for(string popup, bool closedPlainly)
    {
        using var game = GameDriver.StartTutorialAt(
            popup == NewBuilding ? MainTutorial.Inspected : MainTutorial.Finished
        );
        if (popup == AutoEnhancement)
            game.OnServer(player => player.Experience.SetLevel(AutoEnhancementLevel));
        game.FollowTutorial(() => Lesson(popup) is not null && Scenes.Find<TutorialHand>() != null);
        var shown = Lesson(popup)!;
        Func<bool> lessonPassed =
            popup == NewBuilding
                ? game.IsShowing<UIPopup_TutorialTip>
                : () => TutorialDataProcess.Instance.CurrentAddTutorialValue > AddedTutorials.AutoEnhance;

        if (closedPlainly)
            shown.ClosePopup();
        else
            game.Back();
        game.Advance(1);

        if (closedPlainly)
            Assert.ThrowsAny<Exception>(() => game.FollowTutorial(lessonPassed));
        else
        {
            // The first facility's lesson goes on at once; the auto enhancement stays, waiting for its run.
            Assert.Equal(popup == AutoEnhancement, shown.Object.IsActive);
            game.FollowTutorial(lessonPassed);
        }
    }

    private static UIPopup? Lesson(string popup) =>
        popup == NewBuilding ? Showing<UIPopup_FacilityEvent>() : Showing<UIPopup_AutoEnchantEnable>();

    private static UIPopup? Showing<T>()
        where T : UIPopup => Scenes.Find<T>() is { Object.IsActive: true } shown ? shown : null;

    /// <summary>Opens the popup, and tells how to see what its close button leads on to.</summary>
    private static (UIPopup Shown, Func<bool> Followed) Open(GameDriver game, string popup)
    {
        switch (popup)
        {
            case Exchange:
                game.Tap("btnNormalGold");
                var exchange = game.WaitFor<UIPopup_Exchange>();
                game.Settle();
                return (exchange, game.IsShowing<UIPopup_AP_Gold_Package>);
            case NewBuilding:
                // Enough buildings that this one opens new ground, which only the close button's step looks for.
                var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(each => each.Base.id);
                var built = game.AcceptProposal(row => !owned.Contains(row.facility_id)).facility_id;
                var result = game.FinishBuilding(built);
                Assert.True(MyPageDataProcess.Instance.CheckExtendGround(owned.Count + 1, out _) > 0);
                return (result, () => game.Log.Lines.Any(line => line.Contains("--------------------- ")));
            default:
                game.OpenQuestMenu(Menu.character);
                game.WaitFor<UIPopup_QuestUnitTop>();
                game.Settle();
                game.Tap(game.All<UIScr_UnitQuest>().First(row => row.Object.Find("btnSelect")!.IsActive), "btnSelect");
                var list = game.WaitFor<UIPopup_QuestUnitList>();
                game.Settle();
                return (list, game.IsShowing<UIPopup_QuestUnitTop>);
        }
    }
}
