/*
 * Covers moving a player's account between devices and sending a report to support. Each method
 * builds one call: the path, the fields to send, then the steps that run on the reply. Linking and
 * connecting both end by storing the playerAuth of the reply through Account.StoreLogin, since the
 * login kept on the device has to match what the server last issued. A continue code is used in
 * two steps: coDataConfirm only looks up the account behind it, and coDataConnect takes that
 * account over.
 */
namespace Orrisfall.Game;

// Linking, continue codes and inquiries.
public sealed partial class APIRequest
{
    /// <summary>The user id that removes a provider's link.</summary>
    public const string NoLinkedUser = "0";

    /// <summary>
    /// The result box is chosen by the id that was sent, not by the reply or by cancel: "0" reports
    /// a removed link, and another id such as "123" reports a new one.
    /// </summary>
    public IEnumerator coDataLink(string link_sns_id, SignInProvider provider, int cancel, Action? cbEnd) =>
        Call<apiDataLink, RDDataLink, Data_Link>("data/link")
            .WithFields("link_sns_id", link_sns_id, "provider", (int)provider, "cancel", cancel)
            .Then(body =>
            {
                // The user id stays the same and only its auth is replaced, before the result box
                // can lead to further requests.
                Account.StoreLogin(Account.UserID, body.data.playerAuth);
                AccountLinking.ShowResult(provider, link_sns_id != NoLinkedUser, cbEnd);
            });

    /// <summary>
    /// Without a callback the request is still made and the code is dropped.
    /// </summary>
    public IEnumerator coDataCode(Action<string>? cbResult) =>
        Call<apiDataCode, RDDataCode, Data_Code>("data/code")
            .WithFields()
            .Then(body => cbResult?.Invoke(body.data.code));

    /// <summary>Calls back with null, and shows no box, when the code finds no account.</summary>
    public IEnumerator coDataConfirm(string code, Action<ConnectionPlayerData?> cbResult) =>
        Call<apiDataConfirm, RDDataConfirm, Data_Confirm>("data/confirm")
            .WithFields("code", code)
            .Without(Check.Header | Check.ErrorBox)
            .OnRefused(_ => cbResult(null))
            .Then(body => cbResult(body.data));

    /// <summary>
    /// Only the code is sent. player_id serves to store the login, so it must be the id of the
    /// account the code belongs to, or the new auth is saved under the wrong player.
    /// </summary>
    public IEnumerator coDataConnect(string code, int player_id) =>
        Call<apiDataConnect, RDDataConnect, Data_Connect>("data/connect")
            .WithFields("code", code)
            .Then(body => Account.StoreLogin(player_id, body.data.playerAuth))
            .Then(() => ShowThenTitle("label_continue_success_msg"));

    /// <summary>
    /// The fields are a flat list of name and value in turn, so a new field needs both entries side
    /// by side. cbOK belongs to the success path, and a refusal does not reach it.
    /// </summary>
    public IEnumerator coInquirySend(
        int player_id,
        string device_name,
        string os_version,
        long occurrence_time,
        int player_server_id,
        string error_message,
        string email,
        int category,
        string content,
        Action? cbOK
    ) =>
        Call<apiInquirySend, RDInquirySend, Inquiry_Send>("inquiry/send")
            .WithFields(
                "player_id",
                player_id,
                "device_name",
                device_name,
                "os_version",
                os_version,
                "occurrence_time",
                occurrence_time,
                "player_server_id",
                player_server_id,
                "error_message",
                error_message,
                "email",
                email,
                "category",
                category,
                "content",
                content
            )
            .Then(cbOK);
}
