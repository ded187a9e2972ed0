namespace Orrisfall.Content;

/// <summary>A parallel view of a shape from its front (+z).</summary>
/// <param name="Centre">The point in the middle of the picture.</param>
/// <param name="Span">The height of the picture in world units.</param>
/// <param name="Yaw">Degrees by which the shape is turned; positive faces it to the left.</param>
/// <param name="Pitch">Degrees by which the view looks down.</param>
public readonly record struct Framing(Vector3 Centre, float Span, float Yaw = 0, float Pitch = 0)
{
    /// <summary>From world space to a space with x to the right, y up and z towards the viewer.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Centre)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw))
        * Matrix4x4.CreateRotationX(float.DegreesToRadians(Pitch))
        * Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>The view that shows all of a shape in a picture of the given width over height.</summary>
    public static Framing Fit(Shape shape, float aspect = 1, float yaw = 0, float pitch = 0, float margin = 0.06f)
    {
        var view = new Framing(Vector3.Zero, 1, yaw, pitch).View;
        var (min, max) = shape.Transform(view).Bounds;
        var span = MathF.Max(max.Y - min.Y, (max.X - min.X) / aspect) * (1 + 2 * margin);
        return new Framing(Vector3.Transform((min + max) / 2, Matrix4x4.Transpose(view)), span, yaw, pitch);
    }
}
