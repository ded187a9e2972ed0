namespace Orrisfall.Engine;

/// <summary>A drawer of something in the world: a mesh, particles, a line, a billboard.</summary>
public abstract class Renderer : Drawer
{
    /// <summary>Its place in the camera's drawing order; set it between two panels' orders to draw it between them.</summary>
    public int Order;
}
