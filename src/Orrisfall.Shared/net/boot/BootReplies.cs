namespace Orrisfall.Shared;

// The reply records of "boot/version" and "ping": each is the whole reply around its body, and its wrapper names it.

public sealed class RDBootVersion : ResponseDefault<Boot_Version>;

public sealed class apiBootVersion : ReplyWrapper<RDBootVersion>;

public sealed class RDPing : ResponseDefault<Ping>;

public sealed class apiPing : ReplyWrapper<RDPing>;
