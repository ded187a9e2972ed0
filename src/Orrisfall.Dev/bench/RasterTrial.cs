using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>
/// A fixed scene, 30 shaded balls of 800 triangles each, drawn by the game's renderer at 640×1138. Its time says how
/// fast the rasteriser is at the moment, so that the other figures can be read as ratios to it on a busy machine.
/// </summary>
internal static class RasterTrial
{
    private const int Columns = 5;
    private const int Rows = 6;
    private const int Rings = 21;
    private const int Segments = 20;
    private const int Draws = 100;

    /// <summary>The median milliseconds of a drawn and read frame.</summary>
    public static double Milliseconds()
    {
        using var engine = new HeadlessEngine();
        Display.Resize(Display.DesignWidth, Display.DesignHeight);
        Build();
        engine.Step();
        OffscreenRenderer.Shared.Capture().Dispose();
        var times = Enumerable
            .Range(0, Draws)
            .Select(_ => FrameCosts.Milliseconds(() => OffscreenRenderer.Shared.Capture().Dispose()))
            .Order()
            .ToList();
        return FrameMeter.Percentile(times, 0.5);
    }

    private static void Build()
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag, LocalPosition = new(0, 0, -14) };
        eye.Add(
            new Camera
            {
                FieldOfView = 60,
                Clear = CameraClear.Color,
                Background = new(0.5f, 0.7f, 0.9f, 1),
            }
        );
        var ball = Ball();
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var at = new Vector3((column - (Columns - 1) / 2f) * 1.6f, (row - (Rows - 1) / 2f) * 2.2f, 0);
            var hue = (column * Rows + row) / (float)(Rows * Columns);
            new SceneObject("Ball") { LocalPosition = at }.Add(
                new MeshRenderer
                {
                    Mesh = ball,
                    Material = new Material { Tint = new(1, hue, 1 - hue, 1) },
                }
            );
        }
    }

    /// <summary>A ball of rings and segments, 2 × segments × (rings − 1) triangles.</summary>
    private static Mesh Ball()
    {
        var (positions, normals, colors, indices) = (
            new List<Vector3>(),
            new List<Vector3>(),
            new List<Rgba>(),
            new List<int>()
        );
        for (var ring = 0; ring <= Rings - 1; ring++)
        for (var segment = 0; segment <= Segments; segment++)
        {
            var (up, round) = (MathF.PI * ring / (Rings - 1), 2 * MathF.PI * segment / Segments);
            var normal = new Vector3(MathF.Sin(up) * MathF.Cos(round), MathF.Cos(up), MathF.Sin(up) * MathF.Sin(round));
            positions.Add(normal * 0.75f);
            normals.Add(normal);
            colors.Add(new Rgba(255, 255, 255, 255));
        }
        for (var ring = 0; ring < Rings - 1; ring++)
        for (var segment = 0; segment < Segments; segment++)
        {
            var (a, b) = (ring * (Segments + 1) + segment, (ring + 1) * (Segments + 1) + segment);
            indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Indices = [.. indices],
        };
    }
}
