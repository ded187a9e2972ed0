/*
 * Turns the live particles into geometry for a camera pass. Draw hands over to DrawMeshes when
 * there is a mesh with indices; otherwise it writes a quad of four corners for each particle,
 * turned as Facing asks and then moved nearer the eye. Both ways pass the particle's age, as a
 * share of its life, to Along, which reads the curves for size, colour and alpha. Particles are
 * only read here, never moved or removed.
 */
namespace Orrisfall.Engine;

public sealed partial class ParticleEmitter
{
    // Keeps particles that lie on the ground from flickering through it.
    private const float GroundClearance = 0.04f;

    /// <summary>
    /// Indexed by place in the particle array, not by particle; it grows to the largest count
    /// drawn.
    /// </summary>
    private readonly List<Material> meshLooks = [];

    public override void Draw(CameraPass pass)
    {
        var settings = Settings;
        if (Count == 0)
            return;
        if (Mesh is { Indices.Length: > 0 } mesh)
        {
            DrawMeshes(pass, mesh);
            return;
        }
        var card = new Card(settings.Picture, settings.Texture, settings.Additive);
        var corners = pass.ReserveQuads(Order, card.Style, Count, Object.Position);
        // World-space particles were transformed at birth, so doing it again would displace them.
        var world = settings.WorldSpace ? Matrix4x4.Identity : Object.LocalToWorld;
        var axes = Card.Axes(settings.Facing, pass, Object.Rotation);
        var scale = Scale;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            // From 0 to just under 1, as Move drops a particle once its age reaches its life.
            var age = particle.Age / particle.Life;
            var halfWidth = particle.Size * Along(settings.SizeOverLife, age, 1, float.Lerp) * scale / 2;
            var halfHeight = halfWidth * settings.Aspect;
            var centre = Vector3.Transform(particle.Position, world);
            var (right, up) = Turned(axes, particle.Rotation);
            // These axes replace the turned ones, so the particle's rotation has no effect here.
            if (settings.Facing == Facing.Velocity)
            {
                // Drift is in the object's units. A world-space velocity was scaled at birth, so
                // only drift needs scaling; in local space the matrix scales both.
                var drift = settings.Drift * (settings.WorldSpace ? scale : 1);
                var velocity = Vector3.TransformNormal(particle.Velocity + drift, world);
                right = Card.Across(velocity, pass);
                up = Vector3.Cross(pass.Forward, right);
                // Only the part of the velocity along up counts, so flight along the line of sight
                // adds no length. At 10 units a second across the view, a stretch of 0.1 adds 1 to
                // the height, half of it here.
                halfHeight += Vector3.Dot(velocity, up) * settings.Stretch / 2;
            }
            else if (settings.Facing == Facing.Upright)
                centre += up * halfHeight;
            else if (settings.Facing == Facing.Ground)
                centre.Y += GroundClearance;
            var quad = corners.Slice(i * 4, 4);
            card.Write(quad, centre, right * halfWidth, up * halfHeight, ColorOf(particle, age));
            // A glow is a ball, and drawn at the ball's front it cuts less into what stands around it.
            BringNearer(
                quad,
                pass,
                centre,
                settings.Nearer * scale + (settings.Facing == Facing.Camera ? halfWidth : 0)
            );
        }
    }

    private void DrawMeshes(CameraPass pass, Mesh mesh)
    {
        var settings = Settings;
        var world = settings.WorldSpace ? Matrix4x4.Identity : Object.LocalToWorld;
        var (turn, scale) = (Object.Rotation, Scale);
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            var age = particle.Age / particle.Life;
            var size = particle.Size * Along(settings.SizeOverLife, age, 1, float.Lerp) * scale;
            // Size first, then turn, then place; another order would scale or swing the position
            // too. Within the turn, the particle's own rotation applies before the emitter's.
            var placed =
                Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(
                    turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, particle.Rotation)
                )
                * Matrix4x4.CreateTranslation(Vector3.Transform(particle.Position, world));
            pass.AddMesh(Order, mesh, LookOf(i, ColorOf(particle, age)), [placed]);
        }
    }

    /// <summary>Each particle needs a material of its own for its colour; they are kept for the next frame.</summary>
    private Material LookOf(int index, Color color)
    {
        while (meshLooks.Count <= index)
            meshLooks.Add(
                new Material
                {
                    Shading = Shading.Unlit,
                    Blend = Settings.Additive >= 0.5f ? Blend.Additive : Blend.Alpha,
                    Haze = 0,
                }
            );
        // Particles change index as others die, so the tint is written at every draw. The other
        // properties are set only when the material is made.
        var look = meshLooks[index];
        look.Tint = color;
        return look;
    }

    /// <summary>Slides a quad along the lines of sight, which leaves its picture on screen as it was.</summary>
    private static void BringNearer(Span<Vertex> quad, CameraPass pass, Vector3 centre, float by)
    {
        // Caps the move at half the way to the eye: by 3 at a distance of 4 would be 0.75, and
        // becomes 0.5.
        const float LargestShare = 0.5f;
        var distance = Vector3.Dot(centre - pass.Eye, pass.Forward);
        foreach (ref var corner in quad)
        {
            // Orthographic lines of sight are parallel, so all corners shift alike. In perspective
            // they meet at the eye, and a quad level with or behind it is left alone.
            if (pass.Camera.Orthographic)
                corner.Position -= pass.Forward * by;
            else if (distance > 0)
                corner.Position = Vector3.Lerp(corner.Position, pass.Eye, MathF.Min(by / distance, LargestShare));
        }
    }

    private Color ColorOf(in Particle particle, float age)
    {
        var color = particle.Color * Tint * Along(Settings.ColorOverLife, age, Color.White, Color.Lerp);
        // The colour's alpha already holds the tint's and the colour curve's, so this factor comes
        // on top.
        return color.WithAlpha(color.A * Along(Settings.AlphaOverLife, age, 1, float.Lerp));
    }

    /// <summary>
    /// Turns the axes within their own plane: at a quarter turn, right becomes up and up becomes
    /// the old right reversed.
    /// </summary>
    private static (Vector3 Right, Vector3 Up) Turned((Vector3 Right, Vector3 Up) axes, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return (axes.Right * cos + axes.Up * sin, axes.Up * cos - axes.Right * sin);
    }

    /// <summary>
    /// Reads a curve of evenly spaced stops. For 1, 1, 0 at age 0.75 the place is 1.5, halfway from
    /// the second stop to the third, which gives 0.5. An empty curve gives the neutral value.
    /// </summary>
    private static T Along<T>(T[] stops, float age, T unset, Func<T, T, float, T> lerp)
    {
        if (stops.Length == 0)
            return unset;
        var place = age * (stops.Length - 1);
        var index = (int)place;
        // The limit lets a single stop, or the last one, blend with itself.
        return lerp(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }
}
