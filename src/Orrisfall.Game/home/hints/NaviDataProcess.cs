using System.Globalization;

namespace Orrisfall.Game;

/// <summary>Chooses the hints that apply when the player comes home, and hands them out one after another.</summary>
public sealed class NaviDataProcess : MonoSingleton<NaviDataProcess>
{
    private const float HintSeconds = 5;

    private readonly Queue<NaviQueue> queueNaviData = [];
    private Routine? naviProcess;

    /// <summary>A scan and its hints are under way.</summary>
    private bool naviOn;

    public bool isNaviOn => naviOn;

    /// <param name="cb">Given each hint in turn, and at last false with none.</param>
    public void CheckNavi(Action<bool, NaviQueue?> cb)
    {
        if (naviOn)
            return;
        naviOn = true;
        naviProcess?.Stop();
        queueNaviData.Clear();
        // A growth hint names its unit, and every hint after it points at that unit too.
        var unitId = 0;
        foreach (var row in Tables.naviList.Rows.OrderByDescending(row => row.order))
        {
            if ((IsOnceADay(row) && GlobalUtils.GetLocalData(MarkKey(row)) == Today) || HintOf(row) is not { } hint)
                continue;
            unitId = hint.UnitId ?? unitId;
            queueNaviData.Enqueue(new(row, hint.Text, unitId));
            if (IsOnceADay(row))
                GlobalUtils.SetLocalData(MarkKey(row), Today);
            if (row.next is "FALSE" or "false")
                break;
        }
        naviProcess = StartRoutine(coNaviProcess(cb));
    }

    /// <summary>Drops the remaining hints without telling the callback.</summary>
    public void Release()
    {
        naviOn = false;
        queueNaviData.Clear();
        naviProcess?.Stop();
    }

    private static DateTime LocalNow => Time.UtcNow.ToLocalTime();

    /// <summary>A mark holds its date, because its key comes round again every month.</summary>
    private static string Today => LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static string MarkKey(naviRow row) => $"{Account.UserID}_navi_{LocalNow.Day}_{row.id}";

    private static bool IsOnceADay(naviRow row) => row.once.Equals("true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The text of the hint that the row gives now, and the unit it names, if any; null when it gives none.</summary>
    private static (string Text, int? UnitId)? HintOf(naviRow row)
    {
        var header = UIStaticHeader.Instance!;
        return row.type switch
        {
            "unit_levelup" => Growth(ContentType.unit_level, header.BadgeOn_UnitLvID),
            "unit_skillup" => header.isBadgeOn_SkillLv ? (row.text, header.BadgeOn_SkillLvID) : null,
            "unit_gradeup" => Growth(ContentType.unit_grade, header.BadgeOn_GradeUnitID),
            "unit_powerup" => Growth(ContentType.unit_power, header.BadgeOn_AbilityUnitID),
            "unit_equipment" => Growth(ContentType.unit_equipment, header.BadgeOn_EquipmentUnitID),
            "unit_proposal_facility" => Proposed("facility"),
            "unit_proposal_quest" => Proposed("quest"),
            "collect_facility_item" => When(MyPageDataProcess.Instance.Facilities.Exists(IsWorthCollecting)),
            "quest_main" => When(Quests.GetClearMainQuestList(row.num, false)?.clear_count == 0),
            "always" => When(IsOnceADay(row)),
            _ => null,
        };

        (string, int?)? When(bool applies) => applies ? (row.text, null) : null;

        (string, int?)? Growth(ContentType content, int unitId) =>
            unitId != 0 && ContentsDataProcess.Instance.IsOpen(content) ? (row.text, unitId) : null;

        (string, int?)? Proposed(string type) =>
            MyPageDataProcess
                .Instance.ProposalUnits.Select(each => Tables.unit_proposalList.GetRow(each.master_unit_proposal_id))
                .FirstOrDefault(proposal => proposal?.type == type)
                is { } proposal
                ? (row.text.Replace("{unit.name}", Tables.unitList[proposal.unit_id].name_ja), null)
                : null;
    }

    private static bool IsWorthCollecting(FacilityServerData facility) =>
        facility.Base.product_store_amount != 0 && facility.Base.IsWorthCollecting(facility.Data.production_volume);

    private IEnumerator coNaviProcess(Action<bool, NaviQueue?> callback)
    {
        while (queueNaviData.TryDequeue(out var hint))
        {
            callback(true, hint);
            yield return Wait.Seconds(HintSeconds);
        }
        naviOn = false;
        callback(false, null);
    }

    /// <summary>One hint, with the unit that its button opens: the one named by the last growth hint, or 0.</summary>
    public sealed record NaviQueue(naviRow Base, string text, int player_unit_id = 0);
}
