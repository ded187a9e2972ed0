/*
 * Gives each reply body two named, closed types: an RD record that fixes the body type of
 * ResponseDefault, and an api wrapper that fixes the record type of ReplyWrapper. None of them
 * adds members, so all behaviour comes from the two generic bases. A new reply needs its body
 * class first, then the record, then the wrapper around that record.
 */
namespace Orrisfall.Shared;

// The reply records of the roster, deck, growth and accessory requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDUnitGetPlayerUnitObjects : ResponseDefault<Unit_GetPlayerUnitObjects>;

public sealed class apiUnitGetPlayerUnitObjects : ReplyWrapper<RDUnitGetPlayerUnitObjects>;

/// <summary>
/// The body is a list of decks, whereas the reply to a deck update below carries a single one.
/// </summary>
public sealed class RDUnitGetPlayerDeckObjects : ResponseDefault<Unit_GetPlayerDeckObjects>;

public sealed class apiUnitGetPlayerDeckObjects : ReplyWrapper<RDUnitGetPlayerDeckObjects>;

/// <summary>
/// The body's data is one string, not a list of typed rows, so whoever reads it must still parse
/// the text.
/// </summary>
public sealed class RDUnitGetUnitMasters : ResponseDefault<Unit_GetUnitMasters>;

public sealed class apiUnitGetUnitMasters : ReplyWrapper<RDUnitGetUnitMasters>;

/// <summary>
/// The body brings back a PlayerQuest, not the unit or its new power, so a caller can't refresh the
/// unit from it.
/// </summary>
public sealed class RDUnitUpdateTotalPower : ResponseDefault<Unit_UpdateTotalPower>;

public sealed class apiUnitUpdateTotalPower : ReplyWrapper<RDUnitUpdateTotalPower>;

/// <summary>
/// The body carries a whole PlayerDeck, though the request sends only a deck type and a string of
/// unit ids.
/// </summary>
public sealed class RDDeckUpdatePlayerDeck : ResponseDefault<Deck_UpdatePlayerDeck>;

public sealed class apiDeckUpdatePlayerDeck : ReplyWrapper<RDDeckUpdatePlayerDeck>;

public sealed class RDUnitUseExpItem : ResponseDefault<Unit_UseExpItem>;

public sealed class apiUnitUseExpItem : ReplyWrapper<RDUnitUseExpItem>;

public sealed class RDUnitSkillLvUp : ResponseDefault<Unit_SkillLvUp>;

public sealed class apiUnitSkillLvUp : ReplyWrapper<RDUnitSkillLvUp>;

public sealed class RDUnitGradeUp : ResponseDefault<Unit_GradeUp>;

public sealed class apiUnitGradeUp : ReplyWrapper<RDUnitGradeUp>;

public sealed class RDUnitPowerUp : ResponseDefault<Unit_PowerUp>;

public sealed class apiUnitPowerUp : ReplyWrapper<RDUnitPowerUp>;

public sealed class RDUnitOpen : ResponseDefault<Unit_Open>;

public sealed class apiUnitOpen : ReplyWrapper<RDUnitOpen>;

public sealed class RDUnitConvertFragment : ResponseDefault<Unit_ConvertFragment>;

public sealed class apiUnitConvertFragment : ReplyWrapper<RDUnitConvertFragment>;

public sealed class RDUnitFealtyUp : ResponseDefault<Unit_FealtyUp>;

public sealed class apiUnitFealtyUp : ReplyWrapper<RDUnitFealtyUp>;

public sealed class RDUnitAcceptProposal : ResponseDefault<Unit_AcceptProposal>;

public sealed class apiUnitAcceptProposal : ReplyWrapper<RDUnitAcceptProposal>;

public sealed class RDUnitGetPlayerUnitEquipList : ResponseDefault<Unit_GetPlayerUnitEquipList>;

public sealed class apiUnitGetPlayerUnitEquipList : ReplyWrapper<RDUnitGetPlayerUnitEquipList>;

public sealed class RDUnitSetEquipment : ResponseDefault<Unit_SetEquipment>;

public sealed class apiUnitSetEquipment : ReplyWrapper<RDUnitSetEquipment>;

/// <summary>
/// The plural body has no underscore after Unit and is a different type from Unit_SetEquipment
/// above; mixing them up changes the reply's shape.
/// </summary>
public sealed class RDUnitSetEquipments : ResponseDefault<UnitSetEquipments>;

public sealed class apiUnitSetEquipments : ReplyWrapper<RDUnitSetEquipments>;

public sealed class RDUnitDetachEquipment : ResponseDefault<Unit_DetachEquipment>;

public sealed class apiUnitDetachEquipment : ReplyWrapper<RDUnitDetachEquipment>;

/// <summary>
/// As with setting, the plural body UnitDetachEquipments is a separate type from the singular
/// Unit_DetachEquipment.
/// </summary>
public sealed class RDUnitDetachEquipments : ResponseDefault<UnitDetachEquipments>;

public sealed class apiUnitDetachEquipments : ReplyWrapper<RDUnitDetachEquipments>;
