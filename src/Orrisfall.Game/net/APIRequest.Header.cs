namespace Orrisfall.Game;

// The checks of every reply's header.
public sealed partial class APIRequest
{
    private static bool IsBeforeGame =>
        Popups.IsShow(PopupType.TitleTop) || Scenes.ActiveName == StartSceneScript.SceneName;

    /// <summary>1, with the reason on screen, when maintenance or a required update stops the game here; else 0.</summary>
    /// <param name="judged">The versions under store review, which only the version request learns.</param>
    public int CheckMaintenance(ResponseHeader header, judgeVersion? judged)
    {
        var inMaintenance = header.maintenance.startDate.Length > 0;
        var stops = inMaintenance || RequiresUpdate(header, judged);
        GlobalGameDataProcess.Instance.IsMaintenance = stops;

        if (!stops)
            APIGeneralProcess(header);
        else if (!IsBeforeGame)
            ShowThenTitle(inMaintenance ? "msg_maintenance_goto_title" : "msg_update_goto_title");
        else if (inMaintenance)
            Popups.ShowPopup<UIPopup_Maintenance>(PopupType.Maintenance)?.Set(header.maintenance);
        else
            Popups.ShowPopup<UIPopup_UpdateApp>(PopupType.UpdateApp)?.Set();
        return stops ? 1 : 0;
    }

    private static bool RequiresUpdate(ResponseHeader header, judgeVersion? judged)
    {
        var version = Setting.instance.GameClientVersion;
        // Without a judgement the version under review is the empty text.
        return header.version_android.Length > 0
            && header.version_android != version
            && (judged?.android ?? "") != version;
    }

    /// <summary>Records content unlocks and announces a new patch. The reply is still handled while that box shows.</summary>
    private void APIGeneralProcess(ResponseHeader header)
    {
        if (header.code == 0 && header.contents.Count > 0)
            ContentsDataProcess.Instance.SetContentUnlockData(header.contents);

        if (Account.PatchVersion.Length == 0)
            Account.PatchVersion = header.patch_android;
        else if (Account.PatchVersion != header.patch_android)
            ShowThenTitle("msg_patch_update");
    }
}
