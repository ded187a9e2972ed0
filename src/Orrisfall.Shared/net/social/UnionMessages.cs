namespace Orrisfall.Shared;

/// <summary>The request of "union/create".</summary>
public class RQUnionCreate : RQBase
{
    public string name = "";
}

/// <summary>The reply body of "union/create".</summary>
public class Union_Create
{
    public string result = "";
}

/// <summary>The request of "union/officerRequest".</summary>
public class RQUnionOfficerRequest : RQBase
{
    public long officer_id;
}

/// <summary>The reply body of "union/officerRequest".</summary>
public class Union_OfficerRequest
{
    public string result = "";
}

/// <summary>The request of "union/servantRequest".</summary>
public class RQUnionServantRequest : RQBase
{
    public long servant_id;
}

/// <summary>The reply body of "union/servantRequest".</summary>
public class Union_ServantRequest
{
    public string result = "";
}

/// <summary>The request of "union/officerAgree".</summary>
public class RQUnionOfficerAgree : RQBase
{
    public long union_officer_request_id;
}

/// <summary>The reply body of "union/officerAgree".</summary>
public class Union_OfficerAgree
{
    public string result = "";
}

/// <summary>The request of "union/officerCancel".</summary>
public class RQUnionOfficerCancel : RQBase
{
    public long union_officer_request_id;
}

/// <summary>The reply body of "union/officerCancel".</summary>
public class Union_OfficerCancel
{
    public string result = "";
}

/// <summary>The request of "union/servantAgree".</summary>
public class RQUnionServantAgree : RQBase
{
    public long union_servant_request_id;
}

/// <summary>The reply body of "union/servantAgree".</summary>
public class Union_ServantAgree
{
    public string result = "";
}

/// <summary>The request of "union/servantCancel".</summary>
public class RQUnionServantCancel : RQBase
{
    public long union_servant_request_id;
}

/// <summary>The reply body of "union/servantCancel".</summary>
public class Union_ServantCancel
{
    public string result = "";
}

/// <summary>The reply body of "union/officerRequestList".</summary>
public class Union_OfficerRequestList
{
    public List<OfficerRequestData> officerRequestList = [];
}

/// <summary>The reply body of "union/servantRequestList".</summary>
public class Union_ServantRequestList
{
    public List<ServantRequestData> servantRequestList = [];
}

/// <summary>The request of "union/myFamilyList".</summary>
public class RQUnionMyFamilyList : RQBase
{
    public long player_id;
}

/// <summary>The reply body of "union/myFamilyList".</summary>
public class Union_MyFamilyList
{
    public UnionFamily data = new();
}

/// <summary>The request of "union/getData".</summary>
public class RQUnionGetData : RQBase
{
    public int union_id;
}

/// <summary>The reply body of "union/getData".</summary>
public class Union_GetData
{
    public UnionData data = new();
}
