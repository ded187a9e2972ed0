using System.Runtime.InteropServices;

namespace Orrisfall.Game;

/// <summary>This computer. Loopback counts as a network, so it is online unless a test says otherwise.</summary>
public sealed class DesktopDevice : IDevice
{
    public bool IsOnline { get; set; } = true;

    /// <summary>None, unless a test gives this computer a battery.</summary>
    public float BatteryLevel { get; set; } = -1;
    public string UniqueId => PrivateFileStore.Identity("device");
    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public long FreeMegabytes => new DriveInfo(Runtime.Host.DataFolder).AvailableFreeSpace >> 20;
}
