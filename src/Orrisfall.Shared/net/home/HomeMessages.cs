namespace Orrisfall.Shared;

/// <summary>The reply body of "home/index".</summary>
public class Home_index
{
    public PlayerManage player_manage_data = new();
    public PlayerData player_data = new();
    public List<Proposal> proposals = [];
    public List<PlayerUnit> inspection_units = [];
    public List<PlayerFacility> player_facilities = [];
}

/// <summary>The reply body of "home/badge".</summary>
public class Home_Badge
{
    public Data badge = new();

    /// <summary>Which menus have something new or collectable.</summary>
    public class Data
    {
        public bool zizireruBadge;
        public bool missionBadge;
        public bool presentBadge;
        public bool gachaBadge;
        public bool auctionGachaBadge;
        public bool eventQuestBadge;
        public bool darkMatterBadge;
        public bool alchemyBadge;
        public bool magicStoneFundMinigBadge;
    }
}
