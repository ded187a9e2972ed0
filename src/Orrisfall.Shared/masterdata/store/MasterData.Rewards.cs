namespace Orrisfall.Shared;

public partial class MasterData
{
    public const int LoginBonusGroup = 36;
    public const string LoginBonusFlag = "28_login";

    // The store packs that the offer popups sell.
    public const int BM_Shop_OneChange = 20;
    public const int BM_Shop_Package1 = 21;
    public const int BM_Shop_Package2 = 22;
    public const int BM_Shop_Package3 = 23;
    public const int BM_Shop_Package_Ap = 24;
    public const int BM_Shop_Package_Gold = 25;

    /// <summary>The 28-day login missions that were open at loading, by position from 0.</summary>
    public Dictionary<int, master_missionRow> mission_28days_Dictionary { get; private set; } = [];

    /// <summary>By mission id.</summary>
    public Dictionary<int, List<master_mission_rewardRow>> mission_rewardDictionary { get; private set; } = [];

    /// <summary>By VIP level, in ascending group.</summary>
    public Dictionary<int, List<master_vip_privilegeRow>> vipPrivilegeDictionary { get; private set; } = [];

    /// <summary>By rank band, in ascending id.</summary>
    public Dictionary<int, List<master_zizireru_ranking_reward_detailRow>> zizireru_ranking_reward_detailDictionary
    {
        get;
        private set;
    } = [];

    /// <summary>By colosseum and rank band, in ascending id.</summary>
    public Dictionary<
        Pair<int, int>,
        List<master_zizireru_ranking_reward_detailRow>
    > zizireru_limited_ranking_reward_detailDictionary { get; private set; } = [];

    /// <summary>The stamps that have a picture.</summary>
    public List<master_stampRow> stampDataList { get; private set; } = [];
    public List<master_special_shopRow> special_shopArrayList { get; private set; } = [];
    public int TutorialGachaId { get; private set; }

    private void IndexRewards(DateTime now)
    {
        mission_28days_Dictionary = missionList.Rows.Where(row => IsOpenLoginBonus(row, now)).Index().ToDictionary();
        mission_rewardDictionary = Group(mission_rewardList.Rows, row => row.mission_id);
        vipPrivilegeDictionary = Group(vip_privilegeList.Rows, row => row.vip_id, row => row.vip_privilege_group_id);
        zizireru_ranking_reward_detailDictionary = Group(
            zizireru_ranking_reward_detailList.Rows,
            row => row.reward_group_id,
            row => row.id
        );
        zizireru_limited_ranking_reward_detailDictionary = zizireru_limited_ranking_reward_detailList
            .Rows.GroupBy(row => new Pair<int, int>(row.master_zizireru_limited_id, row.reward_group_id))
            .ToDictionary(
                rows => rows.Key,
                rows => rows.OrderBy(row => row.id).ToList<master_zizireru_ranking_reward_detailRow>()
            );
        stampDataList = [.. stampList.Rows.Where(row => row.file != "")];
        special_shopArrayList = [.. special_shopList.Rows];
        TutorialGachaId =
            gachaList.Rows.LastOrDefault(row => row.gacha_type == "tutorial_gacha")?.id ?? TutorialGachaId;
    }

    private static bool IsOpenLoginBonus(master_missionRow row, DateTime now) =>
        row
            is {
                period_type: nameof(MissionPeriodType.event_mission),
                mission_group_id: LoginBonusGroup,
                display_flag: LoginBonusFlag
            }
        && PeriodDate(row, row.started_at) < now
        && now < PeriodDate(row, row.finished_at);

    /// <summary>A date of a login mission's period that no reading makes out is a mistake in the table: it stops the load.</summary>
    private static DateTime PeriodDate(master_missionRow row, string text) =>
        TableDate.TryParseAny(text, out var date)
            ? date
            : throw new TableException($"master_mission, row {row.id}: \"{text}\" is no date");
}
