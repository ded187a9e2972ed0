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

    /// <summary>
    /// A plate over a place in the world passes under what is drawn after it, and is wrong only over it. A sunk plate's
    /// own frame lies in the button's panel, and only its pictures in a panel of their own, as a unit's icon on the home.
    /// </summary>
    [Theory]
    [InlineData(10, 20, false, false)]
    [InlineData(20, 10, false, true)]
    [InlineData(10, 20, true, false)]
    [InlineData(20, 10, true, true)]
    public void The_gallery_reports_a_plate_that_follows_the_world_only_where_it_is_drawn_over_a_button(
        int plateDepth,
        int buttonDepth,
        bool sunk,
        bool reported
    )
    {
        var page = bench.Show(
            Kit.Button(out _, ButtonLook.Primary, Kit.Literal("Menu")).Width(200).Height(80),
            buttonDepth
        );
        var plate = Templates.Build(new MapPlate()).Object;
        plate.SetLayerRecursively(Layers.UI);
        if (sunk)
        {
            plate.Find("Frame")!.Add(new Panel { Depth = plateDepth });
            plate.EnterWorld(page.Object);
        }
        else
        {
            plate.Add(new Panel { Depth = plateDepth });
            plate.EnterWorld(bench.Root);
        }
        bench.Step();

        var floats = ViewInspector.Problems().Where(problem => problem.Contains("floats over")).ToList();

        Assert.Equal(reported, floats.Count > 0);
    }

    private sealed class MapPlate : View, IFollowsWorld
    {
        protected override Node Layout() =>
            Kit.Stack(Kit.Frame(Chrome.Plate, Kit.Literal("Mossgate Road")).Width(300).Height(120).Named("Frame"))
                .Size(0);
    }

    /// <summary>
    /// Units' icons standing together cover each other as the units do, and that alone passes: a building's bubble
    /// over a unit's icon, or over another building's, is still crowding.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_gallery_reports_floating_icons_that_crowd_each_other_unless_both_are_units(
        bool firstIsBuilding,
        bool secondIsBuilding,
        bool reported
    )
    {
        var page = bench.Show(Kit.Stack());
        Float(page, firstIsBuilding, Vector2.Zero);
        Float(page, secondIsBuilding, new(40, 20));
        bench.Advance(1);

        var crowded = ViewInspector.Problems().Where(problem => problem.Contains("overlaps the floating")).ToList();

        Assert.Equal(reported, crowded.Count > 0);
    }

    private static void Float(Panel page, bool isBuilding, Vector2 at)
    {
        View icon = isBuilding ? Templates.Build(new FacilityFloatingIcon()) : Templates.Build(new WorldFloatingIcon());
        icon.Object.SetLayerRecursively(Layers.UI);
        icon.Object.EnterWorld(page.Object);
        icon.Object.LocalPosition = new(at, 0);
        if (icon is WorldFloatingIcon unit)
            unit.SetTextBox(true, "Off to the mine!");
    }

    /// <summary>What a pick-up gave crowds by its letters, not by its label's whole frame nor the rays behind it.</summary>
    [Theory]
    [InlineData(-105, false)]
    [InlineData(-60, true)]
    public void The_gallery_judges_a_floating_count_by_its_letters(float plateX, bool reported)
    {
        var page = bench.Show(Kit.Stack());
        foreach (var view in new View[] { new Gain(), new Plate() })
        {
            var made = Templates.Build(view).Object;
            made.SetLayerRecursively(Layers.UI);
            made.EnterWorld(page.Object);
            if (view is Plate)
                made.LocalPosition = new(plateX, 0, 0);
        }
        bench.Step();

        var crowded = ViewInspector.Problems().Where(problem => problem.Contains("overlaps the floating")).ToList();

        Assert.Equal(reported, crowded.Count > 0);
    }

    private sealed class Gain : View, IFollowsWorld
    {
        protected override Node Layout() =>
            Kit.Stack(Kit.Rays(170), Kit.Literal("+5788", TextStyle.Overlay).FontSize(32).Width(180).Height(42))
                .Size(0);
    }

    private sealed class Plate : View, IFollowsWorld
    {
        protected override Node Layout() => Kit.Image(Chrome.Disc, 60);
    }

    /// <summary>A speech bubble that the screen cuts off is reported, and one that a clipped panel cuts is not.</summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(200, false, true)]
    [InlineData(-200, false, true)]
    [InlineData(200, true, false)]
    public void The_gallery_reports_a_bubble_that_runs_past_the_screen_s_edge(float x, bool clipped, bool reported)
    {
        var panel = bench.Show(
            Kit.Stack(Kit.Bubble(Kit.Literal("Build it tall, so I can find my way back.")).Width(380).At(x, 0))
        );
        panel.Clips = clipped;
        bench.Step();

        var past = ViewInspector.Problems().Where(problem => problem.Contains("past the screen's edge")).ToList();

        Assert.Equal(reported, past.Count > 0);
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
