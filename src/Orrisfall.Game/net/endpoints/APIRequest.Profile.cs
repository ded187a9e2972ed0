/*
 * Reads player profiles and changes the player's own name, comment, captain unit and birthday.
 * Replies go straight to the profile screen when it is loaded; without it, most of them have no
 * visible effect. The name, comment and captain updates answer with a flag, and the screen is
 * redrawn only when that flag is true.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coPlayerGetSelfObjects() =>
        Call<apiPlayerGetSelfObjects, RDPlayerGetSelfObjects, Player_GetSelfObjects>("player/getSelfObjects");

    /// <summary>
    /// The id is sent in an array field and the reply is a list, so the callback gets a list even
    /// for a single player.
    /// </summary>
    public IEnumerator coPlayerGetPlayerObjects(string player_id, Action<List<PlayerData>>? cb) =>
        Call<apiPlayerGetPlayerObjects, RDPlayerGetPlayerObjects, Player_GetPlayerObjects>("player/getPlayerObjects")
            .With(new RQPlayerGetPlayerObjects { player_id_array = player_id })
            .Then(body => cb?.Invoke(body.data));

    /// <summary>
    /// Each screen takes the data only if it is loaded, and either can be missing without affecting
    /// the other.
    /// </summary>
    public IEnumerator coPlayerGetProfile() =>
        Call<apiPlayerGetProfile, RDPlayerGetProfile, Player_GetProfile>("player/getProfile")
            .Then(body => Loaded<PlayerProfileScreen>()?.setData(body.data))
            .Then(body => Loaded<CastleScreen>()?.SetProfileData(body.data));

    /// <summary>
    /// Fills the same profile screen as coPlayerGetProfile, but leaves the castle screen alone,
    /// which shows data from the player's own profile.
    /// </summary>
    public IEnumerator coPlayerGetGuestProfile(int guest_player_id) =>
        Call<apiPlayerGetGuestProfile, RDPlayerGetGuestProfile, Player_GetGuestProfile>("player/getGuestProfile")
            .WithFields("guest_player_id", guest_player_id)
            .Nested()
            .Then(body => Loaded<PlayerProfileScreen>()?.setData(body.data));

    public IEnumerator coPlayerUpdateName(string strName) =>
        Call<apiPlayerUpdateName, RDPlayerUpdateName, PlayerUpdateName>("player/updateName")
            .With(new RQPlayerUpdateName { name = strName })
            .Then(body => RefreshProfileIf(body.data));

    public IEnumerator coPlayerUpdateComment(string strComment) =>
        Call<apiPlayerUpdateComment, RDPlayerUpdateComment, PlayerUpdateComment>("player/updateComment")
            .With(new RQPlayerUpdateComment { text = strComment })
            .Then(body => RefreshProfileIf(body.data));

    public IEnumerator coPlayerUpdateRecommendUnit(int nPlayerUnitID) =>
        Call<apiPlayerUpdateRecommendUnit, RDPlayerUpdateRecommendUnit, PlayerUpdateRecommendUnit>(
                "player/updateRecommendUnit"
            )
            .With(new RQPlayerUpdateRecommendUnit { player_unit_id = nPlayerUnitID })
            .Then(body =>
            {
                // The roster learns of the new captain only where the profile shows it.
                if (!body.data || Loaded<PlayerProfileScreen>() is not { } profile)
                    return;
                // The roster changes before the redraw, so that a screen reading the captain from
                // it finds the new one.
                Roster.SetCaptainChar(nPlayerUnitID);
                profile.RefreshScreen();
            });

    /// <summary>
    /// Returns the call itself and not a plain routine, so a caller can chain steps that need the
    /// birthday to have been accepted.
    /// </summary>
    public ApiCall<apiPlayerUpdateBirthday, RDPlayerUpdateBirthday, Player_UpdateBirthday> coPlayerUpdateBirthday(
        string birthday
    ) =>
        Call<apiPlayerUpdateBirthday, RDPlayerUpdateBirthday, Player_UpdateBirthday>("player/updateBirthday")
            .WithFields("birthday", birthday)
            .Then(() => Account.setBuyFirstStone(true));

    /// <summary>
    /// A false flag leaves the screen as it is.
    /// </summary>
    private static void RefreshProfileIf(bool changed)
    {
        if (changed)
            Loaded<PlayerProfileScreen>()?.RefreshScreen();
    }
}
