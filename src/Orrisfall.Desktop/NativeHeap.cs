using System.Runtime.InteropServices;

namespace Orrisfall.Desktop;

/// <summary>
/// Makes the C library's heap give freed memory back. The software rasteriser keeps every texture there, and by
/// default large blocks that come and go with the screens stay with the program, as do the spare heaps of its many
/// threads.
/// </summary>
internal static partial class NativeHeap
{
    // The C library's names for its settings.
    private const int TrimThresholdSetting = -1;
    private const int MmapThresholdSetting = -3;
    private const int ArenaMaxSetting = -8;

    /// <summary>Blocks from this size up are mapped on their own, and so unmapped once freed.</summary>
    private const int OwnMappingBytes = 256 << 10;

    /// <summary>Free memory at the heap's top beyond this goes back at once.</summary>
    private const int KeptAtTopBytes = 1 << 20;

    /// <summary>Heaps for the threads to share, in place of up to eight for each core.</summary>
    private const int Heaps = 2;

    /// <summary>Takes effect for what is allocated afterwards, so it is called first thing.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A fixed threshold also stops the library from raising it whenever a large block is freed.
            mallopt(MmapThresholdSetting, OwnMappingBytes);
            mallopt(TrimThresholdSetting, KeptAtTopBytes);
            mallopt(ArenaMaxSetting, Heaps);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    /// <summary>
    /// The bytes of the C heap that are handed out, and those that it holds from the system, free ones included, and
    /// of those handed out the large blocks mapped on their own, which are nearly all the driver's pictures and
    /// buffers; zero where the library cannot say.
    /// </summary>
    public static (long InUse, long Held, long Large) Usage()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0, 0);
        try
        {
            var info = mallinfo2();
            return ((long)(info.InUse + info.Mapped), (long)(info.FromSystem + info.Mapped), (long)info.Mapped);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0, 0);
        }
    }

    /// <summary>Gives the system back the free pages of the C heap, wherever they lie in it.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int setting, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keep);

    [LibraryImport("libc")]
    private static partial HeapInfo mallinfo2();

    /// <summary>The C library's summary of its heap: ten sizes, of which these are read.</summary>
    private unsafe struct HeapInfo
    {
        private fixed ulong sizes[10];

        public readonly ulong FromSystem => sizes[0];
        public readonly ulong Mapped => sizes[4];
        public readonly ulong InUse => sizes[7];
    }
}
