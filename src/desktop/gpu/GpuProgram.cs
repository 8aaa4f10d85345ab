/*
 * Compiles one embedded GLSL file twice, once for each stage, and sends inputs to the resulting
 * program. The constructor binds the program to point its samplers at texture slots 0 to 2. After
 * that, callers must call Use before Set, because OpenGL writes uniforms to whichever program is
 * bound.
 */
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>
/// One variant of a shader file. The file holds both stages, under VERTEX and FRAGMENT; its inputs are four-vectors,
/// matrices and up to three textures named texture0 to texture2.
/// </summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    /// <summary>
    /// Locations by input name, filled by Locate; a name the shader lacks is kept as -1, which
    /// OpenGL ignores when set.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];
    private readonly Shader shader;

    public GpuProgram(string file, params IEnumerable<string> switches)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file + ".glsl")!);
        // Each switch becomes a #define ahead of the file's text, so the same switches reach both
        // stages.
        var source = string.Concat(switches.Select(name => $"#define {name}\n")) + reader.ReadToEnd();
        shader = Raylib.LoadShaderFromMemory(
            "#version 330\n#define VERTEX\n#define PASSED out\n" + source,
            "#version 330\n#define FRAGMENT\n#define PASSED in\n" + source);
        // Raylib falls back to its default shader when compiling fails, so a nonzero id alone does
        // not prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {file} shader ({string.Join(' ', switches)}) does not compile.");
        }

        Use();
        for (var slot = 0; slot < 3; slot++)
        {
            Gl.Uniform1i(Locate($"texture{slot}"), slot);
        }
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, Vector4 value) => Gl.Uniform4fv(Locate(name), 1, &value);

    public void Set(string name, Vector3 value, float w = 0) => Set(name, new Vector4(value, w));

    public void Set(string name, Colour value) => Set(name, value, value.A);

    public void Set(string name, Colour value, float w) => Set(name, new Vector4(value.R, value.G, value.B, w));

    /// <summary>
    /// Sent without transposing: the row-vector matrix in memory already reads as OpenGL's
    /// column-major one.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4fv(Locate(name), 1, 0, &value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            Gl.Uniform4fv(Locate(name), values.Length, first);
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        }

        return location;
    }
}
