/*
 * Draws a mesh in one call to Draw, which sets the depth, blending and culling state, draws the
 * body, and for an opaque blend with an outline draws the same triangles again as ink. PrepareBody
 * and PrepareOutline both go through Prepare, which makes a program current before its uniforms
 * are set, so each must run just before its own draw. One world matrix means a rigid mesh; more
 * select the program with bones.
 */
using Silk.NET.OpenGL;
using Texture = Orrisfall.Engine.Texture;

namespace Orrisfall.Desktop;

/// <summary>Draws meshes: the body, then its ink outline.</summary>
internal sealed class MeshPainter(GL gl, GpuCache<Texture, GpuTexture> textures, Func<int> clock)
{
    // An outline of 0.001 is this many thousandths of the view's height.
    internal const float OutlineScale = 1.8f;
    private const float SolidCutoff = 0.5f;

    private readonly GpuCache<Mesh, VertexArray> meshes = new(mesh => MeshVertex.Upload(gl, mesh), clock, _ => true);
    /// <summary>
    /// Filled by Prepare at first use: with or without bones, times no option, TEXTURED or OUTLINE,
    /// so at most six programs.
    /// </summary>
    private readonly Dictionary<(bool Bones, string? Option), ShaderProgram> programs = [];

    public int Sweep(int idleFrames) => meshes.Sweep(idleFrames);

    public void Draw(CameraPass pass, Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> world)
    {
        var array = meshes[mesh];
        var isSolid = material.Blend == Blend.Opaque;
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(isSolid);
        // A mirroring matrix, such as a scale of (-1, 1, 1) with determinant -1, reverses the
        // winding, so the front face is swapped with it.
        gl.FrontFace(world[0].GetDeterminant() < 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        gl.Switch(EnableCap.Blend, !material.IsOpaque);
        gl.Switch(EnableCap.CullFace, !material.DoubleSided);
        gl.CullFace(TriangleFace.Back);
        PrepareBody(pass, material, world);
        if (isSolid && !material.IsOpaque)
        {
            // A fading figure lays down its depth first, so that its insides do not show through.
            gl.ColorMask(false, false, false, false);
            // The colour draw below repeats these very triangles, so the depth test has to let
            // equal depths pass.
            array.Draw(0, mesh.Indices.Length);
            gl.ColorMask(true, true, true, true);
        }
        array.Draw(0, mesh.Indices.Length);
        if (material.Outline <= 0 || !isSolid)
            return;
        // A double-sided body has left culling off. With front faces culled, only the far side of
        // the grown hull is inked, which shows just around the body.
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Front);
        PrepareOutline(pass, material, world);
        // Where a thin part's two sides coincide, the body wins.
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1, 4);
        array.Draw(0, mesh.Indices.Length);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void PrepareBody(CameraPass pass, Material material, ReadOnlySpan<Matrix4x4> world)
    {
        var program = Prepare(pass, material, world, material.Texture is null ? null : "TEXTURED");
        var isLit = material.Shading == Shading.Toon;
        var (light, shade) = (pass.Atmosphere?.Light ?? Color.White, pass.Atmosphere?.Shade ?? Atmosphere.DefaultShade);
        var towardsLight = DirectionalLight.TowardsShoulder(pass.Right, pass.Up, pass.Forward);
        // The direction is negated to point at the light. The ambient comes after the sun and
        // shifts both tones alike, so the gap between them stays.
        if (pass.Light is { } sun)
            (towardsLight, light) = (-sun.Direction, Lit(shade, light, sun));
        if (pass.Ambient is { } ambient)
            (light, shade) = (WithAmbient(light, ambient), WithAmbient(shade, ambient));
        program.Set("tint", material.Tint);
        program.Set("towardsLight", towardsLight);
        program.Set("towardsViewer", -pass.Forward);
        program.Set("light", isLit ? light : Color.White);
        program.Set("shade", isLit ? shade : Color.White);
        program.Set("rim", material.RimColor);
        program.Set("additive", material.Blend == Blend.Additive ? 1 : 0);
        if (material.Texture is not { } texture)
            return;
        textures[texture].Bind(texture);
        program.Set("uvOffset", material.Scroll * Time.Elapsed);
        program.Set("cutoff", material.Blend == Blend.Opaque ? SolidCutoff : 0);
    }

