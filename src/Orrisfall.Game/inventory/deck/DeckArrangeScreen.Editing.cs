/*
 * Handles taps on the roster list, the deck's slots and the buttons, and turns them into a new set
 * of deck members. Single taps go through UpdateDeckUnit, which adds, removes or swaps a unit; the
 * recommend button builds a whole deck at once. Both end in setDeckUnitChange, which refuses an
 * empty deck, stores the rest in the account and calls SetDeck. ShowList opens and closes the
 * roster, whose icons are filled by index from sortedCharacterList, so that list must be sorted
 * before the scroll view is started.
 */
namespace Orrisfall.Game;

// The unit list, and the ways in which units get into and out of the deck.
public sealed partial class DeckArrangeScreen
{
    private const int EmptyDeckError = 301;

    /// <summary>
    /// Compares the player's own unit id, not the master unit_id that the party rules go by. A null
    /// deck has no members.
    /// </summary>
    public static bool IsDeckUnit(PlayerDeck? deck, PlayerUnit unit) => deck?.UnitIds().Contains(unit.id) == true;

    /// <summary>Puts a unit in, or takes it out, leaving <paramref name="exchangeUnit"/> in its place if there is one.</summary>
    public void UpdateDeckUnit(UnitData unit, UnitData? exchangeUnit = null)
    {
        if (Deck is not { } deck)
            return;
        var units = DeckUnits();
        var before = units.Count;
        // The removal doubles as the membership test: a count above 0 means that the unit was in
        // the deck.
        if (units.RemoveAll(member => member.id == unit.Data.id) > 0)
        {
            // The replacement is skipped if the deck already holds it, so that it cannot be in
            // twice.
            if (exchangeUnit != null && !IsDeckUnit(deck, exchangeUnit.Data))
                units.Add(exchangeUnit.Data);
        }
        else if (before < MaxCharCount)
        {
            units.Add(unit.Data);
        }
        else
        {
            Popups.ShowMsgBox(SystemString.Get("msg_arrange_failed"));
            return;
        }
        var ordered = InRowOrder(units);
        // Taken before the change is stored: the log names what the tap asked for, not what the rules made of it.
        var ids = GlobalUtils.GetDeckString(
            Enumerable.Range(0, MaxCharCount).Select(slot => ordered.ElementAtOrDefault(slot))
        );
        // A swap leaves the count as it was and so sounds like an addition: 4 to 3 plays "cancel",
        // while 4 to 4 and 4 to 5 play "chara_add".
        SoundManager.Instance.Play(units.Count < before ? "cancel" : "chara_add");
        setDeckUnitChange(deck, ordered, unit.Data.unit_id);
        EventEmptySlot();
        Log.Info($"{deck.deck_no}:{ids}");
    }

    private static List<PlayerUnit> InRowOrder(IEnumerable<PlayerUnit> units) =>
        GlobalUtils.GetOrderedUnitRows(units, unit => Tables.unitList.GetRow(unit.unit_id));

    private static void onArrangeVoice(int unitId)
    {
        if (Tables.unit_voiceList.GetRow(unitId) is { } voice)
            SoundManager.Instance.Play(voice.voice_join);
    }

    private void setDeckUnitChange(PlayerDeck deck, List<PlayerUnit> units, int voiceUnitId = 0)
    {
        // An empty deck is never stored. The message comes from the server's error table, or is
        // blank if that has no such row.
        if (units.Count == 0)
        {
            var error = Tables.server_errorList.Rows.FirstOrDefault(row => row.error_code == EmptyDeckError);
            Popups.ShowMsgBox("Error", error?.text ?? "", SystemString.Get("word_ok"), onYes: null, useCloseBtn: false);
            return;
        }
        // Units and ids are written from the same list, so they agree in members and order. Both
        // must be set before the deck goes to the account.
        deck.player_unit = PlayerDeckUnitList.Of(units);
        deck.SetUnitIds(units.ConvertAll(unit => unit.id));
        Account.UpdateDeck(deck);
        HasUnsavedEdits = true;
        SetDeck(CurrentDeckType);
        onArrangeVoice(voiceUnitId);
    }

