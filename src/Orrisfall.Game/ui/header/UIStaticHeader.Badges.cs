namespace Orrisfall.Game;

// The marks that say that something waits behind a button.
public sealed partial class UIStaticHeader
{
    private readonly LmRefreshTimer badgeUpdate = new(10);
    private Home_Badge.Data? LatestBadgeData;

    /// <summary>The server's record that the badges last showed.</summary>
    public Home_Badge.Data? badgeData { get; private set; }

    // The first unit that the last check found for each kind of growth, or 0: the home's hints point at it.
    public int BadgeOn_UnitLvID { get; private set; }

    /// <summary>No check looks for skills to raise, so neither the unit badge nor a hint ever rests on them.</summary>
    public int BadgeOn_SkillLvID { get; private set; }
    public int BadgeOn_GradeUnitID { get; private set; }
    public int BadgeOn_AbilityUnitID { get; private set; }
    public int BadgeOn_EquipmentUnitID { get; private set; }

    /// <summary>The roster as the last check found it, in the roster's order.</summary>
    public List<UnitData> listUnit { get; private set; } = [];

    public bool isBadgeOn_UnitLv => BadgeOn_UnitLvID != 0;
    public bool isBadgeOn_SkillLv => BadgeOn_SkillLvID != 0;
    public bool isBadgeOn_Grade => BadgeOn_GradeUnitID != 0;
    public bool isBadgeOn_Ability => BadgeOn_AbilityUnitID != 0;
    public bool isBadgeOn_Equipment => BadgeOn_EquipmentUnitID != 0;

    /// <summary>Asks the server unless it was asked in the last ten seconds, and hands on the newest record.</summary>
    public IEnumerator coUpdateBadgeData(Action<Home_Badge.Data?>? cb = null)
    {
        if (!badgeUpdate.isHaveToRefresh)
        {
            cb?.Invoke(LatestBadgeData);
            yield break;
        }
        yield return Api.coHomeBadge(record =>
        {
            LatestBadgeData = record;
            cb?.Invoke(record);
        });
        badgeUpdate.SetRefreshed();
    }

    public void SetBadgeState(Home_Badge.Data record)
    {
        this[MenuIndex.pvp].HasBadge = record.zizireruBadge;
        this[MenuIndex.mission].HasBadge = record.missionBadge;
        this[MenuIndex.present].HasBadge = record.presentBadge;
        this[MenuIndex.gacha].HasBadge = record.gachaBadge;
        this[LeftSubMenu.eventquest].HasBadge = eventQuest.HasBadge = record.eventQuestBadge;
        badgeData = record;
    }

    /// <summary>Brings every badge up to date.</summary>
    public IEnumerator coSetUpBadge()
    {
        this[MenuIndex.unit].HasBadge = isCheckCharScreenBadge();
        var shop = ShopDataProcess.Instance;
        yield return shop.coBadge_SpecialShopVipMenu(true);
        var hasUnseenShop = shop.GetBadge_SpecialShopLimitedMenu(Tables.special_shopArrayList, -1);
        this[MenuIndex.shop].HasBadge = hasUnseenShop || shop.isBadgeMenu(VipShopMenu.vip);
        this[LeftSubMenu.limited_shop].HasBadge = hasUnseenShop;
        yield return coSetAlchemyBadge();
    }

    public IEnumerator coSetAlchemyBadge()
    {
        yield return coUpdateBadgeData();
        this[LeftSubMenu.fund].HasBadge = !SeenMark.LevelFund.IsSet;
        if (LatestBadgeData is not { } record)
            yield break;
        var (super, dark) = (0, 0);
        AlchemyDataProcess.Instance.IsOpenDateCheck_Super(ref super);
        AlchemyDataProcess.Instance.IsOpenDateCheck_Darkmatter(ref dark);
        this[LeftSubMenu.alchemy].HasBadge = record.alchemyBadge || !SeenMark.SuperAlchemy(super).IsSet;
        this[LeftSubMenu.darkmatter].HasBadge = record.darkMatterBadge || !SeenMark.DarkMatter(dark).IsSet;
        this[LeftSubMenu.stone].HasBadge = record.magicStoneFundMinigBadge || !SeenMark.Mines.IsSet;
    }

    private bool isCheckCharScreenBadge()
    {
        BadgeOn_SkillLvID = 0;
        listUnit = [.. Roster.CharList.Values];
        var items = ItemDataProcess.Instance;
        var hasExpItems = items.getItemList(Item_EffectType.unit_exp_increase)?.Sum(item => item.Count) > 0;
        BadgeOn_UnitLvID = FirstUnit(unit => hasExpItems && unit.Data.level < Player.level);
        // Weighed by what the grade-up takes: once classed up, that is class-up items and no longer fragments.
        BadgeOn_GradeUnitID = FirstUnit(unit =>
            GlobalUtils.isNextGradeUpCheck(unit.BaseGrade.id + 1) && items.Has(Tables.GradeUpCost(unit.Data))
        );
        // Weighed by the row that the next power-up pays with, as the server charges it; at the top there is none.
        BadgeOn_AbilityUnitID = FirstUnit(unit =>
            NextPowerUp(unit)?.Materials().All(need => items.GetItemByItemIndex(need.ItemId)?.Count >= need.Count)
            == true
        );
        BadgeOn_EquipmentUnitID = FirstUnit(unit => GlobalUtils.IsBadge_Equipment(unit) != 0);
        return isBadgeOn_UnitLv || isBadgeOn_SkillLv || isBadgeOn_Grade || isBadgeOn_Ability || isBadgeOn_Equipment;

        int FirstUnit(Func<UnitData, bool> canGrow) => listUnit.FirstOrDefault(canGrow)?.Data.id ?? 0;
    }

    private static master_power_upRow? NextPowerUp(UnitData unit)
    {
        var atTop = false;
        var next = unit.GetAvailablePowerUp(ref atTop);
        return atTop ? null : next;
    }
}
