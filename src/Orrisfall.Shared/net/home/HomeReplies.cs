namespace Orrisfall.Shared;

// The reply records of the home requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDHomeIndex : ResponseDefault<Home_index>;

public sealed class apiHomeIndex : ReplyWrapper<RDHomeIndex>;

public sealed class RDHomeBadge : ResponseDefault<Home_Badge>;

public sealed class apiHomeBadge : ReplyWrapper<RDHomeBadge>;
