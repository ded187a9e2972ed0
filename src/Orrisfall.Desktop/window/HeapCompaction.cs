using System.Runtime;

namespace Orrisfall.Desktop;

/// <summary>
/// Gives memory back when the game changes its place, a frame that is long anyway: always once a scene has replaced
/// another, and at a change of screen once the managed heap has grown by a good deal since. Large arrays come and go
/// with every picture, mesh and reply, and the collector leaves the holes between those that stay unless it is told
/// to compact them; the C heap keeps freed pages until it is trimmed.
/// </summary>
internal sealed class HeapCompaction
{
    private const long GrowthWorthCompacting = 24 << 20;

    private string scene = "";
    private int place;
    private long heldAfterCompacting;

    /// <summary>Where the game is within its scene, such as its screen, by number.</summary>
    public Func<int> Place { get; set; } = () => 0;

    /// <summary>Told when the game has moved to another scene or place, after the frame that showed the last.</summary>
    public Action Moved { get; set; } = () => { };

    public void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        heldAfterCompacting = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    /// <summary>Called after each frame.</summary>
    public void AfterFrame()
    {
        var (lastScene, lastPlace) = (scene, place);
        (scene, place) = (Scenes.ActiveName, Place());
        if (scene != lastScene || place != lastPlace)
            Moved();
        if (scene != lastScene)
            Compact();
        else if (
            place != lastPlace
            && GC.GetGCMemoryInfo().TotalCommittedBytes - heldAfterCompacting > GrowthWorthCompacting
        )
            Compact();
    }
}
