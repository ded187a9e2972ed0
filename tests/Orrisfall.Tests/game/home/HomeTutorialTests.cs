using Orrisfall.Server;
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Tests;

public sealed class HomeTutorialTests
{
    [Theory]
    [InlineData(MainTutorial.Named, Phase.inspection_fealtyup)]
    [InlineData(MainTutorial.Inspected, Phase.facility_create)]
    public void The_hand_points_at_the_companion_s_bubble_from_below_on_the_left(int stored, Phase waiting)
    {
        using var game = GameDriver.StartTutorialAt(stored);

        game.FollowTutorial(() => game.TutorialPhase == waiting && Scenes.Find<TutorialHand>() != null);

        var hand = Scenes.Find<TutorialHand>()!;
        var turned = ((hand.Object.Euler.Z + 30) % 360 + 360) % 360;
        Assert.True(turned < 0.5f || turned > 359.5f, $"The hand is turned {hand.Object.Euler.Z}, not -30.");
        var bubble = WorldCharManager.Instance.WorldActorList[0].WorldFloatingIcon!.Footprint()!.Value;
        Assert.True(hand.Object.Position.X < bubble.Center.X && hand.Object.Position.Y < bubble.Center.Y);

        // A tap where the hand points is the tap that the step waits for.
        game.FollowTutorial(() => game.TutorialPhase > waiting);
    }
}
