/*
 * Builds the numbered avatar table and paints the portraits behind it. The constructor pairs each
 * number with a delegate that calls Draw with one Portrait record, and Draw can also be called
 * directly with another record and the rival flag. Draw clips to a circle, then layers backdrop,
 * veil, back hair, bust, facial features and rim. Bust paints skin and one of four garments, and
 * passes on to Necklace unless the garment brings its own pearls. Body coordinates are absolute
 * positions on the 256 canvas, while the head goes through Doll.Place.
 */
using System.Globalization;
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>
/// Profile pictures Avatar/1 … Avatar/10, 256×256: a bride or girl from the shoulders up on a soft round
/// backdrop, transparent outside the circle. Each differs in skin, hair, jewellery and colours so players
/// tell their own picture from the opponent's at a glance. Opponents reuse the portrait drawing with a
/// lattice backdrop of their own (Duel/OpponentFamily).
/// </summary>
internal sealed class AvatarFamily : TableFamily
{
    /// <summary>
    /// Count must match the length of s_portraits. A larger value would still construct, since the
    /// array is read only when a delegate runs, and would then throw on the missing index.
    /// </summary>
    public const int Size = 256, Count = 10;
    /// <summary>
    /// R leaves a 4-unit transparent margin inside the 256 square. HeadY and S go to both
    /// Doll.Place calls, so the back hair and the features stay aligned.
    /// </summary>
    private const float Cx = 128, Cy = 128, R = 124, HeadY = 112, S = 0.41f;

    /// <summary>
    /// Blouse has no case of its own in Bust and is drawn by the default branch, as any value added
    /// here would be until it gets a case.
    /// </summary>
    internal enum Wear { Blouse, Sari, OffShoulder, Kurti }

    /// <summary>
    /// A null Veil skips both veil steps in Draw, the sheet behind the hair and the edge over the
    /// features.
    /// </summary>
    internal sealed record Portrait(Girl Girl, SKColor Back, SKColor BackDeep, SKColor Cloth, SKColor ClothDeep, Wear Wear, SKColor? Veil = null);

