namespace Orrisfall.Shared;

/// <summary>The request of "facility/getFacilities".</summary>
public class RQFacilityGetFacilities : RQBase
{
    public string facility_ids = "";
}

/// <summary>The reply body of "facility/getFacilities".</summary>
public class Facility_GetFacilities
{
    public List<PlayerFacility> data = [];
}

/// <summary>The request of "facility/getFacilityProductions".</summary>
public class RQFacilityGetFacilityProductions : RQBase
{
    public string facility_ids = "";
}

/// <summary>The reply body of "facility/getFacilityProductions".</summary>
public class Facility_GetFacilityProductions
{
    public GetFacilityProductionsData data = new();
}

/// <summary>What one collection gathered.</summary>
public class GetFacilityProductionsData
{
    public List<GotFacilityProductions> got_facility_productions = [];
}

/// <summary>What one facility gave, and its record afterwards.</summary>
public class GotFacilityProductions
{
    public PlayerFacility player_facility = new();
    public string item_category = "";
    public string item_effect_type = "";
    public int item_count;
}

/// <summary>One owned facility.</summary>
public class PlayerFacility
{
    public int id;
    public int hex_id;
    public int facility_id;
    public int facility_level;

    /// <summary>The volume stored at the last visit.</summary>
    public int production_volume;

    /// <summary>Until when it runs; empty when it has no term.</summary>
    public string valid_term = "";
    public string last_visit_time = "";

    /// <summary>In a purchase reply: the purchase built this facility.</summary>
    public bool create;

    /// <summary>In a purchase reply: the purchase extended its term.</summary>
    public bool update;
}
