/*
 * Draws one chat message in a row that can be bound again to another. Layout stacks the sender and
 * three bodies in the same place, and Set turns on the one that fits the talk type. Taps read the
 * fields that the latest Set stored: the sender opens UIPopup_ChatUserInfo with the whisper
 * callback, and the play button passes the replay ids on. A stamp icon is borrowed from UIPool
 * when first needed and given back on release.
 */
using static Orrisfall.Game.UIPopup_ChatTop;

namespace Orrisfall.Game;

/// <summary>One message of the chat: a speech bubble, a stamp or a replay link beside its sender.</summary>
[Template(Path)]
public sealed class UIScr_ChatList : ChatSenderRow
{
    public const string Path = "UI/Prefab/Scr_ChatList";
    public const float Height = 108;
    public const float TextWidth = 376;

    /// <summary>
    /// The body starts 14 to the right of the sender's icon, so the two do not overlap.
    /// </summary>
    private const float BodyLeft = IconSide + 14;
    private const float BodyTop = 29;
    /// <summary>
    /// These three make up the replay bubble's right padding, 10 + 40 + 25 = 75. The text therefore
    /// stops 10 short of the button, which itself stands 25 in from the bubble's edge.
    /// </summary>
    private const float ReplayButtonSide = 40;
    private const float ReplayButtonGap = 10;
    private const float ReplayButtonRight = 25;

    private SceneObject goCommon = null!;
    private SceneObject goTalk = null!;
    private SceneObject goStamp = null!;
    private SceneObject goReplay = null!;
    private Label labelMessage = null!;
    private Label labelReplay = null!;
    private Sprite spriteTalk = null!;
    private Sprite spriteReplay = null!;
    private Button btnReplay = null!;
    /// <summary>
    /// Null until this row first shows a stamp. It then stays with the row through later calls of
    /// Set, hidden along with goStamp when the message is of another type.
    /// </summary>
    private StampIcon? stampIcon;
    private ChatTalkData talk = null!;
    private Action<int, string>? onSelectTell;
    private Action<int, int>? onReplay;

    /// <summary>A label for what a player wrote, which is never read as markup.</summary>
    public static Node MessageText(out Label label) =>
        Kit.Text(out label, TextStyle.Label with { Size = 20 }).Left().Set<Label>(text => text.ReadsMarkup = false);

    /// <summary>
    /// Must run before a tap can be answered properly, since the handlers read the message and
    /// callbacks stored here. An empty message switches off all three bodies and the sender too,
    /// leaving a blank row.
    /// </summary>
    public void Set(ChatTalkData data, Action<int, string> tellCallback, Action<int, int> replayCallback)
    {
        (talk, onSelectTell, onReplay) = (data, tellCallback, replayCallback);
        goTalk.SetActive(data.TalkType == TalkType.talk);
        goStamp.SetActive(data.TalkType == TalkType.stamp);
        goReplay.SetActive(data.TalkType == TalkType.replay);
        goCommon.SetActive(data.TalkType != TalkType.empty);
        labelMessage.Text = data.Message;
        // An empty message has its sender hidden, so its sender data is not read.
        if (data.TalkType != TalkType.empty)
            ShowSender(data.Data, withGrade: true, onSelectPlayer);
        if (data.TalkType == TalkType.stamp)
        {
            stampIcon ??= UIPool.Instance.Get<StampIcon>(StampIcon.Path, goStamp);
            stampIcon.Set(Tables.stampList.GetRow(data.StampID), null);
        }
    }

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Stack(
                        SenderIcon().Pin(Anchor.TopLeft, 4, -8),
                        SenderTitle().Size(410, 24).Pin(Anchor.TopLeft, BodyLeft + 4, -4)
                    )
                    .Out(out goCommon),
                Body(Kit.Bubble(MessageText(out labelMessage)).Padding(25, 11).Out(out spriteTalk)).Out(out goTalk),
                Body(Kit.Slot(out goStamp, StampIcon.Side)),
                // The play button sits to the right of the text, out of the flow, so the bubble is as tall as a
                // talk bubble of one line.
                Body(
                        Kit.Bubble(
                                Kit.Text(out labelReplay, "msg_chat_replay", TextStyle.Accent with { Size = 20 })
                                    .MaxWidth(260),
                                Kit.IconButton(out btnReplay, Icon.Play, ReplayButtonSide)
                                    .Pin(Anchor.Right, -ReplayButtonRight)
                            )
                            .Padding(25, 11, ReplayButtonGap + ReplayButtonSide + ReplayButtonRight, 11)
                            .Out(out spriteReplay)
                    )
                    .Out(out goReplay)
            )
            .On(Surface.Light);

    protected override void OnCreate()
    {
        btnReplay.SetEventOnClick(EventReplay);
        GlobalUtils.SetUISound(Object);
    }

    protected override void OnReleaseUIResources()
    {
        base.OnReleaseUIResources();
        // Goes back under the same path it was taken with. The field is then cleared so that the
        // next stamp fetches an icon again, instead of drawing on one that the pool may have
        // handed to another row.
        UIPool.Instance.Return(StampIcon.Path, stampIcon?.Object);
        stampIcon = null;
    }

    private static Node Body(Node body) => body.Pin(Anchor.TopLeft, BodyLeft, -BodyTop);

    /// <summary>
    /// The ids come from the tapped sender, but the grades and power level come from the message,
    /// so the popup shows the unit as the message recorded it.
    /// </summary>
    private void onSelectPlayer(int player_id, int unit_id) =>
        Popups
            .ShowPopup<UIPopup_ChatUserInfo>(PopupType.ChatUserInfo)
            ?.Set(player_id, unit_id, talk.Data.grade, talk.Data.sub_grade, talk.Data.power_level, onSelectTell);

    private void EventReplay() => onReplay?.Invoke(talk.ReplayID, talk.ReplayLimitedID);
}
