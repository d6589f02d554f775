/*
 * Compiles and links a program at construction, throwing a StartupException with the driver's log
 * on failure. Afterwards callers run Use before Set, because OpenGL writes uniforms to the program
 * in use, not to the one a name was looked up in.
 */
using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>A linked pair of shaders whose uniforms are set by name.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly uint program;
    readonly Dictionary<string, int> uniforms = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartupException($"The graphics driver cannot link a shader: {gl.GetProgramInfoLog(program)}");
    }

    public void Use() => gl.UseProgram(program);

    public void Set(string name, float value) => gl.Uniform1(Find(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Find(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Find(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Find(name), value);

    /// <summary>Sets a vec3: the alpha is left out.</summary>
    public void Set(string name, Color value) => gl.Uniform3(Find(name), value.R, value.G, value.B);

    /// <summary>
    /// Matrix4x4 lies in memory by rows and GLSL reads columns, so without a transpose the shader
    /// can write matrix times vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Find(name), 1, false, (float*)&value);

    /// <summary>
    /// A name the linked program lacks is cached as -1, and OpenGL ignores writes to that location.
    /// </summary>
    int Find(string name) =>
        uniforms.TryGetValue(name, out int location) ? location : uniforms[name] = gl.GetUniformLocation(program, name);

    void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        // The version line must come before the defines that callers put in front.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new StartupException($"The graphics driver cannot compile a shader: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // An attached shader is only marked here and lives on until the program lets it go.
        gl.DeleteShader(shader);
    }
}
