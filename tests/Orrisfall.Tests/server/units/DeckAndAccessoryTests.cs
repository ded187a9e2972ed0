/*
 * Checks saving decks and putting accessories on and off, for a veteran player whose unit ids the
 * constructor collects. xUnit creates the class anew for each test, so server, client and units
 * are not shared between them. Attach wraps the equip request and returns one stack id for each
 * one asked for, with 0 where the accessory did not go on.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class DeckAndAccessoryTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly int[] units;

    public DeckAndAccessoryTests()
    {
        client = server.LogIn(veteran: true);
        // These are the ids of owned units, not of unit kinds. The tests index up to units[6] and
        // from the end, so the veteran needs at least seven.
        units = client.Read(player => player.Roster.All.Select(unit => unit.id).ToArray());
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_deck_keeps_its_gaps_and_survives_a_restart()
    {
        client.Call(
            "deck/updatePlayerDeck",
            new { deck_type = 2, player_unit_id_array = $"{units[6]},0,{units[0]},0,0" }
        );
        server.Restart();
        var deck = client.Call<Unit_GetPlayerDeck>("unit/getPlayerDeck", new { deck_type = 2 }).data;

        Assert.Equal([units[6], 0, units[0], 0, 0], deck.UnitIds());
        // Zeros hold the gaps in the saved order, but the list of units is packed and leaves them
        // out.
        Assert.Equal([units[6], units[0]], deck.player_unit.ToArray().Select(unit => unit.id));
        Assert.Equal(client.Read(player => player.Decks.UnitsOf(2).Sum(player.Roster.PowerOf)), deck.total_power);
        Assert.True(deck.player_unit_equipment[1].health > 0);
    }

    [Fact]
    public void A_deck_that_is_empty_doubled_too_long_or_not_owned_is_refused()
    {
        int Save(params int[] ids) =>
            client.CodeOf("deck/updatePlayerDeck", new { deck_type = 1, player_unit_id_array = string.Join(',', ids) });

        Assert.Equal(Errors.EmptyDeck, Save(0, 0, 0, 0, 0));
        Assert.Equal(Errors.BadDeck, Save(units[0], units[0]));
        // Six ids are one more than the five places of a deck.
        Assert.Equal(Errors.BadDeck, Save(units[..6]));
        // The id is real but belongs to a newly logged-in player, so existence alone must not be
        // enough.
        Assert.Equal(Errors.NotOwned, Save(server.LogIn().Data.recommend_player_unit_id));
    }

    [Fact]
    public void An_accessory_goes_on_once_for_each_copy_and_only_into_open_slots()
    {
        // One copy each of eight different accessories, kept by stack id because the requests name
        // stacks and not kinds.
        var stacks = client.Read(player =>
            Enumerable.Range(1, 8).Select(id => player.Accessories.Add(id, 77).id).ToArray()
        );

        // The stack holds a single copy, so asking for it twice fills one slot and gives 0 for the
        // second.
        Assert.Equal([stacks[0], 0], Attach(units[^1], stacks[0], stacks[0]));
        Assert.Equal([0], Attach(units[^2], stacks[0]));
        // One slot is already taken, so of the seven other stacks only as many go on as the
        // player's level leaves open.
        Assert.Equal(
            server.Tables.OpenEquipmentSlots(client.Data.level) - 1,
            Attach(units[^1], stacks[1..]).Count(id => id != 0)
        );

        var worn = new { player_unit_id = units[^1], player_equipment_id = stacks[0] };
        Assert.Equal(
            0,
            client.Call<Unit_DetachEquipment>("unit/detachEquipment", worn).data.playerEquipment.equip_count
        );
        Assert.Equal(Errors.NotWorn, client.CodeOf("unit/detachEquipment", worn));
        // Taking the accessory off frees its copy for the unit that was refused above.
        Assert.Equal([stacks[0]], Attach(units[^2], stacks[0]));
    }

    [Fact]
    public void Mastery_is_shown_as_new_once_and_keeps_the_bonus_when_the_accessory_comes_off()
    {
        var unit = units[^1];
        int Power() => client.Read(player => player.Roster.PowerOf(player.Roster.Get(unit)));
        PlayerUnitEquipment Link() =>
            client
                .Call<Unit_GetPlayerUnitEquipList>("unit/getPlayerUnitEquipList", new { playerUnitIdArray = $"{unit}" })
                .data.playerUnitEquipment.Single();

        var bare = Power();
        var stack = client.Read(player => player.Accessories.Add(2, 20).id);
        Attach(unit, stack);
        // Measured before training, since the power left by mastery after removal is compared with
        // this value.
        var worn = Power();
        client.Change(player => player.Accessories.Train(player.Roster.Get(unit), 1_000_000));

        // The two reads run from left to right and differ on purpose: the first answers 0 and the
        // second 1. Another call to Link before this line would use up the first answer and break
        // the check.
        Assert.Equal((0, 1), (Link().is_master, Link().is_master));
        client.Call("unit/detachEquipments", new { player_unit_id = unit, player_equipment_ids = $"{stack}" });
        Assert.True(worn > bare);
        // Mastery keeps the full bonus, so the bare unit is as strong as it was while wearing the
        // accessory.
        Assert.Equal(worn, Power());
    }

    private List<int> Attach(int unit, params int[] stacks) =>
        client
            .Call<UnitSetEquipments>(
                "unit/setEquipments",
                new { player_unit_id = unit, player_equipment_ids = string.Join(',', stacks) }
            )
            .data.ConvertAll(entry => entry.playerEquipment.id);
}
