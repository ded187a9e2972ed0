/*
 * Builds the prize rows of each gacha, its extra pools, and the point and rank rewards of the
 * auctions. Build is the list of gachas; it calls a helper per kind, and these describe prizes as
 * Prize records that Contents and Extra turn into rows. Contents balances its weights to a fixed
 * total by means of a filler, while Extra writes them unchanged. The helpers read units through
 * the tables field, so Build sets it before calling them.
 */
namespace Orrisfall.Content;

/// <summary>What each gacha gives, and what the auctions pay for points and ranks.</summary>
internal sealed class GachaTables : TableFormula
{
    /// <summary>The weights of a gacha add up to this, so that a weight is a hundredth of a percent.</summary>
    private const int Certain = 10_000;
    /// <summary>
    /// Replaces a featured unit's usual weight: 1.5 percent in the main contents, instead of 0.5
    /// for class A.
    /// </summary>
    private const int FeaturedWeight = 150;

    private const int GuaranteePool = 1;
    private const int StepBonusPool = 2;
    private const int FirstBoxMission = 10_000;

    private const int ClassC = 1,
        ClassB = 2,
        ClassA = 3;
    private const int Stones = 1,
        SmallExp = 21,
        MediumExp = 22,
        LargeExp = 23;
    private const int Berrin = 3,
        Lilac = 4,
        Sable = 10,
        Suzuna = 27,
        Eira = 29,
        Kaede = 30,
        Aurel = 33,
        Vesk = 34,
        Alder = 35;

    /// <summary>
    /// Units, Contents and the other helpers use this, so none of them may run before Build has
    /// assigned it.
    /// </summary>
    private TableSet tables = null!;

    public override void Build(TableSet tables)
    {
        this.tables = tables;
        // Two units at even odds: Berrin has 5,000 and the filler Lilac gets the remaining 5,000.
        Contents(1, [Unit(Berrin, Certain / 2)], filler: Unit(Lilac));
        Heroes(2, guarantee: BOrBetter);
        Heroes(3, guarantee: BOrBetter, Suzuna);
        Heroes(4, guarantee: BOrBetter, Eira, Kaede, Aurel);
        Heroes(GachaRules.StarterId, guarantee: Units(ClassA, 1));
        foreach (var unit in new[] { Eira, Kaede, Aurel })
            tables.Add(
                new master_gacha_continuous_rewardRow
                {
                    gacha_continuous_reward_id = 1,
                    item_id = Ids.Fragment(unit),
                    drop_item_amount = 20,
                    drop_ratio = 1,
                }
            );

        // An empty guarantee adds no rows to the guarantee pool, so the first two steps have only
        // their bonus besides the main contents.
        Step(11, guarantee: [], bonus: Item(LargeExp, 2));
        Step(12, guarantee: [], bonus: Item(ItemIds.SkillManual, 10));
        Step(13, guarantee: BOrBetter, bonus: Item(Ids.Fragment(Sable), 10));
        Step(14, guarantee: [Unit(Sable)], bonus: Item(Ids.Fragment(Sable), 20));

        Supplies(5);
        Pieces(6, Ids.Fragment(Alder), 5);
        Pieces(21, Ids.Fragment(Vesk), 4);
        Pieces(22, Ids.Crest(Vesk), 1);
        Auction(3, Suzuna);
        Auction(6, Alder);
    }

    /// <summary>
    /// Computed from the unit table at each use. The weights count per unit, so one class B unit is
    /// three times as likely as one class A unit unless featured.
    /// </summary>
    private IEnumerable<Prize> BOrBetter => [.. Units(ClassA, 50), .. Units(ClassB, 150)];

    private static Prize Unit(int id, int weight = 1) => new(weight, UnitId: id);

    private static Prize Item(int id, int amount, int weight = 1) => new(weight, ItemId: id, Amount: amount);