    private void SortRoster() =>
        sortedCharacterList = TutorialDataProcess.IsPending
            ? [.. Roster.CharList.Values]
            : GlobalUtils.GetOrderedUnitRows(Roster.CharList.Values, unit => unit.Base);

    private void ShowList(bool open)
    {
        goSelectChar.SetActive(open);
        btnArrange.SetActive(!open);
        btnSelectCharClose.SetActive(open && !IsListFixed);
        if (!TutorialDataProcess.IsPending)
            HideTutorialHints();
        // The old rows go on opening as well as on closing, so an open list that is shown again is
        // rebuilt.
        scrollview.Destory();
        if (!open)
            return;
        SortRoster();
        scrollview.Init<CharIcon>(UIResPath.CharIcon, sortedCharacterList.Count, FillListIcon);
    }

    private void FillListIcon(CharIcon icon, int index)
    {
        var unit = sortedCharacterList[index];
        var rule = GetPartyRuleOfUnit(unit.Data.unit_id);
        // A barred unit gets no tap callback, so it cannot be picked from here.
        icon.Set(unit, IsPartyRuleJoinable(rule) ? onSelectedUnit : null);
        icon.SetSize(ListIconScale);
        icon.SetCheck(IsDeckUnit(Deck, unit.Data));
        SetCharIconByPartyRule(icon, rule);
        PointAtRecommendFor(unit);
    }

    /// <summary>A full deck refuses a new unit, with a sound of its own, and still lets one of its own go.</summary>
    private void onSelectedUnit(UnitData unit)
    {
        if (TutorialDataProcess.IsPending)
            return;
        if (Account.GetDeckUnitCount(Deck) < MaxCharCount)
        {
            UpdateDeckUnit(unit);
            return;
        }
        // Copied to a list first, because UpdateDeckUnit can reach ShowList, which tears down and
        // refills these rows.
        var built = scrollview
            .Rows.Where(row => row.Object.IsActive)
            .Select(row => row.Object.Get<CharIcon>())
            .OfType<CharIcon>()
            .ToList();
        foreach (var icon in built)
        {
            if (icon.Data?.Data.id != unit.Data.id)
            {
                icon.SetSelect(false);
                continue;
            }
            // Read before the update, which can change the check. A member leaves with "cancel"; a
            // newcomer is refused with "not_decide".
            var wasMember = icon.GetCheck();
            UpdateDeckUnit(unit);
            SoundManager.Instance.Play(wasMember ? "cancel" : "not_decide");
        }
    }

    private void onSelectDeckUnit(UnitData unit)
    {
        // Only ForceJoin blocks the tap; a unit marked AutoJoin can still be tapped out.
        if (TutorialDataProcess.IsPending || GetPartyRuleOfUnit(unit.Data.unit_id) == PartyRuleType.ForceJoin)
            return;
        UpdateDeckUnit(unit);
        SoundManager.Instance.Play("cancel");
    }

    private void EventEmptySlot()
    {
        if (TutorialDataProcess.IsPending)
            return;
        WidgetExtensions.PlaySoundTab();
        // An open list is left alone, since showing it again would rebuild it.
        if (!goSelectChar.IsActive)
            ShowList(true);
    }

    private void EventArrange()
    {
        if (IsTutorialFight)
            return;
        HideTutorialPointer();
        WidgetExtensions.PlaySoundTab();
        ShowList(true);
    }

    private void EventSelectCharClose()
    {
        if (!TutorialDataProcess.IsPending)
            ShowList(false);
    }

    private void EventRecommend()
    {
        if (TutorialDataProcess.IsPending && !FollowTutorialRecommend())
            return;
        if (Deck is not { } deck)
            return;
        // Picks by power alone among the units not barred; those that must join get no precedence
        // here. InRowOrder then arranges the picks, so power decides who is in, not where they
        // stand.
        var strongest = sortedCharacterList
            .Select(unit => unit.Data)
            .Where(unit => IsPartyRuleJoinable(GetPartyRuleOfUnit(unit.unit_id)))
            .OrderByDescending(unit => unit.total_power)
            .Take(MaxCharCount);
        setDeckUnitChange(deck, InRowOrder(strongest));
    }
}
