namespace Orrisfall.Shared;

// The reply records of the gacha requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDGachaGetGachaObjects : ResponseDefault<Gacha_GetGachaObjects>;

public sealed class apiGachaGetGachaObjects : ReplyWrapper<RDGachaGetGachaObjects>;

public sealed class RDGachaGetProvision : ResponseDefault<Gacha_GetProvision>;

public sealed class apiGachaGetProvision : ReplyWrapper<RDGachaGetProvision>;

public sealed class RDGachaExecute : ResponseDefault<Gacha_Execute>;

public sealed class apiGachaExecute : ReplyWrapper<RDGachaExecute>;

public sealed class RDGachaReceiveReward : ResponseDefault<Gacha_ReceiveReward>;

public sealed class apiGachaReceiveReward : ReplyWrapper<RDGachaReceiveReward>;
