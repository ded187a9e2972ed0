using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    private const string TutorialGetData = "tutorial/getData";
    private const string TutorialSetDataPath = "tutorial/setData";

    public IEnumerator coTutorialGetData() =>
        ReadPhase<apiTutorialGetData, RDTutorialGetData, Tutorial_GetData>(Tutorial.NEXT_TutorialPhase);

    public IEnumerator coTutorialGetData_QuestFirstScenario() =>
        ReadQuestScenario<
            apiTutorialGetData_QuestFirstScenario,
            RDTutorialGetData_QuestFirstScenario,
            TutorialGetData_QuestFirstScenario
        >(body => body.data);

    public IEnumerator coTutorialGetData_QuestSecondScenario() =>
        ReadQuestScenario<
            apiTutorialGetData_QuestSecondScenario,
            RDTutorialGetData_QuestSecondScenario,
            TutorialGetData_QuestSecondScenario
        >(body => body.data, body => Tutorial.SetTutorialGachaUnit(body.tutorial_gacha_player_unit));

    /// <summary>
    /// Ends once the box's retry, when it was offered and taken, has ended too. The summon's screen is built from the
    /// list when this ends, and once the list has come the home button no longer leads away: a list that came only
    /// with the retry would leave the player on an empty screen with no way on.
    /// </summary>
    public IEnumerator coTutorialGetData_GachaScenario()
    {
        yield return ReadGachaList();
        yield return FailureSettled();
    }

    private IEnumerator ReadGachaList() =>
        ReadPhase<apiTutorialGetData_GachaScenario, RDTutorialGetData_GachaScenario, TutorialGetData_GachaScenario>(
                Phase.gacha_scenario
            )
            .Then(body =>
            {
                Tutorial.GachaDataList = body.data;
                Loaded<GachaScreen>()?.SetGachaMenu(body.data);
            });

    public IEnumerator coTutorialGetData_Fragment_detail() =>
        ReadPhase<
            apiTutorialGetData_Fragment_detail,
            RDTutorialGetData_Fragment_detail,
            TutorialGetData_Fragment_detail
        >(Phase.fragment_detail)
            // On a good reply only. The roster is rebuilt from the list, so a refused read that went on with the
            // fixed unit would leave the player owning that one unit and none of their own.
            .Then(body =>
            {
                var units = body.data is [] ? [TutorialDataProcess.GetFragmentUnit()] : body.data;
                units.ForEach(unit => unit.player_id = 0);
                return Roster.coSetCharDataList(units);
            });

    /// <param name="name">Empty, except when the player has just chosen it.</param>
    public IEnumerator coTutorialSetData(string name) => TutorialSetData(name);

    private ApiCall<apiTutorialSetData, RDTutorialSetData, Tutorial_SetData> TutorialSetData(string name)
    {
        var call = RecordPhase<apiTutorialSetData, RDTutorialSetData, Tutorial_SetData>()
            .Then(() => OnPhaseRecorded(name))
            .OnRefused(_ => OnNameRefused());
        return name == "" ? call : call.With(new RQTutorialSetData { name = name });
    }

    public IEnumerator coTutorialSetData_FacilityCreate(WorldActor? actor) =>
        RecordPhase<
            apiTutorialSetData_FacilityCreate,
            RDTutorialSetData_FacilityCreate,
            TutorialSetData_FacilityCreate
        >()
            .Then(body =>
            {
                actor?.SetTutorialUnitProposalData(body.data);
                actor?.ChangeState(WorldAIState.CommandReady_Tutorial);
                GlobalUtils.SendSingular("Tutorial_08_Navigator_tap2");
            });

    /// <summary>The list is not read again while the tutorial runs, so it is told here that its free pull is spent.</summary>
    public IEnumerator coTutorialSetData_GachaExecute() =>
        RecordPhase<apiTutorialSetData_GachaExecute, RDTutorialSetData_GachaExecute, TutorialSetData_GachaExecute>()
            .Then(body =>
            {
                foreach (var gacha in Tutorial.GachaDataList.Where(gacha => gacha.id == Tables.TutorialGachaId))
                    gacha.free_num = Math.Max(0, gacha.free_num - 1);
                GachaProgressScreen.Open(body.data, Tables.TutorialGachaId);
            });

    public IEnumerator coTutorialGetProcess(int type) =>
        Call<apiTutorialGetProgress, RDTutorialGetProgress, Tutorial_GetProgress>("tutorial/getProgress")
            .WithFields("type", type)
            .Then(body => Tutorial.SetAddTutorialValue(body.player_data));

    public IEnumerator coTutorialSetProcess(int type, int result) =>
        Call<apiTutorialSetProgress, RDTutorialSetProgress, Tutorial_SetProgress>("tutorial/setProgress")
            .WithFields("type", type, "result", result)
            .Then(body => Tutorial.SetAddTutorialValue(body.player_data));

    private static void OnPhaseRecorded(string name)
    {
        switch (Tutorial.CUR_TutorialPhase)
        {
            case Phase.playername:
                OnNameAccepted(name);
                break;
            case Phase.inspection_fealtyup:
                Loaded<MyPageScreen>()?.TutorialUnitFealtyUp();
                GlobalUtils.SendSingular("Tutorial_06_Navigator_tap1");
                break;
        }
    }

    private static void OnNameAccepted(string name)
    {
        Popups.GetPopup<UIPopup>(PopupType.CreateNickname)?.ClosePopup();
        GlobalUtils.SetLocalData(AccountManager.TutorialNameKey(Account.UserID), name);
        Account.MyPageData.name = name;
        Loaded<MyPageScreen>()?.SetTutorialEvent_01();
        GlobalUtils.SendSingular("Tutorial_05_Nickname");
    }

    private static void OnNameRefused()
    {
        if (!Popups.IsShow(PopupType.CreateNickname))
            return;
        GlobalUtils.SendSingular("Tutorial_05_Nick_Fail");
        Log.Info($"nick failed:{Tutorial.CUR_TutorialPhase}");
    }

    /// <summary>Reads the data of a phase, and moves on from that phase.</summary>
    private ApiCall<TKey, TReply, T> ReadPhase<TKey, TReply, T>(Phase phase)
        where TKey : ReplyWrapper<TReply>
        where TReply : ResponseDefault<T>, new()
        where T : new() => Call<TKey, TReply, T>(TutorialGetData).Then(() => AdvanceFrom(phase));

    /// <summary>Moves on only from the given phase, so that reading the same data again skips nothing.</summary>
    /// <returns>The phase that was pending.</returns>
    private static Phase AdvanceFrom(Phase phase)
    {
        var pending = Tutorial.NEXT_TutorialPhase;
        if (pending == phase)
            Tutorial.SetNextPhase();
        return pending;
    }

    /// <summary>
    /// Takes the server's quest list only when read before the first quest; any later read puts the fixed list in
    /// its place, and only then does <paramref name="withFixedList"/> run.
    /// </summary>
    private ApiCall<TKey, TReply, T> ReadQuestScenario<TKey, TReply, T>(
        Func<T, List<PlayerQuest>> quests,
        Action<T>? withFixedList = null
    )
        where TKey : ReplyWrapper<TReply>
        where TReply : ResponseDefault<T>, new()
        where T : new()
    {
        var readAt = Phase.complete;
        return Call<TKey, TReply, T>(TutorialGetData)
            .Then(() =>
            {
                readAt = Tutorial.NEXT_TutorialPhase;
                Tutorial.SetNextPhase();
            })
            .Then(body =>
            {
                if (readAt == Phase.quest_first_scenario)
                {
                    Quests.SetMainQuestList(quests(body));
                    return;
                }
                Quests.SetMainQuestList(TutorialDataProcess.MainQuestList());
                withFixedList?.Invoke(body);
            });
    }

    private ApiCall<TKey, TReply, T> RecordPhase<TKey, TReply, T>()
        where TKey : ReplyWrapper<TReply>
        where TReply : ResponseDefault<T>, new()
        where T : new() => Call<TKey, TReply, T>(TutorialSetDataPath).Then(() => Tutorial.RecordPhase());
}