    /// <summary>
    /// Position fixes identity: entry 0 is Avatar/1 and entry 9 is Avatar/10, so reordering gives
    /// existing keys different pictures. The number is also the seed, so a moved portrait gets
    /// another seed for its backdrop as well.
    /// </summary>
    private static readonly Portrait[] s_portraits =
    [
        new(new Girl(SkinTone.Wheat, HairColour.Black, HairDo.Veiled, new(0x6A, 0x36, 0x18), new(0xD0, 0x1C, 0x48)) { Nath = true, Tikka = true },
            new(0xFF, 0xE0, 0xE8), new(0xF4, 0x9A, 0xB8), new(0xD8, 0x24, 0x3C), new(0x8E, 0x10, 0x2A), Wear.Blouse, new SKColor(0xE8, 0x24, 0x50)),
        new(new Girl(SkinTone.Medium, HairColour.Black, HairDo.Waves, new(0x4A, 0x2A, 0x12), new(0xC0, 0x2A, 0x50)) { Ear = Ear.Chandbali, Gem = Pal.Emerald, HairEnd = 700 },
            new(0xE2, 0xF8, 0xEC), new(0x8E, 0xD4, 0xB4), Pal.Emerald, new(0x06, 0x52, 0x3A), Wear.Sari),
        new(new Girl(SkinTone.Deep, HairColour.Black, HairDo.Curls, new(0x3A, 0x1E, 0x0C), new(0xC8, 0x30, 0x58)) { Ear = Ear.Hoop, Gem = Pal.Rani, OpenSmile = true, Flower = Pal.Rani },
            new(0xFF, 0xF2, 0xCC), new(0xFF, 0xC8, 0x5A), new(0xFF, 0xC4, 0x20), new(0xC8, 0x86, 0x08), Wear.Kurti),
        new(new Girl(SkinTone.Fair, HairColour.Brown, HairDo.Braid, new(0x2E, 0x5A, 0x8A), new(0xD8, 0x40, 0x6A)) { Tikka = true, Ear = Ear.Stud, Gem = Pal.Peacock, HairEnd = 720 },
            new(0xE4, 0xEE, 0xFF), new(0x9C, 0xB8, 0xF0), Pal.Peacock, Pal.Indigo, Wear.Blouse),
        new(new Girl(SkinTone.Fair, HairColour.Auburn, HairDo.Waves, new(0x3A, 0x6A, 0x3A), new(0xE0, 0x40, 0x70)) { Tiara = true, Bindi = false, Ear = Ear.Stud, Gem = Pal.Rani, HairEnd = 720 },
            new(0xF4, 0xE6, 0xFF), new(0xCE, 0xA8, 0xF0), new(0xF8, 0xB0, 0xCE), new(0xD0, 0x60, 0x98), Wear.OffShoulder),
        new(new Girl(SkinTone.Deep, HairColour.Black, HairDo.Bun, new(0x3A, 0x1E, 0x0C), new(0xA8, 0x14, 0x38)) { Gajra = true, Nath = true, Ear = Ear.Jhumka, Gem = Pal.Sindoor },
            new(0xFF, 0xE4, 0xE0), new(0xF2, 0x98, 0x98), Pal.Maroon, new(0x4A, 0x08, 0x20), Wear.Sari),
        new(new Girl(SkinTone.Medium, HairColour.Brown, HairDo.Bob, new(0x5A, 0x30, 0x16), new(0xE0, 0x48, 0x60)) { Ear = Ear.Stud, Gem = Pal.Marigold, OpenSmile = true, Bindi = false, Flower = new SKColor(0xFF, 0x7A, 0x9A) },
            new(0xE0, 0xF4, 0xFF), new(0x8C, 0xCC, 0xF0), new(0xFF, 0x70, 0x60), new(0xC8, 0x38, 0x38), Wear.Kurti),
        new(new Girl(SkinTone.Wheat, HairColour.Black, HairDo.TopKnot, new(0x5A, 0x30, 0x12), new(0xC6, 0x18, 0x30)) { Gajra = true, Tikka = true, Ear = Ear.Chandbali, Gem = Pal.Emerald },
            new(0xDC, 0xF6, 0xF4), new(0x7A, 0xD0, 0xC8), Pal.Marigold, new(0xB0, 0x50, 0x08), Wear.Blouse),
        new(new Girl(SkinTone.Medium, HairColour.Black, HairDo.Braid, new(0x3A, 0x1E, 0x0C), new(0xB8, 0x1C, 0x48)) { Nath = true, Ear = Ear.Jhumka, Gem = Pal.Rani, HairEnd = 720 },
            new(0xFF, 0xD4, 0x9A), new(0xF0, 0x80, 0x40), Pal.Peacock, Pal.Indigo, Wear.Kurti),
        new(new Girl(SkinTone.Fair, HairColour.Black, HairDo.Bun, new(0x4A, 0x2A, 0x12), new(0xD0, 0x30, 0x60)) { Tiara = true, Ear = Ear.Chandbali, Gem = Pal.Peacock },
            new(0xE8, 0xE8, 0xFF), new(0xA8, 0xA8, 0xE8), new(0x7E, 0x3C, 0xC8), new(0x42, 0x16, 0x7A), Wear.OffShoulder),
    ];

    /// <summary>
    /// The lambda parameter n is separate for each key, so a delegate keeps its own number.
    /// Invariant formatting keeps the keys the same under any system culture.
    /// </summary>
    public AvatarFamily() : base(Enumerable.Range(1, Count).ToDictionary(
        n => "Avatar/" + n.ToString(CultureInfo.InvariantCulture),
        n => (Func<ArtImage>)(() => Raster.Draw(Size, Size, c => Draw(c, s_portraits[n - 1], (ulong)n, rival: false))),
        StringComparer.Ordinal))
    { }

    public override string Id => "avatar";
    public override int Version => 2;

