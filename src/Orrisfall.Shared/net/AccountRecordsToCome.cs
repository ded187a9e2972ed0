/*
 * Declares four public classes without members in the shared namespace.
 */
namespace Orrisfall.Shared;

public class RQBase;

public class PlayerData;

public class PlayerManage;

public class BasicInfo;
