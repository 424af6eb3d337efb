/*
 * Holds the GLSL program for meshes and fills its uniforms in three steps. Use makes the program
 * current and sets what a whole frame shares: camera, ambient light and lamps. Crop then picks the
 * part of the picture to draw, and Dress sets what belongs to one mesh just before it is drawn.
 * Use must come first, since uniforms go to the current program; values stay until they are set
 * again, so one Use can serve several crops.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// Draws lit, textured meshes with premultiplied colours. Light is worked out at the vertices: in software rendering,
/// doing so for every pixel takes five times as long.
/// </summary>
internal sealed unsafe class MeshShader : IDisposable
{
    // All lamps together make one highlight, from the mean of their directions, which costs a fraction of one each.
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 facing;
        layout(location = 2) in vec2 texturePlace;
        uniform mat4 toWorld, fromWorld, toClip;
        uniform vec4 lampPlaces[LAMPS], region, crop, tint;
        uniform vec3 lampColors[LAMPS], ambient, eye;
        uniform vec2 finish;
        out vec2 uv;
        out vec3 shade, gleam;
        void main() {
            vec4 place = toWorld * vec4(position, 1);
            gl_Position = toClip * place;
            gl_Position.xy = (gl_Position.xy - crop.xy * gl_Position.w) / crop.zw;
            uv = region.xy + texturePlace * region.zw;

            vec3 normal = normalize(facing * mat3(fromWorld)), light = vec3(0), source = vec3(0, 0.001, 0);
            for (int i = 0; i < LAMPS; i++) {
                vec3 toLamp = lampPlaces[i].xyz - place.xyz;
                float square = dot(toLamp, toLamp);
                float reach = max(1.0 - square * lampPlaces[i].w, 0.0);
                toLamp *= inversesqrt(square + 0.001);
                float share = reach * reach * reach * max(dot(normal, toLamp) * 0.85 + 0.15, 0.0);
                light += lampColors[i] * share;
                source += toLamp * (share * lampColors[i].g);
            }

            vec3 halfway = normalize(normalize(source) + normalize(eye - place.xyz));
            vec3 highlight = min(light, 0.8) * (pow(max(dot(normal, halfway), 0.001), 14.0) * finish.x);
            shade = tint.rgb * mix(ambient * (1.0 + 0.25 * normal.y) + light + 0.6 * highlight, vec3(1), finish.y);
            gleam = highlight * (0.4 - 0.4 * finish.y) * tint.a;
        }
        """;

    /// <summary>
    /// The colour arrives already multiplied by the tint's alpha, so only the alpha channel still
    /// needs opacity. The vignette uses the place in the whole picture, not in the crop, so
    /// separately drawn areas match at their seams. Its squared distance is 0 in the middle, for no
    /// darkening, and 1 + 1 = 2 in a corner, for the full amount.
    /// </summary>
    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform vec4 screen;
        uniform float opacity, grey, vignette;
        in vec2 uv;
        in vec3 shade, gleam;
        out vec4 result;
        void main() {
            vec4 texel = texture(picture, uv);
            vec3 color = texel.rgb * shade + texel.a * gleam;
            color = mix(color, vec3(dot(color, vec3(0.3, 0.59, 0.11))), grey);
            vec2 fromMiddle = gl_FragCoord.xy * screen.zw + screen.xy;
            result = vec4(color * (1.0 - vignette * smoothstep(0.4, 2.0, dot(fromMiddle, fromMiddle))), texel.a * opacity);
        }
        """;

    private readonly GL _gl;
    private readonly ShaderProgram _program;
    /// <summary>
    /// Locations by uniform name, filled by Place, so that the driver is asked once for each name.
    /// </summary>
    private readonly Dictionary<string, int> _uniforms = [];

    public MeshShader(GL gl)
    {
        _gl = gl;
        // The define gives the lamp arrays in the shader the same length as the ones that Use
        // fills.
        _program = new ShaderProgram(gl, $"#define LAMPS {SpaceList.MostLights}\n{VertexSource}", FragmentSource);
    }

    public void Use(in View view, ReadOnlySpan<LightDraw> lights)
    {
        _program.Use();
        Set("toClip", view.ToClip);
        _gl.Uniform3(Place("eye"), view.Eye);
        _gl.Uniform3(Place("ambient"), view.Ambient.ToVector().AsVector3());
        _gl.Uniform1(Place("vignette"), view.Vignette);

        var places = stackalloc Vector4[SpaceList.MostLights];
        var colors = stackalloc Vector3[SpaceList.MostLights];
        for (var i = 0; i < SpaceList.MostLights; i++)
        {
            // All slots are filled, since the shader loops over the full count. A missing lamp, or
            // one without a positive range, is replaced by one of range 1, which keeps the
            // division finite. A range of 10 is sent as 0.01, so at distance 10 the shader gets 1
            // - 100 * 0.01 = 0 and the light ends there.
            var light = i < lights.Length && lights[i].Range > 0 ? lights[i] : new LightDraw { Range = 1 };
            (places[i], colors[i]) = (new Vector4(light.Position, 1 / (light.Range * light.Range)), light.Color);
        }

        _gl.Uniform4(Place("lampPlaces"), SpaceList.MostLights, (float*)places);
        _gl.Uniform3(Place("lampColors"), SpaceList.MostLights, (float*)colors);
    }

    /// <summary>Lets an area of the picture, which runs from -1 to 1, fill a viewport of so many pixels, top row first.</summary>
    public void Crop(Rect area, Vector2 pixels)
    {
        // The negative height turns the picture over. For the whole picture the extent is (2, -2),
        // so crop divides y by -1, and screen starts at (-1, 1): pixel row 0 is the top.
        var extent = new Vector2(area.Width, -area.Height);
        Set("crop", area.Center, extent / 2);
        Set("screen", area.Center - (extent / 2), extent / pixels);
    }

    public void Dress(in MeshDraw draw)
    {
        // The shader multiplies the normal from the left by this inverse, which equals using the
        // transposed inverse. Normals thus stay at right angles to surfaces that are scaled
        // unevenly.
        Matrix4x4.Invert(draw.ToWorld, out var fromWorld);
        Set("toWorld", draw.ToWorld);
        Set("fromWorld", fromWorld);
        Set("region", draw.Region.Min, draw.Region.Size);
        // Premultiplied, as the blend function expects: at alpha 0.5 each colour part is halved
        // here.
        _gl.Uniform4(Place("tint"), (draw.Color with { A = 1 }).ToVector() * draw.Color.A);
        _gl.Uniform1(Place("opacity"), draw.Color.A);
        _gl.Uniform2(Place("finish"), draw.Shine, draw.Glow);
        _gl.Uniform1(Place("grey"), draw.Grey ? 1f : 0);
    }

    public void Dispose() => _program.Dispose();

    private int Place(string name) =>
        _uniforms.TryGetValue(name, out var place) ? place : _uniforms[name] = _program.Uniform(name);

    /// <summary>
    /// .NET multiplies row vectors and GLSL column vectors. Reading the rows as columns is the
    /// transposition needed, so none is asked for.
    /// </summary>
    private void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Place(name), 1, transpose: false, (float*)&value);

    private void Set(string name, Vector2 first, Vector2 second) =>
        _gl.Uniform4(Place(name), first.X, first.Y, second.X, second.Y);
}
