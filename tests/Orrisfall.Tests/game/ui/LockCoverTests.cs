/*
 * Checks that a lock shown over a control catches a tap aimed at that control. Each case starts a
 * game with a veteran put back to level two, opens the place that holds the control and finds the
 * control by name. It then taps the screen at the control's middle, and neither a request to the
 * server nor one of the popups may follow.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class LockCoverTests
{
    private const int PickUp = 4,
        Auction = 3,
        FirstQuest = 1;

    [Theory]
    [InlineData("pick-up single pull", "btnGacha")]
    [InlineData("pick-up multi pull", "btnGachaConsecution")]
    [InlineData("featured single pull", "btnGacha")]
    [InlineData("unit quest menu", "btnSelect")]
    [InlineData("chat", "btnChat")]
    [InlineData("sweep of a three-star quest", "SweepButton")]
    public void A_shown_lock_keeps_a_tap_on_the_middle_of_its_control_from_it(string place, string control)
    {
        // A veteran set back to the second level, below the pick-ups, the featured pulls, the unit quests, chat and sweeps.
        using var game = GameDriver.Start(
            Account.Veteran,
            player =>
            {
                player.Items.Add(1, 50_000);
                player.Quests.MarkCleared(FirstQuest);
                player.Data.level = 2;
            }
        );
        SceneObject root;
        switch (place)
        {
            case "unit quest menu":
                game.Go(ScreenState.QuestAreaSelect);
                game.WaitForMap();
                root = game.All<UIScr_QuestMenu>()
                    .Single(row => row.Menu == QuestAreaSelectScreen.Menu.character)
                    .Object;
                break;
            case "sweep of a three-star quest":
                root = game.OpenQuest(FirstQuest).Object;
                break;
            case "chat":
                root = UIStaticHeader.Instance!.Object;
                break;
            default:
                root = game.OpenGacha(place.StartsWith("pick-up") ? PickUp : Auction).Object;
                break;
        }
        // Controls of the same name that are not showing are passed over.
        var target = root.Tree().First(each => each.Name == control && each.IsActiveInHierarchy);

        var middle = Pointer.ScreenPointOf(target.Require<Widget>())!.Value;
        // Without a lock in view the checks below could pass for some other reason, so its
        // presence is proved first.
        Assert.Contains(root.Tree(), each => each.IsActiveInHierarchy && each.Get<Cover>() is { IsLock: true });

        // Drops whatever opening the place asked of the server, so that the list holds only what
        // the tap brings about.
        game.Requests.Clear();
        game.TapScreen(middle);
        game.Settle();

        Assert.Empty(game.Requests.Paths);
        Assert.False(game.IsShowing<UIPopup_GachaSummonCheck>());
        Assert.False(game.IsShowing<UIPopup_QuestUnitTop>());
        Assert.False(game.IsShowing<UIPopup_ChatTop>());
        Assert.False(game.IsShowing<UIPopup_QuestSweep>());
    }
}
