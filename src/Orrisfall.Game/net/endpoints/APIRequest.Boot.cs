namespace Orrisfall.Game;

/// <summary>What the version request found out.</summary>
public enum VersionCheck
{
    /// <summary>This version is under store review; the game is restarting against the review servers.</summary>
    Review = 0,
    Error = 1,
    Normal = 2,
}

public sealed partial class APIRequest
{
    /// <summary>Calls back once for each reply, so not at all while none arrives or the header stops the game.</summary>
    public IEnumerator coBootVersion(Action<VersionCheck, string> cbSuccess) =>
        Call<apiBootVersion, RDBootVersion, Boot_Version>("boot/version")
            .WithPlainFields("user_id", Prefs.GetInt(Account.GetLocalIdKey()))
            .OnRefused(reply => cbSuccess(VersionCheck.Error, $"code:{reply.code}"))
            .ThenReply(reply => cbSuccess(AcceptVersions(reply), ""));

    /// <summary>
    /// The heartbeat's ping. A game left offline fails one every three minutes without end; if each of them showed
    /// its own box with a retry, the boxes would pile up without bound, so while one is open the later ones keep quiet.
    /// </summary>
    public IEnumerator coPing(int playerID) =>
        Call<apiPing, RDPing, Ping>("ping")
            .WithFieldsSealedLikeReplies("player_id", playerID)
            .Repeating()
            .Without(Check.Clock | Check.Header | Check.ErrorBox);

    private VersionCheck AcceptVersions(RDBootVersion reply)
    {
        var judged = reply.body.judgeVersion;
        Log.Info($"etc:{reply.version}");
        Log.Info($"android:{reply.version_android}");
        Log.Info($"android_judge:{judged.android}");
        Log.Info($"ios:{reply.version_ios}");
        Log.Info($"ios_judge:{judged.ios}");
        Log.Info($"Patch PC:{reply.patch_pc}");
        Log.Info($"Patch iOS:{reply.patch_ios}");
        Log.Info($"Patch Android:{reply.patch_android}");
        Account.PatchVersion = reply.patch_android;

        var setting = Setting.instance;
        setting.isCheckVersion = setting.GameClientVersion == judged.android;
        setting.ReviewPatchVersion = reply.patch_android;
        if (!setting.isCheckVersion)
            return VersionCheck.Normal;
        OnClickTitle();
        return VersionCheck.Review;
    }
}
