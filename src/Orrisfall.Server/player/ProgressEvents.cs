namespace Orrisfall.Server;

/// <summary>Items or a currency were granted. A listener may add what comes with them, such as dark matter.</summary>
public sealed record ItemGained(AddItem Grant);

public sealed record ItemSpent(int ItemId, int Count);

/// <summary>Gold, stones, action points, elixir or arena coins were paid.</summary>
public sealed record CurrencySpent(Item_EffectType Currency, long Amount);

/// <summary>A potion was drunk or a box opened.</summary>
public sealed record ItemUsed(int ItemId, int Count);

/// <summary>Gold or action points were bought with stones.</summary>
public sealed record CurrencyBought(Item_EffectType Currency, int Amount);

public sealed record PlayerLevelled(int From, int To);

public sealed record UnitJoined(PlayerUnit Unit);

public enum Growth
{
    Level,
    Skill,
    Grade,
    Power,
    Class,
}

/// <summary>A unit rose by so many levels, skill levels, grade steps or power levels, or classed up.</summary>
public sealed record UnitGrew(PlayerUnit Unit, Growth Kind, int Steps = 1);

public sealed record UnitInspected(PlayerUnit Unit);

/// <summary>A unit's proposal was accepted. For a facility, the listener builds it and describes it in the outcome.</summary>
public sealed record ProposalAccepted(master_unit_proposalRow Proposal, int HexId, ProposalData Outcome);

public sealed record AccessoryGained(PlayerEquipment Stack);

public sealed record AccessoryAttached(PlayerUnitEquipment Link);

public sealed record AccessoryMastered(PlayerUnitEquipment Link);

public sealed record DeckSaved(int DeckType);

/// <summary>The player's profile is being read. Listeners fill in the arena rank and the facility figures.</summary>
public sealed record ProfileRead(PlayerProfile Profile);
