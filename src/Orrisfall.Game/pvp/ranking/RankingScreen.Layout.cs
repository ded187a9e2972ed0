/*
 * Builds the ranking screen's node tree and holds the controls that the rest of the class fills.
 * From top to bottom stand the menu grid, the title, the unit choice, the boss controls, the two
 * view tabs, the column headings and the entries. Two sets of headings are both laid out, and
 * ShowRanking turns on the one that suits the ranking's type.
 */
namespace Orrisfall.Game;

public sealed partial class RankingScreen
{
    /// <summary>
    /// Indexed by SortType, so its length has to keep up with the members of that enum.
    /// </summary>
    private readonly Toggle[] m_toggleTopMenu = new Toggle[2];
    private UIRecycleScrollView m_scrollView_Menu = null!,
        m_scrollView_Item = null!;
    private Label m_labelRankTypeTitle = null!,
        labelUnitName = null!;
    private SceneObject goUnitChoice = null!,
        goPlayerColumns = null!,
        goUnitColumns = null!;
    private CharIcon iconUnit = null!;
    private Button btnBack = null!,
        m_btnUnitList = null!;

    /// <summary>
    /// The out arguments assign the fields while the tree is built, so code that touches these
    /// controls has to run after it.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Arena, shade: 0.55f),
            Kit.Page(
                    Kit.GridList(out m_scrollView_Menu, columns: 4, cellHeight: 96).Height(208),
                    Kit.Band(Kit.Text(out m_labelRankTypeTitle, TextStyle.Heading)).Padding(48, 6),
                    Kit.Bar(
                            Kit.Face(out iconUnit, 64),
                            Kit.Text(out labelUnitName, TextStyle.Heading).Left().Grow(),
                            Kit.SmallButton(out m_btnUnitList, "word_unit_select")
                        )
                        .Out(out goUnitChoice),
                    BossControls().Hidden(),
                    Kit.Tabs(
                        Kit.Tab(out m_toggleTopMenu[(int)SortType.Top], "screen_ranking"),
                        Kit.Tab(out m_toggleTopMenu[(int)SortType.Self], "word_rank_before_after")
                    ),
                    Columns("word_ranking", "word_player_info").Out(out goPlayerColumns),
                    Columns("word_ranking", "label_unit_info", "word_player_info").Out(out goUnitColumns),
                    Kit.Tray(Kit.List(out m_scrollView_Item, 88, "msg_no_record"))
                )
                .Gap(6),
            Kit.BackButton(out btnBack)
        );

    /// <summary>
    /// Every heading grows, so the titles share the width of the row.
    /// </summary>
    private static Node Columns(params string[] titles) =>
        Kit.Row([.. titles.Select(title => Kit.Text(title, TextStyle.Caption).Left().Grow())]).Padding(24, 0);
}
