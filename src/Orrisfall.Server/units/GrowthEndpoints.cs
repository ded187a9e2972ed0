/*
 * Handles the requests that grow, unlock or reskin a unit and those that swap items for its
 * fragments. The growth handlers take the stored unit and a copy of its old state from Begin,
 * check limits, spend the cost, then change that same object in place. Most replies pair the copy
 * with the changed unit. Rules that fail end the request through Refuse or OrRefuse with an error
 * code. Grade, power, class and skill growth publish UnitGrew here, while experience leaves that
 * to Roster.AddExp. Both fragment swaps end in Exchange.
 */
namespace Orrisfall.Server;

/// <summary>Every way to grow a unit, charged by the rules that the client shows.</summary>
internal static class GrowthEndpoints
{
    [Endpoint("unit/useExpItem")]
    private static Unit_UseExpItem UseExpItems(Player player, int player_unit_id, string item_id_array)
    {
        var (unit, before) = Begin(player, player_unit_id);
        var uses = ItemAmount.ParseList(item_id_array).ToList();
        // The parsed list must have as many entries as the text has comma-separated pieces, so an
        // entry that did not parse refuses the whole request. A list whose counts are all zero is
        // refused too.
        Refuse.If(
            uses.Count != item_id_array.Split(',').Length || uses.TrueForAll(use => use.Count == 0),
            Errors.BadRequest
        );
        // AddExp drops experience beyond the limit for the player's level, so a unit already there
        // is refused before any item is spent.
        Refuse.If(unit.exp >= player.Tables.UnitExpLimit(player.Data.level), Errors.UnitLevelCapped);

        foreach (var use in uses)
        {
            Refuse.Unless(player.Tables.ExpItemList.Contains(use.ItemId), Errors.ItemNotUsable);
            player.Items.Spend(use);
        }
        // The cast makes each product a long, so large counts do not overflow before AddExp caps
        // the sum. For example, 3 items worth 100 and 2 worth 500 add 1300. AddExp also raises the
        // level and publishes the growth.
        player.Roster.AddExp(unit, uses.Sum(use => (long)use.Count * player.Tables.itemList[use.ItemId].effect_value));
        return new()
        {
            data = new() { before = before, after = unit },
        };
    }

    [Endpoint("unit/skillLvUp")]
    private static Unit_SkillLvUp RaiseSkill(Player player, int player_unit_id, int skill_id, int add_level)
    {
        player.RequireOpen(ContentType.unit_skill);
        var (unit, before) = Begin(player, player_unit_id);
        // Gives the index of the slot that holds the skill, or -1 when none does.
        var slot = Enumerable
            .Range(0, PlayerUnit.SkillSlots)
            .FirstOrDefault(each => unit.SkillId(each) == skill_id, -1);
        Refuse.If(add_level < 1, Errors.BadRequest);
        // An id of 0 is refused separately, because a slot that holds 0 would match it in the
        // search above.
        Refuse.If(slot < 0 || skill_id == 0, Errors.NotFound);
        Refuse.Unless(unit.IsSkillSlotOpen(slot), Errors.UnitGradeTooLow);

        // Buys one level per pass, each at its own price. From level 3 with add_level 2, the
        // passes charge rows 4 and 5. SetSkill has to run inside the loop, because the next pass
        // reads the new level from the slot.
        for (var raised = 0; raised < add_level; raised++)
        {
            var step = player.Tables.skill_upList.GetRow(unit.SkillLevel(slot) + 1).OrRefuse(Errors.FullyGrown);
            // The row's id is the skill level being bought, which may equal the unit's level but
            // not exceed it.
            Refuse.If(step.id > unit.level, Errors.UnitLevelTooLow);
            player.Wallet.SpendGold(step.use_game_coin);
            player.Items.Spend(step.Material(slot));
            unit.SetSkill(slot, skill_id, step.id);
        }
        player.Publish(new UnitGrew(unit, Growth.Skill, add_level));
        return new()
        {
            data = new() { before = before, after = unit },
        };
    }

    [Endpoint("unit/gradeUp")]
    private static Unit_GradeUp GradeUp(Player player, int player_unit_id)
    {
        player.RequireOpen(ContentType.unit_grade);
        var (unit, before) = Begin(player, player_unit_id);
        var next = player.Tables.NextGradeOf(unit).OrRefuse(Errors.FullyGrown);

        // The cost is looked up while the unit still has its old grade, so this must stay ahead of
        // the assignment.
        player.Items.Spend(player.Tables.GradeUpCost(unit));
        (unit.grade, unit.sub_grade) = (next.grade_number, next.sub_grade_number);
        player.Publish(new UnitGrew(unit, Growth.Grade));
        return new()
        {
            data = new() { before = before, after = unit },
        };
    }

    [Endpoint("unit/powerUp")]
    private static Unit_PowerUp PowerUp(Player player, int player_unit_id)
    {
        player.RequireOpen(ContentType.unit_power);
        var (unit, before) = Begin(player, player_unit_id);
        var step = new UnitModel(player.Tables, unit).GetPowerLevel(unit.power_level + 1).OrRefuse(Errors.FullyGrown);
        // Here level_cap is the lowest unit level that may take the step: with a level_cap of 20,
        // level 19 is refused and level 20 passes.
        Refuse.If(unit.level < step.level_cap, Errors.UnitLevelTooLow);

        foreach (var material in step.Materials())
            player.Items.Spend(material);
        unit.power_level = step.power_level;
        player.Publish(new UnitGrew(unit, Growth.Power));
        return new()
        {
            data = new() { before = before, after = unit },
        };
    }

