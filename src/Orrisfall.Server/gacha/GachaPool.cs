/*
 * Turns table rows into weighted prizes, then either draws one at random or lists them with their
 * chances. The static factories choose rows from three tables, by gacha, sub id or loyalty reward
 * id, and map them onto the same Prize record. A pool does not change once built: Draw writes its
 * outcome into the Rewards it is handed, and Offer builds a fresh result. Both read the same
 * filtered prizes, which keeps the displayed chances in step with the draws.
 */
namespace Orrisfall.Server;

/// <summary>Prizes with their weights. The ratios shown and the draws both come from here.</summary>
internal sealed class GachaPool(MasterData tables, IEnumerable<GachaPool.Prize> rows)
{
    /// <summary>
    /// The sub_id that marks guarantee rows. Step bonuses are looked up in the same table by their
    /// own sub_id, so the two share one range of numbers.
    /// </summary>
    private const int GuaranteeSubId = 1;

    /// <summary>
    /// Rows without a positive weight are dropped here. The walk in Draw and the percentages in
    /// Offer rely on each remaining weight being at least 1.
    /// </summary>
    private readonly List<Prize> prizes = [.. rows.Where(prize => prize.Weight > 0)];

    public bool IsEmpty => prizes.Count == 0;

    /// <summary>The units that are likelier than others of their class.</summary>
    public IEnumerable<int> Featured =>
        prizes
            .Where(prize => prize.UnitId != 0)
            .GroupBy(prize => tables.unitList[prize.UnitId].class_id)
            .SelectMany(peers => peers.Where(prize => prize.Weight > peers.Min(peer => peer.Weight)))
            .Select(prize => prize.UnitId)
            .Order();

    /// <summary>
    /// Added up again at each read, which is why Offer reads it once, before its loop.
    /// </summary>
    private int TotalWeight => prizes.Sum(prize => prize.Weight);

    public static GachaPool Of(MasterData tables, master_gachaRow gacha) =>
        new(
            tables,
            from row in tables.master_gacha_contentsList.Rows
            where row.gacha_id == gacha.id
            select new Prize(
                row.unit_id,
                row.item_id,
                row.equipment_id,
                row.drop_ratio,
                row.drop_unit_grade_id,
                row.drop_item_amount,
                row.specified_effect_value
            )
        );

    /// <summary>The units from which the last of several pulls is drawn. Empty for a gacha that promises none.</summary>
    public static GachaPool Guarantee(MasterData tables, master_gachaRow gacha) => Extra(tables, gacha, GuaranteeSubId);

    /// <summary>One of a gacha's extra pools: its guarantee, or the bonus of its step.</summary>
    public static GachaPool Extra(MasterData tables, master_gachaRow gacha, int subId) =>
        new(
            tables,
            from row in tables.gacha_reward_addList.Rows
            where row.gacha_id == gacha.id && row.sub_id == subId
            select new Prize(
                row.unit_id,
                row.item_id,
                row.equipment_id,
                row.drop_ratio,
                row.drop_unit_grade_id,
                row.drop_item_amount,
                row.specified_effect_value
            )
        );

    /// <summary>What a gacha adds every so many pulls.</summary>
    public static GachaPool Loyalty(MasterData tables, master_gachaRow gacha) =>
        new(
            tables,
            from row in tables.gacha_continuous_rewardList.Rows
            where row.gacha_continuous_reward_id == gacha.gacha_continuous_reward_id
            select new Prize(
                row.unit_id,
                row.item_id,
                row.equipment_id,
                row.drop_ratio,
                row.drop_unit_grade_id,
                row.drop_item_amount,
                row.specified_effect_value
            )
        );

    /// <summary>Grants one prize; an empty pool grants nothing.</summary>
    public void Draw(Random random, Rewards rewards, Rewards.Marks marks = Rewards.Marks.None)
    {
        // This must come before the roll: on an empty pool First would find no prize and throw.
        if (IsEmpty)
            return;
        // The roll runs from 0 to the total less 1, so the subtraction below is certain to pass
        // zero at some prize.
        var roll = random.Next(TotalWeight);
        // The lambda lowers roll as First walks the list in order. With weights 70, 25 and 5, a
        // roll of 72 becomes 2, then -23, and so picks the second prize.
        var prize = prizes.First(each => (roll -= each.Weight) < 0);
        // The first id that is not zero decides the kind: unit, then item, then accessory. Offer
        // tests in the same order, and the two must stay alike.
        if (prize.UnitId != 0)
            rewards.Unit(prize.UnitId, prize.GradeId, marks);
        else if (prize.ItemId != 0)
            rewards.Item(prize.ItemId, prize.Amount, marks);
        else
            rewards.Accessory(prize.EquipmentId, prize.EffectValue > 0 ? prize.EffectValue : null, marks);
    }

    /// <summary>Every prize with its chance in percent.</summary>
    public GachaResult Offer()
    {
        var (offer, total) = (new GachaResult(), TotalWeight);
        foreach (var prize in prizes)
        {
            // The float factor keeps the fraction: a weight of 25 in a total of 200 gives 12.5,
            // where whole-number division would give 12.
            var percent = prize.Weight * 100f / total;
            if (prize.UnitId != 0)
                offer.unit.Add(OfferUnit(prize, percent));
            else if (prize.ItemId != 0)
                offer.item.Add(
                    new()
                    {
                        item_id = prize.ItemId,
                        count = prize.Amount,
                        provision = percent,
                    }
                );
            else
                offer.equipment.Add(OfferAccessory(prize, percent));
        }
        return offer;
    }

    private GachaUnit OfferUnit(Prize prize, float percent)
    {
        // A grade named by the prize row wins. If that id has no row in the grade table, the
        // unit's initial grade is shown.
        var grade = (tables.gradeList.GetRow(prize.GradeId) ?? tables.InitialGradeOf(prize.UnitId)).OrRefuse();
        return new()
        {
            unit_id = prize.UnitId,
            grade = grade.grade_number,
            sub_grade = grade.sub_grade_number,
            provision = percent,
        };
    }

    private GachaEquipment OfferAccessory(Prize prize, float percent)
    {
        var row = tables.equipmentList[prize.EquipmentId];
        return new()
        {
            equipment_id = row.id,
            effect_type = row.effect_type_en,
            effect_value = prize.EffectValue,
            rarity = row.rarity,
            provision = percent,
        };
    }

    internal sealed record Prize(
        int UnitId,
        int ItemId,
        int EquipmentId,
        int Weight,
        int GradeId,
        int Amount,
        float EffectValue
    );
}
