namespace Orrisfall.Shared;

// The reply records of the account-link, data-continue and support requests: each is the whole reply around its body, and its wrapper names it.

public sealed class RDDataLink : ResponseDefault<Data_Link>;

public sealed class apiDataLink : ReplyWrapper<RDDataLink>;

public sealed class RDDataCode : ResponseDefault<Data_Code>;

public sealed class apiDataCode : ReplyWrapper<RDDataCode>;

public sealed class RDDataConfirm : ResponseDefault<Data_Confirm>;

public sealed class apiDataConfirm : ReplyWrapper<RDDataConfirm>;

public sealed class RDDataConnect : ResponseDefault<Data_Connect>;

public sealed class apiDataConnect : ReplyWrapper<RDDataConnect>;

public sealed class RDInquirySend : ResponseDefault<Inquiry_Send>;

public sealed class apiInquirySend : ReplyWrapper<RDInquirySend>;
