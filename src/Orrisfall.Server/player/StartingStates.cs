/*
 * Equips a newcomer or a veteran when PlayerCreated or MakeVeteran is raised. The veteran's level
 * is set first, because Recruit derives the units' levels from it. Recruit returns the roster as a
 * list whose order serves as rank: its head fills both decks and wears what StockAccessories hands
 * out, and growth falls off further down.
 */
using static Orrisfall.Shared.Item_EffectType;

namespace Orrisfall.Server;

/// <summary>What a new player and the veteran own. Both run before the other areas add their share.</summary>
internal static class StartingStates
{
    private const int VeteranLevel = 30;
    private const int UnitsNotOwned = 5;
    private const int WornByEachOfTheDeck = 2;
    private const int FealtyStep = 15;

    [On(Order = -100)]
    private static void EquipNewcomer(Player player, PlayerCreated _)
    {
        player.Experience.SetLevel(1);
        foreach (var row in player.Tables.ServerTable<starting_itemRow>().Rows)
            player.Items.Add(row.item_id, row.count);

        // The one starting unit is captain and sole member of both decks, so Colosseum.PickDeck
        // later finds an arena deck and leaves it alone.
        var companion = player.Roster.Add(player.Rules.starting_unit_id);
        player.Roster.SetCaptain(companion);
        player.Decks.Store(Decks.Quest, [companion.id]);
        player.Decks.Store(Decks.Arena, [companion.id]);
    }

    [On(Order = -100)]
    private static void EquipVeteran(Player player, MakeVeteran _)
    {
        var tables = player.Tables;
        player.Experience.SetLevel(
            tables.GatedContents().Select(row => row.required_user_level).Append(VeteranLevel).Max()
        );
        // A third of the way to the next level: with 900 still to go, 300 are added. It reads the
        // level just set, and the table needs a row for the one above.
        player.Experience.Add((tables.player_expList[player.Data.level + 1].threshold_exp - player.Data.exp) / 3);
        player.Wallet.Add(game_coin, 480_000);
        player.Wallet.Add(platform_coin, 12_000);
        player.Wallet.Add(paid_pf_coin, 3_000);
        player.Wallet.Add(zizireru_coin, 2_400);
        player.Wallet.Add(elixir, 900);

        StockItems(player);
        var units = Recruit(player);
        int[] deck = [.. units.Take(PlayerDeck.Slots).Select(unit => unit.id)];
        player.Decks.Store(Decks.Quest, deck);
        player.Decks.Store(Decks.Arena, deck);
        StockAccessories(player, units);
    }

    private static void StockItems(Player player)
    {
        foreach (var item in player.Tables.itemList.Rows.Where(item => Wallet.CurrencyOf(item) is null))
        {
            // An effect type that does not parse is treated as manna_material, which no arm lists,
            // so it gets 0 and is not added. Experience items thin out with rarity: 120 / 4 gives
            // 30.
            var count = (Enum.TryParse(item.effect_type, out Item_EffectType effect) ? effect : manna_material) switch
            {
                unit_exp_increase => 120 / item.rarity,
                ability_common_material or skill_level_up_material or ra_level_up_material => 240,
                ability_discrete_material or same_grade_fragment or same_class_fragment or all_around_fragment => 60,
                random_box or select_box or suitable_box or multi_random_box or action_point or dark_matter => 8,
                union_coin or cave_coin or event_token => 500,
                _ => 0,
            };
            if (count > 0)
                player.Items.Add((int)item.id, count);
        }
    }

    /// <summary>Owns all but the last few units, the first ones the most grown. One of the rest can be unlocked.</summary>
    private static List<PlayerUnit> Recruit(Player player)
    {
        var tables = player.Tables;
        var released = tables.unitList.Rows.Where(row => row.launching > 0).Select(row => row.id).ToList();
        foreach (var id in released.SkipLast(UnitsNotOwned).Where(id => player.Roster.FindKind(id) is null))
            player.Roster.Add(id);

        var units = player.Roster.All.ToList();
        foreach (var (rank, unit) in units.Index())
        {
            var inDeck = rank < PlayerDeck.Slots;
            // At player level 30, rank 0 gets level 28, and a unit of rank 10 outside the deck
            // gets 30 - 3 - 15 = 12. Grade steps start at 6, lose one every two ranks and reach 0
            // at rank 12.
            player.Roster.Raise(
                unit,
                inDeck ? player.Data.level - 2 - rank : Math.Max(1, player.Data.level - 3 - rank * 3 / 2),
                gradeSteps: Math.Max(0, 6 - rank / 2)
            );
            unit.fealty = Math.Max(0, 8 - rank) * FealtyStep;
            if (rank % 2 == 0)
                player.Items.Add(tables.GradeUpCost(unit));
        }
        // This follows the loop so that its steps add to the growth already given. First throws if
        // no owned unit has a class-up row.
        ReadyForClassUp(player, units.First(unit => tables.ClassUpOf(unit.unit_id) is not null));

        // The first of these units gets its full fragment count and the others a shrinking part:
        // of 100 each, they get 100, 50, 33, 25 and 20.
        foreach (var (index, id) in released.TakeLast(UnitsNotOwned).Index())
            player.Items.Add(tables.FragmentItemOf(id), tables.InitialGradeOf(id)!.total_fragment_count / (index + 1));
        return units;
    }

    private static void ReadyForClassUp(Player player, PlayerUnit unit)
    {
        var tables = player.Tables;
        var classUp = tables.ClassUpOf(unit.unit_id)!;
        // The gap is a difference of grade ids: a class-up at 10 and a unit at 7 make three steps.
        // A unit already past it gets none.
        player.Roster.Raise(
            unit,
            unit.level,
            gradeSteps: Math.Max(0, classUp.class_up_grade - tables.GradeOf(unit)!.id)
        );
        player.Items.Add(tables.GradeUpCost(unit));
        player.Items.Add(classUp.class_up_item_id, classUp.class_up_item_count);
        player.Items.Add(classUp.exchange_item_id, classUp.exchange_item_count * 5);
    }

    /// <summary>Holds three kinds in four. The deck wears some of them, and has mastered one.</summary>
    private static void StockAccessories(Player player, List<PlayerUnit> units)
    {
        var accessories = player.Accessories;
        var stacks = new Queue<PlayerEquipment>();
        foreach (var (index, row) in player.Tables.equipmentList.Rows.Index().Where(each => each.Index % 4 != 3))
        {
            // The position in the table picks the strength, running 0, 0.25, 0.5, 0.75, 1 of the
            // range and then starting over.
            var value = float.Lerp(row.effect_value_min, row.effect_value_max, index % 5 / 4f);
            stacks.Enqueue(accessories.Add(row.id, value, copies: 1 + index % 3));
        }
        foreach (var (rank, unit) in units.Take(PlayerDeck.Slots).Index())
        {
            // The slot test comes first, so a stack is not taken off the queue once the unit wears
            // enough.
            for (var slot = 0; slot < WornByEachOfTheDeck && stacks.TryDequeue(out var stack); slot++)
            {
                var link = accessories.TryAttach(unit, stack)!;
                // Only rank 0, slot 0 gets the full proficiency. With 600 in the table, its second
                // slot gets 300 and the next unit gets 300 and 200.
                link.proficiency = player.Tables.equipmentList[stack.equipment_id].proficiency / (1 + rank + slot);
                accessories.ConfirmMastery(link);
            }
        }
    }
}
