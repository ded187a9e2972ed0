namespace Orrisfall.Server;

/// <summary>A question, published as an event: what do the player's facilities add? Listeners fill it in.</summary>
public sealed class FacilityBonuses
{
    /// <summary>The bonus on each unit stat, in percent.</summary>
    public Dictionary<Buff_Status_Type, float> Stats { get; } = [];
    public int ActionPointMax { get; set; }

    public float Of(Buff_Status_Type stat) => Stats.GetValueOrDefault(stat);
}
