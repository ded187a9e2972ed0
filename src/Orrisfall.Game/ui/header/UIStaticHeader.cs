namespace Orrisfall.Game;

/// <summary>The title, currencies and menus that frame every screen. This file lays them out for each screen.</summary>
[Template("UI/Prefab/Panel_StaticHeader")]
public sealed partial class UIStaticHeader : MonoStaticUI<UIStaticHeader>
{
    /// <summary>A screen that is not listed keeps the title and help of the one before it.</summary>
    private static readonly Dictionary<ScreenState, (string TitleKey, ContentType? Help)> captions = new()
    {
        [ScreenState.Character] = ("screen_character", ContentType.unit),
        [ScreenState.QuestAreaSelect] = ("screen_quest_selectarea", ContentType.main_quest),
        [ScreenState.QuestAreaInfo] = ("screen_quest_ready", null),
        [ScreenState.Gacha] = ("screen_gacha", ContentType.gacha),
        [ScreenState.ItemList] = ("screen_itemlist", null),
        [ScreenState.Shop] = ("screen_shop", ContentType.shop),
        [ScreenState.Mission] = ("screen_mission", ContentType.mission),
        // The arena's help is asked for under the group that the tables, its locks and its unlock announcement all
        // name; under any other name no article is found and the arena screens lose their help button.
        [ScreenState.Pvp] = ("screen_pvp_top", ContentType.zizireru),
        [ScreenState.PvPArrangeDeck] = ("screen_pvp_arrangedeck", ContentType.zizireru),
        [ScreenState.PvPBattleReady] = ("screen_pvp_battleready", ContentType.zizireru),
        [ScreenState.AccEquip] = ("screen_equipment", ContentType.unit_equipment),
        [ScreenState.Vip] = ("screen_vip_privilege", null),
        [ScreenState.VipShop] = ("screen_vip_shop", ContentType.special_shop),
        [ScreenState.Ranking] = ("screen_ranking", ContentType.ranking),
        [ScreenState.Present] = ("screen_present", ContentType.present),
        [ScreenState.Alchemy] = ("screen_alchemy", ContentType.alchemy),
        [ScreenState.PlayerProfile] = ("screen_profile", null),
        [ScreenState.CharacterUnitList] = ("word_unit_select", null),
        [ScreenState.EventQuest] = ("word_event_quest", null),
    };

    /// <summary>
    /// Screens that name their title and keep the help of the one before them. A union member's page is named: the
    /// union screen before it names no title, so it would show that of some screen before the union.
    /// </summary>
    private static readonly Dictionary<ScreenState, string> titlesOnly = new()
    {
        [ScreenState.UnionPlayerInfo] = "word_union_menu",
    };

    private HeaderType hType = HeaderType.normal;
    private bool isLeftSubMenuOpen = true;

    /// <summary>The community article that the help button opens; 0 is none.</summary>
    public int HelpArticle { get; set; }

    public ScreenState curState { get; private set; }

    public bool isSubMenuOpen => goSubMenu.IsActive;

    /// <summary>Elsewhere the main menu and the event menu show only while the sub-menu is open.</summary>
    private bool AlwaysShowsMenus => hType is HeaderType.mypage or HeaderType.insideCastle;

    public void Set(ScreenState state)
    {
        curState = state;
        SetUI(state);
    }

    public void SetUI(ScreenState state)
    {
        hType = TypeOf(state);
        SetUI(hType, state);
    }

    public void SetUI(HeaderType type, ScreenState state)
    {
        LayOutBars(type);
        EventSubMenuClose();
        if (state is ScreenState.MyPage or ScreenState.InsideCastle)
        {
            SetToggleEventMenu(state == ScreenState.MyPage ? isLeftSubMenuOpen : toggleEventMenu.Value);
            goMainMenu.SetActive(true);
            goEventMenu.SetActive(!TutorialDataProcess.IsPending);
            SetContentsUnlock();
        }
        else
        {
            SetToggleEventMenu(toggleEventMenu.Value);
            if (captions.TryGetValue(state, out var caption))
            {
                labelTitle.Text = SystemString.Get(caption.TitleKey);
                HelpArticle = caption.Help is { } help ? ContentsDataProcess.Instance.GetHelpPostId($"{help}", "") : 0;
            }
            else if (titlesOnly.TryGetValue(state, out var titleKey))
                labelTitle.Text = SystemString.Get(titleKey);
        }
        if (HelpArticle == 0)
            btnHelp.SetActive(false);
    }

    public void SetVisible(bool visible)
    {
        if (Object.Get<Panel>() is { } panel)
            panel.Alpha = visible ? 1 : 0;
    }

