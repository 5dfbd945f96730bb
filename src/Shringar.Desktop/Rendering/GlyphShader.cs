using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// The one shader a frame is drawn with. Pictures come out as with raylib's own (texel × tint); a glyph
/// takes its fill from the atlas's coverage and its outline from the atlas's nearness channel, in one pass.
/// rlgl's batch carries no spare vertex attribute, so a glyph is told apart by its first texture
/// coordinate, moved past 2 by twice its outline's slot: slot 0 is no outline, slot n the n-th entry of a
/// small table of outline colours and widths kept in the shader. Texts of any outline share the batch.
/// </summary>
internal sealed class GlyphShader : IDisposable
{
    /// <summary>Outlines the table holds before the batch is drawn out and the table begins again.</summary>
    public const int Slots = 32;

    // Raylib's own vertex shader.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Grey-and-alpha textures read as (r, r, r, g): a glyph atlas's coverage in r, nearness in a.
    // An outline's colour is straight (not premultiplied); it fades with the fill's alpha.
    private static readonly string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor[SLOTS];
        uniform float outlineReach[SLOTS];
        void main()
        {
            float k = floor(fragTexCoord.x * 0.5);
            bool glyph = k >= 1.0;
            vec4 t = texture(texture0, glyph ? vec2(fragTexCoord.x - 2.0 * k, fragTexCoord.y) : fragTexCoord);
            int slot = clamp(int(k) - 2, 0, SLOTS - 1);
            vec4 fill = fragColor * t.r;
            vec4 oc = outlineColor[slot];
            float cover = k >= 2.0 ? clamp(outlineReach[slot] - (1.0 - t.a) * SPREAD, 0.0, 1.0) : 0.0;
            // Compounded as two overlapping copies of the old eight-copy outline were: 1 - (1 - x)^2.
            float x = oc.a * fragColor.a * cover;
            float a = x * (2.0 - x);
            vec4 text = fill + vec4(oc.rgb * a, a) * (1.0 - fill.a);
            finalColor = glyph ? text : t * colDiffuse * fragColor;
        }
        """.Replace("SPREAD", GlyphAtlas.Spread.ToString("0.0", CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("SLOTS", Slots.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private readonly Vector4[] _colors = new Vector4[Slots];
    private readonly float[] _reach = new float[Slots];
    private readonly int _colorsAt, _reachAt;
    private int _used;

    public Shader Shader { get; }

    public bool Valid { get; }

    public GlyphShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _colorsAt = Raylib.GetShaderLocation(Shader, "outlineColor");
        _reachAt = Raylib.GetShaderLocation(Shader, "outlineReach");
        Valid = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault() && _colorsAt >= 0 && _reachAt >= 0;
    }

    /// <summary>
    /// The amount a glyph's first texture coordinate is moved by to draw it with an outline of this straight
    /// colour and reach (atlas pixels), or with none. A full table draws out the batch and starts again.
    /// </summary>
    public float Shift(Vector4? outline, float reach)
    {
        if (outline is not { } c || reach <= 0) return 2f;
        reach = MathF.Round(reach * 16f) / 16f; // near widths share a slot
        for (var i = 0; i < _used; i++)
            if (_colors[i] == c && _reach[i] == reach) return 2f * (i + 2);
        if (_used == Slots)
        {
            Rlgl.DrawRenderBatchActive();
            _used = 0;
        }
        _colors[_used] = c;
        _reach[_used] = reach;
        // Glyphs already in the batch keep their slots' values: the table only grows until it is drawn out.
        Upload();
        return 2f * (_used++ + 2);
    }

    private unsafe void Upload()
    {
        fixed (Vector4* c = _colors) Raylib.SetShaderValueV(Shader, _colorsAt, c, ShaderUniformDataType.Vec4, Slots);
        fixed (float* r = _reach) Raylib.SetShaderValueV(Shader, _reachAt, r, ShaderUniformDataType.Float, Slots);
    }

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
