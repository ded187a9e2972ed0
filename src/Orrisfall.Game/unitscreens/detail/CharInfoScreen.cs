/*
 * Runs the unit screen: loads it, picks the unit and menu to open on, wires the buttons, and
 * switches, reloads and redraws the panes. Nearly all of it hangs on selectedUnitData and
 * menuState. SetMenu stores the menu, shows its pane and starts coReloadPane, which fetches the
 * items that pane needs and ends in RefreshScreen. RefreshScreen redraws the summary and the
 * lamps, then calls DrawPane for the open menu. OnLoading must have built the stage and the list
 * before a unit is shown, and OnExit clears the selection, which stops late callbacks that check
 * it.
 */
namespace Orrisfall.Game;

/// <summary>Shows one unit, with a pane for each way to grow it and a list of the others down the side.</summary>
[Screen(ScreenState.Character)]
public sealed partial class CharInfoScreen : ScreenBase
{
    /// <summary>
    /// OnExit leaves this alone, so a later entry that brings no menu starts from the last one
    /// used.
    /// </summary>
    private MainMenu menuState = MainMenu.levelup;

    /// <summary>The values are the menu indexes that other screens hand over.</summary>
    public enum MainMenu
    {
        /// <summary>
        /// The values also index goPanes, toggleMenus and lampMenus, so a change of order here must
        /// be made there too.
        /// </summary>
        powerup,
        levelup,
        skillup,
        equipment,
        gradeup,
        classup,
    }

    private static ItemDataProcess Items => ItemDataProcess.Instance;
    private static int PlayerLevel => Account.MyPageData.level;

