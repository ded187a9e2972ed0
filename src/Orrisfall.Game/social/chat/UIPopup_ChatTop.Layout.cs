namespace Orrisfall.Game;

public sealed partial class UIPopup_ChatTop
{
    private const int TabCount = 4;
    private const float InputHeight = 60;
    private const float RowGap = 8;

    /// <summary>How far the field's text makes way in the private room, for the destination ahead of it.</summary>
    private const float TellRoom = 200;

    /// <summary>Where a field's texts start inside it.</summary>
    private const float FieldInset = 14;

    /// <summary>Above and below the field's hint: room for one line at any size, and never for two.</summary>
    private const float HintInset = (InputHeight - 26) / 2;

    private readonly Toggle[] toggleMenu = new Toggle[TabCount];
    private readonly Label[] labelMenu = new Label[TabCount];
    private UIRecycleScrollView scrollview = null!;

    /// <summary>Hides the list while it is rebuilt, until it stands at its bottom.</summary>
    private SceneObject frontBG = null!;
    private Label labelTempText = null!;
    private SceneObject goTell = null!;
    private Label labelTell = null!;
    private Button btnChangeTarget = null!;
    private TextInput inputChat = null!;
    private Button btnStamp = null!;
    private Button btnSend = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "title_chat",
            out btnClose,
            Kit.Column(
                    Kit.Tabs(Kit.Repeat(TabCount, tab => Kit.Tab(out toggleMenu[tab], out labelMenu[tab]))),
                    Kit.Stack(
                            Kit.Well(Kit.List(out scrollview, UIScr_ChatList.Height, "msg_chat_empty").Grow())
                                .Padding(8, 4),
                            Kit.Well().Fill().WithPanel(out _).Hidden().Out(out frontBG)
                        )
                        .Grow(),
                    // The stamp stands above the field rather than beside it, so that the field spans the row: in
                    // the private room the text starts far in, past the destination, and still shows a short
                    // message whole.
                    Kit.Row(
                            Kit.IconButton(out btnStamp, Icon.Stamp, InputHeight),
                            Kit.Row(Kit.SmallButton(out btnChangeTarget, "label_target_change")).Out(out goTell)
                        )
                        .Left()
                        .Gap(RowGap),
                    Kit.Row(
                            Kit.Input(out inputChat, characterLimit: ChatRules.MessageLimit)
                                .Height(InputHeight)
                                .Grow()
                                .With(
                                    Kit.Text(out labelTell, TextStyle.Accent)
                                        .Left()
                                        .Pin(Anchor.Left, FieldInset)
                                        .Width(TellRoom - RowGap)
                                ),
                            Kit.SmallButton(out btnSend, "label_send", ButtonLook.Primary).Size(104, InputHeight)
                        )
                        .Gap(RowGap),
                    UIScr_ChatList.MessageText(out labelTempText).Wrap().Width(UIScr_ChatList.TextWidth).At(0, 0)
                )
                .Height(860)
        );
}
