/*
 * Checks the stores of units, accessories and items that the game keeps in shared singletons,
 * mostly by running a request or routine and comparing the store with what the server side holds.
 * game.Run carries a routine to its end, while Routine.Start with WaitUntil lets a test act or
 * look while the routine is still under way. FromServer reads or changes the server's own player,
 * and the stores learn of such a change only through a later request. Requests and Log show what
 * was sent and written. Some tests replace the store's contents with made-up records, so that the
 * expected order and sums can be worked out by hand.
 */
using Orrisfall.Server;
using Account = Orrisfall.Dev.Account;

namespace Orrisfall.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts its own driver
    /// and Dispose ends it.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start(Account.Veteran);

    /// <summary>
    /// Holdings are read before any test body runs, so tests can use the roster and the stacks at
    /// once.
    /// </summary>
    public StoreTests() => game.ReadHoldings();

    private static CharacterDataProcess Roster => CharacterDataProcess.Instance;
    private static EquipmentDataProcess Accessories => EquipmentDataProcess.Instance;
    private static APIRequest Api => APIRequest.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Lookups by kind must walk the roster without allocating. The kind of the last unit is used
    /// because a walk in roster order has the furthest to go for it.
    /// </summary>
    [Fact]
    public void Walks_over_the_roster_go_in_its_order_and_make_no_garbage()
    {
        var roster = CharacterDataProcess.Instance;
        var kinds = new List<int>();
        foreach (var (_, unit) in GCFreeDictionaryIterator.GCFreeIterator(roster.CharList))
            kinds.Add(unit.Data.unit_id);
        Assert.Equal(roster.CharList.Values.Select(unit => unit.Data.unit_id), kinds);
        var (last, fealty) = (kinds[^1], roster.CharList.Values.Max(unit => unit.Data.fealty));

        void Walk()
        {
            roster.GetUnitDataByItemIndex(last);
            roster.GetFealtyByItemIndex(last);
        }
        // The first walk takes the one-time costs, such as compiling the code, so that only what
        // each later walk allocates is measured.
        Walk();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A kind can be held by more than one unit, and the lookup must then give the first in
        // roster order.
        Assert.Same(
            roster.CharList.Values.First(unit => unit.Data.unit_id == last),
            roster.GetUnitDataByItemIndex(last)
        );
        Assert.InRange(roster.GetFealtyByItemIndex(last), 0, fealty);
    }

    /// <summary>
    /// Compares ids as sorted sets and effect values in sequence, so stacks of equal value may come
    /// in either order.
    /// </summary>
    [Fact]
    public void The_free_stacks_come_best_first_and_finding_them_makes_nothing_but_their_list()
    {
        var free = Accessories.getEquipment().Values.Where(stack => stack.HasFreeCopy).ToList();
        // With a single free stack the order check would pass whatever the sorting did.
        Assert.True(free.Count > 1);
        var ids = Accessories.GetPossibleEquipmentId();
        Assert.Equal(free.Select(stack => stack.Data.id).Order(), ids.Order());
        Assert.Equal(
            free.Select(stack => stack.Data.effect_value).OrderDescending(),
            ids.Select(id => Accessories.GetEquipment(id)!.Data.effect_value)
        );

        // The call above has already warmed the method up, so this second one shows its steady
        // cost.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Accessories.GetPossibleEquipmentId();
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // Measures one list made at its exact final size. The method must match it to the byte, so
        // it has to size its list up front: a list that grew to 5 ids by adding would allocate an
        // array of 4 and then one of 8.
        _ = new List<int>(free.Count);
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, spent);
    }

    /// <summary>
    /// A rebuilt unit has to take its power from the server's record, since with no stacks in the
    /// store a power worked out locally would miss the accessories.
    /// </summary>
    [Fact]
    public void A_rebuilt_roster_has_the_servers_powers_and_its_captain_even_before_any_stack_was_read()
    {
        // The refresh uploads the powers first, so that the server holds current figures to
        // compare with.
        game.Run(Api.coHomeIndex(true));
        game.Run(Roster.coRefreshAllUnitPower(0, sendAPI: true));
        // Empties the stacks before the units are read again, which sets up the order of arrival
        // under test.
        Accessories.ResetEquipList([]);

        game.Run(Api.coUnitGetPlayerUnitObjects(""));

        // An entry here would mean that the rebuild had worked out a different power and was about
        // to send it over the server's.
        Assert.Empty(Roster.QueuedPowers);
        Assert.Equal(
            game.FromServer(player => player.Roster.All.Select(player.Roster.PowerOf).ToList()),
            Roster.CharList.Values.Select(unit => unit.GetUnitPower())
        );
        // Compares references: the captain must be the rebuilt unit, not the object left from the
        // old roster.
        Assert.Same(Roster.GetUnitData(game.Player.recommend_player_unit_id), Roster.CaptainChar);
    }

    /// <summary>
    /// CaptainChar is resolved when the home answer names the captain, by looking it up in the
    /// roster. A unit that arrives later is not matched to the earlier name, so coHomeIndex has to
    /// run again after the roster is read.
    /// </summary>
    [Fact]
    public void A_captain_named_before_the_roster_holds_it_stays_none_until_it_is_named_again()
    {
        // Picks a launched kind that the roster lacks, so the unit added on the server is unknown
        // to the store.
        var kind = TableManager
            .Instance.unitList.Rows.First(row => row.launching > 0 && Roster.GetUnitDataByItemIndex(row.id) == null)
            .id;
        var id = game.FromServer(player =>
        {
            var unit = player.Roster.Add(kind);
            player.Roster.SetCaptain(unit);
            return unit.id;
        });

        game.Run(Api.coHomeIndex(false));
        Assert.Null(Roster.CaptainChar);
        game.Run(Api.coUnitGetPlayerUnitObjects(""));
        Assert.NotNull(Roster.GetUnitData(id));
        Assert.Null(Roster.CaptainChar);

        game.Run(Api.coHomeIndex(false));
        Assert.Same(Roster.GetUnitData(id), Roster.CaptainChar);
    }

    /// <summary>
    /// Looks at a unit in the middle of a rebuild, when its record is in place but its accessories
    /// are not. Working the power out then would give too low a figure and queue it for upload.
    /// </summary>
    [Fact]
    public void A_unit_asked_its_power_before_its_accessories_arrive_answers_the_servers_and_queues_nothing()
    {
        // Sends whatever is already queued, so that the empty queue checked below speaks for the
        // rebuild alone.
        game.Run(Roster.coUpdateUnitPowerRefreshList());
        var worn = Roster.CharList.Values.First(unit => unit.EquippedList.Count > 0);
        var (id, power) = (worn.Data.id, worn.GetUnitPower());
        // Copied into a list first, because a lazy query would be read from CharList during the
        // rebuild itself.
        var records = Roster.CharList.Values.Select(unit => unit.Data).ToList();

        var rebuild = Routine.Start(Roster.coSetCharDataList(records));
        // The routine must still be waiting here, or the next lines would look at a finished
        // roster.
        Assert.False(rebuild.IsOver);
        Assert.Equal(power, Roster.GetUnitData(id)!.GetUnitPower());
        Assert.Empty(Roster.QueuedPowers);
        game.WaitUntil(() => rebuild.IsOver);
    }

    /// <summary>
    /// GetUnitPower stores and queues a result only under certain conditions, and the three units
    /// made here each miss one: a preview with no player's record behind it, a unit of another
    /// player, and a second object over a roster unit's record.
    /// </summary>
    [Fact]
    public void Only_the_rosters_own_units_queue_a_power_and_a_newer_one_outlives_the_upload()
    {
        game.Run(Roster.coUpdateUnitPowerRefreshList());
        var unit = Roster.CaptainChar!;
        var worn = Roster.CharList.Values.First(each => each.EquippedList.Count > 0);
        var power = worn.GetUnitPower();
        var preview = new UnitData(4, 50);
        var opponents = new UnitData(
            new PlayerUnit
            {
                id = 990_002,
                player_id = worn.Data.player_id + 1,
                unit_id = worn.Data.unit_id,
                level = 1,
            }
        );
        // Shares its record with the roster's unit but has had no accessories set, so its power
        // comes out lower.
        var bare = new UnitData(worn.Data);

        Assert.InRange(bare.GetUnitPower(), 1, power - 1);
        Assert.InRange(opponents.GetUnitPower(), 1, power - 1);
        // The lower power of the second object must not be written into the shared record, which
        // keeps the roster unit's figure. The other player's unit does write to its own record.
        Assert.Equal((power, opponents.GetUnitPower()), (worn.Data.total_power, opponents.Data.total_power));
        Assert.Equal(preview.GetUnitPower(), preview.Data.total_power);
        Assert.Empty(Roster.QueuedPowers);

        Roster.AddUnitPowerRefreshList(unit, 100);
        var upload = Routine.Start(Roster.coUpdateUnitPowerRefreshList());
        // Queued while 100 is on its way. When the upload ends it may drop only what it sent,
        // otherwise 200 would be lost and the server would keep 100.
        Roster.AddUnitPowerRefreshList(unit, 200);
        game.WaitUntil(() => upload.IsOver);

        Assert.Equal(200, Roster.QueuedPowers[unit.Data.id]);
    }

    /// <summary>
    /// The two arrays are matched by position, so they must be built in the same order.
    /// </summary>
    [Fact]
    public void Queued_powers_go_up_as_two_lists_in_the_order_first_queued_with_the_newest_power_of_each()
    {
        game.Run(Roster.coUpdateUnitPowerRefreshList());
        // AddUnitPowerRefreshList takes these units although the roster holds neither object. The
        // limit to the roster's own units lies in GetUnitPower.
        var (twelve, fifteen) = (new UnitData(new PlayerUnit { id = 12 }), new UnitData(new PlayerUnit { id = 15 }));
        Roster.AddUnitPowerRefreshList(twelve, 3000);
        Roster.AddUnitPowerRefreshList(fifteen, 2900);
        // Replaces the power of 12 but keeps its place: 12 was queued first, so the ids go out as
        // 12,15 and the powers as 3400,2900.
        Roster.AddUnitPowerRefreshList(twelve, 3400);

        game.Run(Roster.coUpdateUnitPowerRefreshList());

        var sent = game.Requests.Last("unit/updateTotalPower");
        Assert.Equal(("12,15", "3400,2900"), (sent["player_unit_id_array"], sent["power_array"]));
        Assert.Empty(Roster.QueuedPowers);
    }

    /// <summary>
    /// An enemy is built from a table row instead of a player's record. The row's id goes to npc_id
    /// and Data.id stays 0, while sub_grade and power_level start at 1 though the row sets neither.
    /// </summary>
    [Fact]
    public void An_enemy_knows_only_skill_0_at_level_0_and_any_skill_a_unit_lacks_is_at_level_1()
    {
        var enemy = new UnitData(
            new master_enemyRow
            {
                id = 9,
                unit_id = 4,
                level = 3,
                grade = 2,
                is_boss = 1,
                model_magnification = 1.5f,
            }
        );

        Assert.Equal((0, 1), (enemy.GetSkillLevel(0), enemy.GetSkillLevel(77)));
        Assert.Equal(
            (0, 4, 3, 2, 9, 1, 1, 0),
            (
                enemy.Data.id,
                enemy.Data.unit_id,
                enemy.Data.level,
                enemy.Data.grade,
                enemy.Data.npc_id,
                enemy.Data.sub_grade,
                enemy.Data.power_level,
                enemy.Data.class_id
            )
        );
        Assert.Equal((true, 1.5f), (enemy.IsBoss, enemy.ModelScale));
    }

    /// <summary>
    /// The total is set to 0 when a refresh starts and built up again, so a reader in the middle of
    /// one sees less than the full figure.
    /// </summary>
    [Fact]
    public void A_refresh_counts_from_nothing_and_logs_the_totals_only_after_an_upload()
    {
        game.Run(Roster.coRefreshAllUnitPower(0, sendAPI: true));
        var total = Roster.GetTotalPower;
        // Marks the end of the log so far, and later checks skip what came before it.
        var lines = game.Log.Lines.Count;

        game.Run(Roster.coRefreshAllUnitPower(0, sendAPI: false));
        Assert.DoesNotContain(game.Log.Lines.Skip(lines), line => line.StartsWith("Total power"));

        var refresh = Routine.Start(Roster.coRefreshAllUnitPower(0, sendAPI: true));
        // Read straight after the start, before any unit has been counted.
        Assert.Equal(0, Roster.GetTotalPower);
        game.WaitUntil(() => refresh.IsOver);
        Assert.Equal(total, Roster.GetTotalPower);

        var unit = Roster.CaptainChar!;
        // Makes the captain the one unit whose stored power differs from what the refresh works
        // out. It is therefore the only unit named in the lines since the mark, and the total is
        // the same on both sides of the arrow.
        unit.SetUnitPower(1);
        game.Run(Roster.coRefreshAllUnitPower(0, sendAPI: false));
        var logged = game
            .Log.Lines.Skip(lines)
            .Where(line => line.StartsWith("Unit powers") || line.StartsWith("Total power"));
        Assert.Equal(
            [$"Unit powers: {unit.Data.id} / {unit.GetUnitPower()}", $"Total power: {total} -> {total}"],
            logged
        );
    }

    /// <summary>
    /// Link 1 is mastered and worn, link 7 is not worn, link 8 is worn but finds the six slots
    /// full, and link 99 belongs to another unit. Links 1 to 6 take the slots.
    /// </summary>
    [Fact]
    public void Eight_links_fill_the_six_slots_in_order_and_a_mastered_accessory_that_is_worn_counts_once()
    {
        var stacks = Accessories.getEquipment().Values.Take(8).ToList();
        var unit = new UnitData(
            new PlayerUnit
            {
                id = 990_001,
                unit_id = 4,
                level = 1,
            }
        );
        var links = stacks
            .Select(
                (stack, index) =>
                    new PlayerUnitEquipment
                    {
                        id = index + 1,
                        player_unit_id = unit.Data.id,
                        player_equipment_id = stack.Data.id,
                        is_equip = index == 6 ? 0 : 1,
                        is_master = index == 0 ? 1 : 0,
                    }
            )
            .Append(
                new PlayerUnitEquipment
                {
                    id = 99,
                    player_unit_id = 1,
                    is_equip = 1,
                }
            );

        unit.SetEquippedList(links);

        Assert.Equal([1, 2, 3, 4, 5, 6], unit.EquipmentList.Select(link => link!.id));
        // The list keeps all eight links of this unit, worn or not. Only the link of the other
        // unit is left out.
        Assert.Equal(8, unit.EquippedList.Count);
        var mastered = Enum.Parse<Equipment_Buff_Stat>(stacks[0].Base.effect_type_en);
        // The mastered accessory gives its value through the mastery sum and must be absent from
        // the equipment sum below, or it would count twice.
        Assert.Equal(stacks[0].Data.effect_value, unit.GetAllMasterBuffStat(mastered));
        // Adds up slots two to six only, skipping the mastered first one. The tolerance allows for
        // float sums made in a different order.
        Assert.Equal(
            stacks
                .Skip(1)
                .Take(5)
                .Where(stack => stack.Base.effect_type_en == $"{mastered}")
                .Sum(stack => stack.Data.effect_value),
            unit.GetAllEquipmentBuffStat(mastered),
            0.001f
        );
    }

    /// <summary>
    /// SetEquippedList has already put the link in slot 0 when SetEquipment brings it again. A
    /// second copy in the next free slot would double its bonus.
    /// </summary>
    [Fact]
    public void A_link_already_in_a_slot_when_its_answer_arrives_keeps_that_slot_and_counts_once()
    {
        var stack = Accessories.getEquipment().Values.First();
        var stat = Enum.Parse<Equipment_Buff_Stat>(stack.Base.effect_type_en);
        var unit = new UnitData(
            new PlayerUnit
            {
                id = 990_002,
                unit_id = 4,
                level = 1,
            }
        );
        var link = new PlayerUnitEquipment
        {
            id = 7,
            player_unit_id = unit.Data.id,
            player_equipment_id = stack.Data.id,
            is_equip = 1,
        };
        unit.SetEquippedList([link]);

        unit.SetEquipment(link);

        Assert.Equal(0, Array.IndexOf(unit.EquipmentList, link));
        Assert.Single(unit.EquipmentList.OfType<PlayerUnitEquipment>());
        Assert.Equal(stack.Data.effect_value, unit.GetAllEquipmentBuffStat(stat));
    }

    /// <summary>
    /// Link 901 is recorded but not worn, and the two links of 902 name the same unit and stack, so
    /// the second of them is not added.
    /// </summary>
    [Fact]
    public void The_wearers_of_a_stack_are_read_in_the_order_recorded_and_without_garbage()
    {
        static PlayerUnitEquipment Link(int unitId, int stackId, int worn) =>
            new()
            {
                player_unit_id = unitId,
                player_equipment_id = stackId,
                is_equip = worn,
            };
        var (first, second, twice) = (Link(901, 77, 0), Link(902, 77, 1), Link(902, 77, 1));
        Accessories.setUnitEquipList(901, first);
        Accessories.setUnitEquipList(902, second);
        Accessories.setUnitEquipList(902, twice);

        // Starts with an entry to show that the method appends to the caller's list and does not
        // clear it.
        List<int> wearers = [5];
        Accessories.GetUnitIdsByEquipment(77, wearers);
        // Unit 901 is listed though its link is not worn: this method goes by recorded links,
        // while IsUnitEquip and getUnitEquipData look for a worn one.
        Assert.Equal([5, 901, 902], wearers);
        Assert.Same(second, Accessories.getUnitEquipData(77));
        Assert.Single(Accessories.getUnitEquipList(902)!);
        Assert.Equal(
            (false, true, true, false),
            (
                Accessories.IsUnitEquip(901, 77),
                Accessories.IsUnitEquip(902, 77),
                Accessories.IsUnitEquip(77),
                Accessories.IsUnitEquip(78)
            )
        );

        void Walk()
        {
            // Clear keeps the list's capacity, so filling it again needs no new array.
            wearers.Clear();
            Accessories.GetUnitIdsByEquipment(77, wearers);
            Accessories.getUnitEquipData(77);
            Accessories.IsUnitEquip(78);
            Accessories.IsUnitEquip(902, 77);
        }
        Walk();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Accessories.setUnitEquipRelease(901, 77);
        // Releasing a unit's last link removes its whole list, so callers must expect null and not
        // an empty list.
        Assert.Null(Accessories.getUnitEquipList(901));
    }

    /// <summary>
    /// The slots and the server disagree in this case, so the unit's links are asked for again
    /// instead of guessing which slot to empty.
    /// </summary>
    [Fact]
    public void Taking_off_an_accessory_that_no_slot_holds_is_an_error_that_asks_the_server_what_the_unit_wears()
    {
        var unit = Roster.CaptainChar!;
        // Forgets earlier requests, so that the wait below can only be met by the one that the
        // failed detach causes.
        game.Requests.Clear();

        unit.DetachEquipment(new PlayerUnitEquipment { id = -5, player_unit_id = unit.Data.id });
        Assert.Single(game.Log.TakeErrors());

        game.WaitUntil(() => game.Requests.Paths.Contains("unit/getPlayerUnitEquipList"));
        var asked = game.Requests.Last("unit/getPlayerUnitEquipList");
        Assert.Equal(($"{unit.Data.id}", "1"), (asked["playerUnitIdArray"], asked["type"]));
    }

    /// <summary>
    /// Mastery is reached on the server but not yet marked when the accessory comes off, so the
    /// release has to take in the new mastery before the power is worked out.
    /// </summary>
    [Fact]
    public void An_accessory_whose_mastery_is_confirmed_as_it_comes_off_keeps_its_bonus_and_the_servers_power()
    {
        var unit = Roster.CharList.Values.First(unit =>
            unit.OpenSlots.OfType<PlayerUnitEquipment>().Any(link => link.is_master == 0)
        );
        var id = unit.Data.id;
        var stackId = game.FromServer(player =>
        {
            var link = player
                .Accessories.WornBy(player.Roster.All.First(each => each.id == id))
                .First(link => link.is_master == 0);
            var stack = player.Accessories.StackOf(link);
            // Raises the proficiency to the table's threshold and leaves is_master at 0, so the
            // confirmation is still to come.
            link.proficiency = player.Tables.equipmentList[stack.equipment_id].proficiency;
            return stack.id;
        });
        game.Run(Api.coUnitGetPlayerUnitEquipList($"{id}", APIRequest.AllLinks));
        var stack = Accessories.GetEquipment(stackId)!;
        var stat = Enum.Parse<Equipment_Buff_Stat>(stack.Base.effect_type_en);

        game.Run(Accessories.coAutoRelease(unit));

        Assert.True(unit.IsMasterEquipment(stackId));
        // Other mastered accessories may add to the same stat, so the sum can exceed this stack's
        // value.
        Assert.True(unit.GetAllMasterBuffStat(stat) >= stack.Data.effect_value);
        Assert.Equal(
            game.FromServer(player => player.Roster.PowerOf(player.Roster.All.First(each => each.id == id))),
            unit.GetUnitPower()
        );
    }

    /// <summary>
    /// Slots 0, 2 and 4 are filled while only the first three are opened. Slot 1 is empty and slot
    /// 4 is closed, so the request names the stacks of slots 0 and 2.
    /// </summary>
    [Fact]
    public void Releasing_every_accessory_names_the_filled_opened_slots_in_order_joined_by_commas()
    {
        var unit = Roster.CaptainChar!;
        var stacks = Accessories.getEquipment().Values.Take(3).Select(stack => stack.Data.id).ToList();
        var opensFourth = ContentsDataProcess.Instance.GetEquipmentLimitedLevel(3);
        // Makes sure that one level below the fourth slot's still opens the third.
        Assert.True(opensFourth > ContentsDataProcess.Instance.GetEquipmentLimitedLevel(2));
        AccountManager.Instance.MyPageData.level = opensFourth - 1;
        Array.Clear(unit.EquipmentList);
        foreach (var (slot, stack) in new[] { 0, 2, 4 }.Zip(stacks))
            unit.EquipmentList[slot] = new PlayerUnitEquipment
            {
                id = slot + 1,
                player_unit_id = unit.Data.id,
                player_equipment_id = stack,
                is_equip = 1,
            };
        // The server knows nothing of these made-up links and only the request is checked, so its
        // reply is dropped.
        game.Server.Faults.DropReply("unit/detachEquipments");

        game.Run(Accessories.coAutoRelease(unit));

        Assert.Equal($"{stacks[0]},{stacks[1]}", game.Requests.Last("unit/detachEquipments")["player_equipment_ids"]);
    }

    /// <summary>The release calls back once its request has ended, answered or not, and a retry is left to the box.</summary>
    [Fact]
    public void Releasing_every_accessory_calls_back_as_soon_as_its_request_has_ended_even_unanswered()
    {
        // A filled opened slot gives the release something to send.
        var unit = Roster.CharList.Values.First(unit => unit.OpenSlots.Any(link => link is not null));
        game.Server.Faults.DropReply("unit/detachEquipments");
        var calledBack = false;

        game.Run(Accessories.coAutoRelease(unit, () => calledBack = true));

        Assert.True(calledBack);
        Assert.True(game.Shows(SystemString.Get("word_retry")));
    }

    [Fact]
    public void A_duplicate_link_of_a_unit_s_list_is_released_one_at_a_time()
    {
        var link = new PlayerUnitEquipment
        {
            id = 1,
            player_unit_id = 7,
            player_equipment_id = 30,
        };
        Accessories.setUnitEquipList(7, link);
        // The second link is added to the list directly, because setUnitEquipList does not add
        // another link for the same unit and stack.
        Accessories
            .getUnitEquipList(7)!
            .Add(
                new PlayerUnitEquipment
                {
                    id = 2,
                    player_unit_id = 7,
                    player_equipment_id = 30,
                }
            );

        Accessories.setUnitEquipRelease(7, 30);
        // One release takes out only the first match, so link 2 is left for the next call.
        Assert.Equal(2, Assert.Single(Accessories.getUnitEquipList(7)!).id);
        Accessories.setUnitEquipRelease(7, 30);
        Assert.Null(Accessories.getUnitEquipList(7));
    }

    /// <summary>
    /// The effect types passed to ResetItemList limit what it replaces. With an empty list it
    /// clears those types and leaves the others, such as item 20, as they were.
    /// </summary>
    [Fact]
    public void A_partial_item_list_replaces_what_it_covers_and_nothing_else()
    {
        var items = ItemDataProcess.Instance;
        items.ResetItemList([], "use_item", "action_point");
        // Entries are item:count pairs. One that cannot be read or names an item not held is
        // passed over without stopping the rest, and taking more than is held ends at 0.
        items.ConsumeItem("20:3,junk,999999:1,21:100000");

        Assert.Null(items.GetItemByItemIndex(10));
        Assert.Equal((game.Held(20) - 3, 0), (items.CountOf(20), items.CountOf(21)));

        var type = items.GetItemEffectType(20);
        items.ResetItemList([
            new()
            {
                id = 1,
                item_id = 20,
                item_effect_type = type,
                item_count = 5,
            },
            new()
            {
                id = 2,
                item_id = 20,
                item_effect_type = type,
                item_count = 4,
            },
        ]);
        // Two records share item 20, and the 3 comes off each of them: 5 becomes 2 and 4 becomes
        // 1.
        items.ConsumeItem("20:3");
        Assert.Equal(
            [2, 1],
            items.GetItemListFromEffectType(Enum.Parse<Item_EffectType>(type))!.Select(item => item.Count)
        );

        items.AddItemListEach(
            new()
            {
                id = 3,
                item_id = 999999,
                item_effect_type = type,
                item_count = 7,
            }
        );
        var unknown = items.GetSortedItemList().Single(item => item.ItemIndex == 999999);
        // An item that the tables do not know still keeps its count and has an empty name.
        Assert.Equal(("", 7), (unknown.Name, unknown.Count));

        var held = items.GetSortedItemList().Select(item => (item.ItemIndex, item.Count)).ToList();
        // Null means that there is no news and changes nothing, unlike the empty list above, which
        // clears what it covers.
        items.ResetItemList(null);
        Assert.Equal(held, items.GetSortedItemList().Select(item => (item.ItemIndex, item.Count)));
    }

    /// <summary>
    /// Both 102 (15) and 103 (20) beat the worn 101 (10), and the stronger one takes its place. The
    /// free slots then go by kind before value: Evade 104 comes first, then Health 105 and 106 by
    /// value, and 102 last although its number is the highest left.
    /// </summary>
    [Fact]
    public void The_planner_takes_the_best_stronger_stack_of_the_kind_and_fills_by_the_roles_kinds_first()
    {
        const int Health = 1,
            Strength = 2,
            Evade = 10;
        static PlayerEquipment Stack(int id, int equipmentId, float value, int worn = 0) =>
            new()
            {
                id = id,
                equipment_id = equipmentId,
                effect_value = value,
                item_count = 1,
                equip_count = worn,
            };
        Accessories.ResetEquipList([
            Stack(101, Strength, 10, worn: 1),
            Stack(102, Strength, 15),
            Stack(103, Strength, 20),
            Stack(104, Evade, 5),
            Stack(105, Health, 8),
            Stack(106, Health, 3),
        ]);
        var unit = new UnitData(TableManager.Instance.unitList.Rows.First(row => row.unit_role_type_id == 3).id, 1);
        // The id must match player_unit_id in the links, because SetEquippedList leaves out the
        // links of other units.
        unit.Data.id = 999;
        unit.SetEquippedList([
            new()
            {
                id = 1,
                player_unit_id = 999,
                player_equipment_id = 101,
                is_equip = 1,
            },
        ]);
        var (attach, detach) = (new List<int>(), new List<int>());

        Assert.True(Accessories.CheckAvailableEquip(unit, attach, detach));

        // Six slots are open and only five stacks are attached: the replaced 101 is not put back
        // into the free one.
        Assert.Equal(6, unit.OpenSlots.Count());
        Assert.Equal([101], detach);
        Assert.Equal([103, 104, 105, 106, 102], attach);
    }

    /// <summary>
    /// Links are judged by the first one for each stack. Stack 101 has an unmastered link first and
    /// stays, 102 has a mastered one first and leaves, and 103 has no link and stays.
    /// </summary>
    [Fact]
    public void A_stack_leaves_the_candidates_only_when_the_units_first_link_to_it_is_mastered()
    {
        static PlayerEquipment Stack(int id, float value) =>
            new()
            {
                id = id,
                equipment_id = 1,
                effect_value = value,
                item_count = 2,
            };
        static PlayerUnitEquipment Link(int id, int stackId, int isMaster) =>
            new()
            {
                id = id,
                player_unit_id = 999,
                player_equipment_id = stackId,
                is_master = isMaster,
            };
        Accessories.ResetEquipList([Stack(101, 10), Stack(102, 8), Stack(103, 6)]);
        var unit = new UnitData(TableManager.Instance.unitList.Rows.First(row => row.unit_role_type_id == 3).id, 1);
        unit.Data.id = 999;
        unit.SetEquippedList([Link(1, 101, 0), Link(2, 101, 1), Link(3, 102, 1), Link(4, 102, 0)]);

        Assert.Equal([101, 103], Accessories.GetPriorityEquipmentList(unit));
    }

    /// <summary>
    /// The plan is taken before the routine runs and compared with the slots afterwards, so the
    /// check and the equipping must choose alike.
    /// </summary>
    [Fact]
    public void Auto_equip_swaps_mastered_and_weaker_accessories_without_naming_a_stack_twice()
    {
        var unit = Roster.CaptainChar!;
        var before = unit.OpenSlots.OfType<PlayerUnitEquipment>().Select(link => link.player_equipment_id).ToList();
        var (attach, detach) = (new List<int>(), new List<int>());

        Assert.True(Accessories.CheckAvailableEquip(unit, attach, detach));
        game.Run(Accessories.CoAutoEquip(unit));

        Assert.Equal(before, detach);
        Assert.Equal(attach, unit.OpenSlots.Select(link => link!.player_equipment_id));
        Assert.Null(game.Message);
        // With the best choice already on, a new check finds nothing to improve and the badge goes
        // out.
        Assert.False(GD.CheckUnitBadge_Equip(unit));

        game.Run(Accessories.coAutoRelease(unit));
        Assert.All(unit.EquipmentList, Assert.Null);
        Assert.Equal(0, Accessories.GetEquipment(attach[0])!.Data.equip_count);
        // The mastery bonus outlasts the release, since it does not depend on a filled slot.
        Assert.True(unit.GetAllMasterBuffStat(Equipment_Buff_Stat.health) > 0);
    }

    [Fact]
    public void Choosing_by_value_puts_on_what_the_check_reported()
    {
        var unit = Roster.CharList.Values.Last();
        List<int> reported = [];
        // The check hands its choice to the callback and the equipping makes its own, so both must
        // follow the same order.
        game.Run(Accessories.coAllEquipmentCheck(unit, reported.AddRange));
        game.Run(Accessories.AutoEquipToUnit(unit, rereadStacks: true));

        Assert.Equal(reported, unit.OpenSlots.Select(link => link!.player_equipment_id));

        // With no slot opened there is still a choice to log, but nothing to put on.
        AccountManager.Instance.MyPageData.level = 1;
        Assert.Empty(unit.OpenSlots);
        var ended = 0;
        game.Run(Accessories.AutoEquipToUnit(unit, rereadStacks: false, () => ended++));
        Assert.Equal("장착할 장비  : ", game.Log.Lines.Last(line => line.StartsWith("장착")));
        // The callback has to run exactly once even with nothing to attach, or the caller would
        // never learn that the routine had ended.
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// All three badges must be lit at the start, or seeing them out later would prove nothing.
    /// </summary>
    [Fact]
    public void Each_growth_badge_goes_out_when_the_server_would_refuse()
    {
        var unit = Roster.CaptainChar!;
        Assert.True(
            GD.CheckUnitBadge_PowerUp(unit) && GD.CheckUnitBadge_ClassUp(unit) && GD.CheckUnitBadge_SkillUp(unit)
        );
        Assert.True(Roster.IsHaveOpenUnit());

        game.Run(Api.coUnitPowerUp(unit.Data.id));
        Assert.False(GD.CheckUnitBadge_PowerUp(unit));
        // The gold is spent on the server only, so the home request is needed before the badge can
        // tell that it is gone.
        game.OnServer(player => player.Wallet.SpendGold(player.Data.game_coin_1));
        game.Run(Api.coHomeIndex(false));
        Assert.False(GD.CheckUnitBadge_SkillUp(unit));
    }

    /// <summary>
    /// The request tells the server of the choice but leaves CaptainChar on the unit it held. It
    /// moves when a home answer names the new captain.
    /// </summary>
    [Fact]
    public void A_new_captain_is_left_to_the_server_with_no_profile_on_screen()
    {
        var (unit, captain) = (Roster.CharList.Values.Last(), Roster.CaptainChar);
        game.Run(Api.coPlayerUpdateRecommendUnit(unit.Data.id));
        Assert.Same(captain, Roster.CaptainChar);
    }
}
