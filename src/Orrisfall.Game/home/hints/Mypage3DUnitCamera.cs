namespace Orrisfall.Game;

/// <summary>Hung under a unit on <see cref="Layer"/>, it draws that unit from the front into a texture.</summary>
[Template(Path)]
public sealed class Mypage3DUnitCamera : Component
{
    public const string Path = "UI/Etc/Mypage3DUnitCamera";

    /// <summary>One that the home's camera sees too, so that a walking unit stays in the world while it is portrayed.</summary>
    public const int Layer = Layers.TopCharacter;

    // The home shows the picture this many units wide. It takes as many pixels as it covers in the window, up to a
    // window 1.6 times the interface's own size; drawing more than the picture shows costs each of its frames.
    private const int ShownSize = 200;
    private const int MostPixels = 320;
    private const float Distance = 6;

    public Camera Lens { get; private set; } = null!;

    /// <param name="size">Half the view's height, in world units.</param>
    /// <param name="height">The height of the view's middle on the unit.</param>
    public void Frame(float size, float height)
    {
        Lens.OrthographicSize = size;
        Lens.Object.LocalPosition = new(0, height, Distance);
    }

    private static int Pixels => Math.Min((int)MathF.Ceiling(ShownSize * Display.Scale), MostPixels);

    protected override void Assemble()
    {
        Lens = Object
            .AddChild(nameof(Lens))
            .Add(
                new Camera
                {
                    Depth = -1,
                    LayerMask = Layers.Mask(Layer),
                    Orthographic = true,
                    DrawsCloseUps = false,
                    Far = 40,
                    Clear = CameraClear.Color,
                    Background = Color.Clear,
                    Target = Texture.Target(Pixels, Pixels),
                }
            );
        Lens.Object.LocalEuler = new(0, 180, 0);
    }
}
