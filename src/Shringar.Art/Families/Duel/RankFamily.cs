/*
 * Maps "Rank/" keys to deferred drawings and hands that table to the TableFamily constructor. A
 * row of the rank table supplies the tag and two colours, while its position supplies the level.
 * Nothing is painted until a delegate runs, which calls Raster.Draw and then Badge on a 160×160
 * canvas. Badge works strictly from back to front, so the order of its calls decides what covers
 * what.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Duel;

/// <summary>
/// Rank badges of the profile, 160×160, one per rank tag in rank order: Rank/Immature, Rank/Young,
/// Rank/Mature, Rank/Adult, Rank/Skilled, Rank/Expert, Rank/Master. A petal medallion whose metal warms from
/// copper to royal purple, with as many stars as the rank's level; the Master wears a crown.
/// </summary>
internal sealed class RankFamily : TableFamily
{
    /// <summary>
    /// Row order carries meaning: index plus one becomes the level, so the first row gets one small
    /// star and the seventh gets seven. Tags must stay distinct, because ToDictionary throws on a
    /// duplicate key.
    /// </summary>
    private static readonly (string Tag, SKColor Light, SKColor Deep)[] s_ranks =
    [
        ("Immature", new(0xF0, 0xA8, 0x78), new(0x8A, 0x44, 0x1E)),
        ("Young", new(0xE8, 0xEC, 0xF2), new(0x7A, 0x84, 0x96)),
        ("Mature", new(0xFF, 0xE0, 0x70), new(0xA0, 0x6A, 0x04)),
        ("Adult", new(0xFF, 0x8F, 0xB8), Pal.Magenta),
        ("Skilled", new(0x6E, 0xE0, 0xA8), new(0x05, 0x5A, 0x3C)),
        ("Expert", new(0x7A, 0xB8, 0xFF), Pal.Indigo),
        ("Master", new(0xC8, 0x9C, 0xFF), new(0x3A, 0x14, 0x70)),
    ];

    public RankFamily() : base(s_ranks.Select((r, i) => (r, i)).ToDictionary(
        x => "Rank/" + x.r.Tag,
        x => (Func<ArtImage>)(() => Raster.Draw(160, 160, c => Badge(c, x.i + 1, x.r.Light, x.r.Deep))),
        StringComparer.Ordinal))
    { }

    public override string Id => "rank";
    public override int Version => 1;

    private static void Badge(SKCanvas c, int level, SKColor light, SKColor deep)
    {
        // The centre lies 8 below the canvas middle, which leaves 88 units above it for the arch
        // of stars and the crown.
        const float cx = 80, cy = 88;
        // Ribbon tails under the medallion.
        foreach (var dir in new[] { -1f, 1f })
        {
            using var tail = P.Build(b =>
            {
                // Multiplying the x offsets by dir mirrors one outline into two tails. The lower
                // edge runs 156, 146, 156, which cuts the notch.
                b.MoveTo(cx + dir * 14, cy + 20); b.LineTo(cx + dir * 40, cy + 20);
                b.LineTo(cx + dir * 46, 156); b.LineTo(cx + dir * 32, 146); b.LineTo(cx + dir * 22, 156); b.Close();
            });
            using var tf = P.Shade(P.Vertical(cy, 156, Pal.Rani, Pal.Maroon));
            c.DrawPath(tail, tf);
        }
        using var petals = P.Build(b =>
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * 30;
                using var petal = P.Petal(cx, cy, 56, 22, a);
                b.AddPath(petal);
            }
            b.AddCircle(cx, cy, 44, SKPathDirection.Clockwise);
        });
        // Merging the twelve petals and the disc leaves one outline, so the edge stroke below does
        // not trace overlaps inside the flower. Simplify returns null when it fails, and a plain
        // copy is used then.
        using var union = petals.Simplify() ?? new SKPath(petals);
        P.Shadow(c, union, 0, 4, 5, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var metal = P.Shade(P.Radial(cx - 14, cy - 18, 70, [Pal.Mix(light, SKColors.White, 0.5f), light, deep]));
        c.DrawPath(union, metal);
        using var edge = P.Stroke(Pal.Mix(deep, SKColors.Black, 0.3f), 2);
        c.DrawPath(union, edge);
        // A 6-wide stroke at radius 36 covers 33 to 39, so the face of radius 33 meets its inner
        // edge.
        using var goldRing = P.Shade(P.GoldV(cy - 40, cy + 40), SKPaintStyle.Stroke, 6);
        c.DrawCircle(cx, cy, 36, goldRing);
        using var face = P.Shade(P.Radial(cx - 8, cy - 10, 40, [Pal.Mix(deep, SKColors.White, 0.25f), deep]));
        c.DrawCircle(cx, cy, 33, face);
        // One large star in the face, and the level counted in small stars arched over the top petals.
        using var big = P.Star(cx, cy - 2, 19, 8.5f);
        using var bigGold = P.Shade(P.Vertical(cy - 21, cy + 17, new SKColor(0xFF, 0xF3, 0x9A), Pal.Haldi, Pal.Marigold));
        c.DrawPath(big, bigGold);
        using var starLine = P.Stroke(Pal.DeepGold.A(0.8f), 1.2f);
        c.DrawPath(big, starLine);
        for (int i = 0; i < level; i++)
        {
            // A single star takes the middle of the arc, because i / (level - 1f) would be 0/0,
            // giving NaN coordinates.
            float t = level == 1 ? 0.5f : i / (level - 1f);
            // Neighbouring stars stand 22 degrees apart around 270, which is straight up. Level 7
            // spreads 132 degrees, from 204 to 336. At radius 50 that step is about 19.1 units,
            // just over the 19-unit halo, so halos do not overlap.
            float spread = 22f * (level - 1);
            float a = (270 - spread / 2 + spread * t) * MathF.PI / 180;
            float x = cx + MathF.Cos(a) * 50, y = cy + MathF.Sin(a) * 50;
            using var star = P.Star(x, y, 8.5f, 3.8f);
            using var gold = P.Shade(P.Vertical(y - 9, y + 9, SKColors.White, Pal.Haldi, Pal.Marigold));
            using var halo = P.Fill(Pal.Mix(deep, SKColors.Black, 0.35f));
            c.DrawCircle(x, y, 9.5f, halo);
            c.DrawPath(star, gold);
        }
        using var lotus = P.Shade(P.GoldV(cy + 6, cy + 28));
        foreach (var a in new[] { -45f, 0f, 45f })
        {
            using var petal = P.Petal(cx, cy + 26, a == 0 ? 16 : 12, 6, a);
            c.DrawPath(petal, lotus);
        }
        // The crown follows the last row of the table, so appending a rank moves it to the new
        // one. Its base at y 24 clears the top star's halo, which starts at 28.5.
        if (level == s_ranks.Length)
        {
            using var crown = P.Build(b => { b.MoveTo(62, 24); b.LineTo(58, 6); b.LineTo(70, 15); b.LineTo(80, 1); b.LineTo(90, 15); b.LineTo(102, 6); b.LineTo(98, 24); b.Close(); });
            using var crownFill = P.Shade(P.GoldV(2, 30));
            c.DrawPath(crown, crownFill);
            using var crownLine = P.Stroke(Pal.DeepGold, 1.5f);
            c.DrawPath(crown, crownLine);
        }
        Motifs.Sparkle(c, cx + 46, cy - 44, 7, Pal.PaleGold);
    }
}
