namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    private const int TutorialDeckType = 1;

    /// <summary>False from the moment a deck is sent until the server has accepted it.</summary>
    public bool IsDeckSaved { get; private set; } = true;

    /// <param name="unitids">Player unit ids joined by commas; empty for the whole roster.</param>
    public IEnumerator coUnitGetPlayerUnitObjects(string unitids) =>
        Call<apiUnitGetPlayerUnitObjects, RDUnitGetPlayerUnitObjects, Unit_GetPlayerUnitObjects>(
                "unit/getPlayerUnitObjects"
            )
            .UnlessTutorial()
            .With(new RQUnitGetPlayerUnitObjects { playerUnitIdArray = unitids })
            .Then(body => Roster.coSetCharDataList(body.data))
            .Then(() => Loaded<DeckArrangeScreen>()?.RefreshScreen());

    public IEnumerator coUnitGetPlayerDeckObjects() =>
        Call<apiUnitGetPlayerDeckObjects, RDUnitGetPlayerDeckObjects, Unit_GetPlayerDeckObjects>(
            "unit/getPlayerDeckObjects"
        );

    public IEnumerator coUnitGetUnitMasters(string unitIdArray) =>
        Call<apiUnitGetUnitMasters, RDUnitGetUnitMasters, Unit_GetUnitMasters>("unit/getUnitMasters")
            .WithFields("unitIdArray", unitIdArray);

    public IEnumerator coUnitUpdateTotalPower(string player_unit_id_array, string power_array) =>
        Call<apiUnitUpdateTotalPower, RDUnitUpdateTotalPower, Unit_UpdateTotalPower>("unit/updateTotalPower")
            .UnlessTutorial()
            .WithFields("player_unit_id_array", player_unit_id_array, "power_array", power_array)
            .Then(() => Roster.ClearUnitPowerRefreshList(player_unit_id_array, power_array));

    /// <summary>Saves a deck, unless it is empty. In the tutorial it reports the arranging step instead.</summary>
    /// <param name="type">Whether to call back with <paramref name="unit_id"/>.</param>
    public IEnumerator coDeckUpdatePlayerDeck(
        int deck_type,
        string unit_ids,
        bool type = false,
        int unit_id = 0,
        Action<int>? cb = null
    )
    {
        if (TutorialDataProcess.IsPending)
        {
            yield return coArrangeTutorialDeck();
            yield break;
        }
        IsDeckSaved = false;
        yield return Call<apiDeckUpdatePlayerDeck, RDDeckUpdatePlayerDeck, Deck_UpdatePlayerDeck>(
                "deck/updatePlayerDeck"
            )
            .When(() => IdList.Parse(unit_ids).Any(id => id != 0))
            .With(new RQDeckUpdatePlayerDeck { deck_type = deck_type, player_unit_id_array = unit_ids })
            .Then(body =>
            {
                IsDeckSaved = true;
                Account.UpdateDeck(body.data);
                Loaded<DeckArrangeScreen>()?.RefreshScreen();
                Loaded<PvPArrangeDeck>()?.RefreshScreen();
                if (type)
                    cb?.Invoke(unit_id);
            });
    }

    public void onRefreshCharList() => TransparentLoading.Process(true, Roster.coResetCharList());

    private static T? Loaded<T>()
        where T : ScreenBase => Screens.Get<T>();

    /// <summary>
    /// Reports the arranging step, then sets up the fixed deck of whichever step is pending, so that the deck is
    /// ready also when the report fails.
    /// </summary>
    private IEnumerator coArrangeTutorialDeck()
    {
        const TutorialDataProcess.Phase arranging = TutorialDataProcess.Phase.quest_second_arrange;
        if (Tutorial.NEXT_TutorialPhase != arranging || Account.MyPageData.tutorial_status == (int)arranging)
            yield break;

        var isRetried = false;
        yield return TutorialSetData("")
            .WhenRetried(() => isRetried = true)
            .Then(() =>
            {
                if (isRetried)
                    OnArrangingRecordedOnRetry();
            });
        SetTutorialDeck();
    }

    /// <summary>
    /// A retry of a failed report is answered after the arranging routine has ended, when the deck of the step still
    /// pending stands and the hand has gone back to Recommend, which does nothing once the step is recorded. Without
    /// this the second quest would be fought by the companion alone, or not at all.
    /// </summary>
    private static void OnArrangingRecordedOnRetry()
    {
        SetTutorialDeck();
        if (Loaded<DeckArrangeScreen>() != null)
            QuestTutorial.PointAtStart();
    }

    private static void SetTutorialDeck()
    {
        Tutorial.TutorialDeckSetting(TutorialDeckType);
        Loaded<DeckArrangeScreen>()?.RefreshScreen();
    }
}
