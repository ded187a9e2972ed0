using Orrisfall.Desktop;

namespace Orrisfall.Tests;

public sealed class KeptWindowCheckTests
{
    // Pictures of two pixels in one column, top row first, as textures hold them; a window holds them bottom row first.
    private static readonly byte[] Last = [10, 20, 30, 255, 40, 50, 60, 255];
    private static readonly byte[] BeforeLast = [10, 20, 30, 255, 99, 50, 60, 255];

    public static TheoryData<string, byte[], byte[], bool?[]> Cases =>
        new()
        {
            // Read back three times over, as three frames in a row would be.
            { "kept, each picture new", Window(Last), BeforeLast, [null, null, true] },
            { "kept, but the picture did not change", Window(Last), Last, [null, null, null] },
            { "swapped with the frame before", Window(BeforeLast), BeforeLast, [false, false, false] },
            {
                "kept, only its transparency lost",
                Window([10, 20, 30, 0, 40, 50, 60, 7]),
                BeforeLast,
                [null, null, true]
            },
            { "rows not turned over", Last, BeforeLast, [false, false, false] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_is_trusted_to_keep_its_picture_only_after_it_matched_pictures_that_changed(
        string what,
        byte[] window,
        byte[] before,
        bool?[] expected
    )
    {
        var matches = 0;
        foreach (var verdict in expected)
            Assert.True(verdict == KeptWindowCheck.Judge(window, Last, before, 1, ref matches), what);
    }

    private static byte[] Window(byte[] picture) => [.. picture[4..], .. picture[..4]];
}
