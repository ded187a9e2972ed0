/*
 * Builds a vertex and a fragment shader from one embedded source file, links them, and sets the
 * uniforms of the result. The constructor puts a define for each option before the source, and
 * Attach compiles it once for each stage. Callers then call Use before any Set, because OpenGL
 * writes uniforms to the program in use, not to the one whose locations are looked up here.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>
/// One of the shader files, compiled with some of its options. Options stand in for branches, which a software
/// rasteriser would pay for in every pixel.
/// </summary>
internal sealed class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    /// <summary>
    /// Null options are skipped, so a caller can pass one conditionally. A shader that fails to
    /// compile or link throws a StartFailure with the driver's log.
    /// </summary>
    public ShaderProgram(GL gl, string file, params string?[] options)
    {
        this.gl = gl;
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var source =
            string.Concat(options.OfType<string>().Select(option => $"#define {option}\n")) + reader.ReadToEnd();
        handle = gl.CreateProgram();
        // One file serves both stages: VERTEX is defined only for the first, and VARYING becomes
        // out there and in for the fragment stage.
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define VARYING out\n" + source);
        Attach(ShaderType.FragmentShader, "#define VARYING in\n" + source);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Rejected(gl.GetProgramInfoLog(handle));
    }

    public ShaderProgram Use()
    {
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    /// <summary>Has a sampler read from a texture unit other than the first. The program must be in use.</summary>
    public ShaderProgram SetUnit(string name, int unit)
    {
        gl.Uniform1(Locate(name), unit);
        return this;
    }

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(Locate(name), MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>
    /// Passed untransposed: OpenGL reads the row-by-row memory as columns, which turns the
    /// row-vector convention of Matrix4x4 into matrix-times-column in GLSL.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, in value.M11);

    /// <summary>
    /// Asks the driver once for each name. A name the program lacks is cached as -1, which OpenGL
    /// silently ignores when set.
    /// </summary>
    private int Locate(string name) =>
        locations.TryGetValue(name, out var location)
            ? location
            : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version before everything but comments and blanks, so it is added here,
        // ahead of the defines.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Rejected(gl.GetShaderInfoLog(shader));
        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion; the driver keeps it while it is attached to the
        // program.
        gl.DeleteShader(shader);
    }

    private static StartFailure Rejected(string reason) =>
        new($"The graphics driver rejected a shader: {reason.ReplaceLineEndings(" ")}");
}
