namespace Orrisfall.Game;

/// <summary>
/// Puts up to five units into a deck. It lies over the screen that opens it, which also decides when the deck is saved:
/// until then the edits are in the account's copy alone.
/// </summary>
[Screen(ScreenState.DeckArrange)]
public sealed partial class DeckArrangeScreen : ScreenBase
{
    public const int MaxCharCount = PlayerDeck.Slots;

    /// <summary>The depth that keeps the one the screen manager gave.</summary>
    public const int OwnDepth = -1;

    private List<UnitData> sortedCharacterList = [];

    public int CurrentDeckType { get; set; }

    /// <summary>Whether to show the arena's standing and limits rather than a quest's party rules.</summary>
    public bool IsPvP { get; set; }

    /// <summary>In the arena, whether the unit list is open from the start and stays open.</summary>
    public bool ShowArrangeButton { get; set; }

    /// <summary>The limited colosseum whose units may be used; 0 for none.</summary>
    public int LimitedID { get; set; }

    /// <summary>The quest whose party rules apply.</summary>
    public int QuestIndex { get; set; }

    /// <summary>The depth to draw above; -1 keeps the one that the screen manager gave.</summary>
    public int PanelDepth { get; set; }

    public bool HasUnsavedEdits { get; private set; }

    private PlayerDeck? Deck => Account.GetDeck(CurrentDeckType);

    private bool IsListFixed => IsPvP && ShowArrangeButton;

    public override void OnEnter()
    {
        if (PanelDepth != OwnDepth)
            Panel.Depth = PanelDepth + 1;
        TransparentLoading.Process(true, coReadAccessories());
        SortRoster();
        // The deck is first shown as it stands, before the rules of this quest or colosseum are read; shown again
        // after them, it takes in the units that they insist on.
        SetDeck(CurrentDeckType);
        goLimit.SetActive(false);
        goDeckMessage.SetActive(false);
        partyRuleTypes.Clear();
        ShowStanding();
        ReadPartyRules();
        goModelRoom.SetActive(IsListFixed);
        ShowList(IsListFixed);
        SetDeck(CurrentDeckType);
        if (AddedTutorial.Main.CurrentState == "quest_point03")
            EventRecommend();
    }

    public override void OnExit()
    {
        scrollview.Destory();
        foreach (var slot in deckSlots)
            slot.Release();
        partyRuleTypes.Clear();
        // The object is pooled, and no opener sets everything.
        (CurrentDeckType, LimitedID, QuestIndex, PanelDepth) = (0, 0, 0, 0);
        IsPvP = ShowArrangeButton = HasUnsavedEdits = false;
    }

    public void RefreshScreen()
    {
        // A full read of the roster replaces every unit, so the open list must take the new ones, or it would show
        // the old levels and Recommend would rank by the old power; and it must hold as many as there are now.
        SortRoster();
        if (goSelectChar.IsActive && scrollview.MaxItemCount != sortedCharacterList.Count)
            scrollview.Resize(sortedCharacterList.Count);
        SetDeck(CurrentDeckType);
    }

    public void SetDeck(int deck_type)
    {
        CurrentDeckType = deck_type;
        foreach (var (index, slot) in deckSlots.Index())
        {
            slot.Set(null, null, isEquip: true);
            btnEmptySlots[index].SetActive(true);
        }
        scrollview.RefreshItems();
        // Without a deck of this type there is nothing to show: the power and the equip button keep what they said.
        if (!Account.SetCurrentDeck(deck_type))
            return;
        var units = SlotUnits();
        foreach (var (index, slot) in deckSlots.Index())
        {
            slot.Set(units[index], onSelectDeckUnit, isEquip: true);
            btnEmptySlots[index].SetActive(units[index] == null);
            if (slot.Icon is { } icon)
                SetCharIconByPartyRule(icon, GetPartyRuleOfUnit(units[index]!.unit_id));
        }
        labelQuestTotalPower.Text = labelTotalPower.Text = SB.NumberStr(units.Sum(unit => unit?.total_power ?? 0));
        CheckForceJoinUnit();
        setBadge();
    }

    /// <summary>Sends the deck to the server. The main tutorial's decks are never saved.</summary>
    public IEnumerator coDeckSendAPI()
    {
        if (TutorialDataProcess.IsPending || Deck is not { } deck)
            yield break;
        HasUnsavedEdits = false;
        yield return Api.coDeckUpdatePlayerDeck(CurrentDeckType, GlobalUtils.GetDeckString(deck));
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnArrange.Clicked = EventArrange;
        btnArrange.RemoveButtonSound();
        btnSelectCharClose.Clicked = EventSelectCharClose;
        btnSelectCharClose.SoundCancel();
        btnRecommend.Clicked = EventRecommend;
        btnEquip.Clicked = EventEquip;
        foreach (var button in btnEmptySlots)
            button.Clicked = EventEmptySlot;
    }

    /// <summary>
    /// The screen has no back button of its own: the key belongs to the screen below, even while the list is open.
    /// </summary>
    protected internal override void OnBackKey() =>
        Scenes
            .FindAll<ScreenBase>()
            .Where(screen => screen != this && screen.Object.IsActive)
            .MaxBy(screen => screen.Panel.Depth)
            ?.OnBackKey();

    /// <summary>The five slots, with the roster's fresher copy of each unit that it has.</summary>
    private PlayerUnit?[] SlotUnits() =>
        [
            .. Enumerable
                .Range(0, MaxCharCount)
                .Select(slot => Account.GetDeckUnit(Deck, slot))
                .Select(unit => unit == null ? null : Roster.GetUnitData(unit.id)?.Data ?? unit),
        ];

    private List<PlayerUnit> DeckUnits() => [.. SlotUnits().OfType<PlayerUnit>()];

    private void ShowStanding()
    {
        goArena.SetActive(IsPvP);
        goQuest.SetActive(!IsPvP);
        if (!IsPvP)
            return;
        labelName.Text = Markup.Literal(Account.MyPageData.name);
        labelRank.Text = Arena.MyDataInfo is { rank: > 0 } standing
            ? SystemString.Format("text_rank", standing.rank)
            : "";
    }

    private IEnumerator coReadAccessories()
    {
        yield return Api.coPlayerGetEquipmentList();
        // The button was set from the accessories held before this read: an accessory gained elsewhere would leave it
        // refusing an auto-equip that can be made.
        setBadge();
    }

    private void setBadge()
    {
        var level = ContentsDataProcess.Instance.CheckLockContent(ContentType.unit_equipment);
        goEquipLock.SetActive(level > 0);
        labelEquipLock.Text = SystemString.Format("label_menu_unlock", level);
        var canEquip = OwnedDeckUnits().Any(unit => GlobalUtils.IsBadge_Equipment(unit) != 0);
        btnEquip.SetEnable(canEquip);
        toggleEquip.SetToggleState(canEquip ? 1 : 0);
    }

    private List<UnitData> OwnedDeckUnits() =>
        [.. DeckUnits().Select(unit => Roster.GetUnitData(unit.id)).OfType<UnitData>()];

    private void EventEquip()
    {
        if (!TutorialDataProcess.IsPending)
            TransparentLoading.Process(true, coAutoEquip());
    }

    private IEnumerator coAutoEquip()
    {
        foreach (var unit in OwnedDeckUnits())
            yield return EquipmentDataProcess.Instance.CoAutoEquip(unit);
        yield return Roster.coRefreshAllUnitPower(0, sendAPI: true);
        SetDeck(CurrentDeckType);
    }
}
