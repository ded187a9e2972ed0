namespace Orrisfall.Game;

/// <summary>One game server, with the captain last seen there or a mark that it is new to this device.</summary>
[Template(Path)]
public sealed class UIScr_TitleServerListItem : View
{
    public const string Path = "UI/Prefab/Scr_TitleServerListItem";

    private LeaderIcon leaderIcon = null!;
    private SceneObject m_goNew = null!;
    private Label m_labelName = null!;
    private Label m_labelState = null!;
    private Button m_btnSelect = null!;

    public int ServerId { get; private set; }

    public void Set(ServerListData server, Action<ServerListData> callback)
    {
        ServerId = server.id;
        m_labelName.Text = $"{SystemString.Get("word_server")}{server.id} : {server.name}";
        m_labelState.Text = Crowding.Of(server).Text;
        m_btnSelect.Clicked = () => callback(server);

        var local = Account.GetLocalServerData(server.id);
        m_goNew.SetActive(!leaderIcon.Show(local?.recommend_unit_id ?? 0, local?.level ?? 0));
    }

    protected override void OnCreate() => GlobalUtils.SetUISound(Object);

    /// <summary>A row that goes back to the pool gives its captain back too, for the next list or the title to take.</summary>
    protected override void OnDisable() => leaderIcon.Clear();

    /// <summary>Between a row and its cell, all round.</summary>
    private const float Margin = 3;

    // A row fills one cell of the list: its name above, its captain, crowding and select button beside each other.
    protected override Node Layout() =>
        Kit.Card(
                Kit.Text(out m_labelName).Left(),
                Kit.Row(
                    LeaderIcon.Slot(out leaderIcon, 56).With(Kit.Tag("label_new").At(0, 0).Out(out m_goNew)),
                    Kit.Text(out m_labelState, TextStyle.Caption).Left().Grow(),
                    Kit.SmallButton(out m_btnSelect, "label_select")
                )
            )
            .Padding(10, 8)
            .Gap(4)
            .Height(UIPopup_TitleServerList.LinePitch - 2 * Margin)
            .Margin(Margin, Margin, Margin, Margin)
            .On(Surface.Light);
}
