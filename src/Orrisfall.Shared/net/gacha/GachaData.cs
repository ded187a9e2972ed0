/*
 * Holds the state of one gacha, delivered as a list in the body of "gacha/getGachaObjects".
 * WireJson matches the fields to the JSON by name, so a renamed field silently keeps its default.
 */
namespace Orrisfall.Shared;

/// <summary>One open gacha, as it stands for the player.</summary>
public class GachaData
{
    public int id;
    public string title = "";
    public string gacha_type = "";
    public int limit_count;
    /// <summary>
    /// A number, not a bool: 1 and "1" can be read, but a JSON true makes the read throw.
    /// </summary>
    public int is_continuous_only;
    public int daily_free_count;
    public int free_waiting_time;
    public int use_amount;
    public int use_item_id;
    public string continuous_reward_type = "";
    public int continuous_reward_id;
    public int continuous_reward_amount;
    public int continuous_discount_rate;
    public string sales_point_text = "";
    /// <summary>
    /// Dates stay text in the record; ServerDate.Parse turns them into UTC times, and an empty one
    /// into null.
    /// </summary>
    public string started_at = "";
    public string finished_at = "";
    public int free_num;

    /// <summary>When the next free pull is available; empty when it is available now.</summary>
    public string free_cool_time = "";
    public int num;
    public string pick_up_contents_ids = "";
    public int rank;
    public int rank_value;
    public int next_rank_value;

    /// <summary>The box rewards, one mission to a box.</summary>
    public List<PlayerMissionData> missionList = [];
    public string created = "";
    public string modified = "";
    public int limited_plv;
    public string tab_img = "";
    public string balloon_text_10 = "";
    public int step_up_id;
    public int step_up_sub_id;
    public int step_loop_num;
    public int step_up_continuous_count;
    public int fragment_group_id;
    public int unit_class_up_id;
    public string gacha_continuous_reward_type = "";
    public int gacha_continuous_reward_id;
    public int gacha_continuous_reward_amount;
    public int gacha_continuous_reward_count;
    public int remaining_until_bonus;
}
