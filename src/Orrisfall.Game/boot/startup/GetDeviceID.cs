namespace Orrisfall.Game;

/// <summary>The device identifier that the first login sends.</summary>
public sealed class GetDeviceID : MonoSingletonDontDestroyed<GetDeviceID>
{
    public string UUID { get; private set; } = "test";

    /// <summary>Nothing in the game reads it.</summary>
    public string Country { get; private set; } = "";

    public void Init() => UUID = Phone.Device.UniqueId;

    // Entry points for the platform's side.

    public void SetDeviceID(string uuid) => UUID = uuid;

    public void SetCountry(string country) => Country = country;
}