    /// <summary>
    /// Accessory ids run in tens by rarity: 1 to 10 for rarity 1, and 31 to 40 for rarity 4. The
    /// weight is that of each accessory, so ten of them at 30 take 300.
    /// </summary>
    private static IEnumerable<Prize> Accessories(int rarity, int weight) =>
        Enumerable.Range(rarity * 10 - 9, 10).Select(id => new Prize(weight, EquipmentId: id));

    /// <summary>
    /// The weight applies to each unit, not to the class, so another playable unit raises the
    /// class's total and lowers the filler's share.
    /// </summary>
    private List<Prize> Units(int classId, int weight) =>
        [
            .. tables
                .Rows<master_unitRow>()
                .Where(unit => unit.IsPlayable() && unit.class_id == classId)
                .Select(unit => Unit(unit.id, weight)),
        ];

    /// <summary>
    /// The accessories take 300 and 1,000 and the three items 2,200, which leaves 6,500 for units,
    /// class B fragments and the filler. Those shares grow with the number of playable units, so
    /// check the sum when adding some.
    /// </summary>
    private void Heroes(int gachaId, IEnumerable<Prize> guarantee, params int[] featured)
    {
        Contents(
            gachaId,
            [
                .. BOrBetter.Select(Favour),
                .. Units(ClassC, 300),
                .. Units(ClassB, 100).Select(unit => Item(Ids.Fragment(unit.UnitId), 5, unit.Weight)),
                .. Accessories(4, 30),
                .. Accessories(3, 100),
                Item(LargeExp, 2, 800),
                Item(ItemIds.SkillManual, 5, 800),
                Item(Ids.Ether(1), 5, 600),
            ],
            filler: Item(MediumExp, 4)
        );
        // The guarantee goes through Favour too, so a featured unit is also weighted at 150 here.
        Extra(gachaId, GuaranteePool, guarantee.Select(Favour));

        // Only the B-or-better list and the guarantee pass through here, so featuring a class C
        // unit would not change its weight. Item prizes have unit id 0 and stay as they are.
        Prize Favour(Prize prize) => featured.Contains(prize.UnitId) ? prize with { Weight = FeaturedWeight } : prize;
    }

    private void Step(int gachaId, IEnumerable<Prize> guarantee, Prize bonus)
    {
        // Every step features Sable, and its bonus is the only row in the bonus pool.
        Heroes(gachaId, guarantee, Sable);
        Extra(gachaId, StepBonusPool, [bonus]);
    }

    /// <summary>
    /// Each class C unit takes 200 in all, 50 as itself and 150 as fragments. Accessories take 600
    /// and 1,500, each material kind 600, and ether and manuals 900 each; the filler gets the rest.
    /// </summary>
    private void Supplies(int gachaId) =>
        Contents(
            gachaId,
            [
                .. Units(ClassC, 50),
                .. Units(ClassC, 150).Select(unit => Item(Ids.Fragment(unit.UnitId), 2, unit.Weight)),
                .. Accessories(2, 60),
                .. Accessories(1, 150),
                .. Enumerable.Range(0, Ids.MaterialKinds).Select(kind => Item(Ids.Material(kind, 0), 3, 600)),
                Item(Ids.Ether(0), 3, 900),
                Item(ItemIds.SkillManual, 1, 900),
            ],
            filler: Item(SmallExp, 2)
        );

    /// <summary>A gacha for one item, which comes in a usual amount or a lucky one.</summary>
    private void Pieces(int gachaId, int itemId, int amount) =>
        Contents(
            gachaId,
            [
                Item(itemId, amount * 5, 300),
                Item(itemId, amount, 3700),
                Item(Ids.Ether(1), 3, 2000),
                Item(ItemIds.SkillManual, 3, 2000),
            ],
            filler: Item(MediumExp, 3)
        );

    /// <param name="filler">Takes whatever chance the others leave.</param>
    private void Contents(int gachaId, List<Prize> prizes, Prize filler) =>
        tables.Add(
            from prize in prizes.Append(filler with { Weight = Certain - prizes.Sum(prize => prize.Weight) })
            select new master_gacha_contentsRow
            {
                // The filler's own weight is overwritten with what is missing from 10,000. In
                // Pieces the others add up to 8,000, so it gets 2,000. The other prizes must stay
                // below 10,000 in total for the filler to keep a positive weight.
                gacha_id = gachaId,
                unit_id = prize.UnitId,
                item_id = prize.ItemId,
                equipment_id = prize.EquipmentId,
                drop_item_amount = prize.Amount,
                drop_ratio = prize.Weight,
            }
        );