    /// <summary>Unfolds or folds the event menu.</summary>
    public void SetToggleEventMenu(bool flag)
    {
        toggleEventMenu.Value = flag;
        goEventEntries.SetActive(flag);
        labelSubMenu.Text = SystemString.Get(flag ? "word_invisible" : "word_visible");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnMyPage.SetEventOnClick(EventMyPage);
        btnMenu.SetEventOnClick(EventMenu);
        btnNormalGold.SetEventOnClick(EventBuyGold);
        btnNormalCash.SetEventOnClick(EventBuyCash);
        btnAddAP.SetEventOnClick(EventBuyAP);
        btnChat.SetEventOnClick(EventChat);
        btnHelp.SetEventOnClick(EventHelp);
        btnSubMenuClose.SetEventOnClick(EventSubMenuClose);
        sprBackBG.SetEventOnClick(EventBackBG);
        toggleEventMenu.SetEventOnClick(EventDetailMenu);
        GlobalUtils.SetUISound(Object);
        btnMyPage.SoundCancel();
        // Both play their tab sound themselves.
        btnMenu.RemoveButtonSound();
        toggleEventMenu.RemoveButtonSound();
    }

    private static HeaderType TypeOf(ScreenState state) =>
        state switch
        {
            ScreenState.MyPage => HeaderType.mypage,
            ScreenState.Union => HeaderType.union,
            ScreenState.InsideCastle => HeaderType.insideCastle,
            ScreenState.EventQuest => HeaderType.eventQuest,
            ScreenState.Game
            or ScreenState.GachaProgress
            or ScreenState.GradeUpProgress
            or ScreenState.UnitUnlockProgress => HeaderType.none,
            _ => HeaderType.normal,
        };

    private void LayOutBars(HeaderType type)
    {
        var showsCurrencies =
            type is HeaderType.normal or HeaderType.mypage or HeaderType.insideCastle or HeaderType.eventQuest;
        // Without a header the home button keeps what it had; the dark matter kind keeps the help button too.
        var keepsButtons = type is HeaderType.none or HeaderType.darkmatter;
        goCommon.SetActive(type != HeaderType.none);
        goNormal.SetActive(showsCurrencies);
        goUnion.SetActive(type == HeaderType.union);
        // No title on the castle: it has none of its own, and is entered from the home, which names none either, so
        // the title left there would be that of some screen before the home (the summon's, say).
        goTitle.SetActive(
            type is not (HeaderType.none or HeaderType.mypage or HeaderType.union or HeaderType.insideCastle)
        );
        if (!keepsButtons)
            btnMyPage.SetActive(type != HeaderType.mypage);
        // The union screen keeps the help button as the screen before it left it.
        if (type is HeaderType.none or HeaderType.mypage)
            btnHelp.SetActive(false);
        else if (type is HeaderType.normal or HeaderType.insideCastle or HeaderType.eventQuest)
            btnHelp.SetActive(true);
        eventQuest.Object.SetActive(showsCurrencies);
        PlaceEventQuest(type);
        eventQuest.SetLock(TutorialDataProcess.IsPending, 0);
        foreach (var marker in new[] { goTutorialQuest, goTutorialGacha, goTutorialMyPage, goTutorialUnit })
            marker.SetActive(false);
    }

    /// <summary>
    /// The event quests stay in reach on every screen with the currency bar: above the main menu where that always
    /// shows, elsewhere beside the title, where no screen puts anything of its own.
    /// </summary>
    private void PlaceEventQuest(HeaderType type)
    {
        var byMenu = type is HeaderType.mypage or HeaderType.insideCastle;
        eventQuest.Object.SetParent(byMenu ? eventQuestByMenu : eventQuestByTitle);
        eventQuestByTitle.SetActive(!byMenu && eventQuest.Object.IsActive);
        var scale = byMenu ? 1 : EventQuestInTitleSize / (EntrySize + 6);
        eventQuest.Object.LocalScale = new(scale, scale, 1);
    }

    private void EventMenu()
    {
        if (TutorialDataProcess.IsPending)
            return;
        ShowSubMenu(true);
        SetToggleEventMenu(toggleEventMenu.Value);
        HeaderTutorial.MenuOpened();
        TransparentLoading.Process(false, coUpdateBadgeData());
        TransparentLoading.Process(false, coSetUpBadge());
        goIsHaveOpenUnit.SetActive(Roster.IsHaveOpenUnit());
        WidgetExtensions.PlaySoundTab();
    }

    private void EventSubMenuClose() => ShowSubMenu(false);

    private void EventBackBG() => EventSubMenuClose();

    private void ShowSubMenu(bool open)
    {
        goSubMenu.SetActive(open);
        sprBackBG.SetActive(open);
        btnMenu.SetActive(!open);
        btnSubMenuClose.SetActive(open);
        if (open || !AlwaysShowsMenus)
        {
            goMainMenu.SetActive(open);
            goEventMenu.SetActive(open);
        }
    }

    private void EventDetailMenu()
    {
        WidgetExtensions.PlaySoundTab();
        Log.Info($"{toggleEventMenu.Value}");
        SetToggleEventMenu(isLeftSubMenuOpen = toggleEventMenu.Value);
    }

    /// <summary>Whether this is the dim backdrop of the open sub-menu, which a tap on closes it.</summary>
    internal bool IsSubMenuBackdrop(SceneObject target) => target == sprBackBG.Object;
}
