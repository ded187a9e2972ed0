namespace Orrisfall.Game;

/// <summary>Lists the requests that wait for the player's answer, and accepts or declines them.</summary>
[Popup(PopupType.UnionMemberRequest)]
public sealed partial class UIPopup_UnionMemberRequest : DialogPopup
{
    private RequestState state;
    private bool isChanged;
    private Action<bool>? onClose;

    public enum RequestState
    {
        officer_req,
        servant_req,
        officer_wait,
        servant_wait,
        user_search,
    }

    private IReadOnlyList<UnionRequestData> Waiting =>
        state switch
        {
            RequestState.officer_wait => UnionDataProcess.Instance.InstanceOfficerWaitList,
            RequestState.servant_wait => UnionDataProcess.Instance.InstanceServantWaitList,
            _ => [],
        };

    /// <param name="callback">Told, on closing, whether a request was answered.</param>
    public void Set(Action<bool>? callback)
    {
        (isChanged, onClose) = (false, callback);
        toggleTabs[(int)RequestState.officer_req].Value = true;
        EventOfficerReq();
    }

    public void RefreshListData(RequestState list)
    {
        if (list == RequestState.officer_wait)
            LoadWaitList(Api.coUnionOfficerRequestList());
        else if (list == RequestState.servant_wait)
            LoadWaitList(Api.coUnionServantRequestList());
    }

    protected override void Bind()
    {
        Action[] tabEvents = [EventOfficerReq, EventServantReq, EventOfficerWait, EventServantWait, EventSearch];
        foreach (var (index, (tab, tabEvent)) in toggleTabs.Zip(tabEvents).Index())
        {
            // A waiting list is read only as its tab comes on; the other tabs follow every change.
            var isList = IsWaitList((RequestState)index);
            tab.Changed += isOn =>
            {
                if (isOn || !isList)
                    tabEvent();
            };
        }
        foreach (var row in Enumerable.Range(0, RowCount))
        {
            btnApply[row].SetEventOnClick(() => EventWaitApply(row));
            btnCancel[row].SetEventOnClick(() => EventWaitCancel(row));
        }
    }

    /// <summary>The back key only closes the list: the union hears of answers through the close button alone.</summary>
    protected override Button? BackButton => null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void EventClose()
    {
        onClose?.Invoke(isChanged);
        ClosePopup();
    }

    private void EventOfficerReq() => ShowTab(RequestState.officer_req);

    private void EventServantReq() => ShowTab(RequestState.servant_req);

    private void EventOfficerWait() => ShowTab(RequestState.officer_wait);

    private void EventServantWait() => ShowTab(RequestState.servant_wait);

    private void EventSearch() => ShowTab(RequestState.user_search);

    /// <summary>
    /// A waiting list's tab leaves the rows as they are, under the touch block, until its own list arrives; the other
    /// tabs show no rows.
    /// </summary>
    private void ShowTab(RequestState tab)
    {
        state = tab;
        goPanels.ShowOnly((int)tab);
        if (!IsWaitList(tab))
            ShowRows([]);
        RefreshListData(tab);
    }

    private static bool IsWaitList(RequestState tab) => tab is RequestState.officer_wait or RequestState.servant_wait;

    /// <summary>Under the full-screen touch block, which the list's arrival lifts however the request ends.</summary>
    private void LoadWaitList(IEnumerator request)
    {
        var block = UIBlackScreen.Instance;
        block.StartRoutine(block.coBlocked(coLoadWaitList(request)));
    }

    private IEnumerator coLoadWaitList(IEnumerator request)
    {
        yield return request;
        ShowRows(Waiting);
    }

    private void ShowRows(IReadOnlyList<UnionRequestData> requests)
    {
        foreach (var (row, goRow) in goRows.Index())
        {
            var request = requests.ElementAtOrDefault(row);
            goRow.SetActive(request != null);
            labelName[row].Text = $"ID:{request?.player_id}";
            labelLastLogin[row].Text = Markup.Literal(request?.modified);
        }
    }

    private void EventWaitApply(int row) =>
        Answer(row, state == RequestState.officer_wait ? Api.coUnionOfficerAgree : Api.coUnionServantAgree);

    private void EventWaitCancel(int row) =>
        Answer(row, state == RequestState.officer_wait ? Api.coUnionOfficerCancel : Api.coUnionServantCancel);

    private void Answer(int row, Func<long, Action<int>, IEnumerator> send)
    {
        // The row's request is read from the list of the tab shown, which the rows show once it has arrived.
        if (Waiting.ElementAtOrDefault(row) is { } request)
            TransparentLoading.Process(true, send(request.id, OnAnswered));
    }

    private void OnAnswered(int _)
    {
        isChanged = true;
        RefreshListData(state);
    }
}
