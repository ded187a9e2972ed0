namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    public IEnumerator coMissionGetPlayerMissionList(Action? cb = null) =>
        Call<Mission_GetPlayerMissionList>("mission/getPlayerMissionList")
            .UnlessTutorial()
            .Then(body => MissionDataProcess.Instance.SetMissionList(body.data))
            .Then(cb);

    /// <summary>Claims cleared missions and shows what they paid. A caller may add steps that need the claim to have succeeded.</summary>
    /// <param name="mission_id">One id, or several joined by commas.</param>
    /// <param name="cb">Runs when the result has been seen.</param>
    public ApiCall<Mission_GetIncentive> coMissionGetIncentive(string mission_id, Action? cb = null) =>
        Call<Mission_GetIncentive>("mission/getIncentive")
            .With(new RQMissionGetIncentive { mission_ids = mission_id })
            .Then(body => coFollowClaim(body.data, mission_id, cb));

    private IEnumerator coFollowClaim(GachaResult paid, string mission_id, Action? cb)
    {
        var previousLevel = AccountManager.Instance.MyPageData.level;
        yield return coPlayerGetItemList();
        yield return coMissionGetPlayerMissionList();
        yield return coHomeIndex(true);
        RefreshHeader();
        Loaded<MissionScreen>()?.RefreshScreen();
        Loaded<AlchemyScreen>()?.RefreshScreen();

        var popups = UIPopupManager.Instance;
        if (popups.IsShow(PopupType.LoginBonus28day))
        {
            if (paid.equipment.Count > 0)
                yield return coPlayerGetEquipmentList();
            cb?.Invoke();
        }
        else if (popups.IsShow(PopupType.LoginBonusTop))
            popups.ShowPopup<UIPopup_LoginBonusReceipt>(PopupType.LoginBonusReceipt)?.Set(mission_id, cb);
        else
        {
            popups.ShowPopup<UIPopup_MissionGetAll>(PopupType.MissionGetAll)?.Set(paid, mission_id, cb);
            ShowLevelUpSince(previousLevel);
        }
    }

    /// <summary>Opens the level-up popup if the player is no longer of that level.</summary>
    public static void ShowLevelUpSince(int previousLevel)
    {
        var player = AccountManager.Instance.MyPageData;
        if (player.level == previousLevel)
            return;
        UIPopupManager
            .Instance.ShowPopup<UIPopup_PlayerLvup>(PopupType.PlayerLvup)
            ?.Set(previousLevel, player.level, player.action_point_max);
        SoundManager.Instance.Play("ui_level_up");
    }
}
