namespace Orrisfall.Shared;

/// <summary>The request of "present/getPresentList".</summary>
public class RQPresentGetPresentList : RQBase
{
    public int page;
    public int sort;
    public int filter;
}

/// <summary>The reply body of "present/getPresentList".</summary>
public class Present_GetPresentList
{
    public List<PlayerPresent> data = [];
}

/// <summary>The request of "present/receive".</summary>
public class RQPresentReceive : RQBase
{
    public string present_id_array = "";
}

/// <summary>The reply body of "present/receive".</summary>
public class Present_Receive
{
    public List<PresentReceiveItem> data = [];
}

/// <summary>One present in the box.</summary>
public class PlayerPresent
{
    public int id;
    public string title = "";
    public string caption = "";
    public int item_id;
    public int equipment_id;
    public int count;
    public int is_received;

    /// <summary>Empty for a present that never expires.</summary>
    public string limit_time = "";
    public string received_time = "";
    public PresentCreateDate created = new();
}

/// <summary>When a present was sent.</summary>
public class PresentCreateDate
{
    public string date = "";
    public int timezone_type;
    public string timezone = "";
}

/// <summary>What one present handed over.</summary>
public class PresentReceiveItem
{
    public AddItem item = new();
    public AddItem equipment = new();
}
