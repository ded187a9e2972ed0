namespace Orrisfall.Game;

/// <summary>The device identifier that the first login sends.</summary>
public sealed class GetDeviceID : MonoSingletonDontDestroyed<GetDeviceID>
{
    public string UUID { get; private set; } = "test";

    public void Init() => UUID = Phone.Device.UniqueId;
}
