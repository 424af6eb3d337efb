/*
 * Compiles and links a vertex and a fragment shader, and throws a StartException with the driver's
 * log if either step fails. Program prints that message and ends.
 */
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>A compiled pair of shaders.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        (_gl, _program) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(gl.GetProgramInfoLog(_program));
    }

    /// <summary>
    /// Gives -1 for a name that the linked program does not use; OpenGL ignores values set there.
    /// </summary>
    public int Uniform(string name) => _gl.GetUniformLocation(_program, name);

    public void Use() => _gl.UseProgram(_program);

    public void Dispose() => _gl.DeleteProgram(_program);

    /// <summary>
    /// Line breaks are replaced so that the message stays on one line.
    /// </summary>
    private static StartException Refused(string reason) => new($"OpenGL refused a shader: {reason.ReplaceLineEndings(" ")}");

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        // The version must come before all else, so sources are passed without one.
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refused(_gl.GetShaderInfoLog(shader));
        _gl.AttachShader(_program, shader);
        // Only marks the shader; it lives on while it is attached and goes with the program.
        _gl.DeleteShader(shader);
    }
}
