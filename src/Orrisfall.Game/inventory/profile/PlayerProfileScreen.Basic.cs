namespace Orrisfall.Game;

// The first page: who the player is, their captain, and their strongest units.
public sealed partial class PlayerProfileScreen
{
    private const int MostDaysAgo = 10;
    private const float CaptainFieldOfView = 26;

    /// <summary>Puts the captain to the left of the name card.</summary>
    private static readonly Vector3 CaptainCamera = new(-1.75f, 1.25f, 19);

    private UnionActor? myChar3dActor;

    // A last play in the future, from a clock out of step, reads as playing now: counted in days it would read "-2d ago".
    internal static string LastLoginText(TimeSpan ago) =>
        ago switch
        {
            { TotalHours: < 1 } => SystemString.Get("msg_login_ing"),
            { Days: 0 } => SystemString.Format("msg_login_hour_ago", ago.Hours),
            { Days: < MostDaysAgo } => SystemString.Format("msg_login_day_ago01", ago.Days),
            _ => SystemString.Format("msg_login_day_ago02", MostDaysAgo),
        };

    private static string RankText(int rank) => SystemString.Format("text_rank", rank);

    private IEnumerator coBasicMenuInfo(BasicInfo info)
    {
        labelName.Text = Markup.Literal(info.name);
        labelComment.Text = Markup.Literal(info.comment);
        labelLevel.Text = SystemString.Format("label_lv", info.level);
        labelUserId.Text = $"{Account.LoginData.public_id}";
        ShowExperience();
        ShowRecords(info);
        ShowBestUnits(info.top_units);

        var captain = Tables.unitList.GetRow(info.recommend_unit_id);
        if (!IsGuest && Roster.CaptainChar is { } own)
            captainIcon.Set(own);
        else
            captainIcon.Set(
                captain,
                info.recommend_unit.grade,
                info.recommend_unit.sub_grade,
                info.recommend_unit.power_level
            );
        // A guest's captain too takes the look of the player's own unit of its kind, when the player holds one.
        if (captain != null)
            yield return coLoadChar(captain.id, info.id >= 1 ? Roster.GetUnitDataByItemIndex(captain.id)?.Data : null);
    }

    /// <summary>The bar always follows the player's own experience, whoever's profile is shown.</summary>
    private void ShowExperience() =>
        ShowExperience(Account.MyPageData.exp, Account.getPlayerNextExp(), Account.getPlayerExpSliderValue());

    private void ShowExperience(int exp, int next, float share)
    {
        labelExp.Text = $"{exp}/{(next == 0 ? "MAX" : next)}";
        sliderExp.Value = share;
    }

    private void ShowRecords(BasicInfo info)
    {
        // The card gives another player's power as the server writes it, the player's own with separators. The record
        // beneath is always the player's own, so that a visitor can weigh themselves against whoever they look at.
        var power = IsGuest ? $"{info.total_power}" : SB.NumberStr(Roster.GetTotalPower);
        labelGroupPower.Text = $"{SystemString.Get("word_group_power")} : {power}";
        labelTotalPower.Text = SB.NumberStr(Roster.GetTotalPower);
        labelUnitCount.Text = $"{info.unit_count}";
        labelEquipmentCount.Text = $"{info.equipment_count}";
        labelRank.Text =
            $"{RankText(info.pvp_rank.rank)}({SystemString.Get("word_best")}{RankText(info.pvp_rank.best_rank)})";
        labelLastLogin.Text = GlobalUtils.TryParseDateTime(info.last_play_time, out var seen)
            ? LastLoginText(GlobalGameDataProcess.Instance.ServerTime - seen)
            : "-";
    }

    private void ShowBestUnits(int[] unitIds) =>
        m_scrollView_Unit.Init<CharIcon>(
            UIResPath.CharIcon,
            unitIds.Length,
            (icon, index) =>
            {
                if (!IsGuest && Roster.GetUnitDataByItemIndex(unitIds[index]) is { } own)
                    icon.Set(own);
                // Left as it was, a reused icon would go on showing the unit it showed last.
                else
                    icon.Set(Tables.unitList.GetRow(unitIds[index]));
                icon.SetSize(BestUnitScale);
            }
        );

    /// <summary>Puts the captain on its stand with the backdrop behind it; no touch reaches the screen meanwhile.</summary>
    private IEnumerator coLoadChar(int unitId, PlayerUnit? look)
    {
        UIBlackScreen.Instance.SetBlock(true);
        try
        {
            ReleaseCaptain();
            var stand = Templates.Instantiate(UnitStage.Path)!;
            // Kept at once, so that leaving while the model loads takes it away too.
            var actor = myChar3dActor = stand.AddChild($"Char3D:{unitId}").Add<UnionActor>();
            UIUnitCamera.Set(stand, GlobalUtils.GetRecommendedUnitScale(unitId));
            UIUnitCamera.SetCameraFOV(CaptainFieldOfView);
            UIUnitCamera.SetCameraPosition(CaptainCamera);
            yield return actor.Initialize(unitId, look);
            if (!actor.IsAlive())
                yield break;
            actor.SetCharUIScreen(true);
            actor.VisibleLabel(false);
            UIMainRoot.Instance!.SetLayerArrangeForBottom(goBGRoot);
        }
        finally
        {
            UIBlackScreen.Instance.SetBlock(false);
        }
    }

    private void ReleaseCaptain()
    {
        if (myChar3dActor.IsAlive())
        {
            myChar3dActor.Release();
            myChar3dActor.Object.Parent?.Destroy();
        }
        myChar3dActor = null;
    }
}
