namespace Orrisfall.Widgets;

/// <summary>
/// The top of the interface, where one world unit is one interface unit: 640 by 1138, origin in the centre, y up.
/// While it is enabled, the <see cref="Pointer"/> is routed.
/// </summary>
public sealed class InterfaceRoot : Component
{
    private const int BeforeAllGameCode = -10_000;

    /// <summary>Room in front of and behind the widgets for models, which are scaled up to interface units.</summary>
    private const float DepthRange = 4000;

    public static Vector2 DesignSize => new(Display.DesignWidth, Display.DesignHeight);

    /// <summary>Interface units to one screen pixel.</summary>
    public static float UnitsPerPixel => 1 / Display.Scale;

    protected override int UpdateOrder => BeforeAllGameCode;

    /// <summary>A camera that shows the whole interface on some layers, over the cameras of lower depth.</summary>
    public static Camera NewCamera(float depth, int layerMask) =>
        new()
        {
            Depth = depth,
            LayerMask = layerMask,
            Clear = CameraClear.Depth,
            Orthographic = true,
            OrthographicSize = DesignSize.Y / 2,
            Near = -DepthRange,
            Far = DepthRange,
        };

    /// <summary>Adds such a camera, and sends touches through it.</summary>
    public Camera AddCamera(string name, float depth, int layerMask) =>
        Object.AddChild(name).Add<PointerCamera>().Object.Add(NewCamera(depth, layerMask));

    protected override void OnUpdate() => Pointer.Route();
}
