/*
 * Checks two sets of rules behind the home on a started game: how a collected product is credited
 * to the player, and where a unit's kind and its icon come from. The tests call the data classes
 * directly and read the results from the shared player, the world's figures and the message on
 * screen.
 */
namespace Orrisfall.Tests;

public sealed class HomeDataTests
{
    [Fact]
    public void A_collected_product_is_credited_by_its_kind_and_action_points_stop_below_their_cap()
    {
        using var game = GameDriver.Start();
        var home = MyPageDataProcess.Instance;
        var cap = GD.ActionPointCap;
        var player = game.Player;
        player.action_point_now = cap - 5;
        var (gold, stones, elixir) = (player.game_coin_1, player.pf_coin_1, player.elixir);

        // Five would bring the points exactly to the cap, so the whole amount is refused with a
        // message; four, further down, still fits.
        home.RefreshGotFacilityItem(Got("action_point", 5));
        Assert.Equal(cap - 5, player.action_point_now);
        Assert.Equal(SystemString.Get("label_reached_limit"), game.Message);
        // Closes the message, so that the check for none at the end speaks for the later products
        // alone.
        game.Back();
        game.Advance(1);

        home.RefreshGotFacilityItem(Got("action_point", 4));
        home.RefreshGotFacilityItem(Got("game_coin", 300));
        home.RefreshGotFacilityItem(Got("platform_coin", 7));
        home.RefreshGotFacilityItem(Got("elixir", 20));
        home.RefreshGotFacilityItem(Got("union_coin", 50));
        Assert.Equal(cap - 1, player.action_point_now);
        Assert.Equal((gold + 300, stones + 7, elixir + 20), (player.game_coin_1, player.pf_coin_1, player.elixir));
        Assert.Null(game.Message);

        static GotFacilityProductions Got(string type, int count) =>
            new() { item_effect_type = type, item_count = count };
    }

    [Fact]
    public void A_unit_s_kind_is_kept_by_an_owned_unit_a_castle_unit_is_made_from_a_kind_and_the_unit_row_reads_proposals()
    {
        using var game = GameDriver.Start();
        var walker = WorldCharManager.Instance.WorldActorList[0].WorldCharData;
        var (owned, kind) = (walker.CharData!.Data.id, walker.UnitIndex);
        // Has to be announced before the kind is set, since the refused change writes this line to
        // the log.
        game.Log.Expect("keeps its own kind");
        walker.UnitIndex = kind + 1;
        Assert.Equal(kind, walker.UnitIndex);

        // With no owned unit behind it, the data takes the kind that it is given.
        var figure = new WorldCharData(WorldActorIcon.castle_entrance, null) { UnitIndex = kind };
        Assert.Equal(kind, figure.UnitIndex);

        var poser = new SceneObject("poser").Add<WorldActor>();
        // The figure is set up by a coroutine, which Run plays here, and its unit data is made
        // from the kind alone.
        game.Run(poser.InitializeCastleCharacter(kind));
        Assert.Equal(WorldAIState.InsideCastle, poser.State);
        Assert.Equal(kind, poser.WorldCharData.CharData!.Data.unit_id);
        Assert.Equal(WorldActorIcon.castle_entrance, poser.WorldCharData.iconState);
        poser.Object.Destroy();

        MyPageDataProcess.Instance.ProposalUnits = [new() { player_unit_id = owned, master_unit_proposal_id = 1 }];
        // The row looks proposals up by the player's own unit id and not by its kind, so the next
        // id finds none.
        Assert.Equal(WorldActorIcon.request, UIMypageUnit.getState(owned));
        Assert.Equal(WorldActorIcon.none, UIMypageUnit.getState(owned + 1));
    }
}
