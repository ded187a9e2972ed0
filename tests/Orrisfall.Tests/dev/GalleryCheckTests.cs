using SkiaSharp;

namespace Orrisfall.Tests;

public sealed class GalleryCheckTests : IDisposable
{
    private readonly WidgetBench bench = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        bench.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_gallery_reports_stand_in_words_and_words_that_a_lock_lets_through()
    {
        bench.Show(
            Kit.Column(
                Kit.Bubble(Kit.Text(out var story, TextStyle.Body)).Width(400),
                Kit.Button(out _, ButtonLook.Primary, Kit.Literal("Auto Sweep").Out(out Label sweep))
                    .With(Kit.Cover(out var cover, Kit.Literal("Opens at Lv 10")).Blocking())
            )
        );
        story.Text = "8–15";
        cover.SetActive(true);
        bench.Step();
        Assert.DoesNotContain(ViewInspector.Problems(), problem => problem.Contains("through the lock"));

        // What code that forgets the lock would do.
        sweep.Alpha = 1;
        bench.Step();
        var problems = ViewInspector.Problems();

        Assert.Contains(problems, problem => problem.Contains("stand-in text \"8–15\""));
        Assert.Contains(problems, problem => problem.Contains("\"Auto Sweep\" through the lock"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_gallery_reports_a_frame_that_is_mostly_one_flat_colour(bool flat, int problems)
    {
        var path = folder.PathOf("frame.png");
        using (var bitmap = new SKBitmap(64, 112))
        {
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                bitmap.SetPixel(x, y, flat ? SKColors.Black : new SKColor((byte)(x * 4), (byte)(y * 2), 90));
            using var file = File.Create(path);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        Assert.Equal(problems, FrameCheck.Problems(path).Count());
    }
}
