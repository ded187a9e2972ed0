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

    // Two servers stand side by side, so the name sits above the select button.
    protected override Node Layout() =>
        Kit.Card(
                Kit.Row(
                    LeaderIcon.Slot(out leaderIcon, 64).With(Kit.Tag("label_new").At(0, 0).Out(out m_goNew)),
                    Kit.Column(Kit.Text(out m_labelName).Wrap(), Kit.Text(out m_labelState, TextStyle.Caption))
                        .Gap(0)
                        .Middle()
                        .Left()
                        .Grow()
                ),
                Kit.SmallButton(out m_btnSelect, "label_select")
            )
            .On(Surface.Light);
}
