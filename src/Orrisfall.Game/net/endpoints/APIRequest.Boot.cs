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
        Call<Boot_Version>("boot/version")
            .WithPlainFields("user_id", Prefs.GetInt(Account.GetLocalIdKey()))
            .OnRefused(reply => cbSuccess(VersionCheck.Error, $"code:{reply.code}"))
            .ThenReply(reply => cbSuccess(AcceptVersions(reply), ""));

    public IEnumerator coPing(int playerID) =>
        Call<Ping>("ping")
            .WithFields("player_id", playerID)
            .Repeating()
            .Without(Check.Clock | Check.Header | Check.ErrorBox);

    private VersionCheck AcceptVersions(ResponseDefault<Boot_Version> reply)
    {
        var judged = reply.body.judgeVersion;
        Log.Info(
            $"etc:{reply.version}\nandroid:{reply.version_android}\nandroid_judge:{judged.android}\n"
                + $"ios:{reply.version_ios}\nios_judge:{judged.ios}\nPatch PC:{reply.patch_pc}\n"
                + $"Patch iOS:{reply.patch_ios}\nPatch Android:{reply.patch_android}"
        );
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
