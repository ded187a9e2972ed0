/*
 * Checks that ordinary requests can move every kind of mission up to the history period. The test
 * restarts one mission row per group, hands the player plenty of items, lets a day pass, and then
 * calls one helper per area of the game. The helpers work on the same client and look up fitting
 * units, quests and facilities in the player's state and the master tables. At the end the test
 * lists the groups whose progress is still 0.
 */
using Orrisfall.Server;

namespace Orrisfall.Tests;

/// <summary>Plays every area through its requests, to see that no mission of the mission screen is out of reach.</summary>
public sealed class MissionProgressTests : IDisposable
{
    /// <summary>
    /// Given of each item in the tables, to cover the costs of the requests below.
    /// </summary>
    private const int Plenty = 5000;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public MissionProgressTests() => client = server.LogIn(veteran: true);

    private MasterData Tables => server.Tables;

    public void Dispose() => server.Dispose();

    [Fact]
    public void Every_kind_of_mission_is_moved_by_the_requests_of_its_area()
    {
        // DistinctBy keeps the first row of a group in table order, and that row's specified_id is
        // used for both the restart and the final check.
        var kinds = Tables
            .missionList.Rows.Where(row => row.Period <= MissionPeriodType.history)
            .DistinctBy(row => row.Group)
            .ToList();
        client.Change(player =>
        {
            kinds.ForEach(row => player.Missions.Restart(row.Group, row.specified_id));
            foreach (var item in Tables.itemList.Rows)
                player.Items.Add((int)item.id, Plenty);
            // One point short of the threshold listed for the next level, so the next experience
            // gained crosses it.
            player.Data.exp = Tables.player_expList[player.Data.level + 1].threshold_exp - 1;
        });
        // The day passes after the restart, so that what the new day brings can count for the
        // restarted missions.
        server.Advance(TimeSpan.FromDays(1));

        PlayQuests();
        RaiseAUnit();
        MasterAnAccessory();
        TendTheCastle();
        GoShopping();
        MeetOthers();
        // Claimed after the areas are played but before progress is read, so that the claim can
        // count as well.
        client.Call(
            "mission/getIncentive",
            new { mission_ids = $"{kinds.First(row => row.Group == MissionGroup.LoginDays).id}" }
        );

        // One moved mission is enough for a kind to pass. A kind without any missions counts as
        // unmoved, since All is true for an empty list.
        var unmoved = client.Read(player =>
            kinds.FindAll(row => player.Missions.Of(row.Group, row.specified_id).All(mission => mission.progress == 0))
        );
        Assert.Empty(unmoved.Select(row => row.Group));
    }

    private void PlayQuests()
    {
        const int EndOfFirstChapter = 10;
        // The predicate really plays: it tries the quests of a type in table order, passes over
        // those that are refused, and stops at the first one won.
        foreach (var type in Tables.questList.Rows.GroupBy(quest => quest.type))
            Assert.Contains(type, quest => Win(quest.id));
        Assert.True(Win(EndOfFirstChapter));

        // The result is sent only if the start was accepted, and both must answer 0.
        bool Win(int quest_id) =>
            client.CodeOf("quest/questStart", new { quest_id, deck_type = 1 }) == 0
            && client.CodeOf(
                "quest/questResult",
                new
                {
                    quest_id,
                    status = 1,
                    clear_result = 3,
                }
            ) == 0;
    }

    private void RaiseAUnit()
    {
        // ToList runs the query inside Read; left lazy, it would look at the player's units only
        // later, outside it.
        var owned = client.Read(player => player.Roster.All.Select(unit => unit.unit_id).ToList());
        var stranger = Tables.unitList.Rows.First(row => !owned.Contains(row.id) && Tables.FragmentItemOf(row.id) > 0);
        client.Call("unit/open", new { item_id = Tables.FragmentItemOf(stranger.id) });

        // The lowest level among the units that have a class-up leaves the most room for the
        // levels added below.
        var unit = client.Read(player =>
            player.Roster.All.Where(each => Tables.ClassUpOf(each.unit_id) != null).MinBy(each => each.level)!
        );
        // One body serves all the requests on this unit. The items are written as id:count, here
        // 50 of the last experience item.
        var subject = new
        {
            player_unit_id = unit.id,
            item_id_array = $"{Tables.ExpItemList[^1]}:50",
            skill_id = unit.SkillId(0),
            add_level = 1,
        };
        client.Call("unit/useExpItem", subject);
        client.Call("unit/skillLvUp", subject);
        client.Call("unit/powerUp", subject);
        // A refusal for too low a grade raises the grade and tries again; any other code ends the
        // loop.
        while (client.CodeOf("unit/classUp", subject) == Errors.UnitGradeTooLow)
            client.Call("unit/gradeUp", subject);
    }

    private void MasterAnAccessory()
    {
        // A unit that wears nothing is chosen, so the new accessory takes no other's place.
        var link = client.Read(player => new
        {
            player_unit_id = player.Roster.All.First(unit => player.Accessories.WornBy(unit).Count == 0).id,
            player_equipment_id = player.Accessories.Add(1).id,
        });
        client.Call("unit/setEquipment", link);
        // Training is given to the unit, not to the accessory, so it must come between putting on
        // and taking off.
        client.Change(player => player.Accessories.Train(player.Roster.Get(link.player_unit_id), 100 * Plenty));
        client.Call("unit/detachEquipment", link);
    }

    private void TendTheCastle()
    {
        client.Call(
            "unit/fealtyUp",
            new { playerUnitIdArray = client.Read(player => $"{player.Fealty.InspectionUnits[0].id}") }
        );
        foreach (var proposal in client.Read(player => player.Fealty.Proposals))
            client.Call("unit/acceptProposal", new { playerUnitId = proposal.player_unit_id });
        // Only facilities the player has are asked for, with their ids joined by commas.
        var owned = client.Read(player =>
            Tables.facilityList.Rows.Select(row => row.id).Where(id => player.Estate.Find(id) != null).ToList()
        );
        client.Call("facility/getFacilityProductions", new { facility_ids = string.Join(",", owned) });
        client.Call("magicStoneFund/openDarkMatterBonus", new { select_id = 1 });
    }

    private void GoShopping()
    {
        // The same body first lists the shop and then buys item 0 from it; the type travels as the
        // name "normal".
        var goods = new { type = nameof(ShopType.normal), shop_item_num = 0 };
        client.Call("shop/getShopObjects", goods);
        client.Call("shop/buyShopItem", goods);
        client.Call("gacha/execute", new { gacha_id = GachaRules.StarterId, count = 10 });
    }

    private void MeetOthers()
    {
        // The opponent comes from the list the server has just offered, and the three steps below
        // repeat the same bout in order.
        var top = client.Call<Pvp_Top>("pvp/top", new { limited_id = 0 }).data;
        var bout = new
        {
            target_player_id = top.targetPlayers[0].id,
            limited_id = 0,
            force = 1,
            state = 1,
            seed = 1,
        };
        foreach (var step in new[] { "startReserve", "startValidate", "zizireruResult" })
            client.Call($"pvp/{step}", bout);
        client.Call("union/create", new { name = "Larks" });
        client.Call("chat/write", new { room_id = ChatRules.WorldRoom, message = "Hello" });
    }
}