    /// <summary>
    /// One portrait on the 256 canvas. A rival sits on a jaali lattice under a darker sky so an opponent
    /// never reads as one of the player's own pictures.
    /// </summary>
    public static void Draw(SKCanvas c, Portrait p, ulong seed, bool rival)
    {
        // The sequence of layers matters here: veil and back hair must come before Bust so that
        // the shoulders cover them, and the features after it so that the face lies over the neck.
        using var circle = P.Circle(Cx, Cy, R);
        c.Save();
        // The clip holds until the last Restore, so rectangles and shoulders may run past the
        // circle and still leave the corners transparent.
        c.ClipPath(circle, SKClipOperation.Intersect, true);
        // The light is centred 30 above the middle and reaches 161 units, so the deep colour
        // gathers towards the lower edge.
        using var back = P.Shade(P.Radial(Cx, Cy - 30, R * 1.3f, [Pal.Mix(p.Back, SKColors.White, 0.4f), p.Back, p.BackDeep], [0, 0.5f, 1]));
        c.DrawRect(0, 0, Size, Size, back);
        if (rival)
        {
            Motifs.Jaali(c, new SKRect(0, 0, Size, Size), 46, SKColors.White, 0.22f);
            Motifs.Glow(c, Cx, HeadY, 120, SKColors.White, 0.35f);
        }
        else Motifs.Rosette(c, Cx, HeadY, 150, SKColors.White, 0.35f, 4, seed * 7);
        // Both backdrops share this step. The caller's seed feeds the generator here and, times 7,
        // the rosette of the non-rival branch.
        Motifs.Bokeh(c, new SKRect(0, 0, Size, Size), 8, [SKColors.White, Pal.PaleGold], new Rng(seed), 6, 18, 0.5f);

        var g = p.Girl;
        if (p.Veil is { } veil) VeilBack(c, veil);
        // The inner Save and Restore confine whatever Doll.Place does to the canvas. Bust follows
        // in plain canvas coordinates and would land in the wrong place if a head transform were
        // still active.
        c.Save(); Doll.Place(c, Cx, HeadY, S); Doll.HairBack(c, g); c.Restore();
        Bust(c, p);
        c.Save();
        Doll.Place(c, Cx, HeadY, S);
        Doll.Features(c, g);
        if (p.Veil is { } v) Doll.VeilEdge(c, v, 430);
        c.Restore();
        Motifs.Sparkle(c, Cx + 84, 54, 7, Pal.PaleGold, 0.9f);
        Motifs.Sparkle(c, Cx - 92, 84, 5, Pal.PaleGold, 0.8f);
        c.Restore();
        // Thin inner rim so the portrait sits cleanly in the hub's gold frame.
        using var rim = P.Stroke(SKColors.White.A(0.7f), 3);
        // Drawn after the clip is gone, yet still inside the circle: radius 122 with a 3-wide
        // stroke covers 120.5 to 123.5, within R.
        c.DrawCircle(Cx, Cy, R - 2, rim);
    }

