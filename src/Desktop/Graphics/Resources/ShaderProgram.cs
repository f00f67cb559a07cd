/*
 * Builds a program from two embedded files: Read fetches each and expands its includes, Attach
 * compiles it behind a common header, and the constructor links the pair. A file that does not
 * compile or link throws with the driver's log. The Set methods find their uniform through Locate
 * and write to the program in use, so Use has to come first.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>A linked pair of the embedded shaders. Setting a uniform that it does not use does nothing.</summary>
internal sealed partial class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Also remembers the -1 of names the program does not use, so the driver is asked once for
    /// each name.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // The version has to come before any other code, so the shader files must not state one
        // themselves. A define of "SIZE 4" becomes the line "#define SIZE 4".
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, header, vertexFile);
        Attach(ShaderType.FragmentShader, header, fragmentFile);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(handle)}");
        }
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// Matrix4x4 lies in memory row by row and the device reads columns, so rows arrive as columns:
    /// the shader's matrix * vector equals vector * matrix here.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, transpose: false, &value.M11);

    /// <summary>
    /// Included files are read the same way, so includes may nest but must not form a circle. A
    /// file included twice is pasted twice.
    /// </summary>
    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return Include().Replace(reader.ReadToEnd(), include => Read(include.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    private void Attach(ShaderType type, string header, string file)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + Read(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        }

        gl.AttachShader(handle, shader);
        // Only marks it for deletion: the shader lives on while it is attached to the program.
        gl.DeleteShader(shader);
    }

    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = gl.GetUniformLocation(handle, name);
}
