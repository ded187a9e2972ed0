namespace Orrisfall.Dev;

/// <summary>A host with no window, whose calendar moves only with the frames that it is given.</summary>
public sealed class HeadlessHost : Host
{
    /// <summary>Begins on a fixed day, so that no test depends on when it runs; <see cref="HeadlessEngine"/> moves it.</summary>
    public DateTime Now { get; set; } = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    public override DateTime UtcNow => Now;

    /// <summary>
    /// How long the device has been on: it starts at a fixed length and moves with the frames, never with the calendar,
    /// so that a battle without a seed of its own draws the same numbers on every run.
    /// </summary>
    public TimeSpan Uptime { get; set; } = TimeSpan.FromHours(1);

    public override int TickCount => (int)(long)Uptime.TotalMilliseconds;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False for a device with no browser.</summary>
    public bool HasBrowser { get; set; } = true;

    public override bool OpenUrl(string url)
    {
        if (HasBrowser)
            OpenedUrls.Add(url);
        return HasBrowser;
    }
}