    /// <summary>
    /// Skin goes down first, then the garment, then the jewellery. The cloth fill and gold trim are
    /// prepared once before the switch and shared by the branches.
    /// </summary>
    private static void Bust(SKCanvas c, Portrait p)
    {
        var g = p.Girl;
        using var skin = P.Shade(P.Vertical(160, 240, g.Skin.Base, g.Skin.Shade));
        using var neck = P.Build(b =>
        {
            // The outline continues to y 260, four units below the canvas, so no lower edge of the
            // body shows.
            b.MoveTo(Cx - 18, 160); b.LineTo(Cx + 18, 160); b.LineTo(Cx + 20, 190);
            b.CubicTo(Cx + 50, 196, Cx + 84, 200, Cx + 96, 226);
            b.LineTo(Cx + 104, 260); b.LineTo(Cx - 104, 260); b.LineTo(Cx - 96, 226);
            b.CubicTo(Cx - 84, 200, Cx - 50, 196, Cx - 20, 190); b.Close();
        });
        c.DrawPath(neck, skin);
        // Shade under the chin fades to full transparency at y 186, exactly where the rectangle
        // ends, so no hard line crosses the neck.
        using var neckShade = P.Shade(P.Vertical(164, 186, g.Skin.Shade, g.Skin.Shade.A(0)));
        c.DrawRect(Cx - 18, 164, 36, 22, neckShade);

        using var cloth = P.Shade(P.Vertical(196, 256, Pal.Mix(p.Cloth, SKColors.White, 0.15f), p.Cloth, p.ClothDeep));
        using var trim = P.Shade(P.GoldV(196, 240), SKPaintStyle.Stroke, 5);
        switch (p.Wear)
        {
            case Wear.OffShoulder:
            {
                using var gown = P.Build(b =>
                {
                    // The first four curves are the neckline, and the trim below repeats them as
                    // an open path. Gold therefore runs along the top only, not down the sides.
                    // Change both lists together.
                    b.MoveTo(Cx - 110, 236); b.QuadTo(Cx - 50, 226, Cx - 24, 232); b.QuadTo(Cx, 246, Cx + 24, 232);
                    b.QuadTo(Cx + 50, 226, Cx + 110, 236); b.LineTo(Cx + 110, 260); b.LineTo(Cx - 110, 260); b.Close();
                });
                c.DrawPath(gown, cloth);
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 110, 236); b.QuadTo(Cx - 50, 226, Cx - 24, 232); b.QuadTo(Cx, 246, Cx + 24, 232); b.QuadTo(Cx + 50, 226, Cx + 110, 236); }), trim);
                using var pearl = P.Shade(P.Radial(Cx, 190, 30, [SKColors.White, new SKColor(0xF0, 0xE0, 0xE8)]));
                for (int k = 0; k <= 12; k++)
                {
                    float t = k / 12f;
                    // Thirteen pearls hang on half a sine wave: x runs from 98 to 158, and y goes
                    // from 190 at the ends to 210 at the middle pearl, k = 6.
                    c.DrawCircle(Cx - 30 + 60 * t, 190 + MathF.Sin(t * MathF.PI) * 20, 3.6f, pearl);
                }
                // Leaving here skips the Necklace call after the switch, since this garment
                // already has its string of pearls.
                return;
            }
            case Wear.Sari:
            {
                using var blouse = Shoulders(206);
                c.DrawPath(blouse, cloth);
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 30, 198); b.QuadTo(Cx, 226, Cx + 30, 198); }), trim);
                // Pallu over the left shoulder with its zari border.
                using var pallu = P.Build(b =>
                {
                    // The closing curve is the inner edge of the drape. The border below retraces
                    // it from top to bottom with the control points swapped, so the two must move
                    // together. It is painted after the blouse trim and covers the trim's left
                    // part.
                    b.MoveTo(Cx - 34, 200); b.CubicTo(Cx - 60, 196, Cx - 90, 204, Cx - 104, 230);
                    b.LineTo(Cx - 110, 260); b.LineTo(Cx - 10, 260); b.CubicTo(Cx - 20, 240, Cx - 26, 220, Cx - 34, 200); b.Close();
                });
                using var palluFill = P.Shade(P.Linear(Cx - 100, 200, Cx, 260, [Pal.Mix(p.Cloth, SKColors.White, 0.25f), p.Cloth, p.ClothDeep]));
                c.DrawPath(pallu, palluFill);
                using var border = P.Shade(P.GoldV(200, 260), SKPaintStyle.Stroke, 8);
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 34, 200); b.CubicTo(Cx - 26, 220, Cx - 20, 240, Cx - 10, 260); }), border);
                break;
            }
            case Wear.Kurti:
            {
                using var kurti = Shoulders(210);
                c.DrawPath(kurti, cloth);
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 26, 196); b.QuadTo(Cx, 214, Cx + 26, 196); }), trim);
                // A placket of small buttons and a little embroidery.
                using var btn = P.Shade(P.GoldV(210, 250));
                // Three buttons sit on the centre line at y 218, 230 and 242.
                for (int k = 0; k < 3; k++) c.DrawCircle(Cx, 218 + k * 12, 2.6f, btn);
                Doll.Blossom(c, Cx - 48, 226, 6, SKColors.White, Pal.Haldi);
                Doll.Blossom(c, Cx + 48, 226, 6, SKColors.White, Pal.Haldi);
                break;
            }
            default:
            {
                using var blouse = Shoulders(222);
                c.DrawPath(blouse, cloth);
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 32, 198); b.QuadTo(Cx, 232, Cx + 32, 198); }), trim);
                using var buti = P.Shade(P.GoldV(200, 256));
                // The constant seed is independent of the portrait, so wearers of this garment
                // start from the same scatter of motifs.
                var rng = new Rng(3);
                for (int i = 0; i < 10; i++)
                {
                    // Even steps go left and odd steps right, 50 to 90 units from the centre,
                    // which keeps the middle of the chest free for the necklace.
                    float x = Cx + (i % 2 == 0 ? -1 : 1) * rng.Range(50, 90), y = rng.Range(218, 252);
                    using var tw = P.Twinkle(x, y, 4, 0.3f);
                    c.DrawPath(tw, buti);
                }
                break;
            }
        }
        Necklace(c, g, p.Wear == Wear.Kurti);
    }

    /// <summary>
    /// Returns a new closed path that the caller must dispose. neckDip is the height of a control
    /// point, not of the neckline: the curve reaches halfway, so 222 gives a lowest point of (196 +
    /// 222) / 2 = 209.
    /// </summary>
    private static SKPath Shoulders(float neckDip) => P.Build(b =>
    {
        b.MoveTo(Cx - 110, 260);
        b.LineTo(Cx - 100, 222);
        b.CubicTo(Cx - 90, 204, Cx - 60, 198, Cx - 34, 196);
        b.QuadTo(Cx, neckDip, Cx + 34, 196);
        b.CubicTo(Cx + 60, 198, Cx + 90, 204, Cx + 100, 222);
        b.LineTo(Cx + 110, 260);
        b.Close();
    });

    /// <summary>
    /// Simple means one thin chain with a gem. Otherwise a choker, a long necklace and a pendant
    /// are stacked in that order.
    /// </summary>
    private static void Necklace(SKCanvas c, Girl g, bool simple)
    {
        if (simple)
        {
            using var chain = P.Shade(P.GoldV(180, 210), SKPaintStyle.Stroke, 2.5f);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 22, 184); b.QuadTo(Cx, 214, Cx + 22, 184); }), chain);
            using var gem = P.Fill(g.Gem);
            // The chain's lowest point is (184 + 214) / 2 = 199, so a gem centred at 201 hangs
            // just on it.
            c.DrawCircle(Cx, 201, 4, gem);
            return;
        }
        using var choker = P.Shade(P.GoldV(176, 200), SKPaintStyle.Stroke, 8);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 22, 178); b.QuadTo(Cx, 206, Cx + 22, 178); }), choker);
        using var ruby = P.Fill(g.Gem);
        using var pearl = P.Fill(SKColors.White);
        for (int k = -2; k <= 2; k++)
        {
            float t = (k + 2) / 4f;
            // This is the choker's own curve written out: 178 + 56t(1 - t) gives 178 at both ends
            // and 192 in the middle. Moving the choker means changing this formula too. Even k,
            // including -2, takes the gem colour, and k = -1 and 1 are white.
            c.DrawCircle(Cx - 22 + 44 * t, 178 + 4 * 14 * t * (1 - t), 2.8f, k % 2 == 0 ? ruby : pearl);
        }
        using var haar = P.Shade(P.GoldV(190, 236), SKPaintStyle.Stroke, 4);
        // The long strand bottoms out at y 217, so the pendant drawn next, from 212 to 238, covers
        // that point and appears to hang from it.
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 32, 184); b.QuadTo(Cx, 250, Cx + 32, 184); }), haar);
        using var pendant = P.Shade(P.GoldD(new SKRect(Cx - 12, 210, Cx + 12, 236)));
        c.DrawPath(P.Build(b => { b.MoveTo(Cx, 212); b.CubicTo(Cx + 14, 216, Cx + 10, 232, Cx, 238); b.CubicTo(Cx - 10, 232, Cx - 14, 216, Cx, 212); b.Close(); }), pendant);
        c.DrawCircle(Cx, 224, 4, ruby);
    }

    /// <summary>
    /// Paints the sheet behind the head and must run before the hair and bust. The outline mirrors
    /// around Cx and widens to 124 on each side at the bottom, matching the backdrop's radius.
    /// </summary>
    private static void VeilBack(SKCanvas c, SKColor col)
    {
        using var veil = P.Build(b =>
        {
            b.MoveTo(Cx, 34);
            b.CubicTo(Cx + 80, 34, Cx + 100, 120, Cx + 104, 180);
            b.CubicTo(Cx + 108, 220, Cx + 116, 240, Cx + 124, 260);
            b.LineTo(Cx - 124, 260);
            b.CubicTo(Cx - 116, 240, Cx - 108, 220, Cx - 104, 180);
            b.CubicTo(Cx - 100, 120, Cx - 80, 34, Cx, 34);
            b.Close();
        });
        using var fill = P.Shade(P.Vertical(34, 260, col.A(0.95f), col.A(0.75f)));
        c.DrawPath(veil, fill);
        // Dots are scattered over a full rectangle, but the veil is much narrower near the top, so
        // the clip drops those that fall outside it.
        c.Save(); c.ClipPath(veil, SKClipOperation.Intersect, true);
        var rng = new Rng(17);
        using var dot = P.Fill(Pal.Haldi.A(0.85f));
        for (int i = 0; i < 50; i++) c.DrawCircle(rng.Range(Cx - 124, Cx + 124), rng.Range(40, 256), 2.2f, dot);
        c.Restore();
        // The edge waits until the clip is lifted, since clipping to the same outline would cut
        // away the outer half of the 6-wide stroke.
        using var edge = P.Shade(P.GoldV(34, 260), SKPaintStyle.Stroke, 6);
        c.DrawPath(veil, edge);
    }
}
