namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <param name="cb">
    /// Runs once the list is stored, after a retry from the error box too. The header's login bonus reads it only from
    /// the first attempt: once that fails the bonus has ended, and a list that a retry stores shows no bonus.
    /// </param>
    public IEnumerator coMissionGetPlayerMissionList(Action? cb = null) =>
        Call<apiMissionGetPlayerMissionList, RDMissionGetPlayerMissionList, Mission_GetPlayerMissionList>(
                "mission/getPlayerMissionList"
            )
            .UnlessTutorial()
            .Without(Check.CodeLog)
            .Then(body => MissionDataProcess.Instance.SetMissionList(body.data))
            .Then(() => cb?.Invoke());

    /// <summary>Claims cleared missions and shows what they paid. A caller may add steps that need the claim to have succeeded.</summary>
    /// <param name="mission_id">One id, or several joined by commas.</param>
    /// <param name="cb">
    /// Runs when the result has been seen, after a retry too: the 28-day calendar stays covered until it runs.
    /// </param>
    public ApiCall<apiMissionGetIncentive, RDMissionGetIncentive, Mission_GetIncentive> coMissionGetIncentive(
        string mission_id,
        Action? cb = null
    ) =>
        Call<apiMissionGetIncentive, RDMissionGetIncentive, Mission_GetIncentive>("mission/getIncentive")
            .With(new RQMissionGetIncentive { mission_ids = mission_id })
            .Then(body => coFollowClaim(body.data, mission_id, cb));

    private IEnumerator coFollowClaim(GachaResult paid, string mission_id, Action? cb)
    {
        var previousLevel = Account.MyPageData.level;
        yield return coPlayerGetItemList();
        yield return coMissionGetPlayerMissionList();
        yield return coHomeIndex(true);
        RefreshHeader();
        Loaded<MissionScreen>()?.RefreshScreen();
        Loaded<AlchemyScreen>()?.RefreshScreen();

        if (Popups.IsShow(PopupType.LoginBonus28day))
            cb?.Invoke();
        else if (Popups.IsShow(PopupType.LoginBonusTop))
            Popups.ShowPopup<UIPopup_LoginBonusReceipt>(PopupType.LoginBonusReceipt)?.Set(mission_id, cb);
        else
        {
            Popups.ShowPopup<UIPopup_MissionGetAll>(PopupType.MissionGetAll)?.Set(paid, mission_id, cb);
            ShowLevelUpSince(previousLevel);
        }
    }

    /// <summary>Opens the level-up popup if the player is no longer of that level.</summary>
    public static void ShowLevelUpSince(int previousLevel)
    {
        var player = Account.MyPageData;
        if (player.level == previousLevel)
            return;
        Popups
            .ShowPopup<UIPopup_PlayerLvup>(PopupType.PlayerLvup)
            ?.Set(previousLevel, player.level, player.action_point_max);
        SoundManager.Instance.Play("ui_level_up");
    }
}
