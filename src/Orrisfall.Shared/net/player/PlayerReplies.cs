/*
 * Binds each profile or player-state body to a concrete reply type and then to a concrete wrapper.
 * The pairs declare no members of their own, so the fields of a reply are changed in its body
 * class.
 */
namespace Orrisfall.Shared;

// The reply records of the profile and player-state requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDPlayerGetSelfObjects : ResponseDefault<Player_GetSelfObjects>;

public sealed class apiPlayerGetSelfObjects : ReplyWrapper<RDPlayerGetSelfObjects>;

public sealed class RDPlayerGetPlayerObjects : ResponseDefault<Player_GetPlayerObjects>;

public sealed class apiPlayerGetPlayerObjects : ReplyWrapper<RDPlayerGetPlayerObjects>;

public sealed class RDPlayerGetProfile : ResponseDefault<Player_GetProfile>;

public sealed class apiPlayerGetProfile : ReplyWrapper<RDPlayerGetProfile>;

/// <summary>
/// Its body has no currency_info, unlike that of RDPlayerGetProfile, so a guest's reply has no
/// field for currencies.
/// </summary>
public sealed class RDPlayerGetGuestProfile : ResponseDefault<Player_GetGuestProfile>;

public sealed class apiPlayerGetGuestProfile : ReplyWrapper<RDPlayerGetGuestProfile>;

public sealed class RDPlayerUpdateName : ResponseDefault<PlayerUpdateName>;

public sealed class apiPlayerUpdateName : ReplyWrapper<RDPlayerUpdateName>;

public sealed class RDPlayerUpdateComment : ResponseDefault<PlayerUpdateComment>;

public sealed class apiPlayerUpdateComment : ReplyWrapper<RDPlayerUpdateComment>;

public sealed class RDPlayerUpdateRecommendUnit : ResponseDefault<PlayerUpdateRecommendUnit>;

public sealed class apiPlayerUpdateRecommendUnit : ReplyWrapper<RDPlayerUpdateRecommendUnit>;

/// <summary>
/// Unlike the name, comment and captain updates, whose data is a bool, this one carries a string.
/// </summary>
public sealed class RDPlayerUpdateBirthday : ResponseDefault<Player_UpdateBirthday>;

public sealed class apiPlayerUpdateBirthday : ReplyWrapper<RDPlayerUpdateBirthday>;