    [Endpoint("unit/classUp")]
    private static Unit_ClassUp ClassUp(Player player, int player_unit_id)
    {
        var (unit, before) = Begin(player, player_unit_id);
        var classUp = player.Tables.ClassUpOf(unit.unit_id).OrRefuse(Errors.FullyGrown);
        // A class-up happens once per unit. The id stored below is nonzero afterwards, and
        // ChangeSkin relies on it too.
        Refuse.If(unit.unit_class_up_id != 0, Errors.FullyGrown);
        Refuse.Unless(player.Tables.HasGradeFor(unit, classUp), Errors.UnitGradeTooLow);

        player.Items.Spend(classUp.class_up_item_id, classUp.class_up_item_count);
        (unit.unit_class_up_id, unit.class_id, unit.skin) = (classUp.id, classUp.class_up_id, 1);
        player.Publish(new UnitGrew(unit, Growth.Class));
        return new()
        {
            data = new() { before = before, after = unit },
        };
    }

    [Endpoint("unit/changeClassUpSkin")]
    private static UnitChangeClassUpSkin ChangeSkin(Player player, int player_unit_id, int skin)
    {
        var (unit, _) = Begin(player, player_unit_id);
        Refuse.Unless(skin is 0 or 1, Errors.BadRequest);
        // Skins can be switched only after ClassUp, which sets this id and selects skin 1.
        Refuse.If(unit.unit_class_up_id == 0, Errors.NotReady);
        unit.skin = skin;
        return new() { data = true };
    }

    [Endpoint("unit/open")]
    private static Unit_Open Unlock(Player player, int item_id)
    {
        // Any fragment item of a unit unlocks it, not only the one that its grade-ups take.
        var fragment = player.Tables.itemList.GetRow(item_id).OrRefuse();
        Refuse.Unless(fragment.effect_type == nameof(Item_EffectType.unit_fragment), Errors.ItemNotUsable);
        var unitId = fragment.effect_value;

        player.Roster.Add(unitId);
        // Add has already refused a kind without an initial grade, so the lookup is not null here.
        // The price is that grade's total fragment count.
        player.Items.Spend(item_id, player.Tables.InitialGradeOf(unitId)!.total_fragment_count);
        return new()
        {
            data = new()
            {
                unit = new() { player_id = player.Id, unit_id = unitId },
            },
        };
    }

    [Endpoint("unit/convertFragment")]
    private static Unit_ConvertFragment ExchangeFragments(
        Player player,
        int player_unit_id,
        Item_EffectType fragment_type,
        int count
    )
    {
        // Read without Begin, since a swap changes items only and leaves the unit's modified time
        // alone.
        var unit = player.Roster.Get(player_unit_id);
        var source = player.Tables.ExchangeFragmentOf(unit, fragment_type).OrRefuse(Errors.ItemNotUsable);
        // One source fragment buys one of the item that the unit's own grade-up takes.
        return Exchange(player, new ItemAmount((int)source.id, 1), player.Tables.GradeUpCost(unit).ItemId, count);
    }

    [Endpoint("unit/convertClassUpFragment")]
    private static Unit_ConvertFragment ExchangeForClassUp(Player player, int player_unit_id, int class_id, int count)
    {
        var classUp = player.Tables.ClassUpOf(player.Roster.Get(player_unit_id).unit_id);
        // The class asked for must be the one that this unit's class-up leads to; a unit with no
        // class-up gets the same refusal.
        Refuse.Unless(classUp is not null && classUp.class_up_id == class_id, Errors.NotFound);
        return Exchange(
            player,
            new ItemAmount(classUp.exchange_item_id, classUp.exchange_item_count),
            classUp.class_up_item_id,
            count
        );
    }

    /// <summary>
    /// Spends the price of one times count and adds count of the target: at a price of 5, a count
    /// of 20 spends 100 and adds 20. The product is a long to avoid overflow, and a count below 1
    /// is refused so that it cannot turn negative.
    /// </summary>
    private static Unit_ConvertFragment Exchange(Player player, ItemAmount priceOfOne, int targetId, int count)
    {
        Refuse.If(count < 1, Errors.BadRequest);
        player.Items.Spend(priceOfOne.ItemId, (long)priceOfOne.Count * count);
        return new()
        {
            data = new()
            {
                addItem = player.Items.Add(targetId, count),
                useItem = player.Items.Describe(priceOfOne.ItemId),
            },
        };
    }

    /// <summary>
    /// Refuses a unit that the player does not own. The copy is taken before the new time is
    /// stamped, so it keeps the old modified value.
    /// </summary>
    private static (PlayerUnit Unit, PlayerUnit Before) Begin(Player player, int playerUnitId)
    {
        var unit = player.Roster.Get(playerUnitId);
        var before = unit.Copy();
        unit.modified = player.NowText;
        return (unit, before);
    }
}
