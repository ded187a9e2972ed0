namespace Orrisfall.Shared;

public class ResponseHeader;
