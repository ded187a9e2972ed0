/*
 * Gives the item, equipment and currency requests closed reply types by deriving from two generic
 * bases. The types declare no members, so a change to a reply's content belongs in its body class
 * or in the bases.
 */
namespace Orrisfall.Shared;

// The reply records of the item and currency requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDPlayerGetItemList : ResponseDefault<Player_GetItemList>;

public sealed class apiPlayerGetItemList : ReplyWrapper<RDPlayerGetItemList>;

public sealed class RDPlayerEquipmentList : ResponseDefault<Player_EquipmentList>;

public sealed class apiPlayerEquipmentList : ReplyWrapper<RDPlayerEquipmentList>;

public sealed class RDPlayerUseItem : ResponseDefault<Player_UseItem>;

public sealed class apiPlayerUseItem : ReplyWrapper<RDPlayerUseItem>;

/// <summary>
/// Answers the same "player/useItem" request as RDPlayerUseItem, but its data is a bool instead of
/// a list, so the reader must pick the type by the item used.
/// </summary>
public sealed class RDPlayerUseItemAP : ResponseDefault<Player_UseItemAP>;

public sealed class apiPlayerUseItemAP : ReplyWrapper<RDPlayerUseItemAP>;

public sealed class RDPlayerUseItemBox : ResponseDefault<Player_UseItemBox>;

public sealed class apiPlayerUseItemBox : ReplyWrapper<RDPlayerUseItemBox>;

public sealed class RDVipAddActionPoint : ResponseDefault<Vip_AddActionPoint>;

public sealed class apiVipAddActionPoint : ReplyWrapper<RDVipAddActionPoint>;

public sealed class RDPlayerAddGameCoin : ResponseDefault<Player_AddGameCoin>;

public sealed class apiPlayerAddGameCoin : ReplyWrapper<RDPlayerAddGameCoin>;
