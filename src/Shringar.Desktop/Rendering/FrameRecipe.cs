using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// One drawn frame written down as plain geometry: every textured quad (its texture saved as a PNG once),
/// every text line, clip changes. bench/Shringar.Bare replays it with raylib alone, so the cost of the
/// same pixels without the game can be measured beside the game's own frame.
/// </summary>
public sealed class FrameRecipe(string? folder)
{
    private readonly StringBuilder _lines = new();
    private readonly Dictionary<uint, string> _textures = [];

    /// <summary>A quad as drawn: texture, window corners (top-left, bottom-left, bottom-right, top-right), texture corners, colour.</summary>
    public readonly record struct DrawnQuad(uint Texture, Vector2 Tl, Vector2 Bl, Vector2 Br, Vector2 Tr, float UL, float VT, float UR, float VB, Raylib_cs.Color C);

    /// <summary>Without a folder the frame is kept in memory only: its quads, in order (texts are not kept).</summary>
    public List<DrawnQuad> Quads { get; } = [];

    public void Clear(Raylib_cs.Color c) => Line($"clear {c.R} {c.G} {c.B}");

    public void Quad(Texture2D? texture, uint id, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
        float uL, float vT, float uR, float vB, Raylib_cs.Color c)
    {
        if (folder is null)
        {
            Quads.Add(new DrawnQuad(id, tl, bl, br, tr, uL, vT, uR, vB, c));
            return;
        }
        var name = "-";
        if (texture is { } t && !_textures.TryGetValue(id, out name!))
        {
            // The replay mipmaps what the game mipmapped, and only that.
            name = t.Mipmaps > 1 ? $"tex{_textures.Count}-mips.png" : $"tex{_textures.Count}.png";
            _textures[id] = name;
            var img = Raylib.LoadImageFromTexture(t);
            Raylib.ExportImage(img, Path.Combine(folder, name));
            Raylib.UnloadImage(img);
        }
        else if (texture is not null) name = _textures[id];
        Line(FormattableString.Invariant(
            $"q {name} {tl.X} {tl.Y} {uL} {vT} {bl.X} {bl.Y} {uL} {vB} {br.X} {br.Y} {uR} {vB} {tr.X} {tr.Y} {uR} {vT} {c.R} {c.G} {c.B} {c.A}"));
    }

    /// <summary>A text line; an outline's copies are marked apart ("o") from the line itself ("t").</summary>
    public void Text(bool outline, string fontPath, float pixelSize, Vector2 at, float rotation, Raylib_cs.Color c, string text) =>
        Line(FormattableString.Invariant($"{(outline ? "o" : "t")} {fontPath.Replace(' ', '\u00a0')} {pixelSize} {at.X} {at.Y} {rotation} {c.R} {c.G} {c.B} {c.A} ")
             + text.Replace("\n", " ", StringComparison.Ordinal));

    public void Scissor((int X, int Y, int W, int H)? r) =>
        Line(r is { } s ? FormattableString.Invariant($"scissor {s.X} {s.Y} {s.W} {s.H}") : "noscissor");

    private void Line(string s)
    {
        if (folder is not null) _lines.Append(s).Append('\n');
    }

    public void Save()
    {
        if (folder is not null) File.WriteAllText(Path.Combine(folder, "frame.txt"), _lines.ToString(), new UTF8Encoding(false));
    }
}
