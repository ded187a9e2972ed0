/*
 * Measures the time between a beginning and an end that share a key. The record of a key stays in
 * the dictionary, so its count and total run on over later measurements.
 */
namespace Orrisfall.Game;

/// <summary>Logs how long named events take in real time, with a running average.</summary>
public sealed class CustomProfiler : MonoSingletonDontDestroyed<CustomProfiler>
{
    private readonly Dictionary<string, ProfileData> eventList = [];

    /// <summary>An event keeps the colour of its first beginning.</summary>
    public void BeginEvent(string key, string color, bool isPrint)
    {
        if (!eventList.TryGetValue(key, out var data))
            eventList[key] = data = new ProfileData(color);
        // Beginning a key again before its end restarts the measurement, and the earlier beginning
        // is lost.
        data.Begin = Time.RealElapsed;
        if (isPrint)
            data.Write($"Begin {key}");
    }

    public void EndEvent(string key)
    {
        // A key that was never begun is ignored.
        if (!eventList.TryGetValue(key, out var data))
            return;
        var elapsed = Time.RealElapsed - data.Begin;
        data.Count++;
        data.Total += elapsed;
        // After runs of 0.2 and 0.4 this logs an average of 0.3 and a count of 2.
        data.Write($"End {key}:{elapsed} Avg:{data.Total / data.Count}({data.Count})");
    }

    private sealed class ProfileData(string color)
    {
        public float Begin { get; set; }
        public int Count { get; set; }
        public float Total { get; set; }

        public void Write(string line) => Log.Info($"<color={color}>{line}</color>");
    }
}
