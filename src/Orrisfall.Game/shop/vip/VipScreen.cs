namespace Orrisfall.Game;

/// <summary>The VIP levels, each with its special set and its privileges.</summary>
[Screen(ScreenState.Vip)]
public sealed partial class VipScreen : ScreenBase
{
    private const int AdvisorUnit = 36;

    private int m_nCurPrivilegeIdx;

    public override IEnumerator OnLoading()
    {
        yield return BannerDataProcess.Instance.coBannerReload(BannerPositionType.vipSpecialSet);
        textureAdvisor.Load(Tables.unitList[AdvisorUnit].character_img);
        ShowLevels();
    }

    public override void OnEnter() => SoundManager.Instance.Play("A00036_111");

    public override void OnExit() => scrollview.Destory();

    /// <summary>Shows the levels again, with the touches held off until it is done.</summary>
    public void RefreshScreen() => TransparentLoading.Process(true, coShowLevels());

    private IEnumerator coShowLevels()
    {
        ShowLevels();
        yield break;
    }

    private void ShowLevels()
    {
        vipProgress.Refresh();
        var standing = VipStanding.Own;
        setPrivilege(standing.Next?.id ?? standing.Level);
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        ShopKit.BindBack(btnBack);
        btnBuy.Clicked = btnToShop.Clicked = ShopLinks.OpenStoneStore;
        btnVipHelp.Clicked = () => Popups.ShowPopup(PopupType.VipHelp);
        btnPrev.Clicked = EventPrevBanner;
        btnNext.Clicked = EventNextBanner;
    }

    /// <summary>Level 0 has no page of its own.</summary>
    private void EventPrevBanner()
    {
        if (m_nCurPrivilegeIdx - 1 >= 1)
            setPrivilege(m_nCurPrivilegeIdx - 1);
    }

    private void EventNextBanner()
    {
        if (m_nCurPrivilegeIdx + 1 <= Tables.vipPrivilegeDictionary.Count)
            setPrivilege(m_nCurPrivilegeIdx + 1);
    }

    private void setPrivilege(int level)
    {
        m_nCurPrivilegeIdx = level;
        labelViewedVip.Text = $"VIP{level}";
        // A level missing from the table keeps the threshold and set caption of the one shown before.
        if (Tables.vipList.GetRow(level) is { } row)
        {
            labelThreshold.Text = $"{row.total_pf_coin_1}";
            labelIntro.Text = $"VIP{level}";
            textureBanner.Load(row.banner_img);
        }
        ShowSpecialSet(level);
        ListPrivileges(level);
    }

    private void ShowSpecialSet(int level)
    {
        var pack = Tables.special_shop_item_packList.Rows.FirstOrDefault(each => each.buyable_vip_id == level);
        labelCost.Text = $"[ffd905]{pack?.selling_token_count ?? 0}[-]";
        // Each row of the set takes a slot, in order; one naming no item the tables know leaves its slot blank.
        List<Reward> contents = pack is { id: > 0 } ? ShopKit.ContentsOf(pack.id) : [];
        foreach (var (index, icon) in icons.Index())
        {
            icon.Object.Parent!.SetActive(index < contents.Count);
            if (index < contents.Count)
                contents[index].ShowOn(icon, opensDetail: true);
        }
    }

    /// <summary>Shows a level's privileges under a heading of the screen's own; the tables' lists stay as loaded.</summary>
    private void ListPrivileges(int level)
    {
        List<master_vip_privilegeRow> currentPrivilege = Tables.vipPrivilegeDictionary.GetValueOrDefault(level)
            is { } privileges
            ?
            [
                new master_vip_privilegeRow
                {
                    vip_id = level,
                    description = SystemString.Get("word_buy_special_set_available"),
                },
                .. privileges,
            ]
            : [];
        scrollview.Init<UIScr_VipBanner>(
            UIScr_VipBanner.Path,
            currentPrivilege.Count,
            (row, index) => row.Set(currentPrivilege[index])
        );
    }
}
