/*
 * Builds the tabs, panels and request rows of the member request dialog and stores their parts in
 * arrays for the other half of the class. Tabs and panels sit at the number of their RequestState,
 * while row parts share a row number. Layout has to fill these arrays before Bind attaches
 * handlers to them and before ShowTab and ShowRows switch their contents.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_UnionMemberRequest
{
    /// <summary>
    /// Has to equal the number of RequestState values, since each value serves as an index.
    /// </summary>
    private const int TabCount = 5;
    /// <summary>
    /// ShowRows fills these rows with the first five requests of the waiting list and hides those
    /// left over.
    /// </summary>
    private const int RowCount = 5;

    /// <summary>By <see cref="RequestState"/>, as are the panels.</summary>
    private readonly Toggle[] toggleTabs = new Toggle[TabCount];
    private readonly SceneObject[] goPanels = new SceneObject[TabCount];
    private readonly SceneObject[] goRows = new SceneObject[RowCount];
    private readonly Label[] labelName = new Label[RowCount];
    private readonly Label[] labelLastLogin = new Label[RowCount];
    /// <summary>
    /// The button's row number is also the request's place in the waiting list, which Answer looks
    /// up at the tap.
    /// </summary>
    private readonly Button[] btnApply = new Button[RowCount];
    private readonly Button[] btnCancel = new Button[RowCount];

    /// <summary>
    /// The tabs' order on screen differs from the enum: user_search stands third but has the value
    /// 4. Storing by value and not by position keeps each tab with its own handler and panel.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            "title_union_members",
            out btnClose,
            Kit.Column(
                    Kit.Row(
                            Tab(RequestState.officer_req, "word_union_officer"),
                            Tab(RequestState.servant_req, "word_union_servant"),
                            Tab(RequestState.user_search, "label_union_search")
                        )
                        .Gap(6),
                    Kit.Row(
                            Tab(RequestState.officer_wait, "label_union_officer_wait"),
                            Tab(RequestState.servant_wait, "label_union_servant_wait")
                        )
                        .Gap(6)
                )
                .Gap(6)
                .Exclusive(),
            Kit.Well(
                    Guide(RequestState.officer_req, Icon.Vip, "word_union_officer", "msg_union_officer_guide"),
                    Guide(RequestState.servant_req, Icon.Friends, "word_union_servant", "msg_union_servant_guide"),
                    Guide(RequestState.user_search, Icon.Search, "label_union_search", "msg_union_search_guide"),
                    Caption(RequestState.officer_wait, "msg_union_officer_wait"),
                    Caption(RequestState.servant_wait, "msg_union_servant_wait")
                )
                .With(Kit.Repeat(RowCount, WaitRow))
                .Gap(6)
                .Top()
                .Height(520)
        );

    private Node Tab(RequestState tab, string key) => Kit.Tab(out toggleTabs[(int)tab], key).Grow();

    private Node Guide(RequestState tab, Icon icon, string headingKey, string textKey) =>
        UnionKit.Explanation(out goPanels[(int)tab], icon, headingKey, textKey).Grow();

    /// <summary>
    /// Unlike a guide, a caption does not grow, because the waiting rows share the well with it.
    /// Five rows of 86 with four gaps of 6 take 454 of the 520 height.
    /// </summary>
    private Node Caption(RequestState tab, string key) => Kit.Text(key, TextStyle.Caption).Out(out goPanels[(int)tab]);

    private Node WaitRow(int row) =>
        Kit.ListRow(
                Kit.Image(Icon.Profile, 48),
                Kit.Column(Kit.Text(out labelName[row]), Kit.Text(out labelLastLogin[row], TextStyle.Caption))
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow(),
                Kit.SmallButton(out btnCancel[row], "label_union_decline").Width(108),
                Kit.SmallButton(out btnApply[row], "label_union_accept", ButtonLook.Primary).Width(108)
            )
            .Height(86)
            .Out(out goRows[row]);
}
