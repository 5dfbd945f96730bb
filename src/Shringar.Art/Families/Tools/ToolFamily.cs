/*
 * Draws four upright make-up tools on 140×480 canvases, one for each key in the family's table.
 * Each table entry passes a drawing method to Raster.Draw, and that method stacks its parts so
 * that later ones hide the joins of earlier ones. Barrel, GoldBand and Shine supply the shared
 * look: round bodies, metal rings and glossy streaks. Tapered or slanted parts build their own
 * paths and shade them with a similar left-to-right gradient, so the light seems to come from one
 * side throughout.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Tools;

/// <summary>
/// The make-up tools the player drags over the face, each 140×480, upright with its working end at the top
/// and centred so it turns about its middle: Tool/Lipstick (gold case, rani bullet cut on the slant),
/// Tool/EyebrowPencil (maroon pencil with a gold ferrule, sharpened), Tool/LashBrush (mascara wand with its
/// spiral brush) and Tool/BlushBrush (gold-banded handle, a soft dome of bristles dusted pink).
/// </summary>
internal sealed class ToolFamily : TableFamily
{
    /// <summary>
    /// Horizontal positions are offsets from Cx, but vertical ones are absolute, so a new W
    /// recentres the tools while a new H does not stretch them.
    /// </summary>
    public const int W = 140, H = 480;
    private const float Cx = W / 2f;

    public ToolFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Tool/Lipstick"] = () => Raster.Draw(W, H, Lipstick),
        ["Tool/EyebrowPencil"] = () => Raster.Draw(W, H, Pencil),
        ["Tool/LashBrush"] = () => Raster.Draw(W, H, LashBrush),
        ["Tool/BlushBrush"] = () => Raster.Draw(W, H, BlushBrush),
    })
    { }

    public override string Id => "tool";
    public override int Version => 1;

    /// <summary>
    /// Partly transparent, so the shadow darkens whatever lies behind the sprite and does not paint
    /// a solid patch.
    /// </summary>
    private static readonly SKColor Shadow = new(0x30, 0x05, 0x15, 0x70);

    /// <summary>A cylinder seen side on: a horizontal gradient that reads as round, edged in a darker line.</summary>
    private static void Barrel(SKCanvas c, SKRect r, float radius, SKColor light, SKColor mid, SKColor dark, bool shadow = true)
    {
        using var body = P.RoundRect(r, radius);
        // The shadow goes under the body, so it must be drawn first. Parts that sit on another
        // piece pass false, or they would cast a shadow onto it.
        if (shadow) P.Shadow(c, body, 4, 6, 6, Shadow);
        // The highlight lies 30% across and the right edge falls back to dark. For the lipstick
        // case, from x 30 to 110, the brightest line is at x 54.
        using var fill = P.Shade(P.Linear(r.Left, 0, r.Right, 0, [dark, light, mid, dark], [0, 0.3f, 0.65f, 1]));
        c.DrawPath(body, fill);
        using var edge = P.Stroke(Pal.Mix(dark, SKColors.Black, 0.3f), 2);
        c.DrawPath(body, edge);
    }

    /// <summary>
    /// The arguments run left, right, top, bottom, unlike SKRect's left, top, right, bottom, so
    /// take care when copying numbers between the two.
    /// </summary>
    private static void GoldBand(SKCanvas c, float left, float right, float top, float bottom) =>
        Barrel(c, new SKRect(left, top, right, bottom), 3, Pal.PaleGold, Pal.Gold, Pal.DeepGold, shadow: false);

    private static void Shine(SKCanvas c, float x, float top, float bottom, float width = 6)
    {
        using var shine = P.Shade(P.Vertical(top, bottom, SKColors.White.A(0.7f), SKColors.White.A(0.1f)), SKPaintStyle.Stroke, width);
        // Round caps extend the streak by half its width at each end: one from 52 to 150 at width
        // 6 covers 49 to 153. Leave that margin inside the part.
        shine.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x, top, x, bottom, shine);
    }

    private static void Lipstick(SKCanvas c)
    {
        // Case, collar and the bullet above it.
        Barrel(c, new SKRect(Cx - 40, 250, Cx + 40, 462), 14, Pal.PaleGold, Pal.Gold, Pal.DeepGold);
        using var inlay = P.Shade(P.Vertical(300, 420, Pal.Rani, Pal.Magenta));
        c.DrawRoundRect(new SKRect(Cx - 30, 300, Cx + 30, 420), 10, 10, inlay);
        Motifs.Rosette(c, Cx, 360, 24, Pal.PaleGold, 0.8f, 2);
        // The collar overlaps the top of the case, which starts at y 250, and the inner tube then
        // covers the collar's upper 4 pixels, so no gap shows between them.
        GoldBand(c, Cx - 44, Cx + 44, 236, 262);
        Barrel(c, new SKRect(Cx - 30, 150, Cx + 30, 240), 6, Pal.PaleGold, Pal.Gold, Pal.AntiqueGold, shadow: false);
        // The slanted tip rises from the left side at y 60 to its peak at y 20, then drops to y 40
        // on the right. The base at y 160 overlaps the tube by 10 pixels.
        using var bullet = P.Build(b =>
        {
            b.MoveTo(Cx - 24, 160);
            b.LineTo(Cx - 24, 60);
            b.QuadTo(Cx - 22, 28, Cx + 8, 20);
            b.LineTo(Cx + 24, 40);
            b.LineTo(Cx + 24, 160);
            b.Close();
        });
        // Uses Barrel's gradient stops with four reds, so the bullet is lit like the case although
        // its outline is not a rounded rectangle.
        using var red = P.Shade(P.Linear(Cx - 24, 0, Cx + 24, 0, [new SKColor(0x8A, 0x06, 0x22), new SKColor(0xF0, 0x3A, 0x5A), new SKColor(0xC6, 0x10, 0x38), new SKColor(0x7A, 0x04, 0x1C)], [0, 0.3f, 0.65f, 1]));
        c.DrawPath(bullet, red);
        using var edge = P.Stroke(new SKColor(0x5A, 0x02, 0x14), 2);
        c.DrawPath(bullet, edge);
        Shine(c, Cx - 12, 52, 150);
        Shine(c, Cx + 16, 290, 440, 5);
    }

    private static void Pencil(SKCanvas c)
    {
        Barrel(c, new SKRect(Cx - 18, 120, Cx + 18, 450), 8, new SKColor(0xB0, 0x3A, 0x5A), Pal.Maroon, new SKColor(0x40, 0x08, 0x1C));
        GoldBand(c, Cx - 20, Cx + 20, 410, 440);
        // Sharpened wood and the dark brown lead.
        using var wood = P.Build(b => { b.MoveTo(Cx - 18, 124); b.LineTo(Cx - 5, 46); b.LineTo(Cx + 5, 46); b.LineTo(Cx + 18, 124); b.Close(); });
        using var woodFill = P.Shade(P.Linear(Cx - 18, 0, Cx + 18, 0, [new SKColor(0xC8, 0x94, 0x5A), new SKColor(0xF4, 0xD2, 0xA0), new SKColor(0xB0, 0x7A, 0x44)], [0, 0.4f, 1]));
        c.DrawPath(wood, woodFill);
        using var scallop = P.Stroke(Pal.Maroon, 3);
        // A sweep of 180 degrees from 180 gives the upper half of each oval. Three ovals, each 12
        // wide, span the 36 pixel barrel and share a centre at y 122, so their ends join into one
        // wavy paint edge.
        c.DrawArc(new SKRect(Cx - 18, 112, Cx - 6, 132), 180, 180, false, scallop);
        c.DrawArc(new SKRect(Cx - 6, 110, Cx + 6, 134), 180, 180, false, scallop);
        c.DrawArc(new SKRect(Cx + 6, 112, Cx + 18, 132), 180, 180, false, scallop);
        // The lead starts 2 pixels below the wood's flat tip, so the two meet without a seam.
        using var lead = P.Build(b => { b.MoveTo(Cx - 5, 48); b.LineTo(Cx, 22); b.LineTo(Cx + 5, 48); b.Close(); });
        using var leadFill = P.Fill(new SKColor(0x3A, 0x1E, 0x12));
        c.DrawPath(lead, leadFill);
        Shine(c, Cx - 8, 150, 400, 4);
        using var print = P.Fill(Pal.PaleGold.A(0.85f));
        for (int k = 0; k < 3; k++) c.DrawCircle(Cx + 4, 200 + k * 26, 3, print);
    }

    private static void LashBrush(SKCanvas c)
    {
        // The wand's handle: black lacquer with a gold cap.
        Barrel(c, new SKRect(Cx - 26, 250, Cx + 26, 462), 12, new SKColor(0x5A, 0x4A, 0x58), new SKColor(0x22, 0x16, 0x20), new SKColor(0x08, 0x04, 0x08));
        GoldBand(c, Cx - 28, Cx + 28, 236, 262);
        Motifs.Sparkle(c, Cx, 350, 14, Pal.PaleGold);
        using var stem = P.Shade(P.Linear(Cx - 4, 0, Cx + 4, 0, [Pal.DeepGold, Pal.PaleGold, Pal.AntiqueGold]));
        // The stem runs into the gold cap by 4 pixels at the bottom, and the bristles and core
        // painted next cover its top.
        c.DrawRect(Cx - 4, 120, 8, 120, stem);
        // The spiral brush: bristles fanned out, shorter towards the tip.
        using var bristle = P.Stroke(new SKColor(0x14, 0x0A, 0x12), 3.2f);
        bristle.StrokeCap = SKStrokeCap.Round;
        // This gives 15 bristle lines, from y 30 to y 128.
        for (float y = 30; y <= 132; y += 7)
        {
            // The sine makes the brush fullest in the middle and shorter at both ends: about 16
            // either side at y 30, 28 near y 80 and 16 again at y 128.
            float reach = 14 + 14 * MathF.Sin((y - 26) / 108f * MathF.PI);
            // The cast binds first, so this is integer division: y 30 gives 4 and y 37 gives 5.
            // Because the step is also 7, the tilt flips on each line and the bristles zigzag like
            // a spiral; another step would break the alternation.
            float tilt = ((int)y / 7 % 2 == 0) ? -3 : 3;
            c.DrawLine(Cx - reach, y + tilt, Cx + reach, y - tilt, bristle);
        }
        using var core = P.Stroke(new SKColor(0x50, 0x40, 0x48), 4);
        // The core follows the bristles so that it reads as the wire holding them.
        c.DrawLine(Cx, 26, Cx, 136, core);
        Shine(c, Cx - 12, 270, 440, 5);
    }

    private static void BlushBrush(SKCanvas c)
    {
        // A tapered rosewood handle with a gold ferrule that holds the bristles.
        using var handle = P.Build(b => { b.MoveTo(Cx - 16, 240); b.LineTo(Cx - 10, 466); b.QuadTo(Cx, 474, Cx + 10, 466); b.LineTo(Cx + 16, 240); b.Close(); });
        P.Shadow(c, handle, 4, 6, 6, Shadow);
        using var wood = P.Shade(P.Linear(Cx - 16, 0, Cx + 16, 0, [new SKColor(0x5A, 0x14, 0x20), new SKColor(0xB0, 0x40, 0x48), new SKColor(0x6A, 0x18, 0x26)], [0, 0.35f, 1]));
        c.DrawPath(handle, wood);
        // The ferrule narrows from 52 pixels to 32 to match the handle, and overlaps its top by 6
        // pixels.
        using var ferrule = P.Build(b => { b.MoveTo(Cx - 26, 170); b.LineTo(Cx - 16, 246); b.LineTo(Cx + 16, 246); b.LineTo(Cx + 26, 170); b.Close(); });
        using var gold = P.Shade(P.Linear(Cx - 26, 0, Cx + 26, 0, [Pal.DeepGold, Pal.PaleGold, Pal.Gold, Pal.DeepGold], [0, 0.3f, 0.65f, 1]));
        c.DrawPath(ferrule, gold);
        using var crimp = P.Stroke(Pal.DeepGold, 2);
        // The crimp lines are shortened to fit the taper: the ferrule's half-width is about 24 at
        // y 186 and 22 at y 200.
        c.DrawLine(Cx - 24, 186, Cx + 24, 186, crimp);
        c.DrawLine(Cx - 22, 200, Cx + 22, 200, crimp);
        // The bristles: a full dome, ivory at the root and blush pink where they meet the cheek.
        using var dome = P.Build(b =>
        {
            b.MoveTo(Cx - 26, 176);
            b.CubicTo(Cx - 62, 130, Cx - 56, 30, Cx, 20);
            b.CubicTo(Cx + 56, 30, Cx + 62, 130, Cx + 26, 176);
            b.Close();
        });
        using var hair = P.Shade(P.Vertical(20, 176, new SKColor(0xF0, 0x70, 0x90), new SKColor(0xF8, 0xB8, 0xC4), new SKColor(0xFF, 0xF0, 0xE4)));
        c.DrawPath(dome, hair);
        c.Save();
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        using var strand = P.Stroke(new SKColor(0xC0, 0x60, 0x78).A(0.35f), 1.6f);
        // Strands fan from 18 either side at the root to 48 at the top. The dome is much narrower
        // than that near its tip, so the clip is what ends the outer strands at its edge.
        for (int k = -6; k <= 6; k++) c.DrawLine(Cx + k * 3, 176, Cx + k * 8, 24, strand);
        c.Restore();
        using var outline = P.Stroke(new SKColor(0xC8, 0x58, 0x74), 2);
        // Outlined after Restore so the full stroke width shows and the strand ends are covered.
        c.DrawPath(dome, outline);
        Shine(c, Cx - 6, 260, 440, 4);
    }
}
