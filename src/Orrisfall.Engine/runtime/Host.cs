namespace Orrisfall.Engine;

/// <summary>What the engine needs of the program that runs it: a window, or the headless driver.</summary>
public abstract class Host
{
    /// <summary>Where settings, saves and the cache live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packer's output: built-in resources and the bundles that ship with the game.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Where downloaded bundles are kept: inside the data folder, unless it is set.</summary>
    public string? CacheFolder { get; set; }

    public DeviceLanguage Language { get; init; } = DeviceLanguage.English;

    public abstract DateTime UtcNow { get; }

    /// <summary>The milliseconds since the device started, wrapping as the system's count does.</summary>
    public virtual int TickCount => Environment.TickCount;

    public virtual string Clipboard { get; set; } = "";

    /// <summary>Opens an address in the system's browser, and tells whether it could.</summary>
    public abstract bool OpenUrl(string url);

    /// <summary>Starts typing into a field at <paramref name="area"/> (view pixels), or stops when it is null.</summary>
    public virtual void SetTextInput(Rect? area) { }
}

/// <summary>The language the device is set to, by its English name.</summary>
public enum DeviceLanguage
{
    English,
    Japanese,
    Korean,
    French,
    German,
    Thai,
    Indonesian,
    Chinese,
    Spanish,
    Unknown,
}
