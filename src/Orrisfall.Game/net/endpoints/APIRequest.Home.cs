/*
 * Re-reads the account and player records and the home badges. Requests elsewhere in the class
 * chain coHomeIndex after a change, so that their later steps draw fresh values.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>Reads the account and player records again.</summary>
    /// <param name="isProcess">Whether the home base follows at once.</param>
    public IEnumerator coHomeIndex(bool isProcess) =>
        Call<apiHomeIndex, RDHomeIndex, Home_index>("home/index")
            .UnlessTutorial()
            .ThenReply(reply => MyPageDataProcess.Instance.SetResponseData(reply))
            .Then(body =>
            {
                Account.SetAllMyPageData(body.player_manage_data, body.player_data);
                if (isProcess)
                    MyPageDataProcess.Instance.SetHomeIndexData();
            });

    /// <summary>
    /// The callback runs after the header step, and also when there is no header, since the null
    /// check skips only that one call.
    /// </summary>
    public IEnumerator coHomeBadge(Action<Home_Badge.Data>? cb = null) =>
        Call<apiHomeBadge, RDHomeBadge, Home_Badge>("home/badge")
            .WithFields()
            .UnlessTutorial()
            .Then(body => UIStaticHeader.Instance?.SetBadgeState(body.badge))
            .Then(body => cb?.Invoke(body.badge));
}
