/*
 * Compiles one GLSL program for textured, tinted quads whose corners are given in window pixels,
 * and sets its uniforms. The constructor settles for good whether the grey and lighten code is in
 * the program. Use makes the program current and then sets its values, so it has to come before
 * the draw call it is meant for.
 */
using CardHall.Engine.Drawing;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// Draws tinted, premultiplied quads. It is compiled with and without the colour effects, because in software rendering
/// every instruction is paid for on every pixel.
/// </summary>
internal sealed class SpriteShader : IDisposable
{
    /// <summary>
    /// Turns pixels counted from the top left into clip space: in a window 800 wide, x = 200 gives
    /// 200 / 800 * 2 - 1 = -0.5, and y = 0 gives 1, the top edge. The three locations must match
    /// the vertex layout of whoever draws.
    /// </summary>
    private const string VertexSource = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texturePlace;
        layout(location = 2) in vec4 color;
        uniform vec2 window;
        out vec2 uv;
        out vec4 tint;
        void main() {
            gl_Position = vec4(position / window * vec2(2, -2) + vec2(-1, 1), 0, 1);
            uv = texturePlace;
            tint = color;
        }
        """;

    /// <summary>
    /// Colours are premultiplied, so added light is scaled by result.a, and the last min keeps each
    /// channel within alpha. With effect.y = 0.5, a channel of 0.4 at alpha 1 becomes 0.4 * 1.5 +
    /// 0.125 = 0.725. A negative effect.y only darkens, because max removes the added part.
    /// </summary>
    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform float level;
        uniform vec2 effect;
        in vec2 uv;
        in vec4 tint;
        out vec4 result;
        void main() {
            result = textureLod(picture, uv, level) * tint;
        #ifdef EFFECTS
            vec3 grey = dot(result.rgb, vec3(0.3, 0.59, 0.11)) * vec3(0.76, 0.73, 0.82) + result.a * vec3(0.05, 0.04, 0.08);
            result.rgb = mix(result.rgb, grey, effect.x);
            result.rgb = min(result.rgb * (1.0 + effect.y) + result.a * max(effect.y, 0.0) * 0.25, result.a);
        #endif
        }
        """;

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly int _window;
    private readonly int _level;
    private readonly int _effect;

    public SpriteShader(GL gl, bool effects)
    {
        _gl = gl;
        // The define must stand before the #ifdef that tests it, and needs its own line break
        // because a directive takes up a whole line.
        _program = new ShaderProgram(gl, VertexSource, (effects ? "#define EFFECTS\n" : "") + FragmentSource);
        (_window, _level, _effect) = (_program.Uniform("window"), _program.Uniform("level"), _program.Uniform("effect"));
    }

    public void Use(Viewport viewport, in Paint paint)
    {
        // Has to come first: the Uniform calls below write to whichever program is current.
        _program.Use();
        _gl.Uniform2(_window, (float)viewport.Width, viewport.Height);
        _gl.Uniform1(_level, (float)paint.Level);
        _gl.Uniform2(_effect, paint.Grey ? 1f : 0, paint.Lighten);
    }

    public void Dispose() => _program.Dispose();
}
