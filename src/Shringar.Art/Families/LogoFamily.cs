using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families;

/// <summary>
/// Studio and game marks. Logo/Mark: the Brightlark lark in gold on a round badge.
/// Logo/Letter_B, Logo/Letter_r, Logo/Letter_i, Logo/Letter_g, Logo/Letter_h, Logo/Letter_t, Logo/Letter_l,
/// Logo/Letter_a, Logo/Letter_k: one bold gold letter each (dark outline) for the letter-by-letter reveal;
/// any other ASCII letter or digit works the same way as Logo/Letter_X. Logo/Title: "Shringar" as a
/// decorative gold title on a rani-pink ribbon.
/// </summary>
internal sealed class LogoFamily : ISpriteFamily
{
    private static readonly string[] s_fixed =
        ["Logo/Mark", "Logo/Title", .. "Brightlak".Select(ch => $"Logo/Letter_{ch}")];

    private const string LetterPrefix = "Logo/Letter_";

    public string Id => "logo";
    public int Version => 1;
    public IReadOnlyCollection<string> Names => s_fixed;

    public bool Accepts(string name) =>
        name is "Logo/Mark" or "Logo/Title" ||
        (name.Length == LetterPrefix.Length + 1 && name.StartsWith(LetterPrefix, StringComparison.Ordinal) && char.IsAsciiLetterOrDigit(name[^1]));

    public ArtImage Draw(string name) => name switch
    {
        "Logo/Mark" => Mark(),
        "Logo/Title" => Title(),
        _ => Letter(name[^1]),
    };