    /// <summary>A light scales what the lit side gains over the shaded one, so that the shading keeps its two tones.</summary>
    private static Color Lit(Color shade, Color light, DirectionalLight sun)
    {
        var (dark, bright) = (shade.ToVector(), light.ToVector());
        // With a shade of 0.4, a light of 1 and a white sun of intensity 0.5, the lit tone is 0.4
        // + 0.6 * 0.5 = 0.7.
        var lit = dark + (bright - dark) * sun.Color.ToVector() * sun.Intensity;
        return new(lit.X, lit.Y, lit.Z, light.A);
    }

    /// <summary>An ambient other than the usual one lifts or lowers a tone by the difference.</summary>
    private static Color WithAmbient(Color tone, Color ambient)
    {
        var lit = tone.ToVector() + ambient.ToVector() - Lighting.Usual.ToVector();
        return new(lit.X, lit.Y, lit.Z, tone.A);
    }

    private void PrepareOutline(CameraPass pass, Material material, ReadOnlySpan<Matrix4x4> world)
    {
        var program = Prepare(pass, material, world, "OUTLINE");
        program.Set("tint", material.OutlineColor.WithAlpha(material.Tint.A));
        // An outline of 0.001 becomes 0.0018. Clip space is 2 units both ways, so at an aspect of
        // 2 that is 0.0036 vertically and 0.0018 horizontally, the same length on screen. Only
        // meshes with bones are thinned, by their first matrix.
        var width = material.Outline * OutlineScale * (world.Length > 1 ? Thinning(pass, world[0]) : 1);
        program.Set("outlineWidth", new Vector2(2 / pass.Camera.Aspect, 2) * width);
    }

    /// <summary>A far figure gets a finer line, or it would be more ink than colour.</summary>
    private static float Thinning(CameraPass pass, in Matrix4x4 figure)
    {
        const float FullLineFrom = 0.04f;
        const float Finest = 0.35f;
        var viewHeight = 2 * pass.Camera.HalfSizeAt(Vector3.Distance(figure.Translation, pass.Eye)).Y;
        var unitOnScreen = Vector3.TransformNormal(Vector3.UnitY, figure).Length() / viewHeight;
        // A unit of length 1 in a view 50 high gives 0.02, so half the line; up to a height of 25
        // the line is full, and beyond about 71 it stays at 0.35.
        return Math.Clamp(unitOnScreen / FullLineFrom, Finest, 1);
    }

    private ShaderProgram Prepare(CameraPass pass, Material material, ReadOnlySpan<Matrix4x4> world, string? option)
    {
        var hasBones = world.Length > 1;
        if (!programs.TryGetValue((hasBones, option), out var program))
            programs[(hasBones, option)] = program = new(
                gl,
                "mesh.glsl",
                $"MAX_BONES {Mesh.MaxBones}",
                hasBones ? "BONES" : null,
                option
            );
        program.Use();
        program.Set("viewProjection", GlRenderer.ClipSpace(pass));
        program.Set("flash", material.DrawSolidColor ? material.SolidColor.WithAlpha(1) : material.Flash);
        SetWorld(program, world);
        SetHaze(program, pass, material);
        return program;
    }

    private static void SetWorld(ShaderProgram program, ReadOnlySpan<Matrix4x4> world)
    {
        Span<Vector4> rows = stackalloc Vector4[3 * world.Length];
        for (var i = 0; i < world.Length; i++)
        {
            // The translation lies in the fourth row; transposed, it becomes the W of the first
            // three. The fourth is then (0, 0, 0, 1) for an affine matrix and need not be sent.
            var matrix = Matrix4x4.Transpose(world[i]);
            (rows[3 * i], rows[3 * i + 1], rows[3 * i + 2]) = (matrix.X, matrix.Y, matrix.Z);
        }
        program.Set("world", rows);
    }

    private static void SetHaze(ShaderProgram program, CameraPass pass, Material material)
    {
        program.Set("hazeColor", pass.Atmosphere?.Horizon.WithAlpha(material.Haze) ?? Color.Clear);
        if (pass.Atmosphere is not { } air)
            return;
        var start = Vector3.Dot(pass.Eye, pass.Forward) + air.HazeStart;
        // The plane yields 0 where the haze starts and 1 where it ends: from 20 to 60, a point 40
        // ahead gets (40 - 20) / 40 = 0.5. The minimum of 1 avoids dividing by zero.
        program.Set("hazePlane", new Vector4(pass.Forward, -start) / MathF.Max(air.HazeEnd - air.HazeStart, 1));
    }
}
