using System.Runtime.InteropServices;

namespace Orrisfall.Engine;

/// <summary>What a camera paints before it draws.</summary>
public enum CameraClear
{
    /// <summary>The gradient of the <see cref="Atmosphere"/>, or the background colour where there is none.</summary>
    Sky,
    Color,

    /// <summary>Nothing: it draws over the cameras of lower depth.</summary>
    Depth,
}

/// <summary>
/// Looks along its object's z axis, unaffected by scale. Screen points are pixels of the <see cref="Display"/> and
/// viewport points run from 0 to 1, both from the bottom left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> enabled = [];
    private static long enableCount;

    /// <summary>Cameras of greater depth draw later.</summary>
    public float Depth;

    /// <summary>One bit for each layer that it sees.</summary>
    public int LayerMask = Layers.WorldMask;

    /// <summary>Its share of the screen or target.</summary>
    public Rect Viewport = new(0, 0, 1, 1);
    public CameraClear Clear;
    public Color Background = Color.Black;
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView = 60;
    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>A <see cref="Texture.Target"/> to draw into instead of the screen.</summary>
    public Texture? Target;

    /// <summary>False for a picture that is shown too small for the finer meshes to make a difference.</summary>
    public bool DrawsCloseUps = true;

    /// <summary>Streaks the picture outwards from its centre, as in a sudden zoom.</summary>
    public bool MotionBlur;

    /// <summary>Lets the brightest of its picture, with what lay under it, glow into its surroundings.</summary>
    public bool Bloom;

    /// <summary>Whether the edges of what it draws in depth are smoothed through the multisampled buffers.</summary>
    public bool Multisample = true;

    /// <summary>Whether its whole picture is worked over once it is drawn.</summary>
    public bool HasAfterEffect => MotionBlur || Bloom;

    private long enabledAt;

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => enabled;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => enabled.Find(camera => camera.Object.Tag == MainTag);

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            float width = Target?.Width ?? Display.Width;
            float height = Target?.Height ?? Display.Height;
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect => PixelRect is { Height: > 0 } pixels ? pixels.Width / pixels.Height : 1;

    /// <summary>From world space to clip space, whose depth runs from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Object.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Object.Rotation))
        * Projection;

    private Matrix4x4 Projection =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(ViewAngle, Aspect, Near, Far);

    private float ViewAngle => float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179));

    private bool ClearsEverything => Clear != CameraClear.Depth && Viewport == new Rect(0, 0, 1, 1);

    /// <summary>A camera that draws later clears the whole of what this one draws on.</summary>
    internal bool IsPaintedOver()
    {
        foreach (var other in enabled)
            if (other.Target == Target && other.ClearsEverything && other.SortKey.CompareTo(SortKey) > 0)
                return true;
        return false;
    }

    public bool Sees(SceneObject target) => Layers.Includes(LayerMask, target.Layer);

    /// <summary>Half the width and height of the view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : MathF.Tan(ViewAngle / 2) * distance);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        const float Nearest = 1e-6f;
        var local = Vector3.Transform(world - Object.Position, Quaternion.Conjugate(Object.Rotation));
        var half = HalfSizeAt(MathF.Abs(local.Z) < Nearest ? Nearest : local.Z);
        return new Vector3(local.X / half.X / 2 + 0.5f, local.Y / half.Y / 2 + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var offset = new Vector2(point.X * 2 - 1, point.Y * 2 - 1) * HalfSizeAt(point.Z);
        return Object.Position + Vector3.Transform(new Vector3(offset, point.Z), Object.Rotation);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorldPoint(new Vector3(point, Far)) - origin));
    }

    protected override void OnEnable()
    {
        enabledAt = enableCount++;
        enabled.Add(this);
    }

    protected override void OnDisable() => enabled.Remove(this);

    internal static ReadOnlySpan<Camera> InDrawingOrder()
    {
        var cameras = CollectionsMarshal.AsSpan(enabled);
        cameras.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        return cameras;
    }

    private (bool, float, long) SortKey => (Target is null, Depth, enabledAt);
}
