namespace Orrisfall.Server;

/// <summary>The player's accessory stacks, and the links that record who wears or has worn them.</summary>
public readonly struct Accessories(Player player)
{
    private const int EffectValueDecimals = 1;

    public IReadOnlyList<PlayerEquipment> Stacks => Stock.Stacks;

    private AccessoryStock Stock => player.Doc<AccessoryStock>();

    /// <summary>The stack, or a refusal when it is not the player's.</summary>
    public PlayerEquipment Get(int stackId) =>
        Stock.Stacks.Find(stack => stack.id == stackId).OrRefuse(Errors.NotOwned);

    public PlayerEquipment StackOf(PlayerUnitEquipment link) => Get(link.player_equipment_id);

    /// <summary>The unit's links, the one attached last at the end.</summary>
    public List<PlayerUnitEquipment> LinksOf(PlayerUnit unit) =>
        Stock.Links.FindAll(link => link.player_unit_id == unit.id);

    public List<PlayerUnitEquipment> WornBy(PlayerUnit unit) => LinksOf(unit).FindAll(link => link.is_equip == 1);

    /// <summary>Adds to the stack of that kind and value. The value is rolled within the kind's range when left out.</summary>
    public PlayerEquipment Add(int equipmentId, float? effectValue = null, int copies = 1)
    {
        var row = player.Tables.equipmentList.GetRow(equipmentId).OrRefuse();
        var value = MathF.Round(
            effectValue ?? float.Lerp(row.effect_value_min, row.effect_value_max, player.Random.NextSingle()),
            EffectValueDecimals
        );
        if (Stock.Stacks.Find(each => each.equipment_id == equipmentId && each.effect_value == value) is not { } stack)
        {
            stack = new PlayerEquipment
            {
                id = player.NextId<PlayerEquipment>(),
                player_id = player.Id,
                equipment_id = equipmentId,
                effect_value = value,
                created = player.NowText,
            };
            Stock.Stacks.Add(stack);
        }
        stack.item_count += copies;
        stack.modified = player.NowText;
        player.Publish(new AccessoryGained(stack));
        return stack;
    }

    /// <summary>Null when the unit has no open slot left or wears the stack already, or when no copy is free.</summary>
    public PlayerUnitEquipment? TryAttach(PlayerUnit unit, PlayerEquipment stack)
    {
        var link = LinkOf(unit, stack);
        if (
            link is { is_equip: 1 }
            || stack.equip_count >= stack.item_count
            || WornBy(unit).Count >= player.Tables.OpenEquipmentSlots(player.Data.level)
        )
            return null;

        link ??= new PlayerUnitEquipment
        {
            id = player.NextId<PlayerUnitEquipment>(),
            player_unit_id = unit.id,
            player_equipment_id = stack.id,
            created = player.NowText,
        };
        // The client fills its slots in list order, and what is already worn should stay where it is.
        Stock.Links.Remove(link);
        Stock.Links.Add(link);
        (link.is_equip, link.modified) = (1, player.NowText);
        stack.equip_count++;
        player.Publish(new AccessoryAttached(link));
        return link;
    }

    public PlayerUnitEquipment Detach(PlayerUnit unit, PlayerEquipment stack)
    {
        var link = LinkOf(unit, stack);
        Refuse.Unless(link is { is_equip: 1 }, Errors.NotWorn);
        (link.is_equip, link.modified) = (0, player.NowText);
        stack.equip_count--;
        ConfirmMastery(link);
        return link;
    }

    /// <summary>Gives proficiency with everything that the unit wears, and returns those links.</summary>
    public List<PlayerUnitEquipment> Train(PlayerUnit unit, int points)
    {
        var worn = WornBy(unit);
        foreach (var link in worn)
            link.proficiency = Math.Min(link.proficiency + points, ProficiencyNeeded(link));
        return worn;
    }

    /// <summary>
    /// Marks a link with full proficiency as mastered. The client celebrates a full link that is not marked yet, so
    /// this waits until it has been sent one. A worn accessory gives the same bonus either way.
    /// </summary>
    internal void ConfirmMastery(PlayerUnitEquipment link)
    {
        if (link.is_master == 1 || link.proficiency < ProficiencyNeeded(link))
            return;
        link.is_master = 1;
        player.Publish(new AccessoryMastered(link));
    }

    private int ProficiencyNeeded(PlayerUnitEquipment link) =>
        player.Tables.equipmentList[StackOf(link).equipment_id].proficiency;

    private PlayerUnitEquipment? LinkOf(PlayerUnit unit, PlayerEquipment stack) =>
        LinksOf(unit).Find(link => link.player_equipment_id == stack.id);

    private sealed class AccessoryStock
    {
        public List<PlayerEquipment> Stacks { get; set; } = [];
        public List<PlayerUnitEquipment> Links { get; set; } = [];
    }
}
