/*
 * Closes the generic reply types over the bodies in DebugRecords, a pair of classes for each
 * request. The api class fixes the type of result, and the RD class fixes the type of body inside
 * it.
 */
namespace Orrisfall.Shared;

// The reply records of the development requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDDebugGetFolderName : ResponseDefault<Debug_GetFolderName>;

/// <summary>
/// The list of servers is thus reached as result.body.serverUrl.
/// </summary>
public sealed class apiDebugGetFolderName : ReplyWrapper<RDDebugGetFolderName>;

public sealed class RDDebugItemGrant : ResponseDefault<Debug_ItemGrant>;

public sealed class apiDebugItemGrant : ReplyWrapper<RDDebugItemGrant>;

public sealed class RDDebugUnitGrant : ResponseDefault<Debug_UnitGrant>;

public sealed class apiDebugUnitGrant : ReplyWrapper<RDDebugUnitGrant>;

public sealed class RDDebugUnitFealtyUp : ResponseDefault<Debug_UnitFealtyUp>;

public sealed class apiDebugUnitFealtyUp : ReplyWrapper<RDDebugUnitFealtyUp>;

public sealed class RDDebugUpdatePlayerFacility : ResponseDefault<Debug_UpdatePlayerFacility>;

public sealed class apiDebugUpdatePlayerFacility : ReplyWrapper<RDDebugUpdatePlayerFacility>;

/// <summary>
/// The body holds a whole PlayerData, not only the new level.
/// </summary>
public sealed class RDDebugUpdatePlayerLevel : ResponseDefault<Debug_UpdatePlayerLevel>;

public sealed class apiDebugUpdatePlayerLevel : ReplyWrapper<RDDebugUpdatePlayerLevel>;