    /// <summary>
    /// Weights are written as given, with no filler, so they count relative to the pool. Equipment
    /// ids are not copied, so pass only units or items.
    /// </summary>
    private void Extra(int gachaId, int pool, IEnumerable<Prize> prizes) =>
        tables.Add(
            from prize in prizes
            select new master_gacha_reward_addRow
            {
                gacha_id = gachaId,
                sub_id = pool,
                unit_id = prize.UnitId,
                item_id = prize.ItemId,
                drop_item_amount = prize.Amount,
                drop_ratio = prize.Weight,
            }
        );

    /// <summary>
    /// The boxes are numbered 1 to 4 by rising points. The rank ranges must join without
    /// overlapping: 1, 2 to 5, 6 to 10 and 11 to 100.
    /// </summary>
    private void Auction(int gachaId, int unitId)
    {
        var fragment = Ids.Fragment(unitId);
        Box(gachaId, 1, points: 100, Item(fragment, 5));
        Box(gachaId, 2, points: 300, Item(fragment, 10), Item(LargeExp, 3));
        Box(gachaId, 3, points: 600, Item(fragment, 15), Item(ItemIds.SkillManual, 20));
        Box(gachaId, 4, points: 1000, Item(fragment, 30), Item(ItemIds.SecretTome, 3), Item(Stones, 100));
        RankRange(gachaId, 1, 1, Item(fragment, 60), Item(Stones, 500), Item(ItemIds.SecretTome, 5));
        RankRange(gachaId, 2, 5, Item(fragment, 30), Item(Stones, 300));
        RankRange(gachaId, 6, 10, Item(fragment, 15), Item(Stones, 100));
        RankRange(gachaId, 11, 100, Item(fragment, 5));
    }

    private void Box(int gachaId, int number, int points, params Prize[] rewards)
    {
        // Box 1 of gacha 3 becomes mission 10031. The last digit is the box number, so a gacha has
        // room for nine boxes before the ids reach the next one's.
        var id = FirstBoxMission + gachaId * 10 + number;
        tables.Add(
            new master_missionRow
            {
                id = id,
                period_type = nameof(MissionPeriodType.gacha),
                mission_group_id = (int)MissionGroup.GachaPoints,
                specified_id = gachaId,
                threshold_number = points,
                order_num = number,
                is_published = 1,
                description = new Words(
                    "Earn {0} summon points",
                    "召喚ポイントを{0}ためる",
                    "소환 포인트 {0} 모으기"
                ).With(points),
            }
        );
        // The rewards find their box through the mission id, and are written as items, so a prize
        // without an item id does not belong here.
        tables.Add(
            from reward in rewards
            select new master_mission_rewardRow
            {
                mission_id = id,
                contents_type = "item",
                contents_id = reward.ItemId,
                amount = reward.Amount,
            }
        );
    }

    /// <summary>
    /// The lower limit is the smaller number, hence the better rank. The arena tables use the two
    /// names the other way round.
    /// </summary>
    private void RankRange(int gachaId, int best, int worst, params Prize[] rewards) =>
        tables.Add(
            from reward in rewards
            select new master_gacha_auction_ranking_reward_detailRow
            {
                gacha_id = gachaId,
                lower_limit_rank = best,
                upper_limit_rank = worst,
                reward_item_id = reward.ItemId,
                reward_item_amount = reward.Amount,
            }
        );

    /// <summary>
    /// One of the three ids is set and the others stay 0. Amount matters for items; units and
    /// accessories keep the default of 1.
    /// </summary>
    private sealed record Prize(int Weight, int UnitId = 0, int ItemId = 0, int EquipmentId = 0, int Amount = 1);
}
