/*
 * Gives the tutorial replies their concrete types, pairing a body with ResponseDefault and the
 * result with ReplyWrapper. The getData and setData requests each have several bodies, one per
 * kind of tutorial phase, so the reader must pick the type that fits the phase.
 */
namespace Orrisfall.Shared;

// The reply records of the tutorial requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDTutorialGetData : ResponseDefault<Tutorial_GetData>;

/// <summary>
/// The payload inside is an untyped object that starts as null, while the other getData bodies
/// start with empty lists.
/// </summary>
public sealed class apiTutorialGetData : ReplyWrapper<RDTutorialGetData>;

public sealed class RDTutorialGetData_QuestFirstScenario : ResponseDefault<TutorialGetData_QuestFirstScenario>;

public sealed class apiTutorialGetData_QuestFirstScenario : ReplyWrapper<RDTutorialGetData_QuestFirstScenario>;

/// <summary>
/// This body carries tutorial_gacha_player_unit beside the quest list, which the first scenario's
/// body lacks.
/// </summary>
public sealed class RDTutorialGetData_QuestSecondScenario : ResponseDefault<TutorialGetData_QuestSecondScenario>;

public sealed class apiTutorialGetData_QuestSecondScenario : ReplyWrapper<RDTutorialGetData_QuestSecondScenario>;

public sealed class RDTutorialGetData_Fragment_detail : ResponseDefault<TutorialGetData_Fragment_detail>;

public sealed class apiTutorialGetData_Fragment_detail : ReplyWrapper<RDTutorialGetData_Fragment_detail>;

public sealed class RDTutorialGetData_GachaScenario : ResponseDefault<TutorialGetData_GachaScenario>;

public sealed class apiTutorialGetData_GachaScenario : ReplyWrapper<RDTutorialGetData_GachaScenario>;

public sealed class RDTutorialSetData : ResponseDefault<Tutorial_SetData>;

public sealed class apiTutorialSetData : ReplyWrapper<RDTutorialSetData>;

public sealed class RDTutorialSetData_FacilityCreate : ResponseDefault<TutorialSetData_FacilityCreate>;

public sealed class apiTutorialSetData_FacilityCreate : ReplyWrapper<RDTutorialSetData_FacilityCreate>;

public sealed class RDTutorialSetData_GachaExecute : ResponseDefault<TutorialSetData_GachaExecute>;

public sealed class apiTutorialSetData_GachaExecute : ReplyWrapper<RDTutorialSetData_GachaExecute>;

public sealed class RDTutorialGetProgress : ResponseDefault<Tutorial_GetProgress>;

public sealed class apiTutorialGetProgress : ReplyWrapper<RDTutorialGetProgress>;

/// <summary>
/// The body reuses Tutorial_GetProgress.Data, so a field added there appears in both progress
/// replies.
/// </summary>
public sealed class RDTutorialSetProgress : ResponseDefault<Tutorial_SetProgress>;

public sealed class apiTutorialSetProgress : ReplyWrapper<RDTutorialSetProgress>;
