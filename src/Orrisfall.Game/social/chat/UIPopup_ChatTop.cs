namespace Orrisfall.Game;

/// <summary>The chat window: one room at a time, with its tabs and the means to write.</summary>
[Popup(PopupType.ChatTop)]
public sealed partial class UIPopup_ChatTop : DialogPopup
{
    private int select_player_id;
    private int currentRoomIndex;

    /// <summary>The room on show. Everything is sent there, even when its history could not be read.</summary>
    private int shownRoom;

    /// <summary>Where the field's texts stand when nothing has made way: taken as the popup is built.</summary>
    private Insets labelHome;
    private Insets placeholderHome;

    private static ChatDataProcess Store => ChatDataProcess.Instance;

    private bool IsPrivate => shownRoom == ChatRules.PrivateRoom;

    public void Set()
    {
        currentRoomIndex = 0;
        var rooms = Tables.chat_roomList.Rows;
        shownRoom = rooms.LastOrDefault(room => room.is_default == 1)?.room_type ?? ChatRules.WorldRoom;
        // The destination is kept from one opening to the next, but no longer named; the text stays where it was.
        goTell.SetActive(IsPrivate);
        labelTell.SetActive(false);
        labelTell.Text = "";
        Load();
        // The list draws one step above the popup, and the cover one step above the list.
        frontBG.Require<Panel>().Depth = Panel.Depth + 2;
        frontBG.SetActive(false);
    }

    public void ResetInputText() => inputChat.Value = "";

    public override void OnExit() => scrollview.Destory();

    protected override void Bind()
    {
        foreach (var tab in toggleMenu)
            tab.SetEventOnClick(EventMenu);
        btnChangeTarget.SetEventOnClick(EventChangeTarget);
        btnStamp.SetEventOnClick(EventStamp);
        btnSend.SetEventOnClick(EventSend);
        inputChat.Submitted = EventSend;
        // The hint keeps to one line, which leaves it room to shrink into once it has made way, and none to break.
        var hint = inputChat.Placeholder.Rules;
        hint.Margin = hint.Margin with { Top = HintInset, Bottom = HintInset };
        (labelHome, placeholderHome) = (inputChat.Label.Rules.Margin, hint.Margin);
        ShowInputHint();
    }

    private void ShowInputHint() => inputChat.Placeholder.Text = $"*{Text("label_input_touch")}*";

    private void EventMenu(SceneObject tab) => SetMenu(Array.FindIndex(toggleMenu, each => each.Object == tab));

    private void SetMenu(int index)
    {
        if (index == currentRoomIndex)
            return;
        if (Store.ChatRoomList?.ElementAtOrDefault(index) is not { } room)
        {
            // A tab without a room does nothing, and the tab that was on stays on.
            ShowTabs();
            return;
        }
        currentRoomIndex = index;
        shownRoom = room.room_type;
        goTell.SetActive(IsPrivate);
        labelTell.SetActive(IsPrivate);
        MakeWayForTell(IsPrivate);
        Load();
    }

    private void Load() => TransparentLoading.Process(true, coChatInitProcess(shownRoom, Account.UserID));

    /// <summary>In the private room the field's text starts further in, and leaves its start to the destination.</summary>
    private void MakeWayForTell(bool isAside)
    {
        foreach (var (label, home) in new[] { (inputChat.Label, labelHome), (inputChat.Placeholder, placeholderHome) })
        {
            label.Rules.Margin = isAside ? home with { Left = home.Left + TellRoom } : home;
            label.Invalidate();
        }
    }

    private IEnumerator coChatInitProcess(int room, int player_id)
    {
        ShowTabs();
        yield return Api.coChatIndex(room, player_id);
        ShowTabs();
        yield return coRefreshScroll(room);
    }

    private void ShowTabs()
    {
        foreach (var tab in toggleMenu)
            tab.Value = false;
        // Every tab stands; one past the room list keeps its text and is never switched on.
        foreach (var (index, room) in (Store.ChatRoomList ?? []).Take(TabCount).Index())
        {
            labelMenu[index].Text = ChatTexts.Name(room.name);
            toggleMenu[index].Value = room.room_type == shownRoom;
            if (toggleMenu[index].Value)
                currentRoomIndex = index;
        }
    }

    private void EventSend()
    {
        if (inputChat.Value == "" || LoadingOverlay.IsInputBlocked)
            return;
        var text = GlobalUtils.RemoveEmoji(inputChat.Value);
        if (GlobalUtils.CheckNGWordInChat(text))
        {
            ResetInputText();
            inputChat.IsFocused = false;
            inputChat.Placeholder.Text = Text("label_ng_word");
            return;
        }
        ShowInputHint();
        Send(text);
    }

    private void EventStamp() => Popups.ShowPopup<UIPopup_ChatStampSelect>(PopupType.ChatStamp)?.Set(onSendStamp);

    /// <summary>A stamp goes as it is, even to nobody: the server turns that down.</summary>
    private void onSendStamp(string text) =>
        TransparentLoading.Process(true, Api.coChatWrite(shownRoom, IsPrivate ? select_player_id : 0, text));

    private void Send(string text)
    {
        var target = IsPrivate ? select_player_id : 0;
        if (IsPrivate && target < 1)
            Popups.ShowMsgBox(Text("msg_chat_no_select_target"));
        else if (text != "")
            TransparentLoading.Process(true, Api.coChatWrite(shownRoom, target, text));
    }

    private void EventChangeTarget() =>
        Popups.ShowPopup<UIPopup_ChatDestinationList>(PopupType.ChatDestinationList)?.Set(TalkList, onSelectTell);

    private void onSelectTell(int player_id, string player_name)
    {
        select_player_id = player_id;
        labelTell.Text = SystemString.Format("label_chat_tell_to", Markup.Literal(player_name));
        SetMenu(Store.ChatRoomList?.FindIndex(room => room.room_type == ChatRules.PrivateRoom) ?? -1);
    }

    private void onReplay(int recordId, int limitedId) =>
        TransparentLoading.Process(true, Arena.Replay(recordId, limitedId, OnReplayStarted));

    private void OnReplayStarted()
    {
        // The screen that follows the battle reads this, and opens the chat again.
        Screens.objMenuSend = PopupType.ChatTop;
        ClosePopup();
    }
}
