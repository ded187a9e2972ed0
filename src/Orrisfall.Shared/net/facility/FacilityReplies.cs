/*
 * Pairs each facility or fund body with a reply record and a wrapper, adding no members. The RD
 * class inherits the header fields and body from ResponseDefault, and the api class inherits
 * result from ReplyWrapper. Each body here keeps its content in a data member, so a path runs
 * through result, body and data. A reply that names no code keeps -1 and does not count as a
 * success.
 */
namespace Orrisfall.Shared;

// The reply records of the facility and magic-stone fund requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDFacilityGetFacilities : ResponseDefault<Facility_GetFacilities>;

public sealed class apiFacilityGetFacilities : ReplyWrapper<RDFacilityGetFacilities>;

public sealed class RDFacilityGetFacilityProductions : ResponseDefault<Facility_GetFacilityProductions>;

/// <summary>
/// What was gathered is found at result.body.data.got_facility_productions.
/// </summary>
public sealed class apiFacilityGetFacilityProductions : ReplyWrapper<RDFacilityGetFacilityProductions>;

public sealed class RDMagicStoneFundMiningCampTop : ResponseDefault<MagicStoneFund_MiningCampTop>;

public sealed class apiMagicStoneFundMiningCampTop : ReplyWrapper<RDMagicStoneFundMiningCampTop>;

public sealed class RDMagicStoneFundAlchemyTop : ResponseDefault<MagicStoneFund_AlchemyTop>;

public sealed class apiMagicStoneFundAlchemyTop : ReplyWrapper<RDMagicStoneFundAlchemyTop>;

public sealed class RDMagicStoneFundLevelBonusTop : ResponseDefault<MagicStoneFund_LevelBonusTop>;

public sealed class apiMagicStoneFundLevelBonusTop : ReplyWrapper<RDMagicStoneFundLevelBonusTop>;

public sealed class RDMagicStoneFundOpenLevelBonus : ResponseDefault<MagicStoneFund_OpenLevelBonus>;

public sealed class apiMagicStoneFundOpenLevelBonus : ReplyWrapper<RDMagicStoneFundOpenLevelBonus>;

/// <summary>
/// Flasks that the reply does not mention read as opened, because the pot flags in OpenRewardData
/// default to true.
/// </summary>
public sealed class RDMagicStoneFundDarkMatterTop : ResponseDefault<MagicStoneFund_DarkMatterTop>;

public sealed class apiMagicStoneFundDarkMatterTop : ReplyWrapper<RDMagicStoneFundDarkMatterTop>;

public sealed class RDMagicStoneFundOpenDarkMatterBonus : ResponseDefault<MagicStoneFund_OpenDarkMatterBonus>;

public sealed class apiMagicStoneFundOpenDarkMatterBonus : ReplyWrapper<RDMagicStoneFundOpenDarkMatterBonus>;

/// <summary>
/// Its body has the same content type as that of the dark-matter bonus, AlchemyBonus, but the two
/// remain separate types and cannot be exchanged.
/// </summary>
public sealed class RDMagicStoneFundAlchemyMake : ResponseDefault<MagicStoneFund_AlchemyMake>;

public sealed class apiMagicStoneFundAlchemyMake : ReplyWrapper<RDMagicStoneFundAlchemyMake>;