    /// <summary>The selected unit. The panes are only in reach while there is one.</summary>
    private UnitData Unit => selectedUnitData!.Unit;

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        // A power-up still running when the screen was last left could have kept this set, and
        // EventPowerUp would then ignore the button.
        powerupProcessing = false;
        yield return coLoadStage();
        // The order matters: TakeParameter searches the sorted list for the unit to select, and
        // the rows drawn after InitCharList ask which unit is selected.
        SortCharList();
        var menu = TakeParameter();
        InitCharList();
        if (selectedUnitData != null)
        {
            yield return coLoadChar(selectedUnitData, isProfile: false);
            yield return Wait.EndOfFrame;
        }
        ShowPanes(true);
        // Also starts the fetch of the pane's items, after which the summary and pane are drawn.
        SetMenu(menu);
        SetLights();
        yield return Api.coPlayerGetItemList(Item_Category.use_item);
        foreach (var type in (QuestType[])[QuestType.main, QuestType.unit, QuestType.limited])
            yield return Api.coQuestGetQuestList(type);
        // Needs both the filled list and the selection; with no unit selected it goes to the first
        // row.
        SetCharScrollViewStartPosition();
    }

    public override void OnEnter()
    {
        StartRoutine(coUnlockEventProcess());
        if (Tutorial.isCompulsory && Tutorial.CurrentAddTutorialValue == (int)TutorialDataProcess.AddPhase.eventquest)
            AddedTutorial.Main.Advance("autoenhance_point05");
        else if (Tutorial.isEquipment && AddedTutorial.Equipment.CurrentState == "equip_point01_02")
            AddedTutorial.Equipment.Advance("equip_point01_02", "equip_screen_01");
    }

    public override void OnExit()
    {
        if (Tutorial.isCompulsory || Tutorial.isEquipment || AddedTutorial.Equipment.CurrentState != null)
            UIStaticHeader.Instance?.SetBlockTutorialBG(false);
        announcer.DropAnnounced();
        HideSlotUnlockMarks();
        scrollUnits.Destory();
        scrollSkills.Destory();
        m_scrProfile.setStop();
        // Clears selectedActor too, so a model still loading gives up instead of appearing after
        // the exit.
        ReleaseStage();
        (selectedUnitData, selectedCharIcon, levelupVoice, m_bIsUesExp) = (null, null, null, false);
    }

    /// <summary>Reads the items of the current pane again, and redraws.</summary>
    public void GetItemData() => Block(coGetItemData());

    /// <param name="bRefreshScroll">Whether the skill list goes back to its start.</param>
    public IEnumerator RefreshScreen(bool bRefreshScroll)
    {
        // Replies can call this after the exit, or the list may hold no owned unit; Unit would
        // fail on the null in either case.
        if (selectedUnitData == null)
            yield break;
        var classUp = GD.CheckClassUpUnit(Unit);
        SetDetailData(classUp);
        setUnitBadgeCheck();
        // The class pane can't be drawn without a row, as when the newly picked unit has no
        // class-up. SetMenu reloads and comes back here with powerup, so the pane is drawn on that
        // second pass and this branch isn't taken again.
        if (menuState == MainMenu.classup && classUp == null)
            SetMenu(MainMenu.powerup);
        else
            DrawPane(bRefreshScroll, classUp);
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        btnBack.Clicked = EventBack;
        btnBatchLevelUp.Clicked = ForTheUnit(EventCharLvUp);
        btnGradeUp.Clicked = ForTheUnit(EventGradeUp);
        btnPowerUp.Clicked = ForTheUnit(EventPowerUp);
        btnClassUp.Clicked = ForTheUnit(EventClassUp);
        btnAutoEquip.Clicked = ForTheUnit(EventAcceEquip);
        btnReleaseAll.Clicked = ForTheUnit(EventReleaseEquipment);
        btnUnitProfile.Clicked = ForTheUnit(EventProfile);
        btnDetailState.Clicked = ForTheUnit(EventDetailState);
        btnSkin.Clicked = ForTheUnit(EventSkin);
        btnUnitDetail.Clicked = ForTheUnit(EventUnitDetail);
        btnAutoUp.Clicked = ForTheUnit(EventAutoUp);
        m_scrProfile.m_ActionUiEnable = OnEventProfileUiEnable;
        m_scrProfile.m_ActionExit = OnEventProfileExit;
        // The loop makes a new index for each tab, so each handler keeps its own menu. The tabs,
        // like the back button, work with no unit selected.
        foreach (var (index, tab) in toggleMenus.Index())
            tab.AddEventOnClick(() => EventMenu((MainMenu)index));
    }

    /// <summary>The menu shows even when the list has no unit to select; its buttons then wait for one.</summary>
    private Action ForTheUnit(Action act) =>
        () =>
        {
            // Tested at the click, not when the button is wired, since the selection changes while
            // the screen is open.
            if (selectedUnitData != null)
                act();
        };

    /// <summary>
    /// Passes true, unlike the held run of experience items, which must still notice the finger
    /// being lifted.
    /// </summary>
    private static void Block(IEnumerator routine) => TransparentLoading.Process(true, routine);

    private static void ShowMessage(string key) => Popups.ShowMsgBox(SystemString.Get(key));

    private static void PlayRefusal() => SoundManager.Instance.Play("not_decide");

    /// <summary>Selects the unit that the opener asked for, or the first owned one, and answers the menu to open on.</summary>
    private MainMenu TakeParameter()
    {
        var (menu, playerUnitId) = ((int)menuState, 0);
        // A menu handed over decides the pane, and leaves a back move for the next entry that brings none.
        if (Screens.objMenuSend is string)
            GD.ParseCharacterMenuString(ref menu, ref playerUnitId);
        else
            menu = Screens.backMoveMenu(menu);
        // Units still being collected can stand above the owned ones in the list, but the screen
        // doesn't open on them.
        var owned = sortedCharList.FindAll(entry => entry.IsOwned);
        // With no id handed over, or one that isn't among the owned units, the first owned unit is
        // taken. With none owned the selection stays null.
        selectedUnitData = owned.Find(entry => entry.Unit.Data.id == playerUnitId) ?? owned.FirstOrDefault();
        // A number outside the enum, such as 9, would index past the tabs and panes, so powerup is
        // used instead.
        return Enum.IsDefined((MainMenu)menu) ? (MainMenu)menu : MainMenu.powerup;
    }

    private void EventMenu(MainMenu menu)
    {
        // Tapping the open tab fetches nothing again.
        if (menu == menuState)
            return;
        SetMenu(menu);
        // Only a tap gets here. A screen that opens straight on the equipment pane goes through
        // SetMenu and plays no slot announcement.
        if (menu == MainMenu.equipment)
            StartRoutine(coUnlockEquipmentEventProcess());
    }

    private void SetMenu(MainMenu menu)
    {
        // Set before the reload, because coReloadPane chooses its request by this field and
        // DrawPane its pane.
        menuState = menu;
        SetToggleMenu(menu);
        foreach (var (index, pane) in goPanes.Index())
            pane.SetActive(index == (int)menu);
        Block(coReloadPane());
    }

    private void SetToggleMenu(MainMenu menu)
    {
        toggleMenus[(int)menu].Value = true;
        foreach (var (index, tab) in toggleMenus.Index())
            if (index != (int)menu)
                tab.Value = false;
    }

    private IEnumerator coReloadPane()
    {
        // Each pane fetches only the items it shows. The last arm serves both gradeup and classup,
        // which use fragments.
        yield return menuState switch
        {
            MainMenu.powerup => Api.coPlayerGetItemList(Item_Category.unit_enhancement),
            MainMenu.levelup => Api.coPlayerGetItemList(
                nameof(Item_Category.use_item),
                nameof(Item_EffectType.unit_exp_increase)
            ),
            MainMenu.skillup => Api.coPlayerGetItemList(Item_Category.use_item),
            MainMenu.equipment => Api.coPlayerGetEquipmentList(),
            _ => Api.coPlayerGetItemList(Item_Category.soul_fragment),
        };
        // Waits for the reply above, so the pane is drawn with the new counts.
        yield return RefreshScreen(true);
    }

    private void DrawPane(bool bRefreshScroll, master_unit_class_upRow? classUp)
    {
        switch (menuState)
        {
            case MainMenu.powerup:
                DrawPowerPane();
                SetHelp(ContentType.unit_power);
                break;
            case MainMenu.levelup:
                DrawLevelPane();
                SetHelp(ContentType.unit_level);
                break;
            case MainMenu.skillup:
                DrawSkillPane(bRefreshScroll);
                SetHelp(ContentType.unit_skill);
                break;
            case MainMenu.equipment:
                // A unit not held wears nothing, and the server refuses to list what it wears.
                if (selectedUnitData is { IsOwned: true })
                    DrawAccessoryPane();
                SetHelp(ContentType.unit_equipment);
                break;
            case MainMenu.gradeup:
                DrawGradePane();
                SetHelp(ContentType.unit_grade);
                break;
            case MainMenu.classup:
                // RefreshScreen has already turned away a null row for this menu, and it is the
                // only caller.
                DrawClassPane(classUp!);
                break;
        }
        // The skill and class panes leave the list's rows as they are, so code that changes the
        // selection must refresh them itself, as onSelectedUnit does.
        if (menuState is not (MainMenu.skillup or MainMenu.classup))
            scrollUnits.RefreshItems();
    }

    private static void SetHelp(ContentType content) =>
        UIStaticHeader.Instance?.HelpArticle = ContentsDataProcess.Instance.GetHelpPostId($"{content}");

    private void EventBack()
    {
        // For an owned unit, back only closes the profile. For one not owned it leaves the screen.
        if (m_scrProfile.isPlay && selectedUnitData is { IsOwned: true })
        {
            OnEventProfileExit();
            return;
        }
        // The list screen is told which unit was shown before the move back; 0 stands for none.
        if (Screens.GetLastBackScreen() == ScreenState.CharacterUnitList)
            GD.SetCharacterListScreenString(selectedUnitData?.Unit.Data.id ?? 0);
        Screens.backScreen(true);
    }
}
