using SkiaSharp;

namespace Orrisfall.Content;

/// <summary>Paints a figure's portrait, illustration and story pictures from a finely divided copy of its model.</summary>
public sealed class Likeness(int id)
{
    public const int PortraitSize = 192;
    public const int IllustrationSize = 1024;
    public const int StoryWidth = 880;

    /// <summary>As high as the story stage; the figure stands in the part that the text box leaves free.</summary>
    public const int StoryHeight = 1024;

    private const int Detail = 4;
    private const float StoryInk = 3.2f;
    private const float StoryPixelsPerUnit = 205;
    private const float StoryFloor = 850;

    private readonly Figure figure = Shape.WithDetail(Detail, () => Cast.Build(id));

    Pose StoryPose => figure.Stance.Relaxed;

    public SKBitmap Portrait()
    {
        var pose = figure.Stance.Guard with { Chest = default, Head = new(0, 0, -4) };
        var (face, radii) = (figure.Face, figure.Face.Radii);
        var span = MathF.Max(radii.X, radii.Y) * 1.5f + 0.95f;
        var framing = new Framing(face.Centre + new Vector3(0, 0.08f, 0.2f), span, Yaw: -14, Pitch: 3);
        using var bust = ToonPainter.Paint(Posed(pose, Mood.Calm), framing, PortraitSize, PortraitSize, 1.7f);
        return Compose(bust, canvas => Backdrops.Tile(canvas, figure.Theme, PortraitSize), 2.5f);
    }

    /// <summary>The figure in mid-leap before a flower that fades to clear, so that it can lie over any screen.</summary>
    public SKBitmap Illustration()
    {
        var (pose, mood) = ActionPose();
        var posed = Posed(pose, mood);
        var framing = Framing.Fit(posed, 0.86f, yaw: -16, pitch: 2, margin: 0.07f);
        using var whole = ToonPainter.Paint(
            posed,
            framing with
            {
                Span = MathF.Max(framing.Span, 3.3f),
            },
            IllustrationSize,
            IllustrationSize,
            3.6f
        );
        return Compose(whole, canvas => Backdrops.Bloom(canvas, figure.Theme, IllustrationSize, id), 7);
    }

    /// <summary>The calm story picture, whole.</summary>
    public SKBitmap Story() => Story(Mood.Calm, SKRectI.Create(StoryWidth, StoryHeight));

    /// <summary>The part of a story picture inside <paramref name="window"/>.</summary>
    public SKBitmap Story(Mood mood, SKRectI window)
    {
        var shift = new Vector3(
            StoryWidth / 2f - (window.Left + window.Right) / 2f,
            StoryFloor - (window.Top + window.Bottom) / 2f,
            0
        );
        var framing = new Framing(shift / StoryPixelsPerUnit, window.Height / StoryPixelsPerUnit);
        return ToonPainter.Paint(OnStage(Posed(StoryPose, mood)), framing, window.Width, window.Height, StoryInk);
    }

    /// <summary>The rectangle of the story picture outside which no mood changes anything.</summary>
    public SKRectI FaceWindow()
    {
        var features = Shape.Merge(Enum.GetValues<Mood>().Select(figure.Face.Drawn)).On(Bone.Head);
        var (min, max) = OnStage(figure.Rig.Bend(features, StoryPose)).Bounds;
        var window = SKRectI.Ceiling(new SKRect(Column(max.X), Row(max.Y), Column(min.X), Row(min.Y)), outwards: true);
        return SKRectI.Inflate(window, 4, 4);

        static float Column(float x) => StoryWidth / 2f - x * StoryPixelsPerUnit;
        static float Row(float y) => StoryFloor - y * StoryPixelsPerUnit;
    }

    /// <summary>Short creatures are lifted until their faces clear the text box.</summary>
    Shape OnStage(Shape shape) => shape.Turn(y: -8).At(0, MathF.Max(0, 1.55f - figure.Face.Centre.Y), 0);

    Shape Posed(Pose pose, Mood mood) => Shape.WithDetail(Detail, () => figure.Posed(pose, mood));

    (Pose, Mood) ActionPose()
    {
        var stance = figure.Stance;
        var leap = stance.Cheer with { Stride = 30, Straddle = 10, Trail = 26 };
        var lively = figure.Face.Lips is Lips.Grin or Lips.Fang or Lips.Cat;
        return (id % 3) switch
        {
            0 => (leap with { Turn = new(4, 8, -9), Head = new(-2, -4, 9) }, Mood.Calm),
            1 => (
                leap with
                {
                    Turn = new(2, -4, 4),
                    Head = new(-3, 8, -8),
                    ArmR = new(72, 66),
                    GripR = new(50, 76),
                    Stride = -28,
                },
                lively && id % 2 == 0 ? Mood.Happy : Mood.Calm
            ),
            _ => (
                leap with
                {
                    Turn = new(12, -12, -5),
                    Chest = new(4, 14, 0),
                    Head = new(-14, 2, -5),
                    ArmR = new(82, 62),
                    GripR = new(42, 72),
                    Stride = 40,
                },
                Mood.Calm
            ),
        };
    }

    /// <summary>Lays a painting over a backdrop, with a white edge between them like a paper cut-out.</summary>
    private static SKBitmap Compose(SKBitmap painting, Action<SKCanvas> drawBackdrop, float edge)
    {
        var picture = new SKBitmap(painting.Info);
        using var canvas = new SKCanvas(picture);
        using var image = SKImage.FromBitmap(painting);
        using var white = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn),
        };
        canvas.Clear();
        drawBackdrop(canvas);
        for (var i = 0; i < 8; i++)
            canvas.DrawImage(
                image,
                MathF.Round(edge * float.CosPi(i / 4f)),
                MathF.Round(edge * float.SinPi(i / 4f)),
                SKSamplingOptions.Default,
                white
            );
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return picture;
    }
}
