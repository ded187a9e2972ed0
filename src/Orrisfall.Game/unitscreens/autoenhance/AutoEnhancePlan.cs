namespace Orrisfall.Game;

/// <summary>How far the player's stock could raise a unit. Making a plan spends nothing.</summary>
public sealed class AutoEnhancePlan
{
    private readonly PlayerUnit record;
    private readonly List<int> detachList = [];

    public AutoEnhancePlan(UnitData unit)
    {
        record = unit.Data;
        Level = record.level;
        PlanExpItems();
        if (ContentsDataProcess.Instance.IsOpen(ContentType.unit_skill))
            PlanSkills();
        if (ContentsDataProcess.Instance.IsOpen(ContentType.unit_equipment))
            EquipmentDataProcess.Instance.CheckAvailableEquip(unit, Accessories, detachList);
        var atTop = false;
        PowerUp = GD.CheckUnitBadge_PowerUp(unit) ? unit.GetAvailablePowerUp(ref atTop) : null;
    }

    public int PlayerUnitId => record.id;

    /// <summary>The experience items to use, the smallest first.</summary>
    public List<ItemAmount> ExpItems { get; } = [];

    /// <summary>The level that those items lead to, which is as far as the skills may rise.</summary>
    public int Level { get; private set; }

    public cAutoEnchantSkill Skills { get; } = new();

    /// <summary>The stacks to put on.</summary>
    public List<int> Accessories { get; } = [];

    /// <summary>The next power-up, if the unit can take it at its present level.</summary>
    public master_power_upRow? PowerUp { get; }

    public bool CanRun => ExpItems.Count > 0 || Skills.m_listID.Count > 0 || Accessories.Count > 0 || PowerUp != null;

    public bool IsEmpty => !CanRun && detachList.Count == 0;

    private void PlanExpItems()
    {
        var cap = Math.Min(Account.MyPageData.level, Tables.UnitLevelAt(long.MaxValue));
        long exp = record.exp;
        foreach (var itemId in GD.expItemIds)
        {
            var (item, used) = (ItemDataProcess.Instance.GetItemByItemIndex(itemId), 0);
            for (; Level < cap && used < item?.Count; used++)
            {
                exp += item.EffectValue;
                // One item takes the plan one level further at most, however many thresholds it passes.
                if (exp >= Tables.UnitExpFor(Level + 1))
                    Level++;
            }
            if (used > 0)
                ExpItems.Add(new(itemId, used));
        }
    }

    /// <summary>The slots take one level each in turn, so that a short purse is shared evenly.</summary>
    private void PlanSkills()
    {
        var slots = Enumerable.Range(0, PlayerUnit.SkillSlots).ToList();
        var levels = slots.ConvertAll(record.SkillLevel);
        slots.RemoveAll(slot => !record.IsSkillSlotOpen(slot) || record.SkillId(slot) == 0);
        while (slots.Count > 0)
            slots = [.. slots.Where(slot => TryPlanSkillLevel(slot, ++levels[slot]))];
    }

    private bool TryPlanSkillLevel(int slot, int level)
    {
        if (level > Level || Tables.skill_upList.GetRow(level) is not { } step)
            return false;

        ref var booksUsed = ref slot == 0 ? ref Skills.m_nUsingMysteryResCnt : ref Skills.m_nUsingNormalResCnt;
        var bookId = slot == 0 ? cAutoEnchantSkill.MysteryItemId : cAutoEnchantSkill.NormalItemId;
        var books = step.mystery_use_item_id == 0 ? 0 : step.Material(slot).Count;
        if (
            Skills.m_lUsingGold + step.use_game_coin > Account.Gold
            || booksUsed + books > ItemDataProcess.Instance.CountOf(bookId)
        )
            return false;

        booksUsed += books;
        Skills.m_lUsingGold += step.use_game_coin;
        Skills.m_listID.Add(record.SkillId(slot));
        return true;
    }
}
