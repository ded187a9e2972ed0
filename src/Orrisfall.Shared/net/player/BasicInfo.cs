/*
 * Holds the profile fields that PlayerProfile and GuestPlayerProfile both carry as basic_info, so
 * a field added here appears in the player's own profile and in a guest's.
 */
namespace Orrisfall.Shared;

/// <summary>The public part of a player's profile.</summary>
public class BasicInfo
{
    public int id;
    public string name = "";
    public string comment = "";
    public int level;
    public int exp;
    public int vip;
    public int recommend_unit_id;
    public string last_play_time = "";
    public int unit_count;
    public int total_power;
    public int equipment_count;
    public PvpRank pvp_rank = new();
    public int[] top_units = [];
    public RecommendUnit recommend_unit = new();
}
