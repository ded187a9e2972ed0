namespace Orrisfall.Server;

/// <summary>
/// Something that runs beside the endpoints, such as chat. Each server creates one of every implementation, passing
/// itself to the constructor, and disposes it when it stops.
/// </summary>
public interface IServerService : IDisposable;
