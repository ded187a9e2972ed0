using System.Runtime;

namespace Orrisfall.Desktop;

/// <summary>
/// Gives memory back once a scene has replaced another, when the frame is long anyway. Large arrays come and go with
/// every picture, mesh and reply, and the collector leaves the holes between those that stay unless it is told to
/// compact them; the C heap keeps freed pages until it is trimmed.
/// </summary>
internal sealed class HeapCompaction
{
    private string scene = "";

    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Called after each frame.</summary>
    public void AfterFrame()
    {
        if (Scenes.ActiveName == scene)
            return;
        scene = Scenes.ActiveName;
        Compact();
    }
}
