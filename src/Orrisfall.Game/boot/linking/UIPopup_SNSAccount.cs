/*
 * Shows one of the servers that a link check found for a signed-in user, the one with the highest
 * level. AccountLinking.Offer opens the popup and calls Set, which fills the row and ties both
 * buttons to that user's id. Either button first asks for confirmation, and only a yes reaches
 * AccountLinking, which sends the request.
 */
namespace Orrisfall.Game;

/// <summary>Shows the account that a signed-in user already has, and offers to switch to it or to move the link.</summary>
[Popup(PopupType.SNSAccount)]
public sealed class UIPopup_SNSAccount : DialogPopup
{
    private LeaderIcon leaderIcon = null!;
    private Label labelAccount = null!;
    private Button btnLogin = null!;
    private Button btnUpdate = null!;

    public void Set(List<Data_LinkFlag.ServerData> servers, string sns_id, SignInProvider provider)
    {
        // The first of the highest levels wins: 12, 40, 40 picks the second entry. An empty list
        // gives null, which a blank entry replaces.
        var best = servers.MaxBy(server => server.level) ?? new();
        leaderIcon.ShowKind(best.recommend_unit_id, best.level);
        // A server id without a row empties the label, so no name from an earlier call stays.
        labelAccount.Text = Tables.serverList.GetRow(best.server_id) is { } row
            ? $"{Text("word_server")}{row.id} : {row.name}"
            : "";
        btnLogin.Clicked = () =>
            Confirm("msg_sns_account_login", "btn_sns_account_login", () => AccountLinking.SwitchAccount(sns_id));
        btnUpdate.Clicked = () =>
            Confirm(
                "msg_sns_account_update",
                "btn_sns_account_update",
                () => AccountLinking.MoveLink(sns_id, provider)
            );
    }

    public override void OnExit() => leaderIcon.Clear();

    protected override Node Layout() =>
        Kit.Dialog(
            "label_select_link_sns",
            out btnClose,
            Kit.Text("label_sns_account_desc", TextStyle.Body),
            Kit.ListRow(LeaderIcon.Slot(out leaderIcon, 96), Kit.Text(out labelAccount).Left().Grow()),
            Kit.Buttons(
                Kit.SecondaryButton(out btnUpdate, "btn_sns_account_update"),
                Kit.PrimaryButton(out btnLogin, "btn_sns_account_login")
            )
        );

    private static void Confirm(string textKey, string buttonKey, OnMsgBoxEvent onYes) =>
        Popups.ShowMsgBox(null, Text(textKey), Text(buttonKey), Text("word_cancel"), onYes, null, true);
}
