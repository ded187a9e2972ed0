namespace Orrisfall.Shared;

/// <summary>The tab of the item list on which an item appears.</summary>
public enum Item_Category
{
    token,
    player_parameter,
    use_item,
    box_item,
    unit_enhancement,
    soul_fragment,
    event_token,
}