    /// <summary>Gold fill, bright bevel and dark outline for a text outline; shared by letters and title.</summary>
    internal static void GoldText(SKCanvas c, SKPath glyphs, float outline, float top, float bottom)
    {
        P.Shadow(c, glyphs, 0, outline * 0.7f, outline * 0.5f, new SKColor(0x20, 0x00, 0x0A, 0xA0));
        using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0x4A, 0x0C, 0x22) };
        c.DrawPath(glyphs, dark);
        using var goldRim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 0.8f, StrokeJoin = SKStrokeJoin.Round, Shader = P.GoldV(top, bottom) };
        c.DrawPath(glyphs, goldRim);
        using var fill = P.Shade(SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [new SKColor(0xFF, 0xFB, 0xE0), new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xF0, 0xA8, 0x10), new SKColor(0xC8, 0x78, 0x00), new SKColor(0xFF, 0xC8, 0x3D)],
            [0, 0.35f, 0.55f, 0.85f, 1], SKShaderTileMode.Clamp));
        c.DrawPath(glyphs, fill);
        // Upper-half gloss clipped to the letters.
        c.Save();
        c.ClipPath(glyphs, SKClipOperation.Intersect, true);
        using var gloss = P.Shade(P.Vertical(top, top + (bottom - top) * 0.45f, SKColors.White.A(0.55f), SKColors.White.A(0.05f)));
        c.DrawRect(new SKRect(-10000, top - 10, 10000, top + (bottom - top) * 0.42f), gloss);
        c.Restore();
    }

    private static ArtImage Letter(char ch)
    {
        const int size = 200;
        return Raster.Draw(size, size, c =>
        {
            using var path = Fonts.TextPath(ch.ToString(), Fonts.Bold, 150, size / 2f, 150);
            var b = path.TightBounds;
            GoldText(c, path, 9, b.Top, b.Bottom);
        });
    }

    private static ArtImage Mark() => Raster.Draw(512, 512, c =>
    {
        const float cx = 256, cy = 256;
        Motifs.Glow(c, cx, cy, 250, Pal.Haldi, 0.35f);
        // Badge: gold ring with a sunrise-maroon field.
        using var ring = P.Shade(P.GoldV(40, 472));
        c.DrawCircle(cx, cy, 210, ring);
        using var field = P.Shade(P.Radial(cx, cy + 60, 230, [new SKColor(0xB0, 0x2A, 0x5A), Pal.Maroon, new SKColor(0x40, 0x06, 0x18)]));
        c.DrawCircle(cx, cy, 192, field);
        using var fine = P.Stroke(Pal.Gold.A(0.7f), 3);
        c.DrawCircle(cx, cy, 178, fine);
        c.Save();
        using var inside = P.Circle(cx, cy, 176);
        c.ClipPath(inside, SKClipOperation.Intersect, true);
        using var sunRays = P.Stroke(Pal.Haldi.A(0.22f), 6);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            c.DrawLine(cx + MathF.Cos(a) * 60, cy + 70 + MathF.Sin(a) * 60, cx + MathF.Cos(a) * 260, cy + 70 + MathF.Sin(a) * 260, sunRays);
        }
        Motifs.Glow(c, cx, cy + 70, 170, Pal.Haldi, 0.5f);
        c.Restore();

        // The lark: plump body, raised swept wing, forked tail, open beak singing up and to the right.
        using var body = P.Build(b =>
        {
            b.MoveTo(345, 175);                       // beak tip
            b.LineTo(318, 188);
            b.CubicTo(330, 215, 322, 262, 290, 292);  // breast
            b.CubicTo(255, 325, 205, 335, 165, 322);  // belly to tail root
            b.LineTo(110, 355);                       // lower tail fork
            b.LineTo(128, 318);
            b.LineTo(88, 322);                        // upper tail fork
            b.CubicTo(130, 300, 170, 270, 205, 240);  // back
            b.CubicTo(230, 205, 262, 168, 300, 165);  // nape and crown
            b.CubicTo(318, 163, 330, 168, 345, 175);
            b.Close();
        });
        using var wing = P.Build(b =>
        {
            b.MoveTo(215, 255);
            b.CubicTo(200, 200, 210, 140, 250, 95);
            b.CubicTo(252, 130, 262, 150, 280, 160);
            b.CubicTo(270, 180, 265, 200, 272, 222);
            b.CubicTo(255, 245, 235, 255, 215, 255);
            b.Close();
        });
        using var crest = P.Build(b => { b.MoveTo(292, 168); b.CubicTo(288, 140, 300, 128, 318, 122); b.CubicTo(306, 140, 308, 152, 312, 166); b.Close(); });
        using var bird = body.Op(wing, SKPathOp.Union);
        using var whole = bird.Op(crest, SKPathOp.Union);
        GoldText(c, whole, 6, 95, 355);
        using var feather = P.Stroke(new SKColor(0x8A, 0x52, 0x00, 0xC0), 3.5f);
        c.DrawPath(P.Build(b => { b.MoveTo(232, 240); b.CubicTo(226, 200, 232, 160, 252, 120); }), feather);
        c.DrawPath(P.Build(b => { b.MoveTo(250, 236); b.CubicTo(246, 205, 252, 180, 266, 160); }), feather);
        using var eye = P.Fill(new SKColor(0x3A, 0x08, 0x1A));
        c.DrawCircle(318, 180, 6.5f, eye);
        using var eyeHi = P.Fill(SKColors.White);
        c.DrawCircle(320, 178, 2.2f, eyeHi);
        // Song notes: three sparkles rising from the beak.
        Motifs.Sparkle(c, 372, 150, 14, Pal.PaleGold);
        Motifs.Sparkle(c, 396, 118, 10, Pal.PaleGold);
        Motifs.Sparkle(c, 410, 86, 7, Pal.PaleGold);
    });

    private static ArtImage Title() => Raster.Draw(1000, 360, c =>
    {
        var rng = new Rng(21);
        // Ribbon banner behind the word, tails folded back.
        using var ribbon = P.Build(b =>
        {
            b.MoveTo(90, 190); b.QuadTo(500, 140, 910, 190); b.LineTo(910, 300); b.QuadTo(500, 250, 90, 300); b.Close();
        });
        using var tails = P.Build(b =>
        {
            b.MoveTo(120, 215); b.LineTo(20, 225); b.LineTo(60, 270); b.LineTo(30, 320); b.LineTo(140, 310); b.Close();
            b.MoveTo(880, 215); b.LineTo(980, 225); b.LineTo(940, 270); b.LineTo(970, 320); b.LineTo(860, 310); b.Close();
        });
        P.Shadow(c, tails, 0, 6, 6, new SKColor(0x20, 0, 0x0A, 0x80));
        using var tailFill = P.Shade(P.Vertical(215, 320, Pal.Magenta, new SKColor(0x80, 0x0C, 0x3A)));
        c.DrawPath(tails, tailFill);
        P.Shadow(c, ribbon, 0, 8, 8, new SKColor(0x20, 0, 0x0A, 0x80));
        using var ribbonFill = P.Shade(P.Vertical(160, 300, new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, Pal.Magenta));
        c.DrawPath(ribbon, ribbonFill);
        using var ribbonEdge = P.Shade(P.GoldV(150, 300), SKPaintStyle.Stroke, 5);
        c.DrawPath(ribbon, ribbonEdge);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Pal.PaleGold.A(0.8f), PathEffect = SKPathEffect.CreateDash([10, 8], 0) };
        c.DrawPath(P.Build(b => { b.MoveTo(100, 205); b.QuadTo(500, 156, 900, 205); }), stitch);
        c.DrawPath(P.Build(b => { b.MoveTo(100, 287); b.QuadTo(500, 238, 900, 287); }), stitch);

        // The word in serif bold, sized to sit across the ribbon with the tails showing.
        using var probe = Fonts.TextPath("Shringar", Fonts.SerifBold, 100, 0, 0);
        float size = 100 * 800 / probe.TightBounds.Width;
        using var glyphs = Fonts.TextPath("Shringar", Fonts.SerifBold, size, 500, 252);
        var gb = glyphs.TightBounds;
        GoldText(c, glyphs, 10, gb.Top, gb.Bottom);
        // Jewels: a bindi-like dot for the i, sparkles around.
        Motifs.Sparkle(c, gb.Left + 20, gb.Top + 10, 22, Pal.PaleGold);
        Motifs.Sparkle(c, gb.Right - 10, gb.Top + 30, 16, Pal.PaleGold);
        Motifs.Sparkle(c, gb.MidX + 40, gb.Top - 8, 12, Pal.PaleGold);
        for (int i = 0; i < 6; i++)
            Motifs.Sparkle(c, rng.Range(120, 880), rng.Range(300, 345), rng.Range(4, 8), Pal.PaleGold, 0.8f);
    });
}
