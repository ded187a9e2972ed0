namespace Orrisfall.Shared;

// The reply records of the quest requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDQuestGetQuestList : ResponseDefault<Quest_GetQuestList>;

public sealed class apiQuestGetQuestList : ReplyWrapper<RDQuestGetQuestList>;

public sealed class RDQuestGetSweepList : ResponseDefault<Quest_GetSweepList>;

public sealed class apiQuestGetSweepList : ReplyWrapper<RDQuestGetSweepList>;

public sealed class RDQuestSweepResult : ResponseDefault<Quest_SweepResult>;

public sealed class apiQuestSweepResult : ReplyWrapper<RDQuestSweepResult>;

public sealed class RDQuestRecoveryLimitCount : ResponseDefault<Quest_RecoveryLimitCount>;

public sealed class apiQuestRecoveryLimitCount : ReplyWrapper<RDQuestRecoveryLimitCount>;
