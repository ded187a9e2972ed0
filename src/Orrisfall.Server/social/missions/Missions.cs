namespace Orrisfall.Server;

/// <summary>The player's progress in every mission: the listed ones, login bonuses, gacha boxes, funds and streaks.</summary>
public readonly struct Missions(Player player)
{
    private const string LowerIsBetter = "<=";

    /// <summary>What the mission screen and the login bonuses show.</summary>
    public List<PlayerMissionData> Listed
    {
        get
        {
            var missions = this;
            return [.. InOrder(player.Tables.missionList.Rows).Where(missions.IsListed).Select(Describe)];
        }
    }

    /// <summary>Whether a tab of the mission screen has something to claim.</summary>
    public bool HasClaimable
    {
        get
        {
            var missions = this;
            return player.Tables.missionList.Rows.Any(row =>
                row.Period <= MissionPeriodType.history && missions.CanClaim(row)
            );
        }
    }

    private Dictionary<int, State> States => player.Doc<MissionLog>().States;

    /// <summary>The running missions of a group, for an area that shows its own.</summary>
    public List<PlayerMissionData> Of(MissionGroup group, int specifiedId = 0) =>
        [.. InOrder(Running(group, specifiedId)).Select(Describe)];

    /// <summary>Adds to the count of a group's running missions: those that specify this id, and those that specify none.</summary>
    public void Advance(MissionGroup group, long amount = 1, int specifiedId = 0)
    {
        foreach (var row in Running(group, specifiedId))
        {
            var progress = int.CreateSaturating((StateOf(row)?.Progress ?? 0) + amount);
            Record(row, Math.Min(progress, row.threshold_number), progress >= row.threshold_number);
        }
    }

    /// <summary>Reports a level, total or rank to a group's running missions, which keep the best. A rank is best when lowest.</summary>
    public void Reach(MissionGroup group, int value, int specifiedId = 0)
    {
        if (value <= 0)
            return;
        var isRank = player.Tables.mission_groupList.GetRow((int)group)?.comparison_operator == LowerIsBetter;
        foreach (var row in Running(group, specifiedId))
        {
            var before = StateOf(row)?.Progress ?? value;
            if (isRank)
                Record(row, Math.Min(before, value), value <= row.threshold_number);
            else
                Record(row, Math.Min(Math.Max(before, value), row.threshold_number), value >= row.threshold_number);
        }
    }

    /// <summary>Starts a group's missions over, for a new round of an event.</summary>
    public void Restart(MissionGroup group, int specifiedId = 0)
    {
        foreach (var row in Running(group, specifiedId))
            States.Remove(row.id);
    }

    /// <summary>Pays out cleared missions. It refuses them all if one is not cleared.</summary>
    public GachaResult Claim(params IEnumerable<int> missionIds)
    {
        var rewards = new Rewards(player);
        List<master_mission_rewardRow> earned = [];
        foreach (var id in missionIds.Distinct())
        {
            var row = player.Tables.missionList.GetRow(id).OrRefuse();
            Refuse.If(StatusOf(row) == MissionStatus.Received, Errors.AlreadyDone);
            Refuse.Unless(CanClaim(row), Errors.NotReady);
            MarkReceived(id);
            earned.AddRange(player.Tables.RewardsOfMission(id));
            if (row.Period == MissionPeriodType.daily)
                Advance(MissionGroup.DailyMissionsClaimed);
        }

        foreach (
            var same in earned.GroupBy(row => (Type: row.contents_type, Id: row.contents_id, Grade: row.unit_grade_id))
        )
        {
            var amount = same.Sum(row => row.amount);
            if (same.Key.Type != nameof(MissionContentsType.unit))
                rewards.Add(same.Key.Type, same.Key.Id, amount);
            else
                for (var copy = 0; copy < amount; copy++)
                    rewards.Unit(same.Key.Id, same.Key.Grade);
        }
        return rewards.Result;
    }

    /// <summary>Closes a cleared mission without paying it out.</summary>
    internal void MarkReceived(int missionId) => States[missionId].Status = MissionStatus.Received;

    private static IEnumerable<master_missionRow> InOrder(IEnumerable<master_missionRow> rows) =>
        rows.OrderBy(row => row.order_num);

    private List<master_missionRow> Running(MissionGroup group, int specifiedId) =>
        [
            .. player
                .Tables.missionList.Rows.Where(row =>
                    row.Group == group && (row.specified_id == 0 || row.specified_id == specifiedId)
                )
                .Where(IsRunning),
        ];

    private bool IsRunning(master_missionRow row) => TableDate.Contains(row.started_at, row.finished_at, player.Now);

    /// <summary>A cleared mission can be claimed until it closes, which may be after it has finished.</summary>
    private bool CanClaim(master_missionRow row) =>
        StatusOf(row) == MissionStatus.Cleared
        && (IsRunning(row) || TableDate.TryParse(row.closed_at, out var closing) && player.Now <= closing);

    /// <summary>A chain counts all along, but shows only one open step. Other areas' missions join the list once received.</summary>
    private bool IsListed(master_missionRow row)
    {
        if (StatusOf(row) == MissionStatus.Received)
            return true;
        if (
            row.Period
            is MissionPeriodType.gacha
                or MissionPeriodType.fund_level_bonus
                or MissionPeriodType.purchase_continuity
        )
            return false;
        return CanClaim(row)
            || IsRunning(row)
                && (
                    player.Tables.missionList.GetRow(row.parent_mission_id) is not { } parent
                    || StatusOf(parent) != MissionStatus.Open
                );
    }

    private int StatusOf(master_missionRow row) => StateOf(row)?.Status ?? MissionStatus.Open;

    /// <summary>Null until the mission has moved in its present period.</summary>
    private State? StateOf(master_missionRow row) =>
        States.GetValueOrDefault(row.id) is { } state && !(state.ResetsAt <= player.Now) ? state : null;

    private void Record(master_missionRow row, int progress, bool isCleared)
    {
        if (StatusOf(row) != MissionStatus.Open)
            return;
        States[row.id] = new()
        {
            Progress = progress,
            Status = isCleared ? MissionStatus.Cleared : MissionStatus.Open,
            ResetsAt = row.NextReset(player.Now),
        };
    }

    private PlayerMissionData Describe(master_missionRow row) =>
        new()
        {
            id = row.id,
            mission_id = row.id,
            period_type = row.period_type,
            scene_type = player.Tables.mission_groupList.GetRow(row.mission_group_id)?.scene_type ?? "",
            mission_group_id = row.mission_group_id,
            threshold_number = row.threshold_number,
            parent_mission_id = row.parent_mission_id,
            description = row.description,
            order_num = row.order_num,
            progress = StateOf(row)?.Progress ?? 0,
            status = StatusOf(row),
        };

    private sealed class MissionLog
    {
        public Dictionary<int, State> States { get; set; } = [];
    }

    private sealed class State
    {
        public int Progress { get; set; }
        public int Status { get; set; }
        public DateTime? ResetsAt { get; set; }
    }
}
