namespace Orrisfall.Shared;

/// <summary>The request of "unit/getPlayerUnitObjects".</summary>
public class RQUnitGetPlayerUnitObjects : RQBase
{
    /// <summary>Empty asks for the whole roster.</summary>
    public string playerUnitIdArray = "";
}

/// <summary>The reply body of "unit/getPlayerUnitObjects".</summary>
public class Unit_GetPlayerUnitObjects
{
    public List<PlayerUnit> data = [];
}

/// <summary>The reply body of "unit/getPlayerDeckObjects".</summary>
public class Unit_GetPlayerDeckObjects
{
    public List<PlayerDeck> data = [];
}

/// <summary>The reply body of "unit/getPlayerDeck".</summary>
public class Unit_GetPlayerDeck
{
    public PlayerDeck data = new();
}

/// <summary>The reply body of "unit/getUnitMasters".</summary>
public class Unit_GetUnitMasters
{
    public string data = "";
}

/// <summary>The reply body of "unit/updateTotalPower".</summary>
public class Unit_UpdateTotalPower
{
    public PlayerQuest data = new();
}

/// <summary>The request of "deck/updatePlayerDeck".</summary>
public class RQDeckUpdatePlayerDeck : RQBase
{
    public int deck_type;
    public string player_unit_id_array = "";
}

/// <summary>The reply body of "deck/updatePlayerDeck".</summary>
public class Deck_UpdatePlayerDeck
{
    public PlayerDeck data = new();
}
