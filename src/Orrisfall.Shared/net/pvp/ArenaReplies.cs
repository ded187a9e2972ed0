namespace Orrisfall.Shared;

// The reply records of the arena and ranking requests that have routines of their own: each is the whole reply around its body, and its wrapper names it.

public sealed class RDPvPPlayerLatestReplay : ResponseDefault<PvP_PlayerLatestReplay>;

public sealed class apiPvPPlayerLatestReplay : ReplyWrapper<RDPvPPlayerLatestReplay>;

public sealed class RDRankGetList : ResponseDefault<Rank_GetList>;

public sealed class apiRankGetList : ReplyWrapper<RDRankGetList>;
