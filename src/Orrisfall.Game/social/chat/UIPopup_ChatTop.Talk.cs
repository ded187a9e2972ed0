namespace Orrisfall.Game;

// The list of messages. Its rows are all one height, so a tall message is followed by an empty row to spill into.
public sealed partial class UIPopup_ChatTop
{
    private const int LinesInOneRow = 2;
    private const int MostLines = 4;

    public enum TalkType
    {
        empty,
        talk,
        stamp,
        replay,
    }

    public List<ChatTalkData> TalkList { get; } = [];

    // A message for another room is only stored: the list rebuilt with that room would show its messages in the tab
    // on show.
    public void OnMessagePushed(int room_id)
    {
        if (room_id == shownRoom)
            TransparentLoading.Process(true, coRefreshScroll(room_id));
    }

    public IEnumerator coRefreshScroll(int room_id)
    {
        if (!Object.IsActive)
            yield break;
        TalkList.Clear();
        if (Store.MessageList.GetValueOrDefault(room_id) is not { } messages)
        {
            Init();
            yield break;
        }
        frontBG.SetActive(true);
        foreach (var message in messages)
            SetChatText(message);
        Init();

        // The list's length is known once this frame has laid it out.
        yield return Wait.EndOfFrame;
        scrollview.scrollview.ResetPositionToBottom();
        frontBG.SetActive(false);

        void Init() =>
            scrollview.Init<UIScr_ChatList>(UIScr_ChatList.Path, TalkList.Count, EventListUpdate, isRecycle: false);
    }

    private void SetChatText(MessageList message)
    {
        if (ChatDataProcess.IsReplayID(message.message, out var id, out var limitedId))
            TalkList.Add(new(TalkType.replay, message) { ReplayID = id, ReplayLimitedID = limitedId });
        else if (ChatDataProcess.IsStampID(message.message) is not ChatDataProcess.NoStamp and var stamp)
            TalkList.AddRange(new(TalkType.stamp, message) { StampID = stamp }, new(TalkType.empty, message));
        else
            AddTalk(message);
    }

    private void AddTalk(MessageList message)
    {
        var lines = GlobalUtils.GetUILabelWrappedJapaneseText(labelTempText, message.message).Split('\n');
        TalkList.Add(new(TalkType.talk, message) { Message = string.Join('\n', lines.Take(MostLines)) });
        if (lines.Length > LinesInOneRow)
            TalkList.Add(new(TalkType.empty, message));
    }

    private void EventListUpdate(UIScr_ChatList row, int index) => row.Set(TalkList[index], onSelectTell, onReplay);

    /// <summary>One row of the list, and the message that it belongs to.</summary>
    public sealed record ChatTalkData(TalkType TalkType, MessageList Data)
    {
        public string Message { get; init; } = "";
        public int StampID { get; init; }
        public int ReplayID { get; init; }
        public int ReplayLimitedID { get; init; }
    }
}
