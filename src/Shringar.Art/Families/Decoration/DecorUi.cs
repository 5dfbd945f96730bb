/*
 * Paints the shared buttons, status dots and card frames in code, with one factory per asset name.
 * Pieces only builds the table of names and delegates; the drawing runs when a caller invokes an
 * entry. Variants of a piece come from one painter with a flag, so they keep the same canvas size
 * and placing and can be swapped on screen without a jump. Coordinates are literal pixels of the
 * canvas passed to Raster.Draw, and layers are painted back to front.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// Chrome shared by the six decoration games. Status dots Decor/UI/GreyDot and Decor/UI/GreenDot (64×64,
/// nothing / something chosen); item-button highlights Decor/UI/ItemSelected and Decor/UI/ItemUnselected
/// (264×264, laid centred over a 240 card); category tab Decor/UI/Tab (220×220 round button, the glyph sits on
/// it), Decor/UI/TabGlow (its idle glow, 260×260, centred) and Decor/UI/TabPressed (220×220, the open tab);
/// step arrows Decor/UI/Next and Decor/UI/Prev (160×160).
/// </summary>
internal static class DecorUi
{
    /// <summary>
    /// Keys are compared ordinally, so a lookup must match the letter case exactly. TabGlow needs
    /// no flag and is passed directly; the others are wrapped to fix their arguments.
    /// </summary>
    public static Dictionary<string, Func<ArtImage>> Pieces() => new(StringComparer.Ordinal)
    {
        ["Decor/UI/GreyDot"] = () => Dot(new SKColor(0xD8, 0xD2, 0xD4), new SKColor(0x9A, 0x90, 0x96), false),
        ["Decor/UI/GreenDot"] = () => Dot(new SKColor(0x7E, 0xE8, 0xA2), new SKColor(0x12, 0x9A, 0x58), true),
        ["Decor/UI/ItemSelected"] = () => Highlight(true),
        ["Decor/UI/ItemUnselected"] = () => Highlight(false),
        ["Decor/UI/Tab"] = () => Tab(pressed: false),
        ["Decor/UI/TabPressed"] = () => Tab(pressed: true),
        ["Decor/UI/TabGlow"] = TabGlow,
        ["Decor/UI/Next"] = () => Arrow(right: true),
        ["Decor/UI/Prev"] = () => Arrow(right: false),
    };

    /// <summary>
    /// The gold disc has radius 26 and the face radius 21, which leaves a 5 px gold ring. The
    /// gradient centre lies up and to the left of the disc's centre, so the light seems to fall
    /// from there.
    /// </summary>
    private static ArtImage Dot(SKColor light, SKColor dark, bool tick) => Raster.Draw(64, 64, c =>
    {
        using var shadow = P.Blur(new SKColor(0x30, 0x05, 0x15, 0x60), 3);
        c.DrawCircle(32, 34, 26, shadow);
        using var rim = P.Shade(P.GoldV(6, 58));
        c.DrawCircle(32, 32, 26, rim);
        using var fill = P.Shade(P.Radial(27, 25, 26, [light, dark]));
        c.DrawCircle(32, 32, 21, fill);
        using var hi = P.Fill(SKColors.White.A(0.55f));
        c.DrawOval(new SKRect(20, 16, 36, 26), hi);
        // The grey dot is finished here; what follows belongs to the chosen state alone.
        if (!tick) return;
        using var mark = P.Stroke(SKColors.White, 5.5f);
        using var path = P.Build(b => { b.MoveTo(21, 33); b.LineTo(29, 41); b.LineTo(43, 24); });
        c.DrawPath(path, mark);
    });

    /// <summary>
    /// Over a 240 card the canvas sticks out 12 px on each side, so the frame at x = 20 runs 8 px
    /// inside the card's edge and the glow has room to spread outwards.
    /// </summary>
    private static ArtImage Highlight(bool on) => Raster.Draw(264, 264, c =>
    {
        var card = new SKRect(20, 18, 244, 244);
        if (!on)
        {
            using var faint = P.Stroke(SKColors.White, 3);
            c.DrawRoundRect(card, 32, 32, faint);
            return;
        }
        // Three passes build a soft falloff: widths 8, 14 and 20 with blurs 4, 7 and 10, while the
        // opacity drops from 0.45 to 0.33 to 0.21. The crisp gold line must come after them or it
        // would be hazed over.
        for (int i = 0; i < 3; i++)
        {
            using var glow = P.Stroke(Pal.Haldi.A(0.45f - i * 0.12f), 8 + i * 6);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 + i * 3);
            c.DrawRoundRect(card, 34, 34, glow);
        }
        using var gold = P.Shade(P.GoldV(card.Top, card.Bottom), SKPaintStyle.Stroke, 7);
        c.DrawRoundRect(card, 34, 34, gold);
        using var rani = P.Stroke(Pal.Rani, 3);
        // The corner radius shrinks by the same 6 px as the rectangle, 34 to 28, so both lines
        // stay parallel round the corners.
        c.DrawRoundRect(SKRect.Inflate(card, -6, -6), 28, 28, rani);
        Motifs.Sparkle(c, card.Right - 8, card.Top + 8, 14, Pal.PaleGold);
        // A tick badge in the corner, so the chosen card reads even to a colour-blind eye.
        using var badge = P.Shade(P.Radial(card.Left + 16, card.Top + 14, 24, [new SKColor(0x7E, 0xE8, 0xA2), new SKColor(0x12, 0x9A, 0x58)]));
        c.DrawCircle(card.Left + 14, card.Top + 14, 20, badge);
        using var ring = P.Stroke(SKColors.White, 3);
        c.DrawCircle(card.Left + 14, card.Top + 14, 20, ring);
        using var mark = P.Stroke(SKColors.White, 5);
        using var path = P.Build(b => { b.MoveTo(card.Left + 5, card.Top + 15); b.LineTo(card.Left + 12, card.Top + 22); b.LineTo(card.Left + 24, card.Top + 7); });
        c.DrawPath(path, mark);
    });

    /// <summary>
    /// Pressing changes the shadow, face colours and shine and adds an inner ring; the disc itself
    /// stays put. Its box, 14 to 206 by 12 to 204, is repeated in the rim's gradient and must
    /// follow any change of centre or radius.
    /// </summary>
    private static ArtImage Tab(bool pressed) => Raster.Draw(220, 220, c =>
    {
        using var disc = P.Circle(110, 108, 96);
        P.Shadow(c, disc, 0, pressed ? 3 : 6, 6, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var rim = P.Shade(P.GoldD(new SKRect(14, 12, 206, 204)));
        c.DrawPath(disc, rim);
        SKColor[] face = pressed
            ? [new SKColor(0xFF, 0x7A, 0xA8), Pal.Rani, Pal.Magenta]
            : [SKColors.White, Pal.Blush, new SKColor(0xF0, 0xB0, 0xC4)];
        using var fill = P.Shade(P.Radial(110, 88, 100, face, [0, 0.6f, 1]));
        c.DrawCircle(110, 108, 87, fill);
        using var shine = P.Shade(P.Vertical(26, 100, SKColors.White.A(pressed ? 0.35f : 0.6f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(50, 28, 170, 98), shine);
        if (pressed)
        {
            using var inner = P.Stroke(Pal.PaleGold.A(0.8f), 3);
            c.DrawCircle(110, 108, 80, inner);
        }
    });

    private static ArtImage TabGlow() => Raster.Draw(260, 260, c =>
    {
        // The halo is clear out to 0.68 × 130, about 88 px, peaks near 101 px and fades to nothing
        // at 130. The peak thus falls just outside the tab's 96 px disc, where it stays visible.
        using var halo = P.Shade(P.Radial(130, 130, 130, [Pal.Haldi.A(0), Pal.Haldi.A(0), Pal.Haldi.A(0.75f), new SKColor(0xFF, 0x8A, 0xB0, 0)], [0, 0.68f, 0.78f, 1]));
        c.DrawCircle(130, 130, 130, halo);
        for (int i = 0; i < 6; i++)
        {
            // The quarter turn back puts the first sparkle at the top; the rest follow at 60
            // degree steps.
            float a = i * MathF.Tau / 6 - MathF.PI / 2;
            Motifs.Sparkle(c, 130 + MathF.Cos(a) * 112, 130 + MathF.Sin(a) * 112, 7, Pal.PaleGold);
        }
    });

    private static ArtImage Arrow(bool right) => Raster.Draw(160, 160, c =>
    {
        using var disc = P.Circle(80, 78, 68);
        P.Shadow(c, disc, 0, 5, 5, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var rim = P.Shade(P.GoldD(new SKRect(12, 10, 148, 146)));
        c.DrawPath(disc, rim);
        using var fill = P.Shade(P.Vertical(16, 140, new SKColor(0x5E, 0xD6, 0x8F), new SKColor(0x1F, 0xA8, 0x6C), Pal.Emerald));
        c.DrawCircle(80, 78, 61, fill);
        using var shine = P.Shade(P.Vertical(20, 80, SKColors.White.A(0.5f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(38, 22, 122, 74), shine);
        // The sign mirrors the chevron about x = 80: its point lies at x = 96 for Next and x = 64
        // for Prev.
        float s = right ? 1 : -1;
        using var chevron = P.Build(b => { b.MoveTo(80 - s * 16, 50); b.LineTo(80 + s * 16, 78); b.LineTo(80 - s * 16, 106); });
        using var dark = P.Stroke(new SKColor(0x07, 0x55, 0x39), 18);
        // The shift is undone before the white stroke, so the wider dark copy shows as an outline
        // that is heavier below.
        c.Save(); c.Translate(0, 3); c.DrawPath(chevron, dark); c.Restore();
        using var white = P.Stroke(SKColors.White, 15);
        c.DrawPath(chevron, white);
    });
}
