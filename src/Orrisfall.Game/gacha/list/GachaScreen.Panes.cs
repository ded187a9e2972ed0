namespace Orrisfall.Game;

public sealed partial class GachaScreen
{
    /// <summary>An end date in this year means that there is no end.</summary>
    private const string OpenEnd = "2030";

    /// <summary>The view of an auction of fragments: its unit or its boxes.</summary>
    public enum FragmentGachaInfoType
    {
        unit = 0,
        reward = 1,
    }

    private FragmentGachaInfoType fragmentInfoType;

    private bool HasFeaturedPane => menuState is GachaMenu.classup or GachaMenu.fragment or GachaMenu.auction_fragment;

    /// <summary>Brings the page up to date with the selection. Initialising also builds its pane and its poster.</summary>
    private void SetMenu(GachaMenu kind, bool initialise)
    {
        menuState = kind;
        if (selectGachaData is { } gacha)
        {
            if (isAuctionGacha)
                GlobalUtils.SetLocalData($"{Account.UserID}_badge_auction_gacha_{gacha.id}", SB.Str(gacha.id));
            SetPeriod(gacha);
            SetPrices(gacha);
            SetLocks(gacha, initialise);
            SetAddRewardGachaInfo(gacha);
            if (kind == GachaMenu.auction)
                auctionPane.Set(gacha);
            SetFragmentInfo(gacha);
            if (initialise)
                BuildPane(gacha);
        }
        SoundManager.Instance.StopVoice();
        isExcuteGacha = false;
    }

    private void BuildPane(GachaData gacha)
    {
        foreach (var half in halves)
            half.ClearMarks();
        goPickUp.SetActive(menuState == GachaMenu.pickup);
        auctionPane.SetActive(menuState == GachaMenu.auction);
        goFeatured.SetActive(HasFeaturedPane);
        if (menuState == GachaMenu.pickup)
            SetPickUpUnits(gacha);
        // The pane may hand the selection to the other gacha of its pair, whose picture then shows.
        if (HasFeaturedPane)
            SetFeaturedClassup(gacha);
        // The summons without a pane of their own let the last picture fade out first.
        var hasPane = menuState is GachaMenu.pickup || HasFeaturedPane || isAuctionGacha;
        poster.Show(selectGachaData?.id ?? gacha.id, isTabChange: hasPane);
    }

    private void SetPeriod(GachaData gacha)
    {
        object_Calendar.SetActive(!gacha.finished_at.Contains(OpenEnd));
        label_Calendar.Text = $"{gacha.started_at} ~ {gacha.finished_at}";
    }

    private void SetAddRewardGachaInfo(GachaData gacha)
    {
        object_AddRewardInfo.SetActive(gacha.gacha_continuous_reward_count != 0);
        label_remainText.Text = SystemString.Format("label_remain_add_reward", gacha.remaining_until_bonus);
    }

    private void SetPickUpUnits(GachaData gacha)
    {
        rewardPickUpUnit.Clear();
        var ids = gacha.pick_up_contents_ids.Split(',');
        var offered = GachaDataProcess.Instance.getData(gacha.id)?.unit ?? [];
        foreach (var (index, place) in goPickUpUnit.Index())
        {
            var isListed = int.TryParse(ids.ElementAtOrDefault(index), out var id) && id > 0;
            place.SetActive(isListed);
            if (!isListed)
                continue;
            var icon = rewardPickUpUnit.Add(place);
            // A featured unit that the offer lacks shows as an empty unit icon.
            if (offered.Find(each => each.unit_id == id) is { } unit)
                icon.SetUnit(unit, UIScr_GachaProbabilityItem.ShowUnitDetail);
            else
                icon.SetUnit(0);
            icon.SetSize(PickUpIconSize / IconLook.Size);
            icon.SetDisableItemCount();
        }
    }

    private void SetLocks(GachaData gacha, bool initialise)
    {
        var reason = menuState switch
        {
            GachaMenu.pickup when initialise => ContentLock(ContentType.gacha_pickup),
            _ when isAuctionGacha => ContentLock(ContentType.gacha_featured),
            // Also as the pane is built, so that a class-up summon never shows the covers of the summon before it.
            GachaMenu.classup => GradeLock(gacha),
            _ => null,
        };
        goLockSingle.SetActive(reason is not null);
        goLockCon.SetActive(reason is not null);
        labelLockTextSingle.Text = labelLockTextCon.Text = reason ?? "";
    }

    private static string? ContentLock(ContentType content) =>
        ContentsDataProcess.Instance.CheckLockContent(content) is > 0 and var level
            ? SystemString.Format("label_menu_unlock", level)
            : null;

    private static string? GradeLock(GachaData gacha)
    {
        if (Tables.master_unit_class_upList.GetRow(gacha.unit_class_up_id) is not { } classUp)
            return null;
        var needed = Tables.gradeList[classUp.class_up_grade].grade_number;
        return Roster.GetUnitDataByItemIndex(classUp.unit_id)?.Data.grade >= needed
            ? null
            : SystemString.Format("label_grade_lock", needed);
    }

    /// <summary>An auction of fragments has two views, its unit's and its boxes'. The other featured kinds have the first.</summary>
    private void SetFragmentInfo(GachaData gacha)
    {
        var hasBoxes = menuState == GachaMenu.auction_fragment;
        var showsBoxes = hasBoxes && fragmentInfoType == FragmentGachaInfoType.reward;
        goFragmentSwitch.SetActive(hasBoxes);
        btnClassUpRanking.SetActive(!showsBoxes);
        goFragmentUnitRoot.SetActive(!showsBoxes);
        fragmentRewardPane.SetActive(showsBoxes);
        if (showsBoxes)
            fragmentRewardPane.Set(gacha);
        else
            fragmentRewardPane.Release();
    }

    private void EventFragmentNext()
    {
        fragmentInfoType =
            fragmentInfoType == FragmentGachaInfoType.unit ? FragmentGachaInfoType.reward : FragmentGachaInfoType.unit;
        SetFragmentInfo(selectGachaData!);
    }

    private void onSelectGacha(PlayerMissionData box) =>
        TransparentLoading.Process(true, Api.coGachaReceiveReward(selectGachaData!.id, box.mission_id));

    private void EventAuctionRanking() =>
        TransparentLoading.Process(true, Api.coRankGetList(GachaRules.AuctionRankType, selectGachaData!.id));
}
