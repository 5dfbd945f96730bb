/*
 * Paints the hub's deck: one shared back and a face for each listed event, each behind a name in
 * the table given to the base class. Face and Back both begin with Frame, which paints the
 * gold-rimmed card and returns the rectangle inside the rim; the fill, clip and inner line are
 * then fitted to that rectangle. The faces differ in name, accent colour and the bride painter
 * passed in as a delegate, so a new event needs just one more table entry.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Events;
using SkiaSharp;

namespace Shringar.Art.Families.Rewards;

/// <summary>
/// The hub's card deck, 300×420 each: Deck/CardBack, and one face per event of the shuffle's cycle —
/// Deck/Lehnga, Deck/Sari, Deck/Sharara, Deck/Suit, Deck/Rajasthani, Deck/Basant — the event's bride in her
/// arch over a lettered name ribbon.
/// </summary>
internal sealed class DeckFamily : TableFamily
{
    public const int W = 300, H = 420;

    public DeckFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Deck/CardBack"] = () => Raster.Draw(W, H, Back),
        ["Deck/Lehnga"] = () => Face("Lehnga", MatchBrides.Lehnga, Pal.Rani),
        ["Deck/Sari"] = () => Face("Sari", MatchBrides.Sari, Pal.Emerald),
        ["Deck/Sharara"] = () => Face("Sharara", MatchBrides.Sharara, Pal.Peacock),
        ["Deck/Suit"] = () => Face("Suit", MatchBrides.Suit, new SKColor(0x7E, 0x3C, 0xC8)),
        ["Deck/Rajasthani"] = () => Face("Rajasthani", MatchBrides.Rajasthani, Pal.Marigold),
        ["Deck/Basant"] = () => Face("Basant", MatchBrides.Basant, Pal.Mehndi),
    })
    { }

    public override string Id => "deck";
    public override int Version => 1;

    /// <summary>
    /// The card sits 8 px from the top and 12 px from the bottom of the frame, leaving the extra
    /// room below for its shadow.
    /// </summary>
    private static readonly SKRect Body = new(10, 8, W - 10, H - 12);

    /// <summary>
    /// Paints as well as measures, so it must run before anything else on the card; a later call
    /// would cover the artwork.
    /// </summary>
    private static SKRect Frame(SKCanvas c) =>
        Chrome.GoldRim(c, Body, 26, 6, 7, new SKColor(0x30, 0x05, 0x15, 0x70), 7);

    private static ArtImage Face(string name, Action<SKCanvas> bride, SKColor accent) => Raster.Draw(W, H, c =>
    {
        var inner = Frame(c);
        using var path = P.RoundRect(inner, 20);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, Pal.Ivory, Pal.Mix(Pal.Ivory, accent, 0.25f)));
        c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Motifs.Jaali(c, inner, 44, accent, 0.1f);
        // The hub card's arch and bride, scaled into the upper part of the card.
        c.Save();
        // Subtracting half the scaled width centres the bride on the card. The translation comes
        // before the scale, so the 18 px top offset is in card pixels and is not itself shrunk.
        // The clip set above stays active and cuts the bride at the card's rounded edge.
        c.Translate(W / 2f - EventCardFamily.Size * 0.62f / 2, 18);
        c.Scale(0.62f);
        bride(c);
        c.Restore();
        c.Restore();
        using var line = P.RoundRect(SKRect.Inflate(inner, -8, -8), 14);
        using var thin = P.Stroke(accent.A(0.55f), 2.5f);
        c.DrawPath(line, thin);
        Chrome.Ribbon(c, new SKRect(44, 306, W - 44, 362), Pal.Mix(accent, SKColors.White, 0.25f), Pal.Mix(accent, SKColors.Black, 0.3f), 6);
        // The title is given W - 110 = 190 px, less than the ribbon's 212, which leaves room at
        // both ends for longer names.
        Chrome.GoldTitle(c, name, W / 2f, 345, 30, Pal.Mix(accent, SKColors.Black, 0.6f), W - 110);
        // The lower gems use 34 instead of 30 because the card's bottom margin is 4 px larger. Top
        // and bottom gems thus both sit 22 px inside the card.
        foreach (var (x, y) in new[] { (30f, 30f), (W - 30f, 30f), (30f, H - 34f), (W - 30f, H - 34f) })
        {
            using var gem = P.Shade(P.GoldD(new SKRect(x - 8, y - 8, x + 8, y + 8)));
            using var tw = P.Twinkle(x, y, 8, 0.3f);
            c.DrawPath(tw, gem);
        }
    });

    private static void Back(SKCanvas c)
    {
        var inner = Frame(c);
        using var path = P.RoundRect(inner, 20);
        using var fill = P.Shade(P.Radial(W / 2f, H / 2f, 260, [new SKColor(0xFF, 0x5C, 0x94), Pal.Magenta, new SKColor(0x6A, 0x06, 0x2C)], [0, 0.5f, 1]));
        c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Motifs.Jaali(c, inner, 48, Pal.Gold, 0.2f);
        Motifs.Glow(c, W / 2f, H / 2f, 150, Pal.PaleGold, 0.35f);
        Motifs.Rosette(c, W / 2f, H / 2f, 120, Pal.Gold, 0.85f, 5);
        c.Restore();
        foreach (var (y, rot) in new[] { (52f, 180f), (H - 56f, 0f) })
        {
            // The crest is described once, pointing up, and turned by 180 degrees about its own
            // anchor for the top of the card. Both anchors lie 44 px inside the card, so the back
            // looks the same either way up.
            c.Save(); c.RotateDegrees(rot, W / 2f, y);
            using var petals = P.Shade(P.GoldV(y - 24, y + 10));
            // The petals fan out evenly in 25 degree steps, and the middle one is 30 long against
            // 24 for the rest, giving the crest a point.
            foreach (var a in new[] { -50f, -25f, 0f, 25f, 50f })
            {
                using var petal = P.Petal(W / 2f, y + 10, a == 0 ? 30 : 24, 9, a);
                c.DrawPath(petal, petals);
            }
            c.Restore();
        }
        using var line = P.RoundRect(SKRect.Inflate(inner, -10, -10), 14);
        using var thin = P.Stroke(Pal.Gold.A(0.75f), 3);
        c.DrawPath(line, thin);
        using var lotus = P.Shade(P.Radial(W / 2f, H / 2f, 26, [SKColors.White, Pal.Haldi, Pal.Marigold]));
        c.DrawCircle(W / 2f, H / 2f, 18, lotus);
    }
}
