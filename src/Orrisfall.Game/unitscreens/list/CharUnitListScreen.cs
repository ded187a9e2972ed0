/*
 * Runs the unit list screen from loading to exit and answers its buttons. OnLoading sorts the
 * rows, picks one, and then fills the list and panel; the unlock announcements and the tutorial
 * follow from OnEnter. selectedUnitData is the state that the handlers share: onSelectedUnit
 * changes it, reloads the picture and redraws the panel. Opening the unit screen, or this one
 * anew, passes the unit's roster id through GD first.
 */
namespace Orrisfall.Game;

/// <summary>The whole roster, the units still to be found included, under the one selected.</summary>
[Screen(ScreenState.CharacterUnitList)]
public sealed partial class CharUnitListScreen : ScreenBase
{
    private readonly UnlockAnnouncer announcer = new(AnnouncingScene.Unit);

    /// <summary>
    /// Null until OnLoading has picked a row, so nothing that reads Selected or isOwnUnit may run
    /// before that.
    /// </summary>
    public ListCharData selectedUnitData { get; private set; } = null!;

    private UnitData Selected => selectedUnitData.Unit;
    private bool isOwnUnit => selectedUnitData.IsOwned;

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        yield return Api.coQuestGetQuestList(QuestType.unit);
        LoadStage();
        SetSortLabel(sortType = StoredSortType());
        SortCharList(sortType);
        // Needs the sorted rows, and comes before the list and panel, which read the selection.
        selectedUnitData = InitialSelection();
        scrollview.Init(UIResPath.CharIcon, sortedCharList.Count, EventListUpdate);
        RefreshScreen();
        yield return coLoadChar(selectedUnitData, is2D: true);
    }

    public override void OnEnter() => StartRoutine(coWelcome());

    public override void OnExit()
    {
        UnitListTutorial.ListLeft();
        announcer.DropAnnounced();
        scrollview.Destory();
        UnloadStage();
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        Bind(btnBack, EventBack);
        Bind(btnDisplay, EventDisplay);
        Bind(btnDetail, EventDetail);
        Bind(btnAutoUpgrade, EventAutoUpgrade);
        Bind(btnGradeUp, EventGradeUp);
        Bind(btnEquip, EventEquip);
        Bind(btnSort, EventSort);
    }

    /// <summary>The main tutorial only shows this screen, so no button works during it.</summary>
    private static void Bind(Button button, Action handler) =>
        button.Clicked = () =>
        {
            // Asked at the tap, not at binding, so the buttons work once the tutorial is over
            // without being bound again.
            if (!TutorialDataProcess.IsPending)
                handler();
        };

    private static void EventBack() => Screens.backScreen(true);

    private ListCharData InitialSelection()
    {
        var wanted = 0;
        GD.ParseCharacterListScreenString(ref wanted);
        return sortedCharList.Find(row => row.IsOwned && row.Unit.Data.id == wanted) ?? sortedCharList[0];
    }

    /// <summary>Not part of the loading, whose fade would hide the announcements.</summary>
    private IEnumerator coWelcome()
    {
        yield return coUnlockEventProcess();
        ContentsDataProcess.Instance.MakeDefeatOffer();
        yield return UnitListTutorial.coListEntered();
    }

    private IEnumerator coUnlockEventProcess()
    {
        foreach (var (content, row) in announcer.Begin())
            if (content is >= ContentType.unit_skill and <= ContentType.unit_equipment)
                yield return TransparentLoading.ProcessAsync(true, announcer.Announce(content, row));
        announcer.Finish();
    }

    /// <summary>
    /// Rows look their unit up afresh, so after a new roster read the icon's unit may match no row
    /// by reference; it is then found by its id.
    /// </summary>
    private void onSelectedUnit(UnitData unit)
    {
        // Icons don't go through Bind, so the tutorial is checked here. A tap on the unit already
        // selected would just reload the same picture.
        if (TutorialDataProcess.IsPending || unit.Data.unit_id == selectedUnitData.UnitID)
            return;
        // A unit that two held fragment items would unlock is listed twice: the tapped row is the one meant.
        selectedUnitData =
            sortedCharList.Find(row => ReferenceEquals(row.Unit, unit))
            ?? sortedCharList.First(row => row.UnitID == unit.Data.unit_id);
        TransparentLoading.Process(true, coLoadChar(selectedUnitData, isUnitView2D));
        RefreshScreen();
    }

    private void EventDetail()
    {
        if (isOwnUnit)
        {
            UnitListTutorial.DetailTapped();
            OpenUnitScreen(CharInfoScreen.MainMenu.powerup);
        }
        else if (Popups.ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail) is { } popup)
        {
            popup.Set(selectedUnitData.UnitID, 0);
            popup.VisibleModelChange(false);
        }
    }

    private void EventEquip()
    {
        UnitListTutorial.AccessoriesTapped();
        OpenUnitScreen(CharInfoScreen.MainMenu.equipment);
    }

    private void OpenUnitScreen(CharInfoScreen.MainMenu menu)
    {
        GD.SetCharacterMenuString((int)menu, Selected.Data.id);
        Screens.Set(ScreenState.Character);
    }

    private void EventAutoUpgrade()
    {
        // The check may show its plan and move the lesson on within this call; the pointer put away after it would be
        // the plan's.
        UnitListTutorial.AutoEnhanceTapped();
        if (isOwnUnit && UIStaticHeader.Instance is { } header)
            TransparentLoading.Process(true, header.coAutoEnchantCheck(Selected, OnAutoEnchant));
    }

    private void OnAutoEnchant()
    {
        // InitialSelection reads this id back when the screen loads again; without it the
        // selection could fall to the first row.
        GD.SetCharacterListScreenString(Selected.Data.id);
        Screens.Set(ScreenState.CharacterUnitList);
    }
}
