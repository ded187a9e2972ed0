namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>Sends a request about one colosseum. A limited one has a twin of every path.</summary>
    public IEnumerator RequestColosseum<T>(
        string verb,
        int limitedId,
        object[] fields,
        Action<T> onSuccess,
        Action? onError = null,
        bool isTouchBlock = true
    )
        where T : new() =>
        RequestAsync(
            ColosseumPath(verb, limitedId),
            [.. fields, "limited_id", limitedId],
            onSuccess,
            onError,
            isTouchBlock
        );

    /// <summary>The path of a request about one colosseum.</summary>
    public static string ColosseumPath(string verb, int limitedId) => (limitedId == 0 ? "pvp/" : "pvpLimited/") + verb;

    /// <summary>Keeps the match for a replay only when there is a callback to start it.</summary>
    public IEnumerator coPvPPlayerLatestReplay(int target_player_id, Action? callback) =>
        Call<apiPvPPlayerLatestReplay, RDPvPPlayerLatestReplay, PvP_PlayerLatestReplay>("pvp/playerLatestReplay")
            .WithFields("target_player_id", target_player_id)
            .Nested()
            .Then(body =>
            {
                if (callback == null)
                    return;
                Arena.SetReplay(body.data);
                callback();
            });
}
