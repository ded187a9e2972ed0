/*
 * Closes two generic types over each body class: an RD type derives from ResponseDefault of the
 * body, and the matching api type derives from ReplyWrapper of that RD type. The classes add no
 * members, so their behaviour comes from the two bases. A new reply needs its body class first,
 * then the RD type, then the api type.
 */
namespace Orrisfall.Shared;

// The reply records of the present, mission, chat and union requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDPresentGetPresentList : ResponseDefault<Present_GetPresentList>;

public sealed class apiPresentGetPresentList : ReplyWrapper<RDPresentGetPresentList>;

public sealed class RDPresentReceive : ResponseDefault<Present_Receive>;

public sealed class apiPresentReceive : ReplyWrapper<RDPresentReceive>;

public sealed class RDMissionGetPlayerMissionList : ResponseDefault<Mission_GetPlayerMissionList>;

public sealed class apiMissionGetPlayerMissionList : ReplyWrapper<RDMissionGetPlayerMissionList>;

/// <summary>
/// The body's data is a GachaResult, the same payload that the first summon of the tutorial
/// returns, so a change to that class reaches both replies.
/// </summary>
public sealed class RDMissionGetIncentive : ResponseDefault<Mission_GetIncentive>;

public sealed class apiMissionGetIncentive : ReplyWrapper<RDMissionGetIncentive>;

public sealed class RDChatIndex : ResponseDefault<Chat_Index>;

public sealed class apiChatIndex : ReplyWrapper<RDChatIndex>;

public sealed class RDChatWrite : ResponseDefault<Chat_Write>;

public sealed class apiChatWrite : ReplyWrapper<RDChatWrite>;

public sealed class RDUnionCreate : ResponseDefault<Union_Create>;

public sealed class apiUnionCreate : ReplyWrapper<RDUnionCreate>;

public sealed class RDUnionOfficerRequest : ResponseDefault<Union_OfficerRequest>;

public sealed class apiUnionOfficerRequest : ReplyWrapper<RDUnionOfficerRequest>;

public sealed class RDUnionServantRequest : ResponseDefault<Union_ServantRequest>;

public sealed class apiUnionServantRequest : ReplyWrapper<RDUnionServantRequest>;

/// <summary>
/// The agree and cancel bodies, for officers and servants alike, hold just a result string, yet
/// each has its own RD type, so one cannot be passed where another is expected.
/// </summary>
public sealed class RDUnionOfficerAgree : ResponseDefault<Union_OfficerAgree>;

public sealed class apiUnionOfficerAgree : ReplyWrapper<RDUnionOfficerAgree>;

public sealed class RDUnionOfficerCancel : ResponseDefault<Union_OfficerCancel>;

public sealed class apiUnionOfficerCancel : ReplyWrapper<RDUnionOfficerCancel>;

public sealed class RDUnionServantAgree : ResponseDefault<Union_ServantAgree>;

public sealed class apiUnionServantAgree : ReplyWrapper<RDUnionServantAgree>;

public sealed class RDUnionServantCancel : ResponseDefault<Union_ServantCancel>;

public sealed class apiUnionServantCancel : ReplyWrapper<RDUnionServantCancel>;

/// <summary>
/// The rows sit in the body's officerRequestList field, not in a data field as in the present and
/// mission lists; the servant list likewise uses servantRequestList.
/// </summary>
public sealed class RDUnionOfficerRequestList : ResponseDefault<Union_OfficerRequestList>;

public sealed class apiUnionOfficerRequestList : ReplyWrapper<RDUnionOfficerRequestList>;

public sealed class RDUnionServantRequestList : ResponseDefault<Union_ServantRequestList>;

public sealed class apiUnionServantRequestList : ReplyWrapper<RDUnionServantRequestList>;

public sealed class RDUnionMyFamilyList : ResponseDefault<Union_MyFamilyList>;

public sealed class apiUnionMyFamilyList : ReplyWrapper<RDUnionMyFamilyList>;

public sealed class RDUnionGetData : ResponseDefault<Union_GetData>;

public sealed class apiUnionGetData : ReplyWrapper<RDUnionGetData>;
