namespace Orrisfall.Dev;

/// <summary>A host with no window, whose calendar moves only with the frames that it is given.</summary>
public sealed class HeadlessHost : Host
{
    /// <summary>The calendar's reading; <see cref="HeadlessEngine"/> moves it.</summary>
    public DateTime Now { get; set; } = DateTime.UtcNow;

    public override DateTime UtcNow => Now;

    public List<string> OpenedUrls { get; } = [];

    public override void OpenUrl(string url) => OpenedUrls.Add(url);
}
