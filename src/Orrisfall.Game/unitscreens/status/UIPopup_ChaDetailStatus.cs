/*
 * Lists a unit's stats in a scrolling table, with the base value, the equipment, mastery and
 * facility bonuses, and the total of each. Set builds all the items up front, the derived stats
 * first and the unit's own after them, and the scroll view's rows are then filled from that array
 * by index. The heading goes through the same Line helper as the rows, which keeps the columns
 * aligned.
 */
using Accessory = Orrisfall.Shared.Equipment_Buff_Stat;
using Bonus = Orrisfall.Shared.Buff_Status_Type;

namespace Orrisfall.Game;

/// <summary>Every stat of a unit, and where each comes from.</summary>
[Popup(PopupType.CharaDetailStatus)]
public sealed class UIPopup_ChaDetailStatus : DialogPopup
{
    /// <summary>
    /// Sets only the visible height of the list. DerivedStats gives 6 rows and OwnStats 10, so all
    /// 16 fit; a further row would still be listed, but would have to be scrolled to.
    /// </summary>
    private const int Max_Stat_Count = 16;
    private const float RowHeight = 42;
    /// <summary>
    /// In the order in which UIScr_CharStatList.Set fills its cells, and as many as its Columns:
    /// Line asks for a key by column index, so a shorter array would throw.
    /// </summary>
    private static readonly string[] ColumnKeys =
    [
        "stat_basic_value",
        "stat_equipment_value",
        "stat_master_value",
        "stat_facility_value",
        "stat_total_value",
    ];

    private Button btnOk = null!;
    private UIRecycleScrollView scrollview = null!;

    public void Set(UnitData data)
    {
        CharStatItem[] statList = [.. DerivedStats(data), .. OwnStats(data)];
        // The callback keeps hold of the array, so rows go on showing the figures as they were at
        // this call. Even indexes are shaded, beginning with the first row.
        scrollview.Init<UIScr_CharStatList>(
            UIScr_CharStatList.Path,
            statList.Length,
            (row, index) => row.Set(statList[index], index % 2 == 0)
        );
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "title_stat_popup",
            out btnClose,
            Kit.Column(
                    UIScr_CharStatList.Line(
                        Kit.Stack(),
                        column => Kit.Text(ColumnKeys[column], TextStyle.Caption with { Size = 16 })
                    ),
                    Kit.Divider(),
                    Kit.List(out scrollview, RowHeight).Height(Max_Stat_Count * RowHeight + 16)
                )
                .Gap(4),
            Kit.Buttons(Kit.PrimaryButton(out btnOk, "word_ok2"))
        );

    protected override void Bind() => btnOk.Clicked = EventClose;

    /// <summary>The skin adds nothing to these rows.</summary>
    private static CharStatItem Stat(string name, int value, float equipment, float master, float facility, bool isRate)
    {
        var stat = new CharStatItem();
        stat.Set(name, value, equipment, master, facility, 0, isRate);
        return stat;
    }

    /// <summary>
    /// Asked by kind alone, without a unit, unlike the equipment and mastery bonuses, which are
    /// read from the unit.
    /// </summary>
    private static float BonusOf(Bonus kind) => MyPageDataProcess.Instance.GetFacilityBuffStat(kind);

    /// <summary>These already contain the bonuses on the stats that they are derived from.</summary>
    private static CharStatItem[] DerivedStats(UnitData unit)
    {
        // HP is taken from these as it is, while physical attack and defence are calculated from
        // the buffed strength, and the magical ones from the buffed intelligence.
        var buffed = unit.GetBuffedStats();
        return
        [
            Stat(Text("word_unit_power"), unit.Data.total_power, 0, 0, 0, false),
            Row("HP", buffed.MaxHP, Bonus.HP),
            Row(Text("word_phy_att"), unit.GetCalcPhysicalAttack(buffed.Strength), Bonus.pysical_offence),
            Row(Text("word_magic_att"), unit.GetCalcMagicalAttack(buffed.Intelligence), Bonus.magical_offence),
            Row(Text("word_phy_def"), unit.GetCalcPhysicalDefense(buffed.Strength), Bonus.pysical_defence),
            Row(Text("word_magic_def"), unit.GetCalcMagicalDefense(buffed.Intelligence), Bonus.magical_defence),
        ];

        // Equipment and mastery go in as 0, so that their cells show a dash and the total does not
        // count them twice. The facility bonus is still added: a value of 200 with a bonus of 10
        // totals 220.
        static CharStatItem Row(string name, int value, Bonus facility) =>
            Stat(name, value, 0, 0, BonusOf(facility), false);
    }

    private static CharStatItem[] OwnStats(UnitData unit)
    {
        return
        [
            Row("word_health", unit.Health, Accessory.health, Bonus.health),
            Row("word_strength", unit.Strength, Accessory.strength, Bonus.strength),
            Row("word_intelligence", unit.Intelligence, Accessory.intelligence, Bonus.intelligence),
            Row("word_agility", unit.Agility, Accessory.agility, Bonus.agility),
            Rate(
                "word_critical_hit_rate",
                unit.CriticalHitRate * 100,
                Accessory.critical_hit_rate,
                Bonus.critical_hit_rate
            ),
            Rate(
                "word_critical_damage_rate",
                unit.CriticalDamageRate * 100,
                Accessory.critical_damage_rate,
                Bonus.critical_damage_rate
            ),
            Rate(
                "word_critical_hit_reduction_rate",
                unit.CriticalHitReduceRate * 100,
                Accessory.critical_hit_reduction_rate,
                Bonus.critical_brock_rate
            ),
            Rate(
                "word_critical_damage_reduction_rate",
                unit.CriticalDamageReduceRate * 100,
                Accessory.critical_damage_reduction_rate,
                Bonus.critical_resist_rate
            ),
            Rate("word_hit_rate", unit.Hit, Accessory.hit, Bonus.hit),
            Rate("word_evade_rate", unit.Evade, Accessory.evade, Bonus.evade),
        ];

        // Translates the key itself, whereas the Row of DerivedStats takes finished text. One
        // accessory stat selects both the equipment and the mastery bonus; the facility bonus has
        // its own enum, whose names do not always match, so each pair must be chosen by hand.
        CharStatItem Row(string key, int value, Accessory accessory, Bonus facility, bool isRate = false) =>
            Stat(
                Text(key),
                value,
                unit.GetAllEquipmentBuffStat(accessory),
                unit.GetAllMasterBuffStat(accessory),
                BonusOf(facility),
                isRate
            );

        // The cast drops the fraction, so 12.7 becomes 12. The critical rates are multiplied by
        // 100 before they come here, while hit and evade are passed as they stand.
        CharStatItem Rate(string key, float percent, Accessory accessory, Bonus facility) =>
            Row(key, (int)percent, accessory, facility, isRate: true);
    }
}
